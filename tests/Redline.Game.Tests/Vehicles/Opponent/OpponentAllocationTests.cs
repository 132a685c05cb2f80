/*
 * Runs four opponents close together behind a rival and requires that a second of their sensing
 * and driving allocates no managed memory.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles.Opponent;

public class OpponentAllocationTests
{
    [Fact]
    public void DriversSensingRacersAroundThemAllocateNothingPerFrame()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OpponentFixture.StartedRace();
        var drivers = new List<OpponentControl>();
        for (int k = 0; k < 4; k++)
        {
            var rig = OpponentFixture.Racer(new Vector3(k * 2.5f, 0f, 0f), $"Opponent {k}");
            rig.bike.speed = 60f;
            rig.stats.lastPassedNode = rig.target.gameObject;
            drivers.Add(rig.driver);
        }
        OpponentFixture.Rival(new Vector3(0f, 0f, 9f));
        // The warm-up gets one-time allocations and the first scans out of the way before
        // measuring.
        host.StepSeconds(3f);
        // Proves that the sensing code is really at work, as idle drivers could pass trivially.
        Assert.Contains(drivers, d => d.aiState == AiState.Overtaking);

        // This counter covers the calling thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.StepSeconds(1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
