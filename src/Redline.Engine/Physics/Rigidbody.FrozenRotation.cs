using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Redline.Engine.Physics;

// Frozen rotations hold Euler angles (pitch X, yaw Y, roll Z), not rates about the body's own axes:
// a bike yawing while it climbs needs a rate about its own forward axis to stay level, and freezing
// that rate would let it roll. Before each step the solver is allowed to turn the body only about
// the Euler axes left free; after it, the frozen angles are put back exactly, so no drift builds up.
public sealed partial class Rigidbody
{
    [NonSerialized] Vector3 _heldEuler;
    [NonSerialized] JSymmetricMatrix _freeInverseInertia;

    RigidbodyConstraints frozenRotation => _constraints & RigidbodyConstraints.FreezeRotation;

    /// Takes the current pose's angles as the ones frozen axes hold, as when the game sets a rotation.
    internal void HoldAngles(Quaternion rotation) => _heldEuler = rotation.eulerAngles;

    /// Confines the body's turning to the free Euler axes for the coming step.
    internal void PrepareFrozenRotation()
    {
        if (body == null || frozenRotation == 0 || body.MotionType != MotionType.Dynamic) return;
        var rotation = body.Orientation.ToEngine();
        var allowed = FreeTurnAt(rotation);
        var inverse = allowed.Project(_freeInverseInertia, Quaternion.Inverse(rotation));
        body.SetMassInertia(inverse, 1f / _mass, setAsInverse: true);
        body.AngularVelocity = allowed.Project(body.AngularVelocity.ToEngine()).ToJitter();
    }

    /// Puts the frozen angles back after a step and drops any turning they would not allow.
    internal void RestoreFrozenAngles()
    {
        if (body == null || frozenRotation == 0) return;
        var euler = NearestBranch(body.Orientation.ToEngine().eulerAngles);
        var frozen = frozenRotation;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0) euler.x = _heldEuler.x;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0) euler.y = _heldEuler.y;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0) euler.z = _heldEuler.z;
        var rotation = Quaternion.Euler(euler);
        // Straight into the body's data: the orientation setter would also drop the cached contacts.
        body.Data.Orientation = rotation.ToJitter();
        body.AngularVelocity = FreeTurnAt(rotation).Project(body.AngularVelocity.ToEngine()).ToJitter();
    }

    // Past 90° of pitch the same pose reads as yaw and roll turned by 180°; pick the reading whose
    // frozen angles lie nearest the held ones, so a body looping over does not snap back.
    Vector3 NearestBranch(Vector3 euler)
    {
        var other = new Vector3(180f - euler.x, euler.y + 180f, euler.z + 180f);
        return FrozenError(other) < FrozenError(euler) ? other : euler;
    }

    float FrozenError(Vector3 euler)
    {
        var frozen = frozenRotation;
        float error = 0f;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0) error += MathF.Abs(Mathf.DeltaAngle(euler.x, _heldEuler.x));
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0) error += MathF.Abs(Mathf.DeltaAngle(euler.y, _heldEuler.y));
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0) error += MathF.Abs(Mathf.DeltaAngle(euler.z, _heldEuler.z));
        return error;
    }

    /// The world directions the body may turn about at `rotation`: yaw about world up, pitch about
    /// the heading's right, roll about the body's forward.
    AllowedTurn FreeTurnAt(Quaternion rotation)
    {
        var frozen = frozenRotation;
        var yawAxis = Vector3.up;
        var forward = rotation * Vector3.forward;
        var pitchAxis = Vector3.Cross(yawAxis, forward);
        pitchAxis = pitchAxis.sqrMagnitude > 1e-8f ? pitchAxis.normalized : rotation * Vector3.right;
        Span<Vector3> free = stackalloc Vector3[3];
        int count = 0;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) == 0) free[count++] = pitchAxis;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) == 0) free[count++] = yawAxis;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) == 0) free[count++] = forward;
        if (count == 0) return new AllowedTurn(0, Vector3.zero);
        if (count == 1) return new AllowedTurn(1, free[0]);
        var blocked = Vector3.Cross(free[0], free[1]);
        // Straight up or down the yaw and roll axes meet; block the pitch axis then.
        blocked = blocked.sqrMagnitude > 1e-8f ? blocked.normalized : pitchAxis;
        return new AllowedTurn(2, blocked);
    }

    /// Turning confined to no axis, one axis, or the plane across a blocked axis.
    readonly struct AllowedTurn(int freeAxes, Vector3 axis)
    {
        public Vector3 Project(Vector3 angular) => freeAxes switch
        {
            0 => Vector3.zero,
            1 => axis * Vector3.Dot(angular, axis),
            _ => angular - axis * Vector3.Dot(angular, axis),
        };

        /// The body-frame inverse inertia P·I⁻¹·P, P the projection seen from the body (`toBody`).
        public JSymmetricMatrix Project(in JSymmetricMatrix inverse, Quaternion toBody)
        {
            if (freeAxes == 0) return JSymmetricMatrix.Zero;
            var n = (toBody * axis).ToJitter();
            var v = JVector.Transform(n, inverse);
            float s = JVector.Dot(n, v);
            if (freeAxes == 1)
                return new JSymmetricMatrix(s * n.X * n.X, s * n.X * n.Y, s * n.X * n.Z, s * n.Y * n.Y, s * n.Y * n.Z, s * n.Z * n.Z);
            // (I − nnᵀ) M (I − nnᵀ) = M − n vᵀ − v nᵀ + s n nᵀ, with v = M n and s = nᵀ M n.
            return new JSymmetricMatrix(
                inverse.M11 - 2f * n.X * v.X + s * n.X * n.X,
                inverse.M12 - n.X * v.Y - v.X * n.Y + s * n.X * n.Y,
                inverse.M13 - n.X * v.Z - v.X * n.Z + s * n.X * n.Z,
                inverse.M22 - 2f * n.Y * v.Y + s * n.Y * n.Y,
                inverse.M23 - n.Y * v.Z - v.Y * n.Z + s * n.Y * n.Z,
                inverse.M33 - 2f * n.Z * v.Z + s * n.Z * n.Z);
        }
    }
}
