/*
 * Checks that each racer bike shows either its detailed or its far model, never both, depending on
 * its distance from the camera. It runs once for each camera tag the switch must recognise.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles;

public class BikeLevelOfDetailTests
{
    [Theory]
    [InlineData("MainCamera")]
    [InlineData(RaceManager.ChaseCameraTag)]
    public void ABikeBeyondFiftyMetresShowsItsFarVersion(string cameraTag)
    {
        using var bikes = new BikeFixture();
        var near = bikes.Racer(0, new Vector3(0f, 0f, 10f));
        var away = bikes.Racer(1, new Vector3(0f, 0f, 80f));
        // The camera stays at the origin, which puts the bikes 10 m and 80 m away, one on either
        // side of the 50 m limit.
        new GameObject("Camera") { tag = cameraTag }.AddComponent<Camera>();
        bikes.host.Step(2);
        foreach (var (bike, far) in new[] { (near, false), (away, true) })
        {
            var lod = bike.GetComponent<BikeLevelOfDetail>()!;
            Assert.Equal(far, lod.far!.activeSelf);
            Assert.Equal(!far, lod.detailed!.activeSelf);
        }
    }
}
