/*
 * Assembles widgets out of game objects and returns the component that drives each one. Panel and
 * Label are the building blocks; the other widgets nest them, add their behaviour component and
 * hand it the parts it works with. A null theme falls back to UiTheme.standard, whose values are
 * copied into the parts as they are built, so changing a theme later does not restyle them. Inner
 * parts have raycastTarget off, which leaves the image on the widget's root to receive the
 * pointer.
 */
using Redline.Engine.Rendering;

namespace Redline.Engine.UI;

/// <summary>
/// Builds the usual widgets with their parts wired (label, fill, handle, checkmark, caret, caption),
/// so screen builders only place them. Positions and sizes are canvas units; see <see cref="RectTransform"/>.
/// </summary>
public static class UiFactory
{
    /// <summary>
    /// Takes no parent: the canvas sits on a new object of its own, and widgets are then built
    /// under its transform.
    /// </summary>
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.gameObject.layer = UiObjects.UiLayer;
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    public static Image Panel(Transform parent, string name, Color color, float radius = 0)
    {
        var image = UiObjects.Create(name, parent).gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        return image;
    }

    public static Text Label(Transform parent, string name, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = UiObjects.Create(name, parent).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        // A label often lies over a control, and would otherwise take the pointer from the graphic
        // behind it.
        label.raycastTarget = false;
        return label;
    }

    public static Button Button(Transform parent, string name, string caption, UiTheme? theme = null, bool primary = false)
    {
        theme ??= UiTheme.standard;
        // primary changes only the background colour, from control to accent.
        var background = Panel(parent, name, primary ? theme.accent : theme.control, theme.radius);
        var button = background.gameObject.AddComponent<Button>();
        var label = Label(background.transform, "Label", caption, theme.headingSize, theme.text, TextAnchor.MiddleCenter);
        // Keeps the caption 8 units clear of the left and right edges.
        label.rectTransform.Stretch(8, 0, 8, 0);
        label.shadowColor = theme.shadow;
        return button;
    }

    /// <summary>A horizontal slider: a track, a fill from the left and a round handle.</summary>
    public static Slider Slider(Transform parent, string name, UiTheme? theme = null)
    {
        theme ??= UiTheme.standard;
        var root = UiObjects.Create(name, parent);
        var hit = root.gameObject.AddComponent<Image>();
        // Invisible, but it gives the slider a hit area over its whole rect rather than just the
        // thin track.
        hit.color = Color.clear;
        var track = Panel(root.transform, "Track", theme.control, 5);
        track.rectTransform.anchorMin = new Vector2(0, 0.5f);
        track.rectTransform.anchorMax = new Vector2(1, 0.5f);
        // The anchors span the root's width, so -16 is taken off it: a 200-unit slider gets a
        // 184-unit track. Vertically they meet at the middle, so 10 is the plain height, and the
        // radius of 5 rounds the ends fully.
        track.rectTransform.sizeDelta = new Vector2(-16, 10);
        track.raycastTarget = false;
        var fill = Panel(track.transform, "Fill", theme.accent, 5);
        fill.raycastTarget = false;
        fill.rectTransform.Stretch();
        // A child of the track, like the fill, so both are placed relative to the same rect.
        // Radius 13 on a 26-unit square makes a circle.
        var handle = Panel(track.transform, "Handle", theme.text, 13);
        handle.rectTransform.sizeDelta = new Vector2(26, 26);
        handle.raycastTarget = false;
        var slider = root.gameObject.AddComponent<Slider>();
        slider.targetGraphic = handle;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        return slider;
    }

    /// <summary>A box with a checkmark and a caption to its right.</summary>
    public static Toggle Toggle(Transform parent, string name, string caption, UiTheme? theme = null)
    {
        theme ??= UiTheme.standard;
        var root = UiObjects.Create(name, parent);
        // The clear image covers the caption as well as the box, so the whole row takes the
        // pointer.
        root.gameObject.AddComponent<Image>().color = Color.clear;
        var box = Panel(root.transform, "Box", theme.control, 6);
        box.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(34, 34));
        box.raycastTarget = false;
        var check = Panel(box.transform, "Checkmark", theme.accent, 4);
        // An inset of 7 on each side leaves a 20-unit mark in the 34-unit box.
        check.rectTransform.Stretch(7, 7, 7, 7);
        check.raycastTarget = false;
        var label = Label(root.transform, "Label", caption, theme.bodySize, theme.text);
        // Starts the caption 10 units after the 34-unit box.
        label.rectTransform.Stretch(44, 0, 0, 0);
        // With Overflow, TextLayout breaks only at newlines, so a caption wider than its rect
        // stays on one line.
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        var toggle = root.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = box;
        toggle.graphic = check;
        return toggle;
    }

    public static InputField InputField(Transform parent, string name, string placeholder, UiTheme? theme = null)
    {
        theme ??= UiTheme.standard;
        var background = Panel(parent, name, theme.control, theme.radius);
        // The typed text does not wrap and can grow wider than the box, so the box carries a mask.
        background.gameObject.AddComponent<RectMask>();
        var hint = Label(background.transform, "Placeholder", placeholder, theme.bodySize, theme.mutedText);
        hint.rectTransform.Stretch(14, 0, 14, 0);
        var text = Label(background.transform, "Text", "", theme.bodySize, theme.text);
        // Same insets and size as the placeholder, so typed text begins just where the hint did.
        text.rectTransform.Stretch(14, 0, 14, 0);
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        var field = background.gameObject.AddComponent<InputField>();
        field.textComponent = text;
        field.placeholder = hint;
        // The theme's light accent at 0.4 alpha, so the selection tints what it covers instead of
        // hiding it.
        field.selectionColor = new Color(theme.accentLight.r, theme.accentLight.g, theme.accentLight.b, 0.4f);
        return field;
    }

    /// <summary>A caption box with a ▼ arrow; the list opens under it.</summary>
    public static Dropdown Dropdown(Transform parent, string name, IEnumerable<string> options, UiTheme? theme = null)
    {
        theme ??= UiTheme.standard;
        var background = Panel(parent, name, theme.control, theme.radius);
        var caption = Label(background.transform, "Caption", "", theme.bodySize, theme.text);
        // The right inset of 44 clears the 40-unit arrow column with 4 units to spare.
        caption.rectTransform.Stretch(14, 0, 44, 0);
        var arrow = Label(background.transform, "Arrow", "▼", theme.bodySize - 6, theme.mutedText, TextAnchor.MiddleCenter);
        // Both anchors lie on the right edge and span its height; with the pivot on that edge too,
        // the arrow takes a 40-unit column inside the box at any width.
        arrow.rectTransform.anchorMin = new Vector2(1, 0);
        arrow.rectTransform.anchorMax = new Vector2(1, 1);
        arrow.rectTransform.pivot = new Vector2(1, 0.5f);
        arrow.rectTransform.sizeDelta = new Vector2(40, 0);
        var dropdown = background.gameObject.AddComponent<Dropdown>();
        // Must be set before AddOptions, which writes the selected option's text into the caption.
        dropdown.captionText = caption;
        dropdown.itemFontSize = theme.bodySize;
        dropdown.itemColor = theme.control;
        dropdown.itemSelectedColor = theme.accent;
        dropdown.listColor = theme.panel;
        dropdown.AddOptions(options);
        return dropdown;
    }
}
