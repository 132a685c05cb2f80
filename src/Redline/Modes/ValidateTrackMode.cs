using Redline.Game.Content.Tracks;

namespace Redline.Modes;

/// <summary>
/// Checks one track file by the rules the game races by and prints every problem with its line, column and
/// setting; exits 1 when there is any, so a track maker (or a script) knows before copying the file in.
/// </summary>
public static class ValidateTrackMode
{
    public static int Run(CommandLine command, TextWriter output)
    {
        var path = command.trackFile!;
        var name = Path.GetFileName(path);
        try
        {
            var file = TrackLoader.Load(path);
            var length = new TrackPath(file.CentreLine!).length;
            output.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{name}: no problems (a {length / 1000f:0.00} km lap with {file.Start!.GridSlots} grid slots and {file.Checkpoints!.Count} checkpoints)"));
            return ExitCodes.Ok;
        }
        catch (TrackFileException e)
        {
            foreach (var problem in e.problems) output.WriteLine(problem);
            output.WriteLine(e.problems.Count == 1 ? $"{name}: 1 problem" : $"{name}: {e.problems.Count} problems");
            return ExitCodes.Failed;
        }
    }
}
