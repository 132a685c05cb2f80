/*
 * Measures the slipstream as the speed difference between two runs that are alike except for the
 * tow switch. Each run builds its own fixture, throttles one bike, sets it to a fixed speed and
 * reads its speed 0.3 seconds later, so what engine and drag do to both runs drops out in the
 * subtraction. The four cases cross the player's bike or a racer's with a racer 16 m ahead or
 * none.
 */
using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles;

// The tow behind another racer is the racers' and the player's alike, and nobody is towed by itself.
public class SlipstreamTests
{
    // Hands the player's bike to the test's inputs.
    private sealed class TestDriver : Behaviour, IBikeDriver;

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ABikeIsTowedOnlyWithARacerCloseAhead(bool playersBike, bool racerAhead)
    {
        float Gain(bool tow)
        {
            using var bikes = new BikeFixture();
            if (racerAhead) bikes.Racer(1, new Vector3(0, 0, 16));
            IBikeControls controls = playersBike ? bikes.Player(0) : bikes.Racer(0);
            var bike = (Behaviour)controls;
            if (bike is BikeControl player)
            {
                player.enableSlipstream = tow;
                player.gameObject.AddComponent<TestDriver>();
            }
            else ((Motorbike_Controller)bike).enableSlipstream = tow;
            controls.controllable = true;
            controls.motorInput = 1f;
            bikes.Seconds(0.5f);
            var body = bike.GetComponent<Rigidbody>()!;
            // Both runs start the measured stretch at 16 m/s, whatever the first half second made
            // of their speed.
            body.velocity = bike.transform.forward * 16f;
            bikes.Seconds(0.3f);
            return body.velocity.magnitude;
        }
        float pulled = Gain(tow: true) - Gain(tow: false);
        if (racerAhead) Assert.InRange(pulled, 0.4f, 1.2f);
        else Assert.Equal(0f, pulled, 3);
    }
}
