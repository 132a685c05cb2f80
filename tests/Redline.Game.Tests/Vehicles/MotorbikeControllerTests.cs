/*
 * Covers the motorbike controller in two ways. The static calculations for speed readout, gears,
 * steering range and crash volume are called directly with tables of values. The riding behaviour
 * runs on a bike from BikeFixture, which is stepped once or left to settle, then given control and
 * inputs or a forced velocity, and read after further steps.
 */
using Redline.Engine;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles;

public class MotorbikeControllerTests
{
    /// <summary>
    /// Each row is divided by the unit's factor so that the readout multiplies back to it. 12.5
    /// goes down to 12 and 13.5 up to 14, which ordinary half-up rounding would not give.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 12f)]
    [InlineData(13.5f, 14f)]
    [InlineData(13.49f, 13f)]
    [InlineData(0f, 0f)]
    public void SpeedReadoutRoundsHalvesToEven(float units, float shown)
    {
        Assert.Equal(shown, Motorbike_Controller.SpeedReadout(units / 3.6f, SpeedUnit.KPH), 3);
        Assert.Equal(shown, Motorbike_Controller.SpeedReadout(units / 2.237f, SpeedUnit.MPH), 3);
    }

    /// <summary>
    /// Entries rise by 150 / 6 = 25, except the last, which is 150 + 60 = 210 instead of 125.
    /// </summary>
    [Fact]
    public void DefaultGearTableEndsSixtyAboveTopSpeed() =>
        Assert.Equal([0f, 25f, 50f, 75f, 100f, 210f], Motorbike_Controller.GearTable(150f, 6));

    /// <summary>
    /// The table entry at the current gear is the inclusive upshift speed, so gear 1 shifts at 25,
    /// but not with a rear wheel at 0 rpm. Gear 2 drops below 25. A speed of 60 in gear 1 still
    /// gives only gear 2, and gear 5, the last index, stays put.
    /// </summary>
    [Theory]
    [InlineData(1, 25f, 100f, 2)]
    [InlineData(2, 24f, 100f, 1)]
    [InlineData(1, 25f, 0f, 1)]
    [InlineData(1, 60f, 100f, 2)]
    [InlineData(5, 400f, 100f, 5)]
    [InlineData(4, 10f, 100f, 3)]
    public void GearsShiftAtMostOneEachWay(int gear, float speed, float rearRpm, int expected) =>
        Assert.Equal(expected, Motorbike_Controller.NextGear(gear, speed, Motorbike_Controller.GearTable(150f, 6), rearRpm));

    /// <summary>
    /// The rows fit a straight fall of 5 degrees per 150 of speed, from 30 down to a floor of 15
    /// reached at 450, three times the top speed.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f)]
    [InlineData(150f, 25f)]
    [InlineData(450f, 15f)]
    [InlineData(900f, 15f)]
    public void SteeringRangeShrinksWithSpeed(float speed, float range) =>
        Assert.Equal(range, Motorbike_Controller.SteerRange(30f, speed, 150f), 3);

    /// <summary>
    /// Volume is (speed - 5) / 95 held between 0 and 1, so 52.5 gives 47.5 / 95 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(3f, 0f)]
    [InlineData(52.5f, 0.5f)]
    [InlineData(100f, 1f)]
    [InlineData(180f, 1f)]
    public void CrashVolumeRisesFromFiveToAHundred(float speed, float volume) =>
        Assert.Equal(volume, Motorbike_Controller.CrashVolume(speed), 3);

    [Fact]
    public void SteerInputBeyondOneStillGivesOnlyTheFullLock()
    {
        using var bikes = new BikeFixture();
        var bike = bikes.Racer();
        bikes.host.Step();
        bike.controllable = true;
        bike.steerInput = 2f;
        bikes.host.Step(2);
        Assert.Equal(bike.maxSteerAngle, bike.frontWheelCollider!.steerAngle, 3);
    }

    [Fact]
    public void BrakeHeldAtAStandstillReversesUnderTheReverseCap()
    {
        using var bikes = new BikeFixture();
        var bike = bikes.Racer();
        bikes.Seconds(1f);
        bike.controllable = true;
        bike.brakeInput = 1f;
        bikes.host.Step(2);
        Assert.True(bike.reversing);
        Assert.Equal(10f, bike.speedLimit);
        // At a standstill the brake input becomes negative drive torque, and brake torque must be
        // zero or the wheel would work against itself.
        Assert.Equal(-bike.engineTorque, bike.rearWheelCollider!.motorTorque, 3);
        Assert.Equal(0f, bike.rearWheelCollider.brakeTorque);
        bikes.Seconds(6f);
        Assert.True(bike.velocityDir.z < -0.5f, $"rolls backwards, {bike.velocityDir.z}");
        // currentSpeed stays positive while the bike rolls backwards. The upper bound leaves 1
        // unit of overshoot above the cap of 10.
        Assert.InRange(bike.currentSpeed, 1f, 11f);
    }

    [Fact]
    public void RollingWithoutInputsSlowsTheBikeAndStandingStillDoesNot()
    {
        using var bikes = new BikeFixture();
        var bike = bikes.Racer();
        bikes.Seconds(1f);
        bike.controllable = true;
        var body = bike.rigid!;
        body.velocity = bike.transform.forward * 10f;
        bikes.Seconds(1f);
        // One second of coasting must take off some speed without stopping the bike, and the next
        // check rules out a reversal.
        Assert.InRange(body.velocity.magnitude, 1f, 9.8f);
        Assert.True(Vector3.Dot(body.velocity, bike.transform.forward) > 0f);
    }

    [Fact]
    public void AFullTankFiresForFourSecondsWithTheTopSpeedRaised()
    {
        using var bikes = new BikeFixture();
        var bike = bikes.Racer();
        bike.enableNitro = true;
        bike.topSpeed = 150f;
        bikes.host.Step();
        bike.controllable = true;
        bike.motorInput = 1f;
        bike.usingNitro = true;
        bikes.host.Step();
        Assert.Equal(bike.nitroTopSpeed, bike.topSpeed);
        bikes.Seconds(3.9f);
        // A tank of 1 drained at 0.25 per second holds 0.025 after 3.9 s, a little less with the
        // step taken before.
        Assert.InRange(bike.nitroCapacity, 0.001f, 0.05f);
        bikes.Seconds(0.2f);
        Assert.Equal(0f, bike.nitroCapacity);
        // The extra step means the top speed need not drop in the same step in which the tank runs
        // dry.
        bikes.host.Step();
        Assert.Equal(bike.configuredTopSpeed, bike.topSpeed);

        bike.motorInput = 0f;
        // Closing the throttle is not enough to refill. The tank gains only once usingNitro is
        // off, at about 0.1 per second.
        bikes.Seconds(1f);
        Assert.Equal(0f, bike.nitroCapacity);
        bike.usingNitro = false;
        bikes.Seconds(1f);
        Assert.InRange(bike.nitroCapacity, 0.09f, 0.11f);
    }

    [Fact]
    public void TheChassisNeverLeansPastItsLimit()
    {
        using var bikes = new BikeFixture();
        var bike = bikes.Racer();
        bikes.Seconds(0.5f);
        var body = bike.rigid!;
        for (int i = 0; i < 30; i++)
        {
            // Velocity and yaw rate are forced again before each step so that physics cannot damp
            // the turn before the lean reaches its limit. A positive yaw rate leans the bike to
            // the negative side.
            body.velocity = bike.transform.forward * 20f;
            body.angularVelocity = new Vector3(0f, 2f, 0f);
            bikes.host.Step();
            Assert.InRange(bike.lean, -bike.maxLeanAngle, bike.maxLeanAngle);
        }
        Assert.Equal(-bike.maxLeanAngle, bike.lean, 1);
    }
}
