/*
 * Pins down how a camera turns world points into pixels and back, and how the engine chooses the
 * main camera and the draw order. Pixels count from the bottom left of the camera's target, and a
 * screen point's z is the distance along the view. Most mapping tests use MakeCamera's field of
 * view of 90 degrees, so that expected pixels can be worked out by hand. The selection tests
 * change tags, depths and enabled states, then query the engine.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Rendering;

namespace Redline.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    // The headless screen is 1280 x 720.
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// At 90 degrees the half height of the view equals the distance, since tan 45 is 1, and the
    /// half width is 16/9 of that.
    /// </summary>
    static Camera MakeCamera(string name = "Camera", float fieldOfView = 90f)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        return camera;
    }

    /// <summary>
    /// In the third row, at distance 10, y = -5 is half way down from the centre: 360 - 0.5 * 360 =
    /// 180. The x is half way left: 640 - 0.5 * 640 = 320.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 640f, 360f)]
    [InlineData(10f * 16f / 9f, 10f, 10f, 1280f, 720f)]
    [InlineData(-5f * 16f / 9f, -5f, 10f, 320f, 180f)]
    [InlineData(0f, 5f, 5f, 640f, 720f)]
    public void WorldToScreenPointMapsTheViewVolumeOntoThePixels(float x, float y, float z, float screenX, float screenY)
    {
        var camera = MakeCamera();
        var p = camera.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(screenX, p.x, 2);
        Assert.Equal(screenY, p.y, 2);
        Assert.Equal(z, p.z, 4);
    }

    [Fact]
    public void WorldToScreenPointFollowsTheCameraPose()
    {
        var camera = MakeCamera(fieldOfView: 60f);
        camera.transform.position = new Vector3(10f, 2f, 0f);
        camera.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        // Yaw 90 looks along +X; a point further along +X and to the camera's right (−Z) lands right of centre.
        var ahead = camera.WorldToScreenPoint(new Vector3(20f, 2f, 0f));
        var right = camera.WorldToScreenPoint(new Vector3(20f, 2f, -1f));
        Assert.Equal(640f, ahead.x, 2);
        // The depth is measured along the view, from x = 10 to x = 20, not along the world's Z.
        Assert.Equal(10f, ahead.z, 4);
        Assert.True(right.x > 640f);
    }

    [Fact]
    public void ScreenToWorldPointInvertsWorldToScreenPoint()
    {
        var camera = MakeCamera(fieldOfView: 50f);
        camera.transform.position = new Vector3(3f, 4f, -8f);
        camera.transform.rotation = Quaternion.Euler(20f, 30f, 0f);
        var world = new Vector3(5f, 1f, 6f);
        // The screen point's z carries the depth, which is what lets a single point be recovered
        // from a pixel.
        var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world));
        Assert.True((back - world).magnitude < 1e-3f, $"{back} != {world}");
    }

    [Fact]
    public void OrthographicCameraShowsTheSameSpanAtEveryDistance()
    {
        var camera = MakeCamera();
        camera.orthographic = true;
        // The size is half the height of the view, so y = 10 lies on the top edge. In perspective
        // at 90 degrees the same point at z = 2 would land far above the screen.
        camera.orthographicSize = 10f;
        foreach (var z in new[] { 2f, 50f })
        {
            var top = camera.WorldToScreenPoint(new Vector3(0f, 10f, z));
            Assert.Equal(720f, top.y, 2);
            Assert.True((camera.ScreenToWorldPoint(top) - new Vector3(0f, 10f, z)).magnitude < 1e-3f);
        }
    }

    [Fact]
    public void ScreenPointToRayThroughTheCentreRunsAlongForward()
    {
        var camera = MakeCamera();
        camera.transform.rotation = Quaternion.Euler(10f, -40f, 0f);
        var ray = camera.ScreenPointToRay(new Vector3(640f, 360f, 0f));
        Assert.True(Vector3.Angle(ray.direction, camera.transform.forward) < 0.01f);
    }

    [Fact]
    public void ViewportRectShrinksThePixelRect()
    {
        var camera = MakeCamera();
        // The right half and lower half of the screen: x from 640 to 1280 and y from 0 to 360,
        // with its centre at (960, 180).
        camera.rect = new Rect(0.5f, 0f, 0.5f, 0.5f);
        var p = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        Assert.Equal(960f, p.x, 2);
        Assert.Equal(180f, p.y, 2);
    }

    [Fact]
    public void ACameraDrawingIntoATextureMeasuresPixelsOnThatTexture()
    {
        var camera = MakeCamera();
        camera.targetTexture = new RenderTexture(320, 200);
        Assert.Equal((320, 200), (camera.pixelWidth, camera.pixelHeight));
        // The aspect follows the texture, 320 / 200, and no longer the screen's 16/9.
        Assert.Equal(1.6f, camera.aspect, 4);
        Assert.Equal(160f, camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f)).x, 2);
    }

    [Fact]
    public void MainIsTheEnabledCameraTaggedMainCamera()
    {
        // Made first but left untagged, so being the oldest camera is not enough to become main.
        var other = MakeCamera("Other");
        var first = MakeCamera("First");
        first.tag = Camera.MainCameraTag;
        var second = MakeCamera("Second");
        second.tag = Camera.MainCameraTag;
        Assert.Same(first, Camera.main);
        first.enabled = false;
        Assert.Same(second, Camera.main);
        // Deactivating the object takes its camera out just as disabling the component does.
        second.gameObject.SetActive(false);
        Assert.Null(Camera.main);
        Assert.Equal([other], Camera.allCameras);
    }

    [Fact]
    public void CamerasDrawByDepthKeepingEnableOrderOnTies()
    {
        var a = MakeCamera("A");
        var b = MakeCamera("B");
        // Set after the camera was enabled, so the order has to come from the depths at the time
        // of asking. A and C share the default depth and stay in the order they were made.
        b.depth = -1f;
        var c = MakeCamera("C");
        var d = MakeCamera("D");
        d.depth = 5f;
        var order = new List<Camera>();
        RenderingSystem.current.CamerasInDrawOrder(order);
        Assert.Equal([b, a, c, d], order);
    }
}
