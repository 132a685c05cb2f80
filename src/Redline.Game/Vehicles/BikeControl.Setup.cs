/*
 * Prepares the bike for its physics step: Awake finds the rigid body and builds a wheel collider
 * at each visual wheel, and Start later puts the controls to rest and looks up the optional blur
 * and drift components. BuildWheel makes each collider's holder, suspension and tyre curves, and
 * hands them on as a WheelComponent. If the rigid body or a wheel is missing, Awake logs it,
 * disables the component and stops there.
 */
using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Game.Cameras;
using Redline.Game.Race;

namespace Redline.Game.Vehicles;

// Building the wheel colliders at creation and resetting the controls when the bike first runs.
public sealed partial class BikeControl
{
    protected override void Awake()
    {
        // Without this, inNeutral would hold in gear 0 and cut the torque, so the automatic
        // gearbox could not drive in reverse.
        if (bikeSetting.automaticGear) NeutralGear = false;
        _body = GetComponent<Rigidbody>();
        if (_body == null)
        {
            Log.Error($"{name}: the player's bike needs a rigid body");
            enabled = false;
            return;
        }
        // Update applies the steering angle to this resting rotation each frame, so the angles do
        // not add up.
        if (bikeSetting.bikeSteer != null) SteerRotation = bikeSetting.bikeSteer.transform.localRotation;
        var connect = bikeWheels.wheels;
        if (connect.wheelFront == null || connect.wheelBack == null)
        {
            Log.Error($"{name}: the player's bike needs a front and a back wheel");
            enabled = false;
            return;
        }
        // The front wheel must come first: the handlebar and CorneringGrip read index 0, and drift
        // is measured on the last wheel.
        wheels =
        [
            BuildWheel(connect.wheelFront, connect.AxleFront, drive: false, bikeSetting.maxSteerAngle),
            BuildWheel(connect.wheelBack, connect.AxleBack, drive: true, 0f),
        ];
        // DriverSteer divides by this length; at zero it falls back to the plain angle.
        _wheelBase = Mathf.Abs(wheels[0].collider.transform.localPosition.z - wheels[1].collider.transform.localPosition.z);
        accelFwd = 0f;
        // While controllable is false, ReadControls releases the controls instead of reading them.
        if (controllable && RaceControllerExists()) controllable = false;
    }

    WheelComponent BuildWheel(GameObject visual, GameObject? axle, bool drive, float maxSteer)
    {
        // A copy of a bike already running (the time-trial ghost) brings its wheel holders along: reuse them.
        var holderName = visual.name + "WheelCollider";
        var holder = transform.Find(holderName)?.gameObject ?? new GameObject(holderName, transform);
        // The bike's rotation is used, not the visual wheel's, so a turned wheel model cannot tilt
        // the collider.
        holder.transform.SetPositionAndRotation(visual.transform.position, transform.rotation);
        var local = holder.transform.localPosition;
        // Zero x puts both wheels on the bike's centre line, whatever the model's offset.
        holder.transform.localPosition = new Vector3(0f, local.y, local.z);
        var collider = holder.GetComponent<WheelCollider>() ?? holder.AddComponent<WheelCollider>();
        var setting = bikeWheels.setting;
        collider.suspensionDistance = setting.Distance;
        var spring = collider.suspensionSpring;
        spring.spring = bikeSetting.springs;
        spring.damper = bikeSetting.dampers;
        collider.suspensionSpring = spring;
        collider.radius = setting.Radius;
        collider.mass = setting.Weight;
        // GripTorque measures slip against these peaks: once the wheel is rolling fast enough, a
        // forward slip of 0.5 is a quarter past 0.4 and halves the grip.
        collider.forwardFriction = Friction(collider.forwardFriction, asymptoteValue: 0.5f, extremumSlip: 0.4f, asymptoteSlip: 0.8f);
        collider.sidewaysFriction = Friction(collider.sidewaysFriction, asymptoteValue: 0.75f, extremumSlip: 0.2f, asymptoteSlip: 0.5f);
        return new WheelComponent
        {
            wheel = visual,
            axle = axle,
            collider = collider,
            startPos = axle != null ? axle.transform.localPosition : Vector3.zero,
            maxSteer = maxSteer,
            drive = drive,
            pos_y = axle != null ? axle.transform.localPosition.y : 0f,
            skidSound = holder.GetComponent<Engine.Audio.AudioSource>() ?? holder.AddComponent<Engine.Audio.AudioSource>(),
        };
    }

    WheelFrictionCurve Friction(WheelFrictionCurve curve, float asymptoteValue, float extremumSlip, float asymptoteSlip)
    {
        curve.asymptoteValue = asymptoteValue;
        curve.extremumSlip = extremumSlip;
        curve.asymptoteSlip = asymptoteSlip;
        curve.stiffness = bikeSetting.stiffness;
        return curve;
    }

    protected override void Start()
    {
        blurScript ??= FindObjectOfType<FastMotionBlur>();
        if (blurScript != null) blurScript.enabled = false;
        // A button still held from before would otherwise drive the bike in its first steps.
        foreach (var button in VirtualButtons) VirtualInput.SetButtonUp(button);
        useNose = false;
        accelFwd = accelBack = 0f;
        steer = 0f;
        tempTimetomaintain = speedMaintainTime;
        _drift = GetComponent<DriftPointController>();
    }

    static readonly string[] VirtualButtons = ["Race", "RaceBack", "Nose", "Right", "Left", "Shift"];
}
