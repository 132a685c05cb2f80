/*
 * Checks how a racer's progress along the circuit is measured: speed estimate, progress distance,
 * look-ahead target and completion percentage. Settled prepares a lone, motionless player, so
 * movement comes only from the tests, which shift the transform or call racerAt. Tests that jump
 * to a given distance set progressDistance and the position together, then step a frame so the
 * tracker recomputes from both.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Race;

public class ProgressTrackerTests
{
    private const float Frame = 0.02f;

    /// The oval with the player alone and standing still, its tracker settled on the grid.
    private static (OvalTrackFixture track, ProgressTracker tracker) Settled(HeadlessHost host)
    {
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race.totalRacers = 1;
            f.race.showStartingGrid = true;
        });
        // A frame has to run before the components are read, so that the tracker has made its
        // first update.
        host.Step();
        Statistics player = track.Player;
        // Stops the test driver from moving the bike, leaving its position to the test.
        player.GetComponent<OvalTestRacer>()!.enabled = false;
        return (track, player.GetComponent<ProgressTracker>()!);
    }

    [Fact]
    public void TheFirstSpeedEstimateIsTheDistanceFromTheWorldOriginAndDecays()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (track, tracker) = Settled(host);
        float spawn = track.Player.transform.position.magnitude;
        // The estimate compares the current position with a previous one that starts at the
        // origin, so the first frame counts the whole spawn offset as movement.
        Assert.Equal(spawn, tracker.speed, 2);
        host.StepSeconds(1);
        // Keeping 98% per frame would leave 0.98^50, about 0.36 of the start value, after fifty
        // frames, which is inside this range.
        Assert.InRange(tracker.speed, spawn * 0.3f, spawn * 0.4f);
    }

    [Fact]
    public void ARacerJumpingAheadIsCaughtUpByHalvesAndOneGoingBackwardsGainsNothing()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (track, tracker) = Settled(host);
        host.StepSeconds(1);
        float settled = tracker.progressDistance;
        Transform racer = track.Player.transform;

        racer.position += new Vector3(0, 0, 50);
        // The divisor step is zero only on the first pass, which takes the other branch and then
        // fills it.
        float before = tracker.progressDistance, step = 0;
        for (int k = 0; k < 4; k++)
        {
            host.Step();
            float gained = tracker.progressDistance - before;
            before = tracker.progressDistance;
            // Half of the 50-unit jump is gained first, about 25, then about 12.5, 6 and 3, so
            // each later gain is roughly half the one before.
            if (k == 0) Assert.InRange(gained, 20, 30);
            else Assert.InRange(gained / step, 0.4f, 0.6f);
            step = gained;
        }

        host.StepSeconds(1);
        float caughtUp = tracker.progressDistance;
        racer.position -= new Vector3(0, 0, 30);
        host.StepSeconds(1);
        Assert.True(tracker.progressDistance <= caughtUp, "driving backwards past the progress point adds nothing");
    }

    [Fact]
    public void TheTargetRunsAheadOnTheRouteAndCompletionIsTheShareOfAllLaps()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (track, tracker) = Settled(host);
        // Gives the false initial speed time to die away before the target's lead is measured.
        host.StepSeconds(6);
        Statistics player = track.Player;
        Assert.Same(tracker.target, player.target);
        // The projection on the forward axis is signed, so a target behind the bike would come out
        // negative and fail the range.
        float ahead = Vector3.Dot(tracker.target!.position - player.transform.position, Vector3.forward);
        Assert.InRange(ahead, 15, 26);
        // For unit vectors a dot product above 0.99 means a deviation of less than about 8
        // degrees.
        Assert.True(Vector3.Dot(tracker.target.forward, Vector3.forward) > 0.99f);

        // One and a half laps of the three in the race give 50 percent.
        tracker.progressDistance = track.circuit.Length * 1.5f;
        racerAt(track, tracker.progressDistance);
        host.Step();
        Assert.Equal(50, tracker.raceCompletion, 0);

        player.finishedRace = true;
        host.Step();
        Assert.Equal(100, tracker.raceCompletion);
    }

    [Fact]
    public void AKnockedOutRacersCompletionFreezesAndARunningOneStaysBelowTheFinishers()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (track, tracker) = Settled(host);
        // 3.2 laps out of three would be about 107 percent, so a racer not marked as finished is
        // held at the limit.
        tracker.progressDistance = track.circuit.Length * 3.2f;
        racerAt(track, tracker.progressDistance);
        host.Step();
        Assert.Equal(ProgressTracker.RunningCompletionLimit, tracker.raceCompletion);

        tracker.progressDistance = track.circuit.Length * 1.5f;
        racerAt(track, tracker.progressDistance);
        host.Step();
        float frozen = tracker.raceCompletion;
        track.Player.knockedOut = true;
        // Would raise completion to about 83 percent if the knocked-out racer were still measured.
        tracker.progressDistance = track.circuit.Length * 2.5f;
        racerAt(track, tracker.progressDistance);
        host.StepSeconds(1);
        Assert.Equal(frozen, tracker.raceCompletion);
    }

    [Fact]
    public void TheTargetGoesWithTheTracker()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (track, tracker) = Settled(host);
        // Fetched before the racer is destroyed, because the test needs its own reference to check
        // the target afterwards.
        GameObject target = tracker.target!.gameObject;
        Assert.Equal(track.Player.racerDetails.racerName + " Progress Tracker", target.name);
        EngineObject.Destroy(track.Player.gameObject);
        host.Step();
        // Relies on the object's conversion to bool, which is false once it has been destroyed.
        Assert.False(target);
    }

    /// <summary>
    /// Puts the player on the route at the given distance from the start; tests pass distances of
    /// more than one lap.
    /// </summary>
    private static void racerAt(OvalTrackFixture track, float distance) =>
        track.Player.transform.position = track.circuit.GetRoutePosition(distance);
}
