using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Ads;
using Redline.Game.Ads.Services;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The ad switches and the two ad managers on one object kept across scenes, with this game's scene
/// values, the live units of the local services, and the managers' offline panels. The first scene builds it.
/// </summary>
public static class AdManagersBuilder
{
    /// <summary>This build's version number, compared with the published one for the update prompt.</summary>
    public const int BuildNumber = 1;

    public static GameObject Build()
    {
        var root = new GameObject("Ads");
        // Values are set before the components wake, as a scene's would be.
        root.SetActive(false);

        var config = root.AddComponent<AdsRemoteConfigManager>();
        config.ModeSelection = config.PlayerSelection2 = config.LoadingScreen1 = config.LoadingScreen2 = true;
        config.Gameplay = true;

        var direct = root.AddComponent<DirectAdsManager>();
        direct.adType = AdType.LiveAds;
        direct.appID = "redline-moto~live";
        direct.bannerId = "redline/banner";
        direct.adaptiveId = "redline/adaptive-banner";
        direct.rewardedInterstitialId = "redline/rewarded-interstitial";
        direct.openAppAdId = "redline/app-open";
        direct.nativeID = "redline/native";

        var mediation = root.AddComponent<MediationAdsManager>();
        mediation.adType = AdType.LiveAds;
        mediation.sdkKey = "redline-moto-local-key";
        mediation.BannerId_Three_Gb = "5ed1a0000000b001";
        mediation.InterstitialId_Three_Gb = "5ed1a0000000a001";
        mediation.rewardedVideoId = "5ed1a0000000c001";
        mediation.mrecAdUnitId = "5ed1a0000000d001";
        mediation.appOpenID = "5ed1a0000000e001";
        OfflinePanels(root.transform, mediation.UI);

        root.SetActive(true);
        return root;
    }

    static void OfflinePanels(Transform root, MyAdsManagerUI ui)
    {
        var theme = UiTheme.standard;
        var canvas = UiFactory.Canvas("Ads Offline Canvas", AdScreen.BannerSortingOrder + 50);
        canvas.transform.SetParent(root, false);

        // Only a note: a race offline goes on, it just has no ads or rewarded offers.
        var strip = UiFactory.Panel(canvas.transform, "No Internet", new Color(0.09f, 0.10f, 0.13f, 0.92f), theme.radius);
        strip.raycastTarget = false;
        strip.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -84), new Vector2(520, 48));
        var dot = UiFactory.Panel(strip.transform, "Dot", theme.accent, 6);
        dot.raycastTarget = false;
        dot.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(12, 12));
        UiFactory.Label(strip.transform, "Message", "Offline · ads and rewarded offers are paused", 19, theme.text)
            .rectTransform.Stretch(42, 0, 12, 0);
        strip.gameObject.SetActive(false);
        ui.noInternetPanel = strip.gameObject;

        var dialog = UiFactory.Panel(canvas.transform, "No Internet For Video", new Color(0.01f, 0.012f, 0.02f, 0.7f));
        dialog.rectTransform.Stretch();
        var card = UiFactory.Panel(dialog.transform, "Card", theme.panel, 14);
        card.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(520, 220));
        UiFactory.Label(card.transform, "Title", "NO INTERNET CONNECTION", theme.headingSize, theme.text, TextAnchor.MiddleCenter)
            .rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(480, 36));
        UiFactory.Label(card.transform, "Message", "A rewarded video needs a network. Connect and try again.", 19, theme.mutedText, TextAnchor.MiddleCenter)
            .rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(460, 56));
        var ok = UiFactory.Button(card.transform, "OK", "OK", theme, primary: true);
        ok.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(200, 52));
        var panel = dialog.gameObject.AddComponent<DismissablePanel>();
        ok.onClick.AddListener(panel.Close);
        dialog.gameObject.SetActive(false);
        ui.noInternetPanelOnVideo = dialog.gameObject;
    }
}
