/*
 * Parses the arguments, answers a help request before any mode starts, and otherwise returns the
 * exit code of the one mode it picks.
 */
using Redline.Modes;

namespace Redline;

/// <summary>Runs the program for a command line and says how it ended (see <see cref="ExitCodes"/>).</summary>
public static class CommandRunner
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        // The modes run inside the try too, since some reject arguments late: BenchMode throws
        // CommandLineException for an unknown scenario name. Other exception types pass to the
        // caller.
        try
        {
            var command = CommandLine.Parse(args);
            if (command.help)
            {
                output.WriteLine(CommandLine.Usage);
                return ExitCodes.Ok;
            }
            // Any mode value not listed, null included, falls through to PlayMode.
            return command.mode switch
            {
                "screenshot" => ScreenshotMode.Run(command, output, errors),
                "bench" => BenchMode.Run(command, output),
                "simulate" => SimulateMode.Run(command, output, errors),
                "validate-track" => ValidateTrackMode.Run(command, output),
                "lap-times" => LapTimesMode.Run(command, output, errors),
                _ => PlayMode.Run(command, errors),
            };
        }
        catch (CommandLineException e)
        {
            errors.WriteLine($"redline: {e.Message}");
            errors.WriteLine("Try 'Redline --help'.");
            return ExitCodes.BadArguments;
        }
    }
}
