using System.Diagnostics;
using Redline.Engine;
using Redline.Engine.Host;

namespace Redline.Bench;

/// <summary>
/// What moving objects cost per frame, headless: 1,000 movers (each with a child, as a bike has its
/// wheels) written and read back the way behaviours do: a move alone, then a move and a turn. Each
/// figure is the median of the frames' time over 1,000 movers.
/// </summary>
public sealed class TransformBench : IBenchScenario
{
    const int Movers = 1000, MeasuredFrames = 1000;
    // Long enough for the runtime to finish recompiling the loop with full optimisation.
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1.5);

    public string name => "transforms";
    public string description => $"{Movers} moving objects with a child each: write and read back the pose, headless";

    public void Run(BenchContext context)
    {
        using var host = new HeadlessHost(new EngineOptions { launchMode = "bench", seed = 1, consoleLog = false, fileLog = false });
        var movers = new Transform[Movers];
        var children = new Transform[Movers];
        for (var i = 0; i < Movers; i++)
        {
            movers[i] = new GameObject($"Mover{i}").transform;
            movers[i].position = new Vector3(i, 0f, 0f);
            children[i] = new GameObject("Wheel", movers[i]).transform;
            children[i].localPosition = new Vector3(0f, 0.3f, 0.7f);
        }
        var step = new Vector3(0f, 0f, 0.02f);
        var turn = Quaternion.Euler(0f, 0.5f, 0f);
        var sink = Vector3.zero;

        var moveOnly = Measure(() =>
        {
            for (var i = 0; i < Movers; i++)
            {
                var t = movers[i];
                t.position += step;
                sink += t.position + children[i].position;
            }
        });
        var moveAndTurn = Measure(() =>
        {
            for (var i = 0; i < Movers; i++)
            {
                var t = movers[i];
                t.SetPositionAndRotation(t.position + step, turn * t.rotation);
                sink += t.position + t.forward + children[i].position;
            }
        });
        var plain = Measure(() =>
        {
            for (var i = 0; i < Movers; i++) sink += step * i;
        });

        context.Report("move + read, per frame", moveOnly, "ms");
        context.Report("move + turn + read, per frame", moveAndTurn, "ms");
        context.Report("plain vector loop, per frame", plain, "ms");
        context.Report("(checksum)", sink.magnitude % 1f, "");
    }

    static double Measure(Action frame)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < WarmUp) frame();
        var times = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            watch.Restart();
            frame();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        return Samples.Median(times);
    }
}
