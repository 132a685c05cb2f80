using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;

namespace Redline.Bench;

/// One physics step with 8 wheeled bikes riding a track-sized static mesh.
public sealed class PhysicsStepBench : IBenchScenario
{
    const int Bikes = EightBikeRide.Bikes;
    // A race runs for minutes, so the figure is the steady state: the runtime only finishes
    // recompiling the step's code with full optimisation after about a second of stepping.
    const int WarmUpSteps = 8000;
    const int MeasuredSteps = 2000;

    public string name => "physics-step";

    public string description => $"one 20 ms physics step, {Bikes} wheeled bikes on a ~20 000-triangle track, wheels on rays, then on swept spheres";

    public void Run(BenchContext context)
    {
        Measure(context, sphereWheels: false, "");
        Measure(context, sphereWheels: true, ", sphere wheels");
    }

    static void Measure(BenchContext context, bool sphereWheels, string variant)
    {
        using var host = EightBikeRide.Start(out var track, sphereWheels);
        var physics = host.runtime.GetSystem<PhysicsWorld>();
        host.Step(WarmUpSteps);

        var times = new double[MeasuredSteps];
        long allocated = 0;
        for (int i = 0; i < MeasuredSteps; i++)
        {
            host.Step(1);
            times[i] = physics.lastStepSeconds * 1000.0;
            allocated += physics.lastStepAllocatedBytes;
        }
        double median = Samples.Median(times);
        if (!sphereWheels) context.Report("track triangles", track.triangleCount, "");
        context.Report("step median" + variant, median, "ms");
        context.Report("step p95" + variant, Samples.Percentile(times, 0.95), "ms");
        context.Report("share of the 20 ms step" + variant, median / 20.0 * 100.0, "%");
        context.Report("allocated per step" + variant, allocated / (double)MeasuredSteps, "bytes");
    }
}
