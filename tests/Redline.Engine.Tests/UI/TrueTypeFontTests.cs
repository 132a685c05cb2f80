/*
 * Checks the parsed font data directly: which characters have glyphs, and the advances and
 * vertical metrics as fractions of an em.
 */
using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

public class TrueTypeFontTests
{
    static readonly TrueTypeFont font = TrueTypeFont.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"));

    /// <summary>
    /// The two presentation forms have code points of their own, so finding the plain letters would
    /// not prove that joined Arabic can be drawn.
    /// </summary>
    [Theory]
    [InlineData('A')]
    [InlineData('\u0627')]  // alef
    [InlineData('\uFEB3')]  // initial seen, a presentation form
    [InlineData('\uFEFB')]  // lam-alef ligature
    [InlineData('\u0663')]  // Eastern Arabic three
    public void ShippedFontCoversLatinAndArabicPresentationForms(char c) => Assert.True(font.HasGlyph(c));

    [Fact]
    public void AdvancesAndVerticalMetricsAreEmFractions()
    {
        Assert.InRange(font.Advance('M'), font.Advance('i') + 0.2f, 1.2f);
        Assert.Equal(font.Advance('0'), font.Advance('9'));  // tabular figures
        Assert.InRange(font.ascender, 0.7f, 1.1f);
        Assert.InRange(font.descender, -0.4f, -0.1f);
    }

    [Fact]
    public void MissingCharactersAdvanceLikeTheFallbackGlyph()
    {
        // This code point lies beyond the range of a char, so it also exercises lookup by full
        // code point.
        Assert.False(font.HasGlyph(0x10FFFD));
        Assert.True(font.Advance(0x10FFFD) > 0);
    }

    [Fact]
    public void FilesThatAreNotFontsAreRejected() =>
        Assert.Throws<InvalidDataException>(() => new TrueTypeFont(new byte[64]));
}
