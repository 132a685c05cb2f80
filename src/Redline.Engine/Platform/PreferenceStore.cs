using System.Text.Json;
using System.Text.Json.Nodes;

namespace Redline.Engine.Platform;

/// <summary>
/// Typed key-value preferences kept in memory and written to one JSON file: on <see cref="Save"/>, a second
/// after the last change, and at exit. Every write goes through a temporary file and a rename.
/// </summary>
internal sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    private const double AutosaveDelaySeconds = 1.0;

    private readonly SortedDictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, string> _strings = new(StringComparer.Ordinal);
    private bool _dirty;
    private double _dirtySince;
    private double _now;

    public PreferenceStore(string filePath)
    {
        this.filePath = filePath;
        Load();
    }

    public string filePath { get; }

    public void SetInt(string key, int value)
    {
        RemoveOthers(key);
        _ints[key] = value;
        MarkDirty();
    }

    public void SetFloat(string key, float value)
    {
        RemoveOthers(key);
        _floats[key] = value;
        MarkDirty();
    }

    public void SetString(string key, string value)
    {
        RemoveOthers(key);
        _strings[key] = value ?? "";
        MarkDirty();
    }

    public int GetInt(string key, int defaultValue) => _ints.TryGetValue(key, out int v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue) => _floats.TryGetValue(key, out float v) ? v : defaultValue;

    public string GetString(string key, string defaultValue) => _strings.TryGetValue(key, out string? v) ? v : defaultValue;

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!HasKey(key)) return;
        RemoveOthers(key);
        MarkDirty();
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        MarkDirty();
    }

    /// <summary>Writes the file if anything changed; false (with an error logged) when it could not be written.</summary>
    public bool Save()
    {
        if (!_dirty) return true;
        try
        {
            AtomicFile.WriteAllText(filePath, Serialize());
            _dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved to {filePath}: {e.Message}");
            return false;
        }
    }

    /// <summary>Called once a frame: writes changes that have settled for a moment, so a crash loses little.</summary>
    public void Tick(double realNow)
    {
        _now = realNow;
        if (_dirty && realNow - _dirtySince >= AutosaveDelaySeconds) Save();
    }

    private void MarkDirty()
    {
        if (!_dirty) _dirtySince = _now;
        _dirty = true;
    }

    private void RemoveOthers(string key)
    {
        _ints.Remove(key);
        _floats.Remove(key);
        _strings.Remove(key);
    }

    private string Serialize()
    {
        var root = new JsonObject
        {
            ["ints"] = ToObject(_ints, v => JsonValue.Create(v)),
            ["floats"] = ToObject(_floats, v => JsonValue.Create(v)),
            ["strings"] = ToObject(_strings, v => JsonValue.Create(v)),
        };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private static JsonObject ToObject<T>(SortedDictionary<string, T> values, Func<T, JsonNode?> convert)
    {
        var obj = new JsonObject();
        foreach (KeyValuePair<string, T> pair in values) obj[pair.Key] = convert(pair.Value);
        return obj;
    }

    private void Load()
    {
        if (!File.Exists(filePath)) return;
        try
        {
            JsonNode? root = JsonNode.Parse(File.ReadAllText(filePath));
            if (root is not JsonObject obj) throw new JsonException("not a JSON object");
            ReadSection(obj["ints"], (k, v) => _ints[k] = v.GetValue<int>());
            ReadSection(obj["floats"], (k, v) => _floats[k] = (float)v.GetValue<double>());
            ReadSection(obj["strings"], (k, v) => _strings[k] = v.GetValue<string>());
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or FormatException)
        {
            string backup = filePath + ".unreadable";
            Log.Warning($"Preferences file {filePath} is unreadable ({e.Message}); starting with defaults, the old file is kept as {backup}");
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            TryBackup(backup);
        }
    }

    private void TryBackup(string backup)
    {
        try
        {
            File.Copy(filePath, backup, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep a copy of the unreadable preferences: {e.Message}");
        }
    }

    private static void ReadSection(JsonNode? section, Action<string, JsonValue> read)
    {
        if (section is not JsonObject obj) return;
        foreach (KeyValuePair<string, JsonNode?> pair in obj)
        {
            if (pair.Value is JsonValue value) read(pair.Key, value);
        }
    }
}
