using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// Flat outlines (simple polygons, counter-clockwise) the bodywork is drawn from: insetting and triangulating.
internal static class Outline
{
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        float area = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            area += a.x * b.y - b.x * a.y;
        }
        return area * 0.5f;
    }

    /// <summary>
    /// Moves every corner of a counter-clockwise outline inward by <paramref name="distance"/> along its
    /// bisector. Sharp corners move at most a few times the distance, so thin points stay in place.
    /// </summary>
    public static void Inset(ReadOnlySpan<Vector2> points, float distance, Span<Vector2> result)
    {
        int n = points.Length;
        for (int i = 0; i < n; i++)
        {
            var previous = points[(i + n - 1) % n];
            var here = points[i];
            var next = points[(i + 1) % n];
            var inwardIn = Inward(previous, here);
            var inwardOut = Inward(here, next);
            var bisector = inwardIn + inwardOut;
            if (bisector.sqrMagnitude < 1e-8f) bisector = inwardOut;
            bisector = bisector.normalized;
            float along = Mathf.Max(Vector2.Dot(bisector, inwardOut), 0.35f);
            result[i] = here + bisector * (distance / along);
        }
    }

    // Left of travel is inside a counter-clockwise outline.
    static Vector2 Inward(Vector2 from, Vector2 to)
    {
        var d = (to - from).normalized;
        return new Vector2(-d.y, d.x);
    }

    /// <summary>Ear-clips a simple counter-clockwise outline into triangles (corner indices, three per triangle).</summary>
    public static void Triangulate(ReadOnlySpan<Vector2> points, List<int> triangles)
    {
        var remaining = new List<int>(points.Length);
        for (int i = 0; i < points.Length; i++) remaining.Add(i);
        int guard = points.Length * points.Length;
        while (remaining.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int k = 0; k < remaining.Count; k++)
            {
                int a = remaining[(k + remaining.Count - 1) % remaining.Count];
                int b = remaining[k];
                int c = remaining[(k + 1) % remaining.Count];
                if (!IsEar(points, remaining, a, b, c)) continue;
                triangles.Add(a);
                triangles.Add(b);
                triangles.Add(c);
                remaining.RemoveAt(k);
                clipped = true;
                break;
            }
            // A self-touching outline has no ear left: fan the rest rather than lose the face.
            if (!clipped) break;
        }
        for (int k = 1; k + 1 < remaining.Count; k++)
        {
            triangles.Add(remaining[0]);
            triangles.Add(remaining[k]);
            triangles.Add(remaining[k + 1]);
        }
    }

    static bool IsEar(ReadOnlySpan<Vector2> points, List<int> remaining, int a, int b, int c)
    {
        if (Cross(points[a], points[b], points[c]) <= 1e-9f) return false;
        foreach (int other in remaining)
        {
            if (other == a || other == b || other == c) continue;
            if (Inside(points[other], points[a], points[b], points[c])) return false;
        }
        return true;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.x - a.x) * (c.y - a.y) - (b.y - a.y) * (c.x - a.x);

    static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0f && Cross(b, c, p) >= 0f && Cross(c, a, p) >= 0f;
}
