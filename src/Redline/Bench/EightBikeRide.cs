using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Samples;

namespace Redline.Bench;

/// <summary>Eight test bikes on autopilot on a track-sized mesh, in a headless host stepping 20 ms frames: the load of a race's physics.</summary>
public static class EightBikeRide
{
    public const int Bikes = 8;

    /// <summary>With <paramref name="sphereWheels"/> the wheels find the ground with a swept sphere, otherwise with a ray.</summary>
    public static HeadlessHost Start(out PhysicsShowcaseTrack track, bool sphereWheels = false)
    {
        var host = new HeadlessHost(new EngineOptions { launchMode = "bench", seed = 1, consoleLog = false, fileLog = false }, frameTime: 0.02f);
        track = new PhysicsShowcaseTrack(samples: 600, roadStrips: 8, vergeStrips: 3);
        PhysicsShowcase.AddTrackColliders(track);
        for (int i = 0; i < Bikes; i++)
        {
            int slot = 4 + (i / 2) * 3;
            var bike = PhysicsShowcaseBike.Build($"Bike{i}", track.Point(slot, i % 2 == 0 ? -2.5f : 2.5f) + Vector3.up * 0.1f, track.Heading(slot));
            var rider = bike.gameObject.AddComponent<PhysicsShowcaseRider>();
            rider.track = track;
            rider.autopilot = true;
            rider.autopilotSpeed = 25f + i;
            foreach (var wheel in bike.GetComponentsInChildren<WheelCollider>()) wheel.sphereCast = sphereWheels;
        }
        return host;
    }
}
