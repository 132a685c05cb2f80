/*
 * Checks the ring buffer of skid mark sections and the mesh built from it. AddSkidMark returns the
 * index of the section it wrote, and the caller passes that index back to extend the trail, with
 * -1 starting a new one. Sections go into the arrays at once, but the mesh is uploaded only on a
 * host step, with the updated flag linking the two.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles;

public sealed class SkidmarkTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of this class for each test, so every test starts
    /// with an empty ring.
    /// </summary>
    readonly HeadlessHost _host = new();
    readonly Skidmark _marks;

    public SkidmarkTests()
    {
        Skidmark? marks = null;
        // The scene's builder runs when the scene is loaded. It fills a local because a readonly
        // field can't be assigned inside a lambda.
        _host.Register("marks", () => marks = new GameObject("Skidmarks").AddComponent<Skidmark>());
        _host.LoadScene("marks");
        _host.Step();
        _marks = marks!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The default spacing of 1 is exactly the distance at which a new section is accepted, so each
    /// call adds one; a smaller spacing would return the old index.
    /// </summary>
    int Trail(int sections, float spacing = 1f, int from = -1)
    {
        int last = from;
        for (int i = 0; i < sections; i++) last = _marks.AddSkidMark(new Vector3(0f, 0f, i * spacing), Vector3.up, 0.5f, last);
        return last;
    }

    [Fact]
    public void ATrailKeepsItsLastPointUntilTheWheelHasMovedOneUnit()
    {
        int first = _marks.AddSkidMark(Vector3.zero, Vector3.up, 0.5f, -1);
        Assert.Equal(first, _marks.AddSkidMark(new Vector3(0f, 0f, 0.99f), Vector3.up, 0.5f, first));
        int second = _marks.AddSkidMark(new Vector3(0f, 0f, 1f), Vector3.up, 0.5f, first);
        Assert.Equal(first + 1, second);
        Assert.Equal(first, _marks.skidmarks[second].LastIndex);
    }

    [Fact]
    public void TheFirstSectionDrawsNothingAndTakesTheSecondsEdges()
    {
        int first = _marks.AddSkidMark(Vector3.zero, Vector3.up, 0.5f, -1);
        Assert.False(_marks.updated);
        int second = _marks.AddSkidMark(new Vector3(0f, 0f, 2f), Vector3.up, 0.5f, first);
        Assert.True(_marks.updated);
        var a = _marks.skidmarks[first];
        var b = _marks.skidmarks[second];
        // A first section has no direction yet, so its edges are filled in from the second one.
        Assert.Equal(b.Posl, a.Posl);
        Assert.Equal(b.Posr, a.Posr);
        Assert.Equal(Skidmark.MARK_WIDTH, (b.Posl - b.Posr).magnitude, 4);
        Assert.Equal(Skidmark.GROUND_OFFSET, b.Pos.y, 4);
        // Each section owns four vertices and six triangle indices. For section 1, v is 4 and the
        // indices sit at 6 to 11. The first vertex is the previous section's left edge and v + 2
        // its own, equal here because the edges were copied.
        int v = second * 4;
        Assert.Equal(_marks.vertices[v], _marks.vertices[v + 2]);
        Assert.Equal([v, v + 2, v + 1, v + 2, v + 3, v + 1], _marks.triangles[(second * 6)..(second * 6 + 6)]);
        // Intensity is stored as a byte and cut, not rounded: 0.5 * 255 = 127.5 becomes 127.
        Assert.Equal(127, _marks.skidmarks[second].Intensity);
    }

    [Theory]
    [InlineData(2f, 255)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 127)]
    [InlineData(0f, 0)]
    public void IntensityIsClampedToOne(float intensity, int stored)
    {
        int at = _marks.AddSkidMark(Vector3.zero, Vector3.up, intensity, -1);
        Assert.Equal(stored, _marks.skidmarks[at].Intensity);
    }

    [Fact]
    public void ANegativeIntensityAddsNothing()
    {
        // The returned -1 also breaks the trail, since passing it back starts a new one.
        Assert.Equal(-1, _marks.AddSkidMark(Vector3.zero, Vector3.up, -0.1f, -1));
        Assert.Equal(0, _marks.markIndex);
    }

    [Fact]
    public void TheRingWrapsAndTheNextSectionOverwritesSlotZero()
    {
        int last = Trail(Skidmark.MAX_MARKS);
        Assert.Equal(Skidmark.MAX_MARKS - 1, last);
        // markIndex is the next slot to write, so after the last slot is filled it is already back
        // at 0.
        Assert.Equal(0, _marks.markIndex);
        int wrapped = _marks.AddSkidMark(new Vector3(0f, 0f, 5000f), Vector3.up, 0.5f, last);
        Assert.Equal(0, wrapped);
        Assert.Equal(last, _marks.skidmarks[0].LastIndex);
        // The link survives the wrap: the quad in slot 0 starts from the left edge of the section
        // in the last slot.
        Assert.Equal(_marks.skidmarks[last].Posl, _marks.vertices[0]);
    }

    [Fact]
    public void TheMeshIsUploadedOnceAFrameAndOnlyWhenChanged()
    {
        Trail(3);
        // Taken after the sections are added but before a step, so the rise that follows comes
        // from the step's upload.
        int before = _marks.marksMesh!.version;
        _host.Step();
        int afterUpload = _marks.marksMesh.version;
        Assert.True(afterUpload > before);
        Assert.False(_marks.updated);
        _host.Step();
        Assert.Equal(afterUpload, _marks.marksMesh.version);
    }
}
