namespace Redline.Engine.Physics;

public sealed partial class WheelCollider
{
    // Below this speed slip ratios stop meaning much; it keeps them finite at standstill.
    const float SlipSpeedFloor = 0.5f;

    [NonSerialized] float _lastCompression = -1f;
    [NonSerialized] Vector3 _suspensionImpulse;
    [NonSerialized] Vector3 _tyreImpulse;
    [NonSerialized] Vector3 _tyrePoint;
    // The bump stop's ground, found up to a step ahead of the wheel touching it.
    [NonSerialized] internal bool hasStop;
    [NonSerialized] internal Vector3 stopPoint;
    [NonSerialized] internal Vector3 stopNormal;
    [NonSerialized] Collider? stopGround;
    [NonSerialized] internal Vector3 groundPointVelocity;
    [NonSerialized] internal float allowedApproach;
    [NonSerialized] internal float stopImpulse;

    internal Vector3 suspensionImpulse => _suspensionImpulse;
    internal Vector3 tyreImpulse => _tyreImpulse;
    internal Vector3 tyrePoint => _tyrePoint;

    float inertia => MathF.Max(0.5f * mass * radius * radius, 1e-4f);

    /// Finds the ground, works out the push on the body and spins the wheel for one step of `dt`
    /// seconds. Every wheel reads the body before any of them pushes it (`ApplyImpulses`), so
    /// wheels on one body do not see each other's pushes in the same step.
    internal void Simulate(PhysicsWorld physics, float dt)
    {
        _suspensionImpulse = _tyreImpulse = Vector3.zero;
        var body = attachedRigidbody;
        var t = transform;
        var up = t.up;
        var top = t.TransformPoint(center);
        float reach = suspensionDistance + radius;

        // The bump stop looks ahead: the ray starts above the wheel by a radius and by what the wheel
        // falls this step, and reaches that much further down, so a wheel about to come down through
        // the surface, or that came through it in the last step, still finds it.
        float fall = body == null ? 0f : MathF.Max(0f, -Vector3.Dot(body.GetPointVelocity(top), up)) * dt;
        float lift = radius + fall;
        float axisDistance = 0f;
        hasStop = body != null && physics.CastWheel(this, top + up * lift, -up, reach + lift + fall, out _hit, out axisDistance);
        // Negative when the wheel is pushed in past its travel, the bump stop's to undo; more than the
        // travel while the ground is still below the wheel.
        float room = suspensionDistance - (reach - (axisDistance - lift));
        if (hasStop)
        {
            stopPoint = _hit.point;
            stopNormal = _hit.normal;
            stopGround = _hit.collider;
            groundPointVelocity = physics.PointVelocityOf(_hit.collider, _hit.point);
            // The wheel may close in on its stop by no more than the travel left this step; one pushed
            // past it comes back out by half the excess per step. Solved with the body's other wheels.
            allowedApproach = room >= 0f ? room / dt : room * 0.5f / dt;
        }
        stopImpulse = 0f;
        _grounded = hasStop && room <= suspensionDistance;
        if (!_grounded)
        {
            _compression = 0f;
            _lastCompression = -1f;
            _hit = default;
            SpinFree(dt);
            return;
        }

        _compression = suspensionDistance - MathF.Max(room, 0f);
        float compressionSpeed = _lastCompression < 0f ? 0f : (_compression - _lastCompression) / dt;
        _lastCompression = _compression;

        float relaxed = (1f - suspensionSpring.targetPosition) * suspensionDistance;
        float load = MathF.Max(0f,
            suspensionSpring.spring * (_compression - relaxed) + suspensionSpring.damper * compressionSpeed);

        var normal = _hit.normal;
        var steered = t.rotation * Quaternion.AngleAxis(steerAngle, Vector3.up) * Vector3.forward;
        var forward = Vector3.ProjectOnPlane(steered, normal).normalized;
        var sideways = Vector3.Cross(normal, forward);
        var rb = body!;
        var contact = _hit.point;
        var groundVelocity = rb.GetPointVelocity(contact) - physics.PointVelocityOf(_hit.collider, contact);
        float forwardSpeed = Vector3.Dot(groundVelocity, forward);
        float sidewaysSpeed = Vector3.Dot(groundVelocity, sideways);

        // Each wheel stops only its share of the motion, all of them together the whole of it.
        float wheels = MathF.Max(rb.wheelCount, 1);
        float normalSpeed = Vector3.Dot(groundVelocity, normal);
        float surfaceSpeed = _angularVelocity * radius;
        float slipSpeed = surfaceSpeed - forwardSpeed;
        float forwardSlip = slipSpeed / MathF.Max(MathF.Max(MathF.Abs(forwardSpeed), MathF.Abs(surfaceSpeed)), SlipSpeedFloor);
        float sidewaysSlip = MathF.Atan2(sidewaysSpeed, MathF.Max(MathF.Abs(forwardSpeed), SlipSpeedFloor));

        float forwardForce = MathF.Sign(slipSpeed) * forwardFriction.Evaluate(forwardSlip) * load;
        float sidewaysForce = -MathF.Sign(sidewaysSpeed) * sidewaysFriction.Evaluate(sidewaysSlip) * load;

        // Never more than what stops the relative motion within this step: keeps the tyre stable
        // at low speed and lets a standing bike hold still.
        // A wheel its brake can hold moves with the body, so only the body's mass takes the force.
        bool held = MathF.Abs(_angularVelocity) * inertia <= MathF.Abs(brakeTorque) * dt;
        float wheelYield = held ? 0f : radius * radius / inertia;
        float forwardStop = slipSpeed / (dt * (wheelYield + rb.InverseMassAt(contact, forward) * wheels));
        if (MathF.Abs(forwardForce) > MathF.Abs(forwardStop)) forwardForce = forwardStop;
        float sidewaysStop = -sidewaysSpeed / (dt * rb.InverseMassAt(contact, sideways) * wheels);
        if (MathF.Abs(sidewaysForce) > MathF.Abs(sidewaysStop)) sidewaysForce = sidewaysStop;

        // Both directions share one grip budget: a wheel sliding forward holds less sideways.
        float forwardLimit = forwardFriction.peak * load;
        float sidewaysLimit = sidewaysFriction.peak * load;
        if (forwardLimit > 0f && sidewaysLimit > 0f)
        {
            float fx = forwardForce / forwardLimit, fy = sidewaysForce / sidewaysLimit;
            float used = fx * fx + fy * fy;
            if (used > 1f)
            {
                float scale = 1f / MathF.Sqrt(used);
                forwardForce *= scale;
                sidewaysForce *= scale;
            }
        }

        var tyreForce = forward * forwardForce + sideways * sidewaysForce;
        _suspensionImpulse = normal * (load * dt);
        _tyreImpulse = tyreForce * dt;
        _tyrePoint = contact + up * forceAppPointDistance;

        _angularVelocity += (motorTorque - forwardForce * radius) * dt / inertia;
        Slow(dt);
        _spinAngle = Mathf.Repeat(_spinAngle + _angularVelocity * Mathf.Rad2Deg * dt, 360f);

        _hit.forwardDir = forward;
        _hit.sidewaysDir = sideways;
        _hit.forwardSlip = forwardSlip;
        _hit.sidewaysSlip = sidewaysSlip;
        _hit.force = load;
    }

    internal void ApplyImpulses(PhysicsWorld physics)
    {
        if (attachedRigidbody is not { } body) return;
        if (stopImpulse > 0f) physics.ApplyWheelImpulse(body, stopGround, stopNormal * stopImpulse, stopPoint);
        if (!_grounded) return;
        physics.ApplyWheelImpulse(body, _hit.collider, _suspensionImpulse, _hit.point);
        physics.ApplyWheelImpulse(body, _hit.collider, _tyreImpulse, _tyrePoint);
    }

    void SpinFree(float dt)
    {
        _angularVelocity += motorTorque * dt / inertia;
        Slow(dt);
        _spinAngle = Mathf.Repeat(_spinAngle + _angularVelocity * Mathf.Rad2Deg * dt, 360f);
    }

    /// Brake and bearing damping pull the spin toward zero and stop there: a strong brake locks.
    void Slow(float dt)
    {
        float loss = (MathF.Abs(brakeTorque) + wheelDampingRate * MathF.Abs(_angularVelocity)) * dt / inertia;
        _angularVelocity = MathF.Abs(_angularVelocity) <= loss ? 0f : _angularVelocity - MathF.Sign(_angularVelocity) * loss;
    }
}
