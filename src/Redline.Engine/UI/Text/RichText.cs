using System.Globalization;

namespace Redline.Engine.UI;

/// <summary>A piece of text in one style after the markup has been taken out.</summary>
public readonly record struct StyledSpan(string text, float size, Color color);

/// <summary>
/// The markup screens use inside labels: &lt;color=#rrggbb[aa]&gt; or a colour name, &lt;size=N&gt;,
/// and &lt;b&gt;/&lt;i&gt;, which our single font ignores. Unknown or unbalanced tags are shown as text.
/// </summary>
public static class RichText
{
    public static List<StyledSpan> Parse(string text, float size, Color color, bool enabled = true)
    {
        var styled = new StyledText();
        Parse(text, size, color, enabled, styled);
        return styled.segments.Select(s => new StyledSpan(new string(styled.Text(s)), s.size, s.color)).ToList();
    }

    /// <summary>The text without its tags, as the caret of an input field walks it.</summary>
    public static string Strip(string text)
    {
        var styled = new StyledText();
        Parse(text, 1, Color.white, true, styled);
        return new string(styled.chars, 0, styled.length);
    }

    /// <summary>Parses into <paramref name="into"/>'s reused buffers; allocates nothing once they are big enough.</summary>
    internal static void Parse(ReadOnlySpan<char> text, float size, Color color, bool enabled, StyledText into)
    {
        into.Begin(size, color);
        if (!enabled)
        {
            into.Append(text);
            into.Flush();
            return;
        }
        for (int i = 0; i < text.Length; i++)
        {
            int close = text[i] == '<' ? text[(i + 1)..].IndexOf('>') : -1;
            if (close >= 0) close += i + 1;
            if (close < 0 || !TryApplyTag(text.Slice(i + 1, close - i - 1), into, color.a)) { into.Append(text[i]); continue; }
            i = close;
        }
        into.Flush();
    }

    static bool TryApplyTag(ReadOnlySpan<char> tag, StyledText into, float baseAlpha)
    {
        switch (tag)
        {
            case "b" or "/b" or "i" or "/i":
                return true;
            case "/color" when into.colorDepth > 1:
                into.PopColor(); return true;
            case "/size" when into.sizeDepth > 1:
                into.PopSize(); return true;
        }
        if (tag.StartsWith("color=") && TryParseColor(tag[6..].Trim('"'), baseAlpha, out var color))
        {
            into.PushColor(color); return true;
        }
        if (tag.StartsWith("size=") &&
            float.TryParse(tag[5..].Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out float size) && size > 0)
        {
            into.PushSize(size); return true;
        }
        return false;
    }

    static bool TryParseColor(ReadOnlySpan<char> value, float baseAlpha, out Color color)
    {
        color = value switch
        {
            "white" => Color.white, "black" => Color.black, "red" => Color.red, "green" => Color.green,
            "blue" => Color.blue, "yellow" => Color.yellow, "cyan" => Color.cyan, "magenta" => Color.magenta,
            "grey" or "gray" => Color.gray,
            _ => Color.clear,
        };
        if (color != Color.clear) { color.a = baseAlpha; return true; }
        if (!value.StartsWith('#') || !Color.TryParseHtml(value, out color)) return false;
        // A tag without its own alpha keeps the label's, so a fading label fades its coloured words too.
        if (value.Length is 4 or 7) color.a = baseAlpha;
        else color.a *= baseAlpha;
        return true;
    }
}
