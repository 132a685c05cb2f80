namespace Redline.Engine;

/// <summary>A finger on a touch screen as the device reports it.</summary>
public readonly record struct RawTouch(int id, Vector2 position);

public sealed partial class RawInput
{
    /// <summary>First gamepad's analog readings as the device gives them; see <see cref="GamepadAxis"/>.</summary>
    public readonly float[] gamepadAxes = (float[])NoGamepadAxes.Clone();

    public bool gamepadConnected;

    /// <summary>Fingers down on a touch screen; empty on the desktop, where the mouse stands in for one.</summary>
    public readonly List<RawTouch> touches = new();

    /// <summary>The device's accelerometer in g, or null where there is none (the desktop emulates it).</summary>
    public Vector3? acceleration;

    partial void BeginFrameDevices()
    {
        touches.Clear();
        gamepadConnected = false;
        NoGamepadAxes.CopyTo(gamepadAxes, 0);
    }

    /// <summary>Sticks centred and triggers at −1: what the backend reads without a pad.</summary>
    static readonly float[] NoGamepadAxes = [0, 0, 0, 0, -1, -1];
}

/// <summary>Indices into <see cref="RawInput.gamepadAxes"/>. Sticks are −1..1 with up positive; triggers −1 released .. +1 pressed.</summary>
public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }

/// <summary>
/// Our numbering of the first pad's buttons as <c>KeyCode.JoystickButtonN</c>: the usual controller
/// layout, so names like "A" and "Start" mean the same on every pad.
/// </summary>
public static class GamepadButton
{
    public const int A = 0, B = 1, X = 2, Y = 3, LB = 4, RB = 5, Back = 6, Start = 7;
    public const int LeftStickClick = 8, RightStickClick = 9;
    public const int DPadUp = 10, DPadDown = 11, DPadLeft = 12, DPadRight = 13, Guide = 14;
    public const int Count = 20;

    public static KeyCode Key(int button) => KeyCode.JoystickButton0 + button;
}
