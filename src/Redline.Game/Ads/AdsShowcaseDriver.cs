using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Ads.Services;

namespace Redline.Game.Ads;

/// <summary>
/// Lets every ad surface be called up by a key, and opens one by itself when its scene variant
/// asks (for screenshots). Every request fills at once here, so the surfaces can be looked at.
/// </summary>
public sealed class AdsShowcaseDriver : Behaviour
{
    /// <summary>What to open on the first frames: "", "Interstitial", "Rewarded", "AppOpen", "RewardedInterstitial", "Banners".</summary>
    public string stage = "";
    public Text? status;

    BannerAdView? banner, rectangle;
    bool staged;

    protected override void Start()
    {
        var settings = LocalAdPlatform.current.settings;
        settings.fillRate = 1;
        settings.loadFailureRate = settings.showFailureRate = 0;
        settings.loadLatency = settings.loadJitter = 0;
        Say("Press a key to show an ad");
    }

    protected override void Update()
    {
        if (!staged && stage.Length > 0)
        {
            staged = true;
            Open(stage);
        }
        if (Input.GetKeyDown(KeyCode.Alpha1)) Open("Interstitial");
        if (Input.GetKeyDown(KeyCode.Alpha2)) Open("Rewarded");
        if (Input.GetKeyDown(KeyCode.Alpha3)) Open("AppOpen");
        if (Input.GetKeyDown(KeyCode.Alpha4)) Open("RewardedInterstitial");
        if (Input.GetKeyDown(KeyCode.Alpha5)) Toggle(ref banner, AdSize.Banner, AdPosition.Top);
        if (Input.GetKeyDown(KeyCode.Alpha6)) Toggle(ref rectangle, AdSize.MediumRectangle, AdPosition.BottomLeft);
    }

    void Open(string what)
    {
        var platform = LocalAdPlatform.current;
        if (what == "Banners")
        {
            Toggle(ref banner, AdSize.Banner, AdPosition.Top);
            Toggle(ref rectangle, AdSize.MediumRectangle, AdPosition.BottomLeft);
            return;
        }
        var format = Enum.Parse<AdFormat>(what);
        var spec = platform.Spec(format, platform.PickCreative(), testAd: false);
        spec.onRewarded = reward => Say($"{what}: reward earned");
        spec.onClosed = () => Say($"{what}: closed");
        spec.onClicked = () => Say($"{what}: clicked");
        platform.screen.Open(spec);
        Say($"{what}: showing");
    }

    void Toggle(ref BannerAdView? view, AdSize size, AdPosition position)
    {
        view ??= LocalAdPlatform.current.screen.CreateBanner(size, position, LocalAdPlatform.current.PickCreative(), false, () => Say("Banner clicked"));
        if (view.visible) view.Hide();
        else view.Show();
    }

    void Say(string text)
    {
        if (status != null) status.text = text;
    }
}
