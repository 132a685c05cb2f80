/*
 * Checks the material inputs of the FastMotionBlur component and when its camera pass is active.
 * Blur creates a camera with the component and steps the host once; tests then call OnRenderImage
 * directly, so each call stands for one drawn frame. The component remembers the view-projection
 * matrix of the last drawn frame, and the tests compute the same matrix from the camera to
 * compare. Shader globals and material properties are read back by the names the component
 * exposes.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Cameras;

public sealed class FastMotionBlurTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly RenderTexture _picture = new(1280, 720);

    public void Dispose() => _host.Dispose();

    FastMotionBlur Blur(Texture? mask = null)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var blur = camera.gameObject.AddComponent<FastMotionBlur>();
        // The mask is assigned before the first step, so it is in place when the component first
        // runs.
        blur.mask = mask;
        _host.Step();
        return blur;
    }

    /// <summary>
    /// The right-hand matrix applies first: world to camera space, then the projection. Swapping
    /// them would give a matrix unrelated to the one under test.
    /// </summary>
    static Matrix4x4 ViewProjection(Camera camera) => camera.projectionMatrix * camera.worldToCameraMatrix;

    [Fact]
    public void TheBlurIsAPassOfItsCameraThatFollowsTheComponentAndTheMaskIsWhiteWithoutOne()
    {
        var blur = Blur();
        var pass = Assert.Single(blur.cam!.postEffects);
        Assert.True(pass.enabled);
        blur.enabled = false;
        Assert.False(pass.enabled);
        blur.enabled = true;
        Assert.True(pass.enabled);
        // Without a mask a white texture takes its place, so a shader that reads the global finds
        // full strength instead of an unset texture.
        var mask = Assert.IsType<Texture2D>(Shader.GetGlobalTexture(FastMotionBlur.MaskProperty));
        Assert.Equal(Color.white, mask.GetPixel(0, 0));
        Assert.Equal(FastMotionBlur.ShaderName, blur.motionBlurMaterial!.shader.name);
    }

    [Fact]
    public void AGivenMaskIsTheGlobalMask()
    {
        var mask = new Texture2D(8, 8);
        Blur(mask);
        Assert.Same(mask, Shader.GetGlobalTexture(FastMotionBlur.MaskProperty));
    }

    [Fact]
    public void EachFrameCarriesThePictureBackToTheViewOfTheLastFrameItDrew()
    {
        var blur = Blur();
        blur.Distance = 0.25f;
        var camera = blur.cam!;
        var material = blur.motionBlurMaterial!;

        blur.OnRenderImage(_picture, null);
        // Before its first frame there is no previous view: the zero matrix.
        Assert.Equal(new Matrix4x4(), material.GetMatrix(FastMotionBlur.MatrixProperty));
        // The shader receives 1 - Distance, so 0.25 arrives as 0.75.
        Assert.Equal(0.75f, material.GetFloat(FastMotionBlur.DistanceProperty));
        var first = ViewProjection(camera);

        camera.transform.position = new Vector3(0, 0, 1);
        blur.OnRenderImage(_picture, null);
        // Read from right to left, the inverse takes a point of the current picture back to the
        // world, and the first frame's matrix then takes it to where it stood in that earlier
        // picture.
        AssertClose(first * ViewProjection(camera).inverse, material.GetMatrix(FastMotionBlur.MatrixProperty));
        var drawn = ViewProjection(camera);

        // Switched off, it draws nothing; switched on again it compares against the last frame it drew.
        blur.enabled = false;
        // This pose is passed while the blur is off. If disabling or enabling stored a view, the
        // result would refer to z = 5 instead of the frame drawn at z = 1.
        camera.transform.position = new Vector3(0, 0, 5);
        blur.enabled = true;
        camera.transform.position = new Vector3(3, 0, 6);
        blur.OnRenderImage(_picture, null);
        AssertClose(drawn * ViewProjection(camera).inverse, blur.currentToPreviousViewProjectionMatrix);
        AssertClose(ViewProjection(camera), blur.previousViewProjection);
    }

    [Fact]
    public void TheBlurBufferIsTheScreenDividedByTheFilter()
    {
        var blur = Blur();
        blur.FastFilter = 3;
        blur.OnRenderImage(_picture, null);
        var buffer = Assert.IsType<RenderTexture>(blur.motionBlurMaterial!.GetTexture(FastMotionBlur.BlurProperty));
        // The size comes from the screen and not from the 1280 by 720 source picture, and the
        // division drops any remainder.
        Assert.Equal((Screen.width / 3, Screen.height / 3), (buffer.width, buffer.height));
    }

    [Fact]
    public void NitroSwitchesTheBlurOnAndLettingGoSwitchesItOff()
    {
        FastMotionBlur blur = null!;
        // The camera is created in the fixture's build callback, so it is already in the scene
        // when the bike looks for its blur script.
        using var bikes = new BikeFixture(_ => blur = new GameObject("Camera").AddComponent<Camera>().gameObject.AddComponent<FastMotionBlur>());
        var bike = bikes.Player();
        bikes.host.Step();
        Assert.Same(blur, bike.blurScript);
        Assert.False(blur.enabled);

        // Gear, speed and the nitro flag are set by hand and StepNitro is called directly, so no
        // riding is needed. Between the two calls the test changes useNose alone, so the release
        // is what switches the blur off.
        bike.currentGear = 2;
        bike.speed = 40;
        bike.useNose = true;
        bike.StepNitro(0.02f);
        Assert.True(blur.enabled);
        bike.useNose = false;
        bike.StepNitro(0.02f);
        Assert.False(blur.enabled);
    }

    static void AssertClose(Matrix4x4 expected, Matrix4x4 actual)
    {
        // Elements are compared to three decimals, since inverting and multiplying matrices leaves
        // small rounding differences.
        for (int row = 0; row < 4; row++)
        for (int column = 0; column < 4; column++) Assert.Equal(expected[row, column], actual[row, column], 3);
    }
}
