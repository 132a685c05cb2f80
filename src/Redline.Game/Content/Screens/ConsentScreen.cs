/*
 * Builds the opening consent scene and wires its buttons to a GDPRScript gate, which receives the
 * player's choices. Build lays out camera, backdrop and logo, then assembles the gate on an
 * inactive object, so that its links, card and loading text are in place before it wakes.
 * LocalPanel takes the gate as an argument because the card's buttons call its methods, so the
 * gate has to be created first.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Framework.Consent;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The first scene, "Consent": the run's lasting objects are made here, the consent gate asks the consent
/// service, and on a first start the game's own panel offers the privacy policy and terms before the splash.
/// </summary>
public static class ConsentScreen
{
    public const string SceneName = "Consent";
    public const string PrivacyPolicyLink = "https://www.redline-moto.com/privacy";
    public const string TermsLink = "https://www.redline-moto.com/terms";

    public static void Register(SceneCatalogue catalogue) => catalogue.Register(SceneName, Build);

    static void Build()
    {
        // The ad showcase makes the same call, since a run can start on either screen.
        StartupObjects.EnsureBuilt();
        SplashScreenBuilder.Camera();
        Canvas canvas = GameStyle.Canvas("Consent Canvas");
        SplashScreenBuilder.Backdrop(canvas.transform);
        SplashScreenBuilder.Logo(canvas.transform, 70);

        var root = new GameObject("Consent");
        // A component added to an active object wakes at once; held inactive, the gate wakes only
        // at the SetActive(true) below, when its fields are filled.
        root.SetActive(false);
        var gate = root.AddComponent<GDPRScript>();
        gate.PrivacyPolicyLink = PrivacyPolicyLink;
        gate.TermConditionsLink = TermsLink;
        gate.testDeviceHashedId = "3AE7141100BA7095BF126F560B68EBBA";
        // The card hangs under the canvas, not under the gate's object, so activating the gate
        // does not by itself show the card.
        gate.localConsent = LocalPanel(canvas.transform, gate);
        Text loading = GameText.Localize(GameStyle.Label(canvas.transform, "Loading", "Getting ready…", GameStyle.SubheadingSize, GameStyle.mutedText, TextAnchor.MiddleCenter));
        GameStyle.Centre(loading.rectTransform, 0.5f, 0, 600, 40, 0, 90);
        // Hidden before the gate wakes; the gate gets the whole object, so it can switch the text
        // on and off.
        loading.gameObject.SetActive(false);
        gate.Loading = loading.gameObject;
        root.SetActive(true);
    }

    /// <summary>The game's own consent card: what is collected and why, the two documents, and the accept control.</summary>
    static GameObject LocalPanel(Transform canvas, GDPRScript gate)
    {
        Image card = GameStyle.Panel(canvas, "Local Consent", GameStyle.panelRaised, 16);
        GameStyle.Centre(card.rectTransform, 0.5f, 0.5f, 760, 330, 0, -90);
        card.gameObject.AddComponent<ModalPanel>();
        GameStyle.Heading(card.transform, "Title", GameText.Tr("BEFORE YOU RIDE"), 36, 26, 600);
        Text text = GameText.Localize(GameStyle.Label(card.transform, "Text",
            "Redline Moto is free to play and shows ads. To pick ads and to measure how the game is played, we and our partners use your device's identifiers and basic usage data. Please read our privacy policy and terms before you accept.",
            GameStyle.BodySize, GameStyle.mutedText));
        text.alignment = TextAnchor.UpperLeft;
        // The text is 688 wide, the card's 760 less a margin of 36 on each side, and ends at 92 +
        // 110 = 202, above the buttons at 236. Longer wording has to fit that height.
        GameStyle.Put(text.rectTransform, 36, 92, 688, 110);
        Button privacy = GameStyle.Button(card.transform, "Privacy Policy", GameText.Tr("Privacy Policy"), size: GameStyle.BodySize);
        GameStyle.Put(privacy.rectTransform, 36, 236, 200, GameStyle.ButtonHeight);
        privacy.onClick.AddListener(gate.openPrivacyPolicy);
        Button terms = GameStyle.Button(card.transform, "Terms", GameText.Tr("Terms & Conditions"), size: GameStyle.BodySize);
        GameStyle.Put(terms.rectTransform, 252, 236, 230, GameStyle.ButtonHeight);
        terms.onClick.AddListener(gate.openTermPolicy);
        Button accept = GameStyle.Button(card.transform, "Accept", GameText.Tr("ACCEPT"), primary: true);
        GameStyle.Put(accept.rectTransform, 524, 236, 200, GameStyle.ButtonHeight);
        // Accepting is the one answer the card offers; the other two buttons call the gate's
        // document methods and leave the card as it is.
        accept.onClick.AddListener(gate.Yes);
        // The component was added to this card above, so the lookup cannot return null.
        card.GetComponent<ModalPanel>()!.firstSelected = accept;
        // Back on this card would leave the game without an answer; it does nothing.
        card.GetComponent<ModalPanel>()!.onBack.AddListener(() => { });
        // The card is returned hidden, with its listeners already attached.
        card.gameObject.SetActive(false);
        return card.gameObject;
    }
}
