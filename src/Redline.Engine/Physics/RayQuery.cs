/*
 * Casts rays through Jitter2's dynamic tree and turns what they strike into RaycastHit values.
 * Each public cast first calls Prepare, which flushes pending physics changes and stores the
 * query's settings in fields; CastPrepared then runs the ray, and the tree asks Accept about each
 * candidate. Since those fields are shared, one instance can serve only one query at a time.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Redline.Engine.Physics;

/// Ray casts against the world's shapes. The filter delegates are made once and read the query's
/// settings from fields, so a cast allocates nothing.
internal sealed class RayQuery
{
    readonly PhysicsWorld _physics;
    readonly DynamicTree.RayCastFilterPre _accept;
    /// <summary>
    /// Colliders the running CastAll has already reported. It must be empty when a query starts, or
    /// Accept would hide them from it.
    /// </summary>
    readonly List<Collider> _excluded = new();
    uint _layerMask;
    bool _hitTriggers;
    Rigidbody? _ignoredBody;

    public RayQuery(PhysicsWorld physics)
    {
        _physics = physics;
        _accept = Accept;
    }

    public bool Cast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        Prepare(layerMask, hitTriggers, null);
        return CastPrepared(origin, direction, maxDistance, out hit);
    }

    public RaycastHit[] CastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        Prepare(layerMask, hitTriggers, null);
        var hits = new List<RaycastHit>();
        // Jitter2 returns the nearest hit only; each found collider is excluded and the ray cast again.
        while (CastPrepared(origin, direction, maxDistance, out var hit))
        {
            hits.Add(hit);
            // Without this the same collider would be found again and the loop would never end.
            // Each collider is therefore listed once, nearest first.
            _excluded.Add(hit.collider);
        }
        _excluded.Clear();
        return hits.ToArray();
    }

    /// The wheel's ray: everything solid its layer collides with, except its own body.
    public bool CastWheel(WheelCollider wheel, Vector3 origin, Vector3 direction, float length, out RaycastHit hit)
    {
        Prepare((int)_physics.layers.MaskOf(wheel.gameObject.layer), false, wheel.attachedRigidbody);
        return CastPrepared(origin, direction, length, out hit);
    }

    void Prepare(int layerMask, bool hitTriggers, Rigidbody? ignoredBody)
    {
        _physics.Flush();
        _layerMask = (uint)layerMask;
        _hitTriggers = hitTriggers;
        _ignoredBody = ignoredBody;
    }

    bool CastPrepared(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        float length = direction.magnitude;
        if (length < 1e-12f || maxDistance <= 0f) return false;
        // With a unit direction, lambda is a distance: direction (0, 0, 2) and maxDistance 5 reach
        // 5 units, not 10.
        var unit = direction / length;
        float limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!_physics.jitter.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), limit, _accept, null,
                out var proxy, out JVector normal, out float lambda))
            return false;
        if (proxy is not IColliderShape shape) return false;
        hit = new RaycastHit
        {
            point = origin + unit * lambda,
            normal = normal.ToEngine(),
            distance = lambda,
            collider = shape.collider,
        };
        return true;
    }

    bool Accept(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape shape) return false;
        var collider = shape.collider;
        if (collider.isTrigger && !_hitTriggers) return false;
        // Layer 3 gives the bit 8, so mask 12 accepts it and mask 4 does not.
        if ((_layerMask & (1u << collider.gameObject.layer)) == 0) return false;
        // The null test matters: a collider without a body would otherwise match a null
        // _ignoredBody, and static ground would be missed.
        if (_ignoredBody != null && ReferenceEquals(collider.attachedRigidbody, _ignoredBody)) return false;
        return _excluded.Count == 0 || !_excluded.Contains(collider);
    }
}
