using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// Turned parts (tyres, rims, hubs, discs, lamps, cans, fenders): a profile of (along the axis, radius)
/// points swept round an axis. The outside of the part lies left of the profile's direction of travel
/// (with "along" to the right and radius up), so a solid is drawn from its far end over the top to its
/// near end and a hollow ring the other way round.
/// </summary>
internal static class Lathe
{
    /// <summary>
    /// Sweeps <paramref name="profile"/> round <paramref name="axis"/> from <paramref name="fromDegrees"/> to
    /// <paramref name="toDegrees"/>, measured from <paramref name="zero"/> toward <paramref name="ninety"/>.
    /// A closed profile of a part swept through less than a full turn gets its two ends capped.
    /// </summary>
    public static void Revolve(BikeMesh mesh, Vector3 centre, Vector3 axis, Vector3 zero, Vector3 ninety, ReadOnlySpan<Vector2> profile,
        int segments, bool closed = false, float fromDegrees = 0f, float toDegrees = 360f)
    {
        int spans = closed ? profile.Length : profile.Length - 1;
        float from = fromDegrees * Mathf.Deg2Rad;
        float step = (toDegrees - fromDegrees) * Mathf.Deg2Rad / segments;
        for (int s = 0; s < segments; s++)
        {
            var r0 = Radial(zero, ninety, from + s * step);
            var r1 = Radial(zero, ninety, from + (s + 1) * step);
            var mid = Radial(zero, ninety, from + (s + 0.5f) * step);
            for (int i = 0; i < spans; i++)
            {
                var a = profile[i];
                var b = profile[(i + 1) % profile.Length];
                var d = b - a;
                var hint = axis * -d.y + mid * d.x;
                mesh.Quad(At(centre, axis, r0, a), At(centre, axis, r1, a), At(centre, axis, r1, b), At(centre, axis, r0, b), hint);
            }
        }
        if (!closed || toDegrees - fromDegrees >= 359.9f) return;
        Cap(mesh, centre, axis, Radial(zero, ninety, from), -Tangent(zero, ninety, from), profile);
        Cap(mesh, centre, axis, Radial(zero, ninety, from + segments * step), Tangent(zero, ninety, from + segments * step), profile);
    }

    /// Sweeps a profile a full turn round an axis through <paramref name="centre"/>, from any side.
    public static void Around(BikeMesh mesh, Vector3 centre, Vector3 axis, ReadOnlySpan<Vector2> profile, int segments, float phaseDegrees = 0f)
    {
        axis = axis.normalized;
        var zero = Vector3.Cross(axis, Mathf.Abs(axis.y) > 0.9f ? Vector3.forward : Vector3.up).normalized;
        var ninety = Vector3.Cross(zero, axis);
        Revolve(mesh, centre, axis, zero, ninety, profile, segments, fromDegrees: phaseDegrees, toDegrees: phaseDegrees + 360f);
    }

    static void Cap(BikeMesh mesh, Vector3 centre, Vector3 axis, Vector3 radial, Vector3 outward, ReadOnlySpan<Vector2> profile)
    {
        var flat = new Vector2[profile.Length];
        profile.CopyTo(flat);
        if (Outline.SignedArea(flat) < 0f) Array.Reverse(flat);
        var triangles = new List<int>(3 * flat.Length);
        Outline.Triangulate(flat, triangles);
        for (int t = 0; t < triangles.Count; t += 3)
            mesh.Triangle(At(centre, axis, radial, flat[triangles[t]]), At(centre, axis, radial, flat[triangles[t + 1]]),
                At(centre, axis, radial, flat[triangles[t + 2]]), outward);
    }

    static Vector3 At(Vector3 centre, Vector3 axis, Vector3 radial, Vector2 point) => centre + axis * point.x + radial * point.y;

    static Vector3 Radial(Vector3 zero, Vector3 ninety, float angle) => zero * Mathf.Cos(angle) + ninety * Mathf.Sin(angle);

    static Vector3 Tangent(Vector3 zero, Vector3 ninety, float angle) => ninety * Mathf.Cos(angle) - zero * Mathf.Sin(angle);
}
