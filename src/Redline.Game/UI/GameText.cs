using Redline.Engine.UI;
using Redline.Game.Framework;

namespace Redline.Game.UI;

/// <summary>
/// Interface texts in the player's language. The English text is its own key: the string tables hold only
/// the translations, and a text with none stays English. Right-to-left languages come back shaped.
/// </summary>
public static class GameText
{
    /// <summary>
    /// The text to show for <paramref name="english"/>: translated and, right to left, shaped for display. Spaces
    /// around a text are layout, not wording: a translation goes without them.
    /// </summary>
    public static string Tr(string english)
    {
        Localization strings = Localization.instance;
        if (strings.language == Localization.English) return english;
        // A readout asks every frame: the shaped text is kept until the language changes.
        Dictionary<string, string> shaped = RunScoped<ShapedTexts>.GetOrCreate(static () => new ShapedTexts()).In(strings.language);
        if (!shaped.TryGetValue(english, out string? text)) shaped[english] = text = Shape(Translate(english.Trim()));
        return text;
    }

    /// <summary>The translation of <paramref name="english"/>, in reading order (not shaped); to compose a longer line.</summary>
    public static string Translate(string english) =>
        Localization.instance.language == Localization.English ? english : Localization.instance.Translate(english);

    /// <summary>
    /// <paramref name="englishPattern"/> translated with <paramref name="value"/> put in its "{0}", in reading order:
    /// hand the line to <see cref="Tr"/> or a label that shapes it.
    /// </summary>
    public static string Format(string englishPattern, string value) => Translate(englishPattern).Replace("{0}", value);

    /// <summary>Shapes a line for display when the language reads right to left and the line holds its letters.</summary>
    public static string Shape(string line) =>
        Localization.instance.isRightToLeft && ArabicShaper.HasArabic(line) ? ArabicShaper.Shape(line) : line;

    public static bool isRightToLeft => Localization.instance.isRightToLeft;

    /// <summary>Keeps a fixed label in the player's language, switching with it.</summary>
    public static Text Localize(Text label)
    {
        var localized = label.gameObject.AddComponent<LocalizedText>();
        localized.shapeRightToLeft = true;
        localized.SetKey(label.text);
        return label;
    }

    private sealed class ShapedTexts
    {
        private readonly Dictionary<string, string> _texts = new();
        private string _language = "";

        public Dictionary<string, string> In(string language)
        {
            if (language == _language) return _texts;
            _texts.Clear();
            _language = language;
            return _texts;
        }
    }
}
