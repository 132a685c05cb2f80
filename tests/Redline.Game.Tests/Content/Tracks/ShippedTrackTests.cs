/*
 * Runs the track files found in the game's resources through the loader, the builder and the
 * catalogue. Files supplies one test case per file name, and each test joins that name to Folder
 * again to reach the file. The limits are lower bounds and ranges rather than exact values, so a
 * new track file is covered as soon as it is in the folder.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;
using Redline.Game.Content.Tracks;

namespace Redline.Game.Tests.Content.Tracks;

/// <summary>Every track file the game ships loads, builds and has what every race type needs.</summary>
public sealed class ShippedTrackTests
{
    static string Folder()
    {
        // Nothing calls this host directly: it is alive while Resources.root is read, and the
        // returned path is a plain string that outlasts it.
        using var host = new HeadlessHost();
        return Path.Combine(Resources.root!, TrackCatalogue.Folder);
    }

    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(Folder(), "*.json").OrderBy(p => p)) data.Add(Path.GetFileName(path));
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void LoadsAndBuildsAClosedRouteWithItsGridAndLines(string fileName)
    {
        var file = TrackLoader.Load(Path.Combine(Folder(), fileName));
        using var host = new HeadlessHost();
        BuiltTrack? track = null;
        host.Register("Track", () => track = TrackBuilder.Build(file, Path.GetFileNameWithoutExtension(fileName)));
        host.LoadScene("Track");
        host.Step();

        var route = track!.route.transform;
        Assert.True(route.childCount >= 40);
        var closing = Vector3.Distance(route.GetChild(route.childCount - 1).position, route.GetChild(0).position);
        // The gap from the last waypoint back to the first must look like any other: under 1 m
        // would mean a doubled point, and more than a spacing would leave a hole in the lap.
        Assert.InRange(closing, 1f, TrackLayout.WaypointSpacing + 0.5f);
        Assert.True(track.grid.transform.childCount >= 8);
        Assert.Equal(TrackBuilder.FinishLineTag, track.finishLine.tag);
        var checkpoints = track.checkpoints.transform;
        var names = Enumerable.Range(0, checkpoints.childCount).Select(i => checkpoints.GetChild(i).name).ToList();
        Assert.Contains(names, n => n.StartsWith("Checkpoint"));
        Assert.Contains(names, n => n.StartsWith("Speed Trap"));
        Assert.True(track.nitroPads.transform.childCount >= 1);
        Assert.True(track.brakeZones.transform.childCount >= 1);
        Assert.True(track.cameraSpots.transform.childCount >= 6);
        Assert.NotEmpty(track.nightOnly.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
    }

    [Fact]
    public void TheCatalogueListsTheTracksInLevelOrderAsTrackNumbers()
    {
        var catalogue = TrackCatalogue.Load(Folder());
        // Equal counts show that no file was left out as broken.
        Assert.Equal(Directory.GetFiles(Folder(), "*.json").Length, catalogue.tracks.Count);
        for (var i = 0; i < catalogue.tracks.Count; i++)
        {
            // Levels must run from 1 without gaps or repeats: the track at position 0 has level 1
            // and the label "Track #1".
            Assert.Equal(i + 1, catalogue.tracks[i].file.Level);
            Assert.Equal("Track #" + (i + 1), catalogue.tracks[i].label);
            Assert.NotEmpty(catalogue.tracks[i].place);
        }
    }

    // The garage shows these; a harder field must lap faster, or the difficulty names say nothing.
    [Theory]
    [MemberData(nameof(Files))]
    public void CarriesTheComputerRidersMeasuredLapsFasterAtEachHarderDifficulty(string fileName)
    {
        var laps = TrackLoader.Load(Path.Combine(Folder(), fileName)).LapTimes;
        Assert.NotNull(laps);
        Assert.True(laps.Easy > laps.Medium && laps.Medium > laps.Hard, $"{fileName}: {laps.ToSettingLine()}");
    }
}
