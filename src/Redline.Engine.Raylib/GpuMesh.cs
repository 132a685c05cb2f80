/*
 * Keeps a GPU copy of an engine mesh in step with its source, using the source's version number to
 * tell when it is stale. The constructor builds the copy; Refresh then does nothing, overwrites
 * the buffers or releases and rebuilds them. A mesh with one submesh and few enough vertices goes
 * up whole, while others are cut into chunks whose vertices are renumbered through the chunker's
 * remap table. Both routes share Upload and WriteVertices, where an empty remap means the
 * numbering is unchanged.
 */
using Redline.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Redline.Engine.Raylib;

/// <summary>
/// An engine mesh on the GPU: per submesh, one or more raylib meshes of at most 65 535 vertices
/// (raylib indexes with 16 bits). Every raylib mesh owns native copies of its arrays; none points
/// at managed memory.
/// </summary>
sealed unsafe class GpuMesh : GpuResource
{
    /// <summary>
    /// Vertices are then numbered 0 to 65 534 at most, so each index fits a ushort.
    /// </summary>
    const int MaxVertices = ushort.MaxValue;

    /// <summary>
    /// One list per submesh; a list stays empty when its submesh has nothing to draw.
    /// </summary>
    List<Raylib_cs.Mesh>[] _chunks = [];
    readonly MeshChunker _chunker = new();

    public GpuMesh(Mesh source) => Build(source);

    public int version { get; private set; }

    public List<Raylib_cs.Mesh> Submesh(int index) => _chunks[index];

    /// <summary>Brings the GPU copy up to date: in place when a dynamic mesh kept its sizes, rebuilt otherwise.</summary>
    public void Refresh(Mesh source)
    {
        if (version == source.version) return;
        if (source.isDynamic && TryUpdateInPlace(source)) return;
        Release();
        Build(source);
    }

    /// <summary>The common case: one submesh that fits one raylib mesh, so vertex i stays vertex i.</summary>
    static bool IsDirect(Mesh source) => source.subMeshCount == 1 && source.vertexCount <= MaxVertices;

    /// <summary>
    /// Expects the lists to be empty, since it only adds to them; Refresh calls Release first for
    /// that reason.
    /// </summary>
    void Build(Mesh source)
    {
        // Recorded before the checks below, so a mesh that is refused is not tried again until its
        // version changes.
        version = source.version;
        if (_chunks.Length != source.subMeshCount)
        {
            _chunks = new List<Raylib_cs.Mesh>[source.subMeshCount];
            for (var i = 0; i < _chunks.Length; i++) _chunks[i] = [];
        }
        // Indices past the vertices would make the GPU read outside its buffers: draw nothing instead.
        if (!source.TrianglesFitVertices()) return;
        if (IsDirect(source))
        {
            var triangles = source.GetTriangles(0);
            if (triangles.Length >= 3) _chunks[0].Add(Upload(source, default, source.vertexCount, triangles, 0, triangles.Length, source.isDynamic));
            return;
        }
        for (var sub = 0; sub < source.subMeshCount; sub++) BuildChunks(source, sub);
    }

    /// <summary>
    /// Each pass takes the triangles from start up to end, and the next resumes there; fewer than
    /// three remaining indices end the loop. The remap belongs to the chunk just cut, so it must be
    /// uploaded before the chunker moves on. These chunks are never dynamic, because only the
    /// direct layout is updated in place.
    /// </summary>
    void BuildChunks(Mesh source, int sub)
    {
        var triangles = source.GetTriangles(sub);
        for (var start = 0; start + 2 < triangles.Length;)
        {
            var (end, used) = _chunker.Next(triangles, start, source.vertexCount, MaxVertices);
            _chunks[sub].Add(Upload(source, _chunker.remap, used, triangles, start, end - start, dynamic: false));
            start = end;
        }
    }

    static Raylib_cs.Mesh Upload(Mesh source, ReadOnlySpan<int> remap, int vertexCount, int[] triangles, int first, int indexCount, bool dynamic)
    {
        var mesh = new Raylib_cs.Mesh(vertexCount, indexCount / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        // The native arrays must be allocated before this and filled before UploadMesh, which
        // sends their contents to the GPU.
        WriteVertices(source, remap, mesh);
        for (var i = 0; i < indexCount; i++)
        {
            var v = triangles[first + i];
            mesh.Indices[i] = (ushort)(remap.IsEmpty ? v : remap[v]);
        }
        UploadMesh(ref mesh, dynamic);
        return mesh;
    }

    static void WriteVertices(Mesh source, ReadOnlySpan<int> remap, Raylib_cs.Mesh mesh)
    {
        var vertices = source.vertices;
        var normals = source.normals;
        var uv = source.uv;
        var colored = source.hasColors;
        for (var v = 0; v < vertices.Length; v++)
        {
            var i = remap.IsEmpty ? v : remap[v];
            // A negative entry marks a vertex this chunk does not use.
            if (i < 0) continue;
            var p = vertices[v];
            mesh.Vertices[i * 3] = p.x;
            mesh.Vertices[i * 3 + 1] = p.y;
            mesh.Vertices[i * 3 + 2] = p.z;
            // Missing normals become zero, which the built-in lighting treats as fully lit;
            // missing colours become white, which leaves the tint unchanged.
            var n = v < normals.Length ? normals[v] : Vector3.zero;
            mesh.Normals[i * 3] = n.x;
            mesh.Normals[i * 3 + 1] = n.y;
            mesh.Normals[i * 3 + 2] = n.z;
            var t = v < uv.Length ? uv[v] : Vector2.zero;
            mesh.TexCoords[i * 2] = t.x;
            mesh.TexCoords[i * 2 + 1] = t.y;
            var c = colored ? source.ColorAt(v) : new Color32(255, 255, 255, 255);
            mesh.Colors[i * 4] = c.r;
            mesh.Colors[i * 4 + 1] = c.g;
            mesh.Colors[i * 4 + 2] = c.b;
            mesh.Colors[i * 4 + 3] = c.a;
        }
    }

    /// <summary>
    /// Returns false, with nothing written, when the layout or the vertex or index count differs,
    /// because the existing buffers cannot change size.
    /// </summary>
    bool TryUpdateInPlace(Mesh source)
    {
        if (!IsDirect(source) || _chunks[0].Count != 1) return false;
        var mesh = _chunks[0][0];
        var triangles = source.GetTriangles(0);
        if (mesh.VertexCount != source.vertexCount || mesh.TriangleCount * 3 != triangles.Length) return false;
        WriteVertices(source, default, mesh);
        for (var i = 0; i < triangles.Length; i++) mesh.Indices[i] = (ushort)triangles[i];
        var n = mesh.VertexCount;
        // Sizes are in bytes: 100 vertices take 1200 for positions and 800 for texture
        // coordinates.
        UpdateMeshBuffer(mesh, Raylib_cs.Mesh.VboIdIndexVertices, mesh.Vertices, n * 3 * sizeof(float), 0);
        UpdateMeshBuffer(mesh, Raylib_cs.Mesh.VboIdIndexTexCoords, mesh.TexCoords, n * 2 * sizeof(float), 0);
        UpdateMeshBuffer(mesh, Raylib_cs.Mesh.VboIdIndexNormals, mesh.Normals, n * 3 * sizeof(float), 0);
        UpdateMeshBuffer(mesh, Raylib_cs.Mesh.VboIdIndexColors, mesh.Colors, n * 4, 0);
        UpdateMeshBuffer(mesh, Raylib_cs.Mesh.VboIdIndexIndices, mesh.Indices, triangles.Length * sizeof(ushort), 0);
        version = source.version;
        return true;
    }

    /// <summary>
    /// Clearing the lists keeps a mesh from being unloaded twice, and leaves them ready for Build
    /// to refill.
    /// </summary>
    void Release()
    {
        foreach (var list in _chunks)
        {
            foreach (var mesh in list) UnloadMesh(mesh);
            list.Clear();
        }
    }

    public override void Dispose() => Release();
}
