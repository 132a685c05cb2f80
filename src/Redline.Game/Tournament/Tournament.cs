using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Framework;

namespace Redline.Game.Tournaments;

/// <summary>
/// A knockout bracket of eight racers: four quarter-finals, two semi-finals and a final, played in that order.
/// Quarter-finals 0 and 1 feed semi-final 0, 2 and 3 feed semi-final 1, the semi-finals feed the final; the
/// winner of the lower-numbered race always takes the top slot of the next round.
/// </summary>
[Serializable]
public sealed partial class Tournament
{
    public const int QuarterFinals = 4;
    public const int SemiFinals = 2;

    public string title = "";
    public TournamentRace[] quarterFinal = NewRound(QuarterFinals);
    public TournamentRace[] semiFinal = NewRound(SemiFinals);
    public TournamentRace final = new();
    public int entryFeeCoins;
    public int winPrizeCoins;
    public Texture2D? winPrizeTrophy;
    public bool isCompleted;
    /// <summary>How many races of each round have been handed out.</summary>
    public int quarterFinalRaceIndex;
    public int semiFinalRaceIndex;
    public TournamentRace? currentRace;
    public TournamentRacer? tournamentWinner;

    public TournamentRace? CurrentRace => currentRace;

    public TournamentRacer? TournamentWinner => tournamentWinner;

    public static TournamentRace[] NewRound(int races)
    {
        var round = new TournamentRace[races];
        for (int k = 0; k < races; k++) round[k] = new TournamentRace();
        return round;
    }

    private sealed class Subscribers
    {
        public Action? started;
        public Action? ended;
    }

    private static Subscribers subscribers => RunScoped<Subscribers>.GetOrCreate(static () => new Subscribers());

    /// <summary>Raised when any tournament starts, before its first race is chosen: the catalogue fills the entrants then.</summary>
    public static event Action onTournamentStart
    {
        add => subscribers.started += value;
        remove => subscribers.started -= value;
    }

    /// <summary>Raised when any tournament is won, or cancelled by a lost race.</summary>
    public static event Action onTournamentEnd
    {
        add => subscribers.ended += value;
        remove => subscribers.ended -= value;
    }

    public void StartTournament()
    {
        currentRace = null;
        quarterFinalRaceIndex = 0;
        semiFinalRaceIndex = 0;
        subscribers.started?.Invoke();
        FindNextRace();
    }

    public void StartNextRace() => currentRace?.StartRace();

    /// <summary>Decides the current race, between two computer racers, by a coin flip, and moves on to the next one.</summary>
    public void EndCurrentRaceWithRandomWinner()
    {
        Log.Info("[Tournament] Race completed with random winner");
        if (currentRace is not { } race) return;
        race.RaceComplete();
        if (race == final) CompleteTournament();
        FindNextRace();
    }

    /// <summary>Records the player's race; the race scene looks for the next race only when it shows the bracket again.</summary>
    public void EndCurrentRace(bool isPlayerWon)
    {
        Log.Info("[Tournament] Player Race completed");
        if (currentRace is not { } race) return;
        race.RaceComplete(isPlayerWon);
        if (race == final) CompleteTournament();
    }

    /// <summary>Ends the run for the screens after a lost race; the bracket itself is left as it stands.</summary>
    public void CancelCurrentTournament() => subscribers.ended?.Invoke();

    private void CompleteTournament()
    {
        isCompleted = true;
        tournamentWinner = final.Winner;
        subscribers.ended?.Invoke();
    }
}
