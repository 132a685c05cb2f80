/*
 * Verifies that posing four riders on moving, leaning bikes allocates nothing, by comparing the
 * thread's allocation counter before and after 50 frames.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Vehicles;

public class RiderAllocationTests
{
    [Fact]
    public void RidersPosedEveryFrameAllocateNothing()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var bikes = new List<RiderFixture.SteeredBike>();
        for (int k = 0; k < 4; k++)
        {
            var (bike, _, _) = RiderFixture.RiddenBike();
            bike.transform.position = new Vector3(k * 3f, 0f, 0f);
            bike.speed = 90f;
            bikes.Add(bike);
        }
        // Start-up work and first-use allocations happen here, outside the measured span.
        host.Step(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            foreach (var bike in bikes)
            {
                // Steer and lean change from frame to frame, so the riders need a new pose each
                // time.
                bike.steerInput = Mathf.Sin(i * 0.2f);
                bike.chassisObject!.transform.localRotation = Quaternion.Euler(0f, 0f, 30f * Mathf.Sin(i * 0.1f));
            }
            host.Step();
        }
        // The test's own loop is counted too, so it must stay free of allocations; enumerating a
        // List directly uses a struct and adds none.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
