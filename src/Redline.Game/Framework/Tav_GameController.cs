using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Platform;
using Redline.Game.Ads;
using Random = Redline.Engine.Random;

namespace Redline.Game.Framework;

/// <summary>
/// The framework's level controller, on the object tagged "GameController". In a race scene it chooses the
/// live level (track) for the game mode and "TrackIndex", destroys the others, and holds the roster of
/// player vehicles the race preferences pick from. It also runs the framework's level flow: objectives
/// handed out one by one, an optional time limit, and the win and loss dialogs.
/// </summary>
public sealed partial class Tav_GameController : Behaviour
{
    public const string GameControllerTag = "GameController";
    /// <summary>Career levels wrap after this many tracks.</summary>
    public const int CareerLevelCount = 50;

    public Scenes PreviousScene = Scenes.MainMenu;
    public Scenes NextScene = Scenes.GamePlay;
    public Game_Dialogues Game_Elements = new();
    public SFX_Objects SFX_Elements = new();
    /// <summary>Player vehicle templates, indexed by the stored "PlayerVehicleIndex".</summary>
    public GameObject[] allPlayers = [];
    public GameObject? playercam;
    public int PlayableLevels = 6;
    public Level_Data[] Levels = [];
    public Level_Data[] FreeModeLevels = [];
    public Level_Data[] championshipModeTracks = [];
    public bool ReasonBased;
    public GameOver[] States = [];
    public float GameWinDelay;
    public float GameLooseDelay;
    public PlaceholderName SequenceID = PlaceholderName.OnComplete;
    [NonSerialized] public GameObject? FX_AudioSource;
    [NonSerialized] public int minutes;
    [NonSerialized] public int seconds;
    [NonSerialized] public string time = "";
    [NonSerialized] public float TimePerct;
    [NonSerialized] public int currentLevel;
    [NonSerialized] public int FinishCount;
    [NonSerialized] public bool isTimerEnabled;
    [NonSerialized] public bool TimerPaused;
    public int StartLevel = 1;
    [NonSerialized] public int ObjectivesLeft;
    [NonSerialized] public float LevelTime;

    /// <summary>The scene's level controller: the one on the "GameController" object, else any.</summary>
    public static Tav_GameController? Find()
    {
        GameObject? tagged = GameObject.FindWithTag(GameControllerTag);
        return tagged?.GetComponent<Tav_GameController>() ?? FindObjectOfType<Tav_GameController>();
    }

    /// <summary>The level list of the current game mode.</summary>
    public Level_Data[] LevelsOfMode(GameMode mode) => mode switch
    {
        GameMode.FREE => FreeModeLevels,
        GameMode.CHAMPIONSHIP => championshipModeTracks,
        _ => Levels,
    };

    protected override void Awake()
    {
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        GameManager manager = GameManager.Instance;
        manager.GameStatus = null;
        Time.timeScale = 1;
        AudioListener.pause = false;
        GameManager.EnsureInitialized();
        CreateEffectPlayer();
        ChooseLevel(manager.currentGameMode);
        PrepareLevel();
        ActivateLevel(manager);
        StartLevelFlow();
        Tav_AdsManager.ShowBanner();
    }

    private void CreateEffectPlayer()
    {
        Transform parent = GameObject.Find("SFXController")?.transform ?? transform;
        FX_AudioSource = new GameObject("FX_AudioSource", parent);
        FX_AudioSource.transform.SetPositionAndRotation(parent.position, parent.rotation);
        FX_AudioSource.AddComponent<AudioSource>().playOnAwake = false;
    }

    private void ChooseLevel(GameMode mode)
    {
        if (mode == GameMode.CHAMPIONSHIP)
        {
            currentLevel = Random.Range(0, championshipModeTracks.Length) + 1;
        }
        else
        {
            int track = PlayerPrefs.GetInt("TrackIndex");
            currentLevel = track + 1 > CareerLevelCount ? track - (CareerLevelCount - 1) : track + 1;
        }
        Log.Info("Current Level is : =========== " + currentLevel);
    }

    /// <summary>Hides the dialogs, checks the objectives and rewards of the level, and places its items.</summary>
    private void PrepareLevel()
    {
        Time.timeScale = 1;
        Game_Dialogues d = Game_Elements;
        foreach (GameObject? panel in (GameObject?[])[d.LevelComplete, d.FinalComplete, d.LevelFailed, d.GameExit, d.LoadingScreen, d.PauseMenu, d.HelpScreen])
        {
            panel?.SetActive(false);
        }
        if (currentLevel < 1 || currentLevel > Levels.Length)
        {
            Log.Error($"Level {currentLevel} is not among the {Levels.Length} levels defined in the inspector !");
            return;
        }
        Level_Data level = Levels[currentLevel - 1];
        for (int k = 0; k < level.Objectives.Length; k++)
        {
            Objectives_Info objective = level.Objectives[k];
            objective.FinishPoint?.SetActive(false);
            if (string.IsNullOrEmpty(objective.Instruction))
                Log.Warning("Please write insctruction for Level->" + GameManager.Instance.CurrentLevel + " Objective->" + (k + 1) + " in the inspector !");
        }
        if (level.Objectives.Length == 0) Log.Error("No Objectives have been defined in the inspector !");
        foreach (ItemSpawner item in level.Items)
        {
            if (item.Item is not null && item.SpawnPoint is not null) item.Item.transform.SetPositionAndRotation(item.SpawnPoint.position, item.SpawnPoint.rotation);
        }
        if (level.GiveReward && level.RewardLevels.Length == 0) Log.Error("No Rewards have been defined in the inspector !");
    }

    /// <summary>Activates the chosen level's object and destroys every other level object of the mode's list.</summary>
    private void ActivateLevel(GameManager manager)
    {
        Level_Data[] levels = LevelsOfMode(manager.currentGameMode);
        for (int k = 0; k < levels.Length; k++)
        {
            GameObject? root = levels[k].LevelObject;
            if (root is null || k == currentLevel - 1) continue;
            // Deactivated first so nothing of it is found before the destruction at the end of the frame.
            root.SetActive(false);
            Destroy(root);
        }
        if (currentLevel < 1 || currentLevel > levels.Length)
        {
            Log.Error($"Level {currentLevel} is not in the {manager.currentGameMode} level list of {levels.Length} levels.");
            return;
        }
        Level_Data live = levels[currentLevel - 1];
        live.LevelObject?.SetActive(true);
        manager.Objectives = ObjectivesLeft = live.Objectives.Length;
        LevelTime = live.Minutes * 60 + live.Seconds;
    }
}
