/*
 * Moves the garage from screen to screen and fills in what each one shows. Button handlers and
 * Back first set the state, then call Refresh, which switches the panels by that state and fills
 * the current one, and then give a control the focus. The arrows and steppers change the shown
 * bike or track entry and redraw the same way. Browsing stays in memory: the chosen bike is stored
 * by ChooseVehicle, and Back returns to the stored index. Settings can be opened over another
 * screen and remembers it in previousState.
 */
using System.Globalization;
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Ads;
using Redline.Game.Framework;
using Redline.Game.Race;
using Redline.Game.UI;
using Redline.Game.Vehicles;

namespace Redline.Game.Garage;

public sealed partial class MenuManager
{
    /// <summary>
    /// Stands in both for a track with no stored time and for one whose stored time is empty.
    /// </summary>
    public const string NoBestTime = "--:--:--";

    public void VehicleSelect()
    {
        PlayButtonSound();
        // The state changes before Refresh, which decides by it what to show; the ad coroutine
        // starts only once the new screen is up and focused.
        state = State.VehicleSelect;
        Refresh();
        FocusStateControl();
        StartCoroutine(ButtonAd(PlaceholderName.MainMenu));
    }

    public void TrackSelect()
    {
        PlayButtonSound();
        state = State.TrackSelect;
        Refresh();
        FocusStateControl();
        StartCoroutine(ButtonAd(PlaceholderName.PlayerSelection));
    }

    public void Customize()
    {
        PlayButtonSound();
        state = State.Customize;
        CheckForUnlockedCustomizations();
        Refresh();
        FocusStateControl();
    }

    /// <summary>
    /// Works as a switch: opened from TrackSelect it keeps that state, and a second press goes back
    /// to it. Without the check, the second press would store Settings as its own previous state
    /// and Back could no longer leave the screen.
    /// </summary>
    public void Settings()
    {
        PlayButtonSound();
        if (state == State.Settings)
        {
            state = previousState;
        }
        else
        {
            previousState = state;
            state = State.Settings;
        }
        Refresh();
        FocusStateControl();
    }

    public void NextArrow() => Step(+1);

    public void PreviousArrow() => Step(-1);

    /// <summary>
    /// In other states, with an empty list, or while choosing a championship, an arrow only plays
    /// its sound. A bike goes through ShowVehicle because its model must be swapped too, and that
    /// call refreshes; a track needs only the redraw.
    /// </summary>
    private void Step(int direction)
    {
        PlayButtonSound();
        if (state == State.VehicleSelect && menuVehicles.Count > 0)
        {
            prevVehicleIndex = vehicleIndex;
            vehicleIndex = Wrap(vehicleIndex + direction, menuVehicles.Count);
            ShowVehicle(vehicleIndex);
        }
        else if (state == State.TrackSelect && menuTracks.Count > 0 && GameManager.Instance.currentGameMode != GameMode.CHAMPIONSHIP)
        {
            trackIndex = Wrap(trackIndex + direction, menuTracks.Count);
            Refresh();
        }
    }

    /// <summary>
    /// The remainder keeps the sign of the index in C#, hence the added count. With 5 entries, -1
    /// gives -1, then 4, the last entry; 5 gives 0, the first. The count must not be zero, which
    /// Step checks beforehand.
    /// </summary>
    private static int Wrap(int index, int count) => ((index % count) + count) % count;

    /// <summary>One step back; in the main state it quits, while loading it does nothing.</summary>
    public void Back()
    {
        switch (state)
        {
            case State.Main:
                Application.Quit();
                return;
            case State.VehicleSelect:
                state = State.Main;
                // Drops a bike that was only browsed and shows the stored one again, or the first
                // if none was stored. The clamp covers a stored index beyond the present list.
                vehicleIndex = ClampIndex(PlayerPrefs.GetInt(SelectedVehicleKey), menuVehicles.Count);
                ShowVehicle(vehicleIndex);
                break;
            case State.TrackSelect:
                state = State.VehicleSelect;
                trackIndex = ClampIndex(PlayerPrefs.GetInt(SelectedTrackKey), menuTracks.Count);
                break;
            case State.Customize:
                state = State.VehicleSelect;
                RevertCustomizationChanges();
                break;
            case State.Settings:
                state = previousState;
                break;
            case State.Loading:
                return;
        }
        Refresh();
        FocusStateControl();
    }

    /// <summary>
    /// Browsing alone does not store the bike; this does, and both LoadValues and Back read it.
    /// </summary>
    public void ChooseVehicle() => PlayerPrefs.SetInt(SelectedVehicleKey, vehicleIndex);

    /// <summary>0 free, 1 career, 2 championship.</summary>
    public void SelectMode(int mode) => GameManager.Instance.currentGameMode = (GameMode)mode;

    /// <summary>
    /// Sets the index without redrawing. Outside the list shownTrack becomes null, and RefreshTrack
    /// then leaves the track's details as they were.
    /// </summary>
    public void SelectTrack(int index) => trackIndex = index;

    /// <summary>Writes the stored race type at once: 2 lap knockout, 3 elimination, 4 checkpoints, anything else circuit.</summary>
    public void SelectRaceType(int choice) => PlayerPrefs.SetString(RacePreferences.RaceTypeKey, choice switch
    {
        2 => nameof(RaceType.LapKnockout),
        3 => nameof(RaceType.Elimination),
        4 => nameof(RaceType.Checkpoints),
        _ => nameof(RaceType.Circuit),
    });

    public void GiveCoins(int coins)
    {
        // The balance text needs nothing here, as Update rewrites it every frame.
        PlayerData.AddCurrency(coins);
        Refresh();
    }

    public void ShowWelcomeRewardDialog()
    {
        // The flag is written only when the panel is really shown, so a garage without the panel
        // does not use up the one showing. It is saved at once so that the dialog does not return
        // after an abrupt exit.
        if (PlayerPrefs.GetInt(WelcomeRewardKey) == 1 || welcomeRewardPanel is null) return;
        welcomeRewardPanel.SetActive(true);
        PlayerPrefs.SetInt(WelcomeRewardKey, 1);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// Shown once, under the same rule as the welcome dialog. Start calls it only when that dialog
    /// is not open, so the two do not cover each other.
    /// </summary>
    public void ShowProfileSelectPanel()
    {
        if (PlayerPrefs.GetInt(AskedForProfileKey) == 1 || profileWindowPanel is null) return;
        profileWindowPanel.SetActive(true);
        PlayerPrefs.SetInt(AskedForProfileKey, 1);
        PlayerPrefs.Save();
    }

    public void RateUs() => WebLinks.OpenHttps(WebLinks.StoreDetails(Application.identifier));

    public void MoreGames(string url) => WebLinks.OpenHttps(url);

    private static void PlayButtonSound() => SoundManager.instance?.PlaySound(ButtonSound, true);

    /// <summary>Shows what the current state shows and hides the rest.</summary>
    public void Refresh()
    {
        bool browsing = state is State.VehicleSelect or State.TrackSelect;
        cartIcon?.SetActive(state == State.Customize);
        nextArrow?.SetActive(browsing);
        previousArrow?.SetActive(browsing);
        statBars?.SetActive(state is State.VehicleSelect or State.Customize);
        mainPanel?.SetActive(state == State.Main);
        vehiclePanel?.SetActive(state == State.VehicleSelect);
        trackPanel?.SetActive(state == State.TrackSelect);
        customizePanel?.SetActive(state == State.Customize);
        settingsPanel?.SetActive(state == State.Settings);
        // Refresh only ever turns the loading panel on; leaving the Loading state would not hide
        // it here.
        if (state == State.Loading) loadingPanel?.SetActive(true);
        switch (state)
        {
            case State.Main:
                // The panel switches above do not touch these, so the tag and lock of a bike
                // browsed last could otherwise stay on in the main state.
                vehiclePriceTag?.SetActive(false);
                trackPriceTag?.SetActive(false);
                customizationPriceTag?.SetActive(false);
                vehicleLock?.SetActive(false);
                break;
            case State.VehicleSelect:
                RefreshVehicle();
                SetTitle("VEHICLE SELECT");
                break;
            case State.TrackSelect:
                RefreshTrack();
                SetTitle(GameManager.Instance.currentGameMode == GameMode.CHAMPIONSHIP ? "TOURNAMENTS" : "TRACK SELECT");
                break;
            case State.Customize:
                RefreshCustomize();
                SetTitle("CUSTOMIZE");
                break;
            case State.Settings:
                SetTitle("SETTINGS");
                break;
        }
        // A control that went away with the refresh (a buy button after the purchase) hands the focus on.
        if (EventSystem.current.currentSelectedGameObject is not { activeInHierarchy: true }) FocusStateControl();
    }

    private void SetTitle(string title)
    {
        if (titleText is not null) titleText.text = GameText.Tr(title);
    }

    private void RefreshVehicle()
    {
        // Notes the rotation setting in force at this redraw; Drag restores it when the bike is
        // let go.
        _autoRotate = autoRotateVehicles;
        if (shownVehicle is not { } vehicle) return;
        TypeVehicleName(vehicle);
        bool locked = !vehicle.unlocked;
        vehiclePriceTag?.SetActive(locked);
        if (vehiclePriceText is not null) vehiclePriceText.text = locked ? GameStyle.Money(vehicle.price) : "";
        vehicleLock?.SetActive(locked);
        // A locked bike can only be bought, an owned one only selected or customized, so the buy
        // button never shows beside the other two.
        vehicleBuyButton?.SetActive(locked);
        vehicleSelectButton?.SetActive(!locked);
        customizeButton?.SetActive(!locked);
    }

    /// <summary>The name is typed in from empty over a second, a letter at a time.</summary>
    private void TypeVehicleName(MenuVehicle vehicle)
    {
        if (vehicleNameText is not { } label) return;
        // The name in the model's racer details comes first; a missing model, missing statistics
        // or an empty name falls back to the entry's own name.
        string name = vehicle.vehicle?.GetComponent<Statistics>()?.racerDetails.vehicleName is { Length: > 0 } racerName ? racerName : vehicle.name;
        Helper.TypeIn(label, name, 1);
    }

    private void RefreshTrack()
    {
        bool career = GameManager.Instance.currentGameMode == GameMode.CAREER;
        bool free = GameManager.Instance.currentGameMode == GameMode.FREE;
        bool championship = GameManager.Instance.currentGameMode == GameMode.CHAMPIONSHIP;
        // The mode's controls are set before the check for a shown track, so they are right even
        // when the track list is empty.
        careerControls?.SetActive(career);
        freeRaceControls?.SetActive(free);
        tournamentControls?.SetActive(championship && tournament is not null);
        trackBrowser?.SetActive(!championship);
        if (tournamentFeeText is not null && tournament is not null) tournamentFeeText.text = GameStyle.Money(tournament.entryFeeCoins);
        if (shownTrack is not { } track) return;
        // The index counts from zero and the label from one, padded to two digits: index 0 reads
        // 01, index 11 reads 12.
        if (levelText is not null) levelText.text = "Level  " + (trackIndex + 1).ToString("00", CultureInfo.InvariantCulture);
        if (trackNameText is not null) trackNameText.text = track.place.Length > 0 ? track.name + "  ·  " + track.place : track.name;
        if (trackLengthText is not null) trackLengthText.text = track.trackLength;
        if (trackImage is not null) trackImage.texture = track.image;
        if (raceTypeText is not null) raceTypeText.text = RaceTypeNames.Shown(track.raceType);
        if (lapsText is not null) lapsText.text = track.laps.ToString(CultureInfo.InvariantCulture);
        if (opponentsText is not null) opponentsText.text = track.aiCount.ToString(CultureInfo.InvariantCulture);
        if (difficultyText is not null) difficultyText.text = RacePreferences.DifficultyText(track.aiDifficulty);
        bool locked = !track.unlocked;
        trackPriceTag?.SetActive(locked);
        if (trackPriceText is not null) trackPriceText.text = locked ? GameStyle.Money(track.price) : "";
        trackLock?.SetActive(locked);
        // In a championship neither button shows, whether the track is owned or not.
        trackBuyButton?.SetActive(locked && !championship);
        trackRaceButton?.SetActive(!locked && !championship);
        if (trackRewardText is not null) trackRewardText.text = GameStyle.Money(track.coinsRewardAfterCompletion);
        // The default covers a missing key and the length test a stored empty text. The key is
        // built from the scene name, so renaming a scene loses its best time.
        if (bestTimeText is not null) bestTimeText.text = PlayerPrefs.GetString("BestTime" + track.sceneName, NoBestTime) is { Length: > 0 } best ? best : NoBestTime;
        // A free race is compared at the difficulty picked for it, the other modes at the track's
        // own.
        rivalLapTimes?.Show(track.lapTimes, free ? freeRaceDifficulty : RacePreferences.DifficultyText(track.aiDifficulty));
    }

    /// <summary>Steppers on the current track entry, in memory only; they change what <see cref="Play"/> writes.</summary>
    public void AdjustRaceType(int delta)
    {
        if (shownTrack is not { } track) return;
        raceTypeIndex += delta;
        // The index counts from 1 while the enum counts from 0. Stepping down from 1 gives 0,
        // which is put back to 1 and Circuit; with 7 types, stepping up from 7 gives 8, capped to
        // 7 and cast from 6.
        if (raceTypeIndex <= 0)
        {
            raceTypeIndex = 1;
            track.raceType = RaceType.Circuit;
        }
        else
        {
            raceTypeIndex = Math.Min(raceTypeIndex, raceTypes);
            track.raceType = (RaceType)(raceTypeIndex - 1);
        }
        Refresh();
    }

    public void AdjustLaps(int delta)
    {
        if (shownTrack is not { } track) return;
        // At least one lap: stepping down from 1 stays at 1.
        track.laps = Math.Clamp(track.laps + delta, 1, 1000);
        Refresh();
    }

    public void AdjustAiCount(int delta)
    {
        if (shownTrack is not { } track) return;
        // Zero is allowed and means no opponents. maxOpponents must not be negative, or Math.Clamp
        // throws.
        track.aiCount = Math.Clamp(track.aiCount + delta, 0, maxOpponents);
        Refresh();
    }

    public void AdjustAiDifficulty(int delta)
    {
        if (shownTrack is not { } track) return;
        // Kept within 1 to 4 and cast one lower, so a step up from 4 stays at 4 and gives the enum
        // value 3.
        aiDiffIndex += delta;
        if (aiDiffIndex <= 0) aiDiffIndex = 1;
        aiDiffIndex = Math.Min(aiDiffIndex, 4);
        track.aiDifficulty = (AiDifficulty)(aiDiffIndex - 1);
        Refresh();
    }
}
