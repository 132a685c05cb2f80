using Redline.Engine;

namespace Redline.Game.Framework;

/// <summary>The state one run keeps across every scene load: game mode, chosen level and player, tournament flag.</summary>
public sealed class GameManager
{
    /// <summary>Number of framework levels; the level selection overwrites it with its playable count.</summary>
    public static int totalLevelsCount
    {
        get => Instance._totalLevelsCount;
        set => Instance._totalLevelsCount = value;
    }

    private int _totalLevelsCount = 100;

    /// <summary>The run's one game manager, made on first use.</summary>
    public static GameManager Instance => RunScoped<GameManager>.GetOrCreate(static () => new GameManager());

    /// <summary>The save file has been loaded in this run.</summary>
    public bool Initialized;
    public GameMode currentGameMode = GameMode.CAREER;
    public EnvironmentEnum currentSelectedEnvironment = EnvironmentEnum.DAY;
    public int CurrentLevel = 1;
    public int CurrentPlayer = 1;
    /// <summary>"Loose" once the current level is lost; null otherwise.</summary>
    public string? GameStatus;
    public bool isPlayerInTournamentRace;
    /// <summary>Objectives left in the current level.</summary>
    public int Objectives;
    public bool SessionAd;

    public const string LostStatus = "Loose";

    /// <summary>
    /// The initialization guard every framework screen runs at start: the first one of a run loads the
    /// save file; later ones skip it. True when this call did the loading.
    /// </summary>
    public static bool EnsureInitialized()
    {
        if (Instance.Initialized) return false;
        SaveData.Instance = new SaveData();
        Tav_SaveLoad.LoadProgress();
        Instance.Initialized = true;
        return true;
    }

    /// <summary>One objective of the current level is done.</summary>
    public void TaskComplete()
    {
        if (Objectives > 0) Objectives--;
        Tav_GameController.Find()?.OnLevelCheck(0);
    }

    /// <summary>The current level is lost for the reason at <paramref name="reasonIndex"/>; only the first call counts.</summary>
    public void GameLoose(int reasonIndex)
    {
        if (GameStatus == LostStatus)
        {
            Log.Warning("Game loose being called multiple times !");
            return;
        }
        GameStatus = LostStatus;
        Tav_GameController.Find()?.OnLevelCheck(reasonIndex);
    }

    public void PauseTimer() => SetTimerPaused(true);

    public void ResumeTimer() => SetTimerPaused(false);

    private static void SetTimerPaused(bool paused)
    {
        if (Tav_GameController.Find() is { } controller) controller.TimerPaused = paused;
    }
}
