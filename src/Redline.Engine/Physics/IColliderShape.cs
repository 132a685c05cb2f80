using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Redline.Engine.Physics;

/// A Jitter2 shape that knows the collider it was built for, so filters and queries find it without a lookup.
internal interface IColliderShape
{
    Collider collider { get; }
}

internal sealed class ColliderShape(Collider collider, RigidBodyShape shape, JVector translation, JMatrix rotation)
    : TransformedShape(shape, translation, rotation), IColliderShape
{
    public Collider collider { get; } = collider;
}

/// Triangles stay `TriangleShape`s so Jitter2's edge filter still smooths the mesh's inner edges.
internal sealed class ColliderTriangleShape(Collider collider, TriangleMesh mesh, int index)
    : TriangleShape(mesh, index), IColliderShape
{
    // Barycentric slack: Jitter2's own test misses a ray running exactly along an edge between two
    // triangles, which a wheel on a grid-aligned road does all the time.
    const float EdgeTolerance = 1e-5f;

    public Collider collider { get; } = collider;

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        ref readonly var triangle = ref Mesh.Indices[Index];
        var vertices = Mesh.Vertices;
        var a = vertices[triangle.IndexA];
        var edge1 = vertices[triangle.IndexB] - a;
        var edge2 = vertices[triangle.IndexC] - a;
        normal = JVector.Normalize(triangle.Normal);
        lambda = float.MaxValue;
        // Back faces are culled, as Jitter2 does.
        if (JVector.Dot(direction, normal) >= 0f) return false;

        var p = JVector.Cross(direction, edge2);
        float det = JVector.Dot(edge1, p);
        if (MathF.Abs(det) < 1e-12f) return false;
        float inverse = 1f / det;
        var s = origin - a;
        float u = JVector.Dot(s, p) * inverse;
        if (u < -EdgeTolerance || u > 1f + EdgeTolerance) return false;
        var q = JVector.Cross(s, edge1);
        float v = JVector.Dot(direction, q) * inverse;
        if (v < -EdgeTolerance || u + v > 1f + EdgeTolerance) return false;
        float t = JVector.Dot(edge2, q) * inverse;
        if (t < 0f) return false;
        lambda = t;
        return true;
    }
}
