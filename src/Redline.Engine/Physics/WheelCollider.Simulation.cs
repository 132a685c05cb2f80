namespace Redline.Engine.Physics;

public sealed partial class WheelCollider
{
    // Below this speed slip ratios stop meaning much; it keeps them finite at standstill.
    const float SlipSpeedFloor = 0.5f;

    [NonSerialized] float _lastCompression = -1f;
    [NonSerialized] Vector3 _suspensionImpulse;
    [NonSerialized] Vector3 _tyreImpulse;
    [NonSerialized] Vector3 _tyrePoint;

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

        _grounded = body != null && physics.CastWheel(this, top, -up, reach, out _hit);
        if (!_grounded)
        {
            _compression = 0f;
            _lastCompression = -1f;
            _hit = default;
            SpinFree(dt);
            return;
        }

        float hitDistance = Vector3.Distance(top, _hit.point);
        _compression = MathF.Min(reach - hitDistance, suspensionDistance);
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
        if (reach - hitDistance > suspensionDistance && normalSpeed < 0f)
        {
            // Bottomed out: the bump stop takes what the spring could not.
            load = MathF.Max(load, -normalSpeed / (rb.InverseMassAt(contact, normal) * wheels * dt));
        }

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
        if (!_grounded || attachedRigidbody is not { } body) return;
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
