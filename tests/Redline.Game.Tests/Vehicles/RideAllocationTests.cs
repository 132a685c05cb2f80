/*
 * Guards the frame loop of a ride against garbage: a player's bike, a racer, skid marks, the
 * following camera and the HUD run together, and the bytes allocated over 100 frames are measured.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;
using Redline.Game.Hud;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles;

public class RideAllocationTests
{
    [Fact]
    public void ARidingPlayerAndRacerWithTheirReadoutsAllocateNothingPerFrame()
    {
        using var bikes = new BikeFixture(_ => new GameObject("Skidmarks").AddComponent<Skidmark>());
        bikes.Player(2);
        // Both ride circles to the right, far enough apart never to meet.
        var racer = bikes.Racer(1, new Vector3(-60f, 0f, 0f));
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.gameObject.tag = Camera.MainCameraTag;
        BikeHudBuilder.Build(camera.gameObject.AddComponent<BikeCamera>());
        racer.controllable = true;
        racer.motorInput = 1f;
        racer.steerInput = 0.3f;
        bikes.host.input.Hold(KeyCode.UpArrow);
        bikes.host.input.Hold(KeyCode.RightArrow);
        // Warm-up, so that one-time allocations fall before the measurement.
        bikes.Seconds(5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        bikes.host.Step(100);
        // The small allowance covers stray one-off allocations; even one minimal 24-byte object
        // per frame would come to 2400 bytes and fail.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024);
    }
}
