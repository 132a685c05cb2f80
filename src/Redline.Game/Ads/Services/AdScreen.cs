using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.UI;

namespace Redline.Game.Ads.Services;

/// <summary>
/// The canvas the local services draw their ads on: kept across scene loads and sorted above every
/// screen of the game, full-screen ads above banners. While a full-screen ad is up the game under it
/// holds, as a phone holds an app behind an ad's own activity: game time stops and its sound pauses,
/// and both come back as they were when the last ad closes.
/// </summary>
public sealed class AdScreen
{
    public const int BannerSortingOrder = 900, FullScreenSortingOrder = 1000;

    Canvas? banners, fullScreen;
    readonly List<FullScreenAdView> covering = new();
    float heldTimeScale = 1;
    bool heldAudioPause;

    /// <summary>Full-screen ads open now, oldest first.</summary>
    public IReadOnlyList<FullScreenAdView> openAds => Layer(ref fullScreen, "Ad Screen", FullScreenSortingOrder).GetComponentsInChildren<FullScreenAdView>();

    /// <summary>Whether a full-screen ad is holding the game.</summary>
    public bool holdingGame => covering.Count > 0;

    public FullScreenAdView Open(FullScreenAdRequest request)
    {
        if (covering.Count == 0)
        {
            heldTimeScale = Time.timeScale;
            heldAudioPause = AudioListener.pause;
            AudioListener.pause = true;
        }
        var view = FullScreenAdView.Open(Layer(ref fullScreen, "Ad Screen", FullScreenSortingOrder).transform, request);
        covering.Add(view);
        HoldGame();
        return view;
    }

    /// <summary>
    /// Once a frame: keeps game time stopped under an open ad (a scene loaded meanwhile may set its own
    /// time scale, which is kept for later), and lets the game go on once the last ad has closed.
    /// </summary>
    public void HoldGame()
    {
        if (covering.Count == 0) return;
        covering.RemoveAll(static view => !view || !view.isOpen);
        if (covering.Count == 0)
        {
            Time.timeScale = heldTimeScale;
            AudioListener.pause = heldAudioPause;
            return;
        }
        if (Time.timeScale == 0) return;
        heldTimeScale = Time.timeScale;
        Time.timeScale = 0;
    }

    public BannerAdView CreateBanner(AdSize size, AdPosition position, HouseAd creative, bool testAd, Action? onClicked) =>
        BannerAdView.Create(Layer(ref banners, "Banner Ad Screen", BannerSortingOrder).transform, size, position, creative, testAd, onClicked);

    /// <summary>The canvas of one layer, made again if a teardown took it.</summary>
    static Canvas Layer(ref Canvas? canvas, string name, int order)
    {
        if (canvas) return canvas!;
        canvas = UiFactory.Canvas(name, order);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        return canvas;
    }
}
