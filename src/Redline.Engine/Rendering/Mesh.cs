namespace Redline.Engine.Rendering;

/// <summary>
/// Triangle geometry. Array setters keep the array given (no copy) and mark the mesh changed, so a
/// dynamic mesh that rewrites its own arrays and assigns them again costs no allocation; the
/// backend re-uploads when <see cref="version"/> moves. Front faces wind clockwise seen from the front.
/// </summary>
public sealed class Mesh : EngineObject
{
    Vector3[] _vertices = [];
    Vector3[]? _normals;
    Vector2[]? _uv;
    Color[]? _colors;
    Color32[]? _colors32;
    int[][] _subMeshes = [[]];
    Bounds _bounds;

    public override string name { get; set; } = "Mesh";

    /// <summary>Grows whenever geometry changes; the renderer compares it with what it uploaded.</summary>
    public int version { get; private set; }

    /// <summary>Set by <see cref="MarkDynamic"/>: the backend keeps its buffers for in-place updates.</summary>
    public bool isDynamic { get; private set; }

    public int vertexCount => _vertices.Length;

    public int subMeshCount
    {
        get => _subMeshes.Length;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), "A mesh has at least one submesh.");
            Array.Resize(ref _subMeshes, value);
            for (var i = 0; i < value; i++) _subMeshes[i] ??= [];
            Changed();
        }
    }

    public Vector3[] vertices
    {
        get => _vertices;
        set { _vertices = value ?? []; Changed(); }
    }

    public Vector3[] normals
    {
        get => _normals ?? [];
        set { _normals = value is { Length: > 0 } ? value : null; Changed(); }
    }

    public Vector2[] uv
    {
        get => _uv ?? [];
        set { _uv = value is { Length: > 0 } ? value : null; Changed(); }
    }

    public Color[] colors
    {
        get => _colors ?? ToColors(_colors32);
        set { _colors = value is { Length: > 0 } ? value : null; _colors32 = null; Changed(); }
    }

    public Color32[] colors32
    {
        get => _colors32 ?? ToColors32(_colors);
        set { _colors32 = value is { Length: > 0 } ? value : null; _colors = null; Changed(); }
    }

    /// <summary>All submeshes' indices; setting it makes a single submesh and recalculates the bounds.</summary>
    public int[] triangles
    {
        get
        {
            if (_subMeshes.Length == 1) return _subMeshes[0];
            var all = new int[_subMeshes.Sum(s => s.Length)];
            var at = 0;
            foreach (var sub in _subMeshes) { sub.CopyTo(all, at); at += sub.Length; }
            return all;
        }
        set
        {
            if (!InRange(value ??= [])) return;
            _subMeshes = [value];
            RecalculateBounds();
            Changed();
        }
    }

    public Bounds bounds
    {
        get => _bounds;
        set => _bounds = value;
    }

    public int[] GetTriangles(int submesh) => _subMeshes[submesh];

    public void SetTriangles(int[] indices, int submesh, bool calculateBounds = true)
    {
        if (!InRange(indices ??= [])) return;
        if (submesh >= _subMeshes.Length) subMeshCount = submesh + 1;
        _subMeshes[submesh] = indices;
        if (calculateBounds) RecalculateBounds();
        Changed();
    }

    public void SetVertices(List<Vector3> list) => vertices = [.. list];
    public void SetNormals(List<Vector3> list) => normals = [.. list];
    public void SetUVs(List<Vector2> list) => uv = [.. list];
    public void SetColors(List<Color> list) => colors = [.. list];

    public void MarkDynamic() => isDynamic = true;

    public void Clear()
    {
        _vertices = [];
        _normals = null;
        _uv = null;
        _colors = null;
        _colors32 = null;
        _subMeshes = [[]];
        _bounds = default;
        Changed();
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0) { _bounds = default; return; }
        Vector3 min = _vertices[0], max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        _bounds = new Bounds((min + max) * 0.5f, max - min);
    }

    /// <summary>
    /// Area-weighted average of the faces meeting at each vertex; vertices that are not shared
    /// (flat-shaded meshes) get their face's normal.
    /// </summary>
    public void RecalculateNormals()
    {
        var result = _normals is { } n && n.Length == _vertices.Length ? n : new Vector3[_vertices.Length];
        Array.Clear(result);
        foreach (var sub in _subMeshes)
        {
            for (var i = 0; i + 2 < sub.Length; i += 3)
            {
                int a = sub[i], b = sub[i + 1], c = sub[i + 2];
                var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                result[a] += face;
                result[b] += face;
                result[c] += face;
            }
        }
        for (var i = 0; i < result.Length; i++) result[i] = result[i].normalized;
        normals = result;
    }

    /// <summary>Colour of vertex <paramref name="i"/>, white when the mesh has no colours.</summary>
    internal Color32 ColorAt(int i) =>
        _colors32 != null ? _colors32[i] : _colors != null ? (Color32)_colors[i] : new Color32(255, 255, 255, 255);

    internal bool hasColors => _colors != null || _colors32 != null;

    void Changed() => version++;

    /// <summary>Indices must name existing vertices (set the vertices first); others are refused with an error.</summary>
    bool InRange(int[] indices)
    {
        foreach (var i in indices)
        {
            if ((uint)i < (uint)_vertices.Length) continue;
            Log.Error($"Mesh '{name}': triangle index {i} is outside its {_vertices.Length} vertices; triangles not set");
            return false;
        }
        return true;
    }

    /// <summary>True when every index still names a vertex (vertices can shrink after triangles were set).</summary>
    internal bool TrianglesFitVertices()
    {
        foreach (var sub in _subMeshes)
            foreach (var i in sub)
                if ((uint)i >= (uint)_vertices.Length) return false;
        return true;
    }

    static Color[] ToColors(Color32[]? source) => source == null ? [] : Array.ConvertAll(source, c => (Color)c);
    static Color32[] ToColors32(Color[]? source) => source == null ? [] : Array.ConvertAll(source, c => (Color32)c);
}
