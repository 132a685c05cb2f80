/*
 * Follows an opponent driver from its target to the inputs it hands the bike. Each frame the
 * driver derives a required speed and an aim point, turns them into throttle and steer, and passes
 * these through FeedInput, which splits them into motor, brake and steering. Most tests use the
 * Driver helper to start from a quiet, predictable state, then change one condition and step
 * again. The tests of FeedInput call it directly without a step, so nothing else can alter the
 * result.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles.Opponent;

public class OpponentNavigationTests
{
    /// <summary>
    /// Custom keeps Start from replacing the sensitivity given here, and zero wander makes the
    /// throttle repeatable. The bike's speed is set by hand, and two steps let the driver start and
    /// compute its first inputs.
    /// </summary>
    private static OpponentFixture.Driver Driver(HeadlessHost host, float speed, float accelerationSensitivity = 1f)
    {
        var rig = OpponentFixture.Racer(Vector3.zero);
        rig.driver.difficulty = AiDifficulty.Custom;
        rig.driver.accelerationWander = 0f;
        rig.driver.accelerationSensitivity = accelerationSensitivity;
        rig.bike.speed = speed;
        host.Step(2);
        return rig;
    }

    /// <summary>
    /// Throttle is (150 - speed) * sensitivity, held to at most 1. At 149 with 0.5 that is 0.5, and
    /// at 148 with 1 the result of 2 is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.5f, 1f)]
    [InlineData(149f, 0.5f, 0.5f)]
    [InlineData(150f, 0.5f, 0f)]
    [InlineData(148f, 1f, 1f)]
    public void ThrottleGrowsWithTheShortfallBelowTheSpeedTarget(float speed, float sensitivity, float expected)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = Driver(host, speed, sensitivity);
        Assert.Equal(150f, rig.driver.requiredSpeed);
        Assert.Equal(expected, rig.driver.throttle, 4);
        Assert.Equal(expected, rig.bike.motorInput, 4);
        Assert.Equal(0f, rig.bike.brakeInput);
    }

    [Fact]
    public void AboveTheTargetTheDriverBrakesByItsBrakeSensitivity()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = Driver(host, 150.5f);
        // A negative shortfall is scaled by the brake sensitivity instead: (150 - 150.5) * 0.8 =
        // -0.4, sent as 0.4 of brake with no motor.
        rig.driver.brakeSensitivity = 0.8f;
        host.Step(2);
        Assert.Equal(-0.4f, rig.driver.throttle, 4);
        Assert.Equal(0f, rig.bike.motorInput);
        Assert.Equal(0.4f, rig.bike.brakeInput, 4);
    }

    /// <summary>
    /// Steer is the signed angle times 0.01, so 45 degrees gives 0.45, while 150 would give 1.5 and
    /// is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(45f, 0.45f)]
    [InlineData(-45f, -0.45f)]
    [InlineData(150f, 1f)]
    [InlineData(-150f, -1f)]
    public void SteerFollowsTheAngleToTheAimPoint(float degrees, float expected)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = Driver(host, 50f);
        rig.target.position = Quaternion.Euler(0f, degrees, 0f) * new Vector3(0f, 0f, 20f);
        host.Step();
        Assert.Equal(degrees, rig.driver.targetAngle, 2);
        Assert.Equal(expected, rig.driver.newSteer, 4);
        Assert.Equal(expected, rig.bike.steerInput, 4);
    }

    [Fact]
    public void ABendAheadOrASpinCutsTheTargetToTheCautionSpeed()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = Driver(host, 40f);
        rig.target.rotation = Quaternion.Euler(0f, 45f, 0f);
        host.Step();
        Assert.Equal(45f, rig.driver.aproachingAngle, 2);
        // The two 45s are unrelated. A bend of 45 degrees means full caution, and the caution
        // speed is 150 - 105 = 45.
        Assert.Equal(45f, rig.driver.requiredSpeed, 2);

        rig.target.rotation = Quaternion.Euler(0f, 22.5f, 0f);
        host.Step();
        Assert.Equal(0.5f, rig.driver.cautionRequired, 3);
        // Half the angle gives half the caution, so the target speed is 97.5.
        Assert.Equal(150f - 0.5f * 105f, rig.driver.requiredSpeed, 2);

        rig.target.rotation = Quaternion.identity;
        // With the target straight ahead again, the spin alone has to raise the caution to full.
        rig.body.angularVelocity = new Vector3(0f, 1.5f, 0f);
        rig.driver.FeedInput(0f, 0f, 0f);
        host.Step();
        Assert.Equal(1f, rig.driver.cautionRequired, 2);
    }

    [Fact]
    public void HardHoldsTheFullThrottleAndEasyWandersBetweenAQuarterAndAll()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var hard = Driver(host, 0f);
        hard.driver.SetDifficulty(AiDifficulty.Hard);
        var easy = OpponentFixture.Racer(new Vector3(50f, 0f, 0f), "Easy");
        // Only the field is set, and Start applies the preset on the first step of the loop. At
        // zero speed the shortfall saturates the throttle, leaving wander as the sole cause of
        // variation.
        easy.driver.difficulty = AiDifficulty.Easy;
        easy.bike.speed = 0f;
        var seen = new List<float>();
        for (int i = 0; i < 300; i++)
        {
            host.Step();
            Assert.Equal(1f, hard.driver.throttle);
            seen.Add(easy.driver.throttle);
        }
        // Easy draws a wander of at most 0.75, which can take the full throttle down to 0.25 and
        // no lower.
        Assert.All(seen, t => Assert.InRange(t, 0.25f, 1f));
        Assert.True(seen.Max() - seen.Min() > 0.05f, "the wander moves the throttle");
    }

    [Fact]
    public void WanderShiftsTheAimAlongTheTargetsRightByAtMostItsDistance()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = Driver(host, 50f);
        rig.driver.maxWanderDistance = 3f;
        rig.driver.wanderRate = 1f;
        float widest = 0f;
        for (int i = 0; i < 300; i++)
        {
            host.Step();
            Vector3 aim = rig.driver.offsetTargetPos - rig.target.position;
            // The target is not rotated, so its right is the world x axis and no shift may appear
            // along z.
            Assert.Equal(0f, aim.z, 4);
            Assert.InRange(aim.x, -3f, 3f);
            widest = Mathf.Max(widest, Mathf.Abs(aim.x));
        }
        // Rules out noise stuck near zero, which would satisfy the range check.
        Assert.True(widest > 0.5f);
    }

    /// <summary>
    /// The brake argument is a signed request of which only the negative part brakes, so 0.6 gives
    /// no brake and -0.5 gives 0.5. In reverse the motor is cut, the brake goes to full whatever
    /// was asked, and the steer changes sign.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.6f, 0.3f, false, 0.6f, 0f, 0.3f)]
    [InlineData(1.7f, 0f, 0f, false, 1f, 0f, 0f)]
    [InlineData(-0.5f, -0.5f, -0.2f, false, 0f, 0.5f, -0.2f)]
    [InlineData(0.8f, 0.8f, 0.4f, true, 0f, 1f, -0.4f)]
    public void FeedInputTurnsANegativeRequestIntoBrakingAndReversingIntoBrakeWithMirroredSteer(
        float motor, float brake, float steer, bool reverse, float throttleOut, float brakeOut, float steerOut)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        rig.driver.reverse = reverse;
        rig.driver.FeedInput(motor, brake, steer);
        Assert.Equal(throttleOut, rig.bike.motorInput, 4);
        Assert.Equal(brakeOut, rig.bike.brakeInput, 4);
        Assert.Equal(steerOut, rig.bike.steerInput, 4);
    }

    [Fact]
    public void AvoidanceSteerReachesTheBikeTwice()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        rig.driver.avoidanceSteer = 0.05f;
        rig.driver.FeedInput(1f, 1f, 0.3f);
        // The avoidance term counts double: 0.3 + 2 * 0.05 = 0.4.
        Assert.Equal(0.4f, rig.bike.steerInput, 4);
    }

    [Fact]
    public void ABrakeZoneOrAKnockOutSetsTheTargetToTheBrakeSpeed()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = Driver(host, 30f);
        rig.driver.brakezone = true;
        rig.driver.brakeSpeed = 60f;
        host.Step();
        Assert.Equal(60f, rig.driver.topSpeed);
        Assert.Equal(60f, rig.driver.requiredSpeed);
        rig.driver.brakezone = false;
        // Either flag alone holds the limit at the brake speed. Only with both cleared does it go
        // back to 150.
        rig.stats.knockedOut = true;
        host.Step();
        Assert.Equal(60f, rig.driver.topSpeed);
        rig.stats.knockedOut = false;
        host.Step();
        Assert.Equal(150f, rig.driver.topSpeed);
    }

    [Fact]
    public void WithoutATargetNothingIsSent()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        rig.stats.target = null;
        // A non-zero steer shows whether the driver wrote anything, since a written zero would
        // otherwise go unnoticed.
        rig.bike.steerInput = 0.7f;
        host.Step(3);
        Assert.Equal(0.7f, rig.bike.steerInput);
        Assert.Equal(0f, rig.bike.motorInput);
    }
}
