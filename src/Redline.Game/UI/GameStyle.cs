using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;

namespace Redline.Game.UI;

/// <summary>
/// The game's one look: colours, panel and button styles, type sizes and spacing, on top of the engine's
/// <see cref="UiTheme"/> and <see cref="UiFactory"/>. Every screen (garage, HUD, results, tournament, ads)
/// builds with these, so the game reads as one piece. Layout helpers take top-left positions in the
/// 1280×720 reference, y growing downwards, the way screens are drawn up on paper.
/// </summary>
public static class GameStyle
{
    // Palette: deep blue-grey surfaces, one racing red, gold for money, green for owned or done.
    public static readonly Color background = new(0.045f, 0.05f, 0.07f);
    public static readonly Color panel = new(0.09f, 0.10f, 0.13f, 0.94f);
    public static readonly Color panelRaised = new(0.13f, 0.14f, 0.18f, 0.97f);
    public static readonly Color panelEdge = new(1f, 1f, 1f, 0.07f);
    public static readonly Color control = new(0.17f, 0.18f, 0.23f);
    public static readonly Color controlLight = new(0.25f, 0.27f, 0.33f);
    public static readonly Color accent = new(0.90f, 0.18f, 0.13f);
    public static readonly Color accentLight = new(1f, 0.42f, 0.22f);
    public static readonly Color gold = new(1f, 0.80f, 0.22f);
    // The colours that carry meaning come from the palette the player chose (see GamePalette).
    public static Color success => GamePalette.current.success;
    public static Color danger => GamePalette.current.danger;
    /// <summary>The confirmation yellow of saved settings.</summary>
    public static Color notice => GamePalette.current.notice;
    public static Color warning => GamePalette.current.warning;
    /// <summary>The player's own row in the standings.</summary>
    public static Color player => GamePalette.current.player;
    /// <summary>The opponents' markers on the minimap.</summary>
    public static Color opponent => GamePalette.current.opponent;
    public static Color info => GamePalette.current.info;
    public static Color needle => GamePalette.current.needle;
    public static Color wheelieGauge => GamePalette.current.wheelieGauge;
    public static Color nitroGauge => GamePalette.current.nitroGauge;
    public static readonly Color text = new(0.95f, 0.96f, 0.98f);
    public static readonly Color mutedText = new(0.62f, 0.65f, 0.72f);
    public static readonly Color shadow = new(0, 0, 0, 0.55f);
    /// <summary>Behind a dialog: the screen stays visible but clearly out of reach.</summary>
    public static readonly Color dimmer = new(0.01f, 0.012f, 0.02f, 0.72f);
    public static readonly Color locked = new(0.02f, 0.02f, 0.03f, 0.62f);

    // The race HUD: cards light enough to keep the track in view, and the medal metals.
    public static readonly Color hudPanel = new(0.05f, 0.06f, 0.08f, 0.68f);
    public static readonly Color hudRow = new(0.05f, 0.06f, 0.08f, 0.7f);
    public static readonly Color hudRowAlternate = new(0.11f, 0.12f, 0.16f, 0.76f);
    public static readonly Color silver = new(0.80f, 0.83f, 0.88f);
    public static readonly Color bronze = new(0.82f, 0.52f, 0.27f);
    /// <summary>A start lamp that is not lit: a dark glass the colour shows through faintly.</summary>
    public static readonly Color lampOff = new(0.16f, 0.17f, 0.2f, 0.95f);

    // Type sizes, canvas units.
    public const int TitleSize = 44;
    public const int HeadingSize = 28;
    public const int SubheadingSize = 23;
    public const int BodySize = 20;
    public const int SmallSize = 16;

    // Spacing, canvas units.
    /// <summary>The height of the screen layouts' reference (1280×720).</summary>
    public const float ReferenceHeight = 720;
    public const float Margin = 32;
    public const float Gap = 16;
    public const float Padding = 20;
    public const float Radius = 12;
    public const float ButtonHeight = 52;

    /// <summary>The engine theme the factory's widgets take (sliders, toggles, fields, drop-downs).</summary>
    public static UiTheme theme { get; } = new()
    {
        panel = panel,
        panelEdge = panelEdge,
        control = control,
        controlLight = controlLight,
        accent = accent,
        accentLight = accentLight,
        text = text,
        mutedText = mutedText,
        shadow = shadow,
        bodySize = BodySize,
        headingSize = SubheadingSize,
        radius = 8,
        controlHeight = ButtonHeight,
    };

    /// <summary>A canvas for a screen; higher orders draw over lower ones.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0) => UiFactory.Canvas(name, sortingOrder);

    /// <summary>Places a rect by its top-left corner inside its parent: x right, y down, in reference units.</summary>
    public static RectTransform Put(RectTransform rect, float x, float y, float width, float height)
    {
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0, 1);
        rect.anchoredPosition = new Vector2(x, -y);
        rect.sizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>
    /// As <see cref="Put"/>, in the same top-down reference units, but held to the parent's bottom edge: a row
    /// laid out along the bottom of the reference screen stays along the bottom of a taller window.
    /// </summary>
    public static RectTransform PutBottom(RectTransform rect, float x, float y, float width, float height)
    {
        rect.anchorMin = rect.anchorMax = Vector2.zero;
        rect.pivot = new Vector2(0, 1);
        rect.anchoredPosition = new Vector2(x, ReferenceHeight - y);
        rect.sizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>Places a rect by its centre at a point of its parent given as a fraction (0.5, 0.5 is the middle).</summary>
    public static RectTransform Centre(RectTransform rect, float anchorX, float anchorY, float width, float height, float dx = 0, float dy = 0) =>
        rect.Place(new Vector2(anchorX, anchorY), new Vector2(dx, dy), new Vector2(width, height));

    /// <summary>A rounded panel: the card every group of controls sits on.</summary>
    public static Image Panel(Transform parent, string name, Color? color = null, float radius = Radius) =>
        UiFactory.Panel(parent, name, color ?? panel, radius);

    /// <summary>A full-screen dimmer that takes every pointer hit, for dialogs.</summary>
    public static Image Dimmer(Transform parent, string name)
    {
        var dim = UiFactory.Panel(parent, name, dimmer);
        dim.rectTransform.Stretch();
        return dim;
    }

    /// <summary>A heading with the short red bar under it that marks every panel's title.</summary>
    public static Text Heading(Transform parent, string name, string caption, float x, float y, float width, int size = HeadingSize)
    {
        var label = Label(parent, name, caption, size, text);
        label.shadowColor = shadow;
        Put(label.rectTransform, x, y, width, size + 12);
        var bar = UiFactory.Panel(label.transform, "Bar", accent, 2);
        bar.raycastTarget = false;
        Put(bar.rectTransform, 2, size + 10, 64, 5);
        return label;
    }

    public static Text Label(Transform parent, string name, string caption, int size = BodySize, Color? color = null, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        UiFactory.Label(parent, name, caption, size, color ?? text, alignment);

    /// <summary>A button; primary ones are red and say what the screen is for, the rest are quiet.</summary>
    public static Button Button(Transform parent, string name, string caption, bool primary = false, int size = SubheadingSize)
    {
        var button = UiFactory.Button(parent, name, caption, theme, primary);
        button.GetComponentInChildren<Text>(true)!.fontSize = size;
        if (button.targetGraphic is Image image) image.cornerRadius = 10;
        return button;
    }

    /// <summary>A square icon button (arrows, close, steppers) with a glyph caption.</summary>
    public static Button IconButton(Transform parent, string name, string glyph, float size = 56)
    {
        var button = Button(parent, name, glyph, size: (int)(size * 0.5f));
        button.rectTransform.sizeDelta = new Vector2(size, size);
        if (button.targetGraphic is Image image) image.cornerRadius = size / 2;
        return button;
    }

    /// <summary>A labelled horizontal bar whose fill shows a value 0..1 (bike stats, progress).</summary>
    public static Image Bar(Transform parent, string name, Color fillColor, float x, float y, float width, float height = 10)
    {
        var track = UiFactory.Panel(parent, name, control, height / 2);
        track.raycastTarget = false;
        Put(track.rectTransform, x, y, width, height);
        var fill = UiFactory.Panel(track.transform, "Fill", fillColor);
        fill.raycastTarget = false;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.rectTransform.Stretch();
        return fill;
    }

    /// <summary>A coin amount in the game's money format: "$" and thousands separators.</summary>
    public static string Money(int amount) => "$" + amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
}
