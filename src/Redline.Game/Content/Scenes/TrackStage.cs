using Redline.Engine;
using Redline.Game.Cameras;
using Redline.Game.Content.Tracks;
using Redline.Game.Framework;

namespace Redline.Game.Content.Scenes;

/// <summary>A track built into the scene with its sky, sun and moon, dressed for day or night.</summary>
public sealed class TrackStage
{
    TrackStage(BuiltTrack track, SkyboxSwitcher sky)
    {
        this.track = track;
        this.sky = sky;
    }

    public BuiltTrack track { get; }

    /// <summary>Dresses the scene for the environment chosen in the garage when the scene starts.</summary>
    public SkyboxSwitcher sky { get; }

    /// <summary>A track whose file says "night" is always raced at night.</summary>
    public static bool AlwaysNight(TrackFile file) => file.Environment == "night";

    /// <summary>
    /// Builds the track, with its lights, under <paramref name="parent"/> (the scene's root when null), dressed
    /// for the night when <paramref name="night"/>: then it stays dressed so whatever the garage chose.
    /// </summary>
    public static TrackStage Build(TrackInfo info, bool night, Transform? parent = null)
    {
        var track = TrackBuilder.Build(info.file, info.sceneName, parent);
        var alwaysNight = night || AlwaysNight(info.file);
        var stage = new TrackStage(track, TrackSky.Build(track, info.file.Atmosphere, alwaysNight, parent));
        stage.Dress(alwaysNight);
        return stage;
    }

    /// <summary>Sky, light, fog and the day-only or night-only scenery for one time of day.</summary>
    public void Dress(bool night) => sky.SwitchSkybox(night ? EnvironmentEnum.NIGHT : EnvironmentEnum.DAY);
}
