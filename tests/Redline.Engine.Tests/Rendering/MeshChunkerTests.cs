/*
 * Checks that MeshChunker cuts a triangle list into consecutive runs that each stay within a
 * vertex limit, and numbers each run's vertices from zero. Split drives it as a caller would,
 * starting each run where the last one ended, and keeps every run's mapping for the tests to
 * inspect.
 */
using Redline.Engine.Rendering;

namespace Redline.Engine.Tests.Rendering;

public sealed class MeshChunkerTests
{
    static List<(int start, int end, int used, int[] remap)> Split(int[] triangles, int vertexCount, int maxVertices)
    {
        var chunker = new MeshChunker();
        var runs = new List<(int, int, int, int[])>();
        // Stops when fewer than three indices are left, so a partial triangle at the end is never
        // passed on.
        for (var start = 0; start + 2 < triangles.Length;)
        {
            var (end, used) = chunker.Next(triangles, start, vertexCount, maxVertices);
            // Without progress the loop would never end, so this fails the test instead of hanging
            // it.
            Assert.True(end > start, "a run took no triangle");
            // Copied, so that a later call on the same chunker cannot alter a run already stored.
            runs.Add((start, end, used, chunker.remap[..vertexCount].ToArray()));
            start = end;
        }
        return runs;
    }

    [Fact]
    public void AMeshOverTheIndexLimitSplitsIntoRunsThatEachFit()
    {
        // A strip of 40 000 quads sharing edges: 80 002 vertices, too many for 16-bit indices.
        const int quads = 40_000;
        var triangles = new List<int>();
        for (var q = 0; q < quads; q++)
        {
            // Quad q uses vertices 2q to 2q + 3 and shares its last two with the next quad, so the
            // final quad reaches 80 001.
            int a = q * 2, b = a + 1, c = a + 2, d = a + 3;
            triangles.AddRange([a, c, b, b, c, d]);
        }
        var runs = Split([.. triangles], quads * 2 + 2, ushort.MaxValue);

        Assert.Equal(2, runs.Count);
        Assert.Equal(triangles.Count, runs[^1].end);
        foreach (var (start, end, used, remap) in runs)
        {
            Assert.InRange(used, 1, ushort.MaxValue);
            var local = new HashSet<int>();
            for (var i = start; i < end; i++)
            {
                var mapped = remap[triangles[i]];
                Assert.InRange(mapped, 0, used - 1);
                local.Add(mapped);
            }
            // Numbered densely from zero: every local index is used.
            Assert.Equal(used, local.Count);
        }
    }

    [Fact]
    public void ASmallMeshIsOneRunWithItsVerticesInFirstUseOrder()
    {
        var runs = Split([2, 0, 1, 1, 0, 3], 4, ushort.MaxValue);
        var (_, end, used, remap) = Assert.Single(runs);
        Assert.Equal((6, 4), (end, used));
        // Indexed by old vertex: 2 is met first and becomes 0, then 0 becomes 1, 1 becomes 2 and 3
        // stays 3.
        Assert.Equal([1, 2, 0, 3], remap);
    }

    [Fact]
    public void VerticesOutsideTheRunAreNotMapped()
    {
        // A limit of 3 lets one triangle fill a run. The second run must forget the first one's
        // vertices, which read -1.
        var runs = Split([0, 1, 2, 3, 4, 5], 6, 3);
        Assert.Equal(2, runs.Count);
        Assert.Equal([-1, -1, -1, 0, 1, 2], runs[1].remap);
    }
}
