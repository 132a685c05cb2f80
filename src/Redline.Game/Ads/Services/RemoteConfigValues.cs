/*
 * Holds a flat set of configuration values as raw JSON elements and converts them only when read.
 * Parse fills the dictionary from a JSON object's top-level members, and the getters choose a
 * conversion by the stored element's kind, so the same key can be read as a bool or an int.
 */
using System.Globalization;
using System.Text.Json;

namespace Redline.Game.Ads.Services;

/// <summary>Fetched configuration values by key. A missing key, or one of an unreadable type, reads as the caller's default.</summary>
public sealed class RemoteConfigValues
{
    readonly Dictionary<string, JsonElement> values;

    /// <summary>
    /// Keeps the given dictionary itself, so later changes by the caller show through, and its
    /// comparer decides how keys match.
    /// </summary>
    public RemoteConfigValues(Dictionary<string, JsonElement>? values = null) => this.values = values ?? new();

    public static readonly RemoteConfigValues empty = new();

    public IReadOnlyCollection<string> keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public bool GetBool(string key, bool defaultValue = false)
    {
        if (!values.TryGetValue(key, out var value)) return defaultValue;
        // Any non-zero number is true, so 0.5 reads as true; the text "True" parses, but the text
        // "1" gives the default.
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number => value.TryGetDouble(out var number) ? number != 0 : defaultValue,
            JsonValueKind.String => bool.TryParse(value.GetString(), out var flag) ? flag : defaultValue,
            _ => defaultValue,
        };
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var value)) return defaultValue;
        // Nothing is rounded or clamped: 3.5 and 3000000000 both give the default, while the text
        // "42" gives 42.
        return value.ValueKind switch
        {
            JsonValueKind.Number => value.TryGetInt32(out var number) ? number : defaultValue,
            JsonValueKind.True => 1,
            JsonValueKind.False => 0,
            JsonValueKind.String => int.TryParse(value.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : defaultValue,
            _ => defaultValue,
        };
    }

    /// <summary>The values of a JSON object's top-level members.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static RemoteConfigValues Parse(string json)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("The configuration is not a JSON object");
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        // Clone detaches the element from the document, which is disposed on return; without it
        // later reads would throw. A repeated name keeps its last value.
        foreach (var member in document.RootElement.EnumerateObject()) values[member.Name] = member.Value.Clone();
        return new RemoteConfigValues(values);
    }
}
