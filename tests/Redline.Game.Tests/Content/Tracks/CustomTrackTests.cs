/*
 * Puts track files into a headless host's data folder and checks what the catalogue, the garage
 * and a complete race make of them. The host has to exist before a file is written, because its
 * runtime supplies the folder, and the catalogue is loaded only once the files are there. The
 * second test loads the catalogue with no such folder, as the control case.
 */
using Redline.Engine.Host;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Screens;
using Redline.Game.Content.Tracks;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Content.Tracks;

public class CustomTrackTests
{
    static void PutTrack(HeadlessHost host, string name, string json)
    {
        string folder = Path.Combine(host.runtime.dataFolder.path, TrackCatalogue.Folder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name), json);
    }

    [Fact]
    public void ATrackInTheDataFoldersTracksFolderIsListedInTheGarageAfterTheGamesOwnAndRacedHeadless()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PutTrack(host, "MyLoop.json", TrackFileFixture.Json);
        // "Gravel" is not a surface the loader knows, so this file must cost only a log entry and
        // leave the good track beside it listed.
        PutTrack(host, "Broken.json", TrackFileFixture.Json.Replace("\"Sand\"", "\"Gravel\""));

        var catalogue = TrackCatalogue.Load();
        var custom = Assert.Single(catalogue.tracks, t => t.custom);
        Assert.Equal("Custom MyLoop", custom.sceneName);
        Assert.Equal(catalogue.tracks.Count - 1, custom.index);
        Assert.Equal(("Custom: MyLoop", "Test Loop"), (custom.label, custom.place));
        Assert.Contains(host.log.entries, e => e.message.StartsWith("Track left out: Broken.json") && e.message.Contains("\"Gravel\""));

        var card = Assert.Single(GarageCatalogue.Tracks(), t => t.sceneName == custom.sceneName);
        Assert.True(card.unlocked);
        Assert.Equal(0, card.price);

        RaceScenes.Register(host.runtime.catalogue, catalogue.tracks);
        new RaceRequest(custom.sceneName, RaceType.Circuit, 1, 1, "Hard").Store(catalogue);
        host.LoadScene(custom.sceneName);
        var watch = new RaceWatch(timeLimit: 200f);
        // The watch observes once per check, and its limit of 200 lies below the 300 allowed for
        // stepping. The text in ended then tells a finished race from one that stopped another
        // way.
        host.StepUntil(() =>
        {
            watch.Observe(host.frameTime);
            return watch.ended != null;
        }, 300f);
        Assert.Equal("every racer done", watch.ended);
        Assert.Equal(2, watch.finishOrder.Count);
        Assert.Equal("Custom MyLoop Track", RaceManager.instance!.pathContainer!.transform.parent!.name);
    }

    [Fact]
    public void WithoutATracksFolderOnlyTheGamesOwnTracksAreListed()
    {
        using var host = new HeadlessHost();
        Assert.DoesNotContain(TrackCatalogue.Load().tracks, t => t.custom);
    }
}
