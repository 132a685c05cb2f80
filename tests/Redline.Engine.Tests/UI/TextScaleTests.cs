/*
 * Checks how a Text label picks the size it draws at from its own font size, the global
 * TextScale.current and the room in its rect. The tests create a UiFixture, make a label of size
 * 20 with Label, and compare drawnFontSize with the scaled size. The scale is static, so a test
 * sets it after creating its fixture.
 */
using Redline.Engine.Rendering;
using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

public class TextScaleTests
{
    static Text Label(UiFixture ui, string text, float width, float height, HorizontalWrapMode wrap = HorizontalWrapMode.Overflow)
    {
        var label = ui.Widget<Text>("Label", Vector2.zero, new Vector2(width, height));
        (label.text, label.fontSize, label.horizontalOverflow) = (text, 20, wrap);
        ui.Layout();
        return label;
    }

    /// <summary>
    /// The cap is 20 times the scale, so 1.5 allows 30. A width of 86 stops the text at 26, and a
    /// 40 by 10 rect is too small even for 20, where the size stays.
    /// </summary>
    [Theory]
    // room to spare: the label grows by the whole scale
    [InlineData(1f, 400f, 60f, 20)]
    [InlineData(1.25f, 400f, 60f, 25)]
    [InlineData(1.5f, 400f, 60f, 30)]
    // a snug rect: it grows only as far as the text still fits, never below its own size
    [InlineData(1.5f, 86f, 60f, 26)]
    [InlineData(1.5f, 40f, 10f, 20)]
    public void ALabelGrowsWithTheScaleAsFarAsItsTextFits(float scale, float width, float height, int drawn)
    {
        using var ui = new UiFixture();
        TextScale.current = scale;
        var label = Label(ui, "Lap 3/5", width, height);
        Assert.Equal(drawn, label.drawnFontSize);
        // The fit is checked only for a label that grew, since one left at its own size may
        // overflow. Half a pixel is allowed for rounding.
        if (drawn > label.fontSize) Assert.True(label.layout.preferredWidth <= width + 0.5f && label.layout.preferredHeight <= height + 0.5f);
    }

    [Fact]
    public void ChangingTheScaleLaysEveryLabelOutAgain()
    {
        using var ui = new UiFixture();
        var label = Label(ui, "Wrong Way!", 400, 80);
        Assert.Equal(20, label.drawnFontSize);
        TextScale.current = 1.5f;
        // No layout call comes between setting the scale and this read, so the label has to notice
        // the change by itself.
        Assert.Equal(30, label.drawnFontSize);
        Assert.All(label.layout.runs, run => Assert.Equal(30, run.size));
        TextScale.current = 9f;
        Assert.Equal(TextScale.Max, TextScale.current);
    }

    [Fact]
    public void DisplayTypeKeepsItsSize()
    {
        using var ui = new UiFixture();
        TextScale.current = 1.5f;
        var label = Label(ui, "GO!", 600, 300);
        label.fontSize = TextScale.DisplaySize;
        Assert.Equal(TextScale.DisplaySize, label.drawnFontSize);
    }

    [Fact]
    public void WrappedTextGrowsOnlyWhileItsLinesStillFitTheHeight()
    {
        using var ui = new UiFixture();
        TextScale.current = 1.5f;
        var label = Label(ui, "Finish in the top three to earn coins", 200, 60, HorizontalWrapMode.Wrap);
        // The full scale would give 30; an upper bound of 29 proves that the height held the text
        // back.
        Assert.InRange(label.drawnFontSize, 20, 29);
        Assert.True(label.layout.preferredHeight <= 60.5f);
    }
}
