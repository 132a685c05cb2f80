/*
 * Checks how measured lap times are written into the text of a track file and how they load back.
 * StoreIn returns the whole file as text, so the cases compare complete strings, with line
 * endings, tabs, comments and commas included. The later tests pass such text through TrackLoader
 * to show that the stored line is valid and that bad values are refused.
 */
using Redline.Game.Content.Tracks;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Content.Tracks;

public class TrackLapTimesTests
{
    /// <summary>
    /// Easy has a third decimal so that rounding shows: 64.163 is stored as 64.16, while 59.8 gets
    /// no padding zero.
    /// </summary>
    static readonly TrackLapTimes Measured = new() { Easy = 64.163f, Medium = 59.8f, Hard = 57.06f };
    const string Line = "\"lapTimes\": { \"easy\": 64.16, \"medium\": 59.8, \"hard\": 57.06 }";

    [Theory]
    // Beside the level: after it, or before it when it is the last setting.
    [InlineData("{\n  \"level\": 2,\n  \"place\": \"X\"\n}", "{\n  \"level\": 2,\n  " + Line + ",\n  \"place\": \"X\"\n}")]
    [InlineData("{\n  \"place\": \"X\",\n  \"level\": 2\n}", "{\n  \"place\": \"X\",\n  " + Line + ",\n  \"level\": 2\n}")]
    [InlineData("{\r\n\t\"level\": 2,\r\n}", "{\r\n\t\"level\": 2,\r\n\t" + Line + ",\r\n}")]
    // An earlier measurement is replaced where it stands, its comma and comment kept.
    [InlineData("{\n  // mine\n  \"lapTimes\": { \"easy\": 70 }, // old\n  \"level\": 2\n}", "{\n  // mine\n  " + Line + ", // old\n  \"level\": 2\n}")]
    [InlineData("{\n  \"level\": 2,\n  \"lapTimes\": {\"hard\": 1}\n}", "{\n  \"level\": 2,\n  " + Line + "\n}")]
    public void TheTimesGoInOnOneLineAndTheRestOfTheFileStaysAsItWas(string before, string after) =>
        Assert.Equal(after, Measured.StoreIn(before));

    [Fact]
    public void StoredTimesLoadBackAndAFileWithThemStaysValid()
    {
        var file = TrackLoader.Parse(Measured.StoreIn(TrackFileFixture.Json), "Loop.json");
        // For finds a difficulty whatever its case, as "Medium" and "hard" show. It returns null
        // both for a time that is not set and for a name it does not know, as the last two checks
        // show.
        Assert.Equal((64.16f, 59.8f, 57.06f), (file.LapTimes!.Easy!.Value, file.LapTimes.For("Medium")!.Value, file.LapTimes.For("hard")!.Value));
        Assert.Null(TrackLoader.Parse(TrackFileFixture.Json, "Loop.json").LapTimes);
        Assert.Null(new TrackLapTimes { Easy = 60 }.For("Medium"));
        Assert.Null(Measured.For("Custom"));
    }

    [Theory]
    [InlineData("{ \"easy\": 0 }", "(lapTimes.easy): must be between 1 s and 3600 s (found 0)")]
    [InlineData("{ \"hard\": -5 }", "(lapTimes.hard): must be between 1 s and 3600 s (found -5)")]
    [InlineData("{ \"normal\": 60 }", "lapTimes")]
    public void ImpossibleOrUnknownTimesAreRefused(string times, string expected)
    {
        // The setting goes on the same line as the level. The first two cases break the range of 1
        // to 3600 seconds, the third uses an unknown name.
        string json = TrackFileFixture.Json.Replace("\"level\": 1,", "\"level\": 1, \"lapTimes\": " + times + ",");
        var error = Assert.Throws<TrackFileException>(() => TrackLoader.Parse(json, "Loop.json"));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void ATimesSettingSpreadOverLinesIsNotRewrittenBlindly()
    {
        string json = "{\n  \"level\": 1,\n  \"lapTimes\": {\n    \"easy\": 60\n  }\n}";
        // The text is valid JSON, but the value does not end on the line where it starts, so
        // StoreIn throws instead of returning changed text.
        Assert.Throws<FormatException>(() => Measured.StoreIn(json));
    }
}
