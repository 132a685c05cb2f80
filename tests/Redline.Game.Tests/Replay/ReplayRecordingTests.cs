/*
 * These tests fix when ReplayManager records during a race on the oval track: from the release of
 * the racers until the player finishes or is knocked out, and not in a time trial. Race loads the
 * track with a manager attached, and each test then steps the host until raceStarted before it
 * looks at the recording. The last test measures that a running recording does not allocate
 * memory.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Race;
using Redline.Game.Replay;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Replay;

public class ReplayRecordingTests
{
    /// <summary>
    /// The configure callback runs after the defaults are set, so a test can replace any of them,
    /// such as the single lap.
    /// </summary>
    static OvalTrackFixture Race(HeadlessHost host, int racers = 8, float playerSpeed = 40, Action<OvalTrackFixture>? configure = null) =>
        OvalTrackFixture.Load(host, f =>
        {
            f.race.gameObject.AddComponent<ReplayManager>();
            f.race.totalRacers = racers;
            f.race.totalLaps = 1;
            f.race.countdownFrom = 0;
            f.race.countdownDelay = 0;
            f.playerTemplate.GetComponent<OvalTestRacer>()!.speed = playerSpeed;
            configure?.Invoke(f);
        });

    [Fact]
    public void EveryRacerRecordsOneFramePerPhysicsStepFromTheReleaseToThePlayersFinish()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = Race(host);
        ReplayManager replay = ReplayManager.instance!;
        Assert.Equal(ReplayState.NONE, replay.replayState);
        // Before the start the list has MaxRacers entries. It is cut to the racers in the race by
        // the time recording begins.
        Assert.Equal(ReplayManager.MaxRacers, replay.racers.Count);

        Assert.True(host.StepUntil(() => track.race.raceStarted, 10));
        Assert.Equal(ReplayState.Recording, replay.replayState);
        Assert.Equal(8, replay.racers.Count);
        float released = Time.fixedTime;
        Vector3 atRelease = track.Player.transform.position;

        Assert.True(host.StepUntil(() => track.Player.finishedRace, 60));
        float finished = Time.fixedTime;
        Assert.Equal(ReplayState.NONE, replay.replayState);
        int frames = replay.TotalFrames;
        // One frame is due per 0.02 s step, with slack for the steps at either end. A race of 10 s
        // would be 500 steps, so 499 or 500 frames pass.
        Assert.InRange(frames, (finished - released) / 0.02f - 1.5f, (finished - released) / 0.02f + 0.5f);
        Assert.All(replay.racers, r => Assert.Equal(frames, r.vehicleState.Count));
        Assert.All(replay.racers, r => Assert.NotNull(r.racer));
        Racer player = replay.racers.Single(r => r.racer!.CompareTag("Player"));
        // At speed 40 the player covers 40 * 0.02 = 0.8 in a step, so a distance under 1 means
        // that recording began within about a step of the release.
        Assert.True(Vector3.Distance(atRelease, player.vehicleState[0].Position) < 1f);

        host.StepSeconds(1);
        Assert.Equal(frames, replay.racers[0].vehicleState.Count);
    }

    [Fact]
    public void APlayerKnockedOutStopsTheRecordingThere()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = Race(host, racers: 4, configure: f => f.race._raceType = RaceType.LapKnockout);
        Assert.True(host.StepUntil(() => track.race.raceStarted, 10));
        Statistics player = track.Player;
        host.StepSeconds(1);
        track.race.KnockoutRacer(player);
        int frames = ReplayManager.instance!.TotalFrames;
        // One second is about 50 steps. The bound of 40 leaves room for the start and still proves
        // that frames were recorded before the knockout.
        Assert.True(frames > 40);
        Assert.Equal(ReplayState.NONE, ReplayManager.instance.replayState);
        host.StepSeconds(1);
        Assert.Equal(frames, ReplayManager.instance.racers[0].vehicleState.Count);
    }

    [Fact]
    public void ATimeTrialRecordsNothing()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = Race(host, racers: 1, configure: f => f.race._raceType = RaceType.TimeTrial);
        Assert.True(host.StepUntil(() => track.race.raceStarted, 10));
        host.StepSeconds(1);
        Assert.Equal(ReplayState.NONE, ReplayManager.instance!.replayState);
        // The race has started and run for a second, so the lists are empty by choice and not
        // because nothing has happened yet.
        Assert.All(ReplayManager.instance.racers, r => Assert.Empty(r.vehicleState));
    }

    [Fact]
    public void RecordingEightRacersAllocatesNothingPerStepOnceWarm()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        // Fifty laps at half the default speed keep the player from finishing, which would end the
        // recording during the measurement.
        OvalTrackFixture track = Race(host, playerSpeed: 20, configure: f => f.race.totalLaps = 50);
        Assert.True(host.StepUntil(() => track.race.raceStarted, 10));
        // After 5 s each racer has about 250 frames and the measured steps add 300 more. A list
        // growing by doubling would allocate when it passed 256 and 512, so the result of zero
        // needs room reserved beforehand.
        host.StepSeconds(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Had the recording stopped, zero allocated bytes would prove nothing.
        Assert.Equal(ReplayState.Recording, ReplayManager.instance!.replayState);
    }
}
