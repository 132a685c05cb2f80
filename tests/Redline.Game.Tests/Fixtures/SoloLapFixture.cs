using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Content.Bikes;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;
using Redline.Game.Race;

namespace Redline.Game.Tests.Fixtures;

/// <summary>One bike alone for one lap of a real race scene, ridden by the opponent driver.</summary>
public static class SoloLapFixture
{
    /// <summary>
    /// The lap time of <paramref name="bike"/> on <paramref name="track"/> at <paramref name="difficulty"/>: in the
    /// player's form handed to the driver, or as the racer the opponents ride (the player's bike parked).
    /// </summary>
    public static float LapAlone(string track, int bike, bool playersForm, string difficulty)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var catalogue = TrackCatalogue.Load();
        RaceScenes.Register(host.runtime.catalogue, catalogue.tracks);
        new RaceRequest(track, RaceType.Circuit, laps: 1, opponents: playersForm ? 0 : 1, difficulty).Store(catalogue);
        PlayerPrefs.SetInt("PlayerVehicleIndex", bike);
        host.LoadScene(track);
        RaceManager.instance!.opponentCars = [BikeTemplates.Racer(bike)];
        host.Step();
        var racers = EngineObject.FindObjectsOfType<Statistics>();
        var player = racers.Single(r => r.isPlayer);
        var rider = playersForm ? player : racers.Single(r => !r.isPlayer);
        if (playersForm) player.AIMode();
        else player.gameObject.SetActive(false);
        Assert.True(host.StepUntil(() => rider.finishedRace, 240f), $"{rider.name} did not finish");
        return rider.totalTimeCounter;
    }
}
