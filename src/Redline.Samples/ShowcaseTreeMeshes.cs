using Redline.Engine.Rendering;

namespace Redline.Samples;

/// <summary>
/// Low-poly tree parts: an 80-face crown (a once-divided icosahedron) and a six-sided trunk, the
/// sizes of the sphere and cylinder primitives at a fraction of their triangles, which every camera
/// (the mirror's too) pays for.
/// </summary>
public static class ShowcaseTreeMeshes
{
    static Mesh? _crown, _trunk;

    /// <summary>A faceted ball of radius 0.5.</summary>
    public static Mesh crown => _crown ??= BuildCrown();

    /// <summary>A six-sided post of radius 0.5 from y −1 to 1, open at the ends.</summary>
    public static Mesh trunk => _trunk ??= BuildTrunk();

    static Mesh BuildCrown()
    {
        var t = (1f + Mathf.Sqrt(5f)) / 2f;
        Vector3[] corners =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        int[] faces =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        var builder = new MeshBuilder();
        for (var f = 0; f < faces.Length; f += 3)
        {
            Vector3 a = corners[faces[f]].normalized * 0.5f, b = corners[faces[f + 1]].normalized * 0.5f, c = corners[faces[f + 2]].normalized * 0.5f;
            Vector3 ab = (a + b).normalized * 0.5f, bc = (b + c).normalized * 0.5f, ca = (c + a).normalized * 0.5f;
            Face(builder, a, ab, ca);
            Face(builder, ab, b, bc);
            Face(builder, ca, bc, c);
            Face(builder, ab, bc, ca);
        }
        return builder.ToMesh("Tree Crown");
    }

    static void Face(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c) =>
        builder.Triangle(a, b, c, (a + b + c).normalized, Vector2.zero, Vector2.zero, Vector2.zero);

    static Mesh BuildTrunk()
    {
        const int sides = 6;
        var builder = new MeshBuilder();
        for (var i = 0; i < sides; i++)
        {
            float a0 = i * Mathf.PI * 2f / sides, a1 = (i + 1) * Mathf.PI * 2f / sides;
            var p0 = new Vector3(Mathf.Cos(a0), 0f, Mathf.Sin(a0)) * 0.5f;
            var p1 = new Vector3(Mathf.Cos(a1), 0f, Mathf.Sin(a1)) * 0.5f;
            var normal = (p0 + p1).normalized;
            builder.Quad(p0 + Vector3.down, p1 + Vector3.down, p1 + Vector3.up, p0 + Vector3.up, normal,
                new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1));
        }
        return builder.ToMesh("Tree Trunk");
    }
}
