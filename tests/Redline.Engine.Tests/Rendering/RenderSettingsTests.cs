/*
 * Fog settings belong to scenes, and these tests read what is on screen after scenes are loaded
 * directly or in the background. Scene builders write through the static RenderSettings, while
 * onScreen reads the rendering system's environment.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Rendering;

namespace Redline.Engine.Tests.Rendering;

public sealed class RenderSettingsTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    RenderEnvironment onScreen => _host.runtime.GetSystem<RenderingSystem>().environment;

    [Fact]
    public void EachSceneStartsFromTheDefaultSettings()
    {
        _host.Register("Foggy", () => RenderSettings.fog = true);
        _host.Register("Clear", () => { });
        _host.LoadScene("Foggy");
        Assert.True(onScreen.fog);
        // This builder sets nothing, so the fog can only have gone through a return to defaults.
        _host.LoadScene("Clear");
        Assert.False(onScreen.fog);
    }

    [Fact]
    public void ASceneLoadingInTheBackgroundLeavesTheShownSceneAlone()
    {
        _host.Register("Day", () => RenderSettings.fogColor = Color.white);
        _host.runtime.catalogue.Register("Night", NightInSteps);
        _host.LoadScene("Day");
        var load = SceneManager.LoadSceneAsync("Night");
        // Holding activation lets the loader run and write black while the white scene is still
        // shown.
        load.allowSceneActivation = false;
        _host.Step(3);
        Assert.Equal(Color.white, onScreen.fogColor);
        load.allowSceneActivation = true;
        _host.Step(2);
        Assert.Equal(Color.black, onScreen.fogColor);
    }

    static IEnumerable<float> NightInSteps()
    {
        RenderSettings.fogColor = Color.black;
        yield return 0.5f;
        yield return 1f;
    }
}
