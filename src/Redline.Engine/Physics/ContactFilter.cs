using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Redline.Engine.Physics;

/// Layer matrix in both phases (the broad phase may keep a pair it accepted once, so a layer switched
/// at run time is checked again per contact), triggers recorded and turned into no contact, and
/// Jitter2's mesh edge smoothing for the rest.
internal sealed class ContactFilter(LayerCollisionMatrix layers, ContactTracker tracker, INarrowPhaseFilter meshEdges)
    : IBroadPhaseFilter, INarrowPhaseFilter
{
    /// The tree's own pair filter: no pair between shapes of one body (as Jitter2's default) or of two
    /// static bodies, which never touch. The track's meshes overlap each other along every seam, and each
    /// such pair would sit in the pair set and be visited every step.
    public static bool KeepsTreePair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        return bodyA != bodyB && (bodyA.MotionType != MotionType.Static || bodyB.MotionType != MotionType.Static);
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not IColliderShape a || proxyB is not IColliderShape b || LayersCollide(a.collider, b.collider);

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
        ref JVector normal, ref float penetration)
    {
        if (shapeA is not IColliderShape a || shapeB is not IColliderShape b) return true;
        var colliderA = a.collider;
        var colliderB = b.collider;
        if (!LayersCollide(colliderA, colliderB)) return false;
        if (colliderA.isTrigger || colliderB.isTrigger)
        {
            if (penetration >= 0f) tracker.RecordTrigger(colliderA, colliderB);
            return false;
        }
        if (!meshEdges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;
        tracker.RecordContact(colliderA, colliderB, (pointA + pointB) * 0.5f, normal, penetration, shapeA.ShapeId, shapeB.ShapeId);
        return true;
    }

    bool LayersCollide(Collider a, Collider b) => layers.Collides(a.gameObject.layer, b.gameObject.layer);
}
