using Redline.Game.Tournaments;

namespace Redline.Game.Tests.Fixtures;

/// <summary>Brackets for tournament tests: eight named entrants, the player (when there is one) in quarter-final 0's top slot.</summary>
static class TournamentFixture
{
    public static Tournament Bracket(bool withPlayer = true, int fee = 100, int prize = 500)
    {
        var tournament = new Tournament { title = "Test Cup", entryFeeCoins = fee, winPrizeCoins = prize };
        for (int j = 0; j < Tournament.QuarterFinals; j++)
        {
            tournament.quarterFinal[j] = new TournamentRace(
                new TournamentRacer { name = "R" + (2 * j + 1), isPlayer = withPlayer && j == 0 },
                new TournamentRacer { name = "R" + (2 * j + 2) });
        }
        return tournament;
    }

    /// <summary>The play order's races, by where they sit in the bracket.</summary>
    public static TournamentRace[] PlayOrder(Tournament t) => [.. t.quarterFinal, .. t.semiFinal, t.final];

    /// <summary>Plays the bracket as the screens would: each race started, computer races flipped, the player's decided by <paramref name="playerWins"/>.</summary>
    public static void PlayThrough(Tournament t, Func<TournamentRace, bool> playerWins)
    {
        for (int guard = 0; guard < 7 && t.currentRace is { } race && race.raceState != TournamentRaceState.COMPLETED; guard++)
        {
            t.StartNextRace();
            if (!race.IsPlayerRace())
            {
                t.EndCurrentRaceWithRandomWinner();
                continue;
            }
            bool won = playerWins(race);
            t.EndCurrentRace(won);
            if (!won)
            {
                t.CancelCurrentTournament();
                return;
            }
            t.FindNextRace();
        }
    }
}
