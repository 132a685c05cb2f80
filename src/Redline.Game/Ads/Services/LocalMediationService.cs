/*
 * Simulates loading and showing interstitial, rewarded and app-open ads, all through the shared
 * Load, IsReady and Show, with the format and its event set passed in. Load puts at most one ad
 * per unit in loadedAds after a delay; Show takes it out again and opens it on the platform's ad
 * screen, or schedules a display failure. The banner half of the class shares the platform, the
 * event sets and Serve, which records each unit's latest ad information. Callers load, wait for
 * the loaded event or a ready check, show, and load again for the next ad.
 */
using Redline.Engine;

namespace Redline.Game.Ads.Services;

/// <summary>
/// The mediation SDK stand-in of this desktop build. Each load asks two simulated demand sources;
/// ads arrive after the settings' latency with their fill rate, expire after their lifetime, fail to
/// show as often as the settings say, and show as house ads on the ad screen.
/// </summary>
public sealed partial class LocalMediationService : IMediationService
{
    public const string PlatformName = "Redline Local Mediation";
    static readonly string[] DemandSources = ["House Ads", "Local Exchange"];

    readonly LocalAdPlatform platform;
    readonly Dictionary<string, LoadedAd> loadedAds = new();
    /// <summary>
    /// Units with a load under way; a unit leaves before its result is raised, so a handler can
    /// start the next load at once.
    /// </summary>
    readonly HashSet<string> loading = new();
    /// <summary>
    /// Kept after an ad is shown or expires, so a failed show with no ad in hand can still report
    /// the unit's last information.
    /// </summary>
    readonly Dictionary<string, MediationAdInfo> lastInfo = new();

    sealed record LoadedAd(HouseAd creative, MediationAdInfo info, double loadedAt);

    public LocalMediationService(LocalAdPlatform platform) => this.platform = platform;

    public string platformName => PlatformName;
    public bool initialized { get; private set; }
    public string sdkKey { get; private set; } = "";

    public event Action? sdkInitialized;

    public MediationAdEvents interstitialEvents { get; } = new();
    public MediationAdEvents rewardedEvents { get; } = new();
    public MediationAdEvents bannerEvents { get; } = new();
    public MediationAdEvents mediumRectangleEvents { get; } = new();
    public MediationAdEvents appOpenEvents { get; } = new();

    public void SetSdkKey(string key) => sdkKey = key;

    public void Initialize()
    {
        if (string.IsNullOrWhiteSpace(sdkKey)) Log.Warning("Mediation: initialising without an SDK key");
        platform.After(platform.settings.initializationDelay, () =>
        {
            // Set before the event, so handlers already see the service as initialised.
            initialized = true;
            sdkInitialized?.Invoke();
        });
    }

    /// <summary>The local debugger is a log of what each unit holds.</summary>
    public void ShowMediationDebugger()
    {
        // The counts include expired ads, which stay in loadedAds until a show or a new load, and
        // banner slots that hold no view yet.
        Log.Info($"Mediation debugger: {(initialized ? "initialised" : "not initialised")}, {loadedAds.Count} ad(s) loaded, {bannerSlots.Count} banner view(s)");
        foreach (var (unit, ad) in loadedAds) Log.Info($"Mediation debugger: {unit} holds a {ad.info.adFormat} ad from {ad.info.networkName}");
    }

    public MediationAdInfo? GetAdInfo(string unitId) => lastInfo.GetValueOrDefault(unitId);

    public void LoadInterstitial(string unitId) => Load(unitId, AdFormat.Interstitial, interstitialEvents);
    public bool IsInterstitialReady(string unitId) => IsReady(unitId);
    public void ShowInterstitial(string unitId) => Show(unitId, AdFormat.Interstitial, interstitialEvents);

    public void LoadRewardedAd(string unitId) => Load(unitId, AdFormat.Rewarded, rewardedEvents);
    public bool IsRewardedAdReady(string unitId) => IsReady(unitId);
    public void ShowRewardedAd(string unitId) => Show(unitId, AdFormat.Rewarded, rewardedEvents);

    public void LoadAppOpenAd(string unitId) => Load(unitId, AdFormat.AppOpen, appOpenEvents);
    public bool IsAppOpenAdReady(string unitId) => IsReady(unitId);
    public void ShowAppOpenAd(string unitId) => Show(unitId, AdFormat.AppOpen, appOpenEvents);

    /// <summary>How the service names a format in its ad information.</summary>
    public static string FormatName(AdFormat format) => format switch
    {
        AdFormat.Banner => "BANNER",
        AdFormat.MediumRectangle => "MREC",
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        AdFormat.RewardedInterstitial => "REWARDED_INTER",
        _ => "APPOPEN",
    };

    MediationAdInfo Serve(string unitId, AdFormat format)
    {
        // Revenue is per impression: an eCPM of 15 is carried as 0.015 dollars.
        var info = new MediationAdInfo(unitId, FormatName(format), DemandSources[platform.Pick(DemandSources.Length)], "", platform.Revenue(format));
        lastInfo[unitId] = info;
        return info;
    }

    void Load(string unitId, AdFormat format, MediationAdEvents events)
    {
        if (!loading.Add(unitId)) return;
        platform.After(platform.LoadDelay(), () =>
        {
            loading.Remove(unitId);
            var error = platform.RollLoad();
            if (error is not null)
            {
                events.RaiseLoadFailed(unitId, error);
                return;
            }
            var ad = new LoadedAd(platform.PickCreative(), Serve(unitId, format), Time.realtimeSinceStartup);
            // Replaces any ad the unit still held and restarts its lifetime; a failed load, by
            // contrast, leaves the held ad in place.
            loadedAds[unitId] = ad;
            events.RaiseLoaded(unitId, ad.info);
        });
    }

    /// <summary>
    /// An ad aged exactly the lifetime still counts as ready: with a lifetime of 3600, one loaded
    /// at 100 is ready up to 3700.
    /// </summary>
    bool IsReady(string unitId) =>
        loadedAds.TryGetValue(unitId, out var ad) && Time.realtimeSinceStartup - ad.loadedAt <= platform.settings.loadedAdLifetime;

    void Show(string unitId, AdFormat format, MediationAdEvents events)
    {
        // Asked before the removal, which would make it false. An expired ad gives false here but
        // a non-null ad below, whose own information the failure then reports.
        bool ready = IsReady(unitId);
        loadedAds.Remove(unitId, out var ad);
        if (!ready || ad is null || platform.Roll(platform.settings.showFailureRate))
        {
            // A failed show uses the ad up, as the real service does: it no longer reports ready.
            var info = ad?.info ?? GetAdInfo(unitId);
            platform.After(0, () => events.RaiseDisplayFailed(unitId, new AdError(AdError.NotReady, ready ? "The ad could not be shown" : "No ad ready"), info));
            return;
        }
        var request = platform.Request(format, ad.creative, IsTestUnit(unitId));
        request.onClicked = () => events.RaiseClicked(unitId, ad.info);
        // Runs only for the rewarded format, since Request sets no watch time for the others this
        // service shows full screen.
        request.onRewarded = reward => events.RaiseRewardReceived(unitId, reward, ad.info);
        request.onClosed = () => events.RaiseHidden(unitId, ad.info);
        platform.screen.Open(request);
        events.RaiseDisplayed(unitId, ad.info);
        events.RaiseRevenuePaid(unitId, ad.info);
    }

    /// <summary>The service's fixed test units are 16 hexadecimal digits; they serve marked test ads.</summary>
    public static bool IsTestUnit(string unitId) => MediationTestUnits.IsTest(unitId);
}
