/*
 * Checks how TextLayout.Build splits text into positioned runs: wrapping, alignment, line spacing,
 * truncation and rich text tags. Most tests go through Lay, which fills in a TextSettings at size
 * 20, and then read the text, x, y or size of the runs. Expected positions are worked out from the
 * font's own Measure, Ascent and LineHeight rather than written as pixels, so one test checks
 * those three against the raw metrics.
 */
using Redline.Engine.Rendering;
using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

public class TextLayoutTests
{
    static readonly Font font = Font.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"));

    static TextLayout Lay(string text, float width, float height = 0, TextAnchor alignment = TextAnchor.UpperLeft,
        HorizontalWrapMode wrap = HorizontalWrapMode.Wrap, VerticalWrapMode vertical = VerticalWrapMode.Overflow, float lineSpacing = 1) =>
        TextLayout.Build(text, new TextSettings(font, 20, Color.white, alignment, width, height, wrap, vertical, lineSpacing, true));

    [Fact]
    public void AFontSizeIsTheHeightFromDescenderToAscenderAsTheRasteriserDrawsIt()
    {
        var m = font.metrics;
        // The descender is negative, so the subtraction adds the depth below the baseline:
        // ascender * em - descender * em is exactly 40. The line gap is not part of the size; only
        // LineHeight adds it.
        float em = 40 / (m.ascender - m.descender);
        Assert.Equal(m.Advance('W') * em, font.Measure("W", 40), 3);
        Assert.Equal(m.ascender * em, font.Ascent(40), 3);
        Assert.Equal(40 + m.lineGap * em, font.LineHeight(40), 3);
    }

    [Fact]
    public void WrapsAtSpacesWhenALineIsFull()
    {
        float word = font.Measure("Final", 20), space = font.Measure(" ", 20);
        // Room for two words and a bit, not three.
        var layout = Lay("Final Final Final", 2 * word + space + 5);
        Assert.Equal(2, layout.lineCount);
        // The space at the break may stay in a run, so the texts are compared trimmed.
        Assert.Equal(["Final Final", "Final"], layout.runs.Select(r => r.text.Trim()));
        Assert.Equal(0, layout.runs[1].x);
        Assert.Equal(font.LineHeight(20), layout.runs[1].y, 3);
    }

    [Fact]
    public void ShapedRightToLeftTextWrapsWithItsFirstWordsOnTop()
    {
        string rest = ArabicShaper.Shape("سباق نيترو");
        // Shaped text is in visual order, so its first word sits at the end of the string. A line
        // has room for just the other two words, and the layout must still put that first word on
        // top.
        var layout = Lay(ArabicShaper.Shape("لفة سباق نيترو") + "\nFinal Final", font.Measure(rest, 20) + 2);
        Assert.Equal([ArabicShaper.Shape("لفة"), rest, "Final", "Final"], layout.runs.Select(r => r.text.Trim()));
        Assert.Equal(layout.runs.Select(r => r.y).Order(), layout.runs.Select(r => r.y));
    }

    [Fact]
    public void AWordLongerThanTheLineBreaksInsideIt()
    {
        var layout = Lay("Supercalifragilistic", font.Measure("Super", 20) + 1);
        Assert.True(layout.lineCount > 1);
        // Joined without trimming: a break inside a word must lose no character and add no hyphen.
        Assert.Equal("Supercalifragilistic", string.Concat(layout.runs.Select(r => r.text)));
        Assert.All(layout.runs, r => Assert.True(font.Measure(r.text, 20) <= font.Measure("Super", 20) + 1));
    }

    [Fact]
    public void OverflowKeepsOneLineAndExplicitBreaksStillBreak()
    {
        Assert.Equal(1, Lay("a long line that does not fit", 20, wrap: HorizontalWrapMode.Overflow).lineCount);
        // The Replace folds the blank line away, so three lines are laid out: one, two and four.
        Assert.Equal(3, Lay("one\ntwo\n\nfour".Replace("\n\n", "\n"), 500).lineCount);
    }

    [Fact]
    public void AlignmentPlacesLinesInTheRect()
    {
        float width = font.Measure("GO!", 20);
        var centred = Lay("GO!", 200, 100, TextAnchor.MiddleCenter).runs[0];
        Assert.Equal((200 - width) / 2, centred.x, 3);
        Assert.Equal((100 - font.LineHeight(20)) / 2, centred.y, 3);
        var right = Lay("GO!", 200, 100, TextAnchor.LowerRight).runs[0];
        Assert.Equal(200 - width, right.x, 3);
        Assert.Equal(100 - font.LineHeight(20), right.y, 3);
    }

    [Fact]
    public void LineSpacingScalesTheDistanceBetweenLines()
    {
        var layout = Lay("a\nb", 100, lineSpacing: 1.5f);
        Assert.Equal(font.LineHeight(20) * 1.5f, layout.runs[1].y, 3);
    }

    [Fact]
    public void TruncateDropsLinesThatDoNotFitButKeepsTheFirst()
    {
        // A height of 2.5 lines holds two whole lines, so the third goes. In the next case not
        // even one line fits in 5, yet the first stays.
        Assert.Equal(2, Lay("a\nb\nc", 100, font.LineHeight(20) * 2.5f, vertical: VerticalWrapMode.Truncate).lineCount);
        Assert.Equal(1, Lay("a\nb", 100, 5, vertical: VerticalWrapMode.Truncate).lineCount);
    }

    [Fact]
    public void ColourAndSizeTagsStyleTheirRunsAndDisappear()
    {
        // The base colour is half transparent because a six-digit colour tag replaces only red,
        // green and blue; the run keeps the alpha of 0.5.
        var layout = TextLayout.Build("FPS: <color=#37e801>60</color> <size=40>big</size>",
            new TextSettings(font, 20, new Color(1, 1, 1, 0.5f), TextAnchor.UpperLeft, 500, 0, HorizontalWrapMode.Wrap, VerticalWrapMode.Overflow, 1, true));
        Assert.Equal(["FPS: ", "60", "big"], layout.runs.Select(r => r.text));  // a run of only spaces draws nothing
        var green = layout.runs[1].color;
        Assert.Equal((0x37 / 255f, 0xe8 / 255f, 0x01 / 255f, 0.5f), (green.r, green.g, green.b, green.a));
        Assert.Equal(40, layout.runs[2].size);
        // The small runs share the big run's baseline.
        Assert.Equal(-font.Ascent(20), layout.runs[2].y - layout.runs[0].y, 3);
    }

    [Theory]
    [InlineData("<b>bold</b> <i>it</i>", "bold it")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<color=nope>x</color>", "<color=nope>x</color>")]
    [InlineData("</size>x", "</size>x")]
    public void UnknownOrUnbalancedTagsShowAsText(string markup, string shown) =>
        Assert.Equal(shown, RichText.Strip(markup));
}
