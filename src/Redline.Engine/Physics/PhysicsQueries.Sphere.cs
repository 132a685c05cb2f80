using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Redline.Engine.Physics;

internal sealed partial class PhysicsQueries
{
    readonly DynamicTree.SweepCastFilterPre _acceptSwept;
    readonly List<Collider> _overlaps = new();
    SupportPrimitives.Sphere _sphere;
    JVector _sphereCentre;

    /// Sweeps a sphere from `origin` along `direction`; `hit.distance` is how far its centre travelled.
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers,
        out RaycastHit hit)
    {
        Prepare(layerMask, hitTriggers, null);
        return radius > 0f ? SweepPrepared(origin, radius, direction, maxDistance, out hit) : CastPrepared(origin, direction, maxDistance, out hit);
    }

    bool SweepPrepared(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!Unit(direction, maxDistance, out var unit, out float limit)) return false;
        if (!_physics.jitter.DynamicTree.SweepCastSphere(radius, origin.ToJitter(), unit.ToJitter(), limit, _acceptSwept, ClearAtStart,
                out var proxy, out _, out var pointB, out var normal, out float lambda))
            return false;
        if (proxy is not IColliderShape shape) return false;
        hit = new RaycastHit
        {
            point = pointB.ToEngine(),
            // Jitter2's normal points from the swept sphere into what it hit.
            normal = -normal.ToEngine().normalized,
            distance = lambda,
            collider = shape.collider,
        };
        return true;
    }

    /// Every collider touching the sphere, each once, into a reused list.
    public List<Collider> Overlap(Vector3 centre, float radius, int layerMask, bool hitTriggers)
    {
        Prepare(layerMask, hitTriggers, null);
        _overlaps.Clear();
        if (radius < 0f) return _overlaps;
        _sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
        _sphereCentre = centre.ToJitter();
        var extent = new JVector(radius);
        var box = new JBoundingBox(_sphereCentre - extent, _sphereCentre + extent);
        var sink = new OverlapSink(this);
        _physics.jitter.DynamicTree.Query(ref sink, box);
        return _overlaps;
    }

    // A sweep that starts overlapping a shape reports it at no distance; as with rays, callers want
    // what the sphere runs into, not what it starts in.
    static bool ClearAtStart(DynamicTree.SweepCastResult result) => result.Lambda > 0f;

    void Consider(IDynamicTreeProxy proxy)
    {
        if (!Accept(proxy) || proxy is not RigidBodyShape shape || shape.RigidBody is not { } body) return;
        var collider = ((IColliderShape)proxy).collider;
        if (_overlaps.Contains(collider)) return;
        ref var data = ref body.Data;
        if (NarrowPhase.Overlap(_sphere, shape, JQuaternion.Identity, data.Orientation, _sphereCentre, data.Position))
            _overlaps.Add(collider);
    }

    readonly struct OverlapSink(PhysicsQueries queries) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => queries.Consider(item);
    }
}
