/*
 * Drives the race HUD through panel changes, fades, timed messages, pausing and scene loads on a
 * headless host. A test creates the host, loads the oval race through the Race helper, and steps
 * at least one frame before it reads what the HUD does over time. The clock moves through Step and
 * StepSeconds, so frameTime sets how finely a timed effect is sampled, and checks are placed just
 * before and just after the expected moment. GameManager.Instance, PlayerPrefs and Time.timeScale
 * are shared static state, and the tests set them after the host has been created.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Framework;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;
using Redline.Game.UI;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Hud;

public class RaceUIFlowTests
{
    private const string Menu = "Menu";

    /// <summary>
    /// Registers the menu scene before the race loads, so that a test which leaves the race has a
    /// scene to arrive in. The caller's configure runs after the default, which lets a test turn
    /// the starting grid off again.
    /// </summary>
    private static OvalTrackFixture Race(HeadlessHost host, Action<OvalTrackFixture>? configure = null)
    {
        host.Register(Menu, () => new GameObject("Menu Screen"));
        return HudFixture.Race(host, f =>
        {
            f.race.showStartingGrid = true;
            configure?.Invoke(f);
        });
    }

    /// <summary>
    /// The panels are filtered down to the names of the active ones and compared with a one-element
    /// list, so a row fails both when its own panel is missing and when another one stays open.
    /// </summary>
    [Theory]
    [InlineData(RaceState.StartingGrid, "Grid Panel", false)]
    [InlineData(RaceState.Racing, "Race Panel", true)]
    [InlineData(RaceState.Paused, "Pause Panel", true)]
    [InlineData(RaceState.Complete, "Complete Panel", true)]
    [InlineData(RaceState.KnockedOut, "Fail Panel", true)]
    [InlineData(RaceState.Replay, "Replay Panel", true)]
    public void EachStateShowsItsPanelAndOnlyTheGridHidesTheControls(RaceState state, string shown, bool controls)
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = Race(host);
        host.Step();
        RaceUI hud = track.hud;
        // The race has opened on its grid, where the controls are hidden, so they are switched on
        // by hand. The grid row then shows that the switch hides them, and the other rows that it
        // leaves them on.
        hud.mskControlsCanvas!.SetActive(true);
        track.race.SwitchRaceState(state);
        GameObject[] panels = [hud.startingGridPanel!, hud.racePanel!, hud.pausePanel!, hud.raceCompletePanel!, hud.failRacePanel!, hud.replayPanel!];
        Assert.Equal([shown], panels.Where(p => p.activeSelf).Select(p => p.name));
        Assert.Equal(controls, hud.mskControlsCanvas.activeSelf);
    }

    /// <summary>
    /// The game mode must be set before the race loads, because the HUD chooses its opening panel
    /// as it starts. The second half sets the mode again on a new host and changes just
    /// isPlayerInTournamentRace, which keeps the bracket closed.
    /// </summary>
    [Fact]
    public void AChampionshipSceneWhereThePlayerDoesNotRaceOpensOnTheBracket()
    {
        using var host = new HeadlessHost();
        GameManager.Instance.currentGameMode = GameMode.CHAMPIONSHIP;
        OvalTrackFixture track = Race(host);
        host.Step(2);
        Assert.True(track.hud.tournamentTreePanel!.panel!.activeSelf);

        using var second = new HeadlessHost();
        GameManager.Instance.currentGameMode = GameMode.CHAMPIONSHIP;
        GameManager.Instance.isPlayerInTournamentRace = true;
        track = Race(second);
        second.Step(2);
        Assert.False(track.hud.tournamentTreePanel!.panel!.activeSelf);
    }

    /// <summary>
    /// A two-second fade at 0.1 s a frame takes 0.1 / 2 = 0.05 off the alpha per frame. After two
    /// frames one such step has been applied, giving 0.95; ten more give 0.45, and the next ten
    /// would pass zero, so the exact 0 shows that the value is clamped.
    /// </summary>
    [Fact]
    public void TheSceneFadesInFromTheOverlayOverTwoSecondsOfGameTime()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        OvalTrackFixture track = Race(host);
        host.Step(2);
        Image fade = track.hud.screenFade!;
        Assert.Equal(0.95f, fade.alpha, 3);
        host.StepSeconds(1);
        Assert.Equal(0.45f, fade.alpha, 3);
        host.StepSeconds(1);
        Assert.Equal(0, fade.alpha);
    }

    [Fact]
    public void AFadeOutStartedOverAPartlyOpaqueOverlayLeavesItAlone()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        // The opening fade is turned off because it would change the alpha itself and hide whether
        // ScreenFadeOut had touched it.
        OvalTrackFixture track = Race(host, f => f.hud.fadeOnStart = false);
        host.Step();
        Image fade = track.hud.screenFade!;
        fade.alpha = 0.5f;
        track.hud.ScreenFadeOut(0.5f);
        host.StepSeconds(1);
        Assert.Equal(0.5f, fade.alpha);
    }

    /// <summary>
    /// One of the message's two seconds is used up before the pause. The ten seconds stepped at
    /// timeScale 0 would outlast it if it ran on unscaled time, yet text and alpha stay put. After
    /// the pause, 1 + 1.3 = 2.3 s finds it fading, and by 2.8 s the text is empty.
    /// </summary>
    [Fact]
    public void AnInfoMessageFreezesWhileThePauseHoldsTheGameClock()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        OvalTrackFixture track = Race(host);
        host.Step();
        Text info = track.hud.racingUI.raceInfo!;
        track.hud.ShowRaceInfo("Final Lap!", 2, Color.white);
        host.StepSeconds(1);
        Time.timeScale = 0;
        host.StepSeconds(10);
        Assert.Equal(("Final Lap!", 1f), (info.text, info.alpha));
        Time.timeScale = 1;
        host.StepSeconds(1.3f);
        Assert.True(info.alpha < 1);
        host.StepSeconds(0.5f);
        Assert.Equal("", info.text);
    }

    /// <summary>
    /// Calling ShowDriftRaceInfo again replaces the text but does not cancel the earlier clearing.
    /// The first message starts at 0 s and the second at 1.5 s; at 1.95 s the second still stands,
    /// and at 2.05 s it is gone, 0.55 s after it appeared.
    /// </summary>
    [Fact]
    public void ANewerDriftMessageIsClearedWhenTheOlderOnesTwoSecondsRunOut()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        OvalTrackFixture track = Race(host, f => f.race._raceType = RaceType.Drift);
        host.Step();
        Text status = track.hud.driftUI.driftStatus!;
        track.hud.ShowDriftRaceInfo("+ 1,200", Color.green);
        host.StepSeconds(1.5f);
        track.hud.ShowDriftRaceInfo("Drift Failed!", Color.red);
        Assert.Equal(("Drift Failed!", Color.red), (status.text, status.color));
        host.StepSeconds(0.45f);
        Assert.Equal("Drift Failed!", status.text);
        host.StepSeconds(0.1f);
        Assert.Equal("", status.text);
    }

    /// <summary>
    /// The scale is read straight after SetCountDownText with no frame between, so the restart to
    /// the tween's from value has to happen inside the call. Without it the second number would
    /// appear at the size where the first one ended.
    /// </summary>
    [Fact]
    public void TheCountdownNumberPopsAgainWithEveryNewText()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        OvalTrackFixture track = Race(host);
        Text countdown = track.hud.racingUI.countdown!;
        var pop = countdown.gameObject.AddComponent<TweenAnimation>();
        host.Step();
        track.hud.SetCountDownText("3");
        Assert.Equal(pop.from, countdown.transform.localScale.x);
        host.StepSeconds(1);
        Assert.Equal(pop.to, countdown.transform.localScale.x, 3);
        track.hud.SetCountDownText("2");
        Assert.Equal(pop.from, countdown.transform.localScale.x);
    }

    /// <summary>
    /// The race state changes within one frame, but the controls wait for 10.5 times the value
    /// passed in. With 1, the checks fall at 0.05 + 10.3 = 10.35 s, still hidden, and at 10.65 s,
    /// shown again.
    /// </summary>
    [Fact]
    public void StartingTheCountdownFromTheGridBringsTheControlsBackTenAndAHalfCountdownsLater()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        OvalTrackFixture track = Race(host);
        host.Step();
        GameObject controls = track.hud.mskControlsCanvas!;
        Assert.False(controls.activeSelf);
        track.hud.StartCountDown(1);
        host.Step();
        Assert.Equal(RaceState.Racing, track.race._raceState);
        host.StepSeconds(10.3f);
        Assert.False(controls.activeSelf);
        host.StepSeconds(0.3f);
        Assert.True(controls.activeSelf);
    }

    /// <summary>
    /// The overlay gains 0.5 in half a second, or 1 per second, against the 0.5 per second of the
    /// opening fade. The scene is loaded once the overlay has had time to fill, between 0.5 s and
    /// 1.2 s.
    /// </summary>
    [Fact]
    public void RestartFadesToTheOverlayAtTwiceTheFadeSpeedThenLoadsTheRaceAgain()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        OvalTrackFixture track = Race(host, f => f.hud.fadeOnStart = false);
        host.Step();
        RaceUI first = track.hud;
        first.Restart();
        host.StepSeconds(0.5f);
        Assert.Equal(0.5f, first.screenFade!.alpha, 2);
        Assert.Same(first, RaceUI.instance);
        host.StepSeconds(0.7f);
        // The reloaded scene has the same name as the old one, so the change of RaceUI.instance is
        // what proves that a load took place.
        Assert.NotSame(first, RaceUI.instance);
        Assert.Equal(OvalTrackFixture.SceneName, SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// A null flag means that neither preference is written, and both must then read 0. The two
    /// keys are checked in each row, so setting the wrong one fails as well as setting none.
    /// </summary>
    [Theory]
    [InlineData(GameMode.CAREER, "TRACK_SELECTION")]
    [InlineData(GameMode.FREE, "PLAYER_SELECTION")]
    [InlineData(GameMode.CHAMPIONSHIP, null)]
    public void NextMarksWhereTheGarageOpensThenGoesToTheMenu(GameMode mode, string? flag)
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        OvalTrackFixture track = Race(host);
        host.Step();
        // The mode is set after the first frame so that it affects Next alone; set before loading,
        // championship mode would also change which panel the HUD opens with.
        GameManager.Instance.currentGameMode = mode;
        track.hud.Next();
        Assert.Equal(flag == "TRACK_SELECTION" ? 1 : 0, PlayerPrefs.GetInt("TRACK_SELECTION"));
        Assert.Equal(flag == "PLAYER_SELECTION" ? 1 : 0, PlayerPrefs.GetInt("PLAYER_SELECTION"));
        Assert.True(track.hud.loadingScreen!.activeSelf);
        host.StepSeconds(1);
        Assert.Equal(Menu, SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// Exit has to undo the pause within the call: the time scale is back at 1 and the state at
    /// Racing before another frame runs. The menu follows later, with the race scene still active
    /// at 0.6 s and the menu active by 1 s.
    /// </summary>
    [Fact]
    public void ExitWhilePausedResumesFirstThenLoadsTheMenuBehindTheCompleteInterstitial()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        OvalTrackFixture track = Race(host, f => f.race.showStartingGrid = false);
        host.StepSeconds(1);
        track.race.PauseRace();
        Assert.Equal(0, Time.timeScale);
        track.hud.Exit();
        Assert.Equal((1f, RaceState.Racing), (Time.timeScale, track.race._raceState));
        Assert.True(host.log.Contains(LogLevel.Warning, "gameplay_ended"));
        host.StepSeconds(0.6f);
        Assert.Equal(OvalTrackFixture.SceneName, SceneManager.GetActiveScene().name);
        host.StepSeconds(0.4f);
        Assert.Equal(Menu, SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// The label sits under the complete panel, so closing that panel makes it inactive and the
    /// amount is written at once despite the counter. With the panel open the text starts from 0
    /// and climbs.
    /// </summary>
    [Fact]
    public void CoinsCountUpOnAnActiveLabelWithACounterAndAreWrittenStraightOtherwise()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        OvalTrackFixture track = Race(host);
        host.Step();
        RaceUI hud = track.hud;
        Text coins = hud.rewardTexts.rewardCurrency!;
        coins.gameObject.AddComponent<DelayedCounter>();
        hud.raceCompletePanel!.SetActive(false);
        hud.SetRewardText("500", "", "");
        Assert.Equal("500", coins.text);

        hud.raceCompletePanel.SetActive(true);
        hud.SetRewardText("500", "Vandal 690", "");
        Assert.Equal(("0", "You Unlocked : Vandal 690"), (coins.text, hud.rewardTexts.rewardVehicle!.text));
        host.StepSeconds(0.55f);
        // About a tenth of the 500 coins is counted after 0.55 s. A range is used because the
        // exact number depends on how the frames fall.
        Assert.InRange(int.Parse(coins.text), 40, 60);
        host.StepSeconds(5);
        Assert.Equal("500", coins.text);
    }

    /// <summary>
    /// Both calls are made in the same frame and run side by side. For a delay of 3 the
    /// interstitial is due at 1.5 s, checked at 1.45 and 1.55, and the panel at 3 s, checked at
    /// 2.95 and 3.05. The other panel has its own delay of 6 and is still closed then; it is open
    /// by 6.05 s.
    /// </summary>
    [Fact]
    public void TheTournamentRacePanelComesAfterItsDelayWithTheInterstitialHalfway()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        OvalTrackFixture track = Race(host);
        host.Step();
        RaceUI hud = track.hud;
        hud.ShowTournamentRaceCompletePanel(3);
        hud.ShowTournamentCompletePanel(6);
        host.StepSeconds(1.45f);
        Assert.False(host.log.Contains(LogLevel.Info, "Inter Time Passed"));
        host.StepSeconds(0.1f);
        Assert.True(host.log.Contains(LogLevel.Info, "Inter Time Passed"));
        host.StepSeconds(1.4f);
        Assert.False(hud.tournamentRaceCompletePanel!.activeSelf);
        host.StepSeconds(0.1f);
        Assert.True(hud.tournamentRaceCompletePanel.activeSelf);
        Assert.False(hud.tournamentCompletePanel!.activeSelf);
        host.StepSeconds(3);
        Assert.True(hud.tournamentCompletePanel.activeSelf);
    }

    /// <summary>
    /// The input manager and a desktop PlayerControl are added so that the key press has a route to
    /// the bike; without them the position would stay the same whatever the pause did. The race
    /// must also have started before it is paused, hence the zero countdown and the eight seconds.
    /// </summary>
    [Fact]
    public void EnterOnThePauseMenuDoesNotRespawnTheBike()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = Race(host, f =>
        {
            f.race.showStartingGrid = false;
            f.race.countdownFrom = 0;
            new GameObject("Input").AddComponent<InputManager>();
            f.playerTemplate.AddComponent<PlayerControl>().inputType = InputTypes.Desktop;
        });
        host.StepSeconds(8);
        Assert.True(track.race.raceStarted);
        track.race.PauseRace();
        Vector3 before = track.Player.transform.position;
        host.input.Tap(KeyCode.Return);
        host.Step(3);
        Assert.Equal(before, track.Player.transform.position);
        Assert.Equal(RaceState.Paused, track.race._raceState);
    }
}
