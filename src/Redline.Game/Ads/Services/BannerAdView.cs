/*
 * Draws a small house ad on a canvas and passes clicks on it to a callback. Create builds the
 * whole object tree once, picks one of two layouts by the ad's height and returns the view hidden.
 * Show and Hide then only switch that object on and off, so nothing is rebuilt between showings.
 * The background panel carries the view, its button and the colour that SetBackground changes.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;

namespace Redline.Game.Ads.Services;

/// <summary>
/// A banner strip or a medium rectangle at a screen position. It sits over the game without taking
/// the keyboard: a click on it is the ad's click; it has no close control, as banners do not.
/// </summary>
public sealed class BannerAdView : Behaviour
{
    /// <summary>
    /// Filled in by Create right after the component is added; SetBackground relies on it, so a
    /// view has to come from Create.
    /// </summary>
    Image background = null!;
    Action? clicked;

    public AdSize size { get; private set; }
    public AdPosition position { get; private set; }
    public HouseAd creative { get; private set; } = HouseAd.all[0];
    public bool visible => gameObject.activeSelf;

    public static BannerAdView Create(Transform canvas, AdSize size, AdPosition position, HouseAd creative, bool testAd, Action? onClicked)
    {
        var theme = AdLayout.theme;
        var units = new Vector2(size.width, size.height) * AdLayout.UnitsPerPoint;
        var background = UiFactory.Panel(canvas, size == AdSize.MediumRectangle ? "Medium Rectangle Ad" : "Banner Ad", AdLayout.card, theme.radius);
        AdLayout.Anchor(background.rectTransform, position, units);
        var view = background.gameObject.AddComponent<BannerAdView>();
        view.background = background;
        view.size = size;
        view.position = position;
        view.creative = creative;
        view.clicked = onClicked;
        var button = background.gameObject.AddComponent<Button>();
        // Takes the button out of keyboard and pad navigation, so moving the selection around the
        // game's own screens cannot land on the ad.
        button.navigation = new Navigation { mode = NavigationMode.None };
        button.onClick.AddListener(view.Click);
        string badge = testAd ? "TEST AD" : "AD";
        // The height in canvas units picks the layout: 320 × 50 points gives 62.5 and the strip,
        // 300 × 250 gives 312.5 and the rectangle. The limit equals 160 points.
        if (units.y >= 200)
        {
            LayOutRectangle(background.transform, units, creative);
            AdLayout.Badge(background.transform, badge, 8, 8, 12);
        }
        else LayOutStrip(background.transform, units, creative, badge);
        background.gameObject.SetActive(false);
        return view;
    }

    static void LayOutStrip(Transform root, Vector2 units, HouseAd creative, string badge)
    {
        var theme = AdLayout.theme;
        float h = units.y;
        var art = UiObjects.Create("Art", root);
        // For a 62.5 high strip the art is 81.25 wide, so the text starts at 93.25 and, on a 400
        // wide banner, the headline ends at 288, 6 units short of the button panel at 294.
        AdLayout.Put(art, 0, 0, h * 1.3f, h);
        AdLayout.Artwork(art.transform, creative, h * 0.45f);
        float x = h * 1.3f + 12, ctaWidth = 96;
        AdLayout.Label(root, "Headline", creative.headline, 19, theme.text, x, 7, units.x - x - ctaWidth - 16, 26, TextAnchor.MiddleLeft)
            .horizontalOverflow = HorizontalWrapMode.Overflow;
        // The badge's width depends on its text (28.6 for \"AD\", 67.1 for \"TEST AD\"), so it is
        // read back to place the feature text after it.
        var badgeWidth = AdLayout.Badge(root, badge, x, 35, 11).rectTransform.sizeDelta.x;
        AdLayout.Label(root, "Feature", creative.feature, 14, creative.tint, x + badgeWidth + 8, 33, units.x - x - badgeWidth - ctaWidth - 24, 20, TextAnchor.MiddleLeft);
        var cta = UiFactory.Panel(root, "Call To Action", theme.accent, 6);
        // Only a picture of a button: pointer hits pass through to the background, which holds the
        // real one.
        cta.raycastTarget = false;
        AdLayout.Put(cta.rectTransform, units.x - ctaWidth - 10, (h - 36) / 2, ctaWidth, 36);
        UiFactory.Label(cta.transform, "Label", "OPEN", 16, theme.text, TextAnchor.MiddleCenter).rectTransform.Stretch();
    }

    static void LayOutRectangle(Transform root, Vector2 units, HouseAd creative)
    {
        var theme = AdLayout.theme;
        var art = UiObjects.Create("Art", root);
        AdLayout.Put(art, 0, 0, units.x, units.y * 0.45f);
        AdLayout.Artwork(art.transform, creative, 84);
        float top = units.y * 0.45f + 12, width = units.x - 36;
        AdLayout.Label(root, "Feature", creative.feature, 15, creative.tint, 18, top, width, 20);
        AdLayout.Label(root, "Headline", creative.headline, 25, theme.text, 18, top + 22, width, 34);
        AdLayout.Label(root, "Tagline", creative.tagline, 15, theme.mutedText, 18, top + 58, width, 44);
        var cta = UiFactory.Panel(root, "Call To Action", theme.accent, 6);
        cta.raycastTarget = false;
        // Measured up from the bottom edge: at 312.5 high it starts at 256.5, just under the
        // tagline, which ends near 254.6.
        AdLayout.Put(cta.rectTransform, 18, units.y - 56, width, 42);
        UiFactory.Label(cta.transform, "Label", creative.callToAction, 18, theme.text, TextAnchor.MiddleCenter).rectTransform.Stretch();
    }

    public void Show()
    {
        gameObject.SetActive(true);
        // Latest shown on top, as a new ad view would be.
        transform.SetAsLastSibling();
    }

    public void Hide() => gameObject.SetActive(false);

    /// <summary>The colour behind the creative; a transparent one keeps the creative's own dark panel.</summary>
    public void SetBackground(Color color) => background.color = color.a <= 0 ? AdLayout.card : color;

    public void Click() => clicked?.Invoke();
}
