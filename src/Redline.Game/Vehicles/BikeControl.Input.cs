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
        else if (controlMode == ControlMode.simple) ReadButtonsWithKeys();
        else ReadButtons(controlMode == ControlMode.tilt ? RaceControls.TiltSteer(Input.acceleration.x) : ButtonSteer(0f), controlMode == ControlMode.tilt ? 0.3f : 0.7f);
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

    /// <summary>
    /// The mouse is a single finger: while it holds an on-screen button, the keys and the pad still give
    /// what it does not (steering while it holds the throttle, the throttle while it holds a steering button).
    /// </summary>
    void ReadButtonsWithKeys()
    {
        ReadButtons(ButtonSteer(RaceControls.Steer()), 0.7f);
        if (accel == 0f) accel = RaceControls.Ride();
        brake |= RaceControls.Held(RaceAction.RearBrake);
        shift |= RaceControls.Held(RaceAction.Wheelie);
        useNose |= RaceControls.Held(RaceAction.Nitro);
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

    static float ButtonSteer(float otherwise) => VirtualInput.GetButton("Left") ? -1f : VirtualInput.GetButton("Right") ? 1f : otherwise;

    /// <summary>
    /// The driver steers as it would a racer, asking for the racer's wheel angle. On a racer that angle turns the
    /// bike at once; on this bike the tyres must do it, and the same angle at speed asks far more of them than they
    /// hold. So the angle is read as the turn it asks for, held within what the front tyre grips, and the bars
    /// steer the bike into that turn and catch it when it turns faster.
    /// </summary>
    float DriverSteer()
    {
        float maxAngle = bikeSetting.maxSteerAngle;
        float lockHere = Mathf.Max(SteerAngle(1f, maxAngle, speed, maxAngle), 0.01f);
        float racerAngle = _driverSteer * Motorbike_Controller.SteerRange(maxAngle, speed, bikeSetting.LimitForwardSpeed);
        float forward = Vector3.Dot(_body!.velocity, transform.forward);
        if (forward < DriverTurnSpeed || _wheelBase <= 0f) return Mathf.Clamp(racerAngle / lockHere, -1f, 1f);
        float reach = CorneringGrip() / forward;
        float wantedTurn = Mathf.Clamp(forward * Mathf.Tan(racerAngle * Mathf.Deg2Rad) / _wheelBase, -reach, reach);
        float turn = Vector3.Dot(_body.angularVelocity, transform.up);
        float angle = Mathf.Atan(_wheelBase * wantedTurn / forward) + DriverTurnGain * (wantedTurn - turn);
        return Mathf.Clamp(angle * Mathf.Rad2Deg / lockHere, -1f, 1f);
    }

    /// <summary>The sideways acceleration (m/s²) the front tyre holds at the load both wheels carry now.</summary>
    float CorneringGrip()
    {
        var front = wheels[0].collider;
        var side = front.sidewaysFriction;
        float load = 0f;
        foreach (var wheel in wheels)
            if (wheel.collider.GetGroundHit(out var hit)) load += hit.force;
        return Mathf.Max(side.extremumValue, side.asymptoteValue) * side.stiffness * load / _body!.mass;
    }

    /// <summary>Below this forward speed (m/s) the driver's angle is given as it is.</summary>
    const float DriverTurnSpeed = 6f;
    /// <summary>Radians of steering per radian per second the bike turns short of (or past) the wanted turn.</summary>
    const float DriverTurnGain = 0.6f;

    /// <summary>
    /// A driver's brake is the down control: both brakes while the bike rolls, reverse from a standstill. Its
    /// throttle is the accel value, and its nitro request fires only with the throttle open.
    /// </summary>
    void ReadDriver()
    {
        steer = Mathf.MoveTowards(steer, DriverSteer(), 0.1f);
        accel = _driverBrake > 0f ? -Mathf.Clamp01(_driverBrake) : Mathf.Clamp01(_driverMotor);
        brake = false;
        shift = false;
        // As on the racers, nitro pushes only while the driver is on the throttle, never through its braking.
        useNose = _driverNitro && _driverMotor > 0f;
    }
}
