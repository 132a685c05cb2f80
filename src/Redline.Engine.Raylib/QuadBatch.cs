using Redline.Engine;
using static Raylib_cs.Raylib;

namespace Redline.Engine.Raylib;

/// <summary>
/// Camera-facing and text quads built on the CPU each draw, in world space, into one dynamic
/// raylib mesh whose buffers grow as needed and are updated in place.
/// </summary>
sealed unsafe class QuadBatch : IDisposable
{
    Raylib_cs.Mesh _mesh;
    int _capacity;
    int _count;

    public int count => _count;

    public void Begin(int quads)
    {
        if (quads > _capacity) Grow(quads);
        _count = 0;
    }

    /// <summary>Corners in order bottom-left, bottom-right, top-right, top-left, with their texture rectangle.</summary>
    public void Add(Vector3 bl, Vector3 br, Vector3 tr, Vector3 tl, float u0, float v0, float u1, float v1, Color32 color)
    {
        if (_count == _capacity) return;
        var v = _count * 4;
        Put(v, bl, u0, v0, color);
        Put(v + 1, br, u1, v0, color);
        Put(v + 2, tr, u1, v1, color);
        Put(v + 3, tl, u0, v1, color);
        _count++;
    }

    /// <summary>Sends the quads added since <see cref="Begin"/> and draws them with the current material.</summary>
    public void Draw(Raylib_cs.Material material)
    {
        if (_count == 0) return;
        var vertices = _count * 4;
        UpdateMeshBuffer(_mesh, Raylib_cs.Mesh.VboIdIndexVertices, _mesh.Vertices, vertices * 3 * sizeof(float), 0);
        UpdateMeshBuffer(_mesh, Raylib_cs.Mesh.VboIdIndexTexCoords, _mesh.TexCoords, vertices * 2 * sizeof(float), 0);
        UpdateMeshBuffer(_mesh, Raylib_cs.Mesh.VboIdIndexColors, _mesh.Colors, vertices * 4, 0);
        var drawn = _mesh;
        drawn.TriangleCount = _count * 2;
        DrawMesh(drawn, material, System.Numerics.Matrix4x4.Identity);
    }

    void Put(int i, Vector3 p, float u, float v, Color32 c)
    {
        _mesh.Vertices[i * 3] = p.x;
        _mesh.Vertices[i * 3 + 1] = p.y;
        _mesh.Vertices[i * 3 + 2] = p.z;
        _mesh.TexCoords[i * 2] = u;
        _mesh.TexCoords[i * 2 + 1] = v;
        _mesh.Colors[i * 4] = c.r;
        _mesh.Colors[i * 4 + 1] = c.g;
        _mesh.Colors[i * 4 + 2] = c.b;
        _mesh.Colors[i * 4 + 3] = c.a;
    }

    void Grow(int quads)
    {
        Dispose();
        _capacity = Math.Min(Math.Max(quads, Math.Max(64, _capacity * 2)), ushort.MaxValue / 4);
        _mesh = new Raylib_cs.Mesh(_capacity * 4, _capacity * 2);
        _mesh.AllocVertices();
        _mesh.AllocTexCoords();
        _mesh.AllocNormals();
        _mesh.AllocColors();
        _mesh.AllocIndices();
        // Quads are drawn unlit; their normals only need to be defined.
        new Span<float>(_mesh.Normals, _capacity * 12).Clear();
        for (var q = 0; q < _capacity; q++)
        {
            var v = (ushort)(q * 4);
            var i = q * 6;
            _mesh.Indices[i] = v;
            _mesh.Indices[i + 1] = (ushort)(v + 2);
            _mesh.Indices[i + 2] = (ushort)(v + 1);
            _mesh.Indices[i + 3] = v;
            _mesh.Indices[i + 4] = (ushort)(v + 3);
            _mesh.Indices[i + 5] = (ushort)(v + 2);
        }
        UploadMesh(ref _mesh, true);
    }

    public void Dispose()
    {
        if (_capacity == 0) return;
        UnloadMesh(_mesh);
        _capacity = 0;
    }
}
