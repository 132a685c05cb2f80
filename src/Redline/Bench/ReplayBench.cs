/*
 * Puts a number on a race's replay by driving its replay manager through two timed loops, one that
 * records and one that seeks through what was recorded. Run is handed a scene, a clock and a game
 * loop; WarmUp races with them and returns the manager only if it is recording, and Measure then
 * works on that manager directly, without running further frames. Recording has to come first,
 * because the seeks need recorded frames to land on. The memory figures are calculated from struct
 * sizes, not measured.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;
using Redline.Game.Race;
using Redline.Game.Replay;
using Redline.Modes;

namespace Redline.Bench;

/// The replay of an 8-racer race on the first track: what recording costs a physics step, what a shown
/// frame costs, and the memory a minute of recording and a saved ghost lap take.
public sealed class ReplayBench : IBenchScenario
{
    const float FrameTime = SimulateMode.FrameTime;
    const float WarmUpSeconds = 20f;
    /// One minute of steps at the physics rate is timed.
    const float MeasuredSeconds = 60f;

    public string name => "replay";

    public string description => "replay of an 8-racer race: recording per physics step, a shown frame, memory per minute, a saved ghost lap";

    public void Run(BenchContext context) => BenchRace.Run(context, (scene, clock, loop) =>
    {
        SceneManager.LoadScene(scene);
        if (WarmUp(clock, loop) is { } replay) Measure(context, replay);
        else context.Fail("the race did not start recording");
        loop.Shutdown();
    });

    static ReplayManager? WarmUp(ManualClock clock, GameLoop loop)
    {
        var watch = new RaceWatch(600f);
        // The race ending or the loop asking to stop also leaves this loop, so the warm-up can be
        // shorter than its target.
        while (watch.raceTime < WarmUpSeconds && watch.ended == null && !loop.shouldStop)
        {
            // The clock moves only when advanced here, and the watch is given the same step, so
            // warm-up doesn't depend on the machine's speed.
            clock.Advance(FrameTime);
            loop.RunFrame();
            watch.Observe(FrameTime);
        }
        // Null covers both no manager and a manager in another state; Run turns it into a failure
        // instead of timing nothing.
        return ReplayManager.instance is { replayState: ReplayState.Recording } replay ? replay : null;
    }

    static void Measure(BenchContext context, ReplayManager replay)
    {
        // A fixed step of 0.02 s would give 3000 steps.
        int steps = (int)(MeasuredSeconds / Time.fixedDeltaTime);
        int racers = replay.racers.Count;
        int withChassis = replay.racers.Count(r => r.motorbikeChassis != null);

        // The counter covers this thread alone, so allocations made on other threads are not in
        // the figures.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        for (int k = 0; k < steps; k++) replay.RecordStep();
        double recordSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        long recordBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;

        replay.StopRecording();
        replay.BeginPlayback();
        replay.PauseReplay();
        // Playback is begun and paused, and one frame shown, before the counters are read again,
        // which keeps the cost of switching over out of the per-frame figure.
        replay.SeekFrame(0);
        allocated = GC.GetAllocatedBytesForCurrentThread();
        started = Stopwatch.GetTimestamp();
        for (int k = 0; k < steps; k++) replay.SeekFrame(k);
        double showSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        long showBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;

        int frameBytes = Unsafe.SizeOf<VehicleState>(), chassisBytes = Unsafe.SizeOf<MotorbikeChassisState>();
        double stepsPerMinute = 60 / Time.fixedDeltaTime;
        // Racers without a chassis add only their vehicle state, so the total can be less than
        // racers times the per-racer figure reported below.
        double perMinute = stepsPerMinute * (racers * frameBytes + withChassis * chassisBytes);
        var lap = new SavedGhost { lapTime = 60, stepSeconds = Time.fixedDeltaTime };
        // Take stops early if fewer frames were recorded, and the lap is simply the first racer's
        // opening minute of recording, not a lap it rode.
        lap.frames.AddRange(replay.racers[0].vehicleState.Take((int)stepsPerMinute));
        lap.chassis.AddRange(replay.racers[0].motorbikeChassisState.Take((int)stepsPerMinute));

        context.Report("racers recorded", racers, "");
        context.Report("recording per physics step", recordSeconds / steps * 1e6, "us");
        context.Report("recording allocated per step", recordBytes / (double)steps, "bytes");
        context.Report("showing a frame of every racer", showSeconds / steps * 1e6, "us");
        context.Report("showing allocated per frame", showBytes / (double)steps, "bytes");
        context.Report("bytes per racer per step", frameBytes + chassisBytes, "bytes");
        context.Report("memory per minute, all racers", perMinute / (1024 * 1024), "MiB");
        context.Report("saved ghost of a one-minute lap", lap.ToBytes().Length / 1024.0, "KiB");
    }
}
