using Redline.Engine;
using Redline.Engine.Physics;

namespace Redline.Game.Vehicles;

/// <summary>
/// The motorbike the player rides in a race: reads the player's controls (or, while an
/// <see cref="IBikeDriver"/> is on, the driver's inputs), runs the engine, gearbox, brakes, wheelie
/// and nitro gauges, sounds, brake lights and the visual lean of the body.
/// </summary>
public sealed partial class BikeControl : Behaviour, IBikeControls
{
    public BikeWheels bikeWheels = new();
    public BikeSetting bikeSetting = new();
    public BikeSounds bikeSounds = new();
    public BikeParticles bikeParticles = new();
    public BikeLights bikeLights = new();

    public ControlMode controlMode = ControlMode.simple;
    /// The player's input is read only while set; the template decides.
    public bool activeControl;
    /// Cleared at creation in a race scene; the race start sets it again.
    public bool controllable = true;

    [NonSerialized] public bool grounded = true;
    [NonSerialized] public bool crash;
    [NonSerialized] public float steer;
    [NonSerialized] public float steer2;
    [NonSerialized] public float MotorRotation;
    [NonSerialized] public float accel;
    [NonSerialized] public bool brake;
    [NonSerialized] public float slip = 1f;
    [NonSerialized] public bool Backward;
    [NonSerialized] public bool shift;
    [NonSerialized] public bool shiftmotor;
    [NonSerialized] public bool shifting;
    [NonSerialized] public bool useNose;
    [NonSerialized] public float curTorque = 100f;
    public float powerShift;
    public float NosePower = 100f;
    public float forceToAdd = 5f;
    [NonSerialized] public float flipRotate;
    [NonSerialized] public float speed;
    [NonSerialized] public float shiftDelay;
    [NonSerialized] public float Pitch;
    [NonSerialized] public float PitchDelay;
    [NonSerialized] public float shiftTime;
    [NonSerialized] public int currentGear;
    [NonSerialized] public bool NeutralGear = true;
    [NonSerialized] public float motorRPM;
    [NonSerialized] public float wantedRPM;
    [NonSerialized] public float w_rotate;
    [NonSerialized] public float Wheelie;
    [NonSerialized] public Quaternion deltaRotation1;
    [NonSerialized] public Quaternion deltaRotation2;
    [NonSerialized] public Quaternion deltaRotation3;
    public float nitroRewardSpeedLimit = 150f;
    public float speedMaintainTime = 5f;
    [NonSerialized] public bool isrewardgiven;
    [NonSerialized] public float accelFwd;
    [NonSerialized] public float accelBack;
    [NonSerialized] public float steerAmount;
    [NonSerialized] public float tempTimetomaintain;
    [NonSerialized] public WheelComponent[] wheels = [];
    [NonSerialized] public Behaviour? blurScript;
    [NonSerialized] public float yrotation;
    public float turnspee = 30f;
    /// Share (0..1) of the grip lost on grass and dirt that this bike's tyres make up.
    public float offRoadSkill;
    /// Air resistance, per second: the bike gathers speed less as it nears its top speed. A force of its
    /// own, as brake zones take over the body's linear drag.
    public float airDrag;
    /// Downward force per metre per second of speed while a wheel is on the ground, as the racers have: at
    /// speed the tyres are pressed harder into the road and grip more. 0 leaves the bike to its weight.
    public float downforce;
    /// The racers' tow behind another racer, on the player's bike too (see <see cref="RacerTow"/>).
    public bool enableSlipstream = true;
    public float slipstreamRayHeight = 0.8f;
    public float slipstreamRayLength = RacerTow.DefaultReach;
    public float slipstreamStrength = RacerTow.DefaultStrength;
    /// Sliding tyres leave skid marks and dust; a ghost leaves none.
    [NonSerialized] public bool marksGround = true;

    /// The speed unit of this bike: metres per second × 2.7.
    public const float SpeedFactor = 2.7f;

    [NonSerialized] Rigidbody? _body;
    /// The handlebar's local rotation at creation, which the front wheel's steer angle turns.
    [NonSerialized] public Quaternion SteerRotation = Quaternion.identity;
    /// Metres between the wheel colliders.
    [NonSerialized] float _wheelBase;

    // What a driver wrote through IBikeControls; obeyed only while a driver is on.
    [NonSerialized] float _driverMotor, _driverBrake, _driverSteer;
    [NonSerialized] bool _driverNitro;

    public Rigidbody? rigid => _body;

    float IBikeControls.motorInput { get => _driverMotor; set => _driverMotor = value; }
    float IBikeControls.brakeInput { get => _driverBrake; set => _driverBrake = value; }
    float IBikeControls.steerInput { get => _driverSteer; set => _driverSteer = value; }
    bool IBikeControls.usingNitro { get => _driverNitro; set => _driverNitro = value; }
    bool IBikeControls.controllable { get => controllable; set => controllable = value; }
    float IBikeControls.currentSpeed => speed;
    float IBikeControls.topSpeed => bikeSetting.LimitForwardSpeed;
    GameObject? IBikeControls.chassis => bikeSetting.MainBody;

    [NonSerialized] readonly List<IBikeDriver> _drivers = new(2);

    /// True while an enabled driver component on this object drives the bike (the template may carry a switched-off one too).
    public bool drivenByDriver
    {
        get
        {
            gameObject.GetComponents(_drivers);
            foreach (var driver in _drivers)
                if (driver.isActiveAndEnabled) return true;
            return false;
        }
    }

    /// Puts the idle clip into the idle engine source and starts the running engine sounds (at "GO!").
    public void soundswitcher()
    {
        var idle = bikeSounds.IdleEngine;
        if (idle != null)
        {
            idle.clip = bikeSounds.idleAudioclip;
            idle.mute = false;
            idle.Play();
        }
        bikeSounds.LowEngine?.gameObject.SetActive(true);
    }

    /// The nitro reward's count starts again.
    public void refillnitrotime() => tempTimetomaintain = speedMaintainTime;

    public void smoothturn(float amount)
    {
        if (speed > 50f && currentGear > 0) yrotation = Time.deltaTime * amount * turnspee;
    }

    public void smoothturnback() => yrotation = Mathf.Lerp(yrotation, 0f, 0.3f);
}
