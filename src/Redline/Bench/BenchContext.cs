namespace Redline.Bench;

/// Collects the figures a scenario reports and prints them as they come.
public sealed class BenchContext(TextWriter output, string scenario)
{
    public readonly List<(string label, double value, string unit)> figures = new();

    public void Report(string label, double value, string unit)
    {
        figures.Add((label, value, unit));
        output.WriteLine($"{scenario}: {label} = {value:0.###} {unit}".TrimEnd());
    }
}
