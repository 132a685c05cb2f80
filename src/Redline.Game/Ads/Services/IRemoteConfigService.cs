namespace Redline.Game.Ads.Services;

/// <summary>
/// The remote configuration service: one fetch of the app's configuration, a completion event
/// (raised on the main thread, whatever the outcome) and typed reads of what was fetched.
/// </summary>
public interface IRemoteConfigService
{
    event Action<RemoteConfigResponse>? fetchCompleted;

    /// <summary>Requests the configuration for these user and app attributes.</summary>
    void FetchConfigs(object userAttributes, object appAttributes);

    /// <summary>The values of the last completed fetch; empty before one completes.</summary>
    RemoteConfigValues appConfig { get; }
}

public enum RemoteConfigStatus
{
    Success,
    Failed,
}

/// <summary>How a fetch ended and where its values came from.</summary>
public sealed record RemoteConfigResponse(RemoteConfigStatus status, string origin);
