using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

public class ArabicShaperTests
{
    // Expected strings are in display order (left to right), written as code points.
    [Theory]
    [InlineData("محمد", "\uFEAA\uFEE4\uFEA4\uFEE3")]          // initial, medial, medial, final
    [InlineData("عربي", "\uFEF2\uFE91\uFEAE\uFECB")]          // reh does not join the beh after it
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]                // lam-alef ligature in its final form
    [InlineData("لا", "\uFEFB")]                              // isolated lam-alef
    [InlineData("ء", "\uFE80")]                               // hamza never joins
    [InlineData("باب", "\uFE8F\uFE8E\uFE91")]                // alef breaks the word
    public void LettersTakeTheirJoiningFormsAndReverse(string logical, string display) =>
        Assert.Equal(display, ArabicShaper.Shape(logical));

    [Fact]
    public void DiacriticsAreDroppedUnlessKeptAndThenFollowTheirLetter()
    {
        const string withFatha = "بَب"; // beh, fatha, beh: the mark must not break the join
        Assert.Equal("\uFE90\uFE91", ArabicShaper.Shape(withFatha));
        Assert.Equal("\uFE90\uFE91\u064E", ArabicShaper.Shape(withFatha, keepDiacritics: true));
    }

    [Fact]
    public void NumbersAndLatinWordsKeepReadingLeftToRight()
    {
        // "lap" in Arabic, then "12 GO": the number and the word form one left-to-right run.
        Assert.Equal("12 GO \uFE94\uFED4\uFEDF", ArabicShaper.Shape("لفة 12 GO"));
    }

    [Fact]
    public void EasternDigitsReplaceWesternOnRequest() =>
        Assert.Equal("\u0661\u0662 \uFE94\uFED4\uFEDF", ArabicShaper.Shape("لفة 12", easternDigits: true));

    [Fact]
    public void LatinTextIsUntouchedAndLinesShapeSeparately()
    {
        Assert.Equal("Final Lap!", ArabicShaper.Shape("Final Lap!"));
        Assert.Equal("\uFEA9\uFE8D\n\uFE8E\uFE91", ArabicShaper.Shape("اد\nبا"));
    }

    [Fact]
    public void BracketsMirrorInsideRightToLeftText() =>
        Assert.Equal("(\uFE8E\uFE91)", ArabicShaper.Shape("(با)"));

    [Theory]
    [InlineData("Final Lap!", false)]
    [InlineData("", false)]
    [InlineData("Pos 3/8", false)]
    [InlineData("لفة 1/3", true)]
    [InlineData("\uFE94\uFED4\uFEDF 12", true)]
    public void ArabicIsFoundInLogicalAndShapedText(string text, bool arabic) =>
        Assert.Equal(arabic, ArabicShaper.HasArabic(text));
}
