using System.Globalization;

namespace Redline.Bench;

/// <summary>What a scenario gets: the command line, and a place to print its figures.</summary>
public sealed class BenchContext(CommandLine command, TextWriter output)
{
    public CommandLine command { get; } = command;

    /// <summary>Set by a scenario that could not measure (no display, ...); bench then exits non-zero.</summary>
    public bool failed { get; private set; }

    public void Report(string label, double value, string unit) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {label,-36} {value,12:0.000} {unit}"));

    public void Fail(string reason)
    {
        failed = true;
        output.WriteLine($"  failed: {reason}");
    }
}
