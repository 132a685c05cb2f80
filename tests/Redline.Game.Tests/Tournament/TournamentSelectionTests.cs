/*
 * Drives the tournament catalogue of the real garage menu and checks what it shows, charges and
 * starts. Most tests go through Open, which stores a coin balance, chooses championship mode and
 * walks the menu to the catalogue; the trophy shelf test builds its own garage. Results are read
 * from three places: the screen's own texts and frames, the static TournamentManager.Instance, and
 * the PlayerPrefs keys the race reads. That state is reached statically, so a test keeps its
 * fixture alive until its last assertion and then disposes it.
 */
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Tournaments;
using Redline.Game.UI;

namespace Redline.Game.Tests.Tournaments;

/// <summary>The garage's tournament catalogue screen: its cards, the choice and the entry fee.</summary>
public sealed class TournamentSelectionTests
{
    /// <summary>
    /// Opens the catalogue with the given balance. The coins and any extra preferences are written
    /// inside the fixture's callback, because the menu and the tournament manager must find them
    /// when they start. The caller owns the returned garage and has to dispose it.
    /// </summary>
    static (GarageFixture garage, TournamentSelection selection) Open(int coins, Action? beforeLoad = null)
    {
        var garage = new GarageFixture(() =>
        {
            PlayerPrefs.SetInt(PlayerData.CurrencyKey, coins);
            beforeLoad?.Invoke();
        });
        garage.menu.SelectMode((int)GameMode.CHAMPIONSHIP);
        garage.menu.TrackSelect();
        // The frame after TrackSelect lets the new screen start before its component is looked up.
        garage.host.Step();
        return (garage, EngineObject.FindObjectOfType<TournamentSelection>()!);
    }

    [Fact]
    public void EachCardShowsItsTournamentsTitleFeeAndPrizeAsPlainNumbersAndItsTrophy()
    {
        var (garage, selection) = Open(0);
        using var _ = garage;
        Tournament[] catalogue = TournamentManager.Instance!.tournaments;
        // The lengths are compared first, so the loop can't run past the cards or leave a
        // tournament without one.
        Assert.Equal(catalogue.Length, selection.tournaments.Length);
        for (int i = 0; i < catalogue.Length; i++)
        {
            TournamentSelectionCard card = selection.tournaments[i];
            Assert.Equal((catalogue[i].title, catalogue[i].entryFeeCoins.ToString(), catalogue[i].winPrizeCoins.ToString()),
                (card.title!.text, card.entryFeeText!.text, card.rewardText!.text));
            // Same, not Equal: the card must show the tournament's own texture object.
            Assert.Same(catalogue[i].winPrizeTrophy, card.prizeTrophy!.texture);
            Assert.Equal(TournamentSelection.NotWonText, card.trophiesWonText!.text);
        }
        Assert.Equal("TOURNAMENTS", garage.menu.titleText!.text);
        Assert.False(garage.menu.trackBrowser!.activeSelf);
        // The keys and the pad start on the first card.
        Assert.Same(selection.tournaments[0].tournamentSelectBtn!.gameObject, EventSystem.current.currentSelectedGameObject);
    }

    [Fact]
    public void PickingACardSelectsItsTournamentShowsItsFeeAndHandsTheFocusToTheEntry()
    {
        var (garage, selection) = Open(0);
        using var _ = garage;
        // Card 2 is picked because the screen opens on card 0, so both the index and the frame
        // colours have to change.
        selection.tournaments[2].tournamentSelectBtn!.onClick.Invoke();
        Assert.Equal(2, TournamentManager.Instance!.selectedTournamentIndex);
        Assert.Equal(GameStyle.accent, selection.tournaments[2].selectedFrame!.color);
        Assert.Equal(GameStyle.panelEdge, selection.tournaments[0].selectedFrame!.color);
        Assert.Equal(GameStyle.Money(TournamentManager.Instance.tournaments[2].entryFeeCoins), garage.menu.tournamentFeeText!.text);
        Assert.Equal("Enter", EventSystem.current.currentSelectedGameObject!.name);
    }

    [Fact]
    public void TooFewCoinsForTheFeeSaysSoInRedAndStartsNothing()
    {
        // One coin short of the first tournament's fee of 500. The coin added further down makes
        // it exactly 500, so the test covers both sides of the limit and leaves a balance of 0.
        var (garage, selection) = Open(499);
        using var _ = garage;
        selection.StartSelectedTournament();
        Assert.Equal(TournamentSelection.NotEnoughCoinsMessage, selection.infoText!.text);
        Assert.Equal((1f, 0f, 0f), (selection.infoText.color.r, selection.infoText.color.g, selection.infoText.color.b));
        Assert.Equal(499, PlayerData.currency);
        // A refused entry must leave the bracket untouched as well as the coins.
        Assert.Null(TournamentManager.Instance!.SelectedTournament!.currentRace);
        // The message fades in, stays 1.5 s and fades out.
        garage.host.StepSeconds(0.4f);
        Assert.Equal(1f, selection.infoText.alpha);
        // This brings the total to 2.0 s, past the fade-in and the 1.5 s stay, so the alpha has
        // begun to fall.
        garage.host.StepSeconds(1.6f);
        Assert.True(selection.infoText.alpha < 1f);

        PlayerData.AddCurrency(1);
        selection.StartSelectedTournament();
        Tournament started = TournamentManager.Instance.SelectedTournament;
        Assert.Equal(0, PlayerData.currency);
        Assert.Same(started.quarterFinal[0], started.currentRace);
        // The title stored here is what a later start uses to report a tournament that was left
        // unfinished.
        Assert.Equal(started.title, PlayerPrefs.GetString(TournamentManager.InProgressKey));
    }

    [Fact]
    public void TheGaragesEntryPaysOnceStartsTheBracketAndLoadsADuel()
    {
        // 3000 coins leave room for a second charge to show: paying twice would give a different
        // balance instead of being refused.
        var (garage, selection) = Open(3000);
        using var _ = garage;
        selection.tournaments[1].tournamentSelectBtn!.onClick.Invoke();
        // Return presses whatever has the focus, so this also relies on the picked card having
        // handed the focus to the entry button.
        garage.Tap(KeyCode.Return);
        Tournament entered = TournamentManager.Instance!.SelectedTournament!;
        Assert.Equal(3000 - entered.entryFeeCoins, PlayerData.currency);
        Assert.Equal(MenuManager.State.Loading, garage.menu.state);
        Assert.Same(entered.quarterFinal[0], entered.currentRace);
        // The race reads its set-up from these keys: a duel is one opponent, here over two laps.
        Assert.Equal(("Circuit", "Hard", 1, 2), (PlayerPrefs.GetString("RaceType"), PlayerPrefs.GetString("AiDifficulty"), PlayerPrefs.GetInt("Opponents"), PlayerPrefs.GetInt("Laps")));
    }

    [Fact]
    public void ATournamentLeftHalfWayIsReportedAsForfeitedWhenTheCatalogueOpensNext()
    {
        // Plants the mark of an unfinished tournament before the garage loads, as if the last run
        // had ended mid-bracket.
        var (garage, selection) = Open(0, () => PlayerPrefs.SetString(TournamentManager.InProgressKey, "Rookie Cup"));
        using var _ = garage;
        Assert.Equal("Your unfinished Rookie Cup was forfeited.", selection.infoText!.text);
        // The key goes once the forfeit is reported, so the same message can't come back at the
        // next opening.
        Assert.False(PlayerPrefs.HasKey(TournamentManager.InProgressKey));
        Assert.DoesNotContain(TournamentManager.Instance!.tournaments, t => t.currentRace is { raceState: TournamentRaceState.PLAYING });
    }

    [Fact]
    public void TheShelfShowsEveryTrophyWithItsWinsAndAShadowWhereNoneIsWon()
    {
        // Wins are stored per tournament index, so the suffix 1 with the value 2 must show as ×2
        // on the second place and nowhere else.
        using var garage = new GarageFixture(() => PlayerPrefs.SetInt(TournamentTrophies.KeyPrefix + "1", 2));
        TournamentTrophyShelf shelf = EngineObject.FindObjectOfType<TournamentTrophyShelf>()!;
        Assert.Equal(["—", "×2", "—", "—"], shelf.places.Select(p => p.wins!.text));
        Assert.Equal(1f, shelf.places[1].trophy!.color.a);
        Assert.Equal(TournamentTrophyShelf.UnwonAlpha, shelf.places[0].trophy!.color.a);
        Assert.Equal(TournamentManager.Instance!.tournaments[3].title, shelf.places[3].title!.text);
    }
}
