namespace Redline.Engine.Rendering;

/// <summary>The maths of a planar mirror: the view reflected in a plane, and that plane as a camera's near plane.</summary>
public static class PlanarReflection
{
    /// <summary>Reflects points in the plane n·x + d = 0, given as (n.x, n.y, n.z, d) with n of unit length.</summary>
    public static Matrix4x4 Matrix(Vector4 plane)
    {
        float nx = plane.x, ny = plane.y, nz = plane.z, d = plane.w;
        return new Matrix4x4
        {
            m00 = 1f - 2f * nx * nx, m01 = -2f * nx * ny, m02 = -2f * nx * nz, m03 = -2f * d * nx,
            m10 = -2f * ny * nx, m11 = 1f - 2f * ny * ny, m12 = -2f * ny * nz, m13 = -2f * d * ny,
            m20 = -2f * nz * nx, m21 = -2f * nz * ny, m22 = 1f - 2f * nz * nz, m23 = -2f * d * nz,
            m33 = 1f,
        };
    }

    /// <summary>
    /// The plane through <paramref name="point"/> with <paramref name="normal"/> in the eye space of
    /// <paramref name="worldToCamera"/>, as <see cref="Camera.CalculateObliqueMatrix"/> takes it;
    /// <paramref name="sideSign"/> −1 keeps the other side.
    /// </summary>
    public static Vector4 CameraSpacePlane(Matrix4x4 worldToCamera, Vector3 point, Vector3 normal, float sideSign = 1f)
    {
        var p = worldToCamera.MultiplyPoint3x4(point);
        var n = worldToCamera.MultiplyVector(normal).normalized * sideSign;
        return new Vector4(n.x, n.y, n.z, -Vector3.Dot(p, n));
    }
}
