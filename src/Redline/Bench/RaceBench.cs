using System.Diagnostics;
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;
using Redline.Game.Race;
using Redline.Modes;

namespace Redline.Bench;

/// An 8-racer, 3-lap race on the first track, headless, as simulate runs it; then the same race again, its code compiled.
public sealed class RaceBench : IBenchScenario
{
    const float FrameTime = SimulateMode.FrameTime;
    /// The first seconds of racing settle the runtime's compiled code and the racers' pools.
    const float WarmUpSeconds = 20f;

    public string name => "race";

    public string description => "an 8-racer 3-lap race on the first track, headless, every bike ridden by the computer";

    public void Run(BenchContext context)
    {
        BenchRace.Run(context, (scene, clock, loop) => Measure(context, scene, clock, loop));
        // The first race also waits for the runtime to compile its code (a simulate run pays that too); the
        // same race again in this process runs compiled code: the simulation's own speed.
        BenchRace.Run(context, (scene, clock, loop) =>
            context.Report("speed of the same race run again", SpeedAgain(scene, clock, loop), "x real time (whole run, its code compiled)"));
    }

    static void Load(string scene, ManualClock clock, GameLoop loop)
    {
        SceneManager.LoadScene(scene);
        clock.Advance(FrameTime);
        loop.RunFrame();
    }

    static double SpeedAgain(string scene, ManualClock clock, GameLoop loop)
    {
        Load(scene, clock, loop);
        var watch = new RaceWatch(1800f);
        var simulated = 0.0;
        var wall = Stopwatch.StartNew();
        while (watch.ended == null && !loop.shouldStop)
        {
            clock.Advance(FrameTime);
            loop.RunFrame();
            watch.Observe(FrameTime);
            simulated += FrameTime;
        }
        var seconds = wall.Elapsed.TotalSeconds;
        loop.Shutdown();
        return simulated / seconds;
    }

    // The main thread: the operating system gives it the process's id.
    static ProcessThread? RaceThread(Process process)
    {
        foreach (ProcessThread thread in process.Threads)
            if (thread.Id == process.Id) return thread;
        return null;
    }

    static void Measure(BenchContext context, string scene, ManualClock clock, GameLoop loop)
    {
        var load = Stopwatch.StartNew();
        Load(scene, clock, loop);
        var loadSeconds = load.Elapsed.TotalSeconds;

        var physics = loop.runtime.GetSystem<PhysicsWorld>();
        var watch = new RaceWatch(1800f);
        var frames = new List<double>();
        var game = new List<double>();
        long allocated = 0;
        var measured = 0;
        // The machine may be shared: processor time says how fast the race runs on cores of its own. All
        // threads count the compiler's background work too; the race's own thread (the main one) does not.
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var raceThread = RaceThread(process);
        var raceThreadBefore = raceThread?.TotalProcessorTime ?? TimeSpan.Zero;
        var wall = Stopwatch.StartNew();
        // Race time counts from the start signal; the grid and countdown before it are game time too.
        var fromStart = new Stopwatch();
        var simulated = 0.0;
        while (watch.ended == null && !loop.shouldStop)
        {
            if (!fromStart.IsRunning && watch.raceTime > 0f) fromStart.Start();
            simulated += FrameTime;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            clock.Advance(FrameTime);
            loop.RunFrame();
            watch.Observe(FrameTime);
            var frame = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            // Read before the samples are stored: the sample lists growing are the bench's, not the race's.
            var frameAllocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (watch.raceTime < WarmUpSeconds) continue;
            frames.Add(frame);
            game.Add(frame - physics.lastStepSeconds * 1000.0);
            allocated += frameAllocated;
            measured++;
        }
        var seconds = wall.Elapsed.TotalSeconds;
        var raceSeconds = fromStart.Elapsed.TotalSeconds;
        process.Refresh();
        var cpuSeconds = (process.TotalProcessorTime - cpuBefore).TotalSeconds;
        var raceThreadSeconds = ((RaceThread(process)?.TotalProcessorTime ?? TimeSpan.Zero) - raceThreadBefore).TotalSeconds;
        loop.Shutdown();

        context.Report("scene load", loadSeconds * 1000.0, "ms");
        context.Report("race time", watch.raceTime, "s");
        context.Report("ended", watch.ended == "every racer done" ? 1 : 0, "(1: every racer finished)");
        context.Report("speed", raceSeconds > 0 ? watch.raceTime / raceSeconds : 0, "x real time (from the start signal to the end)");
        context.Report("speed of the whole run", simulated / seconds, "x real time (grid and countdown included)");
        context.Report("speed on processor time", simulated / cpuSeconds, "x real time (whole run, all of the process's threads)");
        if (raceThread != null && Environment.CurrentManagedThreadId == 1 && raceThreadSeconds > 0)
            context.Report("speed on the race thread's processor time", simulated / raceThreadSeconds, "x real time (whole run)");
        context.Report("frame median", Samples.Median(frames.ToArray()), "ms");
        context.Report("frame p95", Samples.Percentile(frames.ToArray(), 0.95), "ms");
        context.Report("game CPU per frame (no physics), median", Samples.Median(game.ToArray()), "ms");
        context.Report("allocated per frame after warm-up", measured == 0 ? 0 : allocated / (double)measured, "bytes");
    }
}
