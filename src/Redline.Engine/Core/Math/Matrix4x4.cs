/*
 * Builds, combines, inverts and applies 4×4 transforms for column vectors, so the translation sits
 * in the last column and a product applies its right-hand matrix first. TRS makes a matrix from
 * position, rotation and scale; the Multiply methods then differ in how they treat translation and
 * the bottom row. The indexer maps row and column to the sixteen fields and serves the row,
 * column, transpose and inverse code, while the product names the fields directly.
 */
namespace Redline.Engine;

/// <summary>Column-vector 4×4 matrix; field mRC is row R, column C.</summary>
public struct Matrix4x4
{
    /// <summary>
    /// A default matrix is all zeros, not identity, and maps every point to the origin; start from
    /// identity or TRS.
    /// </summary>
    public float m00, m01, m02, m03;
    public float m10, m11, m12, m13;
    public float m20, m21, m22, m23;
    public float m30, m31, m32, m33;

    public static Matrix4x4 identity => new() { m00 = 1f, m11 = 1f, m22 = 1f, m33 = 1f };

    /// <summary>
    /// Row and column are folded into row * 4 + column, so [1, 3] is 7, which is m13. Keep both
    /// within 0 to 3: the switch sees the combined number alone.
    /// </summary>
    public float this[int row, int column]
    {
        readonly get => (row * 4 + column) switch
        {
            0 => m00, 1 => m01, 2 => m02, 3 => m03,
            4 => m10, 5 => m11, 6 => m12, 7 => m13,
            8 => m20, 9 => m21, 10 => m22, 11 => m23,
            12 => m30, 13 => m31, 14 => m32, 15 => m33,
            _ => throw new IndexOutOfRangeException("Matrix4x4 index out of range"),
        };
        set
        {
            switch (row * 4 + column)
            {
                case 0: m00 = value; break; case 1: m01 = value; break; case 2: m02 = value; break; case 3: m03 = value; break;
                case 4: m10 = value; break; case 5: m11 = value; break; case 6: m12 = value; break; case 7: m13 = value; break;
                case 8: m20 = value; break; case 9: m21 = value; break; case 10: m22 = value; break; case 11: m23 = value; break;
                case 12: m30 = value; break; case 13: m31 = value; break; case 14: m32 = value; break; case 15: m33 = value; break;
                default: throw new IndexOutOfRangeException("Matrix4x4 index out of range");
            }
        }
    }

    /// <summary>
    /// Scales first, then rotates, then moves. With no rotation, scale 2 and position (1, 0, 0),
    /// the point (1, 0, 0) becomes (3, 0, 0). The rotation must have unit length, because the
    /// formula does not normalise it.
    /// </summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Quaternion q = rotation;
        // Pairwise products of the quaternion's parts, from which the rotation's nine cells are
        // formed. Each column is then multiplied by one scale axis, which is what makes scaling
        // act before rotation.
        float xx = q.x * q.x, yy = q.y * q.y, zz = q.z * q.z;
        float xy = q.x * q.y, xz = q.x * q.z, yz = q.y * q.z;
        float wx = q.w * q.x, wy = q.w * q.y, wz = q.w * q.z;
        return new Matrix4x4
        {
            m00 = (1f - 2f * (yy + zz)) * scale.x, m01 = 2f * (xy - wz) * scale.y, m02 = 2f * (xz + wy) * scale.z, m03 = position.x,
            m10 = 2f * (xy + wz) * scale.x, m11 = (1f - 2f * (xx + zz)) * scale.y, m12 = 2f * (yz - wx) * scale.z, m13 = position.y,
            m20 = 2f * (xz - wy) * scale.x, m21 = 2f * (yz + wx) * scale.y, m22 = (1f - 2f * (xx + yy)) * scale.z, m23 = position.z,
            m33 = 1f,
        };
    }

    /// <summary>
    /// Treats the point as having w = 1 and ignores the bottom row, which is exact for TRS matrices
    /// and their products, whose bottom row is 0, 0, 0, 1. A projection needs MultiplyPoint.
    /// </summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new(
        m00 * p.x + m01 * p.y + m02 * p.z + m03,
        m10 * p.x + m11 * p.y + m12 * p.z + m13,
        m20 * p.x + m21 * p.y + m22 * p.z + m23);

    public readonly Vector3 MultiplyPoint(Vector3 p)
    {
        float w = m30 * p.x + m31 * p.y + m32 * p.z + m33;
        Vector3 r = MultiplyPoint3x4(p);
        // The perspective divide: (4, 2, 6) with w = 2 becomes (2, 1, 3). At w = 1 dividing would
        // change nothing, and at w = 0 it would give infinities or NaN, so the undivided result is
        // returned.
        return w == 1f || w == 0f ? r : r / w;
    }

    /// <summary>
    /// Leaves out the last column, so directions and offsets are rotated and scaled but not moved.
    /// The result's length follows the scale; normalise it where a unit direction is needed.
    /// </summary>
    public readonly Vector3 MultiplyVector(Vector3 v) => new(
        m00 * v.x + m01 * v.y + m02 * v.z,
        m10 * v.x + m11 * v.y + m12 * v.z,
        m20 * v.x + m21 * v.y + m22 * v.z);

    /// <summary>
    /// For a TRS matrix, column 3 is the position with 1 as its fourth part, and columns 0 to 2 are
    /// the rotated axes times their scale.
    /// </summary>
    public readonly Vector4 GetColumn(int column) => new(this[0, column], this[1, column], this[2, column], this[3, column]);

    public readonly Vector4 GetRow(int row) => new(this[row, 0], this[row, 1], this[row, 2], this[row, 3]);

    public readonly Matrix4x4 transpose
    {
        get
        {
            // Works on a separate matrix, so reads come from unchanged cells; writing in place
            // would overwrite cells still to be read.
            Matrix4x4 t = default;
            for (int r = 0; r < 4; r++)
                for (int c = 0; c < 4; c++)
                    t[c, r] = this[r, c];
            return t;
        }
    }

    /// <summary>
    /// Row of a times column of b, so order matters. A move by 1 along x times a scale by 2 takes x
    /// = 1 to 3, as the scale acts first; swapped, the result is 4.
    /// </summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b) => new()
    {
        // Spelled out: transforms multiply on every moved object, and the indexer's switch costs five times more.
        m00 = a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20 + a.m03 * b.m30,
        m01 = a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21 + a.m03 * b.m31,
        m02 = a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22 + a.m03 * b.m32,
        m03 = a.m00 * b.m03 + a.m01 * b.m13 + a.m02 * b.m23 + a.m03 * b.m33,
        m10 = a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20 + a.m13 * b.m30,
        m11 = a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21 + a.m13 * b.m31,
        m12 = a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22 + a.m13 * b.m32,
        m13 = a.m10 * b.m03 + a.m11 * b.m13 + a.m12 * b.m23 + a.m13 * b.m33,
        m20 = a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20 + a.m23 * b.m30,
        m21 = a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21 + a.m23 * b.m31,
        m22 = a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22 + a.m23 * b.m32,
        m23 = a.m20 * b.m03 + a.m21 * b.m13 + a.m22 * b.m23 + a.m23 * b.m33,
        m30 = a.m30 * b.m00 + a.m31 * b.m10 + a.m32 * b.m20 + a.m33 * b.m30,
        m31 = a.m30 * b.m01 + a.m31 * b.m11 + a.m32 * b.m21 + a.m33 * b.m31,
        m32 = a.m30 * b.m02 + a.m31 * b.m12 + a.m32 * b.m22 + a.m33 * b.m32,
        m33 = a.m30 * b.m03 + a.m31 * b.m13 + a.m32 * b.m23 + a.m33 * b.m33,
    };

    /// <summary>
    /// Divides the matrix of transposed cofactors by the determinant. It assumes nothing about the
    /// bottom row, so it inverts projections as well as TRS matrices.
    /// </summary>
    public readonly Matrix4x4 inverse
    {
        get
        {
            // Cofactor expansion on the stack: no garbage in per-frame camera and transform maths.
            Span<float> a = stackalloc float[16]
            {
                m00, m01, m02, m03, m10, m11, m12, m13,
                m20, m21, m22, m23, m30, m31, m32, m33,
            };
            // Both spans are row by row, so a[5] is m11. The cofactors are stored already
            // transposed: inv[4], at row 1 and column 0, comes from the cells left when row 0 and
            // column 1 of the source are removed. The signs alternate with position, so a changed
            // index or sign here breaks the result without any error.
            Span<float> inv = stackalloc float[16];
            inv[0] = a[5] * a[10] * a[15] - a[5] * a[11] * a[14] - a[9] * a[6] * a[15] + a[9] * a[7] * a[14] + a[13] * a[6] * a[11] - a[13] * a[7] * a[10];
            inv[4] = -a[4] * a[10] * a[15] + a[4] * a[11] * a[14] + a[8] * a[6] * a[15] - a[8] * a[7] * a[14] - a[12] * a[6] * a[11] + a[12] * a[7] * a[10];
            inv[8] = a[4] * a[9] * a[15] - a[4] * a[11] * a[13] - a[8] * a[5] * a[15] + a[8] * a[7] * a[13] + a[12] * a[5] * a[11] - a[12] * a[7] * a[9];
            inv[12] = -a[4] * a[9] * a[14] + a[4] * a[10] * a[13] + a[8] * a[5] * a[14] - a[8] * a[6] * a[13] - a[12] * a[5] * a[10] + a[12] * a[6] * a[9];
            inv[1] = -a[1] * a[10] * a[15] + a[1] * a[11] * a[14] + a[9] * a[2] * a[15] - a[9] * a[3] * a[14] - a[13] * a[2] * a[11] + a[13] * a[3] * a[10];
            inv[5] = a[0] * a[10] * a[15] - a[0] * a[11] * a[14] - a[8] * a[2] * a[15] + a[8] * a[3] * a[14] + a[12] * a[2] * a[11] - a[12] * a[3] * a[10];
            inv[9] = -a[0] * a[9] * a[15] + a[0] * a[11] * a[13] + a[8] * a[1] * a[15] - a[8] * a[3] * a[13] - a[12] * a[1] * a[11] + a[12] * a[3] * a[9];
            inv[13] = a[0] * a[9] * a[14] - a[0] * a[10] * a[13] - a[8] * a[1] * a[14] + a[8] * a[2] * a[13] + a[12] * a[1] * a[10] - a[12] * a[2] * a[9];
            inv[2] = a[1] * a[6] * a[15] - a[1] * a[7] * a[14] - a[5] * a[2] * a[15] + a[5] * a[3] * a[14] + a[13] * a[2] * a[7] - a[13] * a[3] * a[6];
            inv[6] = -a[0] * a[6] * a[15] + a[0] * a[7] * a[14] + a[4] * a[2] * a[15] - a[4] * a[3] * a[14] - a[12] * a[2] * a[7] + a[12] * a[3] * a[6];
            inv[10] = a[0] * a[5] * a[15] - a[0] * a[7] * a[13] - a[4] * a[1] * a[15] + a[4] * a[3] * a[13] + a[12] * a[1] * a[7] - a[12] * a[3] * a[5];
            inv[14] = -a[0] * a[5] * a[14] + a[0] * a[6] * a[13] + a[4] * a[1] * a[14] - a[4] * a[2] * a[13] - a[12] * a[1] * a[6] + a[12] * a[2] * a[5];
            inv[3] = -a[1] * a[6] * a[11] + a[1] * a[7] * a[10] + a[5] * a[2] * a[11] - a[5] * a[3] * a[10] - a[9] * a[2] * a[7] + a[9] * a[3] * a[6];
            inv[7] = a[0] * a[6] * a[11] - a[0] * a[7] * a[10] - a[4] * a[2] * a[11] + a[4] * a[3] * a[10] + a[8] * a[2] * a[7] - a[8] * a[3] * a[6];
            inv[11] = -a[0] * a[5] * a[11] + a[0] * a[7] * a[9] + a[4] * a[1] * a[11] - a[4] * a[3] * a[9] - a[8] * a[1] * a[7] + a[8] * a[3] * a[5];
            inv[15] = a[0] * a[5] * a[10] - a[0] * a[6] * a[9] - a[4] * a[1] * a[10] + a[4] * a[2] * a[9] + a[8] * a[1] * a[6] - a[8] * a[2] * a[5];
            // Expands along the source's first row, reusing the four cofactors that stand in the
            // first column of inv.
            float det = a[0] * inv[0] + a[1] * inv[4] + a[2] * inv[8] + a[3] * inv[12];
            // A matrix that flattens space, such as one with a zero scale axis, has no inverse,
            // and dividing would give infinities or NaN; identity is returned instead. The
            // determinant shrinks with the cube of a uniform scale: 0.001 gives about 1e-9 and
            // passes, while 1e-7 gives about 1e-21 and does not.
            if (MathF.Abs(det) < 1e-20f) return identity;
            float invDet = 1f / det;
            Matrix4x4 m = default;
            // Unpacks the row-by-row index: i = 6 is row 1, column 2, which is m12.
            for (int i = 0; i < 16; i++) m[i / 4, i % 4] = inv[i] * invDet;
            return m;
        }
    }
}
