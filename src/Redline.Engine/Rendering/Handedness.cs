namespace Redline.Engine.Rendering;

static class Handedness
{
    /// <summary>A mirroring transform turns the winding of its triangles around.</summary>
    public static bool Mirrors(this Matrix4x4 m) =>
        m.m00 * (m.m11 * m.m22 - m.m12 * m.m21) - m.m01 * (m.m10 * m.m22 - m.m12 * m.m20) + m.m02 * (m.m10 * m.m21 - m.m11 * m.m20) < 0f;
}
