using Redline.Bench;

namespace Redline.Modes;

/// <summary>Runs every bench scenario of this program (or the one named) and prints their figures.</summary>
public static class BenchMode
{
    public static int Run(CommandLine command, TextWriter output)
    {
        var scenarios = typeof(IBenchScenario).Assembly.GetTypes()
            .Where(t => typeof(IBenchScenario).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchScenario)Activator.CreateInstance(t)!)
            .OrderBy(s => s.name, StringComparer.Ordinal)
            .ToList();
        if (command.benchName is { } wanted)
        {
            var named = scenarios.Where(s => string.Equals(s.name, wanted, StringComparison.OrdinalIgnoreCase)).ToList();
            if (named.Count == 0)
                throw new CommandLineException($"No bench scenario named '{wanted}'; known: {string.Join(", ", scenarios.Select(s => s.name))}");
            scenarios = named;
        }
        var exitCode = ExitCodes.Ok;
        foreach (var scenario in scenarios)
        {
            output.WriteLine($"{scenario.name}: {scenario.description}");
            var context = new BenchContext(command, output);
            scenario.Run(context);
            // No display outranks a failed measurement: it says what to fix.
            exitCode = Math.Max(exitCode, context.exitCode);
        }
        return exitCode;
    }
}
