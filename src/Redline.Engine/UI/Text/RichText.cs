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
        var spans = new List<StyledSpan>();
        if (!enabled) { spans.Add(new StyledSpan(text, size, color)); return spans; }
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        colors.Push(color);
        sizes.Push(size);
        var current = new System.Text.StringBuilder();
        void Flush()
        {
            if (current.Length == 0) return;
            spans.Add(new StyledSpan(current.ToString(), sizes.Peek(), colors.Peek()));
            current.Clear();
        }
        for (int i = 0; i < text.Length; i++)
        {
            int close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0) { current.Append(text[i]); continue; }
            string tag = text[(i + 1)..close];
            if (!TryApplyTag(tag, colors, sizes, color.a, Flush)) { current.Append(text[i]); continue; }
            i = close;
        }
        Flush();
        return spans;
    }

    /// <summary>The text without its tags, as the caret of an input field walks it.</summary>
    public static string Strip(string text) => string.Concat(Parse(text, 1, Color.white).Select(s => s.text));

    static bool TryApplyTag(string tag, Stack<Color> colors, Stack<float> sizes, float baseAlpha, Action flush)
    {
        switch (tag)
        {
            case "b" or "/b" or "i" or "/i":
                return true;
            case "/color" when colors.Count > 1:
                flush(); colors.Pop(); return true;
            case "/size" when sizes.Count > 1:
                flush(); sizes.Pop(); return true;
        }
        if (tag.StartsWith("color=", StringComparison.Ordinal) && TryParseColor(tag[6..].Trim('"'), baseAlpha, out var color))
        {
            flush(); colors.Push(color); return true;
        }
        if (tag.StartsWith("size=", StringComparison.Ordinal) &&
            float.TryParse(tag[5..].Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out float size) && size > 0)
        {
            flush(); sizes.Push(size); return true;
        }
        return false;
    }

    static bool TryParseColor(string value, float baseAlpha, out Color color)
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
