using System.Globalization;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Ads.Services;

namespace Redline.Game.Ads;

/// <summary>
/// Calls up every ad surface by a key, through the ad facade as the game's screens do, and opens one by
/// itself as soon as it can when its scene variant asks (for screenshots). Loads fill at once here, so the
/// surfaces can be looked at; the facade's own rules (the spacing between interstitials, the switches,
/// the stored ads-removed flag) still decide, and the status line says what they decided.
/// </summary>
public sealed class AdsShowcaseDriver : Behaviour
{
    /// <summary>What to open by itself: "", "Interstitial", "Rewarded", "AppOpen", "RewardedInterstitial", "Banner", "Adaptive".</summary>
    public string stage = "";
    public Text? status;

    bool staged, bannerOn, adaptiveOn;

    protected override void Start()
    {
        var settings = LocalAdPlatform.current.settings;
        settings.fillRate = 1;
        settings.loadFailureRate = settings.showFailureRate = 0;
        settings.loadLatency = settings.loadJitter = 0;
        Say(Tav_AdsManager.IsInternetAvailable() ? "Press a key to ask for an ad" : "Offline: the facade asks for nothing");
    }

    protected override void Update()
    {
        if (!staged && stage.Length > 0 && Ready(stage)) staged = Open(stage);
        if (Input.GetKeyDown(KeyCode.Alpha1)) Open("Interstitial");
        if (Input.GetKeyDown(KeyCode.Alpha2)) Open("Rewarded");
        if (Input.GetKeyDown(KeyCode.Alpha3)) Open("AppOpen");
        if (Input.GetKeyDown(KeyCode.Alpha4)) Open("RewardedInterstitial");
        if (Input.GetKeyDown(KeyCode.Alpha5)) Open("Banner");
        if (Input.GetKeyDown(KeyCode.Alpha6)) Open("Adaptive");
    }

    static MediationAdsManager? mediation => MediationAdsManager.Instance;
    static DirectAdsManager? direct => DirectAdsManager.Instance;

    /// <summary>Whether the staged surface has loaded, so the request that opens it is the first one made.</summary>
    static bool Ready(string what) => what switch
    {
        "Interstitial" => mediation?.IsInterstitialReady() == true,
        "Rewarded" => Tav_AdsManager.IsRewardedAvailable() || Request(Tav_AdsManager.RequestRewardedAD),
        "AppOpen" => direct is { openAppViewState: AdViewState.IsLoaded },
        "RewardedInterstitial" => Tav_AdsManager.IsRewardedInterstitialAvailable(),
        _ => AdsRemoteConfigManager.Instance is { isInitialized: true },
    };

    static bool Request(Action request)
    {
        request();
        return false;
    }

    /// <summary>Asks the facade for one surface; true when it is on the screen now or is being loaded for the banner slots.</summary>
    bool Open(string what)
    {
        switch (what)
        {
            case "Interstitial":
                bool spaced = !Tav_AdsManager.CanShowInter();
                Tav_AdsManager.ShowInterstitial(PlaceholderName.MainMenu);
                return Report(what, mediation is { InterstitialViewState: AdViewState.IsShowing },
                    spaced ? $"spaced from the last one (at least {Tav_AdsManager.timeToShowInter.ToString(CultureInfo.InvariantCulture)} s)" : null);
            case "Rewarded":
                if (!Tav_AdsManager.IsRewardedAvailable()) Tav_AdsManager.RequestRewardedAD();
                Tav_AdsManager.ShowRewardedVideo(() => Say("Rewarded video: reward earned"));
                return Report(what, mediation is { RewardedViewState: AdViewState.IsShowing }, null);
            case "AppOpen":
                Tav_AdsManager.ShowAppOpen();
                return Report(what, direct is { openAppViewState: AdViewState.IsShowing }, null);
            case "RewardedInterstitial":
                if (!Tav_AdsManager.IsRewardedInterstitialAvailable()) Tav_AdsManager.RequestRewardedInterstitial();
                Tav_AdsManager.ShowRewardedInterstitial(() => Say("Rewarded interstitial: reward earned"), () => Say("Rewarded interstitial: skipped"));
                return Report(what, direct is { rewardedInterstitialViewState: AdViewState.IsShowing }, null);
            case "Banner":
                bannerOn = !bannerOn;
                if (bannerOn) Tav_AdsManager.ShowBanner();
                else Tav_AdsManager.HideBanner();
                Say(bannerOn ? "Banner: asked for" : "Banner: hidden");
                return true;
            default:
                adaptiveOn = !adaptiveOn;
                if (adaptiveOn) Tav_AdsManager.ShowAdaptiveBanner();
                else Tav_AdsManager.HideAdaptiveBanner();
                Say(adaptiveOn ? "Adaptive banner: asked for" : "Adaptive banner: hidden");
                return true;
        }
    }

    /// <summary>Says whether the request put an ad on the screen, and why not when it did not.</summary>
    bool Report(string what, bool shown, string? refusal)
    {
        Say(what + ": " + (shown ? "showing" : refusal ?? "nothing to show yet, loading one"));
        return shown;
    }

    void Say(string text)
    {
        if (status != null) status.text = text;
    }
}
