namespace Redline.Game.Vehicles;

/// Where the player's bike reads its controls.
public enum ControlMode
{
    /// Keyboard axes and keys.
    simple = 1,
    /// On-screen buttons.
    touch = 2,
    /// On-screen buttons, steering by device tilt.
    tilt = 3,
}
