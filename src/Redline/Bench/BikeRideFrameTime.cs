using Redline.Game.Content.Bikes;

namespace Redline.Bench;

/// <summary>Frame times of the player's bike riding itself round the first track behind the chase camera, with its read-outs.</summary>
public sealed class BikeRideFrameTime : SceneFrameTime
{
    public override string name => "bike-ride";
    public override string description => "player's bike on the first track, chase camera and read-outs, in a window";
    protected override string sceneName => BikeShowroom.RideScenePrefix + "0";
}
