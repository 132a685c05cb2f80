using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// Six-sided solids of the bike models: boxes and tapered beams (calipers, clamps, cast arms, yokes).
internal static class BikeShapes
{
    // Any six-sided solid from its corners: 0-3 one end, 4-7 the other, in the same turning order.
    static void Block(BikeMesh mesh, ReadOnlySpan<Vector3> c, bool ends)
    {
        var middle = Vector3.zero;
        foreach (var p in c) middle += p;
        middle /= c.Length;
        if (ends)
        {
            Face(mesh, middle, c[0], c[1], c[2], c[3]);
            Face(mesh, middle, c[7], c[6], c[5], c[4]);
        }
        for (int i = 0; i < 4; i++)
        {
            int j = (i + 1) % 4;
            Face(mesh, middle, c[i], c[i + 4], c[j + 4], c[j]);
        }
    }

    /// <summary>
    /// A block along <paramref name="from"/> → <paramref name="to"/> whose cross-section (half-sizes across
    /// <paramref name="side"/> and the third direction) tapers from <paramref name="start"/> to <paramref name="end"/>.
    /// Without <paramref name="ends"/> its two end faces are left out (they sit inside what it joins).
    /// </summary>
    public static void Beam(BikeMesh mesh, Vector3 from, Vector3 to, Vector3 side, Vector2 start, Vector2 end, bool ends = true)
    {
        var axis = (to - from).normalized;
        var across = Vector3.ProjectOnPlane(side, axis).normalized;
        var up = Vector3.Cross(axis, across);
        Span<Vector3> c = stackalloc Vector3[8];
        Corners(c[..4], from, across * start.x, up * start.y);
        Corners(c[4..], to, across * end.x, up * end.y);
        Block(mesh, c, ends);
    }

    /// An axis-aligned box.
    public static void Box(BikeMesh mesh, Vector3 centre, Vector3 size) =>
        Beam(mesh, centre - new Vector3(0f, 0f, size.z * 0.5f), centre + new Vector3(0f, 0f, size.z * 0.5f), Vector3.right, new Vector2(size.x, size.y) * 0.5f, new Vector2(size.x, size.y) * 0.5f);

    static void Corners(Span<Vector3> c, Vector3 centre, Vector3 across, Vector3 up)
    {
        c[0] = centre - across - up;
        c[1] = centre + across - up;
        c[2] = centre + across + up;
        c[3] = centre - across + up;
    }

    static void Face(BikeMesh mesh, Vector3 middle, Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        mesh.Quad(a, b, c, d, (a + b + c + d) * 0.25f - middle);
}
