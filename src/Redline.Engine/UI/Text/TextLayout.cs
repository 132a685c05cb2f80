using Redline.Engine.Rendering;
namespace Redline.Engine.UI;

/// <summary>One drawn run: text in one style, its top-left corner relative to the rect's top-left, y down.</summary>
public readonly record struct TextRun(string text, float x, float y, float size, Color color);

public readonly record struct TextSettings(
    Font font, float fontSize, Color color, TextAnchor alignment, float width, float height,
    HorizontalWrapMode horizontalOverflow, VerticalWrapMode verticalOverflow, float lineSpacing, bool richText);

/// <summary>Breaks styled text into lines that fit a rect and places each run; pure, so tests measure it headless.</summary>
public sealed class TextLayout
{
    readonly List<TextRun> runList = new();
    public IReadOnlyList<TextRun> runs => runList;
    public int lineCount { get; private set; }
    /// <summary>Width of the widest line and height of all lines: what the text would need unclipped.</summary>
    public float preferredWidth { get; private set; }
    public float preferredHeight { get; private set; }

    readonly record struct Piece(string text, float size, Color color, float width, bool isSpace);

    sealed class Line
    {
        public readonly List<Piece> pieces = new();
        public float width;
        public float maxSize;
    }

    public static TextLayout Build(string text, in TextSettings s)
    {
        var layout = new TextLayout();
        var lines = BreakLines(RichText.Parse(text ?? "", s.fontSize, s.color, s.richText), s);
        layout.Place(lines, s);
        return layout;
    }

    static List<Line> BreakLines(List<StyledSpan> spans, in TextSettings s)
    {
        var lines = new List<Line> { new() };
        bool wrap = s.horizontalOverflow == HorizontalWrapMode.Wrap && s.width > 0;
        foreach (var span in spans)
        {
            foreach (var token in Tokens(span.text))
            {
                var line = lines[^1];
                if (token == "\n") { line.maxSize = Math.Max(line.maxSize, span.size); lines.Add(new Line()); continue; }
                var piece = new Piece(token, span.size, span.color, s.font.Measure(token, span.size), token[0] == ' ');
                if (wrap && !piece.isSpace && line.width + piece.width > s.width + 0.01f)
                {
                    if (line.pieces.Count > 0) { TrimTrailingSpaces(line); lines.Add(line = new Line()); }
                    while (piece.width > s.width && piece.text.Length > 1)
                    {
                        int fit = FittingLength(piece.text, s.font, piece.size, s.width);
                        Add(line, piece with { text = piece.text[..fit], width = s.font.Measure(piece.text.AsSpan(0, fit), piece.size) });
                        lines.Add(line = new Line());
                        string rest = piece.text[fit..];
                        piece = piece with { text = rest, width = s.font.Measure(rest, piece.size) };
                    }
                }
                if (wrap && piece.isSpace && line.pieces.Count == 0 && lines.Count > 1) continue;
                Add(line, piece);
            }
        }
        return lines;
    }

    static void Add(Line line, Piece piece)
    {
        line.pieces.Add(piece);
        line.width += piece.width;
        line.maxSize = Math.Max(line.maxSize, piece.size);
    }

    static void TrimTrailingSpaces(Line line)
    {
        while (line.pieces.Count > 0 && line.pieces[^1].isSpace)
        {
            line.width -= line.pieces[^1].width;
            line.pieces.RemoveAt(line.pieces.Count - 1);
        }
    }

    static int FittingLength(string text, Font font, float size, float width)
    {
        float used = 0;
        for (int i = 0; i < text.Length; i++)
        {
            used += font.Advance(text[i], size);
            if (used > width) return Math.Max(1, i);
        }
        return text.Length;
    }

    /// <summary>Words, runs of spaces and line breaks, in order.</summary>
    static IEnumerable<string> Tokens(string text)
    {
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '\n') { yield return "\n"; i++; continue; }
            int start = i;
            bool space = text[i] == ' ';
            while (i < text.Length && text[i] != '\n' && (text[i] == ' ') == space) i++;
            yield return text[start..i];
        }
    }

    void Place(List<Line> lines, TextSettings s)
    {
        var heights = lines.Select(l => s.font.LineHeight(l.maxSize > 0 ? l.maxSize : s.fontSize) * s.lineSpacing).ToList();
        int shown = lines.Count;
        if (s.verticalOverflow == VerticalWrapMode.Truncate && s.height > 0)
        {
            float used = 0;
            shown = 0;
            // The first line always shows, so a label too short for its font still reads.
            while (shown < lines.Count && (shown == 0 || used + heights[shown] <= s.height + 0.01f)) used += heights[shown++];
        }
        float total = heights.Take(shown).Sum();
        int column = (int)s.alignment % 3, row = (int)s.alignment / 3;
        float y = row switch { 0 => 0, 1 => (s.height - total) / 2, _ => s.height - total };
        for (int i = 0; i < shown; i++)
        {
            var line = lines[i];
            float x = column switch { 0 => 0, 1 => (s.width - line.width) / 2, _ => s.width - line.width };
            // Smaller runs sit on the line's baseline.
            float baseline = s.font.metrics.ascender * line.maxSize;
            // Neighbouring pieces of one style draw as one run.
            for (int p = 0; p < line.pieces.Count;)
            {
                var first = line.pieces[p];
                float runX = x;
                var text = new System.Text.StringBuilder();
                for (; p < line.pieces.Count && line.pieces[p].size == first.size && line.pieces[p].color == first.color; p++)
                {
                    text.Append(line.pieces[p].text);
                    x += line.pieces[p].width;
                }
                if (text.ToString().Trim().Length > 0)
                    runList.Add(new TextRun(text.ToString(), runX, y + baseline - s.font.metrics.ascender * first.size, first.size, first.color));
            }
            preferredWidth = Math.Max(preferredWidth, line.width);
            y += heights[i];
        }
        lineCount = shown;
        preferredHeight = heights.Sum();
    }
}
