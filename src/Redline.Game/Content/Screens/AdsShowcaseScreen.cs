/*
 * Registers the ad showcase under one plain scene name and one name for each entry of stages, and
 * builds them all with the same Build method. Build first makes sure the run's lasting objects
 * exist, then lays out the camera, backdrop, title and key list in code. The stage name and the
 * status label are handed to an AdsShowcaseDriver on the canvas, so the behaviour lives there and
 * only the layout here.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Ads;
using Redline.Game.Ads.Services;

namespace Redline.Game.Content.Screens;

/// <summary>
/// A menu-like screen from which each ad surface is called up by a key, through the ad facade and the
/// run's ad managers (built here when the run starts on this screen). Each variant scene
/// ("AdsShowcase.Interstitial"...) opens one surface by itself, so it can be screenshotted.
/// </summary>
public static class AdsShowcaseScreen
{
    public const string SceneName = "AdsShowcase";
    /// <summary>
    /// Each name serves twice: "Banner" gives the scene "AdsShowcase.Banner" and is also the value
    /// the driver receives. The order follows the six key lines drawn in Build.
    /// </summary>
    public static readonly string[] stages = ["Interstitial", "Rewarded", "AppOpen", "RewardedInterstitial", "Banner", "Adaptive"];

    static readonly UiTheme theme = UiTheme.standard;

    public static void Register(SceneCatalogue catalogue)
    {
        catalogue.Register(SceneName, () => Build(""));
        // The loop variable is new on each turn, so every registered builder keeps its own stage.
        foreach (var stage in stages) catalogue.Register(SceneName + "." + stage, () => Build(stage));
    }

    static void Build(string stage)
    {
        // Comes before the driver is added, because a run started directly on this screen has had
        // no earlier scene to make the ad managers.
        StartupObjects.EnsureBuilt();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.045f, 0.05f, 0.07f);

        var canvas = UiFactory.Canvas("Ads Showcase Canvas");
        var driver = canvas.gameObject.AddComponent<AdsShowcaseDriver>();
        driver.stage = stage;
        UiFactory.Panel(canvas.transform, "Backdrop", new Color(0.06f, 0.065f, 0.09f)).rectTransform.Stretch();
        // Two slanted stripes in the bottom right corner, the second 46 units further left and
        // half transparent. They take no raycasts, being decoration.
        for (int i = 0; i < 2; i++)
        {
            var stripe = UiFactory.Panel(canvas.transform, "Stripe", i == 0 ? new Color(0.9f, 0.18f, 0.13f, 0.9f) : new Color(1f, 0.42f, 0.22f, 0.5f));
            stripe.raycastTarget = false;
            stripe.rectTransform.Place(new Vector2(1, 0), new Vector2(-150 - 46 * i, 40), new Vector2(26, 300));
            stripe.transform.localEulerAngles = new Vector3(0, 0, -28);
        }

        var title = UiFactory.Label(canvas.transform, "Title", "AD SURFACES", 46, theme.text);
        title.shadowColor = theme.shadow;
        AdLayout.Put(title.rectTransform, 460, 96, 600, 56);
        AdLayout.Put(UiFactory.Panel(canvas.transform, "Title Bar", theme.accent, 3).rectTransform, 462, 154, 120, 6);

        var panel = UiFactory.Panel(canvas.transform, "Keys", theme.panel, 14);
        AdLayout.Put(panel.rectTransform, 460, 190, 560, 380);
        string[] keys =
        [
            "1   Interstitial",
            "2   Rewarded video",
            "3   App-open ad",
            "4   Rewarded interstitial",
            "5   Banner strip on / off",
            "6   Adaptive banner on / off",
        ];
        // Rows are 44 units apart: the sixth starts at 28 + 44 * 5 = 248 and ends at 284, clear of
        // the status line at 318. A seventh would run into it.
        for (int i = 0; i < keys.Length; i++)
            AdLayout.Put(UiFactory.Label(panel.transform, "Key", keys[i], theme.bodySize, theme.text).rectTransform, 32, 28 + 44 * i, 500, 36);
        var status = UiFactory.Label(panel.transform, "Status", "", 19, theme.accentLight);
        AdLayout.Put(status.rectTransform, 32, 318, 500, 36);
        driver.status = status;
        var hint = UiFactory.Label(canvas.transform, "Hint", "A full-screen ad closes with ×, Escape or B once its timer has run", 17, theme.mutedText, TextAnchor.MiddleCenter);
        AdLayout.Put(hint.rectTransform, 0, 686, 1280, 28);
    }
}
