namespace Redline.Engine;

public static partial class Input
{
    /// <summary>Fingers this frame; on the desktop the left mouse button is finger 0.</summary>
    public static int touchCount => State.touches.Count;
    public static Touch GetTouch(int index) => State.touches[index];
    public static IReadOnlyList<Touch> touches => State.touches;
    public static bool touchSupported => true;

    /// <summary>The accelerometer in g: on the desktop (x, 0, −1) with x from the "Horizontal" keys or the left stick.</summary>
    public static Vector3 acceleration => State.acceleration;

    /// <summary>Button 0..19 of the first gamepad, in the <see cref="GamepadButton"/> layout.</summary>
    public static bool GetJoystickButton(int button) => button is >= 0 and < GamepadButton.Count && GetKey(GamepadButton.Key(button));
    public static bool GetJoystickButtonDown(int button) => button is >= 0 and < GamepadButton.Count && GetKeyDown(GamepadButton.Key(button));

    public static bool gamepadConnected => State.raw.gamepadConnected;

    /// <summary>Names of connected pads; one entry (or none) since we read the first pad only.</summary>
    public static string[] GetJoystickNames() => State.raw.gamepadConnected ? ["Gamepad"] : [];

    /// <summary>The left stick, or the d-pad when the stick is centred: what menus navigate by.</summary>
    internal static Vector2 gamepadNavigation
    {
        get
        {
            var s = State;
            var stick = new Vector2(s.Stick(GamepadAxis.LeftX), s.Stick(GamepadAxis.LeftY));
            var pad = new Vector2(
                (GetKey(GamepadButton.Key(GamepadButton.DPadRight)) ? 1 : 0) - (GetKey(GamepadButton.Key(GamepadButton.DPadLeft)) ? 1 : 0),
                (GetKey(GamepadButton.Key(GamepadButton.DPadUp)) ? 1 : 0) - (GetKey(GamepadButton.Key(GamepadButton.DPadDown)) ? 1 : 0));
            return pad != Vector2.zero ? pad : stick;
        }
    }
}
