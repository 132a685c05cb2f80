/*
 * Checks what the garage hands over to a race in each game mode. The player picks a vehicle, a
 * mode and a track, and the matching play method writes the race type, difficulty, opponents, laps
 * and reward to PlayerPrefs before the menu enters its Loading state. Career races take these
 * values from the track entry, free races from drop-downs and the chosen race type, and tournament
 * races use a fixed duel setup after paying a fee. When a race is refused, the menu stays in
 * TrackSelect, which the tests use together with missing keys to show that nothing was started.
 */
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;
using static Redline.Game.Garage.RacePreferences;

namespace Redline.Game.Tests.Garage;

public class GarageRaceStartTests
{
    /// <summary>
    /// Stands in for the tournament catalogue and counts starts, so a test can tell a refused entry
    /// (0) from a single accepted one (1).
    /// </summary>
    sealed class FakeTournament : ITournamentEntry
    {
        public int entryFeeCoins { get; init; }
        public int started;
        public void StartSelectedTournament() => started++;
    }

    [Fact]
    public void ATrackRaceWritesTheTracksSetupAndLoadsItsSceneBehindTheLoadingPanel()
    {
        // The second bike is marked as owned before the garage opens, because a locked bike could
        // not be taken into the race.
        using var f = new GarageFixture(() => PlayerPrefs.SetInt("Vandal 690", 1));
        MenuManager menu = f.menu;
        menu.VehicleSelect();
        menu.NextArrow();
        menu.ChooseVehicle();
        menu.TrackSelect();
        menu.Play();

        Assert.Equal(MenuManager.State.Loading, menu.state);
        Assert.True(menu.loadingPanel!.activeSelf);
        Assert.False(menu.trackPanel!.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(MenuManager.SelectedVehicleKey));
        Assert.Equal((0, 0, 1, "Vandal 690"), (PlayerPrefs.GetInt(MenuManager.SelectedTrackKey), PlayerPrefs.GetInt(MenuManager.TrackIndexKey), PlayerPrefs.GetInt(PlayerVehicleIndexKey), PlayerPrefs.GetString(PlayerVehicleKey)));
        // These are the first track's own values, since no stepper was touched: four opponents,
        // three laps and 500 coins.
        Assert.Equal(("Circuit", "Easy", 4, 3, 500), (PlayerPrefs.GetString(RaceTypeKey), PlayerPrefs.GetString(AiDifficultyKey), PlayerPrefs.GetInt(OpponentsKey), PlayerPrefs.GetInt(LapsKey), PlayerPrefs.GetInt(CoinsRewardKey)));

        // Half a second, the interstitial's chance, a fifth more, then the scene loads with the bar following it.
        bool asked = false;
        // The scene name is registered with a callback that only sets a flag, so the test sees the
        // load without building the real track. The two waits add up to 0.7 seconds, and 0.8
        // leaves a margin for frames.
        f.host.runtime.catalogue.Register("Greenvale", () => asked = true);
        f.host.StepSeconds(0.8f);
        Assert.True(asked);
    }

    [Fact]
    public void ALockedTrackOrBikeIsNotRaced()
    {
        using var f = new GarageFixture();
        MenuManager menu = f.menu;
        menu.TrackSelect();
        menu.NextArrow();
        menu.Play();
        Assert.Equal(MenuManager.State.TrackSelect, menu.state);
        // The missing key shows that the lock is checked before any of the race setup is written.
        Assert.False(PlayerPrefs.HasKey(RaceTypeKey));
    }

    [Fact]
    public void TheSteppersChangeWhatATrackRaceWrites()
    {
        using var f = new GarageFixture();
        MenuManager menu = f.menu;
        menu.TrackSelect();
        // Laps start at 3, so a change of -5 would give -2 and is held at 1. Opponents go from 4
        // to 5 although 9 were added.
        menu.AdjustLaps(-5);
        menu.AdjustAiCount(+9);
        // The size of the change does not count here: +2 moves Easy one level to Medium, and the
        // later +5 moves it one more to Hard.
        menu.AdjustAiDifficulty(+2);
        Assert.Equal(("1", "5", "Medium"), (menu.lapsText!.text, menu.opponentsText!.text, menu.difficultyText!.text));
        menu.AdjustAiDifficulty(+5);
        menu.Play();
        Assert.Equal((1, 5, "Hard"), (PlayerPrefs.GetInt(LapsKey), PlayerPrefs.GetInt(OpponentsKey), PlayerPrefs.GetString(AiDifficultyKey)));
    }

    [Fact]
    public void TheRaceTypeStepperWalksTheSevenTypesInOrderAndStopsAtTheEnds()
    {
        using var f = new GarageFixture();
        MenuManager menu = f.menu;
        menu.TrackSelect();
        var seen = new List<(RaceType, string)>();
        // Starting from Circuit, six steps reach Drift, the last type; the two extra steps show
        // that it stays there instead of wrapping round.
        for (int k = 0; k < 8; k++)
        {
            menu.AdjustRaceType(+1);
            seen.Add((menu.menuTracks[0].raceType, menu.raceTypeText!.text));
        }
        Assert.Equal([(RaceType.LapKnockout, "Knockout"), (RaceType.TimeTrial, "Time Trial"), (RaceType.SpeedTrap, "Speed Trap"), (RaceType.Checkpoints, "Checkpoints"),
            (RaceType.Elimination, "Elimination"), (RaceType.Drift, "Drift"), (RaceType.Drift, "Drift"), (RaceType.Drift, "Drift")], seen);
        // The stepper's index is one-based, so going far below the start stops at 1, which is
        // Circuit.
        menu.AdjustRaceType(-20);
        Assert.Equal((1, RaceType.Circuit), (menu.raceTypeIndex, menu.menuTracks[0].raceType));
        foreach (RaceType type in Enum.GetValues<RaceType>())
        {
            menu.menuTracks[0].raceType = type;
            menu.Play();
            Assert.Equal(type.ToString(), PlayerPrefs.GetString(RaceTypeKey));
            // Play leaves the menu in Loading, so the state is put back for the next type to be
            // played from the track screen.
            menu.state = MenuManager.State.TrackSelect;
        }
    }

    [Fact]
    public void InArabicTheTrackCardNamesEveryRaceTypeInArabic()
    {
        using var f = new GarageFixture();
        MenuManager menu = f.menu;
        menu.TrackSelect();
        EngineObject.FindObjectOfType<LanguageSelection>(includeInactive: true)!.SelectLanguage("arabic");
        foreach (RaceType type in Enum.GetValues<RaceType>())
        {
            menu.menuTracks[0].raceType = type;
            // The type is set directly on the track entry, so the card shows it only after a
            // refresh.
            menu.Refresh();
            // The range from 'A' to 'z' covers the Latin letters of both cases and the few signs
            // between them, so a single untranslated letter fails the check; spaces are allowed.
            Assert.DoesNotContain(menu.raceTypeText!.text, c => c is >= 'A' and <= 'z');
        }
    }

    [Theory]
    [InlineData(0, "Easy")]
    [InlineData(1, "Medium")]
    [InlineData(2, "Hard")]
    public void AFreeRaceTakesTheDropDownsAndKeepsTheChosenRaceType(int difficulty, string stored)
    {
        using var f = new GarageFixture();
        MenuManager menu = f.menu;
        menu.SelectMode((int)GameMode.FREE);
        menu.SelectRaceType(3);
        menu.TrackSelect();
        Assert.True(menu.freeRaceControls!.activeSelf);
        Assert.False(menu.careerControls!.activeSelf);
        // Drop-down values are zero-based positions while races count from one: position 2 stores
        // 3 opponents and position 4 stores 5 laps.
        menu.opponentsDropdown!.value = 2;
        menu.lapsDropdown!.value = 4;
        menu.difficultyDropdown!.value = difficulty;
        menu.PlayFreeMode();
        Assert.Equal(("Elimination", stored, 3, 5, FreeRaceReward), (PlayerPrefs.GetString(RaceTypeKey), PlayerPrefs.GetString(AiDifficultyKey), PlayerPrefs.GetInt(OpponentsKey), PlayerPrefs.GetInt(LapsKey), PlayerPrefs.GetInt(CoinsRewardKey)));
    }

    /// <summary>
    /// Choices 2, 3 and 4 have their own types; 1 and the unlisted 9 both end up as Circuit. The
    /// value is stored by the button itself, without a race being started.
    /// </summary>
    [Theory]
    [InlineData(2, "LapKnockout")]
    [InlineData(3, "Elimination")]
    [InlineData(4, "Checkpoints")]
    [InlineData(1, "Circuit")]
    [InlineData(9, "Circuit")]
    public void RaceTypeButtonsStoreTheirTypeAtOnce(int choice, string stored)
    {
        using var f = new GarageFixture();
        f.menu.SelectRaceType(choice);
        Assert.Equal(stored, PlayerPrefs.GetString(RaceTypeKey));
    }

    [Fact]
    public void ATournamentWithTooFewCoinsChangesNothingAndOtherwisePaysItsFeeAndStartsADuel()
    {
        // The balance is one coin short of the fee of 1000, so adding a single coin later tests
        // the exact limit.
        using var f = new GarageFixture(() => PlayerPrefs.SetInt(PlayerData.CurrencyKey, 999));
        MenuManager menu = f.menu;
        var tournament = new FakeTournament { entryFeeCoins = 1000 };
        menu.tournament = tournament;
        menu.SelectMode((int)GameMode.CHAMPIONSHIP);
        menu.TrackSelect();
        Assert.True(menu.tournamentControls!.activeSelf);
        Assert.False(menu.trackRaceButton!.activeSelf);
        menu.PlayTournamentRace();
        // The refusal comes before any side effect: no coins are taken, the tournament is not
        // started and no lap count is stored.
        Assert.Equal((999, 0, MenuManager.State.TrackSelect, false), (PlayerData.currency, tournament.started, menu.state, PlayerPrefs.HasKey(LapsKey)));
        Assert.Equal(MenuManager.NotEnoughCoinsMessage, menu.infotext!.text);
        Assert.Equal(Color.red.r, menu.infotext.color.r);

        PlayerData.AddCurrency(1);
        menu.PlayTournamentRace();
        // With exactly 1000 coins the fee is covered and leaves 0, and the tournament is started
        // once.
        Assert.Equal((0, 1, MenuManager.State.Loading), (PlayerData.currency, tournament.started, menu.state));
        // The duel's values are one opponent, two laps and Hard, independent of the track's own
        // setup of four opponents and three laps.
        Assert.Equal(("Circuit", "Hard", 1, 2), (PlayerPrefs.GetString(RaceTypeKey), PlayerPrefs.GetString(AiDifficultyKey), PlayerPrefs.GetInt(OpponentsKey), PlayerPrefs.GetInt(LapsKey)));
    }

    [Fact]
    public void WithoutATournamentCatalogueTheGarageOffersNoTournament()
    {
        using var f = new GarageFixture();
        f.menu.tournament = null;
        f.menu.SelectMode((int)GameMode.CHAMPIONSHIP);
        f.menu.TrackSelect();
        Assert.False(f.menu.tournamentControls!.activeSelf);
        // Hiding the controls is not the only guard: calling the method directly with no
        // tournament also leaves the menu where it was.
        f.menu.PlayTournamentRace();
        Assert.Equal(MenuManager.State.TrackSelect, f.menu.state);
    }
}
