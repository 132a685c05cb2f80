using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Content.Bikes;

/// Flat-shaded solids the bike models are made of, added to a mesh builder in the part's own frame.
internal static class BikeShapes
{
    static readonly Vector2 Uv0 = new(0f, 0f), Uv1 = new(1f, 0f), Uv2 = new(1f, 1f), Uv3 = new(0f, 1f);

    /// A box whose bottom face (x, z half-sizes) tapers to its top face, which may be shifted forward.
    public static void TaperedBox(MeshBuilder b, Vector3 centre, float height, Vector2 bottom, Vector2 top, float topShift = 0f)
    {
        var lo = centre - new Vector3(0f, height * 0.5f, 0f);
        var hi = centre + new Vector3(0f, height * 0.5f, topShift);
        Span<Vector3> c = stackalloc Vector3[8];
        c[0] = lo + new Vector3(-bottom.x, 0f, -bottom.y);
        c[1] = lo + new Vector3(bottom.x, 0f, -bottom.y);
        c[2] = lo + new Vector3(bottom.x, 0f, bottom.y);
        c[3] = lo + new Vector3(-bottom.x, 0f, bottom.y);
        c[4] = hi + new Vector3(-top.x, 0f, -top.y);
        c[5] = hi + new Vector3(top.x, 0f, -top.y);
        c[6] = hi + new Vector3(top.x, 0f, top.y);
        c[7] = hi + new Vector3(-top.x, 0f, top.y);
        Faces(b, c);
    }

    public static void Box(MeshBuilder b, Vector3 centre, Vector3 size) =>
        TaperedBox(b, centre, size.y, new Vector2(size.x, size.z) * 0.5f, new Vector2(size.x, size.z) * 0.5f);

    /// A square bar of the given thickness from one point to another.
    public static void Bar(MeshBuilder b, Vector3 from, Vector3 to, float thickness)
    {
        var axis = (to - from).normalized;
        var side = Vector3.Cross(Mathf.Abs(axis.x) > 0.9f ? Vector3.up : Vector3.right, axis).normalized * (thickness * 0.5f);
        var up = Vector3.Cross(axis, side).normalized * (thickness * 0.5f);
        Span<Vector3> c = stackalloc Vector3[8];
        c[0] = from - side - up; c[1] = from + side - up; c[2] = from + side + up; c[3] = from - side + up;
        c[4] = to - side - up; c[5] = to + side - up; c[6] = to + side + up; c[7] = to - side + up;
        FacesAlong(b, c);
    }

    /// A disc-shaped cylinder about the X axis (a wheel, a hub, an exhaust can turned by its part).
    public static void Cylinder(MeshBuilder b, Vector3 centre, float radius, float width, int sides, float innerRadius = 0f)
    {
        float half = width * 0.5f;
        for (int i = 0; i < sides; i++)
        {
            float a0 = i * 2f * Mathf.PI / sides, a1 = (i + 1) * 2f * Mathf.PI / sides;
            var p0 = new Vector3(0f, Mathf.Sin(a0), Mathf.Cos(a0));
            var p1 = new Vector3(0f, Mathf.Sin(a1), Mathf.Cos(a1));
            var mid = (p0 + p1).normalized;
            var l = new Vector3(-half, 0f, 0f);
            var r = new Vector3(half, 0f, 0f);
            b.Quad(centre + l + p0 * radius, centre + r + p0 * radius, centre + r + p1 * radius, centre + l + p1 * radius, mid, Uv0, Uv1, Uv2, Uv3);
            var i0 = p0 * innerRadius;
            var i1 = p1 * innerRadius;
            b.Quad(centre + r + i0, centre + r + p0 * radius, centre + r + p1 * radius, centre + r + i1, Vector3.right, Uv0, Uv1, Uv2, Uv3);
            b.Quad(centre + l + i1, centre + l + p1 * radius, centre + l + p0 * radius, centre + l + i0, Vector3.left, Uv0, Uv1, Uv2, Uv3);
        }
    }

    /// A cylinder running along Z (exhausts, headlights).
    public static void CylinderZ(MeshBuilder b, Vector3 from, Vector3 to, float radius, int sides)
    {
        var axis = (to - from).normalized;
        var side = Vector3.Cross(Mathf.Abs(axis.y) > 0.9f ? Vector3.right : Vector3.up, axis).normalized;
        var up = Vector3.Cross(axis, side);
        for (int i = 0; i < sides; i++)
        {
            float a0 = i * 2f * Mathf.PI / sides, a1 = (i + 1) * 2f * Mathf.PI / sides;
            var p0 = (side * Mathf.Cos(a0) + up * Mathf.Sin(a0)) * radius;
            var p1 = (side * Mathf.Cos(a1) + up * Mathf.Sin(a1)) * radius;
            b.Quad(from + p0, to + p0, to + p1, from + p1, (p0 + p1).normalized, Uv0, Uv1, Uv2, Uv3);
            b.Triangle(to, to + p1, to + p0, axis, Uv0, Uv1, Uv2);
            b.Triangle(from, from + p0, from + p1, -axis, Uv0, Uv1, Uv2);
        }
    }

    // Corners 0-3 bottom (y low), 4-7 top, counter-clockwise from -x -z seen from above.
    static void Faces(MeshBuilder b, ReadOnlySpan<Vector3> c)
    {
        var m = Middle(c);
        Face(b, m, c[3], c[2], c[1], c[0]);
        Face(b, m, c[4], c[5], c[6], c[7]);
        Face(b, m, c[0], c[1], c[5], c[4]);
        Face(b, m, c[2], c[3], c[7], c[6]);
        Face(b, m, c[3], c[0], c[4], c[7]);
        Face(b, m, c[1], c[2], c[6], c[5]);
    }

    // Corners 0-3 at the start, 4-7 at the end of a bar.
    static void FacesAlong(MeshBuilder b, ReadOnlySpan<Vector3> c)
    {
        var m = Middle(c);
        Face(b, m, c[0], c[1], c[2], c[3]);
        Face(b, m, c[7], c[6], c[5], c[4]);
        for (int i = 0; i < 4; i++)
        {
            int j = (i + 1) % 4;
            Face(b, m, c[i], c[i + 4], c[j + 4], c[j]);
        }
    }

    static Vector3 Middle(ReadOnlySpan<Vector3> c)
    {
        var sum = Vector3.zero;
        foreach (var p in c) sum += p;
        return sum / c.Length;
    }

    /// A quad whose normal is worked out from its corners and turned to face away from the solid's middle.
    static void Face(MeshBuilder b, Vector3 middle, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var normal = Vector3.Cross(p2 - p0, p3 - p1);
        if (normal.sqrMagnitude < 1e-12f) return;
        if (Vector3.Dot(normal, (p0 + p1 + p2 + p3) * 0.25f - middle) < 0f) normal = -normal;
        b.Quad(p0, p1, p2, p3, normal.normalized, Uv0, Uv1, Uv2, Uv3);
    }
}
