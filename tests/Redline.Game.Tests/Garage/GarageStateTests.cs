/*
 * Drives the garage menu through a headless fixture and checks which page it is on, which panels
 * show and what is stored. Each test opens a GarageFixture, some with a callback that writes
 * PlayerPrefs for the garage to find when it loads, then calls MenuManager methods or taps keys.
 * Assertions read the menu's public fields and the static PlayerPrefs, PlayerData and Application
 * state. Because that state is static, a test depends on its own fixture being opened first and
 * disposed at the end by the using declaration.
 */
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.Tests.Fixtures;
using static Redline.Game.Garage.MenuManager;

namespace Redline.Game.Tests.Garage;

public class GarageStateTests
{
    [Fact]
    public void AFirstLaunchStartsWithNoCoinsOnlyTheFreeBikeAndTrackAndTheWelcomeGift()
    {
        using var f = new GarageFixture(firstRun: true);
        MenuManager menu = f.menu;
        Assert.Equal(0, PlayerData.currency);
        // The default of -1 tells a stored 0 from a missing key, so this proves that the reset
        // wrote the balance.
        Assert.Equal(0, PlayerPrefs.GetInt("Currency", -1));
        Assert.Contains(f.host.log.entries, e => e.message == "Player data has been reset.");
        Assert.Equal([true, false, false, false, false, false], menu.menuVehicles.Select(v => v.unlocked));
        Assert.True(menu.menuTracks[0].unlocked);
        Assert.All(menu.menuTracks.Skip(1), t => Assert.False(t.unlocked));
        Assert.Equal(State.Main, menu.state);
        Assert.True(menu.welcomeRewardPanel!.activeSelf);
        // The flag is already 1 while the panel is still open, so it marks the gift as offered,
        // not as collected.
        Assert.Equal(1, PlayerPrefs.GetInt(WelcomeRewardKey));

        // Collecting the gift pays once, then the profile window is offered once.
        f.Tap(KeyCode.Return);
        // The balance was 0 before the tap, so equality with WelcomeCoins shows exactly one
        // payment. A second payment would give twice that amount.
        Assert.Equal(Redline.Game.Content.Screens.GarageScreen.WelcomeCoins, PlayerData.currency);
        Assert.False(menu.welcomeRewardPanel.activeSelf);
        Assert.True(menu.profileWindowPanel!.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(AskedForProfileKey));
        // Asking for the dialog again leaves it closed, since the welcome flag was stored when it
        // first appeared.
        menu.ShowWelcomeRewardDialog();
        Assert.False(menu.welcomeRewardPanel.activeSelf);
    }

    [Fact]
    public void TheStatesShowTheirPanelsAndBackWalksThemInReverse()
    {
        using var f = new GarageFixture(() => PlayerPrefs.SetInt(SelectedTrackKey, 0));
        MenuManager menu = f.menu;
        menu.VehicleSelect();
        Assert.Equal((State.VehicleSelect, true, false, "VEHICLE SELECT"), (menu.state, menu.vehiclePanel!.activeSelf, menu.mainPanel!.activeSelf, menu.titleText!.text));
        Assert.True(menu.statBars!.activeSelf);
        Assert.True(menu.nextArrow!.activeSelf);
        // The index is set by hand to stand for browsing to the fourth track without choosing it.
        // The stored selection stays 0, which is what Back has to return to.
        menu.trackIndex = 3;
        menu.TrackSelect();
        Assert.Equal((State.TrackSelect, true, "TRACK SELECT"), (menu.state, menu.trackPanel!.activeSelf, menu.titleText.text));
        Assert.False(menu.statBars.activeSelf);

        // Settings remembers where it was opened from, and goes back there either way.
        menu.Settings();
        Assert.Equal((State.Settings, State.TrackSelect, "SETTINGS"), (menu.state, menu.previousState, menu.titleText.text));
        Assert.False(menu.trackPanel.activeSelf);
        // A second call to Settings acts as a toggle and closes the page, so both this and Back
        // must lead to previousState.
        menu.Settings();
        Assert.Equal(State.TrackSelect, menu.state);
        menu.Settings();
        menu.Back();
        Assert.Equal(State.TrackSelect, menu.state);

        menu.Back();
        // Leaving the track page drops the browsed index 3 in favour of the stored 0. The bike
        // index 4 set next is dropped the same way on the step to Main.
        Assert.Equal((State.VehicleSelect, 0), (menu.state, menu.trackIndex));
        menu.vehicleIndex = 4;
        menu.Back();
        Assert.Equal((State.Main, 0), (menu.state, menu.vehicleIndex));
        Assert.True(menu.menuVehicles[0].vehicle!.activeSelf);
        // Checked just before the last Back, so that the quit is tied to pressing Back on the main
        // page and not to one of the earlier steps.
        Assert.False(Application.isQuitting);
        menu.Back();
        Assert.True(Application.isQuitting);
    }

    [Fact]
    public void WhileLoadingBackDoesNothing()
    {
        using var f = new GarageFixture();
        // Setting the state directly tests how Back treats Loading without starting a real scene
        // load.
        f.menu.state = State.Loading;
        f.menu.Back();
        Assert.Equal(State.Loading, f.menu.state);
        Assert.False(Application.isQuitting);
    }

    [Fact]
    public void EscapeIsTheBackKey()
    {
        using var f = new GarageFixture();
        f.menu.VehicleSelect();
        f.Tap(KeyCode.Escape);
        Assert.Equal(State.Main, f.menu.state);
    }

    /// <summary>
    /// The two numbers are request flags left in PlayerPrefs. A flag is cleared once it has opened
    /// its page, and the bike request is looked at first: with both at 1 the garage opens on
    /// VehicleSelect, clears the player flag and leaves the track flag at 1. With neither set it
    /// opens on Main.
    /// </summary>
    [Theory]
    [InlineData(1, 0, State.VehicleSelect, 0, 0)]
    [InlineData(0, 1, State.TrackSelect, 0, 0)]
    [InlineData(1, 1, State.VehicleSelect, 0, 1)]
    [InlineData(0, 0, State.Main, 0, 0)]
    public void AfterARaceTheGarageOpensWhereTheResultsScreenAsked(int player, int track, State opensIn, int playerAfter, int trackAfter)
    {
        using var f = new GarageFixture(() =>
        {
            PlayerPrefs.SetInt(PlayerSelectionKey, player);
            PlayerPrefs.SetInt(TrackSelectionKey, track);
        });
        Assert.Equal(opensIn, f.menu.state);
        Assert.Equal((playerAfter, trackAfter), (PlayerPrefs.GetInt(PlayerSelectionKey), PlayerPrefs.GetInt(TrackSelectionKey)));
    }

    [Fact]
    public void TheArrowsTurnThroughBikesAndTracksAndWrapAround()
    {
        using var f = new GarageFixture();
        MenuManager menu = f.menu;
        menu.VehicleSelect();
        menu.PreviousArrow();
        // Stepping back from index 0 wraps to the last bike, index 5 with the six bikes of the
        // catalogue, and prevVehicleIndex keeps the 0 it came from.
        Assert.Equal((menu.menuVehicles.Count - 1, 0), (menu.vehicleIndex, menu.prevVehicleIndex));
        Assert.True(menu.menuVehicles[^1].vehicle!.activeSelf);
        Assert.False(menu.menuVehicles[0].vehicle!.activeSelf);
        menu.NextArrow();
        Assert.Equal(0, menu.vehicleIndex);
        // The pad's shoulder buttons and Q / E do the same.
        f.Tap(KeyCode.JoystickButton5);
        Assert.Equal(1, menu.vehicleIndex);

        menu.TrackSelect();
        menu.PreviousArrow();
        Assert.Equal(menu.menuTracks.Count - 1, menu.trackIndex);
        // The label counts from one and pads to two digits, so the last index shows the track
        // count and index 0 shows 01.
        Assert.Equal("Level  " + menu.menuTracks.Count.ToString("00"), menu.levelText!.text);
        f.Tap(KeyCode.E);
        Assert.Equal((0, "Level  01"), (menu.trackIndex, menu.levelText.text));
    }

    [Fact]
    public void TrackCardsFollowTheLevelOrderWithTheirPictureSetupAndBestTime()
    {
        // The best time is stored under a key ending in Greenvale, while the card shows the longer
        // name Greenvale Park. It is written before the garage opens.
        using var f = new GarageFixture(() => PlayerPrefs.SetString("BestTimeGreenvale", "01:02:03"));
        MenuManager menu = f.menu;
        Assert.Equal(menu.menuTracks.Select((_, i) => "Track #" + (i + 1)), menu.menuTracks.Select(t => t.name));
        menu.TrackSelect();
        Assert.Equal("Track #1  ·  Greenvale Park", menu.trackNameText!.text);
        Assert.Equal("01:02:03", menu.bestTimeText!.text);
        Assert.Same(menu.menuTracks[0].image, menu.trackImage!.texture);
        Assert.EndsWith(" km", menu.trackLengthText!.text);
        Assert.Equal(("Circuit", "3", "4", "Easy", "$500"), (menu.raceTypeText!.text, menu.lapsText!.text, menu.opponentsText!.text, menu.difficultyText!.text, menu.trackRewardText!.text));
        // The second track has no stored time and is locked, so the card falls back to NoBestTime
        // and offers the buy button in place of the race button.
        menu.NextArrow();
        Assert.Equal(NoBestTime, menu.bestTimeText.text);
        Assert.True(menu.trackLock!.activeSelf);
        Assert.True(menu.trackBuyButton!.activeSelf);
        Assert.False(menu.trackRaceButton!.activeSelf);
    }

    [Fact]
    public void ATrackPictureIsTheLayoutSeenFromAbove()
    {
        using var f = new GarageFixture();
        var picture = f.menu.menuTracks[0].image!;
        var pixels = picture.GetPixels();
        // The road is drawn light over a dark ground, and the start line in red.
        Assert.Contains(pixels, p => p.r > 0.8f && p.g > 0.8f);
        Assert.Contains(pixels, p => p.r > 0.8f && p.g < 0.3f);
        Assert.True(pixels.Count(p => p.r < 0.2f) > pixels.Length / 2);
        Assert.NotEqual(picture, f.menu.menuTracks[1].image);
    }
}
