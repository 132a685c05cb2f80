/*
 * Checks that a valid track file loads with its values and that a faulty one is refused with a
 * message its writer can act on. The faulty files are mostly made by replacing a piece of the
 * fixture's text, and the message must give the file name, the setting's path and, in several
 * cases, the line and column. Those positions depend on the fixture's exact layout, so adding or
 * moving a line there changes what the cases must expect. Faults of shape, such as too few points
 * or a crossing road, use small tracks written out in the test.
 */
using Redline.Game.Content.Tracks;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Content.Tracks;

public sealed class TrackLoaderTests
{
    [Fact]
    public void AValidFileLoadsWithItsValuesAndTheDefaultsForWhatItLeavesOut()
    {
        var file = TrackFileFixture.Load();
        // The count of nine matters to the broken cases too: a place at 9.0 is refused there
        // because places run from 0 up to but not including the number of control points.
        Assert.Equal(9, file.CentreLine!.Count);
        Assert.Equal(6f, file.CentreLine[3].Bank);
        Assert.Equal("Test Loop", file.Place);
        Assert.Equal(TrackSurfaces.Grass, file.Runoff!.Surface);
        Assert.Equal("armco", file.Barrier!.Kind);
        Assert.Equal(15f, file.Checkpoints![1].TimeToAdd);
        Assert.Equal("day", file.Environment);
    }

    /// <summary>A broken copy of the fixture: the text to replace, its replacement, and what the message must say.</summary>
    public static TheoryData<string, string, string[]> BrokenFiles => new()
    {
        { "\"place\": \"Test Loop\",", "\"place\": \"Test Loop\"", ["line 4, column 3", "'\"' is invalid after a value"] },
        { "\"seed\": 7,", "\"sead\": 7,", ["line 4, column 10", "(sead)", "is not a setting"] },
        { "\"seed\": 7,", "\"seed\": \"seven\",", ["line 4, column 18", "(seed)", "expected a whole number"] },
        { "{ \"x\": 0, \"z\": 0, \"width\": 12 }", "{ \"x\": 0, \"z\": 0, \"width\": 45 }", ["line 7, column 23", "(centreLine[1].width)", "between 6 m and 30 m (found 45)"] },
        { "\"bank\": 6 },\n    { \"x\": 160, \"z\": 220", "\"bank\": 40 },\n    { \"x\": 160, \"z\": 220", ["(centreLine[3].bank)", "between -25° and 25°"] },
        { "\"surface\": \"Sand\"", "\"surface\": \"Snow\"", ["line 17", "(runoffZones[0].surface)", "\"Snow\" is not one of \"Asphalt\", \"Grass\", \"Dirt\", \"Sand\""] },
        { "\"at\": 3.0, \"type\": \"TimeCheckpoint\"", "\"at\": 9.0, \"type\": \"TimeCheckpoint\"", ["(checkpoints[0].at)", "up to but not including 9 (found 9)"] },
        { "\"type\": \"Speedtrap\"", "\"type\": \"SpeedTrap\"", ["(checkpoints[2].type)", "\"SpeedTrap\" is not one of"] },
        { "\"gridSlots\": 8", "\"gridSlots\": 0", ["(start.gridSlots)", "1 to 40 slots"] },
        { "{ \"x\": 0, \"z\": 0, \"width\": 12 },", "{ \"x\": 0, \"z\": -197, \"width\": 12 },", ["(centreLine[0])", "control points 0 and 1 are 3 m apart"] },
        { "\"kind\": \"hills\"", "\"kind\": \"volcano\"", ["(horizon.kind)"] },
        { "\"kind\": \"broadleaf\", \"count\": 30", "\"kind\": \"broadleaf\", \"count\": 30, \"far\": 2", ["(scenery.scatter[0].far)", "between 6 m and 1500 m"] },
        { "\"start\": { \"at\": 1.0, \"gridSlots\": 8 },", "\"start\": null,", ["(start)", "must not be null"] },
    };

    /// <summary>
    /// Each case breaks one thing. Moving a point to z -197, for example, leaves control points 0
    /// and 1 only 3 m apart, and the message is pinned on the first of the pair.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileIsRefusedNamingTheLineAndTheSetting(string find, string replace, string[] expected)
    {
        // Replace returns the text unchanged when it finds nothing, so without this check a case
        // that no longer matches the fixture would fail later with a misleading error.
        Assert.Contains(find, TrackFileFixture.Json);
        var broken = TrackFileFixture.Json.Replace(find, replace);
        var error = Assert.Throws<TrackFileException>(() => TrackLoader.Parse(broken, "Broken.json"));
        Assert.StartsWith("Broken.json", error.Message);
        // The parts are looked for one by one, so the wording between them may change without
        // breaking the test.
        foreach (var part in expected) Assert.Contains(part, error.Message);
    }

    [Fact]
    public void EveryProblemIsReportedAtOnce()
    {
        // Two unrelated settings are broken, 99 slots against a limit of 40 and a negative speed,
        // so a loader that stopped at the first problem would report one instead of two.
        var broken = TrackFileFixture.Json.Replace("\"gridSlots\": 8", "\"gridSlots\": 99").Replace("\"targetSpeed\": 60", "\"targetSpeed\": -5");
        var error = Assert.Throws<TrackFileException>(() => TrackLoader.Parse(broken, "Broken.json"));
        Assert.Equal(2, error.problems.Count);
        Assert.Contains("Broken.json: 2 problems", error.Message);
    }

    [Fact]
    public void TooFewControlPointsAndARoadThatRunsIntoItselfAreRefused()
    {
        var three = """{ "level": 1, "centreLine": [ { "x": 0, "z": 0 }, { "x": 100, "z": 0 }, { "x": 50, "z": 80 } ] }""";
        Assert.Contains("at least 4 control points (found 3)", Assert.Throws<TrackFileException>(() => TrackLoader.Parse(three, "Three.json")).Message);

        // A figure of eight on the flat: the two halves cross at the middle.
        var eight = """
        { "level": 1, "start": { "gridSlots": 4 }, "centreLine": [
          { "x": 0, "z": 0 }, { "x": 200, "z": 200 }, { "x": 300, "z": 100 }, { "x": 200, "z": 0 },
          { "x": 0, "z": 200 }, { "x": -100, "z": 100 } ] }
        """;
        // The stretch from (0, 0) to (200, 200) and the one from (200, 0) to (0, 200) meet near
        // (100, 100). No heights are given, so nothing lifts one over the other.
        var error = Assert.Throws<TrackFileException>(() => TrackLoader.Parse(eight, "Eight.json"));
        Assert.Contains("the road runs into itself", error.Message);
        Assert.Contains("line 2", error.Message);
    }

    [Fact]
    public void AMissingFileOrANullFileSaysSo()
    {
        Assert.Contains("cannot be read", Assert.Throws<TrackFileException>(() => TrackLoader.Load("/nonexistent/Nowhere.json")).Message);
        // The word null is valid JSON but yields no object, so it needs its own message. Like the
        // unreadable file above, it must surface as a TrackFileException and not as some other
        // error.
        Assert.Contains("holds no track", Assert.Throws<TrackFileException>(() => TrackLoader.Parse("null", "Null.json")).Message);
    }
}
