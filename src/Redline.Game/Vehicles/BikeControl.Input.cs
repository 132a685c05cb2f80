using Redline.Engine;
using Redline.Game.Controls;

namespace Redline.Game.Vehicles;

// Reading the controls into accel, steer, brake, wheelie and nitro each physics step.
public sealed partial class BikeControl
{
    void ReadControls()
    {
        if (controllable && drivenByDriver) ReadDriver();
        else if (!activeControl || !controllable)
        {
            ReleaseControls();
            return;
        }
        else if (controlMode == ControlMode.simple && !OnScreenControlHeld()) ReadKeyboardAndPad();
        else if (controlMode == ControlMode.simple) ReadButtons(ButtonSteer(), 0.7f);
        else ReadButtons(controlMode == ControlMode.tilt ? RaceControls.TiltSteer(Input.acceleration.x) : ButtonSteer(), controlMode == ControlMode.tilt ? 0.3f : 0.7f);
        if (shift && speed < 120f) accelFwd = 1f;
    }

    void ReleaseControls()
    {
        accel = steer = 0f;
        shift = useNose = brake = false;
        if (blurScript != null) blurScript.enabled = false;
    }

    /// <summary>
    /// The keys and the game controller as the player bound them (the keys' throttle and steer ramp like
    /// the engine's "Vertical" and "Horizontal"; the pad's stick and triggers go through its own tuning),
    /// whichever is pushed further.
    /// </summary>
    void ReadKeyboardAndPad()
    {
        steer = crash ? 0f : Mathf.MoveTowards(steer, RaceControls.Steer(), 0.1f);
        accel = RaceControls.Ride();
        brake = RaceControls.Held(RaceAction.RearBrake);
        shift = RaceControls.Held(RaceAction.Wheelie);
        useNose = RaceControls.Held(RaceAction.Nitro);
    }

    /// The on-screen pedals and buttons take over the keys while a finger (or the mouse) holds one.
    static bool OnScreenControlHeld()
    {
        foreach (var button in VirtualButtons)
            if (VirtualInput.GetButton(button)) return true;
        return VirtualInput.GetButton("Brake");
    }

    void ReadButtons(float steerTarget, float steerRate)
    {
        bool back = VirtualInput.GetButton("RaceBack");
        accelFwd = VirtualInput.GetButton("Race") ? 1f : 0f;
        accelBack = back ? -1f : 0f;
        accel = back ? -1f : accelFwd;
        shift = VirtualInput.GetButton("Shift");
        useNose = VirtualInput.GetButton("Nose");
        steer = Mathf.MoveTowards(steer, steerTarget, steerRate);
        brake = VirtualInput.GetButton("Brake");
    }

    static float ButtonSteer() => VirtualInput.GetButton("Left") ? -1f : VirtualInput.GetButton("Right") ? 1f : 0f;

    /// <summary>
    /// The driver steers as it would a racer, whose lock shrinks only to five sixths at top speed; this
    /// bike's lock shrinks with speed far more, so the steer is scaled to give the racer's angle, up to full lock.
    /// </summary>
    float DriverSteer()
    {
        float maxAngle = bikeSetting.maxSteerAngle;
        float lockHere = SteerAngle(1f, maxAngle, speed, maxAngle);
        float racerAngle = _driverSteer * Motorbike_Controller.SteerRange(maxAngle, speed, bikeSetting.LimitForwardSpeed);
        return Mathf.Clamp(racerAngle / Mathf.Max(lockHere, 0.01f), -1f, 1f);
    }

    /// <summary>
    /// A driver's brake works the rear brake while the bike rolls, as on the racers, so the front tyre
    /// keeps its grip for the bend; from a standstill it reverses. Its throttle is the accel value, and its nitro
    /// request fires only with the throttle open.
    /// </summary>
    void ReadDriver()
    {
        steer = Mathf.MoveTowards(steer, DriverSteer(), 0.1f);
        bool braking = _driverBrake > 0f;
        brake = braking && speed > 1f;
        accel = !braking ? Mathf.Clamp01(_driverMotor) : brake ? 0f : -Mathf.Clamp01(_driverBrake);
        shift = false;
        // As on the racers, nitro pushes only while the driver is on the throttle, never through its braking.
        useNose = _driverNitro && _driverMotor > 0f;
    }
}
