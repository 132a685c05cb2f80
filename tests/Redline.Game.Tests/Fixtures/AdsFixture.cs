using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Ads;
using Redline.Game.Ads.Services;
using Redline.Game.Content.Screens;

namespace Redline.Game.Tests.Fixtures;

/// <summary>
/// A headless run with the network up and the local ad services made predictable: every load fills
/// after exactly one second, nothing fails, close controls appear after 2 s and rewards after 5 s.
/// </summary>
sealed class AdsFixture : IDisposable
{
    public readonly HeadlessHost host = new();

    /// <param name="build">The scene's objects.</param>
    /// <param name="online">Whether the device has a network from the start.</param>
    /// <param name="beforeLoad">Runs before the scene is built: stored preferences or files of an earlier run.</param>
    public AdsFixture(Action? build = null, bool online = true, Action? beforeLoad = null)
    {
        Online(online);
        LocalAdPlatform.current.settings = Settings();
        beforeLoad?.Invoke();
        host.Register("ads", build ?? (() => { }));
        host.LoadScene("ads");
        host.Step();
    }

    public static AdServiceSettings Settings() => new()
    {
        initializationDelay = 0.5f,
        loadLatency = 1,
        loadJitter = 0,
        fillRate = 1,
        loadFailureRate = 0,
        showFailureRate = 0,
        closeButtonDelay = 2,
        rewardedDuration = 5,
        rewardedInterstitialDuration = 5,
        remoteConfigLatency = 1,
    };

    public AdServiceSettings settings => LocalAdPlatform.current.settings;
    public AdScreen screen => LocalAdPlatform.current.screen;
    public IReadOnlyList<FullScreenAdView> openAds => screen.openAds;
    public FullScreenAdView? topAd => openAds.Count > 0 ? openAds[^1] : null;

    public void Seconds(float seconds) => host.StepSeconds(seconds);

    public void Online(bool online) =>
        host.SetNetwork(online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable);

    public void Tap(KeyCode key)
    {
        host.input.Tap(key);
        host.Step();
    }

    /// <summary>Clicks the middle of a widget with the mouse, as laid out this frame.</summary>
    public void Click(Component widget) => Click(host, widget);

    /// <summary>Clicks the middle of a widget with the mouse in any headless run.</summary>
    public static void Click(HeadlessHost host, Component widget)
    {
        UiSystem.instance.Build(host.window.width, host.window.height);
        host.input.MoveMouse(UiObjects.RectOf(widget.gameObject).screenBounds.center);
        host.input.SetMouseButton(0, true);
        host.Step();
        host.input.SetMouseButton(0, false);
        host.Step();
    }

    /// <summary>Waits for the close control, then presses Escape.</summary>
    public void WaitAndClose()
    {
        Seconds(settings.closeButtonDelay + 0.1f);
        Tap(KeyCode.Escape);
    }

    /// <summary>A run whose first scene holds the game's ad managers, stepped until every format has loaded once.</summary>
    public static AdsFixture WithManagers(bool online = true, Action? beforeLoad = null, bool warmUp = true)
    {
        var ads = new AdsFixture(() => AdManagersBuilder.Build(), online, beforeLoad);
        if (warmUp) ads.Seconds(6.5f);
        return ads;
    }

    /// <summary>Writes the remote configuration the next fetch reads.</summary>
    public static void RemoteConfig(string json) => File.WriteAllText(Path.Combine(Application.persistentDataPath, "remote-config.json"), json);

    public AdsRemoteConfigManager config => AdsRemoteConfigManager.Instance!;
    public DirectAdsManager direct => DirectAdsManager.Instance!;
    public MediationAdsManager mediation => MediationAdsManager.Instance!;
    public LocalAdRevenueTracker revenue => (LocalAdRevenueTracker)AdServices.revenueTracker;

    /// <summary>The banner the direct network shows, when it has one on screen.</summary>
    public bool directBannerVisible => (direct.bannerView as LocalBannerAd)?.view is { visible: true };

    public void Dispose() => host.Dispose();
}
