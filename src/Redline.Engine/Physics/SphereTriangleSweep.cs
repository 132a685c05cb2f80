using Jitter2.LinearMath;

namespace Redline.Engine.Physics;

/// A sphere swept in a straight line against one triangle, worked out directly: the face first, then
/// the edges as cylinders and the corners as spheres. A tenth of the cost of a general sweep, which
/// is what makes a swept-sphere wheel affordable on a track's triangles.
internal static class SphereTriangleSweep
{
    // Barycentric slack on the face, as the ray's: the edges catch whatever falls just outside it.
    const float FaceTolerance = 1e-5f;

    /// Sweeps a sphere of `radius` from `centre` along the unit `direction`, at most `length` metres,
    /// against triangle abc whose front faces the unit `normal`. False when the sphere moves along or
    /// away from the front, starts touching the triangle, or passes it by. `distance` is how far the
    /// centre travels to the first touch, `point` the touch on the triangle.
    public static bool Cast(in JVector centre, in JVector direction, float length, float radius,
        in JVector a, in JVector b, in JVector c, in JVector normal, out float distance, out JVector point)
    {
        distance = float.MaxValue;
        point = default;
        float approach = -JVector.Dot(direction, normal);
        if (approach <= 0f) return false;
        float radiusSquared = radius * radius;
        if ((ClosestPoint(centre, a, b, c) - centre).LengthSquared() < radiusSquared) return false;

        float height = JVector.Dot(centre - a, normal);
        if (height >= radius)
        {
            float t = (height - radius) / approach;
            // Nothing of the triangle can be met before its plane is.
            if (t > length) return false;
            var touch = centre + direction * t - normal * radius;
            if (InsideFace(touch, a, b, c))
            {
                distance = t;
                point = touch;
                return true;
            }
        }
        Edge(centre, direction, radiusSquared, a, b, ref distance, ref point);
        Edge(centre, direction, radiusSquared, b, c, ref distance, ref point);
        Edge(centre, direction, radiusSquared, c, a, ref distance, ref point);
        Corner(centre, direction, radiusSquared, a, ref distance, ref point);
        Corner(centre, direction, radiusSquared, b, ref distance, ref point);
        Corner(centre, direction, radiusSquared, c, ref distance, ref point);
        return distance <= length;
    }

    // The first touch of the edge pq's side: the centre's line against the cylinder round pq.
    static void Edge(in JVector centre, in JVector direction, float radiusSquared, in JVector p, in JVector q,
        ref float best, ref JVector point)
    {
        var edge = q - p;
        var offset = centre - p;
        float edgeSquared = edge.LengthSquared();
        float along = JVector.Dot(edge, direction);
        float a = edgeSquared - along * along;
        // Moving along the edge: only its ends can be met.
        if (a <= 1e-9f * edgeSquared) return;
        float offsetAlong = JVector.Dot(edge, offset);
        float b = edgeSquared * JVector.Dot(offset, direction) - along * offsetAlong;
        float c = edgeSquared * (offset.LengthSquared() - radiusSquared) - offsetAlong * offsetAlong;
        float discriminant = b * b - a * c;
        if (c < 0f || discriminant < 0f) return;
        float t = (-b - MathF.Sqrt(discriminant)) / a;
        if (t < 0f || t >= best) return;
        float s = (offsetAlong + t * along) / edgeSquared;
        if (s < 0f || s > 1f) return;
        best = t;
        point = p + edge * s;
    }

    static void Corner(in JVector centre, in JVector direction, float radiusSquared, in JVector corner,
        ref float best, ref JVector point)
    {
        var offset = centre - corner;
        float b = JVector.Dot(offset, direction);
        float c = offset.LengthSquared() - radiusSquared;
        float discriminant = b * b - c;
        if (c < 0f || discriminant < 0f) return;
        float t = -b - MathF.Sqrt(discriminant);
        if (t < 0f || t >= best) return;
        best = t;
        point = corner;
    }

    static bool InsideFace(in JVector p, in JVector a, in JVector b, in JVector c)
    {
        var e0 = b - a;
        var e1 = c - a;
        var e2 = p - a;
        float d00 = JVector.Dot(e0, e0), d01 = JVector.Dot(e0, e1), d11 = JVector.Dot(e1, e1);
        float d20 = JVector.Dot(e2, e0), d21 = JVector.Dot(e2, e1);
        float denominator = d00 * d11 - d01 * d01;
        if (denominator <= 0f) return false;
        float v = (d11 * d20 - d01 * d21) / denominator;
        float w = (d00 * d21 - d01 * d20) / denominator;
        return v >= -FaceTolerance && w >= -FaceTolerance && v + w <= 1f + FaceTolerance;
    }

    /// The point of triangle abc nearest to `p`, by the region of the triangle `p` lies over.
    internal static JVector ClosestPoint(in JVector p, in JVector a, in JVector b, in JVector c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        float d1 = JVector.Dot(ab, ap), d2 = JVector.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;
        var bp = p - b;
        float d3 = JVector.Dot(ab, bp), d4 = JVector.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = JVector.Dot(ab, cp), d6 = JVector.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        float denominator = 1f / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }
}
