/*
 * Holds the bindings InputManager exposes as keyboardInput, xboxControllerInput and mobileInput.
 * The keyboard and controller records start with the default names and keys below, while the
 * mobile one starts empty and receives its buttons from MobileControlManager.WireButtons during a
 * race.
 */
using Redline.Engine;

namespace Redline.Game.Vehicles;

public sealed partial class InputManager
{
    /// <summary>
    /// Strings here are axis names, looked up by exact spelling at run time; KeyCode entries are
    /// checked by the compiler.
    /// </summary>
    [Serializable]
    public sealed class KeyboardInput
    {
        public string verticalAxis = "Vertical";
        public string horizontalAxis = "Horizontal";
        public string handbrakeAxis = "Jump";
        public KeyCode nitroKey = KeyCode.LeftShift;
        public KeyCode respawnKey = KeyCode.Return;
        public KeyCode pauseKey = KeyCode.Escape;
        public KeyCode switchCamera = KeyCode.V;
        public KeyCode cameraLookLEFT = KeyCode.Q;
        public KeyCode cameraLookRIGHT = KeyCode.E;
        public KeyCode cameraLookBACK = KeyCode.C;
        public string orbitYaxis = "Mouse Y";
        public string orbitXaxis = "Mouse X";
    }

    /// Every entry is a name in the engine's input axis table.
    [Serializable]
    public sealed class XboxControllerInput
    {
        /// <summary>
        /// The controller splits into two entries, RT and LT, what the keyboard keeps in one
        /// vertical axis.
        /// </summary>
        public string verticalAxis = "RT";
        public string negativeVerticalAxis = "LT";
        public string horizontalAxis = "LeftAnalogHorizontal";
        public string handbrakeButton = "B";
        public string nitroButton = "A";
        public string respawnButton = "Y";
        public string pauseButton = "Start";
        public string switchCamera = "Back";
        public string cameraLookLEFT = "LB";
        public string cameraLookRIGHT = "RB";
        public string cameraLookBACK = "RightAnalogueClick";
        public string orbitYaxis = "RightAnalogVertical";
        public string orbitXaxis = "RightAnalogHorizontal";
    }

    /// The on-screen buttons, wired by the mobile control manager.
    [Serializable]
    public sealed class MobileInput
    {
        /// <summary>
        /// Stays null until WireButtons finds an active button with the matching action, so a
        /// hidden panel's buttons leave these unset.
        /// </summary>
        public UIButton? accelerate;
        public UIButton? brake;
        public UIButton? handBrake;
        public UIButton? nitro;
        public UIButton? steerRight;
        public UIButton? steerLeft;
    }
}
