/*
 * Prepares the data a SkyboxSwitcher works from, without choosing or applying an environment
 * itself. Build looks up both atmospheres by name and creates the switcher's object first, because
 * the lights are parented to it. For each environment Sun makes the light, and Entry joins it to a
 * material from Sky and to the track's scenery groups. Nothing is kept between calls, so each call
 * makes new objects and materials.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;
using Redline.Game.Content.Tracks;
using Redline.Game.Framework;

namespace Redline.Game.Content.Scenes;

/// <summary>
/// A track's day and night: a sky with the sun (or the moon and stars), the light from it, the fog and
/// ambient light of its atmosphere, and its day-only and night-only scenery, as the entries of a
/// <see cref="SkyboxSwitcher"/>. A track raced only at night dresses both environments for the night.
/// </summary>
public static class TrackSky
{
    const float SunSize = 2.5f;
    const float MoonSize = 1.6f;
    const float StarBrightness = 0.9f;

    public static SkyboxSwitcher Build(BuiltTrack track, string atmosphere, bool alwaysNight, Transform? parent)
    {
        var day = TrackAtmosphere.Day(atmosphere);
        var night = TrackAtmosphere.Night(atmosphere);
        var switcher = new GameObject("Sky", parent).AddComponent<SkyboxSwitcher>();
        var byNight = Entry(EnvironmentEnum.NIGHT, night, isNight: true, track, Sun("Moon", night, switcher.transform));
        // The entry keeps its DAY key even when it is dressed for night, so the list covers both
        // environments; it gets its own moon, so the two entries never share a light object.
        var byDay = alwaysNight
            ? Entry(EnvironmentEnum.DAY, night, isNight: true, track, Sun("Moon (day)", night, switcher.transform))
            : Entry(EnvironmentEnum.DAY, day, isNight: false, track, Sun("Sun", day, switcher.transform));
        switcher.skyboxs = [byDay, byNight];
        return switcher;
    }

    /// <summary>
    /// Only isNight picks headlights and scenery; environment is just the key. DAY with isNight
    /// true therefore enables nightOnly and disables dayOnly.
    /// </summary>
    static GameplaySkybox Entry(EnvironmentEnum environment, TrackAtmosphere air, bool isNight, BuiltTrack track, Light light) => new()
    {
        environment = environment,
        Sky = Sky(air, isNight),
        Light = light.gameObject,
        enableFog = true,
        fogColor = air.fogColor,
        fogStartDistance = air.fogStart,
        fogEndDistance = air.fogEnd,
        ambientLight = air.ambient,
        headlights = isNight,
        objectsToEnable = [isNight ? track.nightOnly : track.dayOnly],
        objectsToDisable = [isNight ? track.dayOnly : track.nightOnly],
    };

    /// <summary>
    /// The gradient comes from air, but disc colour, disc size and stars follow isNight, so the two
    /// arguments must agree.
    /// </summary>
    static Material Sky(TrackAtmosphere air, bool isNight)
    {
        var sky = new Material(Shader.Find("Skybox/Procedural")) { name = isNight ? "Night Sky" : "Day Sky" };
        sky.SetColor(Shader.SkyTopColor, air.skyTop);
        sky.SetColor(Shader.SkyHorizonColor, air.skyHorizon);
        sky.SetColor(Shader.SkyGroundColor, air.skyGround);
        sky.SetColor(Shader.SkySunColor, isNight ? new Color(0.85f, 0.88f, 0.95f) : new Color(1f, 0.95f, 0.82f));
        sky.SetFloat(Shader.SkySunSize, isNight ? MoonSize : SunSize);
        sky.SetFloat(Shader.SkyStarBrightness, isNight ? StarBrightness : 0f);
        return sky;
    }

    static Light Sun(string name, TrackAtmosphere air, Transform parent)
    {
        var light = new GameObject(name, parent).AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = air.sunColor;
        light.intensity = air.sunIntensity;
        // A directional light shines by its rotation alone, so no position is set.
        light.transform.rotation = Quaternion.Euler(air.sunAngles);
        return light;
    }
}
