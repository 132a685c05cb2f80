using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Redline.Engine.Physics;

// A swept-sphere wheel's cast, in one pass over the shapes whose boxes its path crosses. The static
// ground is met by the sphere (triangles and boxes worked out directly, anything else by Jitter2's
// general sweep), so the tyre rolls over edges; bodies are met by the ray down the suspension, as a
// ray wheel meets them: a sphere as wide as the wheel is tall would ride up onto a racer alongside.
// A sphere that starts in the ground finds nothing: leaving out only the triangle it is in, it would
// meet that triangle's neighbour by their shared edge, on a slant the ground does not have.
internal sealed partial class PhysicsQueries
{
    JVector _wheelOrigin;
    JVector _wheelDirection;
    float _wheelLength;
    float _wheelRadius;
    JBoundingBox _wheelPath;
    bool _startsInGround;
    float _nearestAxis;
    JVector _nearestPoint;
    JVector _nearestNormal;
    Collider? _nearestCollider;

    /// Casts for a wheel of `radius` with the prepared filter, `length` along the unit `direction` from
    /// `origin`; `axisDistance` is how far along it the wheel's centre line meets the ground.
    bool CastSweptWheelPrepared(Vector3 origin, float radius, Vector3 direction, float length, out RaycastHit hit, out float axisDistance)
    {
        hit = default;
        axisDistance = 0f;
        _wheelOrigin = origin.ToJitter();
        _wheelDirection = direction.ToJitter();
        _wheelLength = length;
        _wheelRadius = radius;
        _sphere = SupportPrimitives.CreateSphere(radius);
        var end = _wheelOrigin + _wheelDirection * length;
        var reach = new JVector(radius);
        _wheelPath = new JBoundingBox(JVector.Min(_wheelOrigin, end) - reach, JVector.Max(_wheelOrigin, end) + reach);
        _nearestAxis = float.MaxValue;
        _nearestCollider = null;
        _startsInGround = false;
        var sink = new WheelSweepSink(this);
        _physics.jitter.DynamicTree.Query(ref sink, _wheelPath);
        if (_nearestCollider == null || _startsInGround) return false;
        axisDistance = _nearestAxis;
        hit = new RaycastHit
        {
            point = _nearestPoint.ToEngine(),
            normal = _nearestNormal.ToEngine(),
            distance = _nearestAxis,
            collider = _nearestCollider,
        };
        return true;
    }

    void SweepWheelAgainst(IDynamicTreeProxy proxy)
    {
        if (_startsInGround || proxy is not RigidBodyShape { RigidBody: { } body } shape || !Accept(proxy)) return;
        if (JBoundingBox.Disjoint(shape.WorldBoundingBox, _wheelPath)) return;
        var collider = ((IColliderShape)shape).collider;
        ref var data = ref body.Data;
        if (body.MotionType != Jitter2.Dynamics.MotionType.Static)
        {
            if (shape.RayCast(_wheelOrigin, _wheelDirection, out var normal, out float lambda)
                && normal.LengthSquared() > 0f && lambda <= _wheelLength)
                Keep(lambda, _wheelOrigin + _wheelDirection * lambda, normal, collider);
        }
        else if (shape is ColliderTriangleShape triangle)
        {
            triangle.GetWorldVertices(out var a, out var b, out var c);
            var normal = JVector.Normalize(JVector.Transform(triangle.Mesh.Indices[triangle.Index].Normal, data.Orientation));
            SweepTriangle(a, b, c, normal, collider);
        }
        else if (shape is ColliderShape { OriginalShape: BoxShape box } placed)
        {
            SweepBox(box.Size * 0.5f, placed.Translation, placed.Transformation, data.Orientation, data.Position, collider);
        }
        else
        {
            float travel = _wheelLength - _wheelRadius;
            if (!shape.Sweep(_sphere, JQuaternion.Identity, _wheelOrigin, _wheelDirection * travel, out _, out var point, out _, out float lambda))
                return;
            if (lambda <= 0f) _startsInGround = true;
            else KeepSphereTouch(lambda * travel, point, collider);
        }
    }

    void SweepTriangle(in JVector a, in JVector b, in JVector c, in JVector normal, Collider collider)
    {
        switch (SphereTriangleSweep.Cast(_wheelOrigin, _wheelDirection, _wheelLength - _wheelRadius, _wheelRadius, a, b, c, normal,
                    out float distance, out var point))
        {
            case SphereTriangleSweep.Contact.Touch: KeepSphereTouch(distance, point, collider); break;
            case SphereTriangleSweep.Contact.Inside: _startsInGround = true; break;
        }
    }

    // A box is its six faces, two triangles each, swept like a mesh's: kerbs and ramps built as boxes
    // ride as the same shapes built from triangles do.
    void SweepBox(JVector half, JVector translation, JMatrix rotation, JQuaternion orientation, JVector position, Collider collider)
    {
        Span<JVector> corners = stackalloc JVector[8];
        for (int i = 0; i < 8; i++)
        {
            var local = new JVector((i & 1) != 0 ? half.X : -half.X, (i & 2) != 0 ? half.Y : -half.Y, (i & 4) != 0 ? half.Z : -half.Z);
            corners[i] = JVector.Transform(translation + JVector.Transform(local, rotation), orientation) + position;
        }
        for (int axis = 0; axis < 3; axis++)
        {
            int bit = 1 << axis, u = 1 << ((axis + 1) % 3), v = 1 << ((axis + 2) % 3);
            var outward = JVector.Transform(JVector.Transform(Axis(axis), rotation), orientation);
            for (int side = 0; side < 2; side++)
            {
                int face = side == 0 ? 0 : bit;
                var normal = side == 0 ? -outward : outward;
                SweepTriangle(corners[face], corners[face | u], corners[face | u | v], normal, collider);
                SweepTriangle(corners[face], corners[face | u | v], corners[face | v], normal, collider);
            }
        }
    }

    static JVector Axis(int axis) => axis switch { 0 => JVector.UnitX, 1 => JVector.UnitY, _ => JVector.UnitZ };

    /// The sphere touches `point` after its centre travelled `distance`: the wheel's centre line meets
    /// the ground a radius further on, and the ground pushes back from the touch towards the centre.
    void KeepSphereTouch(float distance, in JVector point, Collider collider)
    {
        var centre = _wheelOrigin + _wheelDirection * distance;
        Keep(distance + _wheelRadius, point, JVector.Normalize(centre - point), collider);
    }

    void Keep(float axisDistance, in JVector point, in JVector normal, Collider collider)
    {
        if (axisDistance >= _nearestAxis) return;
        _nearestAxis = axisDistance;
        _nearestPoint = point;
        _nearestNormal = normal;
        _nearestCollider = collider;
    }

    readonly struct WheelSweepSink(PhysicsQueries queries) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => queries.SweepWheelAgainst(item);
    }
}
