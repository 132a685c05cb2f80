/*
 * Finishes a tournament race in first place and checks where the prize card lies at two window
 * shapes. It must stay within the shade and end left of the middle of the podium's view.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.UI;
using Redline.Game.Content.Scenes;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Content.Screens;

public sealed class TournamentResultScreensTests
{
    /// The prize card stays on the shaded left, clear of the middle of the trophy cutscene's part of the screen.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void ThePrizeCardKeepsToTheShadedLeftOfTheCutscene(int width, int height)
    {
        using var host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, seed = 4, offline = true }, frameTime: 0.05f);
        var scene = TournamentRaceScene.Load(host, wins: 2, racing: true);
        Screen.SetResolution(width, height, false);
        scene.Finish(host, 1);
        // The panel is not up at once after the finish; 6.5 s at 0.05 s a frame is 130 steps.
        host.StepSeconds(6.5f);
        var panel = scene.hud.tournamentCompletePanel!;
        Assert.True(panel.activeInHierarchy);
        UiSystem.instance.Build(Screen.width, Screen.height);
        Rect card = panel.transform.Find("Card")!.GetComponent<RectTransform>()!.screenBounds;
        Rect shade = panel.transform.Find("Shade")!.GetComponent<RectTransform>()!.screenBounds;
        Assert.InRange(card.xMin, shade.xMin, shade.xMax);
        Assert.InRange(card.xMax, shade.xMin, shade.xMax);
        // The podium's view is given in fractions of the screen, so its centre is multiplied by
        // the width to compare with the card's pixels.
        Assert.True(card.xMax < TournamentPodium.View.center.x * Screen.width, $"card to {card.xMax} of {Screen.width}");
    }
}
