using System.Diagnostics;
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Samples;
using Redline.Engine.UI;

namespace Redline.Bench;

/// <summary>
/// What the UI costs the engine each frame, headless, on the UI showcase (every widget on screen):
/// one layout and draw-list build (the event system and the overlay each do one per frame), and a
/// whole headless frame; managed allocations per build and per frame after warm-up. The frame figure
/// includes the showcase's own readout strings, which it formats anew every frame as a game would.
/// </summary>
public sealed class UiShowcaseLayout : IBenchScenario
{
    // Warm-up covers a whole countdown cycle (4 s) and rev sweep, so every list has reached its size.
    const int WarmUp = 300, Measured = 600;

    public string name => "UiLayout";
    public string description => "UI showcase layout and draw-list build, headless";

    public void Run(BenchContext context)
    {
        using var host = new HeadlessHost();
        UIShowcase.Register(host.runtime.catalogue);
        host.LoadScene(UIShowcase.SceneName);
        host.Step(WarmUp);
        var ui = UiSystem.instance;

        var builds = new double[Measured];
        var frames = new double[Measured];
        var watch = new Stopwatch();
        long allocated = 0, frameAllocated = 0;
        for (int i = 0; i < Measured; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            ui.Build(1280, 720);
            builds[i] = watch.Elapsed.TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.Step();
            frames[i] = watch.Elapsed.TotalMilliseconds;
            frameAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var list = ui.drawList;
        context.Report("build median", Samples.Median(builds), "ms");
        context.Report("build p95", Samples.Percentile(builds, 0.95), "ms");
        context.Report("headless frame median", Samples.Median(frames), "ms");
        context.Report("draw commands", list.commands.Count, "per build");
        context.Report("vertices", list.vertices.Count, "per build");
        context.Report("allocated", (double)allocated / Measured, "bytes/build");
        context.Report("allocated per headless frame", (double)frameAllocated / Measured, "bytes/frame");
    }
}
