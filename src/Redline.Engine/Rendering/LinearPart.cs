namespace Redline.Engine.Rendering;

/// <summary>Facts about the 3×3 part of a transform matrix (its rotation, scale and shear).</summary>
static class LinearPart
{
    public static float Determinant(this Matrix4x4 m) =>
        m.m00 * (m.m11 * m.m22 - m.m12 * m.m21) - m.m01 * (m.m10 * m.m22 - m.m12 * m.m20) + m.m02 * (m.m10 * m.m21 - m.m11 * m.m20);

    /// <summary>A mirroring transform turns the winding of its triangles around.</summary>
    public static bool Mirrors(this Matrix4x4 m) => m.Determinant() < 0f;

    /// <summary>
    /// The inverse transpose of the 3×3 part, which keeps normals at right angles to their surface
    /// under non-uniform scale: the cofactor matrix over the determinant, far cheaper than a 4×4 inverse.
    /// A flattened matrix (determinant 0) gives the identity.
    /// </summary>
    public static Matrix4x4 NormalMatrix(this Matrix4x4 m, out float determinant)
    {
        float c00 = m.m11 * m.m22 - m.m12 * m.m21, c01 = m.m12 * m.m20 - m.m10 * m.m22, c02 = m.m10 * m.m21 - m.m11 * m.m20;
        determinant = m.m00 * c00 + m.m01 * c01 + m.m02 * c02;
        if (MathF.Abs(determinant) < 1e-20f) return Matrix4x4.identity;
        var inv = 1f / determinant;
        return new Matrix4x4
        {
            m00 = c00 * inv, m01 = c01 * inv, m02 = c02 * inv,
            m10 = (m.m02 * m.m21 - m.m01 * m.m22) * inv, m11 = (m.m00 * m.m22 - m.m02 * m.m20) * inv, m12 = (m.m01 * m.m20 - m.m00 * m.m21) * inv,
            m20 = (m.m01 * m.m12 - m.m02 * m.m11) * inv, m21 = (m.m02 * m.m10 - m.m00 * m.m12) * inv, m22 = (m.m00 * m.m11 - m.m01 * m.m10) * inv,
            m33 = 1f,
        };
    }
}
