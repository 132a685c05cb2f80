using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;
using Redline.Game.Race;
using Redline.Game.Vehicles;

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

    /// <summary>Its quickest lap takes over a minute, so the measured stretch holds no lap's end.</summary>
    const string LongLapScene = "CapeSolana";

    /// <summary>
    /// Twenty seconds of eight bikes racing on a real track, drawn as a player would see them (riders posed,
    /// particles, HUD laid out): the frames feed the garbage collector nothing. Only events allocate, once
    /// each and a few hundred bytes: an overtake starts its routine, a bike leaving the ground moves its
    /// centre of mass. Nitro bursts (a routine too) and crash sounds (an object each) are left out here.
    /// </summary>
    [Fact]
    public void EightRacersOnARealTrackAllocateOnlyWhenSomethingHappens()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var catalogue = TrackCatalogue.Load();
        RaceScenes.Register(host.runtime.catalogue, catalogue.tracks);
        new RaceRequest(LongLapScene, RaceType.Circuit, 3, 7, "Medium").Store(catalogue);
        host.LoadScene(LongLapScene);
        // The watch hands the player's bike to the driver, as simulate does.
        var watch = new RaceWatch(timeLimit: 600f);
        void Frame()
        {
            host.Step();
            watch.Observe(host.frameTime);
        }
        for (int frame = 0; frame < 5000 && watch.raceTime <= 0f; frame++) Frame();
        Assert.True(RaceManager.instance is { raceStarted: true });
        foreach (var driver in EngineObject.FindObjectsOfType<OpponentControl>()) driver.nitroProbability = 0f;
        foreach (var bike in EngineObject.FindObjectsOfType<Motorbike_Controller>()) bike.crashSounds.Clear();
        for (int frame = 0; frame < 500; frame++) Frame();

        var allocating = new List<(int frame, long bytes)>(1000);
        for (int frame = 0; frame < 1000; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) allocating.Add((frame, bytes));
        }

        var racers = EngineObject.FindObjectsOfType<Statistics>();
        Assert.Equal(8, racers.Length);
        Assert.All(racers, r => Assert.True(r.lap <= 1, $"{r.racerDetails.racerName} is on lap {r.lap}"));
        Assert.All(racers, r => Assert.True(r.GetComponent<ProgressTracker>()!.progressDistance > 200f, $"{r.racerDetails.racerName} must be racing"));
        string seen = string.Join(", ", allocating.Select(a => $"frame {a.frame}: {a.bytes} B"));
        Assert.True(allocating.Count <= 50, $"frames must not allocate, only events: {seen}");
        Assert.All(allocating, a => Assert.True(a.bytes <= 1024, $"an event allocates a few hundred bytes at most: {seen}"));
    }
}
