namespace Redline.Game.Ads;

/// <summary>The analytics service the game logs to; the local one writes lines to a file.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks (and where possible fixes) what the service needs; completes with its status.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name, string parameterName, string parameterValue);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserProperty(string name, string property);
}
