using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Content.Bikes;

/// <summary>The faceted shapes the rider figure is made of, each in its bone's own frame.</summary>
internal static class RiderMeshes
{
    /// <summary>
    /// A tapered prism from the bone's origin to <paramref name="toChild"/>, its cross-section an ellipse of
    /// <paramref name="sides"/> facets whose half-widths (across, along the bone's up) go from
    /// <paramref name="start"/> to <paramref name="end"/>. It runs past both joints a little so bends show no gap.
    /// </summary>
    public static Mesh Segment(string name, Vector3 toChild, Vector2 start, Vector2 end, int sides = 6, float overlap = 0.03f)
    {
        Vector3 axis = toChild.normalized;
        Vector3 across = Vector3.Cross(Mathf.Abs(axis.y) > 0.9f ? Vector3.forward : Vector3.up, axis).normalized;
        Vector3 up = Vector3.Cross(axis, across);
        var builder = new MeshBuilder();
        Prism(builder, -axis * overlap, toChild + axis * overlap, across, up, start, end, sides);
        return builder.ToMesh(name);
    }

    /// <summary>A box tapered from <paramref name="bottom"/> to <paramref name="top"/> half-sizes (x, z), standing on y.</summary>
    public static Mesh TaperedBox(string name, Vector3 centre, float height, Vector2 bottom, Vector2 top, float topShift = 0f)
    {
        var builder = new MeshBuilder();
        Vector3 b = centre - new Vector3(0f, height * 0.5f, 0f);
        Vector3 t = centre + new Vector3(0f, height * 0.5f, topShift);
        Prism(builder, b, t, Vector3.right, Vector3.forward, bottom, top, 4, box: true);
        return builder.ToMesh(name);
    }

    /// <summary>An axis-aligned box between two corners.</summary>
    public static Mesh Box(string name, Vector3 min, Vector3 max) => Boxes(name, (min, max));

    public static Mesh Boxes(string name, params (Vector3 min, Vector3 max)[] boxes)
    {
        var builder = new MeshBuilder();
        foreach ((Vector3 min, Vector3 max) in boxes)
        {
            Vector3 centre = (min + max) * 0.5f;
            Vector3 half = (max - min) * 0.5f;
            Prism(builder, centre - new Vector3(0f, half.y, 0f), centre + new Vector3(0f, half.y, 0f), Vector3.right, Vector3.forward,
                new Vector2(half.x, half.z), new Vector2(half.x, half.z), 4, box: true);
        }
        return builder.ToMesh(name);
    }

    /// <summary>
    /// A faceted ellipsoid, or the part of one between the given yaw and pitch bounds (degrees; yaw 0 is +Z,
    /// pitch 0 the equator), for the helmet shell and its visor.
    /// </summary>
    public static Mesh Ellipsoid(string name, Vector3 centre, Vector3 radii, int longitudes, int latitudes,
        float yawFrom = -180f, float yawTo = 180f, float pitchFrom = -90f, float pitchTo = 90f)
    {
        var builder = new MeshBuilder();
        for (int lat = 0; lat < latitudes; lat++)
        {
            float p0 = Mathf.Lerp(pitchFrom, pitchTo, lat / (float)latitudes);
            float p1 = Mathf.Lerp(pitchFrom, pitchTo, (lat + 1) / (float)latitudes);
            for (int lon = 0; lon < longitudes; lon++)
            {
                float y0 = Mathf.Lerp(yawFrom, yawTo, lon / (float)longitudes);
                float y1 = Mathf.Lerp(yawFrom, yawTo, (lon + 1) / (float)longitudes);
                Vector3 a = Surface(centre, radii, y0, p0), b = Surface(centre, radii, y1, p0);
                Vector3 c = Surface(centre, radii, y1, p1), d = Surface(centre, radii, y0, p1);
                Vector3 outward = (a + b + c + d) * 0.25f - centre;
                builder.Quad(a, b, c, d, FacetNormal(a, b, c, d, outward), Vector2.zero, Vector2.right, Vector2.one, Vector2.up);
            }
        }
        return builder.ToMesh(name);
    }

    private static Vector3 Surface(Vector3 centre, Vector3 radii, float yaw, float pitch)
    {
        float y = yaw * Mathf.Deg2Rad, p = pitch * Mathf.Deg2Rad;
        return centre + new Vector3(MathF.Sin(y) * MathF.Cos(p) * radii.x, MathF.Sin(p) * radii.y, MathF.Cos(y) * MathF.Cos(p) * radii.z);
    }

    private static void Prism(MeshBuilder builder, Vector3 from, Vector3 to, Vector3 across, Vector3 up, Vector2 start, Vector2 end, int sides,
        bool box = false)
    {
        // A box puts its corners on the diagonals (half a facet turned) at the full half-size on both axes,
        // so its four sides are flat and axis-aligned rather than inscribed in the ellipse.
        float offset = box ? MathF.PI / sides : 0f;
        float scale = box ? MathF.Sqrt(2f) : 1f;
        Span<Vector3> ringA = stackalloc Vector3[sides];
        Span<Vector3> ringB = stackalloc Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float angle = offset + i * MathF.PI * 2f / sides;
            float cos = MathF.Cos(angle) * scale, sin = MathF.Sin(angle) * scale;
            ringA[i] = from + across * (cos * start.x) + up * (sin * start.y);
            ringB[i] = to + across * (cos * end.x) + up * (sin * end.y);
        }
        Vector3 axis = (to - from).normalized;
        for (int i = 0; i < sides; i++)
        {
            int j = (i + 1) % sides;
            Vector3 outward = (ringA[i] + ringA[j] + ringB[i] + ringB[j]) * 0.25f - (from + to) * 0.5f;
            outward = Vector3.ProjectOnPlane(outward, axis);
            builder.Quad(ringA[i], ringA[j], ringB[j], ringB[i], FacetNormal(ringA[i], ringA[j], ringB[j], ringB[i], outward),
                Vector2.zero, Vector2.right, Vector2.one, Vector2.up);
        }
        for (int i = 1; i < sides - 1; i++)
        {
            builder.Triangle(ringA[0], ringA[i], ringA[i + 1], -axis, Vector2.zero, Vector2.right, Vector2.up);
            builder.Triangle(ringB[0], ringB[i], ringB[i + 1], axis, Vector2.zero, Vector2.right, Vector2.up);
        }
    }

    // The face's own normal, turned to the side that faces away from the shape's inside.
    private static Vector3 FacetNormal(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        Vector3 n = Vector3.Cross(c - a, d - b);
        if (n.sqrMagnitude < 1e-12f) return outward.normalized;
        n.Normalize();
        return Vector3.Dot(n, outward) < 0f ? -n : n;
    }
}
