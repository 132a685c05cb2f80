using Redline.Engine;
using Redline.Engine.Platform;

namespace Redline.Game.Ads.Services;

/// <summary>
/// What the local ad, mediation and configuration services share: their settings, their dice
/// (seeded from the run's seed), the real-time timers behind every "after a delay" and the screen
/// their ads are drawn on. Callbacks run on the main thread after the behaviours' Update, as a
/// mobile SDK delivers them.
/// </summary>
public sealed class LocalAdPlatform : IEngineSystem
{
    readonly List<Timer> timers = new();
    readonly List<Timer> due = new();
    AdServiceSettings? loadedSettings;
    RandomSource? dice;
    AdScreen? adScreen;
    bool focused = true;

    readonly record struct Timer(double at, long order, Action action);
    long nextOrder;

    public static LocalAdPlatform current => EngineRuntime.Current.GetSystem<LocalAdPlatform>();

    /// <summary>The settings file's values, read on first use; a test may set its own before any service starts.</summary>
    public AdServiceSettings settings
    {
        get => loadedSettings ??= AdServiceSettings.Load();
        set => loadedSettings = value;
    }

    public AdScreen screen => adScreen ??= new AdScreen();

    /// <summary>The device has some network; <c>--offline</c> never has.</summary>
    public static bool online => Application.internetReachability != NetworkReachability.NotReachable;

    /// <summary>Raised when the game window gains (true) or loses (false) the focus.</summary>
    public event Action<bool>? focusChanged;

    RandomSource random => dice ??= new RandomSource(EngineRuntime.Current.options.seed ^ 0x5AD5EED);

    /// <summary>Runs the action after this many real seconds (0: at the end of this frame's updates).</summary>
    public void After(float seconds, Action action) =>
        timers.Add(new Timer(Time.realtimeSinceStartup + Math.Max(0, seconds), nextOrder++, action));

    /// <summary>True with the given chance; exactly never at 0 and always at 1.</summary>
    public bool Roll(float chance) => chance >= 1 || (chance > 0 && random.value < chance);

    public float LoadDelay() => settings.loadLatency + random.value * settings.loadJitter;

    /// <summary>One of <paramref name="count"/> choices, uniformly.</summary>
    public int Pick(int count) => random.Range(0, count);

    /// <summary>How a load ends: null when it fills, else why not (no network, a network error, no fill).</summary>
    public AdError? RollLoad()
    {
        if (!online) return new AdError(AdError.NetworkError, "No network connection");
        if (Roll(settings.loadFailureRate)) return new AdError(AdError.NetworkError, "Network error");
        return Roll(settings.fillRate) ? null : new AdError(AdError.NoFill, "No fill");
    }

    public HouseAd PickCreative() => HouseAd.all[Pick(HouseAd.all.Count)];

    /// <summary>What one impression of the format pays, in US dollars.</summary>
    public double Revenue(AdFormat format) => format switch
    {
        AdFormat.Banner => settings.bannerEcpm,
        AdFormat.MediumRectangle => settings.mediumRectangleEcpm,
        AdFormat.Interstitial => settings.interstitialEcpm,
        AdFormat.Rewarded => settings.rewardedEcpm,
        AdFormat.RewardedInterstitial => settings.rewardedInterstitialEcpm,
        _ => settings.appOpenEcpm,
    } / 1000.0;

    /// <summary>The full-screen request for a format with this platform's timings.</summary>
    public FullScreenAdRequest Request(AdFormat format, HouseAd creative, bool testAd)
    {
        var request = new FullScreenAdRequest { format = format, creative = creative, testAd = testAd, closeDelay = settings.closeButtonDelay };
        if (format == AdFormat.Rewarded) request.watchDuration = settings.rewardedDuration;
        if (format == AdFormat.RewardedInterstitial) request.watchDuration = settings.rewardedInterstitialDuration;
        if (request.watchDuration > 0) request.reward = new AdReward("coins", 1);
        return request;
    }

    void IEngineSystem.Update()
    {
        if (Application.isFocused != focused)
        {
            focused = Application.isFocused;
            focusChanged?.Invoke(focused);
        }
        adScreen?.HoldGame();
        if (timers.Count == 0) return;
        double now = Time.realtimeSinceStartup;
        for (int i = timers.Count - 1; i >= 0; i--)
        {
            if (timers[i].at > now) continue;
            due.Add(timers[i]);
            timers.RemoveAt(i);
        }
        if (due.Count == 0) return;
        due.Sort(static (a, b) => (a.at, a.order).CompareTo((b.at, b.order)));
        foreach (var timer in due)
        {
            try
            {
                timer.action();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Ad service callback");
            }
        }
        due.Clear();
    }
}
