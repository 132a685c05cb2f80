namespace Redline.Engine.Rendering;

/// <summary>
/// Cuts a triangle list into runs that each use at most a given number of distinct vertices
/// (a backend with 16-bit indices draws big meshes in several pieces), numbering each run's
/// vertices from zero. One instance reuses its vertex map from run to run.
/// </summary>
public sealed class MeshChunker
{
    int[] _remap = [];

    /// <summary>For each source vertex, its index in the current run, or −1 when the run does not use it.</summary>
    public ReadOnlySpan<int> remap => _remap;

    /// <summary>
    /// Takes whole triangles from <paramref name="start"/> on until one more would pass
    /// <paramref name="maxVertices"/>; returns where the run ends and how many vertices it uses.
    /// </summary>
    public (int end, int vertexCount) Next(int[] triangles, int start, int sourceVertexCount, int maxVertices)
    {
        if (_remap.Length < sourceVertexCount) _remap = new int[sourceVertexCount];
        Array.Fill(_remap, -1, 0, sourceVertexCount);
        var used = 0;
        var end = start;
        while (end + 2 < triangles.Length)
        {
            var extra = 0;
            for (var k = 0; k < 3; k++)
                if (_remap[triangles[end + k]] < 0 && !Repeats(triangles, end, k)) extra++;
            if (used + extra > maxVertices) break;
            for (var k = 0; k < 3; k++)
            {
                ref var slot = ref _remap[triangles[end + k]];
                if (slot < 0) slot = used++;
            }
            end += 3;
        }
        return (end, used);
    }

    // A degenerate triangle names a vertex twice; count it once.
    static bool Repeats(int[] triangles, int at, int k) =>
        (k >= 1 && triangles[at + k] == triangles[at]) || (k == 2 && triangles[at + 2] == triangles[at + 1]);
}
