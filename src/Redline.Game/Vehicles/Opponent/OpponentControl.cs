using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Game.Race;
using Random = Redline.Engine.Random;

namespace Redline.Game.Vehicles;

/// <summary>
/// Drives a computer-controlled racer: steers toward the route's look-ahead target, sets a speed
/// target from the bends ahead, its own spin and brake zones, avoids and overtakes other racers,
/// reverses when stuck and asks for a respawn when stuck for long. It drives a racer bike or, handed the
/// player's bike, the player's <see cref="BikeControl"/>, through <see cref="IBikeControls"/>.
/// </summary>
public sealed partial class OpponentControl : Behaviour, IBikeDriver
{
    public AiDifficulty difficulty = AiDifficulty.Meduim;
    public float accelerationSensitivity = 1f;
    public float brakeSensitivity = 1f;
    public float accelerationWander = 0.1f;
    public float accelerationFluctationRate = 0.5f;
    public float steerSensitivity = 0.01f;
    public float avoidanceSensitivity = 0.1f;
    public float maxWanderDistance = 3f;
    public float wanderRate = 0.1f;
    public float cautionSpeed = 0.3f;
    public float cautionAngle = 45f;
    public float cautionAmount = 30f;
    public float overtakeStrength = 1.5f;
    public float maxOvertakeTime = 5f;
    public float nitroProbability = 0.5f;
    public bool randomBehaviour = true;
    public float forwardDistance = 18f;
    public float forwardLateralDistance = 1.5f;
    public float sidewayDistance = 2.5f;
    public float angleDistance = 8f;
    public float sensorHeight;
    public float respawnTime = 10f;
    public float brakeSpeed = 50f;

    [NonSerialized] public AiState aiState = AiState.FollowingPath;
    [NonSerialized] public Statistics? stats;
    [NonSerialized] public IBikeControls? bike_controller;
    [NonSerialized] public Transform? target;
    [NonSerialized] public GameObject? overtakeTarget;
    [NonSerialized] public Vector3 offsetTargetPos;
    [NonSerialized] public Vector3 steerVector;
    [NonSerialized] public float targetAngle;
    [NonSerialized] public float newSteer;
    [NonSerialized] public float avoidanceSteer;
    [NonSerialized] public float avoidOffset;
    [NonSerialized] public float randomValue;
    [NonSerialized] public float requiredSpeed;
    [NonSerialized] public float aproachingAngle;
    [NonSerialized] public float spinningAngle;
    [NonSerialized] public float cautionRequired;
    [NonSerialized] public float throttleSensitvity;
    [NonSerialized] public float throttle;
    [NonSerialized] public float stuckTimer;
    [NonSerialized] public float reverseTimer;
    [NonSerialized] public float topSpeed;
    [NonSerialized] public float currentSpeed;
    [NonSerialized] public float overtakeCounter;
    [NonSerialized] public bool overtakeNow;
    [NonSerialized] public bool reverse;
    [NonSerialized] public bool somethingFront;
    [NonSerialized] public bool somethingLeft;
    [NonSerialized] public bool somethingRight;
    [NonSerialized] public bool brakezone;
    /// <summary>How near the bike's limit the driver rides; set with the difficulty preset.</summary>
    [NonSerialized] public DriverSkill skill = DriverSkill.Average;

    [NonSerialized] private Rigidbody? _body;

    protected override void Awake()
    {
        stats = GetComponent<Statistics>();
        bike_controller = GetComponent<IBikeControls>();
        _body = GetComponent<Rigidbody>();
        randomValue = Random.value * 100f;
    }

    protected override void Start()
    {
        SetDifficulty(difficulty);
        if (randomBehaviour)
        {
            wanderRate = Random.Range(0.01f, 0.25f);
            accelerationFluctationRate = Random.Range(0.1f, 1f);
        }
        InvokeRepeating(nameof(ScanSurroundings), 1f, 0.1f);
    }

    /// <summary>Applies a skill preset; <see cref="AiDifficulty.Custom"/> keeps every setting, the stored preset included.</summary>
    public void SetDifficulty(AiDifficulty preset)
    {
        switch (preset)
        {
            case AiDifficulty.Easy:
                ApplyPreset(preset, 0.5f, Random.Range(0.5f, 0.75f), Random.Range(0f, 0.25f));
                break;
            case AiDifficulty.Meduim:
                ApplyPreset(preset, 0.8f, Random.Range(0.1f, 0.25f), Random.Range(0.25f, 0.75f));
                break;
            case AiDifficulty.Hard:
                ApplyPreset(preset, 1f, 0f, Random.Range(0.5f, 1f));
                break;
        }
    }

    private void ApplyPreset(AiDifficulty preset, float sensitivity, float wander, float nitro)
    {
        difficulty = preset;
        accelerationSensitivity = sensitivity;
        brakeSensitivity = sensitivity;
        accelerationWander = wander;
        nitroProbability = nitro;
        skill = DriverSkill.Of(preset);
    }

    public void EndOvertake()
    {
        aiState = AiState.FollowingPath;
        overtakeCounter = 0f;
    }

    /// <summary>Asks the race to put this racer back on the route at the node behind the last one it registered.</summary>
    public void RespawnRacer()
    {
        stuckTimer = 0f;
        if (RaceManager.instance is { } race && stats?.lastPassedNode is { } node) race.RespawnRacer(gameObject, node.transform, 3f);
    }

    public float PositionDifference(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}
