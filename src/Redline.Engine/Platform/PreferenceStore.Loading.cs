using System.Text.Json;

namespace Redline.Engine.Platform;

internal sealed partial class PreferenceStore
{
    private const string IntsSection = "ints", FloatsSection = "floats", StringsSection = "strings";

    /// <summary>Far beyond what preferences take; a larger file is not read (it would take seconds and much memory).</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private const int ProblemsNamed = 5;

    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Reads the file, keeping every good entry. Entries of the wrong type or out of range, and repeated
    /// keys, are reported in one warning; a file that is not JSON, or too large, gives defaults. Either way
    /// the file as it was is kept beside it under a new number before anything overwrites it.
    /// </summary>
    private void Load()
    {
        var file = new FileInfo(filePath);
        if (!file.Exists) return;
        if (file.Length > MaxFileBytes)
        {
            string kept = KeepBadFile(move: true);
            Log.Warning($"Preferences file {filePath} is {file.Length / (1024 * 1024)} MB, more than preferences ever take; starting with defaults{kept}");
            return;
        }
        var problems = new List<string>();
        try
        {
            Parse(File.ReadAllBytes(filePath), problems);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            _keys.Clear();
            string kept = KeepBadFile(move: false);
            Log.Warning($"Preferences file {filePath} is unreadable ({e.Message}); starting with defaults{kept}");
            return;
        }
        if (problems.Count == 0) return;
        string backup = KeepBadFile(move: false);
        string named = string.Join("; ", problems.Take(ProblemsNamed)) + (problems.Count > ProblemsNamed ? $"; and {problems.Count - ProblemsNamed} more" : "");
        string entries = problems.Count == 1 ? "1 entry" : $"{problems.Count} entries";
        Log.Warning($"Preferences file {filePath}: {entries} skipped ({named}); the other preferences are kept{backup}");
    }

    private void Parse(byte[] file, List<string> problems)
    {
        // A file saved by a text editor may start with a byte order mark, which the reader does not skip.
        ReadOnlySpan<byte> json = file.AsSpan().StartsWith("\uFEFF"u8) ? file.AsSpan(3) : file;
        var reader = new Utf8JsonReader(json, ReaderOptions);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new JsonException("the file is not a JSON object");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string section = reader.GetString()!;
            reader.Read();
            Kind? kind = section switch
            {
                IntsSection => Kind.Int,
                FloatsSection => Kind.Float,
                StringsSection => Kind.String,
                _ => null,
            };
            if (kind is null || reader.TokenType != JsonTokenType.StartObject)
            {
                problems.Add(kind is null ? $"unknown section \"{section}\"" : $"\"{section}\" is not an object");
                reader.Skip();
                continue;
            }
            ParseSection(ref reader, section, kind.Value, problems);
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("the file is not a JSON object");
    }

    private void ParseSection(ref Utf8JsonReader reader, string section, Kind kind, List<string> problems)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            reader.Read();
            if (!TryReadValue(ref reader, kind, out Entry entry))
            {
                problems.Add($"{section}.{key} is not {Expected(kind)}");
                reader.Skip();
                continue;
            }
            if (_values.TryGetValue(key, out Entry earlier))
            {
                problems.Add(earlier.kind == kind ? $"{section}.{key} appears twice (the last is kept)" : $"{key} appears in two sections (the {section} value is kept)");
            }
            Store(key, entry);
        }
    }

    private static bool TryReadValue(ref Utf8JsonReader reader, Kind kind, out Entry entry)
    {
        entry = default;
        switch (kind)
        {
            case Kind.Int when reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int number):
                entry = new Entry(Kind.Int, number, 0f, null);
                return true;
            case Kind.Float when reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out double real) && Math.Abs(real) <= float.MaxValue:
                entry = new Entry(Kind.Float, 0, (float)real, null);
                return true;
            case Kind.String when reader.TokenType == JsonTokenType.String:
                entry = new Entry(Kind.String, 0, 0f, reader.GetString());
                return true;
            default:
                return false;
        }
    }

    private static string Expected(Kind kind) => kind switch
    {
        Kind.Int => "a whole number between -2147483648 and 2147483647",
        Kind.Float => "a number a float can hold",
        _ => "a string",
    };

    /// <summary>
    /// Keeps the file as it is under the first free number (prefs.backup-1.json, -2, ...), never over an
    /// earlier one. Returns the words for the warning.
    /// </summary>
    private string KeepBadFile(bool move)
    {
        string folder = Path.GetDirectoryName(filePath)!;
        string stem = Path.GetFileNameWithoutExtension(filePath);
        try
        {
            for (int n = 1; ; n++)
            {
                string backup = Path.Combine(folder, $"{stem}.backup-{n}.json");
                if (File.Exists(backup)) continue;
                if (move) File.Move(filePath, backup);
                else File.Copy(filePath, backup);
                return $"; the file as it was is kept as {backup}";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"; no copy of it could be kept ({e.Message})";
        }
    }
}
