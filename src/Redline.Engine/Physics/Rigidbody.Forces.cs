/*
 * Gathers forces, torques and target poses, then spends them in ApplyPending, which the physics
 * world calls on each body just before the solver step. Amounts are summed separately by unit, so
 * each gets the time, mass or inertia factor it still lacks, and clearing the sums makes a call
 * count for one step. Moves go first: a kinematic body gets the velocity that reaches its target,
 * while another is teleported there.
 */
using Jitter2.LinearMath;

namespace Redline.Engine.Physics;

public sealed partial class Rigidbody
{
    // Jitter2 applies a body's force one step late, so forces and torques are gathered here and
    // turned into velocity changes just before the step that they belong to.
    Vector3 _force;
    Vector3 _torque;
    Vector3 _velocityChange;
    Vector3 _angularImpulse;
    Vector3 _angularVelocityChange;
    bool _hasMoveTarget;
    Vector3 _movePosition;
    bool _hasMoveRotation;
    Quaternion _moveRotation;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            // ApplyPending divides by mass again: 3 m/s² on 200 kg is stored as 600, and a 0.02 s
            // step gives 600 * 0.02 / 200 = 0.06 m/s.
            case ForceMode.Acceleration: _force += force * _mass; break;
            case ForceMode.Impulse: _velocityChange += force / _mass; break;
            case ForceMode.VelocityChange: _velocityChange += force; break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(rotation * force, mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            // Scaled by the step here because ApplyPending adds this sum as it is, with neither
            // time nor inertia.
            case ForceMode.Acceleration: _angularVelocityChange += torque * Time.fixedDeltaTime; break;
            case ForceMode.Impulse: _angularImpulse += torque; break;
            case ForceMode.VelocityChange: _angularVelocityChange += torque; break;
        }
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(rotation * torque, mode);

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        // Mass-independent modes still turn the body through its inertia, like the force they stand for.
        var asMassive = mode switch
        {
            ForceMode.Acceleration => ForceMode.Force,
            ForceMode.VelocityChange => ForceMode.Impulse,
            _ => mode,
        };
        // A change of 2 m/s on 200 kg becomes an impulse of 400; AddForce divides it back to 2,
        // while the torque below needs the full 400.
        if (asMassive != mode) force *= _mass;
        AddForce(force, asMassive);
        AddTorque(Vector3.Cross(position - worldCenterOfMass, force), asMassive);
    }

    /// Kinematic bodies travel to the target during the next step, pushing what is in the way;
    /// other bodies are placed there at the start of the next step.
    public void MovePosition(Vector3 position)
    {
        _hasMoveTarget = true;
        _movePosition = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        _hasMoveRotation = true;
        _moveRotation = rotation;
    }

    /// Applies the gathered forces and moves for a step of `dt` seconds.
    internal void ApplyPending(float dt)
    {
        if (body == null) return;
        if (_hasMoveTarget || _hasMoveRotation) ApplyMoves(dt);
        if (_isKinematic)
        {
            // Forces gathered while kinematic are dropped, so they cannot burst out once the body
            // turns dynamic.
            ClearPending();
            return;
        }
        var dv = _velocityChange + _force * (dt / _mass);
        if (dv != Vector3.zero) body.Velocity += dv.ToJitter();
        var angular = _angularImpulse + _torque * dt;
        var dw = _angularVelocityChange;
        if (angular != Vector3.zero) dw += JVector.Transform(angular.ToJitter(), body.Data.InverseInertiaWorld).ToEngine();
        if (dw != Vector3.zero) body.AngularVelocity += dw.ToJitter();
        ClearPending();
    }

    void ApplyMoves(float dt)
    {
        var (position, rotation) = bodyPose;
        var targetRotation = _hasMoveRotation ? _moveRotation : rotation;
        var targetPosition = _hasMoveTarget ? _movePosition : position;
        if (_isKinematic)
        {
            // The body sits at its centre of mass, so the velocity must carry that point, which a
            // rotation alone can also shift.
            var targetCenter = targetPosition + targetRotation * _centerOfMass;
            body!.Velocity = ((targetCenter - body.Position.ToEngine()) / dt).ToJitter();
            var delta = targetRotation * Quaternion.Inverse(rotation);
            body.AngularVelocity = AngularVelocityOf(delta, dt).ToJitter();
        }
        else
        {
            Teleport(targetPosition, targetRotation);
        }
        _hasMoveTarget = false;
        _hasMoveRotation = false;
    }

    /// <summary>
    /// Needs a live body, and leaves its velocity as it was.
    /// </summary>
    internal void Teleport(Vector3 position, Quaternion rotation)
    {
        // Frozen axes must hold the new angles, or RestoreFrozenAngles would turn the body back
        // after the step.
        HoldAngles(rotation);
        body!.Orientation = rotation.ToJitter();
        body.Position = (position + rotation * _centerOfMass).ToJitter();
        // Interpolating across the jump would smear the body along it.
        _previousPosition = position;
        _previousRotation = rotation;
    }

    static Vector3 AngularVelocityOf(Quaternion delta, float dt)
    {
        // A quaternion and its negative are the same rotation; a positive w takes the shorter way,
        // so 270° becomes 90° the other way.
        if (delta.w < 0f) delta = new Quaternion(-delta.x, -delta.y, -delta.z, -delta.w);
        var axis = new Vector3(delta.x, delta.y, delta.z);
        float sinHalf = axis.magnitude;
        // Avoids dividing by zero when there is no turn.
        if (sinHalf < 1e-7f) return Vector3.zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.w);
        // The axis has length sinHalf, so this also normalises it: a quarter turn in 0.02 s gives
        // 1.571 / 0.02, about 78.5 rad/s.
        return axis * (angle / (sinHalf * dt));
    }

    /// <summary>
    /// Leaves the move targets alone; ApplyMoves resets their flags itself.
    /// </summary>
    void ClearPending()
    {
        _force = _torque = _velocityChange = _angularImpulse = _angularVelocityChange = Vector3.zero;
    }
}
