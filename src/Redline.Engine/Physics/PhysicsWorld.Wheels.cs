using Jitter2.Dynamics;

namespace Redline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal bool CastWheel(WheelCollider wheel, Vector3 origin, Vector3 direction, float length, out WheelHit hit)
    {
        hit = default;
        if (!queries.CastWheel(wheel, origin, direction, length, out var ray)) return false;
        hit.point = ray.point;
        hit.normal = ray.normal;
        hit.collider = ray.collider;
        return true;
    }

    /// Velocity of the ground at a point: zero for static ground, the body's point velocity otherwise.
    internal Vector3 PointVelocityOf(Collider? ground, Vector3 point) =>
        ground?.attachedRigidbody is { body: not null } body ? body.GetPointVelocity(point) : Vector3.zero;

    /// Pushes the wheel's body, and the body under the wheel back, unless they are not dynamic.
    internal void ApplyWheelImpulse(Rigidbody wheelBody, Collider? ground, Vector3 impulse, Vector3 point)
    {
        var jitterPoint = point.ToJitter();
        if (wheelBody.body is { MotionType: MotionType.Dynamic } body)
        {
            var j = impulse.ToJitter();
            body.ApplyImpulse(j, jitterPoint);
        }
        if (ground?.attachedRigidbody?.body is { MotionType: MotionType.Dynamic } other)
        {
            var j = (-impulse).ToJitter();
            other.ApplyImpulse(j, jitterPoint);
        }
    }
}
