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
        Assert.Equal(nitro ? 1f : motor, bike.accel);
    }
}
