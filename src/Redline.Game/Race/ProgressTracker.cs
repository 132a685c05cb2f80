using Redline.Engine;

namespace Redline.Game.Race;

/// <summary>
/// Follows a racer along the route: the distance travelled over all laps, a look-ahead target that the
/// racer's record and the opponent driver steer by, and the share of the race done.
/// </summary>
public sealed class ProgressTracker : Behaviour
{
    public const float RunningCompletionLimit = 99.99f;

    [NonSerialized] public WaypointCircuit? circuit;
    /// <summary>Fixed look-ahead of the target position, metres.</summary>
    public float lookAheadForTargetOffset = 20;
    /// <summary>Look-ahead of the target position per unit of speed, seconds.</summary>
    public float lookAheadForTargetFactor = 0.1f;
    /// <summary>Fixed look-ahead of the target's orientation, metres.</summary>
    public float lookAheadForSpeedOffset = 20;
    /// <summary>Look-ahead of the target's orientation per unit of speed, seconds.</summary>
    public float lookAheadForSpeedFactor = 0.5f;
    [NonSerialized] public Transform? target;
    [NonSerialized] public Statistics? _statistics;
    [NonSerialized] public float progressDistance;
    [NonSerialized] public float raceCompletion;
    [NonSerialized] public Vector3 lastPosition;
    [NonSerialized] public float speed;
    [NonSerialized] private RoutePoint _progressPoint;

    /// <summary>The route point at <see cref="progressDistance"/>.</summary>
    public RoutePoint progressPoint => _progressPoint;

    protected override void Start()
    {
        _statistics = GetComponent<Statistics>();
        target = new GameObject("pt").transform;
        if (_statistics is not null)
        {
            _statistics.target = target;
            target.gameObject.name = _statistics.racerDetails.racerName + " Progress Tracker";
        }
        circuit = RaceManager.instance?.pathContainer?.GetComponent<WaypointCircuit>();
    }

    protected override void OnDestroy()
    {
        if (target is not null) Destroy(target.gameObject);
    }

    protected override void Update()
    {
        RaceManager? race = RaceManager.instance;
        if (race is null || circuit is null || target is null) return;
        Vector3 position = transform.position;
        float dt = Time.deltaTime;
        if (dt > 0) speed = Mathf.Lerp(speed, (position - lastPosition).magnitude / dt, Mathf.Clamp01(dt));

        target.position = circuit.GetRoutePoint(progressDistance + lookAheadForTargetOffset + lookAheadForTargetFactor * speed).position;
        Vector3 heading = circuit.GetRoutePoint(progressDistance + lookAheadForSpeedOffset + lookAheadForSpeedFactor * speed).direction;
        if (heading != Vector3.zero) target.rotation = Quaternion.LookRotation(heading);

        _progressPoint = circuit.GetRoutePoint(progressDistance);
        Vector3 toPoint = _progressPoint.position - position;
        float ahead = Vector3.Dot(toPoint, _progressPoint.direction);
        if (ahead < 0) progressDistance += toPoint.magnitude * 0.5f;
        if (ahead > 5) progressDistance -= toPoint.magnitude * 0.5f;

        lastPosition = position;
        UpdateCompletion(race);
    }

    private void UpdateCompletion(RaceManager race)
    {
        if (_statistics is { finishedRace: true }) raceCompletion = 100;
        else if (_statistics is { knockedOut: true }) return;
        // The route runs a little longer than its straight-segment length: a racer still riding must never
        // reach the 100 % of the finishers, or it would be ranked ahead of them and finish in their place.
        else raceCompletion = Math.Min(progressDistance / (circuit!.Length * race.totalLaps) * 100, RunningCompletionLimit);
        raceCompletion = MathF.Round(raceCompletion, 2, MidpointRounding.ToEven);
    }
}
