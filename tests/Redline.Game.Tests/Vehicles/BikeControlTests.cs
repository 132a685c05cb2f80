/*
 * Pins down the player bike's engine, gearbox, wheelie gauge, nitro and input handling. Formula
 * tests call BikeControl's static methods with plain numbers. Gauge tests set the bike's fields
 * and call StepWheelie or StepNitro directly, so that no physics frame changes speed or gear in
 * between. Riding tests hold keys, gamepad axes or on-screen buttons and let the fixture's host
 * run whole frames. Tests with a bike step one frame before they use its state.
 */
using Redline.Engine;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles;

public class BikeControlTests
{
    /// <summary>
    /// The table index is rpm / 250 rounded down, without blending between entries: 249 still reads
    /// entry 0, 2400 / 250 = 9.6 reads entry 9. At 9000 the index would be 36, and the result is
    /// the same 0.05 as at 5250.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.6f)]
    [InlineData(249f, 0.6f)]
    [InlineData(250f, 0.65f)]
    [InlineData(1750f, 1f)]
    [InlineData(2400f, 0.95f)]
    [InlineData(5200f, 0.1f)]
    [InlineData(5250f, 0.05f)]
    [InlineData(9000f, 0.05f)]
    public void EfficiencyComesFromTheTablePer250Rpm(float rpm, float efficiency) => Assert.Equal(efficiency, BikeControl.Efficiency(rpm, BikeControl.DefaultEfficiencyTable, 250f));

    /// <summary>
    /// The rows fit 0.95 × rpm + 0.02 × drive × ratio: 950 + 180 = 1130, and in reverse 950 + 200 =
    /// 1150, as the two negative signs cancel. The first row would reach 5130 + 1800 = 6930, past
    /// 5500, so it drops to 5200.
    /// </summary>
    [Theory]
    [InlineData(5400f, 10000f, 9f, 5200f)]
    [InlineData(1000f, 1000f, 9f, 1130f)]
    [InlineData(1000f, -1000f, -10f, 1150f)]
    public void EngineSpeedFollowsTheDriveAndTheLimiterCutsPast5500(float rpm, float drive, float ratio, float next) =>
        Assert.Equal(next, BikeControl.NextMotorRPM(rpm, drive, ratio), 2);

    [Fact]
    public void TheManualGearboxGoesReverseNeutralFirstAndBack()
    {
        using var bikes = new BikeFixture();
        var bike = bikes.Player();
        bike.bikeSetting.automaticGear = false;
        bikes.host.Step();
        bike.NeutralGear = false;
        var gears = new List<string>();
        // Gear 0 stands for both neutral and reverse; NeutralGear tells them apart.
        string Gear() => bike.currentGear == 0 ? bike.NeutralGear ? "N" : "R" : bike.currentGear.ToString();
        // Starting in reverse, two shifts up pass neutral into first, and three down lead back to
        // reverse, where the last one changes nothing.
        foreach (var up in new[] { true, true, false, false, false })
        {
            // Waits out the shift delay, or the next change would be ignored.
            bikes.Seconds(1.1f);
            if (up) bike.ShiftUp();
            else bike.ShiftDown();
            gears.Add(Gear());
        }
        Assert.Equal(["N", "1", "N", "R", "R"], gears);
    }

    [Fact]
    public void GearChangesWaitForTheShiftDelay()
    {
        using var bikes = new BikeFixture();
        var bike = bikes.Player();
        bikes.host.Step();
        bike.ShiftUp();
        // Comes in the same frame as the shift before it, so it is dropped and not queued: the
        // bike is still in first afterwards and needs a new call once the delay is over.
        bike.ShiftUp();
        Assert.Equal(1, bike.currentGear);
        bikes.Seconds(1.05f);
        bike.ShiftUp();
        Assert.Equal(2, bike.currentGear);
    }

    [Fact]
    public void TheWheelieGaugeDrainsWhileWheelingAndRefillsAfter()
    {
        using var bikes = new BikeFixture();
        var bike = bikes.Player();
        bikes.host.Step();
        bike.powerShift = 100f;
        bike.shiftmotor = true;
        bike.shift = true;
        bike.currentGear = 2;
        bike.speed = 60f;
        // Fifty steps of 0.02 s make one second. The gauge loses 10 a second while wheeling, 100
        // to 90, and the second loop regains 5 a second, 90 to 95.
        for (int i = 0; i < 50; i++) bike.StepWheelie(0.02f);
        Assert.True(bike.shifting);
        Assert.Equal(90f, bike.powerShift, 2);
        Assert.Equal(bike.bikeSetting.shiftPower, bike.curTorque);
        bike.shift = false;
        for (int i = 0; i < 50; i++) bike.StepWheelie(0.02f);
        Assert.False(bike.shifting);
        Assert.Equal(95f, bike.powerShift, 2);
        Assert.Equal(bike.bikeSetting.bikePower, bike.curTorque);
    }

    [Fact]
    public void AnEmptyWheelieGaugeWaitsUntilItIsBackAboveTwenty()
    {
        using var bikes = new BikeFixture();
        var bike = bikes.Player();
        bikes.host.Step();
        // One step drains 10 × 0.02 = 0.2, more than the 0.1 left, so the first step empties the
        // gauge and clears shiftmotor. The button stays held throughout, yet wheeling resumes only
        // once the gauge is above 20.
        bike.powerShift = 0.1f;
        bike.shiftmotor = true;
        bike.shift = true;
        bike.currentGear = 3;
        bike.speed = 80f;
        bike.StepWheelie(0.02f);
        Assert.False(bike.shiftmotor);
        bike.StepWheelie(0.02f);
        Assert.False(bike.shifting);
        bike.powerShift = 20.5f;
        bike.StepWheelie(0.02f);
        Assert.True(bike.shiftmotor);
    }

    [Theory]
    [InlineData(1, 30f, true)]
    [InlineData(1, 15f, false)]
    [InlineData(0, 30f, false)]
    public void NitroFiresInGearAboveTwenty(int gear, float speed, bool fires)
    {
        using var bikes = new BikeFixture();
        var bike = bikes.Player();
        bikes.host.Step();
        bike.currentGear = gear;
        bike.speed = speed;
        // One second of firing costs 10, so 100 falls to 90. Too little speed, or gear 0, leaves
        // the gauge full.
        for (int i = 0; i < 50; i++)
        {
            // Set again before each step, so the result does not depend on whether a step clears
            // it.
            bike.useNose = true;
            bike.StepNitro(0.02f);
        }
        Assert.Equal(fires ? 90f : 100f, bike.NosePower, 2);
    }

    [Fact]
    public void HoldingMoreThan150ForAbout4SecondsRefillsNitro()
    {
        using var bikes = new BikeFixture();
        var bike = bikes.Player();
        bikes.host.Step();
        bike.NosePower = 40f;
        bike.speed = 160f;
        // 200 steps are 4.0 s, just short of the reward; the ten steps below bring it to 4.2 s.
        // The speed stays at 160 because no frame runs to change it.
        for (int i = 0; i < 200; i++) bike.StepNitro(0.02f);
        Assert.False(bike.isrewardgiven);
        Assert.Equal(40f, bike.NosePower);
        for (int i = 0; i < 10; i++) bike.StepNitro(0.02f);
        Assert.True(bike.isrewardgiven);
        Assert.True(bike.NosePower > 40f);
    }

    [Fact]
    public void APlayerBikeAcceleratesShiftsAndTopsOutWithTheUpArrow()
    {
        using var bikes = new BikeFixture();
        var bike = bikes.Player(3);
        bikes.host.Step();
        bikes.host.input.Hold(KeyCode.UpArrow);
        bikes.Seconds(4f);
        Assert.True(bike.speed > 60f, $"speed after 4 s: {bike.speed}");
        // Nothing here calls ShiftUp, so reaching second gear shows the automatic gearbox at work.
        Assert.True(bike.currentGear >= 2, $"gear {bike.currentGear}");
        bikes.Seconds(10f);
        Assert.InRange(bike.speed, bike.bikeSetting.LimitForwardSpeed * 0.9f, bike.bikeSetting.LimitForwardSpeed * 1.02f);
    }

    [Fact]
    public void BrakingHardSlowsTheBikeWithoutLockingTheRearWheel()
    {
        using var bikes = new BikeFixture();
        var bike = bikes.Player(2);
        bikes.host.Step();
        bikes.host.input.Hold(KeyCode.UpArrow);
        bikes.Seconds(6f);
        float from = bike.speed;
        bikes.host.input.Release(KeyCode.UpArrow);
        bikes.host.input.Hold(KeyCode.DownArrow);
        float stopped = 0f;
        for (int i = 0; i < 300 && bike.speed > 5f; i++)
        {
            bikes.host.Step();
            // Index 1 is the rear wheel. Below a speed of 10 it may stand still, since the bike is
            // almost stopped.
            Assert.True(bike.wheels[1].collider.rpm > 0f || bike.speed < 10f, $"rear wheel locked at {bike.speed}");
            stopped += 0.02f;
        }
        Assert.True(bike.speed <= 5f, $"still {bike.speed} after braking from {from}");
        // Dividing by SpeedFactor turns the speed into m/s, and dividing by 5 gives the time at 5
        // m/s². From 81, with a factor of 2.7, that is 30 m/s and at most 6 s. The lower bound
        // rejects an implausibly sudden stop.
        Assert.InRange(stopped, 0.5f, from / BikeControl.SpeedFactor / 5f);
    }

    [Fact]
    public void AnActiveDriverRidesThePlayersBikeInPlaceOfTheKeys()
    {
        using var bikes = new BikeFixture();
        var bike = bikes.Player();
        var driver = bike.gameObject.AddComponent<TestDriver>();
        bikes.host.Step();
        IBikeControls controls = bike;
        controls.motorInput = 1f;
        // The held brake key must have no effect while the driver is enabled. It stays held, so
        // disabling the driver later shows the keys taking over again as a negative accel.
        bikes.host.input.Hold(KeyCode.DownArrow);
        bikes.Seconds(3f);
        Assert.True(bike.speed > 30f, $"speed {bike.speed}");
        Assert.True(bike.drivenByDriver);
        driver.enabled = false;
        bikes.Seconds(0.1f);
        Assert.True(bike.accel < 0f);
    }

    [Fact]
    public void TheControllerRidesThePlayersBikeToo()
    {
        using var bikes = new BikeFixture();
        var bike = bikes.Player();
        bikes.host.Step();
        var pad = bikes.host.input;
        pad.ConnectGamepad();
        pad.SetGamepadAxis(GamepadAxis.RightTrigger, 1f);
        pad.SetGamepadAxis(GamepadAxis.LeftX, 1f);
        bikes.Seconds(2f);
        Assert.Equal(1f, bike.accel, 2);
        Assert.Equal(1f, bike.steer, 2);
        Assert.True(bike.speed > 10f, $"speed {bike.speed}");
    }

    [Fact]
    public void HoldingAnOnScreenPedalTakesOverFromTheKeys()
    {
        using var bikes = new BikeFixture();
        var bike = bikes.Player();
        bikes.host.Step();
        // Held for the whole test, so accel turns negative as soon as the on-screen pedal is
        // released.
        bikes.host.input.Hold(KeyCode.DownArrow);
        VirtualInput.SetButtonDown("Race");
        VirtualInput.SetButtonDown("Left");
        bikes.Seconds(0.5f);
        Assert.Equal(1f, bike.accel);
        Assert.Equal(-1f, bike.steer);
        VirtualInput.SetButtonUp("Race");
        VirtualInput.SetButtonUp("Left");
        bikes.Seconds(0.5f);
        Assert.True(bike.accel < 0f);
    }

    /// <summary>
    /// Throttle and steering are decided separately: a finger on one must not silence the keys for
    /// the other.
    /// </summary>
    [Fact]
    public void TheKeysStillGiveWhatTheOnScreenFingerDoesNotHold()
    {
        using var bikes = new BikeFixture();
        var bike = bikes.Player();
        bikes.host.Step();
        // The mouse holds the throttle; the keys steer.
        VirtualInput.SetButtonDown("Race");
        bikes.host.input.Hold(KeyCode.RightArrow);
        bikes.Seconds(0.5f);
        Assert.Equal((1f, 1f), (bike.accel, bike.steer));
        // The mouse holds a steering button; the keys give the throttle and the brake.
        VirtualInput.SetButtonUp("Race");
        VirtualInput.SetButtonDown("Left");
        bikes.host.input.Release(KeyCode.RightArrow);
        bikes.host.input.Hold(KeyCode.UpArrow);
        bikes.Seconds(0.5f);
        Assert.Equal(-1f, bike.steer);
        Assert.True(bike.accel > 0.5f, $"accel {bike.accel}");
        bikes.host.input.Hold(KeyCode.Space);
        bikes.host.Step();
        Assert.True(bike.brake);
        // VirtualInput is set through static calls and not through the fixture's host, so the
        // button is let go here.
        VirtualInput.SetButtonUp("Left");
    }

    /// <summary>
    /// Has no logic of its own: the test gives the commands through IBikeControls, and what counts
    /// is that the component is present and enabled.
    /// </summary>
    sealed class TestDriver : Behaviour, IBikeDriver;
}
