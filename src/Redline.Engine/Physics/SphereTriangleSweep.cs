using Jitter2.LinearMath;

namespace Redline.Engine.Physics;

/// A sphere swept in a straight line against one triangle, worked out directly: the face first, then
/// the edges as cylinders and the corners as spheres. A small part of the cost of a general sweep,
/// which is what makes a swept-sphere wheel cost about what a ray does on a track's triangles.
internal static class SphereTriangleSweep
{
    // Barycentric slack on the face, as the ray's: the edges catch whatever falls just outside it.
    const float FaceTolerance = 1e-5f;

    /// What a sweep found.
    public enum Contact
    {
        /// Moving along or away from the front, or passing the triangle by.
        None,
        /// Touching it after `distance`.
        Touch,
        /// Touching or in it already at the start.
        Inside,
    }

    /// Sweeps a sphere of `radius` from `centre` along the unit `direction`, at most `length` metres,
    /// against triangle abc whose front faces the unit `normal`. `distance` is how far the centre
    /// travels to the first touch, `point` the touch on the triangle.
    public static Contact Cast(in JVector centre, in JVector direction, float length, float radius,
        in JVector a, in JVector b, in JVector c, in JVector normal, out float distance, out JVector point)
    {
        distance = float.MaxValue;
        point = default;
        float approach = -JVector.Dot(direction, normal);
        if (approach <= 0f) return Contact.None;
        float radiusSquared = radius * radius;
        float height = JVector.Dot(centre - a, normal);
        bool overFace = InsideFace(centre - normal * height, a, b, c);
        if (overFace && MathF.Abs(height) < radius) return Contact.Inside;
        if (EdgeDistanceSquared(centre, a, b) < radiusSquared || EdgeDistanceSquared(centre, b, c) < radiusSquared
            || EdgeDistanceSquared(centre, c, a) < radiusSquared)
            return Contact.Inside;

        if (height >= radius)
        {
            float t = (height - radius) / approach;
            // Nothing of the triangle can be met before its plane is.
            if (t > length) return Contact.None;
            var touch = centre + direction * t - normal * radius;
            if (InsideFace(touch, a, b, c))
            {
                distance = t;
                point = touch;
                return Contact.Touch;
            }
        }
        Edge(centre, direction, radiusSquared, a, b, ref distance, ref point);
        Edge(centre, direction, radiusSquared, b, c, ref distance, ref point);
        Edge(centre, direction, radiusSquared, c, a, ref distance, ref point);
        Corner(centre, direction, radiusSquared, a, ref distance, ref point);
        Corner(centre, direction, radiusSquared, b, ref distance, ref point);
        Corner(centre, direction, radiusSquared, c, ref distance, ref point);
        return distance <= length ? Contact.Touch : Contact.None;
    }

    // Everything across an edge is worked out from the parts of the offsets square to it, never from
    // products of whole lengths: a ground quad kilometres wide must not lose the centimetres that count.

    /// The first touch of the edge pq's side: the centre's line against the cylinder round pq.
    static void Edge(in JVector centre, in JVector direction, float radiusSquared, in JVector p, in JVector q,
        ref float best, ref JVector point)
    {
        var edge = q - p;
        float edgeLength = edge.Length();
        if (edgeLength <= 0f) return;
        var axis = edge * (1f / edgeLength);
        var offset = centre - p;
        var offsetAcross = offset - axis * JVector.Dot(offset, axis);
        var directionAcross = direction - axis * JVector.Dot(direction, axis);
        float a = directionAcross.LengthSquared();
        // Moving along the edge: only its ends can be met.
        if (a <= 1e-9f) return;
        float b = JVector.Dot(offsetAcross, directionAcross);
        float c = offsetAcross.LengthSquared() - radiusSquared;
        float discriminant = b * b - a * c;
        if (c < 0f || discriminant < 0f) return;
        float t = (-b - MathF.Sqrt(discriminant)) / a;
        if (t < 0f || t >= best) return;
        float along = JVector.Dot(offset + direction * t, axis);
        if (along < 0f || along > edgeLength) return;
        best = t;
        point = p + axis * along;
    }

    static float EdgeDistanceSquared(in JVector centre, in JVector p, in JVector q)
    {
        var edge = q - p;
        var offset = centre - p;
        float edgeSquared = edge.LengthSquared();
        float along = edgeSquared > 0f ? Math.Clamp(JVector.Dot(offset, edge) / edgeSquared, 0f, 1f) : 0f;
        return (offset - edge * along).LengthSquared();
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
}
