/*
 * Checks cameras whose view or projection is given as a matrix, and the mirror reflections that
 * rest on this. A reflected view is the main view multiplied by a mirror matrix, and an oblique
 * projection then moves the near plane onto the mirror. Each test starts from the same camera,
 * above the ground plane y = 0 and looking down at it. Results are read through the camera's own
 * properties, through Clip for raw matrices, or through a built RenderList for culling.
 */
using Redline.Engine.Host;
using Redline.Engine.Rendering;

namespace Redline.Engine.Tests.Rendering;

/// <summary>Set view and projection matrices, and the planar mirror built from them.</summary>
public sealed class CameraViewTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    static Camera LookingDownAtTheGround()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 4f, -10f);
        camera.transform.LookAt(new Vector3(0f, 0f, 5f));
        return camera;
    }

    /// <summary>
    /// Multiplies the matrix by the point with a fourth component of 1, then divides by w. Inside
    /// the view each result lies between -1 and 1, with z = -1 on the near plane. A point level
    /// with the eye has w = 0 in perspective and gives no usable answer.
    /// </summary>
    static Vector3 Clip(Matrix4x4 m, Vector3 p)
    {
        float x = m.m00 * p.x + m.m01 * p.y + m.m02 * p.z + m.m03;
        float y = m.m10 * p.x + m.m11 * p.y + m.m12 * p.z + m.m13;
        float z = m.m20 * p.x + m.m21 * p.y + m.m22 * p.z + m.m23;
        float w = m.m30 * p.x + m.m31 * p.y + m.m32 * p.z + m.m33;
        return new Vector3(x / w, y / w, z / w);
    }

    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True((expected - actual).magnitude < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void SetMatricesStayUntilResetAndTheViewFollowsTheTransformAgainAfter()
    {
        var camera = LookingDownAtTheGround();
        var followed = camera.worldToCameraMatrix;
        var fixedView = Matrix4x4.TRS(Vector3.zero, Quaternion.Euler(0f, 45f, 0f), Vector3.one);
        camera.worldToCameraMatrix = fixedView;
        camera.projectionMatrix = Camera.Orthographic(3f, 1f, 0.1f, 50f);
        camera.aspect = 2f;
        // Moving the camera while matrices are set must change none of them. The later reset then
        // has a new pose to pick up.
        camera.transform.position += Vector3.up;

        Assert.Equal(fixedView, camera.worldToCameraMatrix);
        Assert.Equal(Camera.Orthographic(3f, 1f, 0.1f, 50f), camera.projectionMatrix);
        Assert.Equal(2f, camera.aspect);

        camera.ResetWorldToCameraMatrix();
        camera.ResetProjectionMatrix();
        camera.ResetAspect();
        Assert.NotEqual(followed, camera.worldToCameraMatrix);
        // Back at the starting pose, the view must equal the one read before anything was set,
        // which shows that no part of the fixed matrix lingers.
        camera.transform.position -= Vector3.up;
        Assert.Equal(followed, camera.worldToCameraMatrix);
        Assert.Equal(16f / 9f, camera.aspect, 4);
    }

    [Fact]
    public void AReflectedViewShowsAPointWhereTheMainViewShowsItsMirrorImage()
    {
        var main = LookingDownAtTheGround();
        // The plane's normal is in x, y and z and its offset in w, so this is y = 0 facing up.
        var ground = new Vector4(0f, 1f, 0f, 0f);
        // Its transform stays at the origin, so the eye position and direction checked below can
        // only come from the set view matrix.
        var reflection = new GameObject("Reflection").AddComponent<Camera>();
        // The mirror is on the right, so it acts on the world point first: (1.5, 2, 6) becomes
        // (1.5, -2, 6) and then goes through the main view. Swapping the factors would mirror in
        // eye space instead.
        reflection.worldToCameraMatrix = main.worldToCameraMatrix * PlanarReflection.Matrix(ground);
        reflection.projectionMatrix = main.projectionMatrix;

        var above = new Vector3(1.5f, 2f, 6f);
        var mirrorImage = new Vector3(1.5f, -2f, 6f);
        AssertClose(main.WorldToViewportPoint(mirrorImage), reflection.WorldToViewportPoint(above));
        // The reflected eye sits below the ground, looking up through it.
        AssertClose(new Vector3(0f, -4f, -10f), reflection.eyePosition);
        Assert.True(reflection.viewForward.y > 0f);
        Assert.Equal(main.transform.position, main.eyePosition);
    }

    [Fact]
    public void AnObliqueProjectionPutsTheNearPlaneOnTheMirror()
    {
        var main = LookingDownAtTheGround();
        var view = main.worldToCameraMatrix * PlanarReflection.Matrix(new Vector4(0f, 1f, 0f, 0f));
        // The oblique matrix takes the plane in eye space, so the ground's point and normal are
        // first carried through the reflected view.
        var plane = PlanarReflection.CameraSpacePlane(view, Vector3.zero, Vector3.up);
        // Includes the view, so Clip can be given world points directly.
        var oblique = main.CalculateObliqueMatrix(plane) * view;

        // On the plane: depth −1 (the near plane); above it, in front; below it, clipped away.
        Assert.Equal(-1f, Clip(oblique, new Vector3(2f, 0f, 8f)).z, 3);
        Assert.Equal(-1f, Clip(oblique, new Vector3(-3f, 0f, 3f)).z, 3);
        Assert.InRange(Clip(oblique, new Vector3(0f, 1f, 6f)).z, -1f, 1f);
        Assert.True(Clip(oblique, new Vector3(0f, -1f, 6f)).z < -1f);
    }

    [Fact]
    public void CullingUsesTheSetMatrices()
    {
        var camera = LookingDownAtTheGround();
        var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
        cube.transform.position = new Vector3(0f, 1f, 5f);
        var list = new RenderList();
        list.Build(camera, RenderingSystem.current);
        Assert.Single(list.opaque);

        // Turned to look the other way (a half turn in eye space) by its view matrix alone.
        camera.worldToCameraMatrix = Matrix4x4.TRS(Vector3.zero, Quaternion.Euler(0f, 180f, 0f), Vector3.one) * camera.worldToCameraMatrix;
        // The same list is filled a second time, so Build has to drop the cube left from the first
        // pass. The transform still faces the cube, and culling by it would keep the cube.
        list.Build(camera, RenderingSystem.current);
        Assert.Empty(list.opaque);
    }
}
