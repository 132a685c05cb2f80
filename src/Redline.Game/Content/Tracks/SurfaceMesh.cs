using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Content.Tracks;

/// <summary>
/// Vertex-coloured quads for the track's own geometry, each with its own corners so colour bands
/// stay sharp; corners may carry their own normals so the road shades smoothly over its pieces.
/// Corners go clockwise seen from the side the quad faces.
/// </summary>
public sealed class SurfaceMesh
{
    readonly List<Vector3> _vertices = [];
    readonly List<Vector3> _normals = [];
    readonly List<Color32> _colors = [];
    readonly List<int> _triangles = [];

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color) =>
        Quad(a, b, c, d, FaceNormal(a, b, d), color);

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color color) =>
        Quad(a, b, c, d, normal, normal, normal, normal, color);

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 nc, Vector3 nd, Color color)
    {
        var start = _vertices.Count;
        _vertices.AddRange([a, b, c, d]);
        _normals.AddRange([na, nb, nc, nd]);
        Color32 c32 = color;
        _colors.AddRange([c32, c32, c32, c32]);
        _triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
    }

    /// <summary>A flat quad turned to face <paramref name="facing"/>, whichever way round its corners were given.</summary>
    public void QuadFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 facing, Color color)
    {
        if (Vector3.Dot(FaceNormal(a, b, d), facing) >= 0f) Quad(a, b, c, d, color);
        else Quad(d, c, b, a, color);
    }

    /// <summary>Corners clockwise seen from the front.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var start = _vertices.Count;
        var normal = FaceNormal(a, b, c);
        _vertices.AddRange([a, b, c]);
        _normals.AddRange([normal, normal, normal]);
        Color32 c32 = color;
        _colors.AddRange([c32, c32, c32]);
        _triangles.AddRange([start, start + 1, start + 2]);
    }

    /// <summary>The side a clockwise a → b → c faces.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        return n.sqrMagnitude > 1e-12f ? n.normalized : Vector3.up;
    }

    public Mesh? ToMesh(string name)
    {
        if (_vertices.Count == 0) return null;
        var mesh = new Mesh
        {
            name = name,
            vertices = [.. _vertices],
            normals = [.. _normals],
            colors32 = [.. _colors],
            triangles = [.. _triangles],
        };
        return mesh;
    }
}
