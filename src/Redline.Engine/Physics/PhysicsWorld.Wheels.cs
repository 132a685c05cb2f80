using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Redline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal bool CastWheel(WheelCollider wheel, Vector3 origin, Vector3 direction, float length, out WheelHit hit, out float axisDistance)
    {
        hit = default;
        if (!queries.CastWheel(wheel, origin, direction, length, out var ray, out axisDistance)) return false;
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

    const int BumpStopIterations = 4;

    /// Finds how hard each wheel's bump stop must push so that no wheel of the body closes
    /// in on its stop faster than it may, with the wheels' own pushes counted in. The wheels of one
    /// body share its motion (both wheels of a bike landing flat turn it not at all), so they are
    /// solved together, a few rounds each, with the pushes kept from going negative.
    void SolveBumpStops(Rigidbody rb)
    {
        if (rb.wheelCount == 0 || rb.body is not { MotionType: MotionType.Dynamic } body) return;
        float inverseMass = 1f / rb.mass;
        var inverseInertia = body.Data.InverseInertiaWorld;
        var centre = rb.worldCenterOfMass;
        var velocity = rb.velocity;
        var angular = rb.angularVelocity;
        var colliders = rb.colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is not WheelCollider { isGrounded: true } wheel) continue;
            Push(wheel.suspensionImpulse, wheel.stopPoint);
            Push(wheel.tyreImpulse, wheel.tyrePoint);
        }
        for (int round = 0; round < BumpStopIterations; round++)
        {
            for (int i = 0; i < colliders.Count; i++)
            {
                if (colliders[i] is not WheelCollider { hasStop: true } wheel) continue;
                var point = wheel.stopPoint;
                var normal = wheel.stopNormal;
                var pointVelocity = velocity + Vector3.Cross(angular, point - centre) - wheel.groundPointVelocity;
                float closing = -Vector3.Dot(pointVelocity, normal) - wheel.allowedApproach;
                var arm = Vector3.Cross(point - centre, normal);
                float effective = inverseMass + Vector3.Dot(arm, Turn(arm));
                float total = MathF.Max(wheel.stopImpulse + closing / effective, 0f);
                float change = total - wheel.stopImpulse;
                if (change == 0f) continue;
                wheel.stopImpulse = total;
                Push(normal * change, point);
            }
        }

        void Push(Vector3 impulse, Vector3 point)
        {
            velocity += impulse * inverseMass;
            angular += Turn(Vector3.Cross(point - centre, impulse));
        }

        Vector3 Turn(Vector3 torque) => JVector.Transform(torque.ToJitter(), inverseInertia).ToEngine();
    }
}
