/*
 * Rides the showcase scene headless with its own rider and checks that the ride stays on the road
 * at speed, and that two rides from one seed end alike. The scene must be registered in the
 * runtime's catalogue before it can be loaded by name; only then is there a rider to find.
 */
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Engine.Samples;

namespace Redline.Engine.Tests.Physics;

public class PhysicsShowcaseTests
{
    [Fact]
    public void ScreenshotRunRidesTheTestBikeRoundTheLoopOnTheRoad()
    {
        using var host = new HeadlessHost(new EngineOptions { launchMode = "screenshot", seed = 3, consoleLog = false, fileLog = false });
        PhysicsShowcase.Register(host.runtime.catalogue);
        host.LoadScene(PhysicsShowcase.SceneName);
        var rider = EngineObject.FindObjectOfType<PhysicsShowcaseRider>()!;
        var track = rider.track!;
        float fastest = 0f;
        float farthestOff = 0f;
        int index = 0;

        for (int second = 0; second < 40; second++)
        {
            host.StepSeconds(1f);
            fastest = Mathf.Max(fastest, rider.speed);
            // The index found goes into the next search, and its last value is the progress
            // checked below.
            index = track.Nearest(rider.transform.position, index);
            // Measured once a second to the nearest centre point, not to the line between points,
            // so it can include a little distance along the road.
            farthestOff = Mathf.Max(farthestOff, Vector3.Distance(rider.transform.position, track.centre[index]));
        }

        Assert.True(fastest > 25f, $"top speed {fastest} m/s");
        Assert.True(farthestOff < PhysicsShowcaseTrack.RoadWidth / 2f + 1f, $"left the road by {farthestOff} m");
        // This is where the ride ends, not the furthest point it reached.
        Assert.True(index > track.centre.Length / 3, $"only got to point {index}");
        Assert.True(rider.rear!.GetGroundHit(out var hit));
        Assert.Equal("Asphalt", hit.collider!.material!.name);
    }

    [Fact]
    public void TheSameRideTwiceEndsInExactlyTheSameState()
    {
        // Each call builds and disposes its own host, so the second ride inherits no bodies from
        // the first.
        Assert.Equal(RideAndRecord(), RideAndRecord());

        static string RideAndRecord()
        {
            using var host = new HeadlessHost(new EngineOptions { launchMode = "screenshot", seed = 3, consoleLog = false, fileLog = false });
            PhysicsShowcase.Register(host.runtime.catalogue);
            host.LoadScene(PhysicsShowcase.SceneName);
            var rider = EngineObject.FindObjectOfType<PhysicsShowcaseRider>()!;
            host.StepSeconds(10f);
            var body = rider.GetComponent<Rigidbody>()!;
            // Round-trip formatting keeps every bit, so any drift between the runs shows.
            return string.Join(" ", new[]
            {
                rider.transform.position.x, rider.transform.position.y, rider.transform.position.z,
                rider.transform.rotation.x, rider.transform.rotation.y, rider.transform.rotation.z, rider.transform.rotation.w,
                body.velocity.x, body.velocity.y, body.velocity.z, rider.rear!.rpm,
            }.Select(v => v.ToString("R", System.Globalization.CultureInfo.InvariantCulture)));
        }
    }
}
