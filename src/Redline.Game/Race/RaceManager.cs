using System.Globalization;
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;
using Redline.Game.Ads;
using Redline.Game.Framework;
using Redline.Game.Hud;
using Redline.Game.Vehicles;

namespace Redline.Game.Race;

/// <summary>
/// The race controller of a race scene: its settings, the race state and the one operation that changes it,
/// spawning, the countdown, pause, knock-outs and the end of the player's race (one partial file per concern).
/// </summary>
public sealed partial class RaceManager : Behaviour
{
    public static RaceManager? instance
    {
        get => RunScoped<RaceManager>.value;
        private set => RunScoped<RaceManager>.value = value;
    }

    /// <summary>Handed to every opponent driver at spawn.</summary>
    public AiDifficulty aiDifficulty = AiDifficulty.Custom;
    public RaceType _raceType = RaceType.Circuit;
    [NonSerialized] public RaceState _raceState = RaceState.StartingGrid;
    public PlayerSpawnPosition _playerSpawnPosition = PlayerSpawnPosition.Randomized;
    public AISpawnType _aiSpawnType = AISpawnType.Randomized;
    [NonSerialized] public TimerType timerType = TimerType.CountUp;
    public int totalLaps = 3;
    public int totalRacers = 4;
    public int playerStartRank = 4;
    public int countdownFrom = 3;
    [NonSerialized] public int currentCountdownTime;
    public float countdownDelay = 3;
    /// <summary>Its configured value is the lead-in to the first number; later steps restart it at 1.</summary>
    public float countdownTimer = 0.18f;
    public float initialCheckpointTime = 10;
    public float driftTimeLimit = 60;
    public float eliminationTime = 30;
    [NonSerialized] public float eliminationCounter;
    public float ghostAlpha = 0.3f;
    public float goldDriftPoints = 10000;
    public float silverDriftPoints = 5000;
    public float bronzeDriftPoints = 1000;
    public GameObject? pathContainer;
    public GameObject? spawnpointContainer;
    public GameObject? checkpointContainer;
    public GameObject? timeTrialStartPoint;
    public GameObject? playerCar;
    public GameObject? playerPointer;
    public GameObject? opponentPointer;
    public GameObject? racerName;
    [NonSerialized] public GameObject? activeGhostCar;
    public List<GameObject> opponentCars = new();
    [NonSerialized] public List<GameObject> spawnpoints = new();
    public List<RaceRewards> raceRewards = new();
    [NonSerialized] public List<string> opponentNamesList = new();
    [NonSerialized] public List<Statistics> eliminationList = new();
    [NonSerialized] public TextAsset? opponentNames;
    public string playerName = "You";
    public Shader? ghostShader;
    public Material? ghostMaterial;
    [NonSerialized] public bool startCountdown;
    public bool continueAfterFinish = true;
    public bool showRacerNames = true;
    public bool showRacerPointers = true;
    public bool showRaceInfoMessages = true;
    public bool forceWrongwayRespawn;
    [NonSerialized] public bool raceStarted;
    [NonSerialized] public bool raceCompleted;
    public bool loadRacePreferences;
    public bool allowDuplicateRacers;
    public bool assignAiRacerNames = true;
    public bool assignPlayerName = true;
    public bool enableGhostVehicle = true;
    public bool useGhostMaterial;
    public bool enableReplay = true;
    public bool autoStartReplay;
    public bool showStartingGrid;
    public bool timeTrialAutoDrive = true;
    public bool timeLimit;
    /// <summary>
    /// The C key finishes every racer at once, a shortcut for trying out the end of a race. The game's own race
    /// scenes switch it off: there C is the camera key, and changing the view must not end the race.
    /// </summary>
    public bool finishOnKeyC = true;
    [NonSerialized] public GameObject? player;

    public GameObject? GetSpawnedPlayer => player;

    protected override void Awake()
    {
        instance = this;
        if (!loadRacePreferences) return;
        DataLoader? loader = FindObjectOfType<DataLoader>();
        if (loader is null)
        {
            Log.Warning("Add a DataLoader component to your scene to load race preferences!");
            return;
        }
        loader.LoadRacePreferences();
    }

    protected override void Start()
    {
        FindSceneReferences();
        ApplyRaceTypeRules();
        PrepareRouteNodes();
        SpawnRacers();
        AnalyticsManager.Event("gameplay_started", "gameplay_started", "started");
        AnalyticsManager.TrackEvent("level_started_", "started");
    }

    protected override void Update()
    {
        if (_raceType == RaceType.Elimination) CalculateEliminationTime();
    }

    /// <summary>Stores the state and has the HUD show its panels; every other component polls the state.</summary>
    public void SwitchRaceState(RaceState state)
    {
        _raceState = state;
        RaceUI.instance?.UpdateUIPanels();
    }

    /// <summary>minutes:seconds:hundredths, two digits each; minutes are not wrapped at 60.</summary>
    public static string FormatTime(float time)
    {
        Span<char> text = stackalloc char[TimeCharacters];
        return new string(text[..FormatTime(time, text)]);
    }

    /// <summary>
    /// <see cref="FormatTime(float)"/> reached through the controller, as <c>RaceManager.instance.FormatTime(t)</c>
    /// (a call through an instance only sees instance members).
    /// </summary>
    public string FormatTime(double time) => FormatTime((float)time);

    /// <summary>Room enough for any time <see cref="FormatTime(float, Span{char})"/> writes.</summary>
    public const int TimeCharacters = 32;

    /// <summary>The same text written into <paramref name="destination"/>, without a string; returns the characters written.</summary>
    public static int FormatTime(float time, Span<char> destination)
    {
        int minutes = Mathf.FloorToInt(time / 60f);
        int seconds = (int)time % 60;
        int hundredths = (int)(time * 100) % 100;
        int length = TwoDigits(minutes, destination);
        destination[length++] = ':';
        length += TwoDigits(seconds, destination[length..]);
        destination[length++] = ':';
        return length + TwoDigits(hundredths, destination[length..]);
    }

    private static int TwoDigits(int value, Span<char> destination)
    {
        value.TryFormat(destination, out int written, "00", CultureInfo.InvariantCulture);
        return written;
    }

    /// <summary>Puts every descendant of the racer (not its root) into the named layer.</summary>
    public void ChangeLayer(GameObject racer, string layerName)
    {
        int layer = LayerMask.NameToLayer(layerName);
        if (layer < 0)
        {
            Log.Error($"There is no layer named \"{layerName}\".");
            return;
        }
        SetLayerBelow(racer.transform, layer);
    }

    private static void SetLayerBelow(Transform node, int layer)
    {
        for (int k = 0; k < node.childCount; k++)
        {
            Transform child = node.GetChild(k);
            child.gameObject.layer = layer;
            SetLayerBelow(child, layer);
        }
    }

    /// <summary>Switches off the racer's player input and opponent driver and marks its record finished.</summary>
    public void DisableRacerInput(GameObject racer)
    {
        if (racer.GetComponent<PlayerControl>() is { } input) input.enabled = false;
        if (racer.GetComponent<OpponentControl>() is { } driver) driver.enabled = false;
        if (racer.GetComponent<Statistics>() is { } stats) stats.finishedRace = true;
    }

    /// <summary>Sets the wheelie gauge of the player's bike.</summary>
    public void SetPlayerNitro(float value)
    {
        if (player?.GetComponent<BikeControl>() is { } bike) bike.powerShift = value;
    }

    /// <summary>Marks every racer finished.</summary>
    public void allRacerFinished()
    {
        foreach (Statistics racer in FindObjectsOfType<Statistics>()) racer.finishedRace = true;
    }

    private void FindSceneReferences()
    {
        if (pathContainer is null) pathContainer = FindObjectOfType<WaypointCircuit>()?.gameObject;
        if (spawnpointContainer is null) spawnpointContainer = FindObjectOfType<SpawnpointContainer>()?.gameObject;
        if (checkpointContainer is null) checkpointContainer = FindObjectOfType<CheckpointContainer>()?.gameObject;
    }
}
