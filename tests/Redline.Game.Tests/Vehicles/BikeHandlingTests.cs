using Redline.Engine;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles;

/// <summary>How the player's bike rides at the limit, in a person's hands (the arrow keys) and in a driver's.</summary>
public class BikeHandlingTests
{
    sealed class TestDriver : Behaviour, IBikeDriver;

    /// <summary>Speed units of the player's bike (m/s × 2.7) for 110 and 40 km/h.</summary>
    const float EntrySpeed = 110f / 3.6f * BikeControl.SpeedFactor, ExitSpeed = 40f / 3.6f * BikeControl.SpeedFactor;

    // Full brakes while leaned into a right-hander: the bike slows hard, keeps turning the way it was
    // turning and never slides more than a little sideways, let alone spins round.
    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    [InlineData(5, false)]
    public void BrakingHardInABendSlowsTheBikeOnItsLine(int index, bool driven)
    {
        using var bikes = new BikeFixture();
        var bike = bikes.Player(index);
        IBikeControls controls = bike;
        if (driven) bike.gameObject.AddComponent<TestDriver>();
        var keys = bikes.host.input;
        bikes.host.Step();
        controls.controllable = true;

        void Ride(float throttle, float brake, float steer)
        {
            if (driven)
            {
                controls.motorInput = throttle;
                controls.brakeInput = brake;
                controls.steerInput = steer;
            }
            else
            {
                Hold(keys, KeyCode.UpArrow, throttle > 0f);
                Hold(keys, KeyCode.DownArrow, brake > 0f);
                Hold(keys, KeyCode.RightArrow, steer > 0f);
            }
            bikes.host.Step();
        }

        for (int i = 0; i < 500 && bike.speed < EntrySpeed; i++) Ride(1f, 0f, 0f);
        for (int i = 0; i < 50; i++) Ride(bike.speed < EntrySpeed ? 1f : 0f, 0f, 0.3f);
        float heading = bike.transform.eulerAngles.y, worstSlide = 0f, seconds = 0f;
        while (bike.speed > ExitSpeed && seconds < 4f)
        {
            Ride(0f, 1f, 0.3f);
            seconds += bikes.host.frameTime;
            worstSlide = MathF.Max(worstSlide, MathF.Abs(Slide(bike)));
        }
        float turned = Mathf.DeltaAngle(heading, bike.transform.eulerAngles.y);
        Assert.True(bike.speed <= ExitSpeed, $"still {bike.speed:0} after {seconds:0.0} s of braking");
        Assert.True(seconds < 2.5f, $"{seconds:0.00} s from 110 to 40 km/h");
        Assert.True(worstSlide < 15f, $"slid {worstSlide:0} degrees sideways");
        Assert.InRange(turned, 5f, 150f);
    }

    static void Hold(Engine.Host.ScriptedInput keys, KeyCode key, bool down)
    {
        if (down) keys.Hold(key);
        else keys.Release(key);
    }

    /// Degrees between where the bike points and where it goes, seen from above.
    static float Slide(BikeControl bike)
    {
        var velocity = bike.rigid!.velocity;
        velocity.y = 0f;
        var forward = bike.transform.forward;
        forward.y = 0f;
        return velocity.magnitude < 2f ? 0f : Vector3.SignedAngle(forward, velocity, Vector3.up);
    }
}
