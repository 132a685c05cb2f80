namespace Redline.Engine.Rendering;

/// <summary>
/// Appends submeshes, moved into a common space, to meshes of at most 65 535 vertices (the
/// backend indexes with 16 bits); a part bigger than that on its own gets a mesh of its own,
/// which the backend cuts up when it uploads it.
/// </summary>
sealed class StaticBatchBuilder
{
    const int MaxVertices = ushort.MaxValue;

    readonly List<Vector3> _vertices = [];
    readonly List<Vector3> _normals = [];
    readonly List<Vector2> _uv = [];
    readonly List<Color32> _colors = [];
    readonly List<int> _triangles = [];
    readonly List<Mesh> _meshes = [];
    int[] _remap = [];
    bool _colored;

    /// <summary>
    /// The parts baked by <paramref name="toSpace"/> × each renderer's local-to-world matrix. With
    /// <paramref name="bakeColors"/> each part's material colour multiplies its vertex colours.
    /// </summary>
    public static List<Mesh> Build(List<BatchPart> parts, Matrix4x4 toSpace, bool bakeColors)
    {
        var builder = new StaticBatchBuilder();
        foreach (var part in parts) builder.Add(part, toSpace, bakeColors);
        builder.Flush();
        return builder._meshes;
    }

    void Add(in BatchPart part, Matrix4x4 toSpace, bool bakeColors)
    {
        var mesh = part.renderer.mesh!;
        var triangles = mesh.GetTriangles(part.submesh);
        var used = Remap(mesh, triangles);
        if (_vertices.Count > 0 && _vertices.Count + used > MaxVertices) Flush();

        var m = toSpace * part.renderer.transform.localToWorldMatrix;
        var normalMatrix = m.NormalMatrix(out _);
        var tint = bakeColors ? part.material.color : Color.white;
        _colored |= bakeColors || mesh.hasColors;
        var source = mesh.vertices;
        var normals = mesh.normals;
        var uv = mesh.uv;
        var start = _vertices.Count;
        for (var v = 0; v < source.Length; v++)
        {
            if (_remap[v] < 0) continue;
            _remap[v] += start;
            _vertices.Add(m.MultiplyPoint3x4(source[v]));
            _normals.Add(v < normals.Length ? normalMatrix.MultiplyVector(normals[v]).normalized : Vector3.zero);
            _uv.Add(v < uv.Length ? uv[v] : Vector2.zero);
            _colors.Add((Color32)((Color)mesh.ColorAt(v) * tint));
        }
        // A mirroring transform turns the winding around; swapping two corners turns it back.
        var mirrored = m.Mirrors();
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            _triangles.Add(_remap[triangles[i]]);
            _triangles.Add(_remap[triangles[i + (mirrored ? 2 : 1)]]);
            _triangles.Add(_remap[triangles[i + (mirrored ? 1 : 2)]]);
        }
    }

    /// <summary>Numbers the vertices the triangles use from zero, in vertex order; returns how many there are.</summary>
    int Remap(Mesh mesh, int[] triangles)
    {
        if (_remap.Length < mesh.vertexCount) _remap = new int[mesh.vertexCount];
        Array.Fill(_remap, -1, 0, mesh.vertexCount);
        foreach (var i in triangles) _remap[i] = 0;
        var used = 0;
        for (var v = 0; v < mesh.vertexCount; v++)
            if (_remap[v] == 0) _remap[v] = used++;
        return used;
    }

    void Flush()
    {
        if (_vertices.Count == 0) return;
        var mesh = new Mesh
        {
            name = "Static Batch",
            vertices = [.. _vertices],
            normals = [.. _normals],
            uv = [.. _uv],
            triangles = [.. _triangles],
        };
        if (_colored) mesh.colors32 = [.. _colors];
        _meshes.Add(mesh);
        _vertices.Clear();
        _normals.Clear();
        _uv.Clear();
        _colors.Clear();
        _triangles.Clear();
        _colored = false;
    }
}
