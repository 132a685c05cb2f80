using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Redline.Engine.Physics;

/// Ray casts, sphere casts and overlap tests against the world's shapes. The filter delegates are
/// made once and read the query's settings from fields, and results gather in reused lists, so a
/// query allocates nothing unless it returns a new array.
internal sealed partial class PhysicsQueries
{
    readonly PhysicsWorld _physics;
    readonly DynamicTree.RayCastFilterPre _accept;
    readonly List<Collider> _excluded = new();
    readonly List<RaycastHit> _hits = new();
    uint _layerMask;
    bool _hitTriggers;
    Rigidbody? _ignoredBody;

    public PhysicsQueries(PhysicsWorld physics)
    {
        _physics = physics;
        _accept = Accept;
        _acceptSwept = Accept;
    }

    public bool Cast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        Prepare(layerMask, hitTriggers, null);
        return CastPrepared(origin, direction, maxDistance, out hit);
    }

    public RaycastHit[] CastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        GatherAll(origin, direction, maxDistance, layerMask, hitTriggers, int.MaxValue);
        return _hits.ToArray();
    }

    /// Every collider along the ray into `results`, nearest first, as many as fit; returns how many.
    public int CastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, int layerMask, bool hitTriggers)
    {
        GatherAll(origin, direction, maxDistance, layerMask, hitTriggers, results.Length);
        _hits.CopyTo(results);
        return _hits.Count;
    }

    /// The wheel's ray, or sphere of its radius: everything solid its layer collides with, except its
    /// own body. `direction` is a unit vector; `axisDistance` is how far along the cast the wheel's
    /// centre line meets the ground.
    public bool CastWheel(WheelCollider wheel, Vector3 origin, Vector3 direction, float length, out RaycastHit hit, out float axisDistance)
    {
        Prepare((int)_physics.layers.MaskOf(wheel.gameObject.layer), false, wheel.attachedRigidbody);
        // A sphere that starts in the ground finds nothing; the ray still does.
        if (wheel.sphereCast && wheel.radius > 0f && length > wheel.radius
            && CastSweptWheelPrepared(origin, wheel.radius, direction, length, out hit, out axisDistance))
            return true;
        bool found = CastPrepared(origin, direction, length, out hit);
        axisDistance = hit.distance;
        return found;
    }

    // Jitter2 returns the nearest hit only; each found collider is excluded and the ray cast again.
    void GatherAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, int limit)
    {
        Prepare(layerMask, hitTriggers, null);
        _hits.Clear();
        while (_hits.Count < limit && CastPrepared(origin, direction, maxDistance, out var hit))
        {
            _hits.Add(hit);
            _excluded.Add(hit.collider);
        }
        _excluded.Clear();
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
        if (!Unit(direction, maxDistance, out var unit, out float limit)) return false;
        if (!_physics.jitter.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), limit, _accept, StartsOutside,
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

    static bool Unit(Vector3 direction, float maxDistance, out Vector3 unit, out float limit)
    {
        float length = direction.magnitude;
        unit = length > 1e-12f ? direction / length : Vector3.zero;
        limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        return length > 1e-12f && maxDistance > 0f;
    }

    // Jitter2 reports a ray that starts inside a shape as a hit at its origin with no normal. Callers
    // want the things the ray meets, not the one it starts in (a bike's own box around its rays).
    static bool StartsOutside(DynamicTree.RayCastResult result) => result.Normal.LengthSquared() > 0f;

    bool Accept(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape shape) return false;
        var collider = shape.collider;
        if (collider.isTrigger && !_hitTriggers) return false;
        if ((_layerMask & (1u << collider.gameObject.layer)) == 0) return false;
        if (_ignoredBody != null && ReferenceEquals(collider.attachedRigidbody, _ignoredBody)) return false;
        return _excluded.Count == 0 || !_excluded.Contains(collider);
    }
}
