/*
 * Stores rotations as four floats and builds, combines, blends and takes them apart. Angles are
 * degrees at the public surface and are halved and turned to radians inside. Builders go through
 * AngleAxis or FromBasis, and the product operator chains rotations with the right-hand one
 * applied first. A rotation and its negated components mean the same turn, so the blending and
 * measuring methods allow for sign. The fields are writable and the constructor does not
 * normalize, so callers that set raw components must keep unit length themselves.
 */
using System.Globalization;

namespace Redline.Engine;

/// <summary>
/// Unit quaternion rotation in the engine's left-handed frame. <see cref="Euler(float, float, float)"/>
/// applies roll (z) first, then pitch (x), then yaw (y); positive yaw turns +Z toward +X.
/// </summary>
public struct Quaternion : IEquatable<Quaternion>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    public readonly Quaternion normalized
    {
        get
        {
            float m = MathF.Sqrt(x * x + y * y + z * z + w * w);
            // Too short to divide by, so identity is returned. This covers default(Quaternion),
            // whose components are all zero.
            return m < 1e-9f ? identity : new Quaternion(x / m, y / m, z / m, w / m);
        }
    }

    public void Normalize() => this = normalized;

    /// <summary>
    /// Reading back may give other angles for the same rotation: setting (100, 0, 0) reads as about
    /// (80, 180, 180), because pitch comes from an arcsine.
    /// </summary>
    public Vector3 eulerAngles
    {
        readonly get => ToEuler();
        set => this = Euler(value);
    }

    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        Vector3 n = axis.normalized;
        // A quaternion holds the half angle: 90 degrees about up gives (0, 0.7071, 0, 0.7071).
        float half = angle * Mathf.Deg2Rad * 0.5f;
        float s = MathF.Sin(half);
        return new Quaternion(n.x * s, n.y * s, n.z * s, MathF.Cos(half));
    }

    public static Quaternion Euler(float x, float y, float z) =>
        AngleAxis(y, Vector3.up) * AngleAxis(x, Vector3.right) * AngleAxis(z, Vector3.forward);

    public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

    /// <summary>Rotation whose forward is <paramref name="forward"/> and whose up is as close to <paramref name="upwards"/> as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        Vector3 f = forward.normalized;
        // Vector3.normalized returns zero for a tiny vector, which leaves no direction to look
        // along.
        if (f.sqrMagnitude < 1e-12f) return identity;
        Vector3 r = Vector3.Cross(upwards, f);
        // The cutoff is the square of the 1e-5 length below which Normalize would collapse r to
        // zero. A zero upwards vector lands here too.
        if (r.sqrMagnitude < 1e-10f)
        {
            // Looking straight along the up vector: any perpendicular right will do.
            r = Vector3.Cross(MathF.Abs(f.y) < 0.99f ? Vector3.up : Vector3.forward, f);
        }
        r.Normalize();
        // Needs no normalizing, since f and r are already unit length and perpendicular. The order
        // matters: forward × right gives up, and swapping them would flip the basis.
        Vector3 u = Vector3.Cross(f, r);
        return FromBasis(r, u, f);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    public static Quaternion FromToRotation(Vector3 fromDirection, Vector3 toDirection)
    {
        Vector3 from = fromDirection.normalized;
        Vector3 to = toDirection.normalized;
        float dot = Vector3.Dot(from, to);
        if (dot > 0.999999f) return identity;
        // Opposite vectors have a zero cross product and 1 + dot near 0, so the general formula
        // has no axis. Any perpendicular axis serves for a half turn; the second cross covers a
        // from vector lying along X.
        if (dot < -0.999999f)
        {
            Vector3 axis = Vector3.Cross(Vector3.right, from);
            if (axis.sqrMagnitude < 1e-6f) axis = Vector3.Cross(Vector3.up, from);
            return AngleAxis(180f, axis);
        }
        Vector3 c = Vector3.Cross(from, to);
        // The cross product has length sin θ and w is 1 + cos θ, a ratio of tan(θ/2), so
        // normalizing gives the half-angle form without trigonometry. At 90 degrees w becomes
        // 1/√2. A zero input vector ends up as identity.
        return new Quaternion(c.x, c.y, c.z, 1f + dot).normalized;
    }

    public static Quaternion Inverse(Quaternion q)
    {
        float n = q.x * q.x + q.y * q.y + q.z * q.z + q.w * q.w;
        if (n < 1e-12f) return identity;
        // Dividing the conjugate by the squared length gives a true inverse for non-unit input as
        // well.
        return new Quaternion(-q.x / n, -q.y / n, -q.z / n, q.w / n);
    }

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>Angle in degrees between two rotations, 0..180.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // The absolute value treats q and -q as one rotation, and the cap keeps rounding from
        // pushing Acos outside its domain.
        float dot = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
        // Differences under about 0.11 degrees report exactly 0, which RotateTowards uses as its
        // arrival test.
        return dot > 0.9999995f ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
    }

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        // Flipping b when the dot is negative blends along the shorter way round. The result is
        // normalized but does not turn at constant speed, unlike SlerpUnclamped.
        float sign = Dot(a, b) < 0f ? -1f : 1f;
        return new Quaternion(
            a.x + (b.x * sign - a.x) * t,
            a.y + (b.y * sign - a.y) * t,
            a.z + (b.z * sign - a.z) * t,
            a.w + (b.w * sign - a.w) * t).normalized;
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float cos = Dot(a, b);
        if (cos < 0f)
        {
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
            cos = -cos;
        }
        // Sin(angle) nears zero here and would make the weights unstable. For unit inputs this
        // covers rotations less than about 3.6 degrees apart, where a straight blend is very
        // close.
        if (cos > 0.9995f) return LerpUnclamped(a, b, t);
        float angle = MathF.Acos(Mathf.Clamp(cos, -1f, 1f));
        float sin = MathF.Sin(angle);
        // The weights follow the arc: with 60 degrees between the quaternions and t = 0.5, both
        // are sin 30 / sin 60 = 0.577.
        float wa = MathF.Sin((1f - t) * angle) / sin;
        float wb = MathF.Sin(t * angle) / sin;
        return new Quaternion(a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb).normalized;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        // Also avoids dividing by zero below.
        if (angle == 0f) return to;
        // The cap stops overshoot: 30 degrees allowed out of 90 gives t = 1/3, while 120 out of 90
        // gives 1. A negative delta turns away from the target.
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        // Choosing the form with w at or above zero keeps the angle within 0..180. The struct copy
        // means normalizing q leaves this instance unchanged.
        Quaternion q = w < 0f ? new Quaternion(-x, -y, -z, -w) : this;
        q.Normalize();
        angle = 2f * MathF.Acos(Mathf.Clamp(q.w, -1f, 1f)) * Mathf.Rad2Deg;
        float s = MathF.Sqrt(MathF.Max(0f, 1f - q.w * q.w));
        // s is the sine of the half angle. With almost no turn the axis is undefined, so right is
        // returned rather than dividing by a tiny number.
        axis = s < 1e-6f ? Vector3.right : new Vector3(q.x / s, q.y / s, q.z / s);
    }

    /// <summary>
    /// Order matters: (a * b) * v equals a * (b * v), so b acts first.
    /// </summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y - a.x * b.z + a.y * b.w + a.z * b.x,
        a.w * b.z + a.x * b.y - a.y * b.x + a.z * b.w,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    /// <summary>
    /// Holds for unit q only. A 90 degree yaw on (0, 0, 1) gives tx = 1.4142, so x becomes 0.7071 *
    /// 1.4142 = 1 and z becomes 1 - 1 = 0.
    /// </summary>
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        // v + 2w(u×v) + 2u×(u×v), with u the vector part.
        float tx = 2f * (q.y * v.z - q.z * v.y);
        float ty = 2f * (q.z * v.x - q.x * v.z);
        float tz = 2f * (q.x * v.y - q.y * v.x);
        return new Vector3(
            v.x + q.w * tx + (q.y * tz - q.z * ty),
            v.y + q.w * ty + (q.z * tx - q.x * tz),
            v.z + q.w * tz + (q.x * ty - q.y * tx));
    }

    /// <summary>
    /// Tolerant for unit quaternions, up to about 0.16 degrees, but sign counts: q and -q have dot
    /// -1 and compare unequal.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > 0.999999f;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    /// <summary>
    /// Exact, unlike the operator, so that equal values share a hash code.
    /// </summary>
    public readonly bool Equals(Quaternion other) => x == other.x && y == other.y && z == other.z && w == other.w;
    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "({0:F5}, {1:F5}, {2:F5}, {3:F5})", x, y, z, w);

    /// <summary>Rotation whose local axes are the given orthonormal right, up and forward.</summary>
    internal static Quaternion FromBasis(Vector3 r, Vector3 u, Vector3 f)
    {
        // Columns of the rotation matrix are r, u, f.
        float m00 = r.x, m01 = u.x, m02 = f.x;
        float m10 = r.y, m11 = u.y, m12 = f.y;
        float m20 = r.z, m21 = u.z, m22 = f.z;
        // The trace equals 4w² - 1, so a positive one means w is large enough to divide by.
        // Otherwise the largest diagonal entry picks x, y or z as the divisor. Identity has trace
        // 3, giving s = 4 and w = 1.
        float trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return q.normalized;
    }

    private readonly Vector3 ToEuler()
    {
        Quaternion q = normalized;
        // Rotation matrix entries used by R = Ry * Rx * Rz.
        float r02 = 2f * (q.x * q.z + q.y * q.w);
        // This entry is minus the sine of pitch, hence the negation below.
        float r12 = 2f * (q.y * q.z - q.x * q.w);
        float r22 = 1f - 2f * (q.x * q.x + q.y * q.y);
        float r10 = 2f * (q.x * q.y + q.z * q.w);
        float r11 = 1f - 2f * (q.x * q.x + q.z * q.z);
        float r00 = 1f - 2f * (q.y * q.y + q.z * q.z);
        float r20 = 2f * (q.x * q.z - q.y * q.w);

        float sinPitch = Mathf.Clamp(-r12, -1f, 1f);
        float pitch = MathF.Asin(sinPitch);
        float yaw;
        float roll;
        if (MathF.Abs(sinPitch) < 0.99999f)
        {
            yaw = MathF.Atan2(r02, r22);
            roll = MathF.Atan2(r10, r11);
        }
        else
        {
            // Near ±90 degrees of pitch, yaw and roll turn about the same line and the usual
            // entries approach zero. Roll is set to 0 and yaw carries the combined turn.
            yaw = MathF.Atan2(-r20, r00);
            roll = 0f;
        }
        return new Vector3(WrapDegrees(pitch), WrapDegrees(yaw), WrapDegrees(roll));
    }

    private static float WrapDegrees(float radians)
    {
        float degrees = radians * Mathf.Rad2Deg;
        degrees %= 360f;
        if (degrees < 0f) degrees += 360f;
        // Adding 360 to a tiny negative angle can round to 360 itself, so values this close become
        // 0. By contrast, -90 becomes 270.
        return degrees >= 359.99995f ? 0f : degrees;
    }
}
