/*
 * Covers the HUD's direct calls: panel switching, the message queue, the countdown lamps and the
 * finish text. Scene loads the oval track with its starting grid on and hands back the fixture,
 * whose race and hud the tests call. Apart from the message test no frame is stepped, so those
 * effects must be complete when the call returns.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Framework;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Hud;

public class RaceUITests
{
    private static OvalTrackFixture Scene(HeadlessHost host) => OvalTrackFixture.Load(host, f => f.race.showStartingGrid = true);

    /// <summary>
    /// SwitchRaceState has to change the panels itself, as no frame runs before the check.
    /// Comparing the list of active names also catches a panel left open from the state before.
    /// </summary>
    [Theory]
    [InlineData(RaceState.Racing, "Race Panel")]
    [InlineData(RaceState.Paused, "Pause Panel")]
    [InlineData(RaceState.Complete, "Complete Panel")]
    [InlineData(RaceState.KnockedOut, "Fail Panel")]
    public void EachRaceStateShowsExactlyItsPanel(RaceState state, string shown)
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = Scene(host);
        track.race.SwitchRaceState(state);
        RaceUI hud = track.hud;
        GameObject[] panels = [hud.racePanel!, hud.pausePanel!, hud.raceCompletePanel!, hud.failRacePanel!];
        Assert.Equal([shown], panels.Where(p => p.activeSelf).Select(p => p.name));
    }

    [Fact]
    public void InAChampionshipTheCompletePanelIsLeftToTheTournament()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = Scene(host);
        GameManager.Instance.currentGameMode = GameMode.CHAMPIONSHIP;
        // Closed by hand first, so that finding it closed afterwards means the switch to Complete
        // did not open it.
        track.hud.raceCompletePanel!.SetActive(false);
        track.race.SwitchRaceState(RaceState.Complete);
        Assert.False(track.hud.raceCompletePanel.activeSelf);
    }

    /// <summary>
    /// The first message is shown at once and the other two wait. The waiting ones are taken from
    /// the newest end, so "third" comes before "second".
    /// </summary>
    [Fact]
    public void MessagesArrivingWhileOneShowsWaitAndComeNewestFirstTwoSecondsEach()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        OvalTrackFixture track = Scene(host);
        RaceUI hud = track.hud;
        hud.ShowRaceInfo("first", 1, new Color(1, 0, 0, 0.2f));
        hud.ShowRaceInfo("second", 5, Color.white);
        hud.ShowRaceInfo("third", 5, Color.white);
        // The colour was passed with an alpha of 0.2 and must come back as 1, because the
        // message's own fading works through alpha.
        Assert.Equal(new Color(1, 0, 0, 1), hud.racingUI.raceInfo!.color);

        var texts = new List<string>();
        // 200 frames of 0.05 s make 10 s. Empty text between messages is skipped and a text is
        // recorded when it differs from the last one, so the list holds the order of appearance
        // without repeats.
        for (int k = 0; k < 200; k++)
        {
            host.Step();
            string text = hud.racingUI.raceInfo.text;
            if (text.Length > 0 && (texts.Count == 0 || texts[^1] != text)) texts.Add(text);
        }
        Assert.Equal(["first", "third", "second"], texts);
        Assert.Empty(hud.raceInfos);
    }

    [Fact]
    public void TheCountdownLightsOneLampPerNumberAndPutsThemOutWhenCleared()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = Scene(host);
        RaceUI hud = track.hud;
        GameObject[] lamps = new[] { "Red", "Yellow", "Green" }.Select(name =>
        {
            var lamp = new GameObject(name, hud.transform);
            new GameObject("Bulb", lamp.transform).SetActive(false);
            return lamp;
        }).ToArray();
        (hud.racingUI.redLight, hud.racingUI.yellowLight, hud.racingUI.greenLight) = (lamps[0], lamps[1], lamps[2]);
        bool[] Bulbs() => lamps.Select(l => l.transform.GetChild(0).gameObject.activeSelf).ToArray();

        hud.SetCountDownText("3");
        Assert.Equal([true, false, false], Bulbs());
        hud.SetCountDownText("2");
        hud.SetCountDownText("1");
        Assert.Equal([true, true, true], Bulbs());
        Assert.All(lamps, l => Assert.True(l.activeSelf));
        hud.SetCountDownText("");
        // Clearing the text switches off the lamp objects themselves. As activeSelf ignores the
        // parent, a bulb could still be flagged on inside a hidden lamp, so the bulbs are checked
        // separately after "GO!".
        Assert.All(lamps, l => Assert.False(l.activeSelf));
        hud.SetCountDownText("GO!");
        Assert.Equal([false, false, false], Bulbs());
        Assert.Equal("GO!", hud.racingUI.countdown!.text);
    }

    /// <summary>
    /// GetComponentsInChildren skips inactive objects, so the single name left is the one text
    /// still showing. The panel itself must stay active, since switching it off would hide the
    /// finish word with the rest.
    /// </summary>
    [Fact]
    public void TheFinishHidesTheRacePanelButItsFinishWord()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = Scene(host);
        RaceUI hud = track.hud;
        hud.DisableRacePanelChildren();
        hud.SetFinishedText("RACE COMPLETED");
        Assert.Equal(["Finished"], hud.racePanel!.GetComponentsInChildren<Engine.UI.Text>().Select(t => t.name));
        Assert.True(hud.racePanel.activeSelf);
    }
}
