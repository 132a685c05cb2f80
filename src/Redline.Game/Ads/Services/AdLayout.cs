using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;

namespace Redline.Game.Ads.Services;

/// <summary>The pieces every ad surface is drawn from, in the game's style: dark soft panels, one accent, the UI font.</summary>
static class AdLayout
{
    public static readonly UiTheme theme = UiTheme.standard;
    public static readonly Color card = new(0.085f, 0.095f, 0.125f, 1f);
    public static readonly Color backdrop = new(0.01f, 0.012f, 0.02f, 0.86f);

    /// <summary>Canvas units per ad point: a 320 × 50 banner is 400 × 62.5 at the 1280 × 720 reference.</summary>
    public const float UnitsPerPoint = 1.25f;

    /// <summary>Places a rect by its top-left corner inside its parent, in canvas units down from the top.</summary>
    public static RectTransform Put(RectTransform rect, float x, float y, float width, float height)
    {
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0, 1);
        rect.anchoredPosition = new Vector2(x, -y);
        rect.sizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>The corner (or edge middle) of the screen an ad of this size sits in, a small margin inside it.</summary>
    public static void Anchor(RectTransform rect, AdPosition position, Vector2 size, float margin = 8)
    {
        var anchor = position switch
        {
            AdPosition.Top => new Vector2(0.5f, 1),
            AdPosition.Bottom => new Vector2(0.5f, 0),
            AdPosition.TopLeft => new Vector2(0, 1),
            AdPosition.TopRight => new Vector2(1, 1),
            AdPosition.BottomLeft => new Vector2(0, 0),
            AdPosition.BottomRight => new Vector2(1, 0),
            AdPosition.CenterLeft => new Vector2(0, 0.5f),
            AdPosition.CenterRight => new Vector2(1, 0.5f),
            _ => new Vector2(0.5f, 0.5f),
        };
        rect.Place(anchor, new Vector2((1 - 2 * anchor.x) * margin, (1 - 2 * anchor.y) * margin), size);
    }

    /// <summary>The creative's picture: its colour, two racing stripes and its emblem, clipped to the rect.</summary>
    public static void Artwork(Transform parent, HouseAd ad, float emblemSize)
    {
        var art = UiFactory.Panel(parent, "Artwork", Color.Lerp(ad.tint, card, 0.55f), theme.radius);
        art.rectTransform.Stretch();
        art.raycastTarget = false;
        art.gameObject.AddComponent<RectMask>();
        for (int i = 0; i < 3; i++)
        {
            var stripe = UiFactory.Panel(art.transform, "Stripe", i == 1 ? new Color(1, 1, 1, 0.10f) : new Color(ad.tint.r, ad.tint.g, ad.tint.b, 0.75f));
            stripe.raycastTarget = false;
            stripe.rectTransform.Place(new Vector2(0.72f, 0.5f), new Vector2(emblemSize * (0.35f * i - 0.35f), 0), new Vector2(emblemSize * 0.22f, emblemSize * 6));
            stripe.transform.localEulerAngles = new Vector3(0, 0, -24);
        }
        // Longer emblems get smaller, so "24H" fits where "8" does.
        int size = (int)(emblemSize * Math.Min(1f, 2f / Math.Max(1, ad.emblem.Length)));
        var emblem = UiFactory.Label(art.transform, "Emblem", ad.emblem, size, theme.text, TextAnchor.MiddleCenter);
        emblem.shadowColor = theme.shadow;
        emblem.shadowOffset = new Vector2(3, -3);
        emblem.horizontalOverflow = HorizontalWrapMode.Overflow;
        emblem.rectTransform.Stretch();
    }

    /// <summary>The small accent badge every ad carries, so no one takes it for the game's own screen.</summary>
    public static Image Badge(Transform parent, string text, float x, float y, int size)
    {
        float width = size * (0.7f * text.Length + 1.2f);
        var badge = UiFactory.Panel(parent, "Ad Badge", theme.accent, 4);
        badge.raycastTarget = false;
        Put(badge.rectTransform, x, y, width, size * 1.5f);
        var label = UiFactory.Label(badge.transform, "Label", text, size, theme.text, TextAnchor.MiddleCenter);
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.rectTransform.Stretch();
        return badge;
    }

    public static Text Label(Transform parent, string name, string text, int size, Color color, float x, float y, float width, float height, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var label = UiFactory.Label(parent, name, text, size, color, alignment);
        Put(label.rectTransform, x, y, width, height);
        return label;
    }
}
