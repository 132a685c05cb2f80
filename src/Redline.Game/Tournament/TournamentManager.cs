using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Random = Redline.Engine.Random;

namespace Redline.Game.Tournaments;

/// <summary>
/// The catalogue of tournaments, kept for the whole run: the first live manager becomes <see cref="Instance"/>
/// and survives scene loads. Whenever a tournament starts, every enabled manager fills its brackets again with
/// the player in quarter-final 0 and computer racers with random names and avatars everywhere else.
/// </summary>
public sealed class TournamentManager : Behaviour, ITournamentEntry
{
    public const string UnnamedPlayer = "YOU";
    /// <summary>Holds the title of the tournament under way, until it is won or lost: still there at the next start, it was abandoned.</summary>
    public const string InProgressKey = "TOURNAMENT_IN_PROGRESS";
    /// <summary>A computer racer's name when the scene gives none to draw from.</summary>
    public const string FallbackRacerName = "Rider";

    public static TournamentManager? Instance
    {
        get => RunScoped<TournamentManager>.value;
        private set => RunScoped<TournamentManager>.value = value;
    }

    /// <summary>No entrant is the player, and the bracket screen waits between every step.</summary>
    public bool isDebug;
    public List<Texture2D> avatarsForAi = new();
    public List<string> racerNamesForAi = new()
    {
        "William", "James", "Noah", "Michael", "Daniel", "Matthew", "Henry", "Jack",
        "Andrew", "Robert", "Adam", "Leonardo", "George", "Maxwell", "Alex",
    };
    public Tournament[] tournaments = [];
    public int selectedTournamentIndex;

    public int SelectedTournamentIndex
    {
        get => selectedTournamentIndex;
        set => SelectTournament(value);
    }

    /// <summary>The selected tournament; none while the catalogue is empty or the index points past it.</summary>
    public Tournament? SelectedTournament =>
        selectedTournamentIndex >= 0 && selectedTournamentIndex < tournaments.Length ? tournaments[selectedTournamentIndex] : null;

    int ITournamentEntry.entryFeeCoins => SelectedTournament?.entryFeeCoins ?? 0;

    /// <summary>The garage pays the fee itself; this only starts the bracket.</summary>
    void ITournamentEntry.StartSelectedTournament() => SelectedTournament?.StartTournament();

    protected override void OnEnable()
    {
        if (Instance is null)
        {
            Instance = this;
            DontDestroyOnLoad(gameObject);
        }
        SizeRounds();
        Tournament.onTournamentStart += OnTournamentStart;
        if (Instance == this) Tournament.onTournamentEnd += OnTournamentEnd;
    }

    protected override void OnDisable()
    {
        Tournament.onTournamentStart -= OnTournamentStart;
        Tournament.onTournamentEnd -= OnTournamentEnd;
    }

    public void SelectTournament(int index)
    {
        if (index < 0 || index >= tournaments.Length)
        {
            Log.Warning($"[Tournament] There is no tournament {index}; the catalogue has {tournaments.Length}.");
            return;
        }
        selectedTournamentIndex = index;
    }

    private void OnTournamentStart()
    {
        GameManager.Instance.isPlayerInTournamentRace = false;
        PopulateMeta();
        if (Instance != this) return;
        // A bracket always begins at its first slot, also after one left half-way.
        TournamentTree.currentRaceUiObjId = 0;
        if (SelectedTournament is { } started)
        {
            PlayerPrefs.SetString(InProgressKey, started.title);
            PlayerPrefs.Save();
        }
    }

    private static void OnTournamentEnd()
    {
        PlayerPrefs.DeleteKey(InProgressKey);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// The title of a tournament that was started and never won or lost (the game quit, or the player left
    /// mid-bracket): its entry fee is spent and nothing of it resumes. Asking forgets it.
    /// </summary>
    public string? TakeAbandonedTournament()
    {
        if (!PlayerPrefs.HasKey(InProgressKey)) return null;
        string title = PlayerPrefs.GetString(InProgressKey);
        OnTournamentEnd();
        return title;
    }

    /// <summary>A configured bracket always has four quarter-finals and two semi-finals.</summary>
    private void SizeRounds()
    {
        foreach (Tournament tournament in tournaments)
        {
            if (tournament.quarterFinal.Length != Tournament.QuarterFinals) tournament.quarterFinal = Tournament.NewRound(Tournament.QuarterFinals);
            if (tournament.semiFinal.Length != Tournament.SemiFinals) tournament.semiFinal = Tournament.NewRound(Tournament.SemiFinals);
        }
    }

    /// <summary>Every race of every tournament back to awaiting its players, with no avatars and no player.</summary>
    public void ResetTournaments()
    {
        foreach (Tournament tournament in tournaments)
        {
            foreach (TournamentRace race in tournament.quarterFinal) Reset(race);
            foreach (TournamentRace race in tournament.semiFinal) Reset(race);
            Reset(tournament.final);
            tournament.isCompleted = false;
        }
    }

    private static void Reset(TournamentRace race)
    {
        race.raceState = TournamentRaceState.AWAITING_PLAYERS;
        foreach (TournamentRacer racer in (ReadOnlySpan<TournamentRacer>)[race.racer1, race.racer2])
        {
            racer.avatarImage = null;
            racer.isPlayer = false;
        }
    }

    /// <summary>
    /// Fills the quarter-finals of every tournament: computer racers everywhere but one slot of quarter-final 0,
    /// top or bottom by an even draw, which is the player's (outside debug mode).
    /// </summary>
    public void PopulateMeta()
    {
        ResetTournaments();
        foreach (Tournament tournament in tournaments)
        {
            tournament.isCompleted = false;
            for (int j = 0; j < tournament.quarterFinal.Length; j++)
            {
                TournamentRace race = tournament.quarterFinal[j];
                race.raceState = TournamentRaceState.AWAITING_PLAYERS;
                if (j > 0 || isDebug)
                {
                    DrawComputerRacer(race.racer1);
                    DrawComputerRacer(race.racer2);
                    continue;
                }
                bool playerOnTop = Random.Range(0, 2) == 0;
                DrawComputerRacer(playerOnTop ? race.racer2 : race.racer1);
                SeatPlayer(playerOnTop ? race.racer1 : race.racer2);
            }
        }
    }

    private void DrawComputerRacer(TournamentRacer racer)
    {
        racer.isPlayer = false;
        racer.name = GetRandomName();
        racer.avatarImage = GetRandomAvatar();
    }

    private static void SeatPlayer(TournamentRacer racer)
    {
        racer.isPlayer = true;
        string name = PlayerPrefs.GetString(MenuManager.PlayerNameKey);
        string trimmed = name.Trim();
        racer.name = trimmed.Length == 0 || trimmed.Equals(MenuManager.NoName, StringComparison.OrdinalIgnoreCase) ? UnnamedPlayer : name;
        racer.avatarImage = FindObjectOfType<MenuManager>()?.playerAvatarImage?.texture as Texture2D;
    }

    public string GetRandomName() =>
        racerNamesForAi.Count == 0 ? FallbackRacerName : racerNamesForAi[Random.Range(0, racerNamesForAi.Count)];

    public Texture2D? GetRandomAvatar() => avatarsForAi.Count == 0 ? null : avatarsForAi[Random.Range(0, avatarsForAi.Count)];
}
