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
}
