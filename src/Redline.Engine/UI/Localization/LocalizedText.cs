using Redline.Engine.Rendering;

namespace Redline.Engine.UI;

/// <summary>
/// Keeps a <see cref="Text"/> showing the current language's string for <see cref="key"/>, or, once
/// told to show text unlocalized, the text as given. With <see cref="shapeRightToLeft"/> an Arabic
/// string is shaped for display; leave it off where another component shapes the label.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    public string key = "";
    public bool localize = true;
    public bool shapeRightToLeft;
    [NonSerialized] string unlocalized = "";
    [NonSerialized] Text? label;
    [NonSerialized] TextAnchor? authoredAlignment, appliedAlignment;

    public Text? text => label ??= GetComponent<Text>();

    public void SetKey(string newKey)
    {
        key = newKey;
        localize = true;
        Refresh();
    }

    /// <summary>Shows this text as it is, whatever the language.</summary>
    public void ShowUnlocalized(string? value = null)
    {
        unlocalized = value ?? text?.text ?? "";
        localize = false;
        Refresh();
    }

    public void Refresh()
    {
        if (text == null) return;
        if (!localize)
        {
            text.text = unlocalized;
            if (authoredAlignment != null) MirrorAlignment(false);
            return;
        }
        if (key.Length == 0) return;
        var translation = Localization.instance.Translate(key);
        bool rightToLeft = shapeRightToLeft && Localization.instance.isRightToLeft;
        text.text = rightToLeft ? ArabicShaper.Shape(translation) : translation;
        MirrorAlignment(rightToLeft);
    }

    /// <summary>Right-to-left text hangs from the right edge where left-to-right text hangs from the left.</summary>
    void MirrorAlignment(bool rightToLeft)
    {
        // An alignment someone set since our last change is the new authored one.
        if (authoredAlignment == null || text!.alignment != appliedAlignment) authoredAlignment = text!.alignment;
        int column = (int)authoredAlignment.Value % 3, row = (int)authoredAlignment.Value / 3;
        var mirrored = (TextAnchor)(row * 3 + (rightToLeft ? 2 - column : column));
        text.alignment = mirrored;
        appliedAlignment = mirrored;
    }

    protected internal override void OnEnable()
    {
        Localization.instance.onLanguageChanged.AddListener(Refresh);
        Refresh();
    }

    protected internal override void OnDisable() => Localization.instance.onLanguageChanged.RemoveListener(Refresh);
}
