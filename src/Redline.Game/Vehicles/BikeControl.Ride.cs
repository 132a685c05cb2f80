using Redline.Engine;
using Redline.Engine.Physics;

namespace Redline.Game.Vehicles;

// The physics step: speed, controls, gears, wheels, engine and sound.
public sealed partial class BikeControl
{
    /// The top engine speed; a count past it drops to RevLimiterRPM.
    public const float MaxRPM = 5500f;
    public const float RevLimiterRPM = 5200f;
    /// Brake torque holding a driven wheel at the forward or backward speed limit.
    public const float LimiterBrakeTorque = 2000f;

    /// Engine efficiency per 250 rpm, from 0 rpm, that every bike starts with.
    public static readonly float[] DefaultEfficiencyTable =
        [0.6f, 0.65f, 0.7f, 0.75f, 0.8f, 0.85f, 0.9f, 1.0f, 1.0f, 0.95f, 0.8f, 0.7f, 0.6f, 0.5f, 0.45f, 0.4f, 0.36f, 0.33f, 0.3f, 0.2f, 0.1f, 0.05f];

    /// Engine efficiency per <see cref="efficiencyTableStep"/> rpm, from 0 rpm.
    [NonSerialized] public float[] efficiencyTable = (float[])DefaultEfficiencyTable.Clone();
    [NonSerialized] public float efficiencyTableStep = 250f;

    bool inNeutral => currentGear == 0 && NeutralGear;

    protected override void FixedUpdate()
    {
        var body = _body;
        if (body == null || wheels.Length == 0) return;
        float step = Time.fixedDeltaTime;
        speed = body.velocity.magnitude * SpeedFactor;
        HoldUpright(body, !crash);
        ReadControls();
        if (useNose && NosePower > 0f)
        {
            body.AddForce(transform.forward * forceToAdd, ForceMode.Acceleration);
            accel = 1f;
        }
        if (airDrag > 0f) body.AddForce(-body.velocity * airDrag, ForceMode.Acceleration);
        if (downforce > 0f && grounded && !crash) body.AddForce(-transform.up * (downforce * body.velocity.magnitude));
        UpdateBrakeLights();
        if (bikeSetting.automaticGear) ShiftAutomatically();
        DecideReverse();
        wantedRPM = accel * MaxRPM * 0.1f + wantedRPM * 0.9f;

        float driveSum = 0f;
        int driveSamples = 0;
        foreach (var wheel in wheels)
        {
            if (wheel.drive)
            {
                driveSum += DriveSample(wheel);
                driveSamples++;
            }
            RideWheel(body, wheel, step);
        }
        if (RaceIsRacing())
        {
            StepWheelie(step);
            StepNitro(step);
            Tow(body);
        }
        UpdateGroundContact(body);
        ReportDrift(wheels[^1]);
        float torque = RunEngine(driveSamples > 0 ? driveSum / driveSamples : 0f);
        foreach (var wheel in wheels) Drive(wheel, torque);
        UpdateEngineSound();
    }

    void Tow(Rigidbody body)
    {
        // The ray is dear: only a fast bike on the throttle looks for a racer to tow it.
        if (!enableSlipstream || crash || accel <= 0f || body.velocity.magnitude * 3.6f <= RacerTow.MinSpeedKph) return;
        if (RacerTow.RacerAhead(transform, slipstreamRayHeight, slipstreamRayLength)) body.AddForce(transform.forward * slipstreamStrength, ForceMode.Acceleration);
    }

    // Upright: roll frozen, centre of mass low; crashed: free to tumble about the body's origin.
    void HoldUpright(Rigidbody body, bool upright)
    {
        body.constraints = upright ? body.constraints | RigidbodyConstraints.FreezeRotationZ : body.constraints & ~RigidbodyConstraints.FreezeRotationZ;
        body.centerOfMass = upright ? bikeSetting.shiftCentre : Vector3.zero;
    }

    void UpdateBrakeLights()
    {
        float target = accel < 0f || speed < 1f ? 8f : 0f;
        foreach (var light in bikeLights.brakeLights)
            if (light != null) light.intensity = Mathf.LerpUnclamped(light.intensity, target, 0.1f);
    }

    void ShiftAutomatically()
    {
        if (currentGear == 0 && accel > 0f && speed < 5f) ShiftUp();
        else if (currentGear == 1 && accel < 0f && speed < 1f) ShiftDown();
        else if (motorRPM > bikeSetting.shiftUpRPM && accel > 0f && speed > 10f && !brake) ShiftUp();
        else if (motorRPM < bikeSetting.shiftDownRPM && currentGear >= 2) ShiftDown();
    }

    // In reverse the throttle pushes backwards; the down control then drives the bike back.
    void DecideReverse()
    {
        if (speed < 1f) Backward = true;
        if (currentGear == 0 && Backward)
        {
            if (speed < bikeSetting.gears[0] * -10f) accel = -accel;
        }
        else Backward = false;
    }

    float DriveSample(WheelComponent wheel)
    {
        if (inNeutral) return bikeSetting.idleRPM * 2f * accel;
        if (brake && currentGear <= 1) return accel * bikeSetting.idleRPM;
        return wheel.collider.rpm;
    }

    /// Smoothed engine speed from the drive speed, with the rev limiter; returns the gear's torque.
    float RunEngine(float driveSpeed)
    {
        var gears = bikeSetting.gears;
        if (currentGear < 0 || currentGear >= gears.Count) return 0f;
        motorRPM = NextMotorRPM(motorRPM, driveSpeed, gears[currentGear]);
        return gears[currentGear] * curTorque * Efficiency(motorRPM, efficiencyTable, efficiencyTableStep);
    }

    public static float NextMotorRPM(float motorRPM, float driveSpeed, float ratio)
    {
        float next = motorRPM * 0.95f + Mathf.Abs(driveSpeed * ratio) * 0.02f;
        return next > MaxRPM ? RevLimiterRPM : next;
    }

    public static float Efficiency(float rpm, float[] table, float step) =>
        table[Mathf.Clamp(Mathf.FloorToInt(rpm / step), 0, table.Length - 1)];

    void Drive(WheelComponent wheel, float torque)
    {
        var collider = wheel.collider;
        if (wheel.drive)
        {
            bool noTorque = Mathf.Abs(wantedRPM) < Mathf.Abs(collider.rpm) || brake || accel == 0f || inNeutral;
            if (noTorque) collider.motorTorque = 0f;
            else if (currentGear > 0 ? speed >= bikeSetting.LimitForwardSpeed : speed >= bikeSetting.LimitBackwardSpeed)
            {
                collider.motorTorque = 0f;
                collider.brakeTorque = AntiLock(collider, LimiterBrakeTorque, BrakeGripShare);
            }
            else collider.motorTorque = TractionControl(collider, torque + 0.9f * collider.motorTorque);
        }
        collider.steerAngle = SteerAngle(steer, wheel.maxSteer, speed, bikeSetting.maxSteerAngle);
    }

    /// Less lock as the bike gets faster: full lock up to maxSteerAngle speed units.
    public static float SteerAngle(float steer, float maxSteer, float speed, float maxSteerAngle) =>
        steer * maxSteer / Mathf.Clamp(speed / maxSteerAngle, 1f, maxSteerAngle);
}
