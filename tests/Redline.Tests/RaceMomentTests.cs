/*
 * Plays real race scenes without a window until a named moment is reached, then checks the HUD,
 * race, cameras and bracket as they stand. The two RunTo overloads do the shared work: they make a
 * temporary runtime, step a hand-driven clock at 60 frames a second and call the test's check on
 * the first frame that counts as reached. Some checks go on to press buttons or run further
 * seconds to see what follows. The runtime must stay alive during the check, as the objects and
 * static instances being read belong to it.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Content.Tracks;
using Redline.Game.Hud;
using Redline.Game.Framework;
using Redline.Game.Race;
using Redline.Game.Replay;
using Redline.Game.Cameras;
using Redline.Game.Tournaments;
using Redline.Game.UI;
using Redline.Game.Vehicles;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Modes;

namespace Redline.Tests;

/// <summary>Each screenshot moment, run headless through a real race scene, arrives at the screen it is named after.</summary>
public sealed class RaceMomentTests
{
    private const string Scene = "Greenvale";

    /// <summary>Runs the moment and checks the HUD while its scene is still there.</summary>
    private static void RunTo(string name, Action<RaceUI> check, string scene = Scene) => RunTo(name, (hud, _) => check(hud), scene);

    /// <summary>Runs the moment, then hands the HUD and a way to run more seconds of the scene to <paramref name="check"/>.</summary>
    private static void RunTo(string name, Action<RaceUI, Action<float>> check, string scene = Scene)
    {
        var command = new CommandLine { mode = "screenshot", scene = scene };
        var (runtime, data) = SimulateMode.TemporaryRuntime(command, 1, "screenshot");
        try
        {
            var moment = RaceMoment.Named(name);
            var clock = new ManualClock();
            var loop = SimulateMode.HeadlessLoop(runtime, clock);
            // What the moment stores has to be in place before the scene loads, so that the race
            // starts from it.
            moment.Store(scene, TrackCatalogue.Load());
            SceneManager.LoadScene(scene);
            const float frame = 1 / 60f;
            // Patience is counted in simulated seconds, so a slow machine does not shorten it:
            // each pass adds 1/60 of a second however long the frame took to compute.
            for (float time = 0; time < RaceMoment.Patience; time += frame)
            {
                clock.Advance(frame);
                loop.RunFrame();
                // Asked once after each frame with that frame's length, and not again once it has
                // been reached, so the further seconds run by a check are no longer watched by the
                // moment.
                if (!moment.Reached(frame)) continue;
                check(RaceUI.instance!, seconds =>
                {
                    for (float more = 0; more < seconds; more += frame)
                    {
                        clock.Advance(frame);
                        loop.RunFrame();
                    }
                });
                return;
            }
            throw new Xunit.Sdk.XunitException($"'{name}' was never reached");
        }
        finally
        {
            // Runs after a failed assertion or a missed moment too, so the next test does not
            // start beside a leftover runtime.
            SimulateMode.Release(runtime, data);
        }
    }

    /// <summary>
    /// Names of the main panels now visible. The pattern drops panels that are null as well as
    /// hidden ones, and returning them all lets a test see that no second panel is open.
    /// </summary>
    private static string[] Shown(RaceUI hud) =>
        new[] { hud.startingGridPanel, hud.racePanel, hud.pausePanel, hud.raceCompletePanel, hud.failRacePanel, hud.loadingScreen }
            .Where(p => p is { activeInHierarchy: true }).Select(p => p!.name).ToArray();

    [Theory]
    [InlineData("grid", "Starting Grid Panel")]
    [InlineData("countdown-2", "Race Panel")]
    [InlineData("racing", "Race Panel")]
    [InlineData("paused", "Pause Panel")]
    [InlineData("knocked-out", "Fail Panel")]
    public void EachMomentShowsItsPanel(string moment, string panel) => RunTo(moment, hud =>
    {
        Assert.Equal([panel], Shown(hud));
        switch (moment)
        {
            case "grid":
                Assert.All(hud.startingGrid, row => Assert.NotEqual("", row.name!.text));
                break;
            case "countdown-2":
                Assert.Equal("2", hud.racingUI.countdown!.text);
                // At "2" the red and yellow lamps are lit and the green one is not; a lamp's lit
                // state is that of its first child.
                Assert.Equal([true, true, false], new[] { hud.racingUI.redLight!, hud.racingUI.yellowLight!, hud.racingUI.greenLight! }.Select(l => l.transform.GetChild(0).gameObject.activeSelf));
                break;
            case "racing":
                // The rows are counted by whether their parent object is active, so spare hidden
                // rows do not count towards the eight racers.
                Assert.Equal(8, hud.racingUI.inRaceStandings.Count(r => r.position!.transform.parent!.gameObject.activeSelf));
                Assert.StartsWith("Pos ", hud.racingUI.rank!.text);
                Assert.EndsWith("/8", hud.racingUI.rank.text);
                RacerPointer[] markers = EngineObject.FindObjectsOfType<RacerPointer>();
                Assert.Equal(8, markers.Length);
                Assert.All(markers, m => Assert.Equal(Game.Content.Scenes.RaceCameraRig.MinimapLayer, m.gameObject.layer));
                // One fewer than the minimap markers: eight racers have a marker, but only seven
                // name tags exist.
                Assert.Equal(7, EngineObject.FindObjectsOfType<RacerName>().Length);
                Assert.True(GameObject.Find(WaypointArrow.ArrowName) is { activeInHierarchy: true });
                break;
            case "knocked-out":
                Assert.Equal(("ELIMINATED", "You were eliminated from the race."), (hud.failTitle!.text, hud.failReason!.text));
                break;
        }
    });

    [Fact]
    public void TheResultsMomentFillsTheBoardOfAFinishedRace() => RunTo("results", hud =>
    {
        Assert.Equal(["Race Complete Panel"], Shown(hud));
        Assert.True(hud.raceResultsPanel!.activeSelf);
        // The board may open while others are still riding, so a row shows either a time or
        // "Running...".
        Assert.All(hud.raceResults, row => Assert.Matches(@"^(\d\d:\d\d:\d\d|Running\.\.\.)$", row.totalTime!.text));
        Assert.Matches("^[1-8]$", hud.playerRankText!.text);
        Assert.Equal(RaceUI.OrdinalSuffix(int.Parse(hud.playerRankText.text)), hud.playerRankPostfixText!.text);
    });

    [Fact]
    public void TheDriftResultsMomentShowsTheCardWithOneMedal() => RunTo("drift-results", hud =>
    {
        Assert.Equal(RaceType.Drift, RaceManager.instance!._raceType);
        Assert.True(hud.driftResultsPanel!.activeSelf);
        Assert.False(hud.raceResultsPanel!.activeSelf);
        Assert.StartsWith("Total Points : ", hud.driftResults.totalPoints!.text);
        // Exactly one of the three medals may be active; none at all fails as well.
        Assert.Single(new[] { hud.driftResults.gold!, hud.driftResults.silver!, hud.driftResults.bronze! }, m => m.gameObject.activeSelf);
    });

    /// <summary>
    /// Finds the button by its object's name and fires its click handlers directly, without any
    /// pointer input. Single throws when no button or more than one has that name, so an ambiguous
    /// caption fails the test.
    /// </summary>
    private static void Press(RaceUI hud, string caption) =>
        hud.GetComponentsInChildren<Engine.UI.Button>().Single(b => b.name == caption).onClick.Invoke();

    [Fact]
    public void ThePauseMenuResumesTheRace() => RunTo("paused", (hud, run) =>
    {
        Press(hud, "RESUME");
        // The clock is advanced by hand, so frames keep running although the pause has stopped
        // game time; about six of them are enough for the click to take effect.
        run(0.1f);
        Assert.Equal((RaceState.Racing, 1f), (RaceManager.instance!._raceState, Time.timeScale));
        Assert.True(hud.racePanel!.activeSelf);
    });

    [Fact]
    public void RetryAfterAnEliminationRacesTheSceneAgain() => RunTo("knocked-out", (hud, run) =>
    {
        Press(hud, "RETRY");
        run(1.5f);
        // The scene has the same name before and after, so only a different HUD instance proves
        // that it was loaded again.
        Assert.NotSame(hud, RaceUI.instance);
        Assert.Equal(Scene, SceneManager.GetActiveScene().name);
    });

    [Fact]
    public void MenuFromTheResultsGoesBehindTheLoadingScreen() => RunTo("results", (hud, run) =>
    {
        Press(hud, "MENU");
        run(0.1f);
        // Checked in two steps: the loading screen is up within a tenth of a second, and a second
        // later the load operation exists.
        Assert.True(hud.loadingScreen!.activeSelf);
        run(1);
        Assert.Equal("BikeMenu", hud.menuScene);
        Assert.NotNull(hud.async);
    });

    [Fact]
    public void TheReplayMomentPausesTheRaceReplayMidwayWithTheRecordedPosesOnTheTrack() => RunTo("replay", (hud, run) =>
    {
        ReplayManager replay = ReplayManager.instance!;
        // The replay counts as playing while the time scale is 0, so it holds still and the frame,
        // percentage and poses below can be compared exactly.
        Assert.Equal((RaceState.Replay, ReplayState.Playing, 0f), (RaceManager.instance!._raceState, replay.replayState, Time.timeScale));
        Assert.True(hud.replayPanel!.activeInHierarchy);
        Assert.InRange(replay.ReplayPercent, RaceMoment.ReplayShare, RaceMoment.ReplayLatest);
        Assert.Equal(8, replay.racers.Count);
        // The bikes are drawn interpolated, up to a step behind: their physics pose is the recorded one.
        foreach (Racer racer in replay.racers)
            Assert.True(Vector3.Distance(racer.vehicleState[replay.CurrentFrame].Position, racer.body!.position) < 1e-4f, $"{racer.racer!.name} is off its recording");
        Assert.True(CameraManager.instance!.cinematicCamera!.enabled);
        Assert.Equal(replay.ReplayPercent, hud.progressBar!.fillAmount);

        Press(hud, "CAMERA");
        run(0.1f);
        Camera chase = CameraManager.instance.playerCamera!;
        Assert.True(chase.enabled);
        // The chase camera is switched on, but its riding script stays off and PlayerCamera steers
        // it towards the followed racer instead.
        Assert.False(chase.GetComponent<BikeCamera>()!.enabled);
        Assert.Same(replay.racers[replay.followedRacer].racer!.transform, chase.GetComponent<PlayerCamera>()!.target);

        Press(hud, "RESULTS");
        run(0.1f);
        Assert.Equal(RaceState.Complete, RaceManager.instance._raceState);
        // Leaving the replay must also undo its stopped time, or the results would stand frozen.
        Assert.Equal(1f, Time.timeScale);
    });

    [Fact]
    public void TheNitroMomentFindsThePlayersBikeOnNitroWithTheChaseCamerasBlurOn() => RunTo("nitro", _ =>
    {
        var bike = RaceManager.instance!.player!.GetComponent<BikeControl>()!;
        Assert.True(bike.useNose);
        var blur = Assert.IsType<FastMotionBlur>(bike.blurScript);
        Assert.True(blur.enabled);
        // The blur has to sit on the very camera that is drawing; a blur enabled on another camera
        // would pass the check above.
        Assert.Same(CameraManager.instance!.playerCamera, blur.GetComponent<Camera>());
        Assert.True(CameraManager.instance.playerCamera!.enabled);
    });

    [Fact]
    public void TheGhostMomentShowsASplitWithTheTranslucentGhostAheadAndSavesTheBestLap() => RunTo("ghost", hud =>
    {
        RaceManager race = RaceManager.instance!;
        GameObject ghost = race.activeGhostCar!;
        Assert.Equal("Ghost", ghost.name);
        Assert.True(ghost.GetComponent<GhostVehicle>()!.play);
        // Looks at each material of each renderer, so a single part left with its solid shader
        // fails the test.
        Assert.All(ghost.GetComponentsInChildren<Renderer>(), r => Assert.All(r.sharedMaterials, m => Assert.Equal(RaceManager.GhostShaderName, m.shader.name)));
        Text split = SplitTimeDisplay.instance!.label!;
        Assert.Matches(@"^[+-]\d+\.\d\d$", split.text);
        // A minus sign means ahead of the ghost's time: "-0.42" takes the success colour and
        // "+0.42" the danger colour.
        Assert.Equal(split.text[0] == '-' ? GameStyle.success : GameStyle.danger, split.color);
        Task saving = race.player!.GetComponent<GhostVehicle>()!.savedGhostWrite;
        // The save is a task outside the frame loop, so the hand-driven clock does not move it on
        // and the test waits up to five real seconds. A task that failed also counts as completed,
        // which is why the file itself is checked next.
        Assert.True(SpinWait.SpinUntil(() => saving.IsCompleted, 5000));
        Assert.True(File.Exists(SavedGhost.PathFor(Scene)));
    });

    [Fact]
    public void TheBracketMomentWaitsForThePlayerInQuarterFinalZeroWithAllEightRiders() => RunTo("bracket", hud =>
    {
        TournamentTree tree = hud.tournamentTreePanel!;
        Assert.True(tree.panel!.activeSelf);
        Assert.Equal(TournamentTree.WaitingForPlayerText, Status(tree.raceUiObjs[0]));
        // Four quarter-finals with two names each give the eight riders, in slot order, so the
        // first two names are those of quarter-final zero.
        string[] riders = tree.quarterFinalRaceUiObjs.SelectMany(slot => new[] { Label(slot, "Racer_1_Name"), Label(slot, "Racer_2_Name") }).ToArray();
        Assert.Equal(8, riders.Length);
        Assert.DoesNotContain("?", riders);
        Assert.Contains("YOU", riders.Take(2));
        // The race behind the bracket waits on its grid.
        Assert.Equal(RaceState.StartingGrid, RaceManager.instance!._raceState);
    }, Tournament);

    [Fact]
    public void AfterAWonSemiFinalTheBracketHasDecidedEveryOtherRaceAndLoadsTheFinal() => RunTo("bracket-final", (hud, run) =>
    {
        TournamentTree tree = hud.tournamentTreePanel!;
        // The first six slots are the four quarter-finals and two semi-finals; the final has its
        // own field and still waits for the player.
        Assert.All(tree.raceUiObjs.Take(6), slot => Assert.EndsWith(TournamentTree.WinsText, Status(slot)));
        Assert.Equal(TournamentTree.WaitingForPlayerText, Status(tree.finalRaceUiObj!));
        // Fourteen simulated seconds let the bracket close and load the final. It is raced in the
        // same scene, so again the new HUD instance is the proof, and six more seconds take the
        // race off its grid.
        run(14);
        Assert.True(GameManager.Instance.isPlayerInTournamentRace);
        Assert.NotSame(hud, RaceUI.instance);
        Assert.Equal(Tournament, SceneManager.GetActiveScene().name);
        run(6);
        Assert.NotEqual(RaceState.StartingGrid, RaceManager.instance!._raceState);
        Assert.False(RaceUI.instance!.tournamentTreePanel!.panel!.activeSelf);
    }, Tournament);

    [Fact]
    public void WinningTheFinalPaysThePrizeOnceAndParksTheBikeBesideItsTrophy() => RunTo("tournament-won", (hud, run) =>
    {
        var screen = hud.tournamentCompletePanel!.GetComponent<TournamentCompleteScreen>()!;
        // Read when the moment has already been reached, with the prize paid. The balance must
        // stay the same for two more seconds, so a second payment would show.
        int coins = PlayerData.currency;
        run(2);
        Assert.Equal("You have won 2000 Coins", screen.winRemarks!.text);
        Assert.Equal(("WINNER", "2000"), (screen.racer1_winStatus!.text, screen.racer1_prizeText!.text));
        Assert.Equal(coins, PlayerData.currency);
        Assert.Equal(1, TournamentTrophies.Count(0));
        var cutscene = EngineObject.FindObjectOfType<TournamentWinCutscene>()!;
        Assert.True(cutscene.trophies[0].activeSelf);
        Assert.All(cutscene.trophies.Skip(1), t => Assert.False(t.activeSelf));
        Vector3 parked = cutscene.player!.transform.position, spot = cutscene.playerSpawnPoint!.position;
        // Half a metre leaves room for the bike to settle on its wheels, and the message gives the
        // measured distance.
        Assert.True((parked - spot).magnitude < 0.5f, $"the bike stands {(parked - spot).magnitude:0.0} m from its spot");
    }, Tournament);

    private const string Tournament = "CarRace";

    private static string Status(GameObject slot) => Label(slot, TournamentTree.RaceStateName);

    /// <summary>
    /// Searches below the slot by object name; a missing child or text throws here and so fails the
    /// test.
    /// </summary>
    private static string Label(GameObject slot, string name) => Helper.FindChild(slot, name)!.GetComponent<Engine.UI.Text>()!.text;
}
