/*
 * Takes six planes from a view-projection matrix once, then tests world-space boxes against them,
 * stopping at the first plane that excludes the box.
 */
namespace Redline.Engine.Rendering;

/// <summary>The six planes of a camera's view volume in world space, for culling boxes.</summary>
public readonly struct Frustum
{
    readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var row3 = new Vector4(m.m30, m.m31, m.m32, m.m33);
        var row0 = new Vector4(m.m00, m.m01, m.m02, m.m03);
        var row1 = new Vector4(m.m10, m.m11, m.m12, m.m13);
        var row2 = new Vector4(m.m20, m.m21, m.m22, m.m23);
        // Clip space keeps -w <= x <= w, so x + w >= 0 is the left plane; all six count positive
        // as inside. They stay unnormalized because only the sign is tested.
        _left = row3 + row0;
        _right = row3 - row0;
        _bottom = row3 + row1;
        _top = row3 - row1;
        _near = row3 + row2;
        _far = row3 - row2;
    }

    public static Frustum Of(Camera camera) => new(camera.projectionMatrix * camera.worldToCameraMatrix);

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public bool Intersects(Bounds box) =>
        Inside(_left, box) && Inside(_right, box) && Inside(_bottom, box) &&
        Inside(_top, box) && Inside(_near, box) && Inside(_far, box);

    static bool Inside(Vector4 plane, Bounds box)
    {
        var c = box.center;
        var e = box.extents;
        // How far the box extends towards the plane's inner side: for the plane x >= 0, a centre
        // at -1 with half-width 2 gives -1 + 2 = 1, so the box is kept.
        var reach = Mathf.Abs(plane.x) * e.x + Mathf.Abs(plane.y) * e.y + Mathf.Abs(plane.z) * e.z;
        return plane.x * c.x + plane.y * c.y + plane.z * c.z + plane.w + reach >= 0f;
    }
}
