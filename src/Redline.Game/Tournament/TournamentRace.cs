using Redline.Engine;
using Redline.Game.Framework;
using Random = Redline.Engine.Random;

namespace Redline.Game.Tournaments;

/// <summary>
/// One duel of a bracket. A race between two computer racers is decided by a coin flip; the player's race is
/// ridden in the race scene and its result reported here. Screens follow every race through the two shared events.
/// </summary>
[Serializable]
public sealed class TournamentRace
{
    public TournamentRaceState raceState = TournamentRaceState.AWAITING_PLAYERS;
    /// <summary>The top slot; the winner of the lower-numbered race feeding this one.</summary>
    public TournamentRacer racer1;
    public TournamentRacer racer2;
    public TournamentRacer? winner;
    public TournamentRacer? runnerUp;

    public TournamentRace() : this(new TournamentRacer(), new TournamentRacer())
    {
    }

    public TournamentRace(TournamentRacer racer1, TournamentRacer racer2)
    {
        this.racer1 = racer1;
        this.racer2 = racer2;
    }

    /// <summary>The winner once the race is completed; no racer before, whatever <see cref="winner"/> still holds.</summary>
    public TournamentRacer? Winner => raceState == TournamentRaceState.COMPLETED ? winner : null;

    public TournamentRacer? RunnnerUp => raceState == TournamentRaceState.COMPLETED ? runnerUp : null;

    private sealed class Subscribers
    {
        public Action? started;
        public Action? ended;
    }

    // Per run, not per process: two runs side by side (tests) must not hear each other's races.
    private static Subscribers subscribers => RunScoped<Subscribers>.GetOrCreate(static () => new Subscribers());

    public static event Action onRaceStarted
    {
        add => subscribers.started += value;
        remove => subscribers.started -= value;
    }

    public static event Action onRaceEnded
    {
        add => subscribers.ended += value;
        remove => subscribers.ended -= value;
    }

    public bool IsPlayerRace() => racer1.isPlayer || racer2.isPlayer;

    public void StartRace()
    {
        raceState = TournamentRaceState.PLAYING;
        subscribers.started?.Invoke();
    }

    /// <summary>Decides a race between two computer racers with a coin flip of the run's seeded random numbers.</summary>
    public void RaceComplete()
    {
        if (Random.Range(0, 2) == 1) Decide(racer1, racer2);
        else Decide(racer2, racer1);
        Complete();
    }

    /// <summary>Records the player's result: a win for whichever racer is the player, a loss to the other.</summary>
    public void RaceComplete(bool playerWon)
    {
        TournamentRacer? first = null, second = null;
        if (playerWon)
        {
            if (racer1.isPlayer) (first, second) = (racer1, racer2);
            else if (racer2.isPlayer) (first, second) = (racer2, racer1);
        }
        else if (!racer1.isPlayer) (first, second) = (racer1, racer2);
        else if (!racer2.isPlayer) (first, second) = (racer2, racer1);

        // Without a player to win, or with two to lose, the race has no winner: an old one must not carry over.
        if (first is null) Log.Warning("[Tournament] Race completed without a winner: its racers are not one player and one computer racer.");
        Decide(first, second);
        Complete();
    }

    private void Decide(TournamentRacer? first, TournamentRacer? second)
    {
        winner = first;
        runnerUp = second;
    }

    private void Complete()
    {
        raceState = TournamentRaceState.COMPLETED;
        subscribers.ended?.Invoke();
    }
}
