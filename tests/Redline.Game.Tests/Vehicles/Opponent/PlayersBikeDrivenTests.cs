using Redline.Engine;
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
        float player = SoloLapFixture.LapAlone("OldTown", bike, playersForm: true, "Hard");
        float racer = SoloLapFixture.LapAlone("OldTown", bike, playersForm: false, "Hard");
        Assert.True(player < racer * 1.05f, $"player's form {player:0.0} s, racer's {racer:0.0} s");
    }
}
