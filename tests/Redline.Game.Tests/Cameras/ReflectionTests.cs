/*
 * Mirrors are drawn in a headless host to check the reflection each one renders when a camera
 * draws it. Viewer, Mirror and Cube build the scene, and a test then calls Render on the main
 * camera, which makes the mirror render the scene once more through a camera of its own. The
 * cube's DrawnRecorder logs each camera that draws it, so the number of draws shows how many
 * reflections were rendered. The mirror keeps its reflection cameras in a dictionary keyed by the
 * drawing camera, and the tests read them and its texture from there.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;

namespace Redline.Game.Tests.Cameras;

public sealed class ReflectionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test, and each row of a
    /// theory, has its own host, disposed when it ends.
    /// </summary>
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Records which cameras drew it, and the pixel-light setting at the time.</summary>
    sealed class DrawnRecorder : Behaviour
    {
        public readonly List<(string camera, int pixelLights, bool inverted)> draws = [];

        /// <summary>
        /// Called once for each camera about to draw the object, with Camera.current set to that
        /// camera. The settings have to be read here, during the draw, because the mirror puts them
        /// back before the outer Render returns.
        /// </summary>
        protected override void OnWillRenderObject() =>
            draws.Add((Camera.current!.name, QualitySettings.pixelLightCount, GL.invertCulling));
    }

    static Camera Viewer(Vector3 at, Vector3 lookAt)
    {
        var camera = new GameObject("Main").AddComponent<Camera>();
        camera.transform.position = at;
        camera.transform.LookAt(lookAt);
        return camera;
    }

    /// <summary>A mirror quad facing up at <paramref name="at"/>, on the layer reflections leave out unless told otherwise.</summary>
    static Reflection Mirror(string name, Vector3 at, Quaternion? turn = null, bool onMirrorLayer = true)
    {
        var quad = GameObject.CreatePrimitive(PrimitiveType.Plane);
        quad.name = name;
        // The plane's face points along its local up, so without a turn the mirror lies flat and
        // faces the sky.
        quad.transform.SetPositionAndRotation(at, turn ?? Quaternion.identity);
        if (onMirrorLayer) quad.layer = Reflection.MirrorLayer;
        var shader = Shader.Find("Effects/Mirror");
        Assert.NotNull(shader);
        quad.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(shader);
        // The component goes on last, when the quad already has its layer and its mirror material.
        return quad.AddComponent<Reflection>();
    }

    static DrawnRecorder Cube(Vector3 at)
    {
        var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
        cube.transform.position = at;
        return cube.AddComponent<DrawnRecorder>();
    }

    [Fact]
    public void DrawingAMirrorRendersTheSceneReflectedInItsPlaneIntoItsTexture()
    {
        var main = Viewer(new Vector3(0, 2, -6), new Vector3(0, 0, 4));
        var mirror = Mirror("Puddle", Vector3.zero);
        var cube = Cube(new Vector3(0, 1, 5));
        // Any value but 0 would do: the reflection is drawn with 0, so only a different starting
        // value can show that the setting is restored.
        QualitySettings.pixelLightCount = 3;

        main.Render();

        var reflection = Assert.Single(mirror.m_ReflectionCameras).Value;
        Assert.Equal($"Mirror Refl Camera id{mirror.GetInstanceID()} for {main.GetInstanceID()}", reflection.name);
        // The camera stays disabled so that it draws only when the mirror asks it to, and not by
        // itself with each frame.
        Assert.False(reflection.enabled);
        Assert.NotNull(reflection.GetComponent<Skybox>());
        // The reflection is drawn in the middle of the main camera's Render, so the names are
        // sorted to keep the check free of which draw came first.
        Assert.Equal(["Main", reflection.name], cube.draws.Select(d => d.camera).Order());
        // Drawn without pixel lights, with the faces turned, and both set back afterwards.
        Assert.Contains((reflection.name, 0, true), cube.draws);
        Assert.Contains(("Main", 3, false), cube.draws);
        Assert.Equal(3, QualitySettings.pixelLightCount);
        Assert.False(GL.invertCulling);
        Assert.False(Reflection.s_InsideRendering);

        // 256 is the size at the quality a new mirror starts with; High gives 1024, as a later
        // test shows.
        var texture = mirror.m_ReflectionTexture!;
        Assert.Equal((256, 256, 16), (texture.width, texture.height, texture.depth));
        Assert.Equal(Reflection.TextureNamePrefix + mirror.GetInstanceID(), texture.name);
        Assert.Same(texture, reflection.targetTexture);
        Assert.Same(texture, mirror.GetComponent<MeshRenderer>()!.sharedMaterial!.GetTexture(Reflection.ReflectionTextureProperty));
        // The bit of the mirror layer must be clear in the mask, so that mirrors on that layer are
        // left out of reflections.
        Assert.Equal(0, reflection.cullingMask & (1 << Reflection.MirrorLayer));

        // The eye is mirrored in the plane raised by the clip offset: 2 m above it is 1.96 m below.
        var eye = reflection.eyePosition;
        // The offset puts the plane at y = 0.02, so the eye at y = 2 lands at 2 * 0.02 - 2 =
        // -1.96. The plane is level, so z stays at -6.
        Assert.Equal(-1.96f, eye.y, 3);
        Assert.Equal(-6f, eye.z, 3);
        // After drawing, its object goes back to where the drawing camera stands.
        Assert.Equal(main.transform.position, reflection.transform.position);
    }

    [Fact]
    public void TheReflectionCameraSeesWhatTheDrawingCameraSees()
    {
        var main = Viewer(new Vector3(0, 2, -6), new Vector3(0, 0, 4));
        // These values are set before the draw and differ from one another in kind, so that each
        // setting the reflection camera has to take over is checked by itself.
        main.fieldOfView = 72;
        main.farClipPlane = 900;
        main.clearFlags = CameraClearFlags.SolidColor;
        main.backgroundColor = Color.red;
        var mirror = Mirror("Puddle", Vector3.zero);

        main.Render();

        var reflection = mirror.m_ReflectionCameras[main];
        Assert.Equal((72f, 900f, CameraClearFlags.SolidColor, Color.red), (reflection.fieldOfView, reflection.farClipPlane, reflection.clearFlags, reflection.backgroundColor));
        // The target texture is square, so the aspect has to come from the drawing camera and not
        // from the texture's size.
        Assert.Equal(main.aspect, reflection.aspect, 4);
        // A point above the mirror lands where its mirror image lands in the drawing camera's view.
        var above = new Vector3(0.5f, 1f, 3f);
        // The same raised plane at y = 0.02 mirrors a height of 1 to 2 * 0.02 - 1 = -0.96, which
        // is the -1 + 0.04 written here.
        var image = new Vector3(0.5f, -1f + 0.04f, 3f);
        var seen = reflection.WorldToViewportPoint(above);
        var expected = main.WorldToViewportPoint(image);
        Assert.Equal(expected.x, seen.x, 3);
        Assert.Equal(expected.y, seen.y, 3);
    }

    [Fact]
    public void RaisingTheQualityReplacesTheTextureAtTheNextDraw()
    {
        var main = Viewer(new Vector3(0, 2, -6), new Vector3(0, 0, 4));
        var mirror = Mirror("Puddle", Vector3.zero);
        main.Render();
        var low = mirror.m_ReflectionTexture!;

        mirror.reflectionQuality = ReflectionQuality.High;
        // Setting the quality alone changes nothing yet; the texture is replaced only when the
        // mirror is next drawn.
        Assert.Same(low, mirror.m_ReflectionTexture);
        main.Render();

        Assert.NotSame(low, mirror.m_ReflectionTexture);
        Assert.Equal(1024, mirror.m_ReflectionTexture!.width);
        Assert.Equal(1024, mirror.m_TextureSize);
        // The variable still holds a reference, so this is not a null check: an engine object
        // converts to false once it is destroyed. The old texture must be released, not just
        // dropped.
        Assert.False(low);
    }

    [Fact]
    public void TwoMirrorsFacingEachOtherDrawOneReflectionEachAndNoneInsideTheOther()
    {
        var main = Viewer(new Vector3(0, 3, -10), new Vector3(0, 0, 10));
        // A turn of -90 degrees about z tips the face from up to +x, and +90 tips it to -x, so the
        // two look at each other. They stay off the mirror layer because its mask would otherwise
        // keep each out of the other's reflection, and nothing would test the nesting.
        var left = Mirror("Left", new Vector3(-4, 0, 5), Quaternion.Euler(0, 0, -90), onMirrorLayer: false);
        var right = Mirror("Right", new Vector3(4, 0, 5), Quaternion.Euler(0, 0, 90), onMirrorLayer: false);
        var cube = Cube(new Vector3(0, 1, 5));

        main.Render();

        Assert.Single(left.m_ReflectionCameras);
        Assert.Single(right.m_ReflectionCameras);
        // One draw by the main camera and one by each mirror's reflection camera. A reflection
        // rendered inside another would add more.
        Assert.Equal(3, cube.draws.Count);
        Assert.NotNull(left.m_ReflectionTexture);
        Assert.NotNull(right.m_ReflectionTexture);
    }

    [Fact]
    public void WithReflectionsOffInTheQualitySettingsAMirrorRendersNothingAndShowsADarkReflection()
    {
        var main = Viewer(new Vector3(0, 2, -6), new Vector3(0, 0, 4));
        var mirror = Mirror("Puddle", Vector3.zero);
        var cube = Cube(new Vector3(0, 1, 5));
        // Level 0 is the one with reflections off. It is set before the first draw, so the mirror
        // never gets to make a camera.
        QualitySettings.SetQualityLevel(0);

        main.Render();

        Assert.Empty(mirror.m_ReflectionCameras);
        Assert.Equal(["Main"], cube.draws.Select(d => d.camera));
        // The material still needs a texture to show, so a plain black one takes the place of the
        // reflection.
        var shown = Assert.IsType<Texture2D>(mirror.GetComponent<MeshRenderer>()!.sharedMaterial!.GetTexture(Reflection.ReflectionTextureProperty));
        Assert.Equal(Color.black, shown.GetPixel(0, 0));
    }

    [Theory]
    [InlineData(0f, 80f, true)]
    [InlineData(45f, 30f, true)]
    [InlineData(45f, 80f, false)]
    public void AMirrorPastTheDrawingCamerasReachForItsLayerRendersNoReflection(float reach, float ahead, bool reflected)
    {
        var main = Viewer(new Vector3(0, 2, 0), new Vector3(0, 0, ahead));
        // A reach of 0 sets no limit for the layer, so the mirror 80 m ahead still reflects. With
        // a reach of 45 the mirror at 30 m reflects and the one at 80 m does not.
        main.layerCullDistances[Reflection.MirrorLayer] = reach;
        var mirror = Mirror("Puddle", new Vector3(0, 0, ahead));
        // The cube is not on the mirror layer, so the reach does not apply to it and the main
        // camera draws it in all three cases. That leaves 2 draws with a reflection and 1 without.
        var cube = Cube(new Vector3(0, 1, ahead + 2));

        main.Render();

        Assert.Equal(reflected, mirror.m_ReflectionCameras.Count == 1);
        Assert.Equal(reflected ? 2 : 1, cube.draws.Count);
    }

    [Fact]
    public void AMirrorDrawsNothingWhenSwitchedOffAndLetsGoOfItsCamerasAndTexture()
    {
        var main = Viewer(new Vector3(0, 2, -6), new Vector3(0, 0, 4));
        var mirror = Mirror("Puddle", Vector3.zero);
        var cube = Cube(new Vector3(0, 1, 5));
        main.Render();
        var reflection = mirror.m_ReflectionCameras[main];
        var texture = mirror.m_ReflectionTexture!;

        mirror.enabled = false;
        _host.Step();
        main.Render();

        Assert.Empty(mirror.m_ReflectionCameras);
        Assert.Null(mirror.m_ReflectionTexture);
        Assert.False(reflection);
        Assert.False(texture);
        // The first Render gave one main and one reflected draw, the second only a main one.
        Assert.Equal(["Main", "Main", reflection.name], cube.draws.Select(d => d.camera).Order());
    }
}
