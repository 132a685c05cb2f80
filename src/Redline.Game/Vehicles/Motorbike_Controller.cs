/*
 * Holds the bike's settings and running state, and prepares both before the physics step uses
 * them. Awake looks for the body and both wheel colliders, sets up body, wheels, gear table, sound
 * and flames, and raises _ready last; a failed check leaves it false, and FixedUpdate then returns
 * at once. Inputs arrive through the public fields or through IBikeControls, which forwards to the
 * same fields, so both routes see one state.
 */
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;
using Redline.Game.Race;

namespace Redline.Game.Vehicles;

/// <summary>
/// Physics of a racing motorbike: turns throttle, brake, steer and nitro into rear-wheel torque,
/// a front steering angle, brake torque and body forces. The body never rolls; the look of leaning
/// comes from the <see cref="chassis"/> object, rolled into each turn.
/// </summary>
public sealed partial class Motorbike_Controller : Behaviour, IBikeControls
{
    public SpeedUnit _speedUnit = SpeedUnit.MPH;
    public GameObject? frontWheelTransform;
    public GameObject? rearWheelTransform;
    public WheelCollider? frontWheelCollider;
    public WheelCollider? rearWheelCollider;
    public float forwardSlipLimit = 0.4f;
    public float sidewaySlipLimit = 0.35f;
    public float engineTorque = 1000f;
    public float brakeTorque = 1000f;
    public float maxSteerAngle = 30f;
    /// <summary>
    /// With enableNitro on, each ridden step sets this to configuredTopSpeed or nitroTopSpeed, both
    /// fixed in Awake, so a value written later is lost.
    /// </summary>
    public float topSpeed = 150f;
    public float boost = 2000f;
    public float brakeForce = 8000f;
    public int numberOfGears = 6;
    public Vector3 centerOfMass;
    public float downforce = 100f;
    /// <summary>
    /// Degrees of lean per radian per second of turning, before maxLeanAngle cuts it off.
    /// </summary>
    public float leanAmount = 60f;
    public float maxLeanAngle = 40f;
    public float leanDamping = 2.5f;
    /// <summary>
    /// Share of a heading change passed on to the velocity: 0 leaves the travel direction alone, 1
    /// turns it by the full change.
    /// </summary>
    public float steerHelper = 0.5f;
    public float traction = 0.5f;
    public AudioSource? engineAudioSource;
    public AudioSource? nitroAudioSource;
    public AudioClip? engineSound;
    public AudioClip? nitroSound;
    public List<AudioClip> crashSounds = new();
    /// <summary>
    /// Gates the ride alone: speed cap, downforce and lean carry on without it. Awake clears it
    /// when a race manager exists.
    /// </summary>
    public bool controllable;
    public bool enableSlipstream;
    public bool enableNitro;
    public GameObject? chassis;
    public GameObject? handlebars;
    public GameObject? brakelightGroup;
    public float slipstreamRayHeight;
    public float slipstreamRayLength = 20f;
    public float slipstreamStrength = 2.5f;
    public float nitroStrength = 5f;
    public float nitroRegenerationRate = 0.1f;
    public float nitroDepletionRate = 0.25f;
    /// <summary>
    /// Tank level: use stops at 0 and refilling at 1.
    /// </summary>
    public float nitroCapacity = 1f;
    public float nitroAddedSpeed = 20f;
    public GameObject? nitroGroup;
    /// Share (0..1) of the grip lost on grass and dirt that this bike's tyres make up.
    public float offRoadSkill;

    [NonSerialized] public float motorInput;
    [NonSerialized] public float brakeInput;
    [NonSerialized] public float steerInput;
    [NonSerialized] public bool usingNitro;
    /// <summary>
    /// In the unit of _speedUnit, like topSpeed and speedLimit; divide by unitFactor before using
    /// it as a physics velocity.
    /// </summary>
    [NonSerialized] public float currentSpeed;
    [NonSerialized] public float currentSteerAngle;
    [NonSerialized] public int currentGear = 1;
    [NonSerialized] public float[] gearSpeeds = [];
    [NonSerialized] public Rigidbody? rigid;
    [NonSerialized] public float lean;
    [NonSerialized] public bool reversing;
    [NonSerialized] public float speedLimit;
    /// <summary>
    /// Velocity in the bike's own axes, z forward, as it stood at the end of the last physics step.
    /// </summary>
    [NonSerialized] public Vector3 velocityDir;
    [NonSerialized] public float currentRotation;
    [NonSerialized] public float configuredTopSpeed;
    [NonSerialized] public float nitroTopSpeed;
    /// <summary>
    /// The three wheel lists run in parallel, front at index 0 and rear at 1; a visual may be null.
    /// </summary>
    [NonSerialized] public List<GameObject?> wheeltransformList = new();
    [NonSerialized] public List<WheelCollider> wheelcolliderList = new();
    [NonSerialized] public List<Wheels> wheelsComponent = new();

    /// The unit factor from metres per second.
    float unitFactor => _speedUnit.Factor();

    /// True once the required parts were found at creation; without them nothing runs.
    [NonSerialized] bool _ready;
    [NonSerialized] DriftPointController? _drift;
    /// The front tyre's and the rear tyre's forward stiffness as set up, before the ground scales them.
    [NonSerialized] float _frontGrip = 1f, _frontSideGrip = 1f, _rearGrip = 1f;

    float IBikeControls.motorInput { get => motorInput; set => motorInput = value; }
    float IBikeControls.brakeInput { get => brakeInput; set => brakeInput = value; }
    float IBikeControls.steerInput { get => steerInput; set => steerInput = value; }
    bool IBikeControls.usingNitro { get => usingNitro; set => usingNitro = value; }
    bool IBikeControls.controllable { get => controllable; set => controllable = value; }
    float IBikeControls.currentSpeed => currentSpeed;
    float IBikeControls.topSpeed => topSpeed;
    GameObject? IBikeControls.chassis => chassis;

    protected override void Awake()
    {
        rigid = GetComponent<Rigidbody>();
        if (rigid == null || frontWheelCollider == null || rearWheelCollider == null)
        {
            Log.Error($"{name}: a motorbike needs a rigid body and front and rear wheel colliders");
            return;
        }
        SetUpBody(rigid);
        if (!SetUpWheels()) return;
        BuildGearTable();
        SetUpAudio();
        // Has to be stored before the first ridden step, because the nitro step overwrites
        // topSpeed and restores it from here.
        configuredTopSpeed = topSpeed;
        nitroTopSpeed = topSpeed + nitroAddedSpeed;
        speedLimit = topSpeed;
        brakelightGroup?.SetActive(false);
        SetUpNitroFlames();
        WaitForRaceStart();
        _ready = true;
    }

    // The race adds a drift scorer right after spawning, before the bike's first frame.
    protected override void Start() => _drift = GetComponent<DriftPointController>();

    void SetUpBody(Rigidbody body)
    {
        body.centerOfMass = centerOfMass;
        // Adding the flag keeps constraints already set on the body; freezing this axis stops the
        // physics from tipping the bike over.
        body.constraints |= RigidbodyConstraints.FreezeRotationZ;
        body.drag = 0.01f;
        body.angularDrag = 0f;
        // In radians per second, about 115 degrees; it also bounds the yaw rate from which Lean
        // works out its target.
        body.maxAngularVelocity = 2f;
    }

    bool SetUpWheels()
    {
        wheeltransformList.Clear();
        wheelcolliderList.Clear();
        wheelsComponent.Clear();
        foreach (var (visual, collider) in new[] { (frontWheelTransform, frontWheelCollider!), (rearWheelTransform, rearWheelCollider!) })
        {
            var wheels = collider.GetComponent<Wheels>();
            if (wheels == null)
            {
                Log.Error($"{name}: the wheel collider {collider.name} has no Wheels component");
                return false;
            }
            wheeltransformList.Add(visual);
            wheelcolliderList.Add(collider);
            wheelsComponent.Add(wheels);
        }
        // Runs only after both wheels passed the check above, so a missing Wheels component leaves
        // neither collider half configured.
        foreach (var wheels in wheelsComponent) wheels.SetupWheelCollider(150f, 60000f, 4500f);
        // Read after SetupWheelCollider, so the base grips include whatever that call does to the
        // friction.
        _frontGrip = frontWheelCollider!.forwardFriction.stiffness;
        _frontSideGrip = frontWheelCollider.sidewaysFriction.stiffness;
        _rearGrip = rearWheelCollider!.forwardFriction.stiffness;
        return true;
    }

    void BuildGearTable()
    {
        gearSpeeds = GearTable(topSpeed, numberOfGears);
        currentGear = 1;
    }

    /// Entry i is topSpeed × i / gears; the last is raised to topSpeed + 60, out of reach of the speed limiter.
    public static float[] GearTable(float topSpeed, int gears)
    {
        // A top speed of 150 with 6 gears gives 0, 25, 50, 75, 100 and 125, and the last entry
        // then becomes 210. At least two entries are made, since zero gears would leave no last
        // entry to raise.
        var table = new float[Math.Max(2, gears)];
        for (int i = 0; i < table.Length; i++) table[i] = topSpeed * i / table.Length;
        table[^1] = topSpeed + 60f;
        return table;
    }

    void SetUpAudio()
    {
        if (engineAudioSource != null)
        {
            LoopingPositional(engineAudioSource, engineSound);
            engineAudioSource.Play();
        }
        if (nitroAudioSource != null)
        {
            LoopingPositional(nitroAudioSource, nitroSound);
            // The loop waits for the nitro step to start it; after use that step fades it toward
            // silence without stopping it.
            nitroAudioSource.Stop();
        }
    }

    static void LoopingPositional(AudioSource source, AudioClip? clip)
    {
        source.clip = clip;
        source.loop = true;
        // Fully positional, so the sound fades with distance from the bike once the listener is
        // beyond minDistance.
        source.spatialBlend = 1f;
        source.minDistance = 3f;
    }

    // Flames come only from the single particles the nitro step emits.
    void SetUpNitroFlames()
    {
        if (nitroGroup == null) return;
        // The group stays active even while nitro is idle, so that EmitFlames can emit from its
        // children at any step.
        nitroGroup.SetActive(true);
        foreach (Transform child in nitroGroup.transform)
        {
            var emitter = child.GetComponent<ParticleSystem>();
            if (emitter == null) continue;
            var emission = emitter.emission;
            emission.enabled = false;
        }
    }
}
