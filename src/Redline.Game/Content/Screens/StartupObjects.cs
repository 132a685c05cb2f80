using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Ads;
using Redline.Game.Content.Bikes;
using Redline.Game.Framework;
using Redline.Game.Framework.Consent;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The objects a run keeps across scenes: the screen fader, the ad switches and managers, analytics, the
/// unlock registry and the low-memory watch. Whichever scene a run starts at builds the ones still missing,
/// so `play --scene NAME` works from any menu scene as well as from the consent screen.
/// </summary>
public static class StartupObjects
{
    public const int FaderSortingOrder = 4000;

    public static void EnsureBuilt()
    {
        if (ScreenFader.Instance is null) Fader();
        if (AdsRemoteConfigManager.Instance is null) AdManagersBuilder.Build();
        if (AnalyticsManager.instance is null) new GameObject("Analytics").AddComponent<AnalyticsManager>();
        if (UnlockRegistry.instance is null) Registry();
        if (!LowMemoryCheck.watching) new GameObject("Low Memory Check").AddComponent<LowMemoryCheck>();
    }

    static void Fader()
    {
        Canvas canvas = GameStyle.Canvas("Screen Fader", FaderSortingOrder);
        canvas.gameObject.SetActive(false);
        Image black = UiFactory.Panel(canvas.transform, "Black", Color.black);
        black.rectTransform.Stretch();
        black.raycastTarget = false;
        canvas.gameObject.AddComponent<ScreenFader>()._image = black;
        canvas.gameObject.SetActive(true);
    }

    static void Registry()
    {
        var root = new GameObject("Unlock Registry");
        root.SetActive(false);
        var registry = root.AddComponent<UnlockRegistry>();
        registry.playersNameKays = BikeCatalogue.all.Select(b => b.displayName).ToArray();
        registry.tracksNameKeys = GarageCatalogue.Tracks().Select(t => t.name).ToArray();
        root.SetActive(true);
    }
}
