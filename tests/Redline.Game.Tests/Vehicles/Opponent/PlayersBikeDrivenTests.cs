using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Content.Bikes;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles.Opponent;

public class PlayersBikeDrivenTests
{
    private sealed class NitroDriver : Behaviour, IBikeDriver;

    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(0f, 1f, false)]
    [InlineData(0f, 0f, false)]
    public void ADriversNitroRequestPushesThePlayersBikeOnlyWithTheThrottleOpen(float motor, float brake, bool nitro)
    {
        using var bikes = new BikeFixture();
        BikeControl bike = bikes.Player();
        bike.gameObject.AddComponent<NitroDriver>();
        IBikeControls controls = bike;
        controls.controllable = true;
        controls.motorInput = 1f;
        bikes.Seconds(3f);
        Assert.True(bike.speed > 40f);
        controls.motorInput = motor;
        controls.brakeInput = brake;
        controls.usingNitro = true;
        bikes.Seconds(0.1f);
        Assert.Equal(nitro, bike.useNose);
        // The driver's brake is the down control, as on the keyboard.
        Assert.Equal(nitro ? 1f : motor - brake, bike.accel);
    }

    // The same bike in its two forms, each alone on the shortest track: in the driver's hands the player's bike
    // is no slower than the racer the opponents ride.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ThePlayersBikeInTheDriversHandsLapsAsFastAsItsRacerForm(int bike)
    {
        float player = LapAlone(bike, playersForm: true), racer = LapAlone(bike, playersForm: false);
        Assert.True(player < racer * 1.05f, $"player's form {player:0.0} s, racer's {racer:0.0} s");
    }

    private const string Track = "OldTown";

    private static float LapAlone(int bike, bool playersForm)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var catalogue = TrackCatalogue.Load();
        RaceScenes.Register(host.runtime.catalogue, catalogue.tracks);
        new RaceRequest(Track, RaceType.Circuit, laps: 1, opponents: playersForm ? 0 : 1, "Hard").Store(catalogue);
        PlayerPrefs.SetInt("PlayerVehicleIndex", bike);
        host.LoadScene(Track);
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
