/*
 * Checks puddles in two ways: as objects built on a shipped track, and as settings the loader has
 * to refuse when out of range. The first test compares each measured property of a puddle with the
 * path's frame at the place given in the file. The second puts a faulty puddle into the fixture
 * and looks for its path in the message.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;
using Redline.Game.Content.Tracks;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Content.Tracks;

public sealed class TrackPuddleTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void APuddleIsAMirrorLyingOnTheRoadThatReflectsTheTrackAndTheRacersButNoMirror()
    {
        var file = TrackCatalogue.Load().Find("MeridianCity")!.file;
        var track = TrackBuilder.Build(file, "City");
        var puddles = EngineObject.FindObjectsOfType<Reflection>();
        Assert.Equal(file.Puddles!.Count, puddles.Length);

        // Puddle names count from 01, so this object belongs to entry 0 of the file's list.
        var first = puddles.Single(p => p.name == "Puddle 01");
        var frame = track.path.FrameAt(track.path.DistanceAt(file.Puddles[0].At));
        Assert.Equal(Reflection.MirrorLayer, first.gameObject.layer);
        Assert.True(Vector3.Distance(frame.Across(file.Puddles[0].Offset), first.transform.position) < 0.1f);
        Assert.True(Vector3.Dot(first.transform.up, frame.up) > 0.999f, "its mirror plane is the road's");
        // The mask is compared as a whole, so one layer too many fails as surely as one missing.
        Assert.Equal(LayerMask.GetMask("Default", "IgnoreCollision", TrackLayout.LayerName), (int)first.m_ReflectLayers);
        Assert.True(first.GetComponent<MeshRenderer>()!.sharedMaterial!.HasProperty(Reflection.ReflectionTextureProperty));
    }

    [Theory]
    [InlineData("{ \"at\": 1, \"length\": 40 }", "(puddles[0].length)")]
    [InlineData("{ \"at\": 1, \"width\": 0.2 }", "(puddles[0].width)")]
    [InlineData("{ \"at\": 99 }", "(puddles[0].at)")]
    public void APuddleOutOfRangeIsReportedWhereItIs(string puddle, string path)
    {
        // The puddles are inserted just before the cameras setting, which the fixture must
        // therefore contain.
        var json = TrackFileFixture.Json.Replace("\"cameras\": [", $"\"puddles\": [{puddle}], \"cameras\": [");
        var error = Assert.Throws<TrackFileException>(() => TrackLoader.Parse(json, "test.json"));
        Assert.Contains(path, error.Message);
    }
}
