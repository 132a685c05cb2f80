using Redline.Engine;
using Redline.Engine.Platform;

namespace Redline.Game.Ads.Services;

/// <summary>
/// How the local ad, mediation and remote-configuration services behave: their delays, fill and
/// failure rates, the overlay timings and what an impression pays. The shipped defaults are in
/// assets/config/ad-services.json (each field is described in assets/config/README.md); a file of the
/// same name in the data folder overrides the fields it names.
/// </summary>
public sealed class AdServiceSettings
{
    public const string FileName = "ad-services.json";

    /// <summary>Seconds an SDK takes to report its initialisation.</summary>
    public float initializationDelay = 0.8f;
    /// <summary>Seconds from a load request to the ad (or its failure), plus up to <see cref="loadJitter"/>.</summary>
    public float loadLatency = 1.5f;
    public float loadJitter = 0.5f;
    /// <summary>Share of loads that return an ad (0..1); the rest fail with "No fill".</summary>
    public float fillRate = 0.9f;
    /// <summary>Share of loads that fail with a network error instead of returning an answer (0..1).</summary>
    public float loadFailureRate = 0.02f;
    /// <summary>Share of shows of a loaded full-screen ad that fail to open (0..1).</summary>
    public float showFailureRate = 0.03f;
    /// <summary>Seconds a loaded full-screen ad stays fresh; after that the service no longer reports it ready.</summary>
    public float loadedAdLifetime = 3600f;
    /// <summary>Seconds before the close control of an interstitial or app-open ad appears.</summary>
    public float closeButtonDelay = 3f;
    /// <summary>Seconds a rewarded video must play before its reward is granted (its close control shows from <see cref="closeButtonDelay"/>).</summary>
    public float rewardedDuration = 8f;
    /// <summary>Seconds a rewarded interstitial must play before its reward is granted.</summary>
    public float rewardedInterstitialDuration = 6f;
    /// <summary>Seconds a remote-configuration fetch takes.</summary>
    public float remoteConfigLatency = 1f;
    /// <summary>The remote configuration: a path, or a file name looked up in the data folder, then in assets/config.</summary>
    public string remoteConfigFile = "remote-config.json";

    /// <summary>What a thousand impressions pay, in US dollars, per format.</summary>
    public double bannerEcpm = 0.6;
    public double mediumRectangleEcpm = 1.5;
    public double interstitialEcpm = 6;
    public double rewardedEcpm = 12;
    public double rewardedInterstitialEcpm = 10;
    public double appOpenEcpm = 4;

    /// <summary>The shipped defaults with the data folder's file laid over them; a bad file is logged and skipped.</summary>
    public static AdServiceSettings Load()
    {
        var settings = new AdServiceSettings();
        Overlay(settings, Resources.Resolve("config/" + FileName, ""));
        Overlay(settings, Path.Combine(Application.persistentDataPath, FileName));
        settings.Clamp();
        return settings;
    }

    static void Overlay(AdServiceSettings settings, string? path)
    {
        if (path is null || !File.Exists(path)) return;
        try
        {
            Json.FromJsonOverwrite(File.ReadAllText(path), settings);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Warning($"Ad service settings in {path} were not read: {e.Message}");
        }
    }

    /// <summary>Rates into 0..1 and times to zero or more, so a typo cannot make an ad wait for ever.</summary>
    public void Clamp()
    {
        fillRate = Math.Clamp(fillRate, 0, 1);
        loadFailureRate = Math.Clamp(loadFailureRate, 0, 1);
        showFailureRate = Math.Clamp(showFailureRate, 0, 1);
        initializationDelay = Math.Clamp(initializationDelay, 0, 30);
        loadLatency = Math.Clamp(loadLatency, 0, 60);
        loadJitter = Math.Clamp(loadJitter, 0, 60);
        loadedAdLifetime = Math.Max(loadedAdLifetime, 0);
        closeButtonDelay = Math.Clamp(closeButtonDelay, 0, 10);
        rewardedDuration = Math.Clamp(rewardedDuration, 0, 60);
        rewardedInterstitialDuration = Math.Clamp(rewardedInterstitialDuration, 0, 60);
        remoteConfigLatency = Math.Clamp(remoteConfigLatency, 0, 60);
    }
}
