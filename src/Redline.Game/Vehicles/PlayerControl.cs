using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Controls;

namespace Redline.Game.Vehicles;

public enum InputTypes
{
    Desktop = 0,
    Mobile = 1,
    /// Behaves exactly like Mobile.
    Automatic = 2,
}

public enum MobileSteerType
{
    TiltToSteer = 0,
    TouchSteer = 1,
}

/// <summary>
/// The rider's input bridge: each frame reads the device its input type chooses and writes throttle,
/// brake, steer and nitro into the vehicle controller on the same object; forwards pause and respawn.
/// </summary>
public sealed partial class PlayerControl : Behaviour
{
    public InputTypes inputType = InputTypes.Automatic;
    public MobileSteerType mobileSteerType = MobileSteerType.TiltToSteer;

    [NonSerialized] public Motorbike_Controller? bike_controller;
    [NonSerialized] public bool autoAcceleration;

    protected override void Awake() => bike_controller = GetComponent<Motorbike_Controller>();

    protected override void Start()
    {
        if (InputManager.instance == null)
        {
            Log.Error("No Input Manager Found! Please Create an Input Manager by going to Window/Tarnwell/RaceComponents");
            enabled = false;
            return;
        }
        autoAcceleration = PlayerPrefs.GetString("AutoAcceleration") == "True";
        if (inputType != InputTypes.Desktop) MobileControlManager.instance?.UpdateControls(this);
    }

    protected override void Update()
    {
        var manager = InputManager.instance;
        if (manager == null) return;
        if (inputType != InputTypes.Desktop) MobileMapping(manager.mobileInput);
        else if (manager.inputDevice == InputDevice.Keyboard) KeyboardMapping(manager.keyboardInput);
        else ControllerMapping(manager.xboxControllerInput);
    }

    void KeyboardMapping(InputManager.KeyboardInput keys)
    {
        float vertical = Input.GetAxis(keys.verticalAxis);
        float throttle = autoAcceleration ? 1f : Throttle(vertical);
        float brake = Mathf.Clamp01(-vertical);
        SendInputs(throttle, brake, Mathf.Clamp(Input.GetAxis(keys.horizontalAxis), -1f, 1f),
            Mathf.Clamp01(Input.GetAxis(keys.handbrakeAxis)), Input.GetKey(keys.nitroKey));
        if (keysTakenByDialog) return;
        if (RaceControls.KeyPressed(RaceAction.Pause)) PauseRace();
        if (RaceControls.KeyPressed(RaceAction.Respawn)) Respawn();
    }

    void ControllerMapping(InputManager.XboxControllerInput pad)
    {
        float throttle = autoAcceleration ? 1f : Throttle(Input.GetAxis(pad.verticalAxis));
        float brake = Mathf.Clamp01(Input.GetAxis(pad.negativeVerticalAxis));
        SendInputs(throttle, brake, Mathf.Clamp(Input.GetAxis(pad.horizontalAxis), -1f, 1f),
            Input.GetButton(pad.handbrakeButton) ? 1f : 0f, Input.GetButton(pad.nitroButton));
        if (keysTakenByDialog) return;
        if (RaceControls.PadPressed(RaceAction.Pause)) PauseRace();
        if (RaceControls.PadHeld(RaceAction.Respawn)) Respawn();
    }

    void MobileMapping(InputManager.MobileInput buttons)
    {
        float steer;
        if (mobileSteerType == MobileSteerType.TouchSteer)
            steer = buttons.steerRight != null && buttons.steerLeft != null ? buttons.steerRight.inputValue - buttons.steerLeft.inputValue : 0f;
        else
            steer = Input.acceleration.x;
        float throttle = autoAcceleration ? 1f : buttons.accelerate?.inputValue ?? 0f;
        float brake = buttons.brake?.inputValue ?? 0f;
        float handbrake = buttons.handBrake?.inputValue ?? 0f;
        bool nitro = buttons.nitro != null && buttons.nitro.buttonPressed;
        SendInputs(throttle, brake, steer, handbrake, nitro);
    }

    /// Escape or Enter that close an ad or a dialog over the race are not also a pause or a respawn. A scene
    /// without an event system has no dialogs, and asking must not make one.
    static bool keysTakenByDialog => EngineRuntime.Current.FindSystem<EventSystem>() is { modalTakesKeys: true };

    /// 0 for a negative axis, else at most 1.
    static float Throttle(float axis) => axis < 0f ? 0f : Mathf.Min(axis, 1f);

    /// Any brake zeroes the throttle. A motorbike has no handbrake; the value is for car controllers.
    public void SendInputs(float accel, float brake, float steer, float handbrake, bool nitro)
    {
        if (brake > 0f) accel = 0f;
        if (bike_controller == null) return;
        bike_controller.brakeInput = brake;
        bike_controller.steerInput = steer;
        bike_controller.motorInput = accel;
        bike_controller.usingNitro = nitro;
    }
}
