using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// The lofted shapes the rider is made of, each in its bone's own frame: rings of rounded cross-sections
/// joined into flat-shaded facets, every facet drawn in the panel a painter picks for it.
/// </summary>
internal static class RiderMeshes
{
    /// Picks the panel of a facet from its centre and the way it faces.
    public delegate RiderPanel Painter(Vector3 centre, Vector3 outward);

    public static Painter Plain(RiderPanel panel) => (_, _) => panel;

    /// <summary>
    /// A painter for a sleeve or leg of the suit: the facet facing <paramref name="side"/> (within about 23
    /// degrees) in the trim, the rest in the leathers, so a stripe runs down the outside.
    /// </summary>
    public static Painter Striped(Vector3 side) =>
        (_, outward) => Vector3.Dot(outward, side) > 0.92f ? RiderPanel.Trim : RiderPanel.Leathers;

    /// <summary>
    /// Rings of <paramref name="sides"/> corners round each of <paramref name="centres"/>, spanning
    /// <paramref name="halves"/> (along <paramref name="across"/>, along <paramref name="second"/>), joined in turn.
    /// A <paramref name="squareness"/> of 0 makes the sections ellipses, of 1 boxes with rounded corners.
    /// </summary>
    public static void Loft(RiderSkin skin, Painter paint, ReadOnlySpan<Vector3> centres, ReadOnlySpan<Vector2> halves,
        Vector3 across, Vector3 second, int sides, float squareness = 0f, bool caps = true)
    {
        int n = centres.Length;
        var rings = new Vector3[n * sides];
        float exponent = 2f / (2f + 4f * squareness);
        for (int i = 0; i < n; i++)
        {
            for (int k = 0; k < sides; k++)
            {
                float angle = (k + 0.5f) * 2f * MathF.PI / sides;
                float x = Rounded(MathF.Cos(angle), exponent), y = Rounded(MathF.Sin(angle), exponent);
                rings[i * sides + k] = centres[i] + across * (x * halves[i].x) + second * (y * halves[i].y);
            }
        }
        for (int i = 0; i + 1 < n; i++)
        {
            Vector3 middle = (centres[i] + centres[i + 1]) * 0.5f;
            for (int k = 0; k < sides; k++)
            {
                int l = (k + 1) % sides;
                Vector3 a = rings[i * sides + k], b = rings[i * sides + l], c = rings[(i + 1) * sides + l], d = rings[(i + 1) * sides + k];
                Vector3 centre = (a + b + c + d) * 0.25f;
                Vector3 outward = (centre - middle).normalized;
                skin[paint(centre, outward)].Quad(a, b, c, d, outward);
            }
        }
        if (!caps) return;
        Cap(skin, paint, rings, 0, sides, centres[0], (centres[0] - centres[1]).normalized);
        Cap(skin, paint, rings, n - 1, sides, centres[n - 1], (centres[n - 1] - centres[n - 2]).normalized);
    }

    /// <summary>
    /// A limb's shape from the bone's origin toward its child joint at <paramref name="toChild"/>: each
    /// profile entry is (share of the way along, half-width across the body, half-depth). Shares below 0
    /// and above 1 run past the joints, so a bend shows no gap.
    /// </summary>
    public static void Limb(RiderSkin skin, Painter paint, Vector3 toChild, ReadOnlySpan<Vector3> profile, int sides, float squareness = 0f,
        bool caps = false)
    {
        Vector3 axis = toChild.normalized;
        Vector3 across = Vector3.ProjectOnPlane(Vector3.right, axis);
        across = across.sqrMagnitude > 1e-4f ? across.normalized : Vector3.forward;
        Vector3 second = Vector3.Cross(axis, across);
        Span<Vector3> centres = stackalloc Vector3[profile.Length];
        Span<Vector2> halves = stackalloc Vector2[profile.Length];
        for (int i = 0; i < profile.Length; i++)
        {
            centres[i] = toChild * profile[i].x;
            halves[i] = new Vector2(profile[i].y, profile[i].z);
        }
        Loft(skin, paint, centres, halves, across, second, sides, squareness, caps);
    }

    /// A short round puck standing out from <paramref name="at"/> along <paramref name="normal"/>: knee sliders, shoulder cups.
    public static void Puck(RiderSkin skin, RiderPanel panel, Vector3 at, Vector3 normal, float height, Vector2 halves, int sides)
    {
        Vector3 across = Vector3.ProjectOnPlane(Vector3.forward, normal).normalized;
        Loft(skin, Plain(panel), [at, at + normal * height], [halves, halves * 0.75f], across, Vector3.Cross(normal, across), sides);
    }

    private static float Rounded(float value, float exponent) => MathF.CopySign(MathF.Pow(MathF.Abs(value), exponent), value);

    private static void Cap(RiderSkin skin, Painter paint, Vector3[] rings, int ring, int sides, Vector3 centre, Vector3 outward)
    {
        BikeMesh mesh = skin[paint(centre, outward)];
        int start = ring * sides;
        for (int k = 1; k + 1 < sides; k++) mesh.Triangle(rings[start], rings[start + k], rings[start + k + 1], outward);
    }
}
