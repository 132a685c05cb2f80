/*
 * Pauses a running OldTown race and checks that the pause card lies wholly to the left of the
 * player's bike on screen. The race must have started and run for two seconds first, so that the
 * chase camera is following a moving bike. The card's bounds and the projected bike position are
 * both in screen pixels, which lets them be compared directly.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;
using Redline.Game.Hud;
using Redline.Game.Race;

namespace Redline.Game.Tests.Content.Screens;

public class HudPausePanelTests
{
    [Fact]
    public void ThePauseCardLeavesThePlayersBikeInViewOfTheChaseCamera()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var catalogue = TrackCatalogue.Load();
        RaceScenes.Register(host.runtime.catalogue, catalogue.tracks);
        new RaceRequest("OldTown", RaceType.Circuit, 1, 3, "Hard").Store(catalogue);
        host.LoadScene("OldTown");
        Assert.True(host.StepUntil(() => RaceManager.instance is { raceStarted: true }, 20));
        host.StepSeconds(2);
        RaceManager.instance!.PauseRace();
        host.Step();

        var card = RaceUI.instance!.pausePanel!.transform.Find("Card")!.GetComponent<RectTransform>()!;
        var camera = GameObject.FindWithTag(RaceManager.ChaseCameraTag)!.GetComponent<Camera>()!;
        var bike = RaceManager.instance.GetSpawnedPlayer!;
        var seat = camera.WorldToScreenPoint(bike.transform.position + Vector3.up);
        // This comes before the comparison because a point behind the camera also yields screen
        // coordinates, which would mean nothing.
        Assert.True(seat.z > 0, "the bike is behind the chase camera");
        // The bike is drawn about a tenth of the screen wide around its seat.
        Assert.True(card.screenBounds.xMax < seat.x - Screen.width * 0.05f, $"card to {card.screenBounds.xMax}, bike at {seat.x} of {Screen.width}");
    }
}
