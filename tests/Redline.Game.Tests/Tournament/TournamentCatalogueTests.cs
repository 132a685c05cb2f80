/*
 * Exercises the tournament catalogue in a headless engine, with no race run. The tests make a host
 * first, take the manager from TournamentCatalogue.Ensure, act on its tournaments and then read
 * the brackets, mostly through Entrants. State is shared through TournamentManager.Instance,
 * GameManager.Instance, PlayerPrefs and the static members of TournamentTree and Tournament, so
 * the order of calls within a test matters. Filling a bracket, starting a tournament, starting its
 * next race and ending that race are separate steps, checked apart from each other.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Content.Screens;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.Tournaments;

namespace Redline.Game.Tests.Tournaments;

/// <summary>The catalogue of tournaments: filling the brackets, choosing one and paying to enter.</summary>
public sealed class TournamentCatalogueTests
{
    /// <summary>
    /// The seed is fixed so that tests relying on random draws, such as the one waiting for both
    /// seats to turn up, behave alike on each run.
    /// </summary>
    static HeadlessHost Host(int seed = 2) => new(new EngineOptions { launchMode = "test", consoleLog = false, seed = seed });

    /// <summary>
    /// Yields racer1 then racer2 of each quarter-final, so the first two entries are quarter-final
    /// zero. The query is lazy: each enumeration reads the bracket as it stands at that moment.
    /// </summary>
    static IEnumerable<TournamentRacer> Entrants(Tournament t) => t.quarterFinal.SelectMany(r => new[] { r.racer1, r.racer2 });

    [Fact]
    public void TheCatalogueOffersFourTournamentsFromACheapCupToADearChampionship()
    {
        using var host = Host();
        TournamentManager catalogue = TournamentCatalogue.Ensure();
        Assert.Same(catalogue, TournamentManager.Instance);
        Assert.Same(catalogue, TournamentCatalogue.Ensure());
        Assert.True(catalogue.tournaments.Length >= 4);
        // The prize must exceed the fee, so winning always leaves the player with a profit.
        Assert.All(catalogue.tournaments, t => Assert.True(t.title.Length > 0 && t.winPrizeTrophy is not null && t.winPrizeCoins > t.entryFeeCoins));
        int[] fees = catalogue.tournaments.Select(t => t.entryFeeCoins).ToArray();
        // Comparing the fees with their sorted copy demands cheapest first. Equal neighbours would
        // pass, while 1000 before 500 would fail.
        Assert.Equal(fees.Order(), fees);
        // Distinct drops repeats, so a trophy shared by two tournaments would make the counts
        // differ.
        Assert.Equal(catalogue.tournaments.Length, catalogue.tournaments.Select(t => t.winPrizeTrophy).Distinct().Count());
    }

    [Fact]
    public void FillingTheBracketsSeatsThePlayerInQuarterFinalZeroTopOrBottomAndDrawsEveryComputerRacerAgain()
    {
        using var host = Host();
        TournamentManager catalogue = TournamentCatalogue.Ensure();
        // Holds true once the player has been seen as racer1 and false once seen as racer2, so two
        // entries at the end mean both seats occurred.
        var seats = new HashSet<bool>();
        string? before = null;
        for (int k = 0; k < 16; k++)
        {
            // Refills the same tournaments on each pass. Assert.Single below therefore also shows
            // that the old player entry is replaced and not added to.
            catalogue.PopulateMeta();
            foreach (Tournament t in catalogue.tournaments)
            {
                TournamentRacer[] entrants = Entrants(t).ToArray();
                Assert.Single(entrants, r => r.isPlayer);
                Assert.True(t.quarterFinal[0].IsPlayerRace());
                seats.Add(t.quarterFinal[0].racer1.isPlayer);
                Assert.All(entrants.Where(r => !r.isPlayer), r =>
                {
                    Assert.Contains(r.name, catalogue.racerNamesForAi);
                    Assert.Contains(r.avatarImage!, catalogue.avatarsForAi);
                });
                Assert.All(t.quarterFinal, r => Assert.Equal(TournamentRaceState.AWAITING_PLAYERS, r.raceState));
                Assert.False(t.isCompleted);
            }
            string drawn = string.Join(",", Entrants(catalogue.tournaments[0]).Select(r => r.name));
            // The first pass stores its line-up. A later, different one turns the variable into
            // "redrawn", where it stays, since no joined list of names equals that word.
            if (before is not null && drawn != before) before = "redrawn";
            else before ??= drawn;
        }
        Assert.Equal(2, seats.Count);
        Assert.Equal("redrawn", before);
    }

    [Fact]
    public void InDebugModeAllEightAreComputerRacers()
    {
        using var host = Host();
        TournamentManager catalogue = TournamentCatalogue.Ensure();
        // Set ahead of the refill, because the seats are handed out during PopulateMeta.
        catalogue.isDebug = true;
        catalogue.PopulateMeta();
        Assert.All(catalogue.tournaments, t => Assert.DoesNotContain(Entrants(t), r => r.isPlayer));
    }

    [Theory]
    [InlineData(null, "YOU")]
    [InlineData("", "YOU")]
    [InlineData("(NO NAME)", "YOU")]
    [InlineData("(no name)", "YOU")]
    [InlineData("Ayla", "Ayla")]
    public void ThePlayerIsCalledByTheProfileNameOrYou(string? stored, string shown)
    {
        using var host = Host();
        // A null case leaves the key unwritten, which differs from the case that stores an empty
        // string. Both must end in "YOU".
        if (stored is not null) PlayerPrefs.SetString(MenuManager.PlayerNameKey, stored);
        TournamentManager catalogue = TournamentCatalogue.Ensure();
        catalogue.PopulateMeta();
        Assert.Equal(shown, Entrants(catalogue.tournaments[0]).Single(r => r.isPlayer).name);
    }

    [Fact]
    public void ResettingClearsStatesAvatarsAndThePlayerButKeepsNamesAndWinners()
    {
        using var host = Host();
        TournamentManager catalogue = TournamentCatalogue.Ensure();
        catalogue.SelectTournament(1);
        Tournament t = catalogue.SelectedTournament!;
        t.StartTournament();
        // EndCurrentRace acts on the race that StartNextRace has opened, so the two calls go in
        // this order.
        t.StartNextRace();
        t.EndCurrentRace(true);
        // Winner and name are taken before the reset, to be compared with what the bracket holds
        // afterwards.
        TournamentRacer winner = t.quarterFinal[0].winner!;
        string name = t.quarterFinal[1].racer1.name;
        catalogue.ResetTournaments();
        Assert.All(t.quarterFinal, r => Assert.Equal(TournamentRaceState.AWAITING_PLAYERS, r.raceState));
        Assert.DoesNotContain(Entrants(t), r => r.isPlayer || r.avatarImage is not null);
        // The winner outlives the reset, so a winner that is set does not prove a race was run in
        // the present bracket. The race state is what tells.
        Assert.Same(winner, t.quarterFinal[0].winner);
        Assert.Equal(name, t.quarterFinal[1].racer1.name);
    }

    [Fact]
    public void TheFirstLiveManagerStaysTheCatalogueAndASecondOneStillRefillsItsOwnBracketsOnAStart()
    {
        using var host = Host();
        TournamentManager first = TournamentCatalogue.Ensure();
        var second = new GameObject("Second Catalogue").AddComponent<TournamentManager>();
        // Assigned after the component was added, so the seats checked below can only have been
        // filled later than that.
        second.tournaments = [new Tournament { title = "Local" }];
        Assert.Same(first, TournamentManager.Instance);
        // Started on the first manager only, yet the second one's bracket is filled too. The
        // player's race flag stays false because no race has been started.
        first.SelectedTournament!.StartTournament();
        Assert.True(second.tournaments[0].quarterFinal[0].IsPlayerRace());
        Assert.False(GameManager.Instance.isPlayerInTournamentRace);
    }

    [Fact]
    public void TheBracketScreenCanCancelTheRunAndDestroyTheCatalogueSoTheNextIsFresh()
    {
        using var host = Host();
        TournamentManager catalogue = TournamentCatalogue.Ensure();
        catalogue.SelectedTournament!.StartTournament();
        Assert.True(PlayerPrefs.HasKey(TournamentManager.InProgressKey));
        var tree = new GameObject("Bracket").AddComponent<TournamentTree>();
        // Any value but zero will do here, so that the return to zero on cancelling can be seen.
        TournamentTree.currentRaceUiObjId = 3;
        int ends = 0;
        // The event is static and outlives the host, so the handler is kept in a variable and the
        // same delegate is removed again.
        Action ended = () => ends++;
        Tournament.onTournamentEnd += ended;
        tree.CancelTournament();
        Tournament.onTournamentEnd -= ended;
        Assert.Equal((1, 0), (ends, TournamentTree.currentRaceUiObjId));
        Assert.False(PlayerPrefs.HasKey(TournamentManager.InProgressKey));

        tree.destoryTournamentInstance();
        // The destruction shows only after a frame, so Instance is read after this step.
        host.Step();
        Assert.Null(TournamentManager.Instance);
        Assert.NotSame(catalogue, TournamentCatalogue.Ensure());
        // Without a catalogue both are harmless.
        tree.destoryTournamentInstance();
        // Lets go of the fresh catalogue made by the assertion above, so the next two calls really
        // run without one.
        host.Step();
        tree.destoryTournamentInstance();
        tree.CancelTournament();
        Assert.Null(TournamentManager.Instance);
    }

    [Fact]
    public void ATournamentStartedAndNeverFinishedIsReportedOnceAsAbandoned()
    {
        using var host = Host();
        TournamentManager catalogue = TournamentCatalogue.Ensure();
        Assert.Null(catalogue.TakeAbandonedTournament());
        catalogue.SelectTournament(2);
        catalogue.SelectedTournament!.StartTournament();
        // Taking the title also clears the record, which is why the second call gives null.
        Assert.Equal(catalogue.SelectedTournament.title, catalogue.TakeAbandonedTournament());
        Assert.Null(catalogue.TakeAbandonedTournament());
        // A tournament won or lost is no longer under way.
        catalogue.SelectedTournament.StartTournament();
        catalogue.SelectedTournament.StartNextRace();
        catalogue.SelectedTournament.EndCurrentRace(false);
        catalogue.SelectedTournament.CancelCurrentTournament();
        Assert.Null(catalogue.TakeAbandonedTournament());
    }

    [Fact]
    public void ASelectionOutsideTheCatalogueIsRefusedWithAWarning()
    {
        using var host = Host();
        TournamentManager catalogue = TournamentCatalogue.Ensure();
        catalogue.SelectTournament(2);
        catalogue.SelectTournament(99);
        // The setter must refuse a bad index just as the method does. Each refusal logs one
        // warning, hence the count of two, and the earlier choice of 2 stands.
        catalogue.SelectedTournamentIndex = -1;
        Assert.Equal(2, catalogue.SelectedTournamentIndex);
        Assert.Equal(2, host.log.entries.Count(e => e.level == LogLevel.Warning && e.message.StartsWith("[Tournament] There is no tournament")));
    }
}
