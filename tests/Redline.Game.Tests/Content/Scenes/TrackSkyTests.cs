/*
 * Checks that sky, sun, ambient light, fog and headlights agree with the time of day. Stage builds
 * a bare TrackStage as a scene of its own for one track and one chosen environment, and the first
 * test compares the global RenderSettings with it. The headlight test loads the full race scene
 * instead, because it needs the bikes on the grid.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;
using Redline.Game.Framework;

namespace Redline.Game.Tests.Content.Scenes;

/// <summary>A track's stage follows the environment chosen in the garage, except a track raced only at night.</summary>
public sealed class TrackSkyTests : IDisposable
{
    readonly HeadlessHost _host = new(frameTime: 0.02f);
    readonly TrackCatalogue _catalogue = TrackCatalogue.Load();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The stage is assigned inside the registered scene builder, so it is null until the scene has
    /// been loaded. The chosen environment is set first, so that it is in place when the builder
    /// runs.
    /// </summary>
    TrackStage Stage(string scene, EnvironmentEnum chosen)
    {
        GameManager.Instance.currentSelectedEnvironment = chosen;
        TrackStage stage = null!;
        var info = _catalogue.Find(scene)!;
        // Only the player's choice is passed in. For MeridianCity by day that is false, so the
        // night the test expects has to come from the track itself.
        _host.Register("stage", () => stage = TrackStage.Build(info, chosen == EnvironmentEnum.NIGHT));
        _host.LoadScene("stage");
        _host.Step();
        return stage;
    }

    [Theory]
    [InlineData("Greenvale", EnvironmentEnum.DAY, false)]
    [InlineData("Greenvale", EnvironmentEnum.NIGHT, true)]
    [InlineData("MeridianCity", EnvironmentEnum.DAY, true)]
    [InlineData("MeridianCity", EnvironmentEnum.NIGHT, true)]
    public void TheStageIsDressedForTheChosenTimeOfDayUnlessTheTrackIsRacedOnlyAtNight(string scene, EnvironmentEnum chosen, bool night)
    {
        var stage = Stage(scene, chosen);
        var track = stage.track;

        Assert.Equal(night, track.nightOnly.activeSelf);
        Assert.Equal(!night, track.dayOnly.activeSelf);
        var sun = RenderSettings.sun!;
        Assert.True(sun.isActiveAndEnabled);
        Assert.Equal(night ? "Night Sky" : "Day Sky", RenderSettings.skybox!.name);
        Assert.Equal(night, sun.name.StartsWith("Moon"));
        Assert.Equal(night ? 0.9f : 0f, RenderSettings.skybox.GetFloat(Shader.SkyStarBrightness), 3);
        // The expected air is computed from the track's own atmosphere data, so changing a track's
        // colours or fog does not break the test.
        var air = night ? TrackAtmosphere.Night(track.file.Atmosphere) : TrackAtmosphere.Day(track.file.Atmosphere);
        Assert.Equal(air.ambient, RenderSettings.ambientLight);
        Assert.Equal((air.fogColor, air.fogStart, air.fogEnd), (RenderSettings.fogColor, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance));
        // Only enabled lights count, so a sun and a moon may both exist as long as just one of
        // them shines.
        Assert.Single(EngineObject.FindObjectsOfType<Light>(), l => l.type == LightType.Directional && l.isActiveAndEnabled);
    }

    [Theory]
    [InlineData("OldTown", false)]
    [InlineData("MeridianCity", true)]
    public void EveryBikeOnTheGridHasItsHeadlightOnExactlyAtNight(string scene, bool night)
    {
        RaceScenes.Register(_host.runtime.catalogue, _catalogue.tracks);
        Engine.Platform.PlayerPrefs.SetInt("TrackIndex", _catalogue.Find(scene)!.index);
        _host.LoadScene(scene);
        _host.Step(2);

        var headlights = EngineObject.FindObjectsOfType<Headlight>();
        Assert.Equal(RaceScenes.DefaultRacers, headlights.Length);
        // The headlight's state and its beam are compared as a pair, so a lamp marked on with a
        // dark beam fails, as does the reverse.
        Assert.All(headlights, h => Assert.Equal((night, night), (h.on, h.beam!.enabled)));
    }
}
