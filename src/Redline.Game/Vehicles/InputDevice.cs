/*
 * The device in use; InputManager.Update switches it on detected input.
 */
namespace Redline.Game.Vehicles;

public enum InputDevice
{
    Keyboard = 0,
    XboxController = 1,
}
