/*
 * Passes ad callbacks of one format from the code that serves ads to the code that reacts to them.
 * C# lets only the declaring class invoke an event, so outside code reports through the Raise
 * methods, which forward their arguments unchanged. Nothing is stored: a handler attached after a
 * raise does not hear of it. Handlers run synchronously in subscription order, and an exception in
 * one skips the rest and reaches the raiser.
 */
namespace Redline.Game.Ads.Services;

/// <summary>The events of one ad format of the mediation service, each with the ad unit it concerns.</summary>
public sealed class MediationAdEvents
{
    public event Action<string, MediationAdInfo>? loaded;
    public event Action<string, AdError>? loadFailed;
    public event Action<string, MediationAdInfo>? displayed;
    /// <summary>
    /// The info can be null here, so handlers must check it before reading the network or revenue.
    /// </summary>
    public event Action<string, AdError, MediationAdInfo?>? displayFailed;
    public event Action<string, MediationAdInfo>? clicked;
    public event Action<string, MediationAdInfo>? revenuePaid;
    public event Action<string, MediationAdInfo>? hidden;
    public event Action<string, MediationAdInfo>? expanded;
    public event Action<string, MediationAdInfo>? collapsed;
    public event Action<string, AdReward, MediationAdInfo>? rewardReceived;

    /// <summary>
    /// An event without subscribers is null; the conditional call then does nothing.
    /// </summary>
    public void RaiseLoaded(string unit, MediationAdInfo info) => loaded?.Invoke(unit, info);
    public void RaiseLoadFailed(string unit, AdError error) => loadFailed?.Invoke(unit, error);
    public void RaiseDisplayed(string unit, MediationAdInfo info) => displayed?.Invoke(unit, info);
    public void RaiseDisplayFailed(string unit, AdError error, MediationAdInfo? info) => displayFailed?.Invoke(unit, error, info);
    public void RaiseClicked(string unit, MediationAdInfo info) => clicked?.Invoke(unit, info);
    public void RaiseRevenuePaid(string unit, MediationAdInfo info) => revenuePaid?.Invoke(unit, info);
    public void RaiseHidden(string unit, MediationAdInfo info) => hidden?.Invoke(unit, info);
    public void RaiseExpanded(string unit, MediationAdInfo info) => expanded?.Invoke(unit, info);
    public void RaiseCollapsed(string unit, MediationAdInfo info) => collapsed?.Invoke(unit, info);
    public void RaiseRewardReceived(string unit, AdReward reward, MediationAdInfo info) => rewardReceived?.Invoke(unit, reward, info);
}
