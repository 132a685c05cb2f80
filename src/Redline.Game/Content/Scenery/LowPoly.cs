/*
 * Builds solids from flat faces and appends them to a MeshBuilder the caller supplies. Box, Prism,
 * Cone and Blob work out corner points and send their faces to Quad or Triangle, which give each
 * face a single normal and use a point inside the solid to choose its sign. The only data held
 * here is the icosahedron's corners and faces, so the same arguments add the same shape again.
 * Shade varies the colour between faces, and Jitter supplies variation that depends only on its
 * seed and index.
 */
using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Content.Scenery;

/// <summary>Flat-shaded solids added to a mesh builder: the pieces every scenery model is made of.</summary>
public static class LowPoly
{
    /// <summary>A face whose normal is turned to point away from <paramref name="inside"/>.</summary>
    public static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 inside, Color color)
    {
        var normal = Vector3.Cross(p1 - p0, p3 - p0);
        // If p0 coincides with p1 or p3, or the three lie on a line, the first cross product is
        // close to zero and has no usable direction, so the normal is taken at p1 instead.
        if (normal.sqrMagnitude < 1e-12f) normal = Vector3.Cross(p2 - p1, p0 - p1);
        normal = normal.normalized;
        // The vector from the inside point to the middle of the face shows which side is outward.
        // Only the normal is turned; the corners go to the builder in the order given.
        if (Vector3.Dot(normal, (p0 + p1 + p2 + p3) * 0.25f - inside) < 0f) normal = -normal;
        b.color = color;
        b.Quad(p0, p1, p2, p3, normal, Vector2.zero, Vector2.zero, Vector2.zero, Vector2.zero);
    }

    public static void Triangle(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 inside, Color color)
    {
        var normal = Vector3.Cross(p1 - p0, p2 - p0).normalized;
        if (Vector3.Dot(normal, (p0 + p1 + p2) / 3f - inside) < 0f) normal = -normal;
        b.color = color;
        b.Triangle(p0, p1, p2, normal, Vector2.zero, Vector2.zero, Vector2.zero);
    }

    /// <summary>A box standing on <paramref name="foot"/>, turned <paramref name="yaw"/> degrees; the bottom is left open.</summary>
    public static void Box(MeshBuilder b, Vector3 foot, Vector3 size, Color color, float yaw = 0f, Color? top = null)
    {
        var rotation = Quaternion.Euler(0f, yaw, 0f);
        var hx = rotation * new Vector3(size.x * 0.5f, 0f, 0f);
        var hz = rotation * new Vector3(0f, 0f, size.z * 0.5f);
        var up = Vector3.up * size.y;
        var centre = foot + up * 0.5f;
        // The corners run round the base, so consecutive ones share a wall. A size of (8, 5, 7) at
        // the origin with no yaw puts them at x ±4 and z ±3.5, with the top at y 5.
        Vector3 c0 = foot - hx - hz, c1 = foot + hx - hz, c2 = foot + hx + hz, c3 = foot - hx + hz;
        Quad(b, c0, c1, c1 + up, c0 + up, centre, color);
        Quad(b, c1, c2, c2 + up, c1 + up, centre, Shade(color, -0.06f));
        Quad(b, c2, c3, c3 + up, c2 + up, centre, color);
        Quad(b, c3, c0, c0 + up, c3 + up, centre, Shade(color, -0.06f));
        Quad(b, c0 + up, c1 + up, c2 + up, c3 + up, centre, top ?? Shade(color, 0.08f));
    }

    /// <summary>A standing prism (or frustum when the radii differ) with <paramref name="sides"/> faces; the bottom is left open.</summary>
    public static void Prism(MeshBuilder b, Vector3 foot, float radius, float height, int sides, Color color, float topRadius = -1f, float lean = 0f, float yaw = 0f)
    {
        // Negative means "same as the foot", while zero is a real value that brings the sides to a
        // point, as Cone asks for.
        if (topRadius < 0f) topRadius = radius;
        var top = foot + Vector3.up * height + Quaternion.Euler(0f, yaw, 0f) * new Vector3(lean, 0f, 0f);
        var inside = (foot + top) * 0.5f;
        for (var s = 0; s < sides; s++)
        {
            var a0 = Around(s, sides, yaw);
            var a1 = Around(s + 1, sides, yaw);
            var shade = Shade(color, (s % 2 == 0 ? 0.04f : -0.04f));
            if (topRadius > 0.001f) Quad(b, foot + a0 * radius, foot + a1 * radius, top + a1 * topRadius, top + a0 * topRadius, inside, shade);
            else Triangle(b, foot + a0 * radius, foot + a1 * radius, top, inside, shade);
        }
        if (topRadius > 0.001f)
        {
            // A fan from corner 0 closes the top with two triangles fewer than there are sides.
            for (var s = 1; s < sides - 1; s++)
                Triangle(b, top + Around(0, sides, yaw) * topRadius, top + Around(s, sides, yaw) * topRadius, top + Around(s + 1, sides, yaw) * topRadius, inside, Shade(color, 0.08f));
        }
    }

    public static void Cone(MeshBuilder b, Vector3 foot, float radius, float height, int sides, Color color, float yaw = 0f) =>
        Prism(b, foot, radius, height, sides, color, 0f, 0f, yaw);

    /// <summary>A lumpy ball (an icosahedron pushed in and out by the seed): crowns, bushes, boulders.</summary>
    public static void Blob(MeshBuilder b, Vector3 centre, Vector3 radii, Color color, int seed, float lumpiness = 0.18f)
    {
        var corners = new Vector3[Icosahedron.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            // Each corner is pushed once and shared by the faces that meet there, so the surface
            // stays closed. At a lumpiness of 0.18 a corner lies between 0.82 and 1.18 of its
            // usual distance.
            var push = 1f + Jitter(seed, i) * lumpiness;
            var v = Icosahedron[i];
            corners[i] = centre + new Vector3(v.x * radii.x, v.y * radii.y, v.z * radii.z) * push;
        }
        for (var f = 0; f < Faces.Length; f += 3)
        {
            // Indices from 100 up keep these draws apart from those of the 12 corners. A first
            // corner one radius above the centre adds 6% brightness, and the Max keeps a blob of
            // no height from dividing by zero.
            var shade = Shade(color, Jitter(seed, 100 + f) * 0.08f + (corners[Faces[f]].y - centre.y) / Mathf.Max(radii.y, 0.01f) * 0.06f);
            Triangle(b, corners[Faces[f]], corners[Faces[f + 1]], corners[Faces[f + 2]], centre, shade);
        }
    }

    public static Color Shade(Color color, float amount) =>
        new(Mathf.Clamp01(color.r * (1f + amount)), Mathf.Clamp01(color.g * (1f + amount)), Mathf.Clamp01(color.b * (1f + amount)), color.a);

    /// <summary>A repeatable value in −1 .. 1.</summary>
    public static float Jitter(int seed, int index)
    {
        var h = (uint)(seed * 1103515245 + index * 12345 + 0x9E3779B9);
        h = (h ^ (h >> 15)) * 2246822519u;
        h ^= h >> 13;
        // The low 16 bits map onto the range with both ends included: 0 gives −1 and 65535 gives
        // 1.
        return (h & 0xFFFF) / 32767.5f - 1f;
    }

    static Vector3 Around(int s, int sides, float yaw)
    {
        // The modulo makes index sides land exactly on index 0, so the last face meets the first
        // without a gap.
        var a = (s % sides) * 2f * Mathf.PI / sides + yaw * Mathf.Deg2Rad;
        return new Vector3(Mathf.Cos(a), 0f, Mathf.Sin(a));
    }

    static readonly Vector3[] Icosahedron = BuildIcosahedron();

    static Vector3[] BuildIcosahedron()
    {
        var t = (1f + Mathf.Sqrt(5f)) / 2f;
        Vector3[] raw =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        // Unit length makes Blob's radii the distances from the centre before any push.
        return Array.ConvertAll(raw, v => v.normalized);
    }

    /// <summary>
    /// Three indices into Icosahedron for each of the 20 faces; reordering the corners there would
    /// break them.
    /// </summary>
    static readonly int[] Faces =
    [
        0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
        1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
        3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
        4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
    ];
}
