/*
 * Builds small scenes in a headless engine and checks the rendering system's decisions about
 * lights, quality levels, draw notifications and pooled render textures. The static helpers make
 * cameras, lights and recording cubes. A test then sets quality or camera state and either reads
 * the ranked lights through PixelLights or calls Render and reads what DrawnRecorder noted.
 * Nothing is passed to the engine by hand: the objects are found through RenderingSystem.current.
 * xUnit makes a new instance of the class for each test, so each one gets its own host and
 * disposes it at the end.
 */
using Redline.Engine.Host;
using Redline.Engine.Rendering;

namespace Redline.Engine.Tests.Rendering;

/// <summary>What a camera's draw does that the engine decides: which lights light it, who hears it is about to draw them, on demand too.</summary>
public sealed class CameraRenderTests : IDisposable
{
    /// <summary>
    /// The initialiser runs before the test body, so the host exists by the time a test makes its
    /// first GameObject.
    /// </summary>
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Records the camera it was drawn for, and renders another camera from inside the draw when asked.</summary>
    sealed class DrawnRecorder : Behaviour
    {
        public readonly List<string> drawnFor = [];
        public Camera? renderFromInside;

        protected internal override void OnWillRenderObject()
        {
            // The name is noted before the nested render starts, so the list runs from the
            // outermost camera inwards. Camera.current must be set during the draw, or this line
            // throws.
            drawnFor.Add(Camera.current!.name);
            renderFromInside?.Render();
        }
    }

    static Camera CameraAt(string name, Vector3 position)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.transform.position = position;
        return camera;
    }

    static Light LightAt(string name, LightType type, Vector3 position, float range = 10f)
    {
        var light = new GameObject(name).AddComponent<Light>();
        light.type = type;
        light.range = range;
        light.transform.position = position;
        return light;
    }

    static DrawnRecorder RecordedCube(string name, Vector3 position)
    {
        var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
        cube.name = name;
        cube.transform.position = position;
        return cube.AddComponent<DrawnRecorder>();
    }

    /// <summary>
    /// Keeps the order the rendering system filled in, so callers check rank as well as membership.
    /// </summary>
    List<string> PixelLights(Camera camera)
    {
        var lights = new List<Light>();
        RenderingSystem.current.PixelLights(camera, lights);
        return lights.Select(l => l.name).ToList();
    }

    [Fact]
    public void TheNearestPointAndSpotLightsInViewLightThePictureUpToTheQualitySetting()
    {
        var camera = CameraAt("Camera", Vector3.zero);
        // Missing from the expected names even while there is room, so a directional light takes
        // no place in this list.
        LightAt("Sun", LightType.Directional, new Vector3(0f, 50f, 1f));
        LightAt("far lamp", LightType.Point, new Vector3(0f, 3f, 60f));
        LightAt("headlight", LightType.Spot, new Vector3(1f, 1f, 4f));
        LightAt("near lamp", LightType.Point, new Vector3(-2f, 3f, 10f));
        // Its sphere ends at z = -25, wholly behind the eye, while the next one reaches from z =
        // -8 to z = 12 and so lights things in view.
        LightAt("behind, out of reach", LightType.Point, new Vector3(0f, 2f, -30f), range: 5f);
        LightAt("behind, reaching into view", LightType.Point, new Vector3(0f, 2f, -8f), range: 20f);
        var off = LightAt("switched off", LightType.Point, new Vector3(0f, 1f, 2f));
        off.enabled = false;
        LightAt("dark", LightType.Point, new Vector3(0f, 1f, 3f)).intensity = 0f;

        // Plain distance is not the order: the lamp behind is 8.25 away and the headlight 4.24.
        // The lamp's range of 20 covers the eye with 11.75 to spare, the headlight's 10 with 5.76.
        // The default light count must allow at least four for this check to hold.
        Assert.Equal(["behind, reaching into view", "headlight", "near lamp", "far lamp"], PixelLights(camera));
        QualitySettings.pixelLightCount = 2;
        Assert.Equal(["behind, reaching into view", "headlight"], PixelLights(camera));
        QualitySettings.pixelLightCount = 0;
        Assert.Empty(PixelLights(camera));
        // A count above the maximum is brought down to it when set.
        QualitySettings.pixelLightCount = 50;
        Assert.Equal(QualitySettings.MaxPixelLights, QualitySettings.pixelLightCount);
    }

    [Fact]
    public void QualityLevelsSetLightsAndPostEffectsWhichOnlyChangeWhenExpensiveChangesAreAllowed()
    {
        Assert.Equal(QualitySettings.DefaultLevel, QualitySettings.GetQualityLevel());
        Assert.True(QualitySettings.reflections);
        // Lights and reflections follow the new level at once, while post effects keep their old
        // value because they count as an expensive change.
        QualitySettings.SetQualityLevel(0, applyExpensiveChanges: false);
        Assert.Equal(0, QualitySettings.GetQualityLevel());
        Assert.Equal(0, QualitySettings.pixelLightCount);
        Assert.False(QualitySettings.reflections);
        Assert.True(QualitySettings.postEffects);
        // Asking again for the level already in force still applies the part that was held back,
        // so the setter must not return early on an equal level.
        QualitySettings.SetQualityLevel(0);
        Assert.False(QualitySettings.postEffects);
        // A level past the end becomes the last one in names.
        QualitySettings.SetQualityLevel(99);
        Assert.Equal(QualitySettings.names.Count - 1, QualitySettings.GetQualityLevel());
        Assert.True(QualitySettings.postEffects);
    }

    [Fact]
    public void ALightReachingFarWinsOverASmallGlowNearerTheEye()
    {
        var camera = CameraAt("Camera", Vector3.zero);
        LightAt("tail lamp", LightType.Point, new Vector3(0f, 0.8f, 4f), range: 3f);
        // The beam is 6.08 away with a range of 45, so it covers the eye. The tail lamp is nearer,
        // at 4.08, but its range of 3 stops short.
        var beam = LightAt("headlight", LightType.Spot, new Vector3(0f, 1f, 6f), range: 45f);
        beam.transform.rotation = Quaternion.LookRotation(Vector3.forward);
        // With a single place to fill, the result shows which light ranks first.
        QualitySettings.pixelLightCount = 1;
        Assert.Equal(["headlight"], PixelLights(camera));
    }

    [Fact]
    public void RenderingOnDemandTellsTheObjectsInViewWithTheDrawingCameraAsCurrent()
    {
        var camera = CameraAt("Overhead", Vector3.zero);
        // A disabled camera renders when asked, as a mirror's hidden camera does.
        camera.enabled = false;
        var seen = RecordedCube("seen", new Vector3(0f, 0f, 6f));
        var behind = RecordedCube("behind", new Vector3(0f, 0f, -6f));
        // Only the recorder gets disabled, not the cube's renderer, so its empty list shows that a
        // disabled behaviour is not told.
        var switchedOff = RecordedCube("switched off", new Vector3(1f, 0f, 6f));
        switchedOff.enabled = false;

        camera.Render();

        Assert.Equal(["Overhead"], seen.drawnFor);
        Assert.Empty(behind.drawnFor);
        Assert.Empty(switchedOff.drawnFor);
        // The current camera is cleared once the render ends, so code outside a draw sees null.
        Assert.Null(Camera.current);
    }

    [Fact]
    public void ARenderFromInsideADrawNestsAndStopsAtAFixedDepth()
    {
        var main = CameraAt("Main", Vector3.zero);
        var mirror = CameraAt("Mirror", Vector3.zero);
        mirror.enabled = false;
        var cube = RecordedCube("cube", new Vector3(0f, 0f, 6f));
        // Seen by both cameras, it renders the mirror camera whenever it is drawn: each render nests in the last.
        cube.renderFromInside = mirror;

        main.Render();

        // Main draws the cube, which renders Mirror, which draws the cube again, and so on. Three
        // renders run inside Main's; the next is refused with a warning, which is what ends the
        // recursion.
        Assert.Equal(["Main", "Mirror", "Mirror", "Mirror"], cube.drawnFor);
        Assert.True(_host.log.Contains(LogLevel.Warning, "renders nest deeper than 3"));
    }

    [Fact]
    public void TemporaryTexturesComeBackFromThePoolBySize()
    {
        var a = RenderTexture.GetTemporary(64, 32);
        var b = RenderTexture.GetTemporary(64, 32);
        // Both are still held, so the pool may not hand out the same texture twice.
        Assert.NotSame(a, b);
        RenderTexture.ReleaseTemporary(a);
        Assert.Same(a, RenderTexture.GetTemporary(64, 32));
        RenderTexture.ReleaseTemporary(b);
        var other = RenderTexture.GetTemporary(128, 32);
        // The free 64 x 32 texture matches in height only, and both sides have to match for reuse.
        Assert.NotSame(b, other);
        Assert.Equal((128, 32), (other.width, other.height));
    }
}
