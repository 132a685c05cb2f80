using System.Text.Json;

namespace Redline.Game.Content.Tracks;

/// <summary>
/// Finds where a value sits in a JSON text, from a path such as "$.centreLine[3].width", so a
/// problem found after parsing can still name the line and column it comes from.
/// </summary>
public static class JsonPathLocator
{
    /// <summary>1-based line and column of the value (or of its property name), or null when the path is not in the text.</summary>
    public static (int line, int column)? Find(ReadOnlySpan<byte> json, string path)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var frames = new List<Frame>();
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        frames[^1] = frames[^1] with { property = reader.GetString() };
                        if (PathOf(frames) == path) return Position(json, (int)reader.TokenStartIndex);
                        break;
                    case JsonTokenType.StartObject:
                    case JsonTokenType.StartArray:
                        if (Enter(frames, path)) return Position(json, (int)reader.TokenStartIndex);
                        frames.Add(new Frame(reader.TokenType == JsonTokenType.StartArray, -1, null));
                        break;
                    case JsonTokenType.EndObject:
                    case JsonTokenType.EndArray:
                        frames.RemoveAt(frames.Count - 1);
                        break;
                    default:
                        if (Enter(frames, path)) return Position(json, (int)reader.TokenStartIndex);
                        break;
                }
            }
        }
        catch (JsonException)
        {
            // A text that does not parse has no later positions to offer.
        }
        return null;
    }

    /// <summary>Counts a new element when inside an array; true when the value now starting is the one sought.</summary>
    static bool Enter(List<Frame> frames, string path)
    {
        if (frames.Count > 0 && frames[^1].isArray) frames[^1] = frames[^1] with { index = frames[^1].index + 1 };
        return PathOf(frames) == path;
    }

    static string PathOf(List<Frame> frames)
    {
        var text = new System.Text.StringBuilder("$");
        foreach (var frame in frames)
        {
            if (frame.isArray) text.Append('[').Append(frame.index).Append(']');
            else if (frame.property != null) text.Append('.').Append(frame.property);
        }
        return text.ToString();
    }

    static (int, int) Position(ReadOnlySpan<byte> json, int offset)
    {
        int line = 1, lineStart = 0;
        for (var i = 0; i < offset && i < json.Length; i++)
        {
            if (json[i] != (byte)'\n') continue;
            line++;
            lineStart = i + 1;
        }
        return (line, offset - lineStart + 1);
    }

    readonly record struct Frame(bool isArray, int index, string? property);
}
