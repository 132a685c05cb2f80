/*
 * Runs the physics sample in a headless host for 40 simulated seconds and checks the ride by
 * extremes. The scene must be registered in the catalogue before it is loaded. The loop then
 * samples the rider once per second, and the assertions read the collected maxima, the last track
 * index and the rear wheel's ground contact.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Samples;

namespace Redline.Tests.Showcases;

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
        float largestRoll = 0f;
        int index = 0;

        for (int second = 0; second < 40; second++)
        {
            host.StepSeconds(1f);
            fastest = Mathf.Max(fastest, rider.speed);
            // The last index is passed back in as the search start, so progress carries over from
            // one sample to the next.
            index = track.Nearest(rider.transform.position, index);
            farthestOff = Mathf.Max(farthestOff, Vector3.Distance(rider.transform.position, track.centre[index]));
            // DeltaAngle wraps the angle, so a roll of 359.995° counts as 0.005° and not as nearly
            // a full turn.
            largestRoll = Mathf.Max(largestRoll, Mathf.Abs(Mathf.DeltaAngle(rider.transform.eulerAngles.z, 0f)));
        }

        Assert.True(fastest > 25f, $"top speed {fastest} m/s");
        Assert.True(farthestOff < PhysicsShowcaseTrack.RoadWidth / 2f + 1f, $"left the road by {farthestOff} m");
        Assert.True(index > track.centre.Length / 3, $"only got to point {index}");
        Assert.True(largestRoll < 0.01f, $"the frozen roll let the bike lean {largestRoll}° over the banks and the crest");
        Assert.True(rider.rear!.GetGroundHit(out var hit));
        Assert.Equal("Asphalt", hit.collider!.material!.name);
    }
}
