using System.Text.Json;

namespace Redline.Engine.UI;

/// <summary>
/// String tables per language, read from assets/strings/&lt;language&gt;.json (a flat object of key to
/// text). A key missing from the current language falls back to English, then to the key itself, so a
/// forgotten string shows up as its key rather than as nothing.
/// </summary>
public sealed class Localization : IEngineSystem
{
    public int order => SystemOrder.Localization;

    public const string English = "en", Arabic = "ar", FallbackLanguage = English;

    readonly Dictionary<string, Dictionary<string, string>?> tables = new();
    string current = English;

    public static Localization instance => EngineRuntime.Current.GetSystem<Localization>();

    /// <summary>Raised after the language changes; localized texts refresh themselves.</summary>
    public UiEvent onLanguageChanged { get; } = new();

    public string language
    {
        get => current;
        set
        {
            if (value == current) return;
            current = value;
            onLanguageChanged.Invoke();
        }
    }

    public bool isRightToLeft => current is Arabic or "fa" or "he" or "ur";

    public static string Get(string key) => instance.Translate(key);

    public string Translate(string key) =>
        TryTranslate(key, out var text) ? text : key;

    public bool TryTranslate(string key, out string text)
    {
        text = key;
        return (Table(current)?.TryGetValue(key, out text!) ?? false) || (Table(FallbackLanguage)?.TryGetValue(key, out text!) ?? false);
    }

    /// <summary>Adds or replaces strings of a language, for builders and tests; overrides what the file says.</summary>
    public void SetStrings(string language, IReadOnlyDictionary<string, string> strings)
    {
        var table = Table(language) ?? new Dictionary<string, string>();
        foreach (var (key, text) in strings) table[key] = text;
        tables[language] = table;
    }

    Dictionary<string, string>? Table(string language)
    {
        if (tables.TryGetValue(language, out var table)) return table;
        tables[language] = table = Load(language);
        return table;
    }

    static Dictionary<string, string>? Load(string language)
    {
        string path = $"strings/{language}";
        string? json = EngineRuntime.Current.resources.LoadText(path);
        if (json == null) return null;
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(json);
        }
        catch (JsonException e)
        {
            Log.Error($"String table {path} is not a JSON object of strings: {e.Message}");
            return null;
        }
    }
}
