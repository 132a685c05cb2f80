using Redline;
using Redline.Modes;

try
{
    var command = CommandLine.Parse(args);
    if (command.help)
    {
        Console.WriteLine(CommandLine.Usage);
        return 0;
    }
    return command.mode switch
    {
        "screenshot" => ScreenshotMode.Run(command),
        "bench" => BenchMode.Run(command),
        _ => PlayMode.Run(command),
    };
}
catch (CommandLineException e)
{
    Console.Error.WriteLine($"redline: {e.Message}");
    Console.Error.WriteLine("Try 'Redline --help'.");
    return ExitCodes.BadArguments;
}
