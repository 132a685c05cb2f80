using Jitter2.Collision.Shapes;

namespace Redline.Engine.Physics;

/// A Jitter2 shape that knows the collider it was built for, so filters and queries find it without a lookup.
internal interface IColliderShape
{
    Collider collider { get; }
}

internal sealed class ColliderShape(Collider collider, RigidBodyShape shape, Jitter2.LinearMath.JVector translation, Jitter2.LinearMath.JMatrix rotation)
    : TransformedShape(shape, translation, rotation), IColliderShape
{
    public Collider collider { get; } = collider;
}

/// Triangles stay `TriangleShape`s so Jitter2's edge filter still smooths the mesh's inner edges.
internal sealed class ColliderTriangleShape(Collider collider, TriangleMesh mesh, int index)
    : TriangleShape(mesh, index), IColliderShape
{
    public Collider collider { get; } = collider;
}
