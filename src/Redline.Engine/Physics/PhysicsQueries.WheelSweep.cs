using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Redline.Engine.Physics;

// A wheel's sphere travels a metre or so: the shapes whose boxes its path crosses are gathered from
// the tree and each is swept on its own, triangles directly, any other shape by Jitter2's general sweep.
internal sealed partial class PhysicsQueries
{
    JVector _wheelOrigin;
    JVector _wheelDirection;
    float _wheelLength;
    float _wheelRadius;
    JBoundingBox _wheelPath;
    float _nearest;
    JVector _nearestPoint;
    Collider? _nearestCollider;

    /// Sweeps a sphere for a wheel with the prepared filter; `hit.distance` is how far its centre travelled.
    bool SweepWheelPrepared(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!Unit(direction, maxDistance, out var unit, out float limit) || radius <= 0f) return false;
        _wheelOrigin = origin.ToJitter();
        _wheelDirection = unit.ToJitter();
        _wheelLength = limit;
        _wheelRadius = radius;
        _sphere = SupportPrimitives.CreateSphere(radius);
        var end = _wheelOrigin + _wheelDirection * limit;
        var reach = new JVector(radius);
        _wheelPath = new JBoundingBox(JVector.Min(_wheelOrigin, end) - reach, JVector.Max(_wheelOrigin, end) + reach);
        _nearest = float.MaxValue;
        _nearestCollider = null;
        var sink = new WheelSweepSink(this);
        _physics.jitter.DynamicTree.Query(ref sink, _wheelPath);
        if (_nearestCollider == null) return false;
        var centre = _wheelOrigin + _wheelDirection * _nearest;
        hit = new RaycastHit
        {
            point = _nearestPoint.ToEngine(),
            normal = JVector.Normalize(centre - _nearestPoint).ToEngine(),
            distance = _nearest,
            collider = _nearestCollider,
        };
        return true;
    }

    void SweepWheelAgainst(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape { RigidBody: { } body } shape || !Accept(proxy)) return;
        if (JBoundingBox.Disjoint(shape.WorldBoundingBox, _wheelPath)) return;
        float distance;
        JVector point;
        if (shape is ColliderTriangleShape triangle)
        {
            triangle.GetWorldVertices(out var a, out var b, out var c);
            var normal = JVector.Normalize(JVector.Transform(triangle.Mesh.Indices[triangle.Index].Normal, body.Data.Orientation));
            if (!SphereTriangleSweep.Cast(_wheelOrigin, _wheelDirection, _wheelLength, _wheelRadius, a, b, c, normal, out distance, out point))
                return;
        }
        else
        {
            var path = _wheelDirection * _wheelLength;
            // A shape the sphere starts in is not what the wheel rolls onto, as with rays.
            if (!shape.Sweep(_sphere, JQuaternion.Identity, _wheelOrigin, path, out _, out point, out _, out float lambda) || lambda <= 0f)
                return;
            distance = lambda * _wheelLength;
        }
        if (distance >= _nearest) return;
        _nearest = distance;
        _nearestPoint = point;
        _nearestCollider = ((IColliderShape)shape).collider;
    }

    readonly struct WheelSweepSink(PhysicsQueries queries) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => queries.SweepWheelAgainst(item);
    }
}
