using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Content.Tracks;

namespace Redline.Game.Content.Scenes;

/// <summary>A track built into the scene with its sky, sun and moon, dressed for day or night.</summary>
public sealed class TrackStage
{
    TrackStage(BuiltTrack track, Light sun, Light moon)
    {
        this.track = track;
        this.sun = sun;
        this.moon = moon;
    }

    public BuiltTrack track { get; }
    public Light sun { get; }
    public Light moon { get; }

    /// <summary>A track whose file says "night" is always raced at night.</summary>
    public static bool AlwaysNight(TrackFile file) => file.Environment == "night";

    /// <summary>Builds the track, with its lights, under <paramref name="parent"/> (the scene's root when null).</summary>
    public static TrackStage Build(TrackInfo info, bool night, Transform? parent = null)
    {
        var track = TrackBuilder.Build(info.file, info.sceneName, parent);
        var day = TrackAtmosphere.Day(info.file.Atmosphere);
        var dark = TrackAtmosphere.Night(info.file.Atmosphere);
        var stage = new TrackStage(track, Light("Sun", day, parent), Light("Moon", dark, parent));
        stage.Dress(night || AlwaysNight(info.file));
        return stage;
    }

    /// <summary>Sky, light, fog and the day-only or night-only scenery for one time of day.</summary>
    public void Dress(bool night)
    {
        var file = track.file;
        var atmosphere = night ? TrackAtmosphere.Night(file.Atmosphere) : TrackAtmosphere.Day(file.Atmosphere);
        sun.gameObject.SetActive(!night);
        moon.gameObject.SetActive(night);
        RenderSettings.sun = night ? moon : sun;
        RenderSettings.ambientLight = atmosphere.ambient;
        RenderSettings.skyTopColor = atmosphere.skyTop;
        RenderSettings.skyHorizonColor = atmosphere.skyHorizon;
        RenderSettings.skyGroundColor = atmosphere.skyGround;
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = atmosphere.fogColor;
        RenderSettings.fogStartDistance = atmosphere.fogStart;
        RenderSettings.fogEndDistance = atmosphere.fogEnd;
        track.dayOnly.SetActive(!night);
        track.nightOnly.SetActive(night);
    }

    static Light Light(string name, TrackAtmosphere atmosphere, Transform? parent)
    {
        var light = new GameObject(name, parent).AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = atmosphere.sunColor;
        light.intensity = atmosphere.sunIntensity;
        light.transform.rotation = Quaternion.Euler(atmosphere.sunAngles);
        return light;
    }
}
