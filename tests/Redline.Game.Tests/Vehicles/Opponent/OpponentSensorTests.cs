/*
 * Checks what an opponent driver senses with its side and front rays and what it does about it.
 * Each test stands a racer at the origin of a headless world, puts a rival or a wall at a chosen
 * bearing, and steps the host until a scan has run. It then reads the driver's side and front
 * flags, avoidance steer, speed target and state. Obstacles have to be in place before the step
 * that runs the scan, because the flags change only when a scan does.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles.Opponent;

public class OpponentSensorTests
{
    // The first scan runs 1 s after start; a little more lets its results reach a physics step.
    private const float FirstScan = 1.1f;

    /// <summary>
    /// Yaw turns +Z towards +X, so positive degrees lie to the racer's right: 90 at 2.5 gives (2.5,
    /// 0, 0), and -30 at 5 gives about (-2.5, 0, 4.33).
    /// </summary>
    private static Vector3 Bearing(float degrees, float distance) => Quaternion.Euler(0f, degrees, 0f) * new Vector3(0f, 0f, distance);

    private static BoxCollider Wall(Vector3 position) => new GameObject("Wall") { transform = { position = position } }.AddComponent<BoxCollider>();

    [Theory]
    [InlineData(-30f, 5f, 0.05f, false, true)]
    [InlineData(30f, 5f, -0.05f, true, false)]
    [InlineData(90f, 2.5f, -0.05f, true, false)]
    [InlineData(-90f, 2.5f, 0.05f, false, true)]
    public void ARacerOnASideRaySteersAwayFromIt(float bearing, float distance, float avoidance, bool right, bool left)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        OpponentFixture.Rival(Bearing(bearing, distance));
        host.StepSeconds(FirstScan);
        Assert.Equal(avoidance, rig.driver.avoidanceSteer, 4);
        Assert.Equal(right, rig.driver.somethingRight);
        Assert.Equal(left, rig.driver.somethingLeft);
        Assert.False(rig.driver.somethingFront);
        // Avoidance reaches the bike doubled and on top of the path steer: a rival on the left
        // gives 0.05, which adds 0.1 to newSteer.
        Assert.Equal(rig.driver.newSteer + 2f * avoidance, rig.bike.steerInput, 4);
    }

    [Fact]
    public void TheLastSideRayWithARacerDecidesTheAvoidance()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        // Alone, this rival would give -0.05 and the one on the left 0.05. A sum would be 0, so
        // the expected 0.05 shows that the left side ray's result replaces the earlier one.
        OpponentFixture.Rival(Bearing(30f, 5f), "Right diagonal");
        OpponentFixture.Rival(Bearing(-90f, 2f), "Left side");
        host.StepSeconds(FirstScan);
        Assert.True(rig.driver.somethingRight && rig.driver.somethingLeft);
        Assert.Equal(0.05f, rig.driver.avoidanceSteer, 4);
    }

    [Fact]
    public void WallsMarkTheSidesAndTheFrontButAreNotAvoidedOrOvertaken()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        Wall(Bearing(-90f, 2f));
        Wall(new Vector3(0f, 0f, 12f));
        host.StepSeconds(FirstScan);
        Assert.True(rig.driver.somethingLeft);
        Assert.True(rig.driver.somethingFront);
        // Exact zero, with no tolerance: a wall raises the flags but must leave the avoidance
        // steer untouched.
        Assert.Equal(0f, rig.driver.avoidanceSteer);
        Assert.Equal(AiState.FollowingPath, rig.driver.aiState);
    }

    [Fact]
    public void ARacerInTheIgnoreCollisionLayerIsNotARacerHit()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        GameObject ghost = OpponentFixture.Rival(Bearing(-30f, 5f));
        // Only the layer of the rival's first child changes. The ray still reports something on
        // the left, but the hit no longer counts as a racer, so no avoidance follows.
        ghost.transform.GetChild(0).gameObject.layer = LayerMask.NameToLayer("IgnoreCollision");
        host.StepSeconds(FirstScan);
        Assert.True(rig.driver.somethingLeft);
        Assert.Equal(0f, rig.driver.avoidanceSteer);
    }

    [Fact]
    public void TheScanRepeatsTenTimesASecondAndForgetsWhatHasGone()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        host.StepSeconds(0.9f);
        // The rival appears at 0.9 s, before the first scan. At 1.0 s the flag is still clear, and
        // at 1.1 s the scan's result has arrived.
        GameObject rival = OpponentFixture.Rival(Bearing(90f, 2f));
        host.StepSeconds(0.1f);
        Assert.False(rig.driver.somethingRight);
        host.StepSeconds(0.1f);
        Assert.True(rig.driver.somethingRight);
        EngineObject.Destroy(rival);
        // One scan interval of 0.1 s plus one 0.02 s frame, so a new scan is sure to run and clear
        // the flag after the rival is gone.
        host.StepSeconds(0.12f);
        Assert.False(rig.driver.somethingRight);
        Assert.Equal(0f, rig.driver.avoidanceSteer);
    }

    // Both ride +Z at 20 m/s; the stand-in bike reports 72 (a kilometres-per-hour bike), so the rival's speed is 72 too.
    // The rival is on the right outer ray, where it starts no overtake.
    [Theory]
    [InlineData(4f, 72f)]
    [InlineData(2f, 0.8f * 72f)]
    [InlineData(7f, 150f)]
    public void ARacerCloseAheadCapsTheSpeedTargetAtItsOwnSpeedAndBelowItWhenVeryClose(float gap, float expected)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        rig.bike.speed = 72f;
        // The extra 0.5 makes up for the distance between the rival's centre and the point where
        // the gap is measured. A gap of 4 caps the target at 72, a gap of 2 at 0.8 * 72 = 57.6,
        // and a gap of 7 leaves it at 150.
        GameObject rival = OpponentFixture.Rival(new Vector3(1.5f, 0f, gap + 0.5f));
        var rivalBody = rival.AddComponent<Rigidbody>();
        rivalBody.useGravity = false;
        // Equal velocities keep the gap constant while the scan is awaited; otherwise the racer
        // would close in and land in another case.
        rivalBody.velocity = rig.body.velocity = new Vector3(0f, 0f, 20f);
        host.StepSeconds(FirstScan);
        Assert.Equal(AiState.FollowingPath, rig.driver.aiState);
        Assert.Equal(expected, rig.driver.requiredSpeed, 1);
    }

    [Fact]
    public void AnOvertakeIsNotHeldToTheSpeedOfTheRacerItPasses()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        rig.bike.speed = 72f;
        // Straight ahead rather than 1.5 to the side, which is what makes the driver start an
        // overtake.
        GameObject rival = OpponentFixture.Rival(new Vector3(0f, 0f, 4f));
        var rivalBody = rival.AddComponent<Rigidbody>();
        rivalBody.useGravity = false;
        rivalBody.velocity = rig.body.velocity = new Vector3(0f, 0f, 20f);
        host.StepSeconds(FirstScan + 0.1f);
        Assert.Equal(AiState.Overtaking, rig.driver.aiState);
        // The same 150 as for a racer too far ahead to matter, although at a gap this small a
        // follower would be held to 72 or less.
        Assert.Equal(150f, rig.driver.requiredSpeed, 1);
    }
}
