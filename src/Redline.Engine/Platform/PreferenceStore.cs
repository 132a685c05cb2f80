namespace Redline.Engine.Platform;

/// <summary>
/// Typed key-value preferences kept in memory and written to one JSON file: on <see cref="Save"/>, a second
/// after the last change, and at exit. Each key holds one value of one type; setting another type replaces it.
/// </summary>
internal sealed partial class PreferenceStore
{
    public const string FileName = "prefs.json";

    private enum Kind : byte
    {
        Int,
        Float,
        String,
    }

    private readonly struct Entry(Kind kind, int number, float real, string? text)
    {
        public readonly Kind kind = kind;
        public readonly int number = number;
        public readonly float real = real;
        public readonly string? text = text;

        public bool SameAs(Entry other) =>
            kind == other.kind && number == other.number && real.Equals(other.real) && string.Equals(text, other.text, StringComparison.Ordinal);
    }

    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    // Kept sorted so the file lists keys in the same order every time, without sorting on each save.
    private readonly List<string> _keys = new();

    public PreferenceStore(string filePath)
    {
        this.filePath = filePath;
        _temporaryPath = filePath + ".tmp";
        Load();
    }

    public string filePath { get; }

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

    /// <summary>NaN and infinities are refused with a warning: the key keeps its previous value.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"PlayerPrefs.SetFloat(\"{key}\", {value}) refused: not a finite number; the key keeps its previous value");
            return;
        }
        Set(key, new Entry(Kind.Float, 0, value, null));
    }

    public void SetString(string key, string? value) => Set(key, new Entry(Kind.String, 0, 0f, value ?? ""));

    public int GetInt(string key, int defaultValue) => TryGet(key, Kind.Int, out Entry e) ? e.number : defaultValue;

    public float GetFloat(string key, float defaultValue) => TryGet(key, Kind.Float, out Entry e) ? e.real : defaultValue;

    public string GetString(string key, string defaultValue) => TryGet(key, Kind.String, out Entry e) ? e.text! : defaultValue;

    public bool HasKey(string key) => key is not null && _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (key is null || !_values.Remove(key)) return;
        _keys.RemoveAt(_keys.BinarySearch(key, StringComparer.Ordinal));
        MarkDirty();
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _keys.Clear();
        MarkDirty();
    }

    private bool TryGet(string key, Kind kind, out Entry entry) =>
        _values.TryGetValue(key ?? "", out entry) && entry.kind == kind;

    private void Set(string? key, Entry entry)
    {
        if (key is null)
        {
            Log.Warning("A preference with no key (null) was not stored");
            return;
        }
        if (!Store(key, entry)) return;
        MarkDirty();
    }

    /// <summary>Puts the value in memory; false when the key already held exactly this value.</summary>
    private bool Store(string key, Entry entry)
    {
        if (_values.TryGetValue(key, out Entry existing))
        {
            if (existing.SameAs(entry)) return false;
        }
        else
        {
            int index = _keys.BinarySearch(key, StringComparer.Ordinal);
            _keys.Insert(~index, key);
        }
        _values[key] = entry;
        return true;
    }
}
