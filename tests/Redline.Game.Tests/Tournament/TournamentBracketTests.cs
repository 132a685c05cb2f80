/*
 * An eight-racer knockout bracket is played through its quarter-finals, semi-finals and final,
 * with and without a player. StartTournament hands out the first race as currentRace. Deciding
 * that race makes the tournament choose the next one, and each new round is drawn up from the
 * winners of the round before. Computer races are decided by a coin flip that follows the host's
 * seed, so every test creates a host first. The events are static, so a test that subscribes to
 * them has to unsubscribe again.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Tournaments;

namespace Redline.Game.Tests.Tournaments;


public sealed class TournamentBracketTests
{
    static HeadlessHost Host(int seed = 1) => new(new EngineOptions { launchMode = "test", consoleLog = false, seed = seed });

    [Fact]
    public void StartingHandsOutTheQuarterFinalsInOrderThenBuildsTheSemiFinalsFromTheirWinners()
    {
        using var host = Host();
        Tournament t = TournamentFixture.Bracket(withPlayer: false);
        t.StartTournament();
        for (int j = 0; j < 4; j++)
        {
            Assert.Same(t.quarterFinal[j], t.currentRace);
            t.StartNextRace();
            // Deciding the race also moves on to the next one, which is why the loop finds a new
            // current race on each pass.
            t.EndCurrentRaceWithRandomWinner();
        }
        Assert.Same(t.semiFinal[0], t.currentRace);
        // The index counts the races already handed out, so it is 1 while semi-final 0 is the
        // current race.
        Assert.Equal(1, t.semiFinalRaceIndex);
        // Neighbouring quarter-finals meet: the winners of 0 and 1 fill semi-final 0, those of 2
        // and 3 fill semi-final 1, with the lower number on top.
        Assert.Equal(
            [t.quarterFinal[0].Winner, t.quarterFinal[1].Winner, t.quarterFinal[2].Winner, t.quarterFinal[3].Winner],
            [t.semiFinal[0].racer1, t.semiFinal[0].racer2, t.semiFinal[1].racer1, t.semiFinal[1].racer2]);
        // The current semi-final is waiting too, because handing out a race does not start it.
        Assert.All(t.semiFinal, race => Assert.Equal(TournamentRaceState.AWAITING_PLAYERS, race.raceState));
    }

    [Fact]
    public void SevenCoinFlipsDecideAComputerOnlyBracketInOrderAndEndItOnce()
    {
        using var host = Host();
        Tournament t = TournamentFixture.Bracket(withPlayer: false);
        var decided = new List<TournamentRace>();
        int ends = 0;
        // The handler reads currentRace while the event is raised, so it collects the right race
        // only if the event comes before the next one is chosen.
        Action ended = () => ends++, raceEnded = () => decided.Add(t.currentRace!);
        Tournament.onTournamentEnd += ended;
        TournamentRace.onRaceEnded += raceEnded;
        t.StartTournament();
        // Four quarter-finals, two semi-finals and the final make seven. None of them is started
        // first, as a race can be decided without that.
        for (int k = 0; k < 7; k++) t.EndCurrentRaceWithRandomWinner();
        // The events outlive this tournament, so handlers left on them would also count what other
        // tests raise.
        Tournament.onTournamentEnd -= ended;
        TournamentRace.onRaceEnded -= raceEnded;

        Assert.Equal(TournamentFixture.PlayOrder(t), decided);
        Assert.True(t.isCompleted);
        Assert.Equal(1, ends);
        Assert.NotNull(t.TournamentWinner);
        Assert.Same(t.final.Winner, t.TournamentWinner);
        Assert.Contains(t.TournamentWinner, new[] { t.final.racer1, t.final.racer2 });
        // The final stays current once handed out.
        t.FindNextRace();
        Assert.Same(t.final, t.currentRace);
    }

    [Fact]
    public void TheCoinFlipFollowsTheRunsSeed()
    {
        // Each call makes its own host and bracket, so the results are compared by racer name and
        // not by reference.
        static string Winners(int seed)
        {
            using var host = Host(seed);
            Tournament t = TournamentFixture.Bracket(withPlayer: false);
            t.StartTournament();
            for (int k = 0; k < 7; k++) t.EndCurrentRaceWithRandomWinner();
            return string.Join(",", TournamentFixture.PlayOrder(t).Select(r => r.Winner!.name));
        }

        Assert.Equal(Winners(5), Winners(5));
        // A single seed could match another by chance, so six are tried and at least two must
        // differ.
        Assert.NotEqual(1, Enumerable.Range(1, 6).Select(Winners).Distinct().Count());
        // Over many flips both slots win about as often.
        using var host = Host(9);
        var race = new TournamentRace(new TournamentRacer { name = "top" }, new TournamentRacer { name = "bottom" });
        int top = 0;
        for (int k = 0; k < 2000; k++)
        {
            // Without an argument the winner is drawn at random, and repeating the call on a
            // completed race draws again.
            race.RaceComplete();
            if (race.Winner == race.racer1) top++;
        }
        // Fair flips would average 1000 wins with a standard deviation of about 22, so the range
        // is more than four deviations wide on each side. The fixed seed makes the count the same
        // on every run.
        Assert.InRange(top, 900, 1100);
    }

    /// <summary>
    /// In the fourth row the player is below and loses, so C on top wins. The last two rows have no
    /// player or two, so the result cannot be given to anyone and the winner is null.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, "P")]
    [InlineData(false, true, false, "C")]
    [InlineData(true, false, true, "P")]
    [InlineData(false, false, true, "C")]
    [InlineData(true, false, false, null)]
    [InlineData(false, true, true, null)]
    public void APlayerResultGoesToThePlayerOrTheOtherRacer(bool won, bool playerOnTop, bool playerBelow, string? winner)
    {
        using var host = Host();
        var top = new TournamentRacer { name = playerOnTop ? "P" : "C", isPlayer = playerOnTop };
        var bottom = new TournamentRacer { name = playerBelow ? "P" : "C", isPlayer = playerBelow };
        if (playerOnTop && playerBelow) (top.name, bottom.name) = ("P1", "P2");
        // The stale winner shows that an undecidable result clears the field and does not just
        // leave it alone.
        var race = new TournamentRace(top, bottom) { winner = new TournamentRacer { name = "stale" } };
        race.RaceComplete(won);
        // The race counts as completed even when it has no winner.
        Assert.Equal(TournamentRaceState.COMPLETED, race.raceState);
        Assert.Equal(winner, race.Winner?.name);
        // Without a winner both sides could be null, and NotSame would then fail, so the check is
        // skipped.
        if (winner is not null) Assert.NotSame(race.Winner, race.RunnnerUp);
    }

    [Fact]
    public void AnUndecidedRaceHasNoWinnerWhateverItHeldBefore()
    {
        using var host = Host();
        Tournament t = TournamentFixture.Bracket();
        t.StartTournament();
        TournamentRace race = t.currentRace!;
        race.winner = race.racer1;
        // Starting a race throws away the winner set just above.
        race.StartRace();
        Assert.Null(race.Winner);
        Assert.Null(race.RunnnerUp);
        // Still playing: looking for the next race changes nothing.
        t.FindNextRace();
        Assert.Same(race, t.currentRace);
        // It stays at 1 because only the first quarter-final has been handed out.
        Assert.Equal(1, t.quarterFinalRaceIndex);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void LosingInAnyRoundEndsTheRunWithTheOpponentAsWinner(int lostRound)
    {
        using var host = Host();
        Tournament t = TournamentFixture.Bracket();
        int ends = 0;
        Action ended = () => ends++;
        Tournament.onTournamentEnd += ended;
        t.StartTournament();
        int round = 0;
        TournamentRace? lost = null;
        TournamentFixture.PlayThrough(t, race =>
        {
            // The result tells PlayThrough whether the player wins. With lostRound 1 the first
            // call gives 0 < 1 and wins, the second gives 1 < 1 and loses the semi-final.
            if (round++ < lostRound) return true;
            lost = race;
            return false;
        });
        Tournament.onTournamentEnd -= ended;

        Assert.NotNull(lost);
        // No further race is chosen after a loss, so the lost race remains the current one.
        Assert.Same(lost, t.currentRace);
        Assert.False(lost!.Winner!.isPlayer);
        Assert.True(lost.RunnnerUp!.isPlayer);
        // Only a lost final completes the tournament; it then ends twice, once by the final and once by the cancel.
        bool final = lostRound == 2;
        Assert.Equal(final, t.isCompleted);
        Assert.Equal(final ? 2 : 1, ends);
        if (final) Assert.Same(lost.Winner, t.TournamentWinner);
        // The player starts in quarter-final 0, so its path leads through index 0 of each round.
        TournamentRace[] rounds = [t.quarterFinal[0], t.semiFinal[0], t.final];
        Assert.Same(lost, rounds[lostRound]);
    }

    [Fact]
    public void WinningEveryRaceTakesThePlayerFromTheTopOfQuarterFinalZeroToTheTitle()
    {
        using var host = Host();
        Tournament t = TournamentFixture.Bracket();
        t.StartTournament();
        var played = new List<TournamentRace>();
        TournamentFixture.PlayThrough(t, race =>
        {
            played.Add(race);
            return true;
        });

        // The callback is asked about only these three races, although all seven are completed at
        // the end.
        Assert.Equal([t.quarterFinal[0], t.semiFinal[0], t.final], played);
        // The winner of race 0 takes the upper slot in the next round, so a player who starts on
        // top stays there up to the final.
        Assert.All(played, race => Assert.True(race.racer1.isPlayer));
        Assert.True(t.isCompleted);
        Assert.True(t.TournamentWinner!.isPlayer);
        Assert.All(TournamentFixture.PlayOrder(t), race => Assert.Equal(TournamentRaceState.COMPLETED, race.raceState));
    }

    [Fact]
    public void ARoundThatCannotBeDrawnUpLogsItsErrorAndKeepsTheCurrentRace()
    {
        using var host = Host();
        Tournament t = TournamentFixture.Bracket(withPlayer: false);
        t.StartTournament();
        for (int k = 0; k < 4; k++) t.EndCurrentRaceWithRandomWinner();
        Assert.Same(t.semiFinal[0], t.currentRace);

        // Semi-finals that were never drawn up: quarter-finals still undecided.
        Tournament fresh = TournamentFixture.Bracket(withPlayer: false);
        // An index of 4 says that all quarter-finals have been handed out, which sends the search
        // to the semi-finals although none has been decided.
        fresh.quarterFinalRaceIndex = 4;
        fresh.FindNextRace();
        Assert.Null(fresh.currentRace);
        Assert.Contains(host.log.entries, e => e.level == LogLevel.Error && e.message == "[Tournament] Semi Final races has not been shortlisted.");

        // A final whose semi-finals are not both decided.
        fresh.quarterFinalRaceIndex = 4;
        // With 2 both semi-finals count as handed out, so the search goes on to the final.
        fresh.semiFinalRaceIndex = 2;
        fresh.currentRace = fresh.semiFinal[1];
        // A current race that is still open would stop the search before it reached the final.
        // Semi-final 0 stays undecided, and that is what causes the error.
        fresh.semiFinal[1].raceState = TournamentRaceState.COMPLETED;
        fresh.FindNextRace();
        Assert.Same(fresh.semiFinal[1], fresh.currentRace);
        Assert.Contains(host.log.entries, e => e.level == LogLevel.Error && e.message == "[Tournament] Final race has not been shortlisted.");
    }

    [Fact]
    public void TheStartEventComesBeforeTheFirstRaceIsChosenAndARestartBeginsAgain()
    {
        using var host = Host();
        Tournament t = TournamentFixture.Bracket(withPlayer: false);
        // It starts as a new race and not as null, so the null check below can pass only if the
        // handler has run.
        TournamentRace? currentAtStart = new();
        Action started = () => currentAtStart = t.currentRace;
        Tournament.onTournamentStart += started;
        t.StartTournament();
        // Five results leave the bracket in the middle of the semi-finals, with semi-final 1
        // current and both indexes used. The restart has to undo all of that.
        for (int k = 0; k < 5; k++) t.EndCurrentRaceWithRandomWinner();
        t.StartTournament();
        Tournament.onTournamentStart -= started;

        // The handler ran at both starts and this is the value from the second, so a restart
        // clears the current race before it raises the event.
        Assert.Null(currentAtStart);
        Assert.Same(t.quarterFinal[0], t.currentRace);
        // Quarter-final 0 has been handed out again and no semi-final has, which gives 1 and 0.
        Assert.Equal((1, 0), (t.quarterFinalRaceIndex, t.semiFinalRaceIndex));
    }

    [Fact]
    public void TheFourEventsComeInTheirOrderThroughAWholeBracket()
    {
        using var host = Host();
        Tournament t = TournamentFixture.Bracket(withPlayer: true);
        var heard = new List<string>();
        Action start = () => heard.Add("start"), end = () => heard.Add("end"), raceStart = () => heard.Add("race"), raceEnd = () => heard.Add("done");
        Tournament.onTournamentStart += start;
        Tournament.onTournamentEnd += end;
        TournamentRace.onRaceStarted += raceStart;
        TournamentRace.onRaceEnded += raceEnd;
        t.StartTournament();
        TournamentFixture.PlayThrough(t, _ => true);
        Tournament.onTournamentStart -= start;
        Tournament.onTournamentEnd -= end;
        TournamentRace.onRaceStarted -= raceStart;
        TournamentRace.onRaceEnded -= raceEnd;
        // The handlers are gone by now, so this second start must add nothing to the list.
        t.StartTournament();

        // Races between computer racers raise the same pair of events as the player's, and the
        // tournament's end follows the end of the final.
        Assert.Equal(["start", .. Enumerable.Repeat(new[] { "race", "done" }, 7).SelectMany(x => x), "end"], heard);
    }
}
