namespace Redline.Game.Framework.Consent;

/// <summary>The consent service's questions and requests, as the game's consent screen makes them.</summary>
public static class ConsentInformation
{
    public static ConsentStatus ConsentStatus => LocalConsentService.current.Status;

    /// <summary>Asks the service where consent stands for these parameters; the callback carries an error or null.</summary>
    public static void Update(ConsentRequestParameters request, Action<FormError?> onComplete) =>
        LocalConsentService.current.Update(request, onComplete);

    public static bool IsConsentFormAvailable() => LocalConsentService.current.formAvailable;

    public static void Reset() => LocalConsentService.current.Reset();
}
