/*
 * Builds and runs the modal consent form, from opening to the one report back to the caller. Open
 * creates the canvas, lays out the card and registers it as a modal; the three buttons then lead
 * to Consent, DoNotConsent or Dismiss. An answer is written to LocalConsentService first, and all
 * three ways out end in Close, which tears the form down and runs the callback last.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.UI;

namespace Redline.Game.Framework.Consent;

/// <summary>
/// The consent service's form on screen. Either answer settles consent (the choice decides only whether
/// ads may be personalised); closing it without an answer leaves consent required.
/// </summary>
public sealed class ConsentFormView : Behaviour
{
    public const int SortingOrder = 3000;

    /// <summary>
    /// Doubles as the open flag: null once the form has closed.
    /// </summary>
    [NonSerialized] private Action<FormError?>? _onDismissed;
    public Button? consentButton, declineButton, closeButton;

    internal static ConsentFormView Open(Action<FormError?> onDismissed)
    {
        Canvas canvas = GameStyle.Canvas("Consent Form", SortingOrder);
        ConsentFormView view = canvas.gameObject.AddComponent<ConsentFormView>();
        view._onDismissed = onDismissed;
        view.Build(canvas.transform);
        // Dismiss is passed along so that the event system can close the form by the same path as
        // the close button.
        EventSystem.current.PushModal(canvas.gameObject, view.Dismiss);
        // Build must have run by now, since it creates the button.
        view.consentButton!.Select();
        return view;
    }

    private void Build(Transform canvas)
    {
        GameStyle.Dimmer(canvas, "Dimmer");
        Image card = GameStyle.Panel(canvas, "Card", GameStyle.panelRaised);
        GameStyle.Centre(card.rectTransform, 0.5f, 0.5f, 760, 470);
        Text title = GameStyle.Label(card.transform, "Title", "Redline Moto asks for your consent to use your personal data to:", GameStyle.SubheadingSize);
        GameStyle.Put(title.rectTransform, 40, 36, 620, 64);
        string[] purposes =
        [
            "Personalised advertising and content, advertising and content measurement, audience research and services development",
            "Store and/or access information on a device",
        ];
        // Rows are 64 apart, so the second text runs from 182 to 240 and the note starts at 256. A
        // third purpose would overlap the note unless that moves down.
        for (int k = 0; k < purposes.Length; k++)
        {
            Image dot = GameStyle.Panel(card.transform, "Dot", GameStyle.accent, 5);
            GameStyle.Put(dot.rectTransform, 44, 128 + 64 * k, 10, 10);
            Text line = GameStyle.Label(card.transform, "Purpose " + (k + 1), purposes[k], GameStyle.BodySize - 1);
            line.alignment = TextAnchor.UpperLeft;
            GameStyle.Put(line.rectTransform, 68, 118 + 64 * k, 640, 58);
        }
        Text note = GameStyle.Label(card.transform, "Note",
            "Your personal data will be processed and information from your device (cookies, unique identifiers and other device data) may be stored by, accessed by and shared with our advertising partners. You can change your choice at any time in the game's settings.",
            GameStyle.SmallSize, GameStyle.mutedText);
        note.alignment = TextAnchor.UpperLeft;
        GameStyle.Put(note.rectTransform, 40, 256, 680, 90);

        declineButton = GameStyle.Button(card.transform, "Do Not Consent", "Do not consent");
        GameStyle.Put(declineButton.rectTransform, 40, 380, 330, GameStyle.ButtonHeight);
        declineButton.onClick.AddListener(DoNotConsent);
        consentButton = GameStyle.Button(card.transform, "Consent", "Consent", primary: true);
        GameStyle.Put(consentButton.rectTransform, 390, 380, 330, GameStyle.ButtonHeight);
        consentButton.onClick.AddListener(Consent);
        closeButton = GameStyle.IconButton(card.transform, "Close", "×", 44);
        GameStyle.Put(closeButton.rectTransform, 696, 20, 44, 44);
        closeButton.onClick.AddListener(Dismiss);
    }

    public void Consent() => Answer(personalised: true);

    public void DoNotConsent() => Answer(personalised: false);

    /// <summary>Closes the form without an answer.</summary>
    public void Dismiss() => Close();

    private void Answer(bool personalised)
    {
        LocalConsentService service = LocalConsentService.current;
        // Both values are set before Close, because the callback it runs may read them.
        service.canRequestPersonalizedAds = personalised;
        service.Status = ConsentStatus.Obtained;
        Close();
    }

    private void Close()
    {
        // A second call finds no callback and does nothing, so the caller hears back once and the
        // modal is popped once.
        if (_onDismissed is not { } callback) return;
        _onDismissed = null;
        // Cleared before the callback, which may show another form; clearing afterwards would wipe
        // the reference to that new one.
        LocalConsentService.current.openForm = null;
        EventSystem.current.PopModal(gameObject);
        Destroy(gameObject);
        // A null error only says the form was shown; it comes after a dismissal without an answer
        // too, so the caller has to look at the consent status.
        callback(null);
    }
}
