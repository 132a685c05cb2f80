using System.Text.Json;
using Redline.Engine;
using Redline.Engine.Platform;

namespace Redline.Game.Ads.Services;

/// <summary>
/// The remote configuration stand-in: a fetch reads the configuration file after the settings'
/// latency (the data folder's copy first, else the one shipped in assets/config). Without network
/// the fetch never completes, as a real one may not; an unreadable file completes as a failed fetch.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    readonly LocalAdPlatform platform;

    public LocalRemoteConfigService(LocalAdPlatform platform) => this.platform = platform;

    public event Action<RemoteConfigResponse>? fetchCompleted;

    public RemoteConfigValues appConfig { get; private set; } = RemoteConfigValues.empty;

    public void FetchConfigs(object userAttributes, object appAttributes)
    {
        if (!LocalAdPlatform.online)
        {
            Log.Info("Remote configuration: no network, nothing fetched");
            return;
        }
        platform.After(platform.settings.remoteConfigLatency, Complete);
    }

    void Complete()
    {
        var path = ConfigPath(platform.settings.remoteConfigFile);
        RemoteConfigResponse response;
        if (path is null)
        {
            appConfig = RemoteConfigValues.empty;
            response = new RemoteConfigResponse(RemoteConfigStatus.Failed, "none");
            Log.Warning($"Remote configuration: no file named {platform.settings.remoteConfigFile}");
        }
        else
        {
            try
            {
                appConfig = RemoteConfigValues.Parse(File.ReadAllText(path));
                response = new RemoteConfigResponse(RemoteConfigStatus.Success, path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                appConfig = RemoteConfigValues.empty;
                response = new RemoteConfigResponse(RemoteConfigStatus.Failed, path);
                Log.Warning($"Remote configuration in {path} was not read: {e.Message}");
            }
        }
        fetchCompleted?.Invoke(response);
    }

    /// <summary>An absolute path as it is; a name in the data folder, else in assets/config.</summary>
    static string? ConfigPath(string file)
    {
        if (string.IsNullOrWhiteSpace(file)) return null;
        if (Path.IsPathRooted(file)) return File.Exists(file) ? file : null;
        var inData = Path.Combine(Application.persistentDataPath, file);
        return File.Exists(inData) ? inData : Resources.Resolve("config/" + file, "");
    }
}
