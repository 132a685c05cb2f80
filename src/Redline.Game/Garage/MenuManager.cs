using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Ads;
using Redline.Game.Framework;
using Redline.Game.UI;

namespace Redline.Game.Garage;

/// <summary>
/// The garage's controller: a small state machine over one set of panels where the player turns through the
/// bikes, buys bikes, tracks and paint with coins, picks a track and starts a track, free or tournament race.
/// It writes the race preferences the race scene reads and loads that scene behind the loading panel.
/// </summary>
public sealed partial class MenuManager : Behaviour
{
    public enum State
    {
        Main = 0,
        VehicleSelect = 1,
        TrackSelect = 2,
        Customize = 3,
        Settings = 4,
        Loading = 5,
    }

    public const string SelectedVehicleKey = "SelectedVehicle";
    public const string SelectedTrackKey = "SelectedTrack";
    public const string TrackIndexKey = "TrackIndex";
    public const string PlayerSelectionKey = "PLAYER_SELECTION";
    public const string TrackSelectionKey = "TRACK_SELECTION";
    public const string WelcomeRewardKey = "WELCOME_REWARD";
    public const string AskedForProfileKey = "ASKED_FOR_PROFILE_SET";
    public const string ButtonSound = "Button";

    public State state;
    /// <summary>The state Settings returns to.</summary>
    public State previousState;
    public List<MenuVehicle> menuVehicles = new();
    public List<MenuTrack> menuTracks = new();
    public int vehicleIndex;
    public int prevVehicleIndex;
    public int trackIndex;

    public int raceTypeIndex = 1;
    public int raceTypes = 7;
    public int aiDiffIndex = 1;
    public int maxOpponents = 5;

    public Texture2D[] avaterImages = [];
    /// <summary>The rewarded-offer button that can unlock the second bike.</summary>
    public GameObject? rewardedAdPlayerUnlock;
    /// <summary>The line for short messages.</summary>
    public Text? infotext;
    /// <summary>The tournament catalogue; without one the garage offers no tournament.</summary>
    [NonSerialized] public ITournamentEntry? tournament;

    public GameObject? mainPanel, vehiclePanel, trackPanel, customizePanel, settingsPanel, loadingPanel;
    public Text? titleText, balanceText;
    public GameObject? cartIcon, nextArrow, previousArrow, statBars;
    public Image? speedBar, accelerationBar, handlingBar, brakingBar;

    public Text? vehicleNameText, vehiclePriceText;
    public GameObject? vehiclePriceTag, vehicleLock, vehicleBuyButton, vehicleSelectButton;

    public Text? levelText, trackNameText, trackLengthText, raceTypeText, lapsText, opponentsText, difficultyText, trackRewardText, bestTimeText;
    public RawImage? trackImage;
    public Text? trackPriceText;
    public GameObject? trackPriceTag, trackLock, trackBuyButton, trackRaceButton;
    /// <summary>The free race's controls: opponents, laps and difficulty (index 0 easy, 1 medium, 2 hard).</summary>
    public Dropdown? opponentsDropdown, lapsDropdown, difficultyDropdown;
    /// <summary>The opponents' measured lap at each difficulty on the shown track.</summary>
    public RivalLapTimes? rivalLapTimes;
    /// <summary>Controls shown only for the game mode they start (career track race, free race, tournament).</summary>
    public GameObject? careerControls, freeRaceControls, tournamentControls;
    /// <summary>The track card and its arrows, which a tournament (raced on a track of its own choosing) does without.</summary>
    public GameObject? trackBrowser;
    public Text? tournamentFeeText;

    public GameObject? promptPanel;
    public Text? promptTitle, promptText;
    public Button? promptAccept, promptCancel;

    public Image? loadingBar;
    public Slider? loadingSlider;
    public GameObject? welcomeRewardPanel;

    protected override void Awake()
    {
        GameManager.EnsureInitialized();
        LoadValues();
        RegisterEnvironmentToggles();
        Tav_AdsManager.RequestRewardedAD();
        Tav_AdsManager.ShowBanner();
    }

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(PlayerSelectionKey) == 1)
        {
            state = State.VehicleSelect;
            PlayerPrefs.SetInt(PlayerSelectionKey, 0);
            PlayerPrefs.Save();
        }
        else if (PlayerPrefs.GetInt(TrackSelectionKey) == 1)
        {
            state = State.TrackSelect;
            PlayerPrefs.SetInt(TrackSelectionKey, 0);
            PlayerPrefs.Save();
        }
        else
        {
            state = State.Main;
        }
        ShowVehicle(vehicleIndex);
        RegisterSettingsHandlers();
        selectedColorID = selectedRimID = -1;
        UpdateProfile();
        AnalyticsManager.Event("main_menu_started", "main_menu_started", "started");
        Tav_AdsManager.ShowBanner();
        EventSystem.current.onBack.AddListener(Back);
        ShowWelcomeRewardDialog();
        if (welcomeRewardPanel is null || !welcomeRewardPanel.activeSelf) ShowProfileSelectPanel();
        FocusStateControl();
    }

    protected override void OnDestroy()
    {
        EventSystem.current.onBack.RemoveListener(Back);
    }

    protected override void Update()
    {
        // After the last dialog closes nothing may hold the focus; the keyboard and pad need somewhere to start.
        if (EventSystem.current.modalRoot is null && EventSystem.current.currentSelectedGameObject is null) FocusStateControl();
        ReadShortcuts();
        TurnTurntable();
        EaseStatBars();
        if (balanceText is not null) balanceText.text = GameStyle.Money(PlayerData.currency);
    }

    /// <summary>Reads the balance, the last choices, the settings, ownership and each bike's paint.</summary>
    private void LoadValues()
    {
        PlayerData.LoadCurrency();
        if (PlayerPrefs.HasKey(SelectedVehicleKey)) vehicleIndex = PlayerPrefs.GetInt(SelectedVehicleKey);
        if (PlayerPrefs.HasKey(TrackIndexKey)) trackIndex = PlayerPrefs.GetInt(TrackIndexKey);
        // Stored indices may come from a build with more bikes or tracks.
        vehicleIndex = ClampIndex(vehicleIndex, menuVehicles.Count);
        trackIndex = ClampIndex(trackIndex, menuTracks.Count);
        LoadSettings();
        ReconcileOwnership();
        LoadCustomizations();
    }

    private static int ClampIndex(int index, int count) => count == 0 ? 0 : Math.Clamp(index, 0, count - 1);

    /// <summary>Configured-owned entries are written as owned; then every entry takes its stored ownership.</summary>
    private void ReconcileOwnership()
    {
        foreach (MenuVehicle vehicle in menuVehicles)
        {
            if (vehicle.unlocked) PlayerPrefs.SetInt(vehicle.name, 1);
            vehicle.unlocked = PlayerPrefs.GetInt(vehicle.name) == 1;
        }
        foreach (MenuTrack track in menuTracks)
        {
            if (track.unlocked) PlayerPrefs.SetInt(track.name, 1);
            track.unlocked = PlayerPrefs.GetInt(track.name) == 1;
        }
    }

    private MenuVehicle? shownVehicle => vehicleIndex >= 0 && vehicleIndex < menuVehicles.Count ? menuVehicles[vehicleIndex] : null;

    private MenuTrack? shownTrack => trackIndex >= 0 && trackIndex < menuTracks.Count ? menuTracks[trackIndex] : null;
}
