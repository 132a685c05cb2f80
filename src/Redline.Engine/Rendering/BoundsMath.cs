/*
 * Moves an axis-aligned box through an affine matrix without visiting its eight corners.
 */
namespace Redline.Engine.Rendering;

static class BoundsMath
{
    /// <summary>The axis-aligned box around <paramref name="local"/> once moved by <paramref name="m"/>.</summary>
    public static Bounds Transform(Bounds local, Matrix4x4 m)
    {
        var center = m.MultiplyPoint3x4(local.center);
        var e = local.extents;
        // Absolute values let each local axis add its full reach: extents (1, 2, 0) turned 45
        // degrees about z reach 0.71 + 1.41 = 2.12 along x.
        var extents = new Vector3(
            Mathf.Abs(m.m00) * e.x + Mathf.Abs(m.m01) * e.y + Mathf.Abs(m.m02) * e.z,
            Mathf.Abs(m.m10) * e.x + Mathf.Abs(m.m11) * e.y + Mathf.Abs(m.m12) * e.z,
            Mathf.Abs(m.m20) * e.x + Mathf.Abs(m.m21) * e.y + Mathf.Abs(m.m22) * e.z);
        return new Bounds(center, extents * 2f);
    }
}
