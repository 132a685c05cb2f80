using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.Race;

namespace Redline.Game.Tournaments;

/// <summary>
/// The bracket screen of the race scene: it fills the races decided so far, plays the computer races at once,
/// walks up to the player's race with its status lines and a close-up of the slot, and then loads that race.
/// It stays enabled for the whole scene (only its panel comes and goes) so it hears the end of a tournament
/// even while hidden.
/// </summary>
public sealed partial class TournamentTree : Behaviour
{
    public const string RaceScene = "CarRace";
    public const string ActiveState = "ACTIVE";
    public const string DeactiveState = "DEACTIVE";
    /// <summary>Every tournament race is a circuit duel of this many laps.</summary>
    public const int RaceLaps = 2;

    /// <summary>The screen's root, shown by <see cref="Show"/>.</summary>
    public GameObject? panel;
    /// <summary>The seven race slots in play order: quarter-finals 0–3, semi-finals 0–1, the final.</summary>
    public List<GameObject> raceUiObjs = new();
    public List<GameObject> quarterFinalRaceUiObjs = new();
    public List<GameObject> semiFinalRaceUiObjs = new();
    public GameObject? finalRaceUiObj;
    /// <summary>The bracket chart; its animator dims it ("DEACTIVE") while a slot is in close-up and brings it back ("ACTIVE").</summary>
    public GameObject? chart;
    public RawImage? prizeTrophyImage;
    public Text? prizeCoinsText;
    /// <summary>The tournament's title over the chart.</summary>
    public Text? titleText;
    /// <summary>Seconds between every step in debug mode.</summary>
    public float debugDelayVal = 1;
    /// <summary>The race that most recently started.</summary>
    [NonSerialized] public TournamentRace? activeRace;
    /// <summary>Where the slot in close-up came from.</summary>
    [NonSerialized] public Transform? parent;
    [NonSerialized] public Vector3 defaultScale = Vector3.one;
    [NonSerialized] public Vector3 defaultPosition;

    [NonSerialized] private Coroutine? _sequence;

    private sealed class SlotIndex
    {
        public int value;
    }

    /// <summary>Index into <see cref="raceUiObjs"/> of the slot being played; kept across scene loads for the whole run.</summary>
    public static int currentRaceUiObjId
    {
        get => RunScoped<SlotIndex>.GetOrCreate(static () => new SlotIndex()).value;
        set => RunScoped<SlotIndex>.GetOrCreate(static () => new SlotIndex()).value = value;
    }

    private static Tournament? selected => TournamentManager.Instance?.SelectedTournament;

    protected override void OnEnable()
    {
        Tournament.onTournamentEnd += OnTournamentEnd;
        TournamentRace.onRaceEnded += OnTournamentRaceEnd;
        TournamentRace.onRaceStarted += OnTournamentRaceStart;
    }

    protected override void OnDisable()
    {
        Tournament.onTournamentEnd -= OnTournamentEnd;
        TournamentRace.onRaceEnded -= OnTournamentRaceEnd;
        TournamentRace.onRaceStarted -= OnTournamentRaceStart;
    }

    protected override void Start()
    {
        if (selected is not { } tournament) return;
        if (prizeTrophyImage is not null) prizeTrophyImage.texture = tournament.winPrizeTrophy;
        if (prizeCoinsText is not null) prizeCoinsText.text = tournament.winPrizeCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (titleText is not null) titleText.text = tournament.title;
    }

    private void OnTournamentEnd()
    {
        currentRaceUiObjId = 0;
        Log.Info("TournamentTree Reset Called!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!");
    }

    private void OnTournamentRaceEnd()
    {
        Log.Info("TournamentTree OnTournamentRaceEnd Called!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!! currentRaceUiObjId = " + currentRaceUiObjId);
        if (activeRace is { } race && SlotAt(currentRaceUiObjId) is { } slot) FillSlot(slot, race);
    }

    private void OnTournamentRaceStart()
    {
        Log.Info("TOURNAMENT RACE STARTED");
        activeRace = selected?.currentRace;
    }

    /// <summary>Shows the bracket with every race decided so far and starts the sequence of the current race.</summary>
    public void Show()
    {
        panel?.SetActive(true);
        if (selected is { } tournament) FillCompletedSlots(tournament);
        if (_sequence is not null) StopCoroutine(_sequence);
        _sequence = StartCoroutine(CurrentRaceSequence());
    }

    /// <summary>The player's race: a two-lap circuit duel in the tournament's race scene, loaded in the background.</summary>
    public void PlayTournamentRace()
    {
        PlayerPrefs.SetString(RacePreferences.RaceTypeKey, nameof(RaceType.Circuit));
        PlayerPrefs.SetInt(RacePreferences.OpponentsKey, 1);
        PlayerPrefs.SetInt(RacePreferences.LapsKey, RaceLaps);
        SceneManager.LoadSceneAsync(RaceScene);
    }

    public void CancelTournament() => selected?.CancelCurrentTournament();

    /// <summary>Destroys the run's catalogue, so the next garage visit builds a fresh one.</summary>
    public void destoryTournamentInstance()
    {
        if (TournamentManager.Instance is { } catalogue) Destroy(catalogue.gameObject);
    }

    private GameObject? SlotAt(int index) => index >= 0 && index < raceUiObjs.Count ? raceUiObjs[index] : null;
}
