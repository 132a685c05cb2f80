/*
 * Runs the lap-times mode on track files written to a temporary folder and checks both what it
 * prints and what it does to the file. A good track must be raced, reported and given one new line
 * of lap times; a broken one must be refused with its problem named and nothing stored. Both start
 * from the valid track text of the validation tests.
 */
using Redline.Game.Content.Tracks;

namespace Redline.Tests;

public sealed class LapTimesModeTests
{
    sealed class Folder : IDisposable
    {
        public readonly string path = Path.Combine(Path.GetTempPath(), "redline-laptimes-" + Guid.NewGuid().ToString("N"));

        public Folder() => Directory.CreateDirectory(path);

        public string Write(string name, string json)
        {
            string file = Path.Combine(path, name);
            File.WriteAllText(file, json);
            return file;
        }

        public void Dispose() => Directory.Delete(path, recursive: true);
    }

    [Fact]
    public void ItRacesTheFileAtEachDifficultyAndStoresTheMedianBestLapsInIt()
    {
        using var folder = new Folder();
        string file = folder.Write("Loop.json", ValidateTrackModeTests.Good);
        var output = new StringWriter();
        var errors = new StringWriter();
        // The data directory lies inside the temporary folder, so disposing the folder removes it
        // as well.
        int exit = CommandRunner.Run(["lap-times", file, "--races", "1", "--laps", "2", "--data-dir", Path.Combine(folder.path, "data")], output, errors);
        // Passing the error text as the message shows why the run failed, which the bare exit code
        // would not.
        Assert.True(exit == ExitCodes.Ok, errors.ToString());
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Matches(@"^Loop\.json: Easy \d\d:\d\d:\d\d, Medium \d\d:\d\d:\d\d, Hard \d\d:\d\d:\d\d \(median best lap of 7 computer riders, 1 race of 2 laps a difficulty\)$", lines[0]);
        Assert.Equal("stored in " + file, lines[1]);

        var stored = TrackLoader.Load(file).LapTimes!;
        Assert.All(stored.entries, e => Assert.InRange(e.seconds!.Value, 20f, 300f));
        // Only the one line is new.
        var before = ValidateTrackModeTests.Good.Split('\n');
        var after = File.ReadAllText(file).Split('\n');
        Assert.Equal(before.Length + 1, after.Length);
        Assert.Equal(before, after.Where(l => !l.Contains("\"lapTimes\"")));
    }

    [Fact]
    public void ABrokenFileIsNotRacedAndItsProblemsAreSaid()
    {
        using var folder = new Folder();
        // Swaps one allowed surface name for an unknown one. This works only while the good track
        // contains "Sand" with its quotes; without it the file would stay valid and be raced.
        string file = folder.Write("Loop.json", ValidateTrackModeTests.Good.Replace("\"Sand\"", "\"Gravel\""));
        var errors = new StringWriter();
        Assert.Equal(ExitCodes.Failed, CommandRunner.Run(["lap-times", file], new StringWriter(), errors));
        Assert.Contains("(runoffZones[0].surface): \"Gravel\" is not one of", errors.ToString());
        Assert.DoesNotContain("lapTimes", File.ReadAllText(file));
    }
}
