/*
 * Turns a track file's bytes into a TrackFile, or throws one TrackFileException that says what is
 * wrong and where. Load reads the bytes and hands them to Parse, which deserializes them and then
 * has TrackValidator check the result. The raw bytes are kept until the end, because Locate
 * searches them again to find the line and column of each problem the validator names only by its
 * path.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Redline.Game.Content.Tracks;

/// <summary>
/// Reads a track file and checks that it describes a raceable track. Every problem is reported
/// with the line, column and setting it comes from, so a designer can go straight to it.
/// </summary>
public static class TrackLoader
{
    /// <summary>
    /// Names match in camel case exactly, so "Level" is refused where "level" is meant. An unknown
    /// name is an error, which stops a misspelt setting from silently keeping its default.
    /// </summary>
    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static TrackFile Load(string path)
    {
        var fileName = Path.GetFileName(path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Read failures take the same exception type as bad content, so TrackCatalogue, which
            // catches only that type, can leave the file out and carry on.
            throw new TrackFileException(fileName, [$"{fileName}: cannot be read: {e.Message}"]);
        }
        return Parse(bytes, fileName);
    }

    public static TrackFile Parse(string json, string fileName) => Parse(Encoding.UTF8.GetBytes(json), fileName);

    public static TrackFile Parse(byte[] json, string fileName)
    {
        TrackFile? file;
        try
        {
            file = JsonSerializer.Deserialize<TrackFile>(json, Options);
        }
        catch (JsonException e)
        {
            var place = e.LineNumber is { } line ? $"line {line + 1}, column {e.BytePositionInLine + 1}" : "somewhere";
            throw new TrackFileException(fileName, [$"{fileName}, {place}{Setting(e.Path)}: {Explain(e)}"]);
        }
        // A file holding just the word null deserializes without an error.
        if (file == null) throw new TrackFileException(fileName, [$"{fileName}: holds no track (the whole file is null)"]);

        // Runs only on a file that parsed, so a syntax error is reported alone, while the
        // validator's problems are reported together.
        var problems = TrackValidator.Check(file);
        if (problems.Count > 0)
            throw new TrackFileException(fileName, problems.Select(p => Locate(json, fileName, p)).ToList());
        return file;
    }

    /// <summary>
    /// For "checkpoints[2].at" it tries that path, then "checkpoints[2]", then "checkpoints". The
    /// text names the full path even when the position is a parent's; if nothing is found, it gives
    /// no position.
    /// </summary>
    static string Locate(byte[] json, string fileName, TrackProblem problem)
    {
        // A missing setting has no place of its own; its parent's is the nearest thing to point at.
        for (var path = problem.path; path.Length > 0; path = Parent(path))
        {
            if (JsonPathLocator.Find(json, path) is { } at)
                return $"{fileName}, line {at.line}, column {at.column}{Setting(problem.path)}: {problem.message}";
        }
        return $"{fileName}{Setting(problem.path)}: {problem.message}";
    }

    static string Parent(string path)
    {
        // Cuts at whichever separator comes last. A path without one becomes empty, which ends the
        // loop in Locate.
        var cut = Math.Max(path.LastIndexOf('.'), path.LastIndexOf('['));
        return cut > 0 ? path[..cut] : "";
    }

    /// <summary>
    /// Turns "$.start.at" into " (start.at)"; the root or a missing path adds nothing to the
    /// message.
    /// </summary>
    static string Setting(string? path) => string.IsNullOrEmpty(path) || path == "$" ? "" : $" ({path.TrimStart('$', '.')})";

    /// <summary>The serializer's message in a designer's words.</summary>
    static string Explain(JsonException e)
    {
        // The tests below match the serializer's English wording; a message they don't recognise
        // falls through to the last lines nearly as it is.
        var message = e.Message;
        if (message.Contains("could not be mapped", StringComparison.Ordinal))
            return "is not a setting a track file knows (check its spelling and letter case)";
        if (message.StartsWith("The JSON value could not be converted to ", StringComparison.Ordinal))
        {
            var type = message["The JSON value could not be converted to ".Length..];
            // What follows the prefix starts with the full name of the expected .NET type. The
            // nullable float covers optional numbers such as the sea level, and the track's own
            // classes fall through to "a group of settings".
            return "expected " + (type.StartsWith("System.Single", StringComparison.Ordinal) || type.StartsWith("System.Nullable`1[System.Single]", StringComparison.Ordinal) ? "a number"
                : type.StartsWith("System.Int32", StringComparison.Ordinal) ? "a whole number"
                : type.StartsWith("System.String", StringComparison.Ordinal) ? "text in double quotes"
                : type.StartsWith("System.Boolean", StringComparison.Ordinal) ? "true or false"
                : type.StartsWith("System.Collections.Generic.List", StringComparison.Ordinal) ? "a list in [ ]"
                : "a group of settings in { }");
        }
        // The serializer may append its own path and position, which Parse already gives, so the
        // text is cut there.
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return (cut >= 0 ? message[..cut] : message).TrimEnd('.');
    }
}
