using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;

namespace Redline.Bench;

/// Each track seen from a rider's height with nobody on it: what the scenery and the land cost to draw.
public sealed class TrackFlyoverFrameTime : IBenchScenario
{
    public string name => "track-flyover";

    public string description => "every track's fly-over scene at a rider's height, by day and by night, in a window, vsync off";

    public void Run(BenchContext context)
    {
        List<string> tracks;
        using (Launcher.CreateRuntime(context.command, "bench")) tracks = TrackCatalogue.Load().tracks.Select(t => t.sceneName).ToList();
        foreach (var scene in tracks)
        {
            foreach (var view in new[] { TrackViewScenes.Flyover, TrackViewScenes.NightFlyover })
            {
                context.Report(scene + view, 0, "");
                SceneFrameTime.Measure(context, scene + view);
            }
        }
    }
}
