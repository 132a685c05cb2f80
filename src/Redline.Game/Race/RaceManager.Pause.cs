/*
 * Stops and resumes the running race through one toggle that reads the race state to choose its
 * direction. Pausing freezes game time and mutes audio. Resuming starts the loading screen
 * coroutine and restores time in the same call, so the race already runs behind that screen.
 */
using System.Collections;
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Game.Ads;
using Redline.Game.Hud;
using Redline.Engine.UI;

namespace Redline.Game.Race;

partial class RaceManager
{
    /// <summary>Toggles pause: time and audio stop; resuming shows the loading screen and the Gameplay interstitial first.</summary>
    public void PauseRace()
    {
        // EndRace sets raceCompleted before its 2 s wait, so a finished race can't be paused even
        // while its state is still Racing.
        if (raceCompleted || _raceState == RaceState.StartingGrid) return;
        if (_raceState == RaceState.Paused)
        {
            StartCoroutine(ShowAdBehindLoadingScreen(PlaceholderName.Gameplay));
            SwitchRaceState(RaceState.Racing);
            if (RaceUI.instance?.racingUI.countdown is { } countdown) countdown.text = "";
            Time.timeScale = 1;
            Tav_AdsManager.ShowBanner();
            SoundManager.instance?.SetVolume();
            return;
        }
        Tav_AdsManager.HideBanner();
        SwitchRaceState(RaceState.Paused);
        Time.timeScale = 0;
        AudioListener.volume = 0;
    }

    public const float LoadingScreenSeconds = 2;
    public const float InterstitialDelaySeconds = 0.5f;

    /// <summary>The loading screen with its slider running to full over 2 s, and the interstitial 0.5 s in (real time).</summary>
    private IEnumerator ShowAdBehindLoadingScreen(PlaceholderName placement)
    {
        RaceUI? hud = RaceUI.instance;
        GameObject? screen = hud?.loadingScreen;
        Slider? slider = hud?.LoadingSlider;
        screen?.SetActive(true);
        float from = slider?.value ?? 0, elapsed = 0;
        bool adRequested = false;
        while (elapsed < LoadingScreenSeconds)
        {
            yield return null;
            elapsed += Time.unscaledDeltaTime;
            if (slider is not null) slider.value = Mathf.Lerp(from, 1, elapsed / LoadingScreenSeconds);
            // The flag limits each resume to one request, sent on the first frame at or past 0.5
            // s; the slider keeps moving either way.
            if (adRequested || elapsed < InterstitialDelaySeconds) continue;
            adRequested = true;
            Tav_AdsManager.ShowInterstitial(placement);
        }
        screen?.SetActive(false);
    }
}
