using System.Globalization;
using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Game.Hud;
using Redline.Game.Vehicles;

namespace Redline.Game.Race;

/// <summary>
/// Drift scoring: points while the vehicle slides at speed, a multiplier that grows with the drift's length,
/// banked after a pause without drifting and lost on a hard hit. The vehicle controller sets <see cref="drifting"/>.
/// </summary>
public sealed class DriftPointController : Behaviour
{
    public const float PointsPerSecond = 500;
    public const float MetresPerSecondToMph = 2.237f;
    public const string DriftFailedText = "Drift Failed!";

    [NonSerialized] public Statistics? stats;
    /// <summary>The vehicle's controller, when it has one. No bike of this game reports a penalty surface, so it never holds the scoring back.</summary>
    [NonSerialized] public IBikeControls? controller;
    [NonSerialized] public Rigidbody? rigid;
    /// <summary>Set every physics step by the vehicle controller while its wheels slide sideways.</summary>
    [NonSerialized] public bool drifting;
    /// <summary>Miles per hour below which drifting does not score.</summary>
    public float minDriftSpeed = 10;
    /// <summary>Seconds without drifting after which a drift is banked.</summary>
    public float driftSuccessTime = 3;
    /// <summary>Seconds of drift per multiplier step.</summary>
    public float multiplyRate = 5;
    public int maxMultiply = 10;
    [NonSerialized] public int driftMultiplier = 1;
    [NonSerialized] public float lastMultiply = 5;
    [NonSerialized] public float totalDriftPoints;
    [NonSerialized] public float currentDriftPoints;
    [NonSerialized] public float currentDriftTime;
    [NonSerialized] public float bestDrift;
    [NonSerialized] public float longestDrift;
    [NonSerialized] public float driftSuccessCounter;
    [NonSerialized] public float lastcrash;
    [NonSerialized] public bool countedLastDrift;
    [NonSerialized] public bool countedFinalDrift;

    /// <summary>The racer motorbike controller never feeds the scoring: on such a vehicle the scorer stays off.</summary>
    protected override void OnEnable()
    {
        if (GetComponent<Motorbike_Controller>() is not null) enabled = false;
    }

    protected override void Start()
    {
        controller = GetComponent<IBikeControls>();
        stats = GetComponent<Statistics>();
        rigid = GetComponent<Rigidbody>();
        countedLastDrift = true;
        driftMultiplier = 1;
        lastMultiply = multiplyRate;
    }

    protected override void Update()
    {
        if (RaceManager.instance is not { _raceState: RaceState.Racing }) return;
        float dt = Time.deltaTime;
        float speed = (rigid is null ? 0 : rigid.velocity.magnitude) * MetresPerSecondToMph;
        if (drifting && speed > minDriftSpeed && stats is not { goingWrongway: true })
        {
            countedLastDrift = false;
            currentDriftPoints += dt * PointsPerSecond;
            currentDriftTime += dt;
            driftSuccessCounter = 0;
            CountDriftMultiplier();
        }
        else if (driftSuccessCounter >= driftSuccessTime)
        {
            if (countedLastDrift) return;
            countedLastDrift = true;
            SuccessfulDrift();
        }
        else
        {
            driftSuccessCounter += dt;
        }

        if (stats is { finishedRace: true } && currentDriftPoints > 0 && !countedFinalDrift)
        {
            countedFinalDrift = true;
            SuccessfulDrift();
        }
    }

    public void CountDriftMultiplier()
    {
        if (driftMultiplier >= maxMultiply || currentDriftTime <= lastMultiply) return;
        driftMultiplier++;
        lastMultiply += multiplyRate;
    }

    /// <summary>Banks the running drift at its multiplier.</summary>
    public void SuccessfulDrift()
    {
        if (currentDriftPoints <= 0) return;
        longestDrift = Math.Max(longestDrift, currentDriftTime);
        float score = currentDriftPoints * driftMultiplier;
        bestDrift = Math.Max(bestDrift, score);
        RaceUI.instance?.ShowDriftRaceInfo("+ " + score.ToString("N0", CultureInfo.InvariantCulture), Color.green);
        totalDriftPoints += driftMultiplier * (int)currentDriftPoints;
        ResetDrift();
    }

    /// <summary>Throws the running drift away.</summary>
    public void FailedDrift()
    {
        RaceUI.instance?.ShowDriftRaceInfo(DriftFailedText, Color.red);
        ResetDrift();
    }

    private void ResetDrift()
    {
        driftMultiplier = 1;
        currentDriftPoints = 0;
        currentDriftTime = 0;
        lastMultiply = multiplyRate;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Time.time <= lastcrash) return;
        lastcrash = Time.time + 1;
        if (currentDriftTime > 0 && collision.relativeVelocity.magnitude >= 5) FailedDrift();
    }
}
