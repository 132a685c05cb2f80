using System.Diagnostics;
using Redline.Engine;
using Redline.Engine.Host;

namespace Redline.Bench;

/// <summary>
/// Frame times of a scene in a real window at the command line's size (1280×720 by default), vsync
/// off: the whole frame, the engine's own work (everything but drawing), the renderer's submission
/// and the buffer swap, and managed allocations per frame after warm-up.
/// </summary>
public abstract class SceneFrameTime : IBenchScenario
{
    const int WarmUpFrames = 120;
    const int MeasuredFrames = 600;

    public abstract string name { get; }
    public abstract string description { get; }
    protected abstract string sceneName { get; }

    public void Run(BenchContext context) => Measure(context, sceneName);

    /// <summary>Loads <paramref name="scene"/> in a window and reports its frame figures.</summary>
    public static void Measure(BenchContext context, string scene)
    {
        var runtime = Launcher.CreateRuntime(context.command, "bench");
        using var window = Launcher.OpenWindow(runtime, context.command, vsync: false);
        if (window is null)
        {
            runtime.Dispose();
            context.NoDisplay();
            return;
        }
        var loop = new GameLoop(runtime, window.CreateBackend());
        SceneManager.LoadScene(scene);
        for (var i = 0; i < WarmUpFrames; i++) loop.RunFrame();

        var frames = new double[MeasuredFrames];
        var engine = new double[MeasuredFrames];
        var submit = new double[MeasuredFrames];
        var present = new double[MeasuredFrames];
        var stats = window.renderer.stats;
        var watch = new Stopwatch();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            watch.Restart();
            loop.RunFrame();
            frames[i] = watch.Elapsed.TotalMilliseconds;
            submit[i] = stats.submitSeconds * 1000.0;
            present[i] = stats.presentSeconds * 1000.0;
            engine[i] = frames[i] - submit[i] - present[i];
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        context.Report($"frame median ({context.command.width}x{context.command.height})", Samples.Median(frames), "ms");
        context.Report("frame p95", Samples.Percentile(frames, 0.95), "ms");
        context.Report("engine work median (no drawing)", Samples.Median(engine), "ms");
        context.Report("render submit median", Samples.Median(submit), "ms");
        context.Report("present (swap) median", Samples.Median(present), "ms");
        context.Report("draw calls", stats.drawCalls, "per frame");
        context.Report("triangles", stats.triangles, "per frame");
        context.Report("allocated", (double)allocated / MeasuredFrames, "bytes/frame");
        loop.Shutdown();
    }
}
