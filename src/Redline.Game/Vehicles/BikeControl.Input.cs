using Redline.Engine;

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
        else if (controlMode == ControlMode.simple) ReadKeyboard();
        else ReadButtons(controlMode == ControlMode.tilt ? Input.acceleration.x : ButtonSteer(), controlMode == ControlMode.tilt ? 0.3f : 0.7f);
        if (shift && speed < 120f) accelFwd = 1f;
    }

    void ReleaseControls()
    {
        accel = steer = 0f;
        shift = useNose = brake = false;
        if (blurScript != null) blurScript.enabled = false;
    }

    void ReadKeyboard()
    {
        steer = crash ? 0f : Mathf.MoveTowards(steer, Input.GetAxis("Horizontal"), 0.1f);
        accel = Input.GetAxis("Vertical");
        brake = Input.GetButton("Jump");
        shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        useNose = Input.GetKey(KeyCode.N);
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

    /// A driver's throttle and brake become one accel value: braking, and reversing from a standstill.
    void ReadDriver()
    {
        steer = Mathf.MoveTowards(steer, Mathf.Clamp(_driverSteer, -1f, 1f), 0.1f);
        accel = _driverBrake > 0f ? -Mathf.Clamp01(_driverBrake) : Mathf.Clamp01(_driverMotor);
        brake = shift = false;
        useNose = _driverNitro;
    }
}
