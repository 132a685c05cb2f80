using System.Collections;
using Redline.Engine;
using Redline.Game.Ads;

namespace Redline.Game.Hud;

// Full-screen fades on the overlay and scene loads behind the loading screen.
partial class RaceUI
{
    public const float InterstitialWaitSeconds = 0.5f;
    public const float LoadWaitSeconds = 0.2f;

    /// <summary>Fades the overlay from opaque to clear at <paramref name="speed"/> alpha per game second; an overlay already showing is left alone.</summary>
    public void ScreenFadeOut(float speed)
    {
        if (HasOverlay()) StartCoroutine(FadeOut(speed));
    }

    private IEnumerator FadeOut(float speed)
    {
        Engine.UI.Image overlay = screenFade!;
        if (overlay.alpha > 0) yield break;
        float alpha = 1;
        overlay.alpha = alpha;
        while (alpha > 0)
        {
            yield return null;
            alpha -= Time.deltaTime * speed;
            overlay.alpha = Math.Max(alpha, 0);
        }
    }

    /// <summary>Fades the overlay to opaque at <paramref name="speed"/> alpha per game second, then loads <paramref name="scene"/>.</summary>
    public void ScreenFadeIn(float speed, string scene)
    {
        if (HasOverlay()) StartCoroutine(FadeIn(speed, scene));
    }

    private IEnumerator FadeIn(float speed, string scene)
    {
        Engine.UI.Image overlay = screenFade!;
        float alpha = 0;
        overlay.alpha = alpha;
        while (alpha < 1)
        {
            yield return null;
            alpha += Time.deltaTime * speed;
            overlay.alpha = Math.Min(alpha, 1);
        }
        async = SceneManager.LoadSceneAsync(scene);
    }

    private bool HasOverlay()
    {
        if (screenFade is not null) return true;
        Log.Error("RaceUI: the fade needs its screenFade overlay.");
        return false;
    }

    /// <summary>Shows the loading screen, requests the interstitial at <paramref name="placeHolder"/> and loads <paramref name="scene"/> in the background.</summary>
    public void LoadScene(PlaceholderName placeHolder, string scene)
    {
        if (loadingScreen is null)
        {
            Log.Error("RaceUI: loading a scene needs its loadingScreen.");
            return;
        }
        StartCoroutine(Loading(loadingScreen, placeHolder, scene));
    }

    private IEnumerator Loading(GameObject screen, PlaceholderName placeHolder, string scene)
    {
        screen.SetActive(true);
        Tav_AdsManager.HideBanner();
        yield return new WaitForSecondsRealtime(InterstitialWaitSeconds);
        if (!Tav_AdsManager.isRewardedInterstitialShown) Tav_AdsManager.ShowInterstitial(placeHolder);
        yield return new WaitForSecondsRealtime(LoadWaitSeconds);
        async = SceneManager.LoadSceneAsync(scene);
        while (!async.isDone)
        {
            if (LoadingSlider is not null) LoadingSlider.value = async.progress;
            yield return null;
        }
        if (LoadingSlider is not null) LoadingSlider.value = 1;
    }
}
