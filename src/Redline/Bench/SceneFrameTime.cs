using System.Diagnostics;
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Raylib;

namespace Redline.Bench;

/// <summary>
/// Frame times of a scene in a real window at the command line's size (1280×720 by default), vsync
/// off: the whole frame (median and the slow tail), the engine's own work (everything but drawing), the
/// renderer's submission and the buffer swap, the processor time of the main thread and of all threads,
/// what is drawn, and managed allocations per frame after warm-up. Each frame stands for a fixed
/// <see cref="FrameTime"/> of game time, so every run draws the same frames however busy the machine:
/// two builds compare frame by frame.
/// </summary>
public abstract class SceneFrameTime : IBenchScenario
{
    const int WarmUpFrames = 120;
    const int MeasuredFrames = 600;

    /// <summary>Game time a frame stands for: a frame of a 60 Hz display.</summary>
    public const double FrameTime = 1.0 / 60.0;

    public abstract string name { get; }
    public abstract string description { get; }
    protected abstract string sceneName { get; }

    /// <summary>The runtime to measure in; a scenario that writes preferences gives it a data folder of its own.</summary>
    protected virtual EngineRuntime CreateRuntime(CommandLine command) => Launcher.CreateRuntime(command, "bench");

    /// <summary>Whatever the scenario needs before the scene loads (preferences it reads).</summary>
    protected virtual void Prepare() { }

    /// <summary>True once the scene has run long enough to measure (the first frames compile code and fill pools).</summary>
    protected virtual bool WarmedUp(int frames) => frames >= WarmUpFrames;

    /// <summary>Called after every frame, warm-up and measured alike; it must not allocate.</summary>
    protected virtual void AfterFrame() { }

    /// <summary>Frees what <see cref="CreateRuntime"/> made, after the window has closed.</summary>
    protected virtual void Release(EngineRuntime runtime) => runtime.Dispose();

    /// <summary>Figures of its own, once measured.</summary>
    protected virtual void Report(BenchContext context) { }

    /// <summary>The renderer's figures of the last frame, once the window is open.</summary>
    protected FrameStats frameStats { get; private set; } = new();

    public void Run(BenchContext context)
    {
        var runtime = CreateRuntime(context.command);
        try
        {
            Measure(context, runtime);
        }
        finally
        {
            Release(runtime);
        }
    }

    void Measure(BenchContext context, EngineRuntime runtime)
    {
        using var window = Launcher.OpenWindow(runtime, context.command, vsync: false);
        if (window is null)
        {
            context.NoDisplay();
            return;
        }
        var clock = new ManualClock();
        var windowBackend = window.CreateBackend();
        var loop = new GameLoop(runtime, new Backend
        {
            clock = clock,
            window = windowBackend.window,
            input = windowBackend.input,
            renderer = windowBackend.renderer,
            audio = windowBackend.audio,
            graphics = windowBackend.graphics,
        });
        frameStats = window.renderer.stats;
        Prepare();
        SceneManager.LoadScene(sceneName);
        for (var i = 0; !WarmedUp(i) && !loop.shouldStop; i++)
        {
            clock.Advance(FrameTime);
            loop.RunFrame();
            AfterFrame();
        }

        var frames = new double[MeasuredFrames];
        var engine = new double[MeasuredFrames];
        var submit = new double[MeasuredFrames];
        var present = new double[MeasuredFrames];
        var mainThread = new double[MeasuredFrames];
        var drawCalls = new double[MeasuredFrames];
        var triangles = new double[MeasuredFrames];
        var lights = new double[MeasuredFrames];
        var stats = frameStats;
        var watch = new Stopwatch();
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            clock.Advance(FrameTime);
            var threadBefore = ThreadCpuClock.milliseconds;
            watch.Restart();
            loop.RunFrame();
            frames[i] = watch.Elapsed.TotalMilliseconds;
            mainThread[i] = ThreadCpuClock.milliseconds - threadBefore;
            submit[i] = stats.submitSeconds * 1000.0;
            present[i] = stats.presentSeconds * 1000.0;
            engine[i] = frames[i] - submit[i] - present[i];
            drawCalls[i] = stats.drawCalls;
            triangles[i] = stats.triangles;
            lights[i] = stats.drawCalls > 0 ? (double)stats.drawLights / stats.drawCalls : 0.0;
            AfterFrame();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / MeasuredFrames;

        context.Report($"frame median ({context.command.width}x{context.command.height})", Samples.Median(frames), "ms");
        context.Report("frame p95", Samples.Percentile(frames, 0.95), "ms");
        context.Report("frame p99", Samples.Percentile(frames, 0.99), "ms");
        context.Report("engine work median (no drawing)", Samples.Median(engine), "ms");
        context.Report("render submit median", Samples.Median(submit), "ms");
        context.Report("present (swap) median", Samples.Median(present), "ms");
        // Software GL draws on every core: on a busy machine the wall-clock figures wait for cores, these do not.
        if (ThreadCpuClock.available) context.Report("main thread processor time median", Samples.Median(mainThread), "ms");
        context.Report("processor time per frame, all threads", cpu, "ms");
        context.Report("cameras", stats.cameras, "per frame");
        context.Report("draw calls median", Samples.Median(drawCalls), "per frame");
        context.Report("draw calls max", Samples.Percentile(drawCalls, 1.0), "per frame");
        context.Report("triangles median", Samples.Median(triangles), "per frame");
        context.Report("triangles max", Samples.Percentile(triangles, 1.0), "per frame");
        context.Report("point and spot lights per draw", Samples.Median(lights), "median");
        context.Report("allocated", (double)allocated / MeasuredFrames, "bytes/frame");
        Report(context);
        loop.Shutdown();
    }
}
