using Redline.Engine;
using Redline.Game.Framework;

namespace Redline.Game.Vehicles;

/// <summary>
/// The scene's names of input axes, buttons and keys for keyboard and game controller, the on-screen
/// buttons, and the automatic switch between keyboard and controller.
/// </summary>
public sealed partial class InputManager : Behaviour
{
    public static InputManager? instance
    {
        get => RunScoped<InputManager>.value;
        private set => RunScoped<InputManager>.value = value;
    }

    public InputDevice inputDevice = InputDevice.Keyboard;
    public bool autoDetectInputDevice = true;
    public KeyboardInput keyboardInput = new();
    public XboxControllerInput xboxControllerInput = new();
    public MobileInput mobileInput = new();
    public bool dontDestroyOnLoad;

    /// Axes whose deflection counts as controller use.
    static readonly string[] ControllerAxes =
        ["LeftAnalogHorizontal", "LeftAnalogVertical", "Triggers", "RightAnalogHorizontal", "RightAnalogVertical"];

    const int ControllerButtonCount = 20;

    protected override void Awake()
    {
        instance = this;
        if (dontDestroyOnLoad) DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (!autoDetectInputDevice) return;
        if (inputDevice != InputDevice.XboxController && DetectControllerInput())
        {
            inputDevice = InputDevice.XboxController;
            Log.Info("Switched to Controller input");
        }
        if (inputDevice == InputDevice.Keyboard) return;
        if (!DetectControllerInput() && Input.anyKeyDown)
        {
            inputDevice = InputDevice.Keyboard;
            Log.Info("Switched to Keyboard input");
        }
    }

    /// True while any of the first controller's buttons 0..19 is held or any of its sticks or triggers is off centre.
    public bool DetectControllerInput()
    {
        for (int button = 0; button < ControllerButtonCount; button++)
            if (Input.GetJoystickButton(button)) return true;
        foreach (var axis in ControllerAxes)
            if (Input.GetAxis(axis) != 0f) return true;
        return false;
    }
}
