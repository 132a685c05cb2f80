using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;
using Redline.Game.Content.Tracks;

namespace Redline.Game.Content.Scenes;

/// <summary>
/// Scenes that show a track with nobody on it: "NAMEFlyover" rides round it at a rider's
/// height, "NAMEOverview" circles above it; "NAMENightFlyover" rides it at night.
/// </summary>
public static class TrackViewScenes
{
    public const string Flyover = "Flyover";
    public const string NightFlyover = "NightFlyover";
    public const string Overview = "Overview";

    public static void Register(SceneCatalogue catalogue, TrackInfo info)
    {
        catalogue.Register(info.sceneName + Flyover, () => BuildFlyover(info, night: false));
        catalogue.Register(info.sceneName + NightFlyover, () => BuildFlyover(info, night: true));
        catalogue.Register(info.sceneName + Overview, () => BuildOverview(info));
    }

    static void BuildFlyover(TrackInfo info, bool night)
    {
        var stage = TrackStage.Build(info, night);
        var flyover = ViewCamera().gameObject.AddComponent<TrackFlyoverCamera>();
        flyover.path = stage.track.path;
        flyover.startDistance = stage.track.startDistance - TrackLayout.GridLength(stage.track.file.Start!.GridSlots);
    }

    static void BuildOverview(TrackInfo info)
    {
        var stage = TrackStage.Build(info, night: false);
        var ground = stage.track.ground;
        var overview = ViewCamera().gameObject.AddComponent<TrackOverviewCamera>();
        overview.centre = new Vector3((ground.originX + ground.maxX) * 0.5f, 0f, (ground.originZ + ground.maxZ) * 0.5f);
        var span = Mathf.Max(ground.maxX - ground.originX, ground.maxZ - ground.originZ);
        overview.radius = span * 0.35f;
        overview.height = span * 0.55f;
        // Seen from this high the haze a rider sees would hide the track: push it back.
        foreach (var entry in stage.sky.skyboxs)
        {
            entry.fogStartDistance = overview.height;
            entry.fogEndDistance = overview.height * 4f;
        }
        stage.Dress(night: false);
    }

    static Camera ViewCamera()
    {
        var camera = new GameObject("View Camera").AddComponent<Camera>();
        camera.gameObject.tag = Camera.MainCameraTag;
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 6000f;
        camera.fieldOfView = 60f;
        return camera;
    }
}
