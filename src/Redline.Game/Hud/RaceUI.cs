using System.Globalization;
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Ads;
using Redline.Game.Framework;
using Redline.Game.Race;
using Redline.Game.Tournaments;
using Redline.Game.Vehicles;

namespace Redline.Game.Hud;

/// <summary>
/// The race HUD and panel switcher: every frame it writes the player's readouts, on every race state change it
/// shows that state's panels, and it holds the messages, countdown, fades, scene loads, result boards and end
/// actions. Every widget is set up by the scene and may be absent, in which case the operations skip it; only
/// the loading screen and the fade overlay are needed by the loads and fades that use them.
/// </summary>
public sealed partial class RaceUI : Behaviour
{
    public static RaceUI? instance
    {
        get => RunScoped<RaceUI>.value;
        private set => RunScoped<RaceUI>.value = value;
    }

    /// <summary>The player's racer record, found by the "Player" tag.</summary>
    [NonSerialized] public Statistics? player;
    [NonSerialized] public DriftPointController? driftpointcontroller;
    public GameObject? mskControlsCanvas;
    public GameObject? startingGridPanel;
    public List<RacerInfoUI> startingGrid = new();
    public GameObject? racePanel;
    public GameObject? pausePanel;
    public RacingUI racingUI = new();
    public DriftingUI driftUI = new();
    public VehicleUI vehicleUI = new();
    public GameObject? failRacePanel;
    public GameObject? raceCompletePanel;
    public GameObject? raceResultsPanel;
    public GameObject? driftResultsPanel;
    public GameObject? replayPanel;
    public Image? progressBar;
    /// <summary>The full-screen overlay whose alpha the fades animate.</summary>
    public Image? screenFade;
    /// <summary>Alpha per second of game time.</summary>
    public float fadeSpeed = 0.5f;
    public bool fadeOnStart = true;
    public bool fadeOnExit = true;
    public GameObject? loadingScreen;
    public Slider? LoadingSlider;
    /// <summary>The scene the exit action loads.</summary>
    public string menuScene = "Menu";
    [NonSerialized] public List<string> raceInfos = new();
    [NonSerialized] public AsyncOperation? async;
    /// <summary>The tournament bracket screen.</summary>
    public TournamentTree? tournamentTreePanel;

    public Text? failTitle;
    public Text? failReason;
    public Text? playerRankText;
    public Text? playerRankPostfixText;
    public List<RacerInfoUI> raceResults = new();
    public DriftResults driftResults = new();
    public Rewards rewardTexts = new();
    public GameObject? tournamentCompletePanel;
    public GameObject? tournamentRaceCompletePanel;

    [NonSerialized] private Motorbike_Controller? _vehicle;

    protected override void Awake()
    {
        instance = this;
        foreach (RacerInfoUI row in startingGrid)
        {
            Clear(row.position);
            Clear(row.name);
            Clear(row.vehicleName);
        }
        List<RacerInfoUI> standings = racingUI.inRaceStandings;
        for (int k = 0; k < standings.Count; k++)
        {
            if (standings[k].position is not { } position) continue;
            position.text = (k + 1).ToString(CultureInfo.InvariantCulture);
            position.transform.parent?.gameObject.SetActive(false);
        }
        foreach (RacerInfoUI row in raceResults)
        {
            Clear(row.position);
            Clear(row.name);
            Clear(row.vehicleName);
            Clear(row.bestLapTime);
            Clear(row.totalTime);
        }
        Clear(racingUI.raceInfo);
        Clear(racingUI.countdown);
        Clear(racingUI.finishedText);
        Clear(rewardTexts.rewardCurrency);
        Clear(rewardTexts.rewardVehicle);
        Clear(rewardTexts.rewardTrack);
    }

    protected override void Start()
    {
        if (fadeOnStart && screenFade is not null) ScreenFadeOut(fadeSpeed);
        GameManager game = GameManager.Instance;
        if (game.currentGameMode == GameMode.CHAMPIONSHIP && !game.isPlayerInTournamentRace) ShowTournamentTreeChart(0);
        if (RaceManager.instance is { } race) ConfigureForRaceType(race);
        UpdateUIPanels();
        Tav_AdsManager.CheckNetworkConnection();
        Tav_AdsManager.ShowBanner();
    }

    private void ConfigureForRaceType(RaceManager race)
    {
        bool drift = race._raceType == RaceType.Drift;
        Show(driftUI.driftPanel, drift);
        Show(raceResultsPanel, !drift);
        Show(driftResultsPanel, drift);
        if (!drift) return;
        Set(driftUI.goldPoints, race.goldDriftPoints.ToString("N0", CultureInfo.InvariantCulture));
        Set(driftUI.silverPoints, race.silverDriftPoints.ToString("N0", CultureInfo.InvariantCulture));
        Set(driftUI.bronzePoints, race.bronzeDriftPoints.ToString("N0", CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        if (player is null)
        {
            FindPlayer();
            return;
        }
        if (RaceManager.instance is { } race) WriteRaceReadouts(race, player);
        if (_vehicle is not null) WriteVehicleReadouts(_vehicle);
    }

    private void FindPlayer()
    {
        GameObject? tagged = GameObject.FindWithTag(Statistics.PlayerTag);
        if (tagged?.GetComponent<Statistics>() is not { } stats) return;
        player = stats;
        driftpointcontroller = tagged.GetComponent<DriftPointController>();
        _vehicle = tagged.GetComponent<Motorbike_Controller>();
    }

    private static void Clear(Text? label)
    {
        if (label is not null) label.text = "";
    }

    private static void Set(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }

    private static void Show(GameObject? panel, bool visible) => panel?.SetActive(visible);
}
