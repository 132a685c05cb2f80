/*
 * Checks the validate-track command on good, broken and missing track files. Validate writes a
 * JSON text to a temporary Loop.json, runs the command on it and returns the exit code and the
 * output. The broken cases are mostly made by replacing one piece of Good, so the line and column
 * numbers they expect depend on its exact layout. Other tests run the command directly on the
 * shipped tracks, on a missing path or with no path.
 */
namespace Redline.Tests;

public sealed class ValidateTrackModeTests
{
    /// A 1.4 km rounded rectangle: two checkpoints and a speed trap, sand run-off on one bend.
    internal const string Good = """
    {
      "level": 1,
      "place": "Test Loop",
      "centreLine": [
        { "x": 0, "z": -200 },
        { "x": 0, "z": 0 },
        { "x": 0, "z": 150, "y": 2 },
        { "x": 60, "z": 220, "y": 3, "bank": 6 },
        { "x": 160, "z": 220, "y": 3 },
        { "x": 220, "z": 150, "y": 2, "bank": 6 },
        { "x": 220, "z": -200 },
        { "x": 160, "z": -270, "bank": 6 },
        { "x": 60, "z": -270, "bank": 6 }
      ],
      "start": { "at": 1.0, "gridSlots": 8 },
      "runoffZones": [ { "from": 6.5, "to": 7.5, "side": "left", "surface": "Sand" } ],
      "checkpoints": [
        { "at": 3.0, "type": "TimeCheckpoint" },
        { "at": 6.0, "type": "TimeCheckpoint" },
        { "at": 5.5, "type": "Speedtrap" }
      ]
    }
    """;

    /// <summary>
    /// The file is called Loop.json because the expected messages begin with that name. A fresh
    /// GUID folder per call keeps tests running at the same time apart, and the finally block
    /// removes it even when the command throws. Text sent to the error writer is dropped, so
    /// callers see standard output only.
    /// </summary>
    static (int exit, string output) Validate(string json)
    {
        string folder = Path.Combine(Path.GetTempPath(), "redline-validate-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string file = Path.Combine(folder, "Loop.json");
            File.WriteAllText(file, json);
            var output = new StringWriter();
            int exit = CommandRunner.Run(["validate-track", file], output, new StringWriter());
            return (exit, output.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AGoodFileHasNoProblems()
    {
        var (exit, output) = Validate(Good);
        Assert.Equal(ExitCodes.Ok, exit);
        // The count of 3 includes the speed trap. It is listed at 5.5 after a time checkpoint at
        // 6.0 and still passes, so the order rule tested below does not hold it to its place among
        // the time checkpoints.
        Assert.Equal("Loop.json: no problems (a 1.29 km lap with 8 grid slots and 3 checkpoints)", output.Trim());
    }

    [Theory]
    [InlineData("shipped", "Greenvale.json")]
    [InlineData("shipped", "OldTown.json")]
    [InlineData("shipped", "ThornburyHills.json")]
    [InlineData("shipped", "CapeSolana.json")]
    [InlineData("shipped", "MeridianCity.json")]
    [InlineData("shipped", "RedMesa.json")]
    public void EveryShippedTrackPasses(string _, string name)
    {
        var output = new StringWriter();
        // Reads the copies in the assets folder beside the test build, not the ones in the source
        // tree.
        string file = Path.Combine(AppContext.BaseDirectory, "assets", "tracks", name);
        Assert.Equal(ExitCodes.Ok, CommandRunner.Run(["validate-track", file], output, new StringWriter()));
        Assert.StartsWith(name + ": no problems", output.ToString());
    }

    [Theory]
    [InlineData("""{ "x": 60, "z": -270, "bank": 6 }""", """{ "x": 60, "z": -270 }, { "x": 0, "z": -200 }""",
        "Loop.json, line 13, column 29 (centreLine[9]): the last control point repeats point 0 (0 m apart)")]
    [InlineData("""{ "at": 6.0, "type": "TimeCheckpoint" }""", """{ "at": 2.5, "type": "TimeCheckpoint" }""",
        "Loop.json, line 19, column 5 (checkpoints[1]): checkpoints out of order: this checkpoint (at 2.5)")]
    [InlineData("\"Sand\"", "\"Gravel\"",
        "Loop.json, line 16, column 62 (runoffZones[0].surface): \"Gravel\" is not one of \"Asphalt\", \"Grass\", \"Dirt\", \"Sand\"")]
    [InlineData("\"gridSlots\": 8", "\"gridSlots\": 48",
        "Loop.json, line 15, column 25 (start.gridSlots): a grid has 1 to 40 slots (found 48)")]
    [InlineData("\"place\": \"Test Loop\",", "\"place\": \"Test Loop\"",
        "Loop.json, line 4, column 3: '\"' is invalid after a value. Expected either ',', '}', or ']'")]
    [InlineData("\"level\": 1", "\"levle\": 1",
        "Loop.json, line 2, column 11 (levle): is not a setting a track file knows")]
    public void ABrokenFilePrintsEachProblemWithItsPlaceAndExitsOne(string good, string broken, string message)
    {
        // Guards the test itself: if Good is edited and the piece no longer occurs, Replace would
        // change nothing and the good file would be checked instead.
        Assert.Contains(good, Good);
        var (exit, output) = Validate(Good.Replace(good, broken));
        Assert.Equal(ExitCodes.Failed, exit);
        Assert.Contains(message, output);
        // Trimming the final s lets one check accept both "problem" and "problems".
        Assert.EndsWith("problem", output.Trim().TrimEnd('s'));
    }

    /// <summary>
    /// First case: from (240, -200) back to (0, 0) is √(240² + 200²) = 312.41 m, above twice the
    /// longest other piece, 2 * 100 = 200 m. Second case: the start at 4.1 lies just past the bend,
    /// so a slot 13 m back falls inside it, and 4.5 m towards the inside is more than the 3.68 m
    /// radius.
    /// </summary>
    [Theory]
    // A route that runs up one side and down the other and stops far from where it began.
    [InlineData("""[ { "x": 0, "z": 0 }, { "x": 0, "z": 100 }, { "x": 40, "z": 160 }, { "x": 120, "z": 180 }, { "x": 200, "z": 160 }, { "x": 240, "z": 100 }, { "x": 240, "z": 0 }, { "x": 240, "z": -100 }, { "x": 240, "z": -200 } ]""", 0.5,
        "(centreLine[8]): the route is not closed: its last control point (8) is 312.41 m from point 0, more than 2 times its longest other piece (100 m)")]
    // A hairpin just behind the start line, so tight that the grid's inside slots would stand past its centre.
    [InlineData("""[ { "x": 0, "z": -300, "width": 20 }, { "x": 0, "z": 0, "width": 20 }, { "x": 4, "z": 8, "width": 20 }, { "x": 10, "z": 8, "width": 20 }, { "x": 14, "z": 0, "width": 20 }, { "x": 60, "z": -20, "width": 20 }, { "x": 200, "z": -100, "width": 20 }, { "x": 200, "z": -300, "width": 20 } ]""", 4.1,
        "(start.gridSlots): grid slot 3 stands off the road: 13 m behind the start line the road bends too tightly (radius 3.68 m) for a slot 4.5 m inside its centre")]
    public void AShapeThatCannotBeRacedIsNamedWithItsPlace(string centreLine, float start, string message)
    {
        // With two dollar signs only double braces are interpolated, so the single braces stay
        // JSON. The invariant culture keeps 4.1 from becoming 4,1 on some machines, which would
        // not be valid JSON.
        var (exit, output) = Validate($$"""{ "level": 1, "centreLine": {{centreLine}}, "start": { "at": {{start.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "gridSlots": 6 } }""");
        Assert.Equal(ExitCodes.Failed, exit);
        Assert.Contains(message, output);
        // The whole file is on one line, so the place is matched only by its form; the message
        // above pins down the element.
        Assert.Matches(@"^Loop\.json, line \d+, column \d+ \(", output);
    }

    [Fact]
    public void AMissingFileIsAProblemToo()
    {
        var output = new StringWriter();
        // An unreadable file is a validation result: it exits with Failed and is reported on the
        // output under its bare file name. A missing argument, tested next, is a usage error with
        // BadArguments on the error writer.
        Assert.Equal(ExitCodes.Failed, CommandRunner.Run(["validate-track", "/nowhere/Gone.json"], output, new StringWriter()));
        Assert.StartsWith("Gone.json: cannot be read", output.ToString());
    }

    [Fact]
    public void ValidateTrackNeedsAFile()
    {
        var errors = new StringWriter();
        Assert.Equal(ExitCodes.BadArguments, CommandRunner.Run(["validate-track"], new StringWriter(), errors));
        Assert.StartsWith("redline: validate-track needs the track FILE to check", errors.ToString());
    }

    [Fact]
    public void TheWorkedExampleOfTheTrackGuideIsAGoodFile()
    {
        // Climbs from the build folder until a parent holds docs/tracks.md, so the test does not
        // depend on the working directory. Past the root, folder becomes null and the assertion
        // fails.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "docs", "tracks.md"))) folder = folder.Parent;
        Assert.NotNull(folder);
        string guide = File.ReadAllText(Path.Combine(folder.FullName, "docs", "tracks.md"));
        // Takes the text between the guide's first json fence and the next closing fence, so the
        // worked example has to stay the first JSON block in the guide.
        int start = guide.IndexOf("```json\n", StringComparison.Ordinal) + "```json\n".Length;
        var (exit, output) = Validate(guide[start..guide.IndexOf("```", start, StringComparison.Ordinal)]);
        Assert.Equal(ExitCodes.Ok, exit);
        Assert.StartsWith("Loop.json: no problems", output);
    }
}
