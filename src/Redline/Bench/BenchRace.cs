using Redline.Engine.Host;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;
using Redline.Game.Race;
using Redline.Modes;

namespace Redline.Bench;

/// The race the race benches measure: 8 racers, 3 laps on the first track, headless, as simulate runs it.
static class BenchRace
{
    /// <summary>Stores the race's preferences in a temporary runtime and hands <paramref name="measure"/> its scene and a loop on a manual clock.</summary>
    public static void Run(BenchContext context, Action<string, ManualClock, GameLoop> measure)
    {
        var (runtime, data) = SimulateMode.TemporaryRuntime(context.command, seed: 1);
        try
        {
            var catalogue = TrackCatalogue.Load();
            if (catalogue.tracks.Count == 0)
            {
                context.Fail("no tracks");
                return;
            }
            var request = new RaceRequest(catalogue.tracks[0].sceneName, RaceType.Circuit, 3, 7, "Medium");
            request.Store(catalogue);
            var clock = new ManualClock();
            measure(request.scene, clock, SimulateMode.HeadlessLoop(runtime, clock));
        }
        finally
        {
            SimulateMode.Release(runtime, data);
        }
    }
}
