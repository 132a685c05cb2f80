/*
 * Checks Localization's lookup and fallback, and a LocalizedText that keeps the Text beside it in
 * step with the current language.
 */
using Redline.Engine.Rendering;
using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

public class LocalizationTests
{
    [Fact]
    public void ShippedTablesTranslateAndMissingKeysFallBackToEnglishThenTheKey()
    {
        using var ui = new UiFixture();
        var strings = Localization.instance;
        Assert.Equal("RACE", strings.Translate("showcase.play"));
        strings.language = Localization.Arabic;
        Assert.Equal("سباق", strings.Translate("showcase.play"));
        // Added to English only while Arabic is current, so the lookup has to fall back.
        strings.SetStrings(Localization.English, new Dictionary<string, string> { ["only.english"] = "Only" });
        Assert.Equal("Only", strings.Translate("only.english"));
        Assert.Equal("no.such.key", strings.Translate("no.such.key"));
        Assert.True(strings.isRightToLeft);
    }

    [Fact]
    public void LocalizedTextFollowsTheLanguageUntilToldToShowItsTextUnlocalized()
    {
        using var ui = new UiFixture();
        var text = ui.Panel("Title", Vector2.zero, new Vector2(300, 50)).gameObject.AddComponent<Text>();
        var adapter = text.gameObject.AddComponent<LocalizedText>();
        adapter.shapeRightToLeft = true;
        adapter.SetKey("showcase.play");
        Assert.Equal("RACE", text.text);
        // Set while English is current, so this is the alignment to mirror for Arabic and restore
        // later.
        text.alignment = TextAnchor.MiddleLeft;
        Localization.instance.language = Localization.Arabic;
        // No step is run: changing the language updates the text at once.
        Assert.Equal(ArabicShaper.Shape("سباق"), text.text);
        Assert.Equal(TextAnchor.MiddleRight, text.alignment);

        // Drops the key, so the next language change leaves the text alone but still restores the
        // left alignment.
        adapter.ShowUnlocalized("Player 1");
        Localization.instance.language = Localization.English;
        Assert.Equal("Player 1", text.text);
        Assert.Equal(TextAnchor.MiddleLeft, text.alignment);
    }
}
