using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Ads;
using Redline.Game.Ads.Services;
using Redline.Game.Content.Screens;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Ads;

/// <summary>Nothing the ads put over the garage holds its input: each overlay closes by the mouse, Escape or the pad's B.</summary>
public class GarageOverlayTests
{
    public enum Overlay { Interstitial, FreeBikeDialog, UpdatePrompt, OfflineVideoDialog }
    public enum Way { Mouse, Escape, PadB }

    /// <summary>The interstitial of the vehicle selection's button ad, no app-open ad, and a newer build published.</summary>
    const string Config = """{ "BannerShow": true, "MainMenu": true, "UseVersionPopUp": true, "Version": 2, "timeToShowAD": 0 }""";

    public static TheoryData<Overlay, Way> Cases()
    {
        var cases = new TheoryData<Overlay, Way>();
        foreach (var overlay in Enum.GetValues<Overlay>())
            foreach (var way in Enum.GetValues<Way>())
                cases.Add(overlay, way);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachOverlayClosesAndHandsTheGarageBack(Overlay overlay, Way way)
    {
        using var garage = new GarageFixture(online: true, beforeLoad: () => AdsFixture.RemoteConfig(Config));
        garage.host.StepSeconds(4);
        var (shown, closeControl) = Open(garage, overlay);
        Assert.Same(shown, EventSystem.current.modalRoot);

        switch (way)
        {
            case Way.Mouse:
                AdsFixture.Click(garage.host, closeControl);
                break;
            case Way.Escape:
                garage.Tap(KeyCode.Escape);
                break;
            default:
                garage.Tap(KeyCode.JoystickButton1);
                break;
        }
        garage.host.Step();
        Assert.False(shown.activeInHierarchy);
        // The keys are the garage's again: no dialog at all, or the next of its own start-up dialogs.
        Assert.True(EventSystem.current.modalRoot is not { } top || top.GetComponentInParent<FullScreenAdView>() is null && !top.transform.IsChildOf(shown.transform));
        Assert.Empty(LocalAdPlatform.current.screen.openAds);
    }

    /// <summary>Puts the overlay up as the game would; returns it with the control the mouse closes it by.</summary>
    static (GameObject shown, Component closeControl) Open(GarageFixture garage, Overlay overlay)
    {
        switch (overlay)
        {
            case Overlay.Interstitial:
                garage.menu.VehicleSelect();
                garage.host.StepSeconds(0.6f + AdsFixture.Settings().closeButtonDelay);
                var ad = LocalAdPlatform.current.screen.openAds.Single();
                Assert.Equal(AdFormat.Interstitial, ad.format);
                return (ad.gameObject, ad.closeControl);
            case Overlay.FreeBikeDialog:
                garage.menu.VehicleSelect();
                garage.menu.NextArrow();
                garage.host.StepSeconds(0.6f + AdsFixture.Settings().closeButtonDelay);
                garage.Tap(KeyCode.Escape);
                garage.host.StepSeconds(2);
                AdsFixture.Click(garage.host, garage.Find<Button>("Free Bike Offer"));
                return (garage.Find<RectTransform>("Free Bike Dialog").gameObject, garage.Find<Button>("Not Now"));
            case Overlay.UpdatePrompt:
                // The prompt is judged at the garage's first frame: this one comes after the fetch.
                garage.host.LoadScene(GarageScreen.SceneName);
                garage.host.Step(2);
                foreach (var calendar in EngineObject.FindObjectsOfType<Redline.Game.Garage.Tav_DailyRewards>(includeInactive: true)) calendar.dailyRewardsPanel?.SetActive(false);
                garage.host.Step();
                Assert.True(UpdateNotification.isShown);
                return (garage.Find<RectTransform>("Update Prompt").gameObject, garage.Find<Button>("Later"));
            default:
                MediationAdsManager.Instance!.showNetNotAvailablePanelOnVideo();
                garage.host.Step();
                var dialog = MediationAdsManager.Instance.UI.noInternetPanelOnVideo!;
                return (dialog, dialog.GetComponentsInChildren<Button>().Single(b => b.name == "OK"));
        }
    }
}
