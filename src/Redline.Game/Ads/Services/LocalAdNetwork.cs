using Redline.Engine;

namespace Redline.Game.Ads.Services;

/// <summary>
/// The ad network stand-in of this desktop build: ads arrive after the settings' latency with their
/// fill rate, fail as often as the settings say, and show as house ads on the ad screen.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    readonly LocalAdPlatform platform;

    public LocalAdNetwork(LocalAdPlatform platform)
    {
        this.platform = platform;
        platform.focusChanged += focused => appStateChanged?.Invoke(focused ? AppState.Foreground : AppState.Background);
    }

    public event Action<AppState>? appStateChanged;

    public void Initialize(Action onInitialized)
    {
        Log.Info("Ad network: initialising");
        platform.After(platform.settings.initializationDelay, onInitialized);
    }

    public IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position) => new LocalBannerAd(platform, unitId, size, position);

    public void LoadAppOpenAd(string unitId, Action<IAppOpenAd?, AdError?> onLoaded) =>
        Load(unitId, AdFormat.AppOpen, (ad, error) => onLoaded(ad, error));

    public void LoadRewardedInterstitialAd(string unitId, Action<IRewardedInterstitialAd?, AdError?> onLoaded) =>
        Load(unitId, AdFormat.RewardedInterstitial, (ad, error) => onLoaded(ad, error));

    void Load(string unitId, AdFormat format, Action<LocalFullScreenAd?, AdError?> onLoaded)
    {
        platform.After(platform.LoadDelay(), () =>
        {
            var error = platform.RollLoad();
            if (error is not null) onLoaded(null, error);
            else onLoaded(new LocalFullScreenAd(platform, format, platform.PickCreative(), AdNetworkTestUnits.IsTest(unitId)), null);
        });
    }
}
