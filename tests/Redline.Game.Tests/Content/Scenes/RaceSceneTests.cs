/*
 * Runs races in headless hosts and checks how each race type ends, who is knocked out and how
 * ranks are given. Most tests go through Race, which stores a RaceRequest, loads the scene and
 * steps it while a RaceWatch observes each frame until it reports an ending. The test then reads
 * the watch and the still living scene, and disposes the host that Race handed over. The set-up
 * tests need only the first frames, so they drive a host of their own. The last two tests compare
 * state hashes of whole races under the same seed.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;
using Redline.Game.Framework;
using Redline.Game.Race;

namespace Redline.Game.Tests.Content.Scenes;

/// <summary>Whole races in the real race scenes, every bike ridden by the opponent driver, as simulate runs them.</summary>
public sealed class RaceSceneTests
{
    /// <summary>The shortest track: a lap there takes under a minute.</summary>
    const string Scene = "OldTown";

    /// <summary>
    /// Runs one race to its end and returns the watch with the host still alive, because the racers
    /// and RaceManager.instance are read afterwards. The caller owns the host and must dispose it.
    /// The fixed seed and frame time make runs comparable.
    /// </summary>
    static (RaceWatch watch, HeadlessHost host) Race(RaceType type, int opponents, int laps = 1, Action? before = null, bool batchMode = false)
    {
        var host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, seed = 12345, batchMode = batchMode }, frameTime: 0.02f);
        var catalogue = TrackCatalogue.Load();
        RaceScenes.Register(host.runtime.catalogue, catalogue.tracks);
        new RaceRequest(Scene, type, laps, opponents, "Hard").Store(catalogue);
        // The hook runs after the request is stored, so it can override a stored preference, and
        // before the load, so the scene still sees the change.
        before?.Invoke();
        host.LoadScene(Scene);
        var watch = new RaceWatch(timeLimit: 400f);
        // The watch's limit of 400 s is shorter than the 600 s allowed here, so a stuck race
        // normally ends with a reason. StepUntil's result is not checked: if 600 s pass first,
        // ended stays null and the comparisons with an expected ending fail.
        host.StepUntil(() =>
        {
            watch.Observe(host.frameTime);
            return watch.ended != null;
        }, 600f);
        return (watch, host);
    }

    [Fact]
    public void ASceneRacesTheTrackItIsNamedAfterWithEveryPieceInPlace()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var catalogue = TrackCatalogue.Load();
        RaceScenes.Register(host.runtime.catalogue, catalogue.tracks);
        PlayerPrefs.SetInt("TrackIndex", catalogue.Find(Scene)!.index);
        host.LoadScene(Scene);
        host.Step();

        var race = RaceManager.instance!;
        Assert.Equal(Scene + " Track", race.pathContainer!.transform.parent!.name);
        // No RaceRequest is stored in this test, so the grid is expected to have the default size.
        Assert.Equal(RaceScenes.DefaultRacers, EngineObject.FindObjectsOfType<Statistics>().Length);
        Assert.NotNull(race.timeTrialStartPoint);
        var controller = Tav_GameController.Find()!;
        Assert.Equal(catalogue.tracks.Count, controller.Levels.Length);
        Assert.Equal(catalogue.tracks.Count, controller.championshipModeTracks.Length);
        // Only the live level was built; the others were left unbuilt and are gone.
        Assert.Single(EngineObject.FindObjectsOfType<TrackLevel>());
        Assert.NotNull(GameObject.FindWithTag(RaceManager.ChaseCameraTag));
    }

    [Fact]
    public void TheCameraKeyChangesTheViewWithoutFinishingAnyone()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        RaceScenes.Register(host.runtime.catalogue, TrackCatalogue.Load().tracks);
        host.LoadScene(Scene);
        host.Step();
        // The tap is only queued input; the step after it is the frame in which the game reacts to
        // the key.
        host.input.Tap(KeyCode.C);
        host.Step();
        Assert.All(EngineObject.FindObjectsOfType<Statistics>(), racer => Assert.False(racer.finishedRace));
    }

    [Theory]
    [InlineData(Scene)]
    [InlineData(RaceScenes.TournamentScene)]
    public void TheCoinsTheGaragePromisesAreTheWinnersPurseAndNoOtherPlacePays(string scene)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        RaceScenes.Register(host.runtime.catalogue, TrackCatalogue.Load().tracks);
        PlayerPrefs.SetInt("CoinsRewardOnRaceComplete", 750);
        host.LoadScene(scene);
        host.Step();

        // The expected list has a single entry, so a reward for second place would fail the test
        // even if the winner's 750 were right.
        Assert.Equal([750], RaceManager.instance!.raceRewards.Select(r => r.currency));
    }

    [Fact]
    public void EveryParticleInARaceDrawsASpriteNotABareSquare()
    {
        var (watch, host) = Race(RaceType.Circuit, opponents: 3, before: () => PlayerPrefs.SetInt("Laps", 1));
        using var _ = host;
        // Inactive systems are included, so an effect that happens to be switched off when the
        // race ends is checked too.
        var systems = EngineObject.FindObjectsOfType<Engine.Rendering.ParticleSystem>(includeInactive: true);
        Assert.Contains(systems, p => p.name == "WheelParticle");
        // No material means the engine's soft sprite; a material of its own must bring a texture.
        Assert.All(systems, p => Assert.True(p.material is null || p.material.mainTexture is not null, p.name + " draws untextured"));
    }

    [Fact]
    public void ACircuitRaceEndsWithEveryRacerFinishedInTheOrderTheyCrossedTheLine()
    {
        var (watch, host) = Race(RaceType.Circuit, opponents: 3);
        using (host)
        {
            Assert.Equal("every racer done", watch.ended);
            Assert.All(watch.racers, r => Assert.True(r.finishedRace));
            // The expected ranks are positions in the finish order counted from 1, so four
            // finishers must carry ranks 1, 2, 3, 4 in the order they crossed the line.
            Assert.Equal(watch.finishOrder.Select((r, i) => i + 1), watch.finishOrder.Select(r => r.rank));
            Assert.All(watch.racers, r => Assert.Equal(0, watch.Respawns(r)));
        }
    }

    [Fact]
    public void ALapKnockoutDropsTheLastRacerEachLapUntilOneFinishes()
    {
        var (watch, host) = Race(RaceType.LapKnockout, opponents: 2);
        using (host)
        {
            Assert.Equal("every racer done", watch.ended);
            // The request asked for one lap, yet two are expected: three riders lose one per lap,
            // so 3 - 1 = 2 laps leave a single finisher.
            Assert.Equal(2, RaceManager.instance!.totalLaps);
            Assert.Single(watch.racers, r => r.finishedRace && !r.knockedOut);
            Assert.Equal(2, watch.racers.Count(r => r.knockedOut));
        }
    }

    [Fact]
    public void ATimeTrialRollsToTheLineAndTimesLapsOfThePlayerAlone()
    {
        var (watch, host) = Race(RaceType.TimeTrial, opponents: 5);
        using (host)
        {
            // Five opponents were requested, but a time trial must put only the player on the
            // track.
            var player = Assert.Single(watch.racers);
            // The ending differs from the other types: the watch reports completed laps, not
            // finished racers. The message gives lap, position and time, to show where a stuck run
            // stopped.
            Assert.True(watch.ended == "laps done", $"{watch.ended}: lap {player.lap}, at {player.transform.position}, {watch.raceTime} s");
            Assert.True(player.bestLapCounter > 20f, $"best lap {player.bestLapCounter}");
        }
    }

    [Fact]
    public void ASpeedTrapRaceRanksByTheSpeedsBookedAtTheTraps()
    {
        var (watch, host) = Race(RaceType.SpeedTrap, opponents: 2);
        using (host)
        {
            Assert.Equal("every racer done", watch.ended);
            Assert.All(watch.racers, r => Assert.True(r.speedRecord > 0f));
            var byRank = watch.racers.OrderBy(r => r.rank).Select(r => r.speedRecord).ToList();
            // Sorting the speeds again must leave the list by rank unchanged. Equal speeds pass in
            // either order.
            Assert.Equal(byRank.OrderByDescending(s => s), byRank);
        }
    }

    [Fact]
    public void ACheckpointRaceEndsWithEveryRacerThroughOrTimedOut()
    {
        var (watch, host) = Race(RaceType.Checkpoints, opponents: 2);
        using (host)
        {
            Assert.Equal("every racer done", watch.ended);
            Assert.Contains(watch.racers, r => r.checkpoint > 0);
            Assert.All(watch.racers, r => Assert.True(r.finishedRace || r.knockedOut));
        }
    }

    [Fact]
    public void AnEliminationRaceKnocksOutTheLastRacerOnTheClockUntilOneIsLeft()
    {
        // A lap takes under a minute here, so one lap could be over before the second knockout at
        // 60 s. Twenty laps leave the clock to decide the race.
        var (watch, host) = Race(RaceType.Elimination, opponents: 2, laps: 20);
        using (host)
        {
            Assert.NotEqual("time limit", watch.ended);
            Assert.Equal(2, watch.racers.Count(r => r.knockedOut));
            // Two knockouts 30 s apart put the end at 60 s; up to one second more is accepted.
            Assert.InRange(watch.raceTime, 2 * 30f, 2 * 30f + 1f);
        }
    }

    [Fact]
    public void ADriftRaceEndsAfterItsLapsWithThePositionItsPointsEarn()
    {
        var (watch, host) = Race(RaceType.Drift, opponents: 4);
        using (host)
        {
            Assert.Equal("every racer done", watch.ended);
            var player = Assert.Single(watch.racers);
            Assert.True(player.finishedRace);
            var race = RaceManager.instance!;
            // A player without a drift controller counts as 0 points. The thresholds are tried
            // from gold down, so points that reach silver but not gold give 2, and points below
            // bronze give 4.
            var points = player.GetComponent<DriftPointController>()?.totalDriftPoints ?? 0f;
            var medal = points >= race.goldDriftPoints ? 1 : points >= race.silverDriftPoints ? 2 : points >= race.bronzeDriftPoints ? 3 : 4;
            Assert.Equal(medal, player.rank);
        }
    }

    [Fact]
    public void TheSameSeededRaceRunTwiceEndsInTheSameState()
    {
        Assert.Equal(Run(batchMode: false), Run(batchMode: false));
    }

    /// <summary>Batch mode leaves out only what is seen: riders' poses, particles, the UI's layout.</summary>
    [Fact]
    public void ARaceNobodyWatchesEndsInTheSameStateAsOneOnScreen()
    {
        Assert.Equal(Run(batchMode: false), Run(batchMode: true));
    }

    /// <summary>
    /// Reduces a whole race to one number. The race time goes in as whole milliseconds, so 60.5 s
    /// adds 60500 by XOR, and differences below a millisecond are dropped. The hash is computed
    /// before the using block disposes the host, while the racers still exist.
    /// </summary>
    static long Run(bool batchMode)
    {
        var (watch, host) = Race(RaceType.Circuit, opponents: 3, batchMode: batchMode);
        using (host) return watch.StateHash() ^ (long)(watch.raceTime * 1000f);
    }
}
