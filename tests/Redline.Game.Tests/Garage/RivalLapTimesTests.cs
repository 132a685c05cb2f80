/*
 * Checks the rival lap times on the garage's track card, for a built-in track with measured laps
 * and for a custom track with none. The expected times come from TrackCatalogue and pass through
 * the same formatter as the card, so new measurements do not break the test.
 */
using Redline.Engine.UI;
using Redline.Game.Content.Tracks;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;
using Redline.Game.UI;

namespace Redline.Game.Tests.Garage;

public class RivalLapTimesTests
{
    /// <summary>
    /// Finds a lap label by its object name, for example "Easy Lap", so renaming these objects in
    /// the screen breaks the tests.
    /// </summary>
    static Text Lap(GarageFixture f, string difficulty) => f.Find<Text>(difficulty + " Lap");

    [Fact]
    public void TheTrackCardShowsTheStoredLapAtEachDifficultyAndMarksTheOneChosen()
    {
        using var f = new GarageFixture();
        MenuManager menu = f.menu;
        menu.TrackSelect();
        var first = TrackCatalogue.Load().tracks[0].file.LapTimes!;
        Assert.Equal(RaceManager.FormatTime(first.Easy!.Value), Lap(f, "Easy").text);
        Assert.Equal(RaceManager.FormatTime(first.Hard!.Value), Lap(f, "Hard").text);
        Assert.Equal(RivalLapTimes.MeasuredNote, f.Find<Text>("Rival Lap Note").text);
        // The first track's career race is an easy one.
        Assert.Equal(GameStyle.accentLight, Lap(f, "Easy").color);
        Assert.Equal(GameStyle.text, Lap(f, "Hard").color);

        // An argument of +2 moves the mark from Easy to Medium, so it does not count whole
        // difficulties.
        menu.AdjustAiDifficulty(+2);
        Assert.Equal((GameStyle.text, GameStyle.accentLight), (Lap(f, "Easy").color, Lap(f, "Medium").color));

        menu.SelectMode((int)GameMode.FREE);
        // In free mode the dropdown decides the marked lap, and its values count from zero, so 2
        // is Hard.
        menu.difficultyDropdown!.value = 2;
        Assert.Equal((GameStyle.text, GameStyle.accentLight), (Lap(f, "Medium").color, Lap(f, "Hard").color));
    }

    [Fact]
    public void ACustomTrackNeverMeasuredSaysSo()
    {
        using var f = new GarageFixture(() =>
        {
            Directory.CreateDirectory(TrackCatalogue.customFolder);
            // The track file has to exist before the garage loads, which is why it is written in
            // the fixture's callback.
            File.WriteAllText(Path.Combine(TrackCatalogue.customFolder, "MyLoop.json"), TrackFileFixture.Json);
        });
        MenuManager menu = f.menu;
        menu.TrackSelect();
        // Stepping back from the first track wraps to the last one, where the custom track is
        // listed.
        menu.PreviousArrow();
        Assert.Equal("Custom: MyLoop", menu.trackNameText!.text.Split("  ·  ")[0]);
        Assert.All(Redline.Game.Content.Scenes.RaceRequest.Difficulties, d => Assert.Equal(RivalLapTimes.NotMeasured, Lap(f, d).text));
        Assert.Equal(RivalLapTimes.UnmeasuredNote, f.Find<Text>("Rival Lap Note").text);
    }
}
