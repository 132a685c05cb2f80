using Redline.Engine.UI;

namespace Redline.Game.UI;

/// <summary>
/// Interface texts in the player's language. The English text is its own key: the string tables hold only
/// the translations, and a text with none stays English. Right-to-left languages come back shaped.
/// </summary>
public static class GameText
{
    public static string Tr(string english)
    {
        Localization strings = Localization.instance;
        if (strings.language == Localization.English) return english;
        string translated = strings.Translate(english);
        return strings.isRightToLeft ? ArabicShaper.Shape(translated) : translated;
    }

    /// <summary>Keeps a fixed label in the player's language, switching with it.</summary>
    public static Text Localize(Text label)
    {
        var localized = label.gameObject.AddComponent<LocalizedText>();
        localized.shapeRightToLeft = true;
        localized.SetKey(label.text);
        return label;
    }
}
