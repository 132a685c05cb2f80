/*
 * Generates simple shapes in code and keeps one mesh per type for reuse. Get looks in the
 * instance's cache and falls back to the static Build, which makes a fresh mesh on every call and
 * caches nothing. Each shape method fills its own MeshBuilder with quads or triangles and turns it
 * into a named mesh. The round shapes share Around for points on a circle, and both capsule and
 * cylinder take their straight wall from Sides. One normal is passed per face, so curved surfaces
 * are faceted rather than smooth.
 */
namespace Redline.Engine.Rendering;

/// <summary>
/// The shared primitive meshes, built on first use: a unit cube, a sphere of diameter 1, a
/// cylinder and a capsule 2 high and 1 wide along Y, a 10 × 10 plane facing up and a unit quad
/// facing −Z (toward a camera looking along +Z).
/// </summary>
public sealed class PrimitiveMeshes
{
    const int Segments = 16;
    /// <summary>
    /// Keep this even: Capsule splits the rings at Rings / 2, and only an even count puts a ring
    /// boundary exactly on the equator.
    /// </summary>
    const int Rings = 10;

    readonly Dictionary<PrimitiveType, Mesh> _meshes = [];
    Material? _defaultMaterial;

    /// <summary>
    /// Later calls return the same instance, so a change made to a returned mesh shows up for
    /// everyone who got it here.
    /// </summary>
    public Mesh Get(PrimitiveType type)
    {
        if (!_meshes.TryGetValue(type, out var mesh)) _meshes[type] = mesh = Build(type);
        return mesh;
    }

    public Material defaultMaterial => _defaultMaterial ??= new Material(Shader.Find("Standard")) { name = "Default-Material", color = new Color(0.8f, 0.8f, 0.8f, 1f) };

    /// <summary>
    /// Any value without its own arm yields the quad instead of throwing.
    /// </summary>
    public static Mesh Build(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube(),
        PrimitiveType.Sphere => Capsule(0.5f, 0f, "Sphere"),
        PrimitiveType.Capsule => Capsule(0.5f, 0.5f, "Capsule"),
        PrimitiveType.Cylinder => Cylinder(),
        PrimitiveType.Plane => Plane(),
        _ => Quad(),
    };

    static Mesh Cube()
    {
        var b = new MeshBuilder();
        Vector3[] axes = [Vector3.right, Vector3.left, Vector3.up, Vector3.down, Vector3.forward, Vector3.back];
        foreach (var n in axes)
        {
            // The in-plane axis must not be parallel to the normal, or the cross product below
            // would be zero; up and down faces therefore use right, the others up.
            var u = Mathf.Abs(n.y) > 0.5f ? Vector3.right : Vector3.up;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            b.Quad(c - u * 0.5f - v * 0.5f, c + u * 0.5f - v * 0.5f, c + u * 0.5f + v * 0.5f, c - u * 0.5f + v * 0.5f, n,
                new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1));
        }
        return b.ToMesh("Cube");
    }

    /// <summary>Two hemispheres of <paramref name="radius"/> whose centres sit ±<paramref name="halfStraight"/> apart; 0 gives a sphere.</summary>
    static Mesh Capsule(float radius, float halfStraight, string name)
    {
        var b = new MeshBuilder();
        var half = Rings / 2;
        for (var ring = 0; ring < Rings; ring++)
        {
            var top = ring < half;
            // The hemispheres move apart, leaving two equators. For the capsule, ring 4 ends at y
            // = 0.5 and ring 5 starts at y = -0.5, and Sides fills the gap.
            var shift = top ? halfStraight : -halfStraight;
            for (var s = 0; s < Segments; s++)
            {
                var p00 = OnSphere(ring, s, radius, shift);
                var p01 = OnSphere(ring, s + 1, radius, shift);
                var p10 = OnSphere(ring + 1, s, radius, shift);
                var p11 = OnSphere(ring + 1, s + 1, radius, shift);
                // Summing the four unit directions, without the shift, gives the facet's middle
                // direction; it stays usable at the poles, where two corners coincide.
                var n = OnSphere(ring, s, 1f, 0f) + OnSphere(ring + 1, s + 1, 1f, 0f) + OnSphere(ring, s + 1, 1f, 0f) + OnSphere(ring + 1, s, 1f, 0f);
                b.Quad(p00, p01, p11, p10, n.normalized, Uv(s, ring), Uv(s + 1, ring), Uv(s + 1, ring + 1), Uv(s, ring + 1));
            }
        }
        if (halfStraight > 0f) Sides(b, radius, -halfStraight, halfStraight);
        return b.ToMesh(name);
    }

    static Mesh Cylinder()
    {
        var b = new MeshBuilder();
        Sides(b, 0.5f, -1f, 1f);
        for (var s = 0; s < Segments; s++)
        {
            var a0 = Around(s, 0.5f);
            var a1 = Around(s + 1, 0.5f);
            b.Triangle(new Vector3(0, 1, 0), a0 + Vector3.up, a1 + Vector3.up, Vector3.up, new Vector2(0.5f, 0.5f), CapUv(a0), CapUv(a1));
            b.Triangle(new Vector3(0, -1, 0), a0 + Vector3.down, a1 + Vector3.down, Vector3.down, new Vector2(0.5f, 0.5f), CapUv(a0), CapUv(a1));
        }
        return b.ToMesh("Cylinder");
    }

    static void Sides(MeshBuilder b, float radius, float bottom, float top)
    {
        for (var s = 0; s < Segments; s++)
        {
            var a0 = Around(s, radius);
            var a1 = Around(s + 1, radius);
            // Halfway between the two edge directions, so the normal is perpendicular to the flat
            // facet.
            var n = (Around(s, 1f) + Around(s + 1, 1f)).normalized;
            float u0 = (float)s / Segments, u1 = (float)(s + 1) / Segments;
            b.Quad(a0 + Vector3.up * bottom, a1 + Vector3.up * bottom, a1 + Vector3.up * top, a0 + Vector3.up * top, n,
                new Vector2(u0, 0), new Vector2(u1, 0), new Vector2(u1, 1), new Vector2(u0, 1));
        }
    }

    static Mesh Plane()
    {
        var b = new MeshBuilder();
        const int cells = 10;
        for (var x = 0; x < cells; x++)
        for (var z = 0; z < cells; z++)
        {
            // Cells run from -5 to 5: x = 0 covers -5 to -4 and x = 9 covers 4 to 5, while the
            // texture spans the whole plane once.
            float x0 = x - 5f, x1 = x0 + 1f, z0 = z - 5f, z1 = z0 + 1f;
            b.Quad(new Vector3(x0, 0, z0), new Vector3(x1, 0, z0), new Vector3(x1, 0, z1), new Vector3(x0, 0, z1), Vector3.up,
                new Vector2(x / 10f, z / 10f), new Vector2((x + 1) / 10f, z / 10f), new Vector2((x + 1) / 10f, (z + 1) / 10f), new Vector2(x / 10f, (z + 1) / 10f));
        }
        return b.ToMesh("Plane");
    }

    static Mesh Quad()
    {
        var b = new MeshBuilder();
        b.Quad(new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(-0.5f, 0.5f, 0), Vector3.back,
            new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1));
        return b.ToMesh("Quad");
    }

    /// <summary>
    /// Ring 0 is the top pole, ring 5 the equator and ring 10 the bottom pole; shift only moves the
    /// point along Y.
    /// </summary>
    static Vector3 OnSphere(int ring, int segment, float radius, float shift)
    {
        var polar = Mathf.PI * ring / Rings;
        var ringRadius = Mathf.Sin(polar) * radius;
        var around = Around(segment, ringRadius);
        return new Vector3(around.x, Mathf.Cos(polar) * radius + shift, around.z);
    }

    static Vector3 Around(int segment, float radius)
    {
        // The modulo makes segment 16 land exactly on segment 0, so the seam closes without a
        // rounding gap.
        var a = 2f * Mathf.PI * (segment % Segments) / Segments;
        return new Vector3(Mathf.Cos(a) * radius, 0f, Mathf.Sin(a) * radius);
    }

    /// <summary>
    /// The segment is not wrapped here, so the last column ends at u = 1 instead of jumping back to
    /// 0.
    /// </summary>
    static Vector2 Uv(int segment, int ring) => new((float)segment / Segments, 1f - (float)ring / Rings);

    /// <summary>
    /// Fits a cap of radius 0.5: the rim point (0.5, 0, 0) maps to (1, 0.5).
    /// </summary>
    static Vector2 CapUv(Vector3 p) => new(p.x + 0.5f, p.z + 0.5f);
}
