using System.Diagnostics;

namespace Redline.Bench;

/// <summary>
/// How much faster than real time a headless run goes from a cold start, as `simulate` runs a race:
/// two minutes of eight bikes, timed whole (first frames, while the runtime is still compiling, and all)
/// and by its first and last quarter. Run it alone (`bench headless-ride`) so nothing ran before it.
/// </summary>
public sealed class HeadlessRideBench : IBenchScenario
{
    const float GameSeconds = 120f;
    const int Frames = (int)(GameSeconds / 0.02f);

    public string name => "headless-ride";
    public string description => $"{GameSeconds:0} s of {EightBikeRide.Bikes} bikes headless from a cold start, as fast as it goes";

    public void Run(BenchContext context)
    {
        var total = Stopwatch.StartNew();
        using var host = EightBikeRide.Start(out _);
        double built = total.Elapsed.TotalSeconds;
        var quarter = Stopwatch.StartNew();
        double firstQuarter = 0, lastQuarter = 0;
        for (int i = 0; i < Frames; i++)
        {
            if (i == Frames / 4) firstQuarter = quarter.Elapsed.TotalSeconds;
            if (i == Frames * 3 / 4) quarter.Restart();
            host.Step();
        }
        lastQuarter = quarter.Elapsed.TotalSeconds;
        double ride = total.Elapsed.TotalSeconds;
        context.Report("scene built", built * 1000.0, "ms");
        context.Report("whole run", GameSeconds / ride, "x real time");
        context.Report("first quarter", GameSeconds / 4 / firstQuarter, "x real time");
        context.Report("last quarter", GameSeconds / 4 / lastQuarter, "x real time");
    }
}
