using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Game.Hud;
using Redline.Game.Race;

namespace Redline.Game.Tests.Fixtures;

/// <summary>
/// A flat oval race scene: two 100 m straights joined by half circles of 40 m radius (about 451 m a lap),
/// 36 waypoints every 12.5 m, waypoint 0 and the finish volume tagged "FinishLine" halfway along the right
/// straight, eight grid slots in two lanes 20 to 38 m behind the line (far enough back for the look-ahead
/// target to reach waypoint 0 first), a time-trial start point, a checkpoint container, the race controller,
/// the ranking and a HUD with the labels the race writes. Racers are <see cref="OvalTestRacer"/> templates.
/// </summary>
public sealed class OvalTrackFixture
{
    public const string SceneName = "Oval";
    public const float Straight = 100, Radius = 40;
    public const int Waypoints = 36, GridSlots = 8;
    public static readonly float LapLength = 2 * Straight + 2 * MathF.PI * Radius;

    public RaceManager race = null!;
    public RankManager ranking = null!;
    public RaceUI hud = null!;
    public SoundManager sound = null!;
    public WaypointCircuit circuit = null!;
    public GameObject grid = null!;
    public GameObject finishLine = null!;
    public GameObject checkpoints = null!;
    public GameObject playerTemplate = null!;
    public List<GameObject> opponentTemplates = new();

    /// <summary>Registers the scene, builds it (letting <paramref name="configure"/> set it up before anything wakes) and loads it.</summary>
    public static OvalTrackFixture Load(HeadlessHost host, Action<OvalTrackFixture>? configure = null, int opponents = 7)
    {
        var fixture = new OvalTrackFixture();
        host.Register(SceneName, () =>
        {
            fixture.Build(opponents);
            configure?.Invoke(fixture);
        });
        host.LoadScene(SceneName);
        return fixture;
    }

    /// <summary>The point <paramref name="s"/> metres along the oval from the start line, heading +Z there.</summary>
    public static Vector3 PointAt(float s)
    {
        float half = Straight / 2, arc = MathF.PI * Radius;
        s = ((s % LapLength) + LapLength) % LapLength;
        if (s < half) return new Vector3(Radius, 0, s);
        if ((s -= half) < arc) return new Vector3(Radius * MathF.Cos(s / Radius), 0, half + Radius * MathF.Sin(s / Radius));
        if ((s -= arc) < Straight) return new Vector3(-Radius, 0, half - s);
        if ((s -= Straight) < arc) return new Vector3(-Radius * MathF.Cos(s / Radius), 0, -half - Radius * MathF.Sin(s / Radius));
        return new Vector3(Radius, 0, -half + (s - arc));
    }

    /// <summary>The direction of travel <paramref name="s"/> metres along the oval.</summary>
    public static Vector3 HeadingAt(float s) => (PointAt(s + 0.05f) - PointAt(s - 0.05f)).normalized;

    private void Build(int opponents)
    {
        var ground = new GameObject("Ground").AddComponent<BoxCollider>();
        ground.size = new Vector3(400, 1, 400);
        ground.transform.position = new Vector3(0, -0.5f, 0);

        circuit = new GameObject("Route").AddComponent<WaypointCircuit>();
        var items = new Transform[Waypoints];
        for (int k = 0; k < Waypoints; k++)
        {
            items[k] = new GameObject($"Waypoint {k:00}", circuit.transform).transform;
            items[k].position = PointAt(k * LapLength / Waypoints);
        }
        circuit.waypointList.items = items;

        // The route runs along +Z through waypoint 0 at (40, 0, 0); the grid stands behind it in two lanes.
        grid = new GameObject("Grid");
        grid.AddComponent<SpawnpointContainer>();
        for (int k = 0; k < GridSlots; k++)
        {
            var slot = new GameObject($"Slot {k + 1}", grid.transform).transform;
            slot.position = new Vector3(Radius + (k % 2 == 0 ? -2 : 2), 0.5f, -20 - 6 * (k / 2));
        }

        finishLine = new GameObject("Finish Line") { tag = "FinishLine" };
        finishLine.transform.position = new Vector3(Radius, 1, 0);
        var line = finishLine.AddComponent<BoxCollider>();
        line.size = new Vector3(14, 3, 1);
        line.isTrigger = true;

        checkpoints = new GameObject("Checkpoints");
        checkpoints.AddComponent<CheckpointContainer>();

        var start = new GameObject("Time Trial Start");
        start.transform.position = new Vector3(Radius, 0.5f, -45);

        hud = BuildHud();
        sound = BuildSound();
        ranking = new GameObject("Ranking").AddComponent<RankManager>();
        race = new GameObject("Race").AddComponent<RaceManager>();
        race.timeTrialStartPoint = start;
        playerTemplate = Racer("Player Bike", "Player");
        race.playerCar = playerTemplate;
        for (int k = 0; k < opponents; k++) opponentTemplates.Add(Racer($"Opponent {k + 1}", GameObject.Untagged));
        race.opponentCars = new List<GameObject>(opponentTemplates);
        race.totalRacers = 4;
    }

    /// <summary>A racer template: record, tracker, a body without gravity and a one-metre box.</summary>
    public static GameObject Racer(string name, string tag, float speed = 20)
    {
        GameObject template = GameObject.CreateTemplate(name);
        template.tag = tag;
        var body = template.AddComponent<Rigidbody>();
        body.useGravity = false;
        var box = new GameObject("Body", template.transform).AddComponent<BoxCollider>();
        box.size = Vector3.one;
        Statistics stats = template.AddComponent<Statistics>();
        stats.racerDetails.vehicleName = name;
        template.AddComponent<ProgressTracker>();
        template.AddComponent<OvalTestRacer>().speed = speed;
        return template;
    }

    private static RaceUI BuildHud()
    {
        var hud = new GameObject("HUD").AddComponent<RaceUI>();
        Transform panel = (hud.racePanel = new GameObject("Race Panel", hud.transform)).transform;
        hud.racingUI.countdown = Label("Countdown", panel);
        hud.racingUI.raceInfo = Label("Race Info", panel);
        hud.racingUI.finishedText = Label("Finished", panel);
        hud.failRacePanel = new GameObject("Fail Panel", hud.transform);
        hud.failTitle = Label("Fail Title", hud.failRacePanel.transform);
        hud.failReason = Label("Fail Reason", hud.failRacePanel.transform);
        hud.raceCompletePanel = new GameObject("Complete Panel", hud.transform);
        hud.rewardTexts.rewardCurrency = Label("Coins", hud.raceCompletePanel.transform);
        hud.rewardTexts.rewardVehicle = Label("Vehicle", hud.raceCompletePanel.transform);
        hud.rewardTexts.rewardTrack = Label("Track", hud.raceCompletePanel.transform);
        hud.pausePanel = new GameObject("Pause Panel", hud.transform);
        hud.loadingScreen = new GameObject("Loading Screen", hud.transform);
        hud.driftUI.driftStatus = Label("Drift Status", panel);
        return hud;
    }

    /// <summary>A sound manager whose cues are short clips named after what they are.</summary>
    private static SoundManager BuildSound()
    {
        var sound = new GameObject("Sound").AddComponent<SoundManager>();
        DefaultSounds cues = sound.defaultSounds;
        cues.countdownSound_3 = Clip("three");
        cues.countdownSound_2 = Clip("two");
        cues.countdownSound_1 = Clip("one");
        cues.countdownSound = Clip("count");
        cues.startRaceSound = Clip("start");
        cues.checkpointSound = Clip("checkpoint");
        cues.speedTrapSound = Clip("speedtrap");
        sound.gameWin = Clip("win");
        sound.gameLoose = Clip("lose");
        return sound;
    }

    public static Engine.Audio.AudioClip Clip(string name, float seconds = 0.1f) =>
        Engine.Audio.AudioClip.Create(name, (int)(seconds * 8000), 1, 8000);

    private static Engine.UI.Text Label(string name, Transform parent) => new GameObject(name, parent).AddComponent<Engine.UI.Text>();

    /// <summary>The spawned racers' records, the player's first.</summary>
    public Statistics[] Racers() => Engine.EngineObject.FindObjectsOfType<Statistics>().OrderByDescending(s => s.isPlayer).ToArray();

    public Statistics Player => Racers().First(s => s.isPlayer);

    /// <summary>A time checkpoint or speed trap volume across the track <paramref name="s"/> metres after the line.</summary>
    public Checkpoint AddCheckpoint(float s, CheckpointType type, float timeToAdd = 15)
    {
        var volume = new GameObject(type.ToString(), checkpoints.transform);
        volume.transform.position = PointAt(s) + Vector3.up;
        volume.transform.rotation = Quaternion.LookRotation(HeadingAt(s));
        var box = volume.AddComponent<BoxCollider>();
        box.size = new Vector3(14, 3, 1);
        box.isTrigger = true;
        Checkpoint checkpoint = volume.AddComponent<Checkpoint>();
        checkpoint.checkpointType = type;
        checkpoint.timeToAdd = timeToAdd;
        return checkpoint;
    }
}
