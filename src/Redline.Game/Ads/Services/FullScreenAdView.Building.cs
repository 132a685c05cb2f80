/*
 * Builds the object tree of a full-screen ad and hands back a view that is already open. The
 * backdrop fills the canvas and carries the view component; a centred card on it holds the artwork
 * at the left and the texts, action button and timers at the right. Open stores the request and
 * start time first, then the widgets the view updates later, and only then takes over input and
 * refreshes the view.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;

namespace Redline.Game.Ads.Services;

public sealed partial class FullScreenAdView
{
    /// <summary>
    /// In canvas units. With 36 units of margin on both sides, the text column starts at 366 and is
    /// 498 wide.
    /// </summary>
    const float CardWidth = 900, CardHeight = 470, ArtWidth = 330;

    /// <summary>Builds the ad under the ad screen's canvas, opened now: it takes the keys until it closes.</summary>
    public static FullScreenAdView Open(Transform canvas, FullScreenAdRequest request)
    {
        var theme = AdLayout.theme;
        var backdrop = UiFactory.Panel(canvas, request.format + " Ad", AdLayout.backdrop);
        backdrop.rectTransform.Stretch();
        var view = backdrop.gameObject.AddComponent<FullScreenAdView>();
        view.request = request;
        // Real time, because AdScreen sets the game's time scale to 0 while an ad is open and
        // scaled time would stand still.
        view.openedAt = Time.realtimeSinceStartup;

        var card = UiFactory.Panel(backdrop.transform, "Card", AdLayout.card, 18);
        card.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(CardWidth, CardHeight));
        var art = UiObjects.Create("Art", card.transform);
        AdLayout.Put(art, 0, 0, ArtWidth, CardHeight);
        AdLayout.Artwork(art.transform, request.creative, 150);
        AdLayout.Badge(card.transform, request.testAd ? "TEST AD" : "AD", 20, 20, 16);

        float x = ArtWidth + 36, width = CardWidth - ArtWidth - 72;
        string kind = request.format switch
        {
            AdFormat.Rewarded or AdFormat.RewardedInterstitial => "REWARDED · HOUSE AD · REDLINE MOTO",
            AdFormat.AppOpen => "WELCOME BACK · HOUSE AD · REDLINE MOTO",
            _ => "HOUSE AD · REDLINE MOTO",
        };
        // Cut 60 units short so the line ends at 804, clear of the close square that starts at 840
        // on the same height.
        AdLayout.Label(card.transform, "Kind", kind, 16, theme.mutedText, x, 34, width - 60, 24);
        var feature = AdLayout.Label(card.transform, "Feature", request.creative.feature, 22, request.creative.tint, x, 78, width, 30);
        feature.shadowColor = theme.shadow;
        var headline = AdLayout.Label(card.transform, "Headline", request.creative.headline, 38, theme.text, x, 112, width, 96);
        headline.shadowColor = theme.shadow;
        AdLayout.Label(card.transform, "Tagline", request.creative.tagline, 22, theme.mutedText, x, 216, width, 90);

        var cta = UiFactory.Button(card.transform, "Call To Action", request.creative.callToAction, theme, primary: true);
        AdLayout.Put(cta.rectTransform, x, 340, 320, 56);
        cta.onClick.AddListener(view.Click);

        view.status = AdLayout.Label(card.transform, "Status", "", 19, theme.accentLight, x, 408, width, 30);
        // An ad without a watch time gets no bar, and the view's progress field stays unset.
        if (request.watchDuration > 0)
        {
            var track = UiFactory.Panel(card.transform, "Progress Track", theme.control, 3);
            track.raycastTarget = false;
            AdLayout.Put(track.rectTransform, x, 446, width, 6);
            var fill = UiFactory.Panel(track.transform, "Progress", theme.accent, 3);
            // The bar is stretched over its track once; fillAmount alone then decides how much of
            // it is drawn.
            fill.type = ImageType.Filled;
            fill.raycastTarget = false;
            fill.fillAmount = 0;
            fill.rectTransform.Stretch();
            view.progress = fill;
        }

        var countdown = UiFactory.Panel(card.transform, "Close Countdown", theme.control, 20);
        countdown.raycastTarget = false;
        AdLayout.Put(countdown.rectTransform, CardWidth - 60, 20, 40, 40);
        view.closeCountdown = UiFactory.Label(countdown.transform, "Seconds", "", 20, theme.text, TextAnchor.MiddleCenter);
        view.closeCountdown.rectTransform.Stretch();
        var close = UiFactory.Button(card.transform, "Close", "×", theme);
        // Half of the 40 unit side, which makes the button a circle.
        close.GetComponent<Image>()!.cornerRadius = 20;
        AdLayout.Put(close.rectTransform, CardWidth - 60, 20, 40, 40);
        close.onClick.AddListener(view.Close);
        // Sits on the same square as the countdown, so it starts hidden and leaves the seconds
        // visible.
        close.gameObject.SetActive(false);
        view.closeButton = close;

        var hint = UiFactory.Label(backdrop.transform, "Hint", "Esc / B or × closes the ad once its timer has run", 17, theme.mutedText, TextAnchor.MiddleCenter);
        // The card's bottom edge is at 10 - 235 = -225 and the hint's centre at -251, which leaves
        // 13 units between them.
        hint.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -CardHeight / 2 - 16), new Vector2(CardWidth, 26));

        // Read before the modal is pushed, so that it records the selection from the screen under
        // the ad.
        view.focusBefore = EventSystem.current.currentSelectedGameObject;
        // Dismissing through the modal calls the same Close as the × button, so both ways out
        // follow one path.
        EventSystem.current.PushModal(backdrop.gameObject, view.Close);
        // Kept last, once the request, start time and widgets are all assigned.
        view.Refresh();
        return view;
    }
}
