using Redline.Engine;

namespace Redline.Game.Ads.Services;

/// <summary>
/// Where the ad managers find the platform services. Each run gets the local stand-ins unless a real
/// integration (or a test) installs its own with <see cref="Use"/> before the managers start.
/// </summary>
public static class AdServices
{
    sealed class Registry : IEngineSystem
    {
        public IAdNetwork? network;
        public IMediationService? mediation;
        public IRemoteConfigService? remoteConfig;
        public IAdRevenueTracker? revenueTracker;
    }

    static Registry registry => EngineRuntime.Current.GetSystem<Registry>();

    public static IAdNetwork network => registry.network ??= new LocalAdNetwork(LocalAdPlatform.current);
    public static IMediationService mediation => registry.mediation ??= new LocalMediationService(LocalAdPlatform.current);
    public static IRemoteConfigService remoteConfig => registry.remoteConfig ??= new LocalRemoteConfigService(LocalAdPlatform.current);
    public static IAdRevenueTracker revenueTracker => registry.revenueTracker ??= new LocalAdRevenueTracker();

    /// <summary>Replaces the services given; the others stay as they are.</summary>
    public static void Use(IAdNetwork? network = null, IMediationService? mediation = null, IRemoteConfigService? remoteConfig = null, IAdRevenueTracker? revenueTracker = null)
    {
        var r = registry;
        r.network = network ?? r.network;
        r.mediation = mediation ?? r.mediation;
        r.remoteConfig = remoteConfig ?? r.remoteConfig;
        r.revenueTracker = revenueTracker ?? r.revenueTracker;
    }
}
