using Redline.Engine;
using Redline.Game.Content.Bikes;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Vehicles;

public class RacerLeanTests
{
    // The wheel colliders ride on the upright body while the visual chassis leans into the bend: the
    // visual wheels must lean with it, staying on their axles, and the fork and bars with the frame.
    [Fact]
    public void ALeaningRacerKeepsItsWheelsOnTheirAxlesAndItsForkOnTheFrame()
    {
        using var bikes = new BikeFixture();
        var racer = bikes.Racer(2);
        bikes.host.Step();
        racer.controllable = true;
        racer.motorInput = 0.8f;
        bikes.Seconds(2f);
        racer.steerInput = 0.6f;
        bikes.Seconds(1.5f);
        Assert.True(Mathf.Abs(racer.lean) > 20f, $"lean {racer.lean:0.0}");

        var chassis = racer.chassis!.transform;
        foreach (var (axle, wheel) in new[] { (BikeParts.FrontAxle, BikeParts.FrontWheel), (BikeParts.RearAxle, BikeParts.RearWheel) })
        {
            var onChassis = chassis.Find(axle)!;
            // Only the suspension's travel along the body's up separates them.
            Assert.InRange((onChassis.Find(wheel)!.position - onChassis.position).magnitude, 0f, 0.06f);
        }
        Assert.InRange(Vector3.Angle(racer.handlebars!.transform.up, chassis.up), 0f, 0.5f);
    }
}
