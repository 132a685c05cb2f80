/*
 * Tests how an opponent gets out of trouble: by backing away from an obstacle, or by being
 * respawned on the route. Separate clocks watch for standing still, gaining too little route and
 * riding too far beside it. StoppedRacer sets up the first two situations, with speed and progress
 * set by hand so that one clock can be tested without the others. Riding beside the route needs a
 * real track and OffsetRider, which overrides the bike's motion.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles.Opponent;

public class OpponentRecoveryTests
{
    // A started race, a stopped racer and the route node a respawn would put it back on.
    private static (OpponentFixture.Driver rig, GameObject node) StoppedRacer(HeadlessHost host, bool wallAhead)
    {
        OpponentFixture.StartedRace();
        var rig = OpponentFixture.Racer(Vector3.zero);
        // The node lies far from the racer's start, so ending up at it can only come from a
        // respawn.
        var node = new GameObject("Node") { transform = { position = new Vector3(30f, 0f, 50f) } };
        if (wallAhead) new GameObject("Wall") { transform = { position = new Vector3(0f, 0f, 3f) } }.AddComponent<BoxCollider>();
        host.Step();
        rig.stats.lastPassedNode = node;
        return (rig, node);
    }

    [Fact]
    public void StoppedWithAnObstacleAheadItBacksUpAfterThreeSecondsForThreeSeconds()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (rig, _) = StoppedRacer(host, wallAhead: true);
        host.StepSeconds(2.9f);
        // The checks at 2.9 s and 3.1 s bracket the 3-second limit, and those at 5.9 s and 6.1 s
        // do the same for the end of reversing.
        Assert.False(rig.driver.reverse);
        host.StepSeconds(0.2f);
        Assert.True(rig.driver.reverse);
        Assert.Equal(1f, rig.bike.brakeInput);
        Assert.Equal(0f, rig.bike.motorInput);
        // In reverse the steer is mirrored, as FeedInput does when the reverse flag is set.
        Assert.Equal(-rig.driver.newSteer, rig.bike.steerInput, 4);
        // The bike now counts as moving, yet reversing must still run its full time.
        rig.bike.speed = 5f;
        host.StepSeconds(2.8f);
        Assert.True(rig.driver.reverse);
        host.StepSeconds(0.2f);
        Assert.False(rig.driver.reverse);
        Assert.Equal(0f, rig.driver.reverseTimer);
    }

    [Fact]
    public void StoppedWithNothingAheadItDoesNotBackUpAndIsRespawnedAfterTheRespawnTime()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (rig, node) = StoppedRacer(host, wallAhead: false);
        host.StepSeconds(9.9f);
        Assert.False(rig.driver.reverse);
        Assert.InRange(rig.driver.stuckTimer, 9.8f, 10f);
        host.StepSeconds(0.2f);
        // The clock restarts at the respawn near 10 s, so only the time since then may show.
        Assert.True(rig.driver.stuckTimer < 0.2f);
        Assert.True((rig.body.position - (node.transform.position + Vector3.up * 0.1f)).magnitude < 0.01f);
    }

    [Fact]
    public void MovingResetsTheStuckClock()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (rig, _) = StoppedRacer(host, wallAhead: false);
        host.StepSeconds(2f);
        // 3.5 is fast enough to count as moving, and the clock must go back to zero, not merely
        // pause.
        rig.bike.speed = 3.5f;
        host.Step(2);
        Assert.Equal(0f, rig.driver.stuckTimer);
    }

    [Theory]
    [InlineData("not started")]
    [InlineData("finished")]
    [InlineData("knocked out")]
    [InlineData("no race")]
    public void NoStuckHandlingOutsideARunningRaceOrOnceTheRacerIsOut(string situation)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        // For "no race" no race is created at all, while the other cases create one and differ in
        // its started flag or the racer's own flags.
        if (situation != "no race") OpponentFixture.StartedRace().raceStarted = situation != "not started";
        var rig = OpponentFixture.Racer(Vector3.zero);
        rig.stats.finishedRace = situation == "finished";
        rig.stats.knockedOut = situation == "knocked out";
        // Four seconds is longer than the 3 s after which a stopped racer could back up, so a
        // running clock would show.
        host.StepSeconds(4f);
        Assert.Equal(0f, rig.driver.stuckTimer);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.5f, false)]
    public void ARacerThatMovesButGainsTooLittleRouteIsRespawned(float metresPerSecond, bool respawned)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (rig, node) = StoppedRacer(host, wallAhead: false);
        var progress = rig.driver.gameObject.AddComponent<ProgressTracker>();
        // A high speed keeps the stuck clock at zero, so a respawn here can only be due to the
        // lack of progress.
        rig.bike.speed = 30f;
        // Fifty steps make one second, and the extra second carries the run past the headway
        // window. The required pace lies between the two rows, 0.5 and 1.5 units per second.
        for (int i = 0; i < (OpponentControl.HeadwayTime + 1f) * 50; i++)
        {
            progress.progressDistance += metresPerSecond * 0.02f;
            host.Step();
        }
        bool moved = (rig.body.position - (node.transform.position + Vector3.up * 0.1f)).magnitude < 0.01f;
        Assert.Equal(respawned, moved);
        Assert.Equal(0f, rig.driver.stuckTimer);
    }

    // Rides the oval at a set distance outside the route, steadily, whatever its driver asks.
    private sealed class OffsetRider : Behaviour
    {
        public float offset;
        public float distance;
        /// <summary>
        /// Counts sudden moves, which reveal a respawn even though the next physics step puts the
        /// rider back on its offset line.
        /// </summary>
        public int jumps;
        private Vector3 _last;

        protected override void FixedUpdate()
        {
            if (RaceManager.instance is not { raceStarted: true }) return;
            // Its own movement is about 0.5 units per step at 0.02 s, so more than 5 must come
            // from elsewhere. A zero _last means there is no earlier position to compare with.
            if ((transform.position - _last).magnitude > 5f && _last != Vector3.zero) jumps++;
            distance += 25f * Time.fixedDeltaTime;
            Vector3 heading = OvalTrackFixture.HeadingAt(distance);
            // Cross(up, heading) points to the right of the heading, so the minus sign puts a
            // positive offset on the left.
            transform.SetPositionAndRotation(OvalTrackFixture.PointAt(distance) + Vector3.Cross(Vector3.up, heading) * -offset + Vector3.up * 0.5f,
                Quaternion.LookRotation(heading));
            _last = transform.position;
        }
    }

    /// <summary>
    /// The permitted distance from the route lies between the two offsets: 5 units is tolerated and
    /// 12 is not.
    /// </summary>
    [Theory]
    [InlineData(12f, true)]
    [InlineData(5f, false)]
    public void ARacerRidingBesideTheRouteForLongIsPutBackOnIt(float offset, bool respawned)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race.countdownDelay = 0;
            f.race.countdownFrom = 0;
            f.race.totalRacers = 2;
            GameObject template = OvalTrackFixture.Racer("Wide rider", GameObject.Untagged);
            EngineObject.DestroyImmediate(template.GetComponent<OvalTestRacer>());
            // The reported speed of 60 keeps the racer from looking stopped, so the stuck clock
            // cannot cause the respawn.
            template.AddComponent<OpponentFixture.StandInBike>().speed = 60f;
            template.AddComponent<OpponentControl>();
            template.AddComponent<OffsetRider>().offset = offset;
            f.race.opponentCars = [template];
        });
        host.StepSeconds(OpponentControl.OffRouteTime + 4f);
        OffsetRider rider = EngineObject.FindObjectOfType<OffsetRider>()!;
        // At 25 units per second this takes over 8 s of riding, which proves that the race started
        // and the rider moved before the absence of jumps is given any meaning.
        Assert.True(rider.distance > 200f);
        Assert.Equal(respawned, rider.jumps > 0);
    }
}

