namespace Redline.Game.Ads.Services;

/// <summary>
/// The directly integrated ad network's SDK as the game uses it: app-open ads, banners (of the
/// standard or the 300 × 250 size) and rewarded interstitials, and the app's foreground and
/// background changes. Callbacks arrive on the main thread.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the SDK; <paramref name="onInitialized"/> runs once it is ready.</summary>
    void Initialize(Action onInitialized);

    /// <summary>A banner for a unit; nothing is requested until <see cref="IBannerAd.Load"/>.</summary>
    IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position);

    /// <summary>Loads an app-open ad; the callback gets the ad or the error.</summary>
    void LoadAppOpenAd(string unitId, Action<IAppOpenAd?, AdError?> onLoaded);

    void LoadRewardedInterstitialAd(string unitId, Action<IRewardedInterstitialAd?, AdError?> onLoaded);

    /// <summary>Raised when the app comes to the foreground or goes to the background.</summary>
    event Action<AppState>? appStateChanged;
}

/// <summary>The events every ad object of the network raises.</summary>
public interface IAdNetworkAd
{
    /// <summary>Full-screen content opened: the ad itself, or a banner's landing page after a click.</summary>
    event Action? opened;
    event Action? closed;
    /// <summary>An impression was paid for.</summary>
    event Action<AdValue>? paid;

    void Destroy();
}

public interface IBannerAd : IAdNetworkAd
{
    event Action? loaded;
    event Action<AdError>? loadFailed;

    /// <summary>Requests a creative; the banner shows itself once it has one, unless hidden meanwhile.</summary>
    void Load();

    void Show();
    void Hide();
}

/// <summary>A loaded full-screen ad: it shows once, or reports why it could not.</summary>
public interface IFullScreenNetworkAd : IAdNetworkAd
{
    event Action<AdError>? failedToOpen;
}

public interface IAppOpenAd : IFullScreenNetworkAd
{
    void Show();
}

public interface IRewardedInterstitialAd : IFullScreenNetworkAd
{
    /// <summary>Shows the ad; <paramref name="onEarned"/> runs when it has played long enough to earn its reward.</summary>
    void Show(Action<AdReward> onEarned);
}
