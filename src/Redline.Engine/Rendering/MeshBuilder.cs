namespace Redline.Engine.Rendering;

/// <summary>
/// Collects flat-shaded faces: every face has its own vertices and one normal, which gives the
/// faceted low-poly look. Faces are wound clockwise seen from the side their normal points to.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> _vertices = [];
    readonly List<Vector3> _normals = [];
    readonly List<Vector2> _uv = [];
    readonly List<Color32> _colors = [];
    readonly List<int> _triangles = [];
    bool _coloured;

    /// <summary>
    /// Vertex colour of the faces added from now on (white by default); the mesh carries vertex
    /// colours once any face is not white, so one material can draw many colours.
    /// </summary>
    public Color color { get; set; } = Color.white;

    public int vertexCount => _vertices.Count;

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD)
    {
        // The diagonals' cross product stays valid when two corners meet (sphere poles).
        var flip = Vector3.Dot(Vector3.Cross(c - a, d - b), normal) < 0f;
        var start = _vertices.Count;
        Add(a, normal, uvA);
        Add(b, normal, uvB);
        Add(c, normal, uvC);
        Add(d, normal, uvD);
        if (flip) _triangles.AddRange([start, start + 2, start + 1, start, start + 3, start + 2]);
        else _triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Vector2 uvA, Vector2 uvB, Vector2 uvC)
    {
        var flip = Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0f;
        var start = _vertices.Count;
        Add(a, normal, uvA);
        Add(b, normal, uvB);
        Add(c, normal, uvC);
        if (flip) _triangles.AddRange([start, start + 2, start + 1]);
        else _triangles.AddRange([start, start + 1, start + 2]);
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh
        {
            name = name,
            vertices = [.. _vertices],
            normals = [.. _normals],
            uv = [.. _uv],
            triangles = [.. _triangles],
        };
        if (_coloured) mesh.colors32 = [.. _colors];
        mesh.RecalculateBounds();
        return mesh;
    }

    void Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        Color32 c = color;
        _colors.Add(c);
        if (c.r != 255 || c.g != 255 || c.b != 255 || c.a != 255) _coloured = true;
    }
}
