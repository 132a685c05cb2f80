/*
 * Adds the gamepad's state to the same RawInput that Poll fills from keyboard and mouse. Poll
 * calls this last, after clearing keysHeld and adding the keyboard's keys, so pad buttons join
 * that set and an earlier call would lose them. Buttons go in as held keys only, never into
 * keysPressed.
 */
using Redline.Engine;
using static Raylib_cs.Raylib;
using PadAxis = Raylib_cs.GamepadAxis;
using PadButton = Raylib_cs.GamepadButton;

namespace Redline.Engine.Raylib;

public sealed partial class RaylibInputSource
{
    /// <summary>Raylib's buttons in our <see cref="Engine.GamepadButton"/> numbering.</summary>
    static readonly (PadButton pad, int ours)[] buttonMap =
    [
        (PadButton.RightFaceDown, Engine.GamepadButton.A), (PadButton.RightFaceRight, Engine.GamepadButton.B),
        (PadButton.RightFaceLeft, Engine.GamepadButton.X), (PadButton.RightFaceUp, Engine.GamepadButton.Y),
        (PadButton.LeftTrigger1, Engine.GamepadButton.LB), (PadButton.RightTrigger1, Engine.GamepadButton.RB),
        (PadButton.MiddleLeft, Engine.GamepadButton.Back), (PadButton.MiddleRight, Engine.GamepadButton.Start),
        (PadButton.LeftThumb, Engine.GamepadButton.LeftStickClick), (PadButton.RightThumb, Engine.GamepadButton.RightStickClick),
        (PadButton.LeftFaceUp, Engine.GamepadButton.DPadUp), (PadButton.LeftFaceDown, Engine.GamepadButton.DPadDown),
        (PadButton.LeftFaceLeft, Engine.GamepadButton.DPadLeft), (PadButton.LeftFaceRight, Engine.GamepadButton.DPadRight),
        (PadButton.Middle, Engine.GamepadButton.Guide),
    ];

    /// <summary>The first pad: buttons as JoystickButtonN keys, sticks with up positive, triggers −1..+1 as raylib reads them.</summary>
    partial void PollGamepads(RawInput input)
    {
        // Raylib numbers pads from 0 and just this slot is read, so a pad in another slot gives no
        // input.
        const int pad = 0;
        if (!IsGamepadAvailable(pad)) return;
        input.gamepadConnected = true;
        foreach (var (button, ours) in buttonMap)
            if (IsGamepadButtonDown(pad, button)) input.keysHeld.Add(Engine.GamepadButton.Key(ours));
        var axes = input.gamepadAxes;
        axes[(int)Engine.GamepadAxis.LeftX] = GetGamepadAxisMovement(pad, PadAxis.LeftX);
        // Raylib reports a stick pushed up as negative, so both y axes are negated: fully up reads
        // -1 and is stored as +1. The x axes and triggers go in unchanged, with no dead zone
        // applied here.
        axes[(int)Engine.GamepadAxis.LeftY] = -GetGamepadAxisMovement(pad, PadAxis.LeftY);
        axes[(int)Engine.GamepadAxis.RightX] = GetGamepadAxisMovement(pad, PadAxis.RightX);
        axes[(int)Engine.GamepadAxis.RightY] = -GetGamepadAxisMovement(pad, PadAxis.RightY);
        axes[(int)Engine.GamepadAxis.LeftTrigger] = GetGamepadAxisMovement(pad, PadAxis.LeftTrigger);
        axes[(int)Engine.GamepadAxis.RightTrigger] = GetGamepadAxisMovement(pad, PadAxis.RightTrigger);
    }
}
