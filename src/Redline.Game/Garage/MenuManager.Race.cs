using System.Collections;
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Ads;
using Redline.Game.Framework;
using Redline.Game.UI;

namespace Redline.Game.Garage;

public sealed partial class MenuManager
{
    public const string NotEnoughCoinsMessage = "You don't have enough currency yet!";
    public const float MessageSeconds = 1.5f;
    /// <summary>What a tournament race is: a two-lap circuit duel against a hard rider.</summary>
    public const string TournamentRaceType = "Circuit";
    public const string TournamentDifficulty = "Hard";
    public const int TournamentOpponents = 1;
    public const int TournamentLaps = 2;

    [NonSerialized] private AsyncOperation? _loading;

    /// <summary>Starts the current track's race with its own settings.</summary>
    public void Play()
    {
        if (shownTrack is not { unlocked: true } track || shownVehicle is not { unlocked: true } vehicle || state == State.Loading) return;
        state = State.Loading;
        Refresh();
        RacePreferences.WriteTrackRace(trackIndex, track, vehicleIndex, vehicle.resourceName);
        StartCoroutine(LoadTrackScene());
        AnalyticsManager.Event("main_menu_ended", "main_menu_ended", "ended");
    }

    /// <summary>Starts a free race on the current track with the drop-downs' opponents, laps and difficulty.</summary>
    /// <summary>The free race's difficulty as its dropdown shows it.</summary>
    string freeRaceDifficulty => (difficultyDropdown?.value ?? 0) switch
    {
        2 => "Hard",
        1 => "Medium",
        _ => "Easy",
    };

    public void PlayFreeMode()
    {
        if (shownTrack is not { unlocked: true } || shownVehicle is not { unlocked: true } vehicle || state == State.Loading) return;
        state = State.Loading;
        Refresh();
        PlayerPrefs.SetInt(SelectedTrackKey, trackIndex);
        PlayerPrefs.SetInt(TrackIndexKey, trackIndex);
        PlayerPrefs.SetString(RacePreferences.PlayerVehicleKey, vehicle.resourceName);
        RacePreferences.Write(vehicleIndex, freeRaceDifficulty, (opponentsDropdown?.value ?? 0) + 1, (lapsDropdown?.value ?? 0) + 1);
        PlayerPrefs.SetInt(RacePreferences.CoinsRewardKey, RacePreferences.FreeRaceReward);
        StartCoroutine(LoadTrackScene());
        AnalyticsManager.Event("main_menu_ended", "main_menu_ended", "ended");
    }

    /// <summary>Pays the selected tournament's entry fee and starts its first race; too few coins changes nothing.</summary>
    public void PlayTournamentRace()
    {
        if (tournament is null || state == State.Loading) return;
        if (PlayerData.currency < tournament.entryFeeCoins)
        {
            if (infotext is not null) Helper.ShowMessage(infotext, NotEnoughCoinsMessage, Color.red, MessageSeconds);
            return;
        }
        PlayerData.DeductCurrency(tournament.entryFeeCoins);
        tournament.StartSelectedTournament();
        state = State.Loading;
        Refresh();
        PlayerPrefs.SetString(RacePreferences.RaceTypeKey, TournamentRaceType);
        RacePreferences.Write(vehicleIndex, TournamentDifficulty, TournamentOpponents, TournamentLaps);
        StartCoroutine(LoadTrackScene());
        AnalyticsManager.Event("tournament_started", "tournament_started", "started");
    }

    /// <summary>The current track's scene, loaded in the background behind the loading panel and an interstitial.</summary>
    private IEnumerator LoadTrackScene()
    {
        Tav_AdsManager.HideBanner();
        yield return new WaitForSeconds(0.5f);
        Tav_AdsManager.ShowInterstitial(PlaceholderName.TrackSelection);
        yield return new WaitForSeconds(0.2f);
        if (shownTrack is not { } track) yield break;
        _loading = SceneManager.LoadSceneAsync(track.sceneName);
        while (!_loading.isDone)
        {
            ShowLoadProgress(_loading.progress);
            yield return null;
        }
    }

    private void ShowLoadProgress(float progress)
    {
        if (loadingBar is not null) loadingBar.fillAmount = progress;
        loadingSlider?.SetValueWithoutNotify(progress);
    }

    /// <summary>The loading panel for two seconds while an interstitial at the placement gets its chance.</summary>
    private IEnumerator ButtonAd(PlaceholderName placement)
    {
        if (loadingPanel is null) yield break;
        loadingPanel.SetActive(true);
        if (loadingSlider is { } slider)
        {
            Tweens.Value(slider.value, 1, 2, v => slider.SetValueWithoutNotify(v)).SetEase(Ease.Linear).SetTarget(slider)
                .OnComplete(() => loadingPanel.SetActive(state == State.Loading));
        }
        yield return new WaitForSeconds(0.5f);
        Tav_AdsManager.ShowInterstitial(placement);
    }
}
