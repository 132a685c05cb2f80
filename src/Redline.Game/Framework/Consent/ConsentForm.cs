using Redline.Game.Ads.Services;

namespace Redline.Game.Framework.Consent;

/// <summary>The consent service's own form: loaded, then shown over the screen until the player answers or dismisses it.</summary>
public sealed class ConsentForm
{
    internal ConsentForm()
    {
    }

    public static void Load(Action<ConsentForm?, FormError?> onLoaded) => LocalConsentService.current.LoadForm(onLoaded);

    /// <summary>Shows the form; the callback runs when it is gone, with an error when it could not be shown.</summary>
    public void Show(Action<FormError?> onDismissed)
    {
        LocalConsentService service = LocalConsentService.current;
        if (service.showError is { } error)
        {
            LocalAdPlatform.current.After(service.latency, () => onDismissed(error));
            return;
        }
        service.openForm = ConsentFormView.Open(onDismissed);
    }
}
