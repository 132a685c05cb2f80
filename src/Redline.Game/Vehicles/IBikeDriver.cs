namespace Redline.Game.Vehicles;

/// <summary>
/// A component that drives a bike through <see cref="IBikeControls"/> in place of the player's devices.
/// While one is active and enabled on the player's bike, <see cref="BikeControl"/> reads its inputs
/// from <see cref="IBikeControls"/> instead of the keyboard, controller or on-screen buttons.
/// </summary>
public interface IBikeDriver
{
    bool isActiveAndEnabled { get; }
}
