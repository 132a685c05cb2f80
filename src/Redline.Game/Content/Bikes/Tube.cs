using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// Frame tubes, pipes, bars and spokes: a ring of a few sides swept along a path of points, its frame
/// carried from point to point so the facets do not twist round bends.
/// </summary>
internal static class Tube
{
    public static void Along(BikeMesh mesh, ReadOnlySpan<Vector3> path, float radius, int sides, bool caps = false, float phaseDegrees = 0f)
    {
        Span<float> radii = stackalloc float[path.Length];
        radii.Fill(radius);
        Along(mesh, path, radii, sides, caps, phaseDegrees);
    }

    public static void Along(BikeMesh mesh, ReadOnlySpan<Vector3> path, ReadOnlySpan<float> radii, int sides, bool caps = false, float phaseDegrees = 0f)
    {
        int n = path.Length;
        var rings = new Vector3[n, sides];
        var first = Tangent(path, 0);
        var normal = Vector3.Cross(first, Mathf.Abs(first.y) > 0.9f ? Vector3.forward : Vector3.up).normalized;
        float phase = phaseDegrees * Mathf.Deg2Rad;
        for (int i = 0; i < n; i++)
        {
            var tangent = Tangent(path, i);
            normal = Vector3.ProjectOnPlane(normal, tangent).normalized;
            var binormal = Vector3.Cross(tangent, normal);
            for (int k = 0; k < sides; k++)
            {
                float angle = phase + k * 2f * Mathf.PI / sides;
                rings[i, k] = path[i] + (normal * Mathf.Cos(angle) + binormal * Mathf.Sin(angle)) * radii[i];
            }
        }
        for (int i = 0; i + 1 < n; i++)
        {
            var middle = (path[i] + path[i + 1]) * 0.5f;
            for (int k = 0; k < sides; k++)
            {
                int l = (k + 1) % sides;
                var a = rings[i, k];
                var b = rings[i, l];
                var c = rings[i + 1, l];
                var d = rings[i + 1, k];
                mesh.Quad(a, b, c, d, (a + b + c + d) * 0.25f - middle);
            }
        }
        if (!caps) return;
        for (int k = 1; k + 1 < sides; k++)
        {
            mesh.Triangle(rings[0, 0], rings[0, k], rings[0, k + 1], -Tangent(path, 0));
            mesh.Triangle(rings[n - 1, 0], rings[n - 1, k], rings[n - 1, k + 1], Tangent(path, n - 1));
        }
    }

    /// A straight tube between two points; most tubes end inside what they join, so they are open unless asked.
    public static void Straight(BikeMesh mesh, Vector3 from, Vector3 to, float radius, int sides, bool caps = false, float phaseDegrees = 0f) =>
        Along(mesh, [from, to], radius, sides, caps, phaseDegrees);

    static Vector3 Tangent(ReadOnlySpan<Vector3> path, int i)
    {
        var before = path[Mathf.Max(i - 1, 0)];
        var after = path[Mathf.Min(i + 1, path.Length - 1)];
        return (after - before).normalized;
    }
}
