/*
 * Turns a TerrainData into the surface that is drawn and collided with. Build, reached through
 * Flush when the data or its version changed, samples the heights into one vertex grid and gives
 * the same vertices and triangles to the mesh and the collider. It then has LayeredMaterial pack
 * the layer weights into a texture and set up the material. Mesh, weight texture and material stay
 * in fields and are reused by later builds.
 */
using Redline.Engine.Physics;

namespace Redline.Engine.Rendering;

partial class Terrain
{
    void Build(TerrainData data)
    {
        var res = data.heightmapResolution;
        var size = data.size;
        var vertices = new Vector3[res * res];
        var uv = new Vector2[vertices.Length];
        var normals = new Vector3[vertices.Length];
        var last = res - 1;
        float cellX = size.x / last, cellZ = size.z / last;
        for (var z = 0; z < res; z++)
        for (var x = 0; x < res; x++)
        {
            var i = z * res + x;
            vertices[i] = new Vector3(x * cellX, data.GetHeight(x, z), z * cellZ);
            uv[i] = new Vector2((float)x / last, (float)z / last);
            // Central differences of the height field.
            var dx = (data.GetHeight(x + 1, z) - data.GetHeight(x - 1, z)) / ((Math.Min(x + 1, last) - Math.Max(x - 1, 0)) * cellX);
            // GetHeight clamps to the grid, so at an edge the difference spans one cell instead of
            // two and the divisor shrinks with it: at z = 0 it is (1 - 0) * cellZ.
            var dz = (data.GetHeight(x, z + 1) - data.GetHeight(x, z - 1)) / ((Math.Min(z + 1, last) - Math.Max(z - 1, 0)) * cellZ);
            normals[i] = new Vector3(-dx, 1f, -dz).normalized;
        }
        // Each cell: two triangles split along its rising diagonal, wound clockwise seen from above.
        var triangles = new int[last * last * 6];
        var t = 0;
        for (var z = 0; z < last; z++)
        for (var x = 0; x < last; x++)
        {
            // With res = 3, cell (1, 0) gets a = 1, b = 2, c = 5, d = 4. The split along a-c must
            // match GetInterpolatedHeight, or sampled heights leave the drawn surface.
            int a = z * res + x, b = a + 1, c = a + res + 1, d = a + res;
            triangles[t++] = a; triangles[t++] = d; triangles[t++] = c;
            triangles[t++] = a; triangles[t++] = c; triangles[t++] = b;
        }

        _mesh ??= new Mesh { name = "Terrain" };
        _mesh.Clear();
        _mesh.vertices = vertices;
        _mesh.normals = normals;
        _mesh.uv = uv;
        _mesh.triangles = triangles;

        var filter = GetComponent<MeshFilter>() ?? gameObject.AddComponent<MeshFilter>();
        filter.sharedMesh = _mesh;
        var renderer = GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = LayeredMaterial(data);
        var collider = GetComponent<MeshCollider>() ?? gameObject.AddComponent<MeshCollider>();
        collider.SetMesh(vertices, triangles);
    }

    /// <summary>The material with the layers' textures and tiling and the weights as a map (one channel a layer).</summary>
    Material LayeredMaterial(TerrainData data)
    {
        // A template wins and is written to directly; otherwise the last build's material is kept.
        _material = materialTemplate ?? _material ?? new Material(Shader.Find(Shader.TerrainShaderName)) { name = "Terrain" };
        var res = data.alphamapResolution;
        if (_control == null || _control.width != res)
            _control = new Texture2D(res, res) { name = "Terrain Layer Map", wrapMode = TextureWrapMode.Clamp };
        for (var z = 0; z < res; z++)
        for (var x = 0; x < res; x++)
            _control.SetPixel(x, z, new Color(data.Weight(x, z, 0), data.Weight(x, z, 1), data.Weight(x, z, 2), data.Weight(x, z, 3)));
        _control.Apply();
        _material.SetTexture(Shader.TerrainControl, _control);
        _material.SetFloat(Shader.TerrainLayerCount, data.alphamapLayers);
        // Every slot is written, so a reused material drops the texture of a removed layer.
        for (var i = 0; i < TerrainData.MaxLayers; i++)
        {
            var name = Shader.TerrainLayers[i];
            var layer = data.Layer(i);
            _material.SetTexture(name, layer?.diffuseTexture);
            var tile = layer?.tileSize ?? Vector2.one;
            // Repeats per metre: a 10 m tile gives 0.1, which turns a 5 m offset into 0.5. A size
            // of zero or less gives 0 rather than a division by zero.
            var scale = new Vector2(tile.x > 0f ? 1f / tile.x : 0f, tile.y > 0f ? 1f / tile.y : 0f);
            _material.SetTextureScale(name, scale);
            _material.SetTextureOffset(name, Vector2.Scale(layer?.tileOffset ?? Vector2.zero, scale));
        }
        return _material;
    }
}
