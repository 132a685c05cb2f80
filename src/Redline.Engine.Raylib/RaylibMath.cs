using Redline.Engine;
using NumericsMatrix = System.Numerics.Matrix4x4;

namespace Redline.Engine.Raylib;

static class RaylibMath
{
    /// <summary>Raylib-cs keeps a raylib matrix in System.Numerics fields row for row (M14 is the x translation).</summary>
    public static NumericsMatrix ToRaylib(this Matrix4x4 m) => new(
        m.m00, m.m01, m.m02, m.m03,
        m.m10, m.m11, m.m12, m.m13,
        m.m20, m.m21, m.m22, m.m23,
        m.m30, m.m31, m.m32, m.m33);

    public static System.Numerics.Vector3 ToRaylib(this Vector3 v) => new(v.x, v.y, v.z);

    public static Raylib_cs.Color ToRaylib(this Color c) => ToRaylib((Color32)c);

    public static Raylib_cs.Color ToRaylib(this Color32 c) => new(c.r, c.g, c.b, c.a);

    /// <summary>A mirroring transform turns the winding of its triangles around.</summary>
    public static bool Mirrors(this Matrix4x4 m) =>
        m.m00 * (m.m11 * m.m22 - m.m12 * m.m21) - m.m01 * (m.m10 * m.m22 - m.m12 * m.m20) + m.m02 * (m.m10 * m.m21 - m.m11 * m.m20) < 0f;
}
