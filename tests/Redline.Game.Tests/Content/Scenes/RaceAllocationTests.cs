using Redline.Engine.Host;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;
using Redline.Game.Race;

namespace Redline.Game.Tests.Content.Scenes;

public sealed class RaceAllocationTests
{
    [Fact]
    public void AnEightRacerRaceUnderWayAllocatesNothingPerFrame()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var catalogue = TrackCatalogue.Load();
        RaceScenes.Register(host.runtime.catalogue, catalogue.tracks);
        var scene = catalogue.tracks[0].sceneName;
        new RaceRequest(scene, RaceType.Circuit, 3, 7, "Medium").Store(catalogue);
        host.LoadScene(scene);
        var watch = new RaceWatch(timeLimit: 600f);
        // Twenty seconds of racing: every racer is up to speed, on every surface its wheels will meet.
        host.StepUntil(() =>
        {
            watch.Observe(host.frameTime);
            return watch.raceTime > 20f;
        }, 60f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 100; frame++)
        {
            host.Step();
            watch.Observe(host.frameTime);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
