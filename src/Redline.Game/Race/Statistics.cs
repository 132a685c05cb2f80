using Redline.Engine;
using Redline.Engine.Physics;

namespace Redline.Game.Race;

/// <summary>
/// A racer's race record: the route nodes it passed, laps, lap and total clocks, best lap, wrong way,
/// fall-over respawns and its finish. The HUD shows these fields; <see cref="rank"/> is written by the ranking.
/// </summary>
public sealed partial class Statistics : Behaviour
{
    public const string PlayerTag = "Player";

    /// <summary>Name and vehicle name shown for a racer.</summary>
    [Serializable]
    public sealed class RacerDetails
    {
        public string racerName = "";
        public string vehicleName = "";
    }

    public RacerDetails racerDetails = new();
    [NonSerialized] public int rank;
    [NonSerialized] public int lap;
    [NonSerialized] public int checkpoint;
    [NonSerialized] public string prevLapTime = "";
    [NonSerialized] public string bestLapTime = "";
    [NonSerialized] public float lapTimeCounter;
    [NonSerialized] public float totalTimeCounter;
    [NonSerialized] public float prevLapCounter;
    [NonSerialized] public float bestLapCounter;
    /// <summary>How close the look-ahead target must come to a route node to register it, metres.</summary>
    public float registerDistance = 10;
    [NonSerialized] public float reviveTimer;
    [NonSerialized] public float wrongwayTimer;
    [NonSerialized] public GameObject? lastPassedNode;
    [NonSerialized] public Transform? target;
    [NonSerialized] public int currentNodeNumber;
    [NonSerialized] public List<GameObject> path = new();
    [NonSerialized] public List<bool> passednodes = new();
    [NonSerialized] public List<GameObject> checkpoints = new();
    [NonSerialized] public List<bool> passedcheckpoints = new();
    [NonSerialized] public bool finishedRace;
    [NonSerialized] public bool knockedOut;
    [NonSerialized] public bool goingWrongway;
    [NonSerialized] public bool passedAllNodes;
    [NonSerialized] public bool infiniteLaps;
    [NonSerialized] public float speedRecord;

    [NonSerialized] private TimeText _lapText;
    [NonSerialized] private TimeText _totalText;
    [NonSerialized] private Rigidbody? _rigidbody;

    /// <summary>The lap clock as text.</summary>
    public string currentLapTime => _lapText.Of(lapTimeCounter);

    /// <summary>The total clock as text.</summary>
    public string totalRaceTime => _totalText.Of(totalTimeCounter);

    public bool isPlayer => CompareTag(PlayerTag);

    protected override void Start()
    {
        RaceManager? race = RaceManager.instance;
        if (race is null)
        {
            enabled = false;
            return;
        }
        _rigidbody = GetComponent<Rigidbody>();
        FindPath(race);
        FindCheckpoints(race);
        Initialize(race);
    }

    /// <summary>The route nodes of the race controller's path, none passed yet; the respawn point is node 0.</summary>
    public void FindPath()
    {
        if (RaceManager.instance is { } race) FindPath(race);
    }

    /// <summary>The checkpoints this racer collects in the race's type, none passed yet.</summary>
    public void FindCheckpoints()
    {
        if (RaceManager.instance is { } race) FindCheckpoints(race);
    }

    /// <summary>Lap 1 and the lap clock's starting value for the race's type.</summary>
    public void Initialize()
    {
        if (RaceManager.instance is { } race) Initialize(race);
    }

    private void FindPath(RaceManager race)
    {
        path = Descendants.Of(race.pathContainer);
        passednodes = new List<bool>(new bool[path.Count]);
        lastPassedNode = path.Count > 0 ? path[0] : null;
    }

    private void FindCheckpoints(RaceManager race)
    {
        checkpoints.Clear();
        CheckpointType? collected = race._raceType switch
        {
            RaceType.SpeedTrap => CheckpointType.Speedtrap,
            RaceType.Checkpoints => CheckpointType.TimeCheckpoint,
            _ => null,
        };
        if (collected is not null && race.checkpointContainer is not null)
        {
            foreach (Checkpoint volume in race.checkpointContainer.GetComponentsInChildren<Checkpoint>(includeInactive: true))
            {
                if (volume.checkpointType == collected) checkpoints.Add(volume.gameObject);
            }
        }
        passedcheckpoints = new List<bool>(new bool[checkpoints.Count]);
    }

    private void Initialize(RaceManager race)
    {
        lap = 1;
        switch (race._raceType)
        {
            case RaceType.Elimination:
                lapTimeCounter = race.eliminationTime;
                break;
            case RaceType.Checkpoints:
                lapTimeCounter = race.initialCheckpointTime;
                break;
            case RaceType.Drift when race.timeLimit:
                lapTimeCounter = race.driftTimeLimit;
                break;
            case RaceType.TimeTrial:
                infiniteLaps = true;
                break;
        }
    }

    protected override void Update()
    {
        RaceManager? race = RaceManager.instance;
        if (target is null || race is null) return;
        RegisterNodes();
        CalculateRaceTimes(race);
        CheckForWrongway();
        CheckForRespawn(race);
        if (race.finishOnKeyC && Input.GetKeyDown(KeyCode.C)) FinishRace();
    }

    /// <summary>Registers the next route node once the look-ahead target comes within reach; one node a frame, in order.</summary>
    private void RegisterNodes()
    {
        if (path.Count == 0) return;
        int k = currentNodeNumber;
        if (Vector3.Distance(target!.position, path[k].transform.position) <= registerDistance)
        {
            passednodes[k] = true;
            currentNodeNumber++;
            lastPassedNode = path[k == 0 ? path.Count - 1 : k - 1];
        }
        passedAllNodes = passednodes[^1];
        if (currentNodeNumber >= path.Count) currentNodeNumber = 0;
    }

    /// <summary>The lap and total clocks, running once the racers are released until this racer is out.</summary>
    public void CalculateRaceTimes() => CalculateRaceTimes(RaceManager.instance);

    private void CalculateRaceTimes(RaceManager? race)
    {
        if (race is null || !race.raceStarted || finishedRace || knockedOut) return;
        float dt = Time.deltaTime;
        if (race.timerType == TimerType.CountUp)
        {
            lapTimeCounter += dt;
        }
        else
        {
            lapTimeCounter -= dt;
            if (lapTimeCounter <= 0) TimeRanOut(race);
        }
        totalTimeCounter += dt;
    }

    private void TimeRanOut(RaceManager race)
    {
        switch (race._raceType)
        {
            case RaceType.Checkpoints:
                knockedOut = true;
                race.KnockoutRacer(this);
                break;
            case RaceType.Drift:
                FinishRace();
                break;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        GameObject volume = other.gameObject;
        if ((volume.CompareTag("FinishLine") || volume.CompareTag("Finish")) && passedAllNodes) NewLap();
        int index = checkpoints.IndexOf(volume);
        if (index < 0 || passedcheckpoints[index]) return;
        passedcheckpoints[index] = true;
        if (volume.GetComponent<Checkpoint>() is { } booked) RegisterCheckpoint(booked.checkpointType, booked.timeToAdd);
    }
}
