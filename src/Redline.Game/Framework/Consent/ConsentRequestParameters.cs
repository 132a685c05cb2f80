/*
 * Input of a consent update; null ConsentDebugSettings leaves the decision to the device's region.
 */
namespace Redline.Game.Framework.Consent;

public sealed class ConsentRequestParameters
{
    public bool TagForUnderAgeOfConsent;
    public ConsentDebugSettings? ConsentDebugSettings;
}
