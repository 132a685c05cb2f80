using System.Globalization;

namespace Redline.Bench;

/// <summary>What a scenario gets: the command line, and a place to print its figures.</summary>
public sealed class BenchContext(CommandLine command, TextWriter output)
{
    public CommandLine command { get; } = command;

    /// <summary>How bench ends because of this scenario: <see cref="ExitCodes.Failed"/> when it could not measure, <see cref="ExitCodes.NoDisplay"/> without a display.</summary>
    public int exitCode { get; private set; } = ExitCodes.Ok;

    public void Report(string label, double value, string unit) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {label,-36} {value,12:0.000} {unit}"));

    public void Fail(string reason) => Stop(ExitCodes.Failed, reason);

    /// <summary>The scenario needs a window and none could be opened (the reason is in the log).</summary>
    public void NoDisplay() => Stop(ExitCodes.NoDisplay, "no window could be opened");

    void Stop(int code, string reason)
    {
        exitCode = Math.Max(exitCode, code);
        output.WriteLine($"  failed: {reason}");
    }
}
