/*
 * Collects quads as an indexed triangle list, giving corners at equal positions one shared vertex.
 */
using Redline.Engine;

namespace Redline.Game.Content.Tracks;

/// <summary>Triangles of one surface for a static mesh collider, corners shared where quads meet.</summary>
public sealed class ColliderGeometry
{
    readonly List<Vector3> _vertices = [];
    readonly List<int> _triangles = [];
    readonly Dictionary<Vector3, int> _index = [];

    public bool isEmpty => _triangles.Count == 0;

    /// <summary>
    /// Corners must follow the quad's outline, since it is cut along a-c into a-b-c and a-c-d. Two
    /// quads sharing an edge yield 6 vertices and 12 indices.
    /// </summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        int ia = Index(a), ib = Index(b), ic = Index(c), id = Index(d);
        _triangles.AddRange([ia, ib, ic, ia, ic, id]);
    }

    /// <summary>
    /// Copied out on each read, so keep the result rather than reading it in a loop.
    /// </summary>
    public Vector3[] vertices => [.. _vertices];
    public int[] triangles => [.. _triangles];

    int Index(Vector3 v)
    {
        if (_index.TryGetValue(v, out var i)) return i;
        _index[v] = i = _vertices.Count;
        _vertices.Add(v);
        return i;
    }
}
