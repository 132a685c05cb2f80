/*
 * A scene is dressed for day or night in a headless host, and the tests check what the skybox
 * switcher leaves in the render settings, lights, objects and headlights. Load stores the chosen
 * environment in the game manager, registers a scene with three entries, loads it and steps once;
 * the tests then read the result through the Dressing it returns. The order matters, since the
 * environment has to be in place before the scene's components start. Both the game manager and
 * RenderSettings are shared state reached through statics.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;
using Redline.Game.Framework;

namespace Redline.Game.Tests.Cameras;

public sealed class SkyboxSwitcherTests : IDisposable
{
    readonly HeadlessHost _host = new(frameTime: 0.02f);

    public void Dispose() => _host.Dispose();

    sealed class Dressing
    {
        public SkyboxSwitcher switcher = null!;
        public GameplaySkybox day = null!, night = null!, lateNight = null!;
        public GameObject dayOnly = null!, nightOnly = null!;
        public Headlight headlight = null!;
    }

    /// <summary>
    /// Day and night entries differ in each value the tests look at: fog is on only at night,
    /// ending at 500 against 900, and the ambient light is half the fog colour. The on and off
    /// objects are swapped between day and night, so applying an entry shows one and hides the
    /// other.
    /// </summary>
    static GameplaySkybox Entry(EnvironmentEnum environment, string name, Color fog, GameObject on, GameObject off)
    {
        var light = new GameObject(name + " Light").AddComponent<Light>();
        light.type = LightType.Directional;
        return new GameplaySkybox
        {
            environment = environment,
            Sky = new Material(Shader.Find("Skybox/Procedural")) { name = name },
            Light = light.gameObject,
            fogColor = fog,
            enableFog = environment == EnvironmentEnum.NIGHT,
            ambientLight = fog * 0.5f,
            fogStartDistance = 10,
            fogEndDistance = environment == EnvironmentEnum.NIGHT ? 500 : 900,
            headlights = environment == EnvironmentEnum.NIGHT,
            objectsToEnable = [on],
            objectsToDisable = [off],
        };
    }

    /// <summary>A day entry and two night entries over day-only and night-only objects, and a bike's headlight.</summary>
    Dressing Load(EnvironmentEnum chosen)
    {
        // Set before the scene is loaded, because the switcher picks its entries by this value
        // without being told by the test.
        GameManager.Instance.currentSelectedEnvironment = chosen;
        var d = new Dressing();
        // The builder runs when the scene is loaded, not here, so the fields of the Dressing are
        // null until LoadScene below.
        _host.Register("sky", () =>
        {
            d.dayOnly = new GameObject("Day Only");
            d.nightOnly = new GameObject("Night Only");
            d.day = Entry(EnvironmentEnum.DAY, "Day", Color.white, d.dayOnly, d.nightOnly);
            d.night = Entry(EnvironmentEnum.NIGHT, "Night", Color.blue, d.nightOnly, d.dayOnly);
            d.lateNight = Entry(EnvironmentEnum.NIGHT, "Late Night", Color.black, d.nightOnly, d.dayOnly);
            d.switcher = new GameObject("Sky").AddComponent<SkyboxSwitcher>();
            // The list is assigned after the component is added, so the switcher can use it only
            // from a later moment than its creation. The order counts: entries for the same
            // environment apply from first to last.
            d.switcher.skyboxs = [d.day, d.night, d.lateNight];
            var lamp = new GameObject("Headlight");
            d.headlight = lamp.AddComponent<Headlight>();
            d.headlight.beam = lamp.AddComponent<Light>();
            d.headlight.glow = new GameObject("Glow", lamp.transform);
        });
        _host.LoadScene("sky");
        _host.Step();
        return d;
    }

    [Fact]
    public void AtNightEveryNightEntryAppliesInOrderSoTheLastOnesSkySunAndFogWin()
    {
        var d = Load(EnvironmentEnum.NIGHT);

        // Night comes before Late Night in the list, so its sky, sun and fog colour are set first
        // and then overwritten.
        Assert.Same(d.lateNight.Sky, RenderSettings.skybox);
        Assert.Same(d.lateNight.Light!.GetComponent<Light>(), RenderSettings.sun);
        Assert.Equal(Color.black, RenderSettings.fogColor);
        Assert.True(RenderSettings.fog);
        Assert.Equal((10f, 500f), (RenderSettings.fogStartDistance, RenderSettings.fogEndDistance));
        Assert.Equal(Color.black * 0.5f, RenderSettings.ambientLight);
        Assert.False(d.day.Light!.activeSelf);
        // Only the settings are overwritten. The light of the earlier night entry stays on beside
        // the last one's, while the day entry's is switched off.
        Assert.True(d.night.Light!.activeSelf);
        Assert.True(d.nightOnly.activeSelf);
        Assert.False(d.dayOnly.activeSelf);
        Assert.Equal(EnvironmentEnum.NIGHT, d.switcher.environment);
    }

    [Fact]
    public void ByDayTheNightLightsAreOutAndTheDayObjectsShow()
    {
        var d = Load(EnvironmentEnum.DAY);

        Assert.Same(d.day.Sky, RenderSettings.skybox);
        Assert.False(RenderSettings.fog);
        // The fog distances are applied even when the entry has fog off.
        Assert.Equal(900f, RenderSettings.fogEndDistance);
        Assert.False(d.night.Light!.activeSelf);
        Assert.False(d.lateNight.Light!.activeSelf);
        Assert.True(d.dayOnly.activeSelf);
        Assert.False(d.nightOnly.activeSelf);
    }

    [Fact]
    public void AnEnvironmentThatIsNeitherDayNorNightLeavesTheSceneAsBuilt()
    {
        // 7 matches none of the entries, so no light or object is switched and the applied
        // environment stays null.
        var d = Load((EnvironmentEnum)7);

        Assert.Null(d.switcher.environment);
        Assert.Null(RenderSettings.skybox);
        Assert.True(d.dayOnly.activeSelf && d.nightOnly.activeSelf);
        Assert.True(d.day.Light!.activeSelf && d.night.Light!.activeSelf);
    }

    [Fact]
    public void HeadlightsShineExactlyWhileTheSceneIsDressedForTheNight()
    {
        var d = Load(EnvironmentEnum.NIGHT);
        Assert.True(d.headlight.on && d.headlight.beam!.enabled && d.headlight.glow!.activeSelf);

        d.switcher.SwitchSkybox(EnvironmentEnum.DAY);
        // No step comes between the switch and this check, so the headlights must go out within
        // the call itself.
        Assert.False(d.headlight.beam!.enabled || d.headlight.glow!.activeSelf);

        // A bike that arrives later asks the switcher what it applied.
        d.switcher.SwitchSkybox(EnvironmentEnum.NIGHT);
        var late = new GameObject("Late Headlight").AddComponent<Headlight>();
        // This lamp has no glow, so a headlight must also work with its beam alone. The switch
        // happened before it existed, and the step lets it start and look up the environment.
        late.beam = late.gameObject.AddComponent<Light>();
        _host.Step();
        Assert.True(late.on && late.beam.enabled);
    }
}
