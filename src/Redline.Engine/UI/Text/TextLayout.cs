using Redline.Engine.Rendering;
namespace Redline.Engine.UI;

/// <summary>
/// One drawn run: text in one style, its top-left corner relative to the rect's top-left, y down.
/// <see cref="chars"/> points into the layout's buffer and holds until that layout is rebuilt.
/// </summary>
public readonly record struct TextRun(ReadOnlyMemory<char> chars, float x, float y, float size, Color color)
{
    public string text => chars.ToString();
}

public readonly record struct TextSettings(
    Font font, float fontSize, Color color, TextAnchor alignment, float width, float height,
    HorizontalWrapMode horizontalOverflow, VerticalWrapMode verticalOverflow, float lineSpacing, bool richText);

/// <summary>
/// Breaks styled text into lines that fit a rect and places each run; pure, so tests measure it headless.
/// A label keeps one layout and rebuilds it in place, which allocates nothing once its buffers have grown.
/// </summary>
public sealed class TextLayout
{
    readonly StyledText styled = new();
    readonly List<Piece> pieces = new();
    readonly List<Line> lines = new();
    readonly List<TextRun> runList = new();
    int lineStart;
    float lineWidth, lineMaxSize;

    public IReadOnlyList<TextRun> runs => runList;
    public int lineCount { get; private set; }
    /// <summary>Width of the widest line and height of all lines: what the text would need unclipped.</summary>
    public float preferredWidth { get; private set; }
    public float preferredHeight { get; private set; }

    /// <summary>A word, a run of spaces or part of a split word: <see cref="length"/> characters of the styled text from <see cref="start"/>.</summary>
    readonly record struct Piece(int start, int length, float size, Color color, float width, bool isSpace);

    /// <summary>Pieces [firstPiece, endPiece) of <see cref="pieces"/>; a line's pieces are adjacent in the styled text.</summary>
    readonly record struct Line(int firstPiece, int endPiece, float width, float maxSize);

    public static TextLayout Build(ReadOnlySpan<char> text, in TextSettings s)
    {
        var layout = new TextLayout();
        layout.Rebuild(text, s);
        return layout;
    }

    /// <summary>Lays <paramref name="text"/> out again into this layout, replacing its runs.</summary>
    public void Rebuild(ReadOnlySpan<char> text, in TextSettings s)
    {
        pieces.Clear();
        lines.Clear();
        runList.Clear();
        preferredWidth = preferredHeight = 0;
        RichText.Parse(text, s.fontSize, s.color, s.richText, styled);
        BreakLines(s);
        Place(s);
    }

    void BreakLines(in TextSettings s)
    {
        StartLine();
        bool wrap = s.horizontalOverflow == HorizontalWrapMode.Wrap && s.width > 0;
        var chars = styled.chars;
        int paragraphLine = 0, paragraphStart = 0, textEnd = 0;
        foreach (var span in styled.segments)
        {
            int end = span.start + span.length;
            textEnd = end;
            for (int i = span.start; i < end;)
            {
                if (chars[i] == '\n')
                {
                    lineMaxSize = Math.Max(lineMaxSize, span.size);
                    EndLine();
                    OrderRightToLeft(paragraphLine, chars.AsSpan(paragraphStart, i - paragraphStart));
                    (paragraphLine, paragraphStart) = (lines.Count, ++i);
                    continue;
                }
                // Words, runs of spaces and line breaks, in order.
                int start = i;
                bool space = chars[i] == ' ';
                while (i < end && chars[i] != '\n' && (chars[i] == ' ') == space) i++;
                var piece = new Piece(start, i - start, span.size, span.color, s.font.Measure(chars.AsSpan(start, i - start), span.size), space);
                if (wrap && !piece.isSpace && lineWidth + piece.width > s.width + 0.01f)
                {
                    if (pieces.Count > lineStart) { TrimTrailingSpaces(); EndLine(); }
                    while (piece.width > s.width && piece.length > 1)
                    {
                        int fit = FittingLength(chars.AsSpan(piece.start, piece.length), s.font, piece.size, s.width);
                        Add(piece with { length = fit, width = s.font.Measure(chars.AsSpan(piece.start, fit), piece.size) });
                        EndLine();
                        int restStart = piece.start + fit, restLength = piece.length - fit;
                        piece = piece with { start = restStart, length = restLength, width = s.font.Measure(chars.AsSpan(restStart, restLength), piece.size) };
                    }
                }
                if (wrap && piece.isSpace && pieces.Count == lineStart && lines.Count > 0) continue;
                Add(piece);
            }
        }
        EndLine();
        OrderRightToLeft(paragraphLine, chars.AsSpan(paragraphStart, Math.Max(0, textEnd - paragraphStart)));
    }

    /// <summary>
    /// Shaped right-to-left text comes in display order, its first words at the right end, so the lines wrapping
    /// cut from the left are the paragraph's last: they go under the others. A paragraph reads right to left
    /// when the letter at its right end is Arabic.
    /// </summary>
    void OrderRightToLeft(int firstLine, ReadOnlySpan<char> paragraph)
    {
        if (lines.Count - firstLine < 2) return;
        for (int i = paragraph.Length - 1; i >= 0; i--)
        {
            if (!char.IsLetter(paragraph[i])) continue;
            if (ArabicLetters.IsArabic(paragraph[i])) lines.Reverse(firstLine, lines.Count - firstLine);
            return;
        }
    }

    void StartLine()
    {
        lineStart = pieces.Count;
        lineWidth = lineMaxSize = 0;
    }

    void EndLine()
    {
        lines.Add(new Line(lineStart, pieces.Count, lineWidth, lineMaxSize));
        StartLine();
    }

    void Add(in Piece piece)
    {
        pieces.Add(piece);
        lineWidth += piece.width;
        lineMaxSize = Math.Max(lineMaxSize, piece.size);
    }

    void TrimTrailingSpaces()
    {
        while (pieces.Count > lineStart && pieces[^1].isSpace)
        {
            lineWidth -= pieces[^1].width;
            pieces.RemoveAt(pieces.Count - 1);
        }
    }

    static int FittingLength(ReadOnlySpan<char> text, Font font, float size, float width)
    {
        float used = 0;
        for (int i = 0; i < text.Length; i++)
        {
            used += font.Advance(text[i], size);
            if (used > width) return Math.Max(1, i);
        }
        return text.Length;
    }

    float LineHeight(in Line line, in TextSettings s) => s.font.LineHeight(line.maxSize > 0 ? line.maxSize : s.fontSize) * s.lineSpacing;

    void Place(in TextSettings s)
    {
        int shown = lines.Count;
        if (s.verticalOverflow == VerticalWrapMode.Truncate && s.height > 0)
        {
            float used = 0;
            shown = 0;
            // The first line always shows, so a label too short for its font still reads.
            while (shown < lines.Count && (shown == 0 || used + LineHeight(lines[shown], s) <= s.height + 0.01f)) used += LineHeight(lines[shown++], s);
        }
        // Sums in double, as the line heights always have been.
        double shownHeight = 0, allHeight = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            float height = LineHeight(lines[i], s);
            if (i < shown) shownHeight += height;
            allHeight += height;
        }
        float total = (float)shownHeight;
        int column = (int)s.alignment % 3, row = (int)s.alignment / 3;
        float y = row switch { 0 => 0, 1 => (s.height - total) / 2, _ => s.height - total };
        var chars = styled.chars;
        for (int i = 0; i < shown; i++)
        {
            var line = lines[i];
            float x = column switch { 0 => 0, 1 => (s.width - line.width) / 2, _ => s.width - line.width };
            // Smaller runs sit on the line's baseline.
            float baseline = s.font.Ascent(line.maxSize);
            // Neighbouring pieces of one style draw as one run.
            for (int p = line.firstPiece; p < line.endPiece;)
            {
                var first = pieces[p];
                float runX = x;
                int end = first.start;
                for (; p < line.endPiece && pieces[p].size == first.size && pieces[p].color == first.color; p++)
                {
                    end = pieces[p].start + pieces[p].length;
                    x += pieces[p].width;
                }
                var run = chars.AsMemory(first.start, end - first.start);
                if (!run.Span.IsWhiteSpace())
                    runList.Add(new TextRun(run, runX, y + baseline - s.font.Ascent(first.size), first.size, first.color));
            }
            preferredWidth = Math.Max(preferredWidth, line.width);
            y += LineHeight(line, s);
        }
        lineCount = shown;
        preferredHeight = (float)allHeight;
    }
}
