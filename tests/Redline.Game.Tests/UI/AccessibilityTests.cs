/*
 * Checks the readability choices, which are the colour-blind palette, the text scale and the
 * subtitles, against real race and garage scenes. The colour tests gather what the HUD and results
 * show through HudColours and compare it with the palettes. The layout tests lay a screen out at
 * 100 % as a baseline, then at 125 % and 150 %, and look for text that spills or newly overlaps.
 * TextScale.current and GamePalette.current are static, so each layout check sets the scale itself
 * before it measures.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;
using Redline.Game.UI;

namespace Redline.Game.Tests.UI;

public class AccessibilityTests
{
    const string Scene = "OldTown";

    /// The real race scene, racing, with the stored readability choices.
    static HeadlessHost Race(bool colourBlind, int textScale = 100)
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        // Both choices are stored before the scene loads, since the tests check that they hold
        // from the first screen.
        PlayerPrefs.SetString(AccessibilitySettings.ColourBlindKey, colourBlind ? "True" : "False");
        PlayerPrefs.SetInt(AccessibilitySettings.TextScaleKey, textScale);
        var catalogue = TrackCatalogue.Load();
        RaceScenes.Register(host.runtime.catalogue, catalogue.tracks);
        // The request has to be stored before LoadScene, because the race scene takes its type,
        // laps and opponents from it.
        new RaceRequest(Scene, RaceType.Circuit, 1, 3, "Hard").Store(catalogue);
        host.LoadScene(Scene);
        // Waits until the race is really under way, so callers never measure the countdown; a race
        // that doesn't start within the limit of 20 fails here.
        Assert.True(host.StepUntil(() => RaceManager.instance is { raceStarted: true }, 20));
        return host;
    }

    /// <summary>
    /// Tells a real hue from greys and near-blacks by brightness and saturation. (1, 0.8, 0.22) has
    /// a saturation of 0.78 and counts; (0.5, 0.4, 0.4) has 0.2 and doesn't. The brightness test
    /// comes first, so black never reaches the division by its zero maximum.
    /// </summary>
    static bool Chromatic(Color c)
    {
        float max = Math.Max(c.r, Math.Max(c.g, c.b)), min = Math.Min(c.r, Math.Min(c.g, c.b));
        return max > 0.25f && (max - min) / max > 0.3f;
    }

    /// <summary>
    /// Alpha is left out on purpose of the comparison: a faded or half-clear colour still matches
    /// its palette entry.
    /// </summary>
    static bool Same(Color a, Color b) => Math.Abs(a.r - b.r) < 0.01f && Math.Abs(a.g - b.g) < 0.01f && Math.Abs(a.b - b.b) < 0.01f;

    /// Every colour the HUD, its result screens, its markers and its standings rows show, in a race and after it.
    static List<(string where, Color colour)> HudColours(HeadlessHost host)
    {
        var found = new List<(string, Color)>();
        // Adds to the shared list each time it runs, so the result holds the colours of both
        // moments, duplicates included. Inactive objects are walked too, which brings in panels
        // that aren't on screen yet.
        void Walk()
        {
            foreach (var graphic in EngineObject.FindObjectsOfType<Graphic>(includeInactive: true)) found.Add((graphic.gameObject.name, graphic.color));
            foreach (var text in EngineObject.FindObjectsOfType<TextMesh>(includeInactive: true)) found.Add((text.gameObject.name, text.color));
            var race = RaceManager.instance!;
            // The markers are meshes and not UI graphics, so their colours come from their
            // materials.
            foreach (var marker in new[] { race.playerPointer, race.opponentPointer })
                foreach (var renderer in marker!.GetComponentsInChildren<MeshRenderer>(true)) found.Add((marker.name, renderer.sharedMaterial!.color));
            // The row colour is read from its field, as it is a setting and not a graphic that the
            // searches above would find.
            found.Add(("player row", RaceUI.instance!.racingUI.playerColor));
        }
        Walk();
        // Good and bad drift messages are given in plain green and red, the colours a rule would
        // pass, so the palette has to translate them.
        RaceUI.instance!.ShowDriftRaceInfo("+ 500", Color.green);
        RaceUI.instance.ShowDriftRaceInfo("Drift Failed!", Color.red);
        var stats = EngineObject.FindObjectsOfType<Statistics>().First(s => s.isPlayer);
        RaceManager.instance!.EndRace(1);
        // Gives the result screens time to appear before the second walk.
        host.StepSeconds(3);
        Walk();
        return found;
    }

    [Fact]
    public void TheColourBlindPaletteLeavesNoColourOnTheHudOrResultsOutsideItAndNoRacingRedOrGreen()
    {
        using var host = Race(colourBlind: true);
        var palette = GamePalette.colourBlindSafe;
        Color[] metals = [GameStyle.gold, GameStyle.silver, GameStyle.bronze];
        // The medals' inner discs are their metals lightened.
        Color[] decoration = [GameStyle.accent, GameStyle.accentLight, .. metals, .. metals.Select(m => Color.Lerp(m, Color.white, 0.25f))];
        // Everything with a hue must come from the palette's meanings or from this decoration,
        // which carries no racing meaning.
        var allowed = palette.meanings.Concat(decoration).ToList();
        var colours = HudColours(host);
        // Each failure is listed once with its object's name, so the message says where the stray
        // colour is.
        var outside = colours.Where(c => Chromatic(c.colour) && !allowed.Any(a => Same(a, c.colour))).Select(c => $"{c.where} {c.colour}").Distinct().ToList();
        Assert.Empty(outside);
        Assert.DoesNotContain(colours, c => Same(c.colour, GamePalette.standard.success) || Same(c.colour, GamePalette.standard.danger) || Same(c.colour, Color.green));
        // These two guard against an empty pass: the safe colours must actually appear, not just
        // the forbidden ones be missing.
        Assert.Contains(colours, c => Same(c.colour, palette.success));
        Assert.Contains(colours, c => Same(c.colour, palette.opponent));
    }

    [Fact]
    public void TheStandardPaletteShowsTheRacingColours()
    {
        using var host = Race(colourBlind: false);
        var colours = HudColours(host);
        Assert.Contains(colours, c => Same(c.colour, GamePalette.standard.danger));
        Assert.Contains(colours, c => Same(c.colour, Color.green));
    }

    /// <summary>
    /// The third row is a red that isn't pure and must still become danger, while white and yellow
    /// come through unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, "success")]
    [InlineData(1, 0, 0, "danger")]
    [InlineData(0.95f, 0.25f, 0.2f, "danger")]
    [InlineData(1, 1, 1, "as given")]
    [InlineData(1, 0.8f, 0.22f, "as given")]
    public void ARuleGivenRedOrGreenShowsAsThePalettesBadOrGood(float r, float g, float b, string shown)
    {
        var palette = GamePalette.colourBlindSafe;
        // The half alpha is there to show that only the hue is replaced; Same ignores alpha, so it
        // is checked apart.
        var given = new Color(r, g, b, 0.5f);
        Color expected = shown switch { "success" => palette.success, "danger" => palette.danger, _ => given };
        Color result = palette.Show(given);
        Assert.True(Same(expected, result), $"{result}");
        Assert.Equal(0.5f, result.a);
        Assert.Equal(given, GamePalette.standard.Show(given));
    }

    /// Every shown label's text, as drawn, in screen pixels; with a dialog up, the dialog's only (the screen under it is dimmed).
    static List<(Text label, Rect drawn)> DrawnTexts()
    {
        // Builds the UI at the current screen size first, so the bounds and layouts read below
        // belong to this frame.
        UiSystem.instance.Build(Screen.width, Screen.height);
        var texts = new List<(Text, Rect)>();
        Transform? dialog = EventSystem.current.modalRoot?.transform;
        foreach (var label in EngineObject.FindObjectsOfType<Text>())
        {
            // Labels that are off, empty or all but transparent draw nothing and can't collide.
            if (!label.isActiveAndEnabled || label.characters.IsEmpty || label.color.a <= 0.01f) continue;
            if (dialog is not null && !label.transform.IsChildOf(dialog)) continue;
            var bounds = label.rectTransform.screenBounds;
            var rect = label.rectTransform.rect;
            if (rect.width <= 0 || rect.height <= 0) continue;
            // Turns the label's own units into screen pixels: a rect 200 wide that covers 300
            // pixels gives 1.5. The one factor serves for the height too, which assumes an even
            // scale.
            float scale = bounds.width / rect.width;
            // The text is cut to its rect here, so this finds only meetings inside the rects;
            // spilling is checked separately.
            float width = Math.Min(label.layout.preferredWidth, rect.width) * scale, height = Math.Min(label.layout.preferredHeight, rect.height) * scale;
            // The alignment counts in rows of three, left to right and top to bottom. Value 5
            // gives column 2 and row 1, so right and middle: x takes all the free width and y half
            // the free height.
            int column = (int)label.alignment % 3, row = (int)label.alignment / 3;
            float x = bounds.xMin + (bounds.width - width) * column / 2f;
            // Screen y grows upwards, so row 0 hangs from yMax and row 2 ends on yMin.
            float y = bounds.yMax - height - (bounds.height - height) * row / 2f;
            texts.Add((label, new Rect(x, y, width, height)));
        }
        return texts;
    }

    /// <summary>
    /// Each pair is listed once, in the order of the texts, so two results can be compared only if
    /// their labels were found in the same order.
    /// </summary>
    static HashSet<(Text, Text)> Overlaps(List<(Text label, Rect drawn)> texts)
    {
        var pairs = new HashSet<(Text, Text)>();
        for (int i = 0; i < texts.Count; i++)
            for (int j = i + 1; j < texts.Count; j++)
            {
                Rect a = texts[i].drawn, b = texts[j].drawn;
                // Texts must share more than one pixel both ways. One from 0 to 100 and another
                // from 99 to 200 only touch, as 99 is not below 100 - 1.
                if (a.xMin < b.xMax - 1 && b.xMin < a.xMax - 1 && a.yMin < b.yMax - 1 && b.yMin < a.yMax - 1) pairs.Add((texts[i].label, texts[j].label));
            }
        return pairs;
    }

    /// <summary>
    /// Needs a label from the same list, as First throws when it isn't there.
    /// </summary>
    static string Describe(Text label, List<(Text label, Rect drawn)> texts) =>
        $"{label.transform.parent?.name}/{label.gameObject.name} '{label.text}' {label.drawnFontSize}/{label.fontSize} in {label.rectTransform.screenBounds} drawn {texts.First(t => t.label == label).drawn}";

    /// At 125 % and 150 % every grown label keeps its text inside its rect, and no two labels' texts meet that did not at 100 %.
    static void AssertLaysOutAtEveryScale(Action show)
    {
        // The screen as designed is measured first, so labels that already meet at 100 % aren't
        // blamed on the larger text. The show action must run a frame, or the labels would keep
        // their old size.
        TextScale.current = 1f;
        show();
        var designed = Overlaps(DrawnTexts());
        foreach (float scale in new[] { 1.25f, 1.5f })
        {
            TextScale.current = scale;
            show();
            var texts = DrawnTexts();
            foreach (var (label, _) in texts)
            {
                // Only labels that have grown are held to their rects; one that keeps its designed
                // size is skipped.
                if (label.drawnFontSize == label.fontSize) continue;
                var rect = label.rectTransform.rect;
                Assert.True(label.layout.preferredWidth <= rect.width + 0.5f && label.layout.preferredHeight <= rect.height + 0.5f, $"{label.gameObject.name} spills at {scale}");
            }
            var grown = Overlaps(texts).Except(designed).Select(p => $"{Describe(p.Item1, texts)} / {Describe(p.Item2, texts)}").ToList();
            Assert.True(grown.Count == 0, $"at {scale}: " + string.Join(", ", grown));
            // Without this the check would pass if the scale had no effect on any label.
            Assert.Contains(texts, t => t.label.drawnFontSize > t.label.fontSize);
        }
    }

    [Fact]
    public void TheGarageLaysOutAtEveryTextScaleWithoutOverlap()
    {
        using var garage = new GarageFixture();
        AssertLaysOutAtEveryScale(() => garage.host.Step());
        garage.menu.Settings();
        AssertLaysOutAtEveryScale(() => garage.host.Step());
        foreach (string screen in new[] { "Controls", "Display", "Readability" })
        {
            garage.Find<Button>(screen + " Screen").onClick.Invoke();
            AssertLaysOutAtEveryScale(() => garage.host.Step());
            // Closed again so that the next screen opens from the settings and not on top of this
            // one.
            garage.Find<ModalPanel>(screen + " Panel").Close();
        }
    }

    [Fact]
    public void TheRaceHudAndItsResultsLayOutAtEveryTextScaleWithoutOverlap()
    {
        using var host = Race(colourBlind: false);
        AssertLaysOutAtEveryScale(() => host.Step());
        // The same host goes on to its results, which are measured once they have had 3 seconds to
        // appear.
        RaceManager.instance!.EndRace(2);
        host.StepSeconds(3);
        AssertLaysOutAtEveryScale(() => host.Step());
    }

    [Fact]
    public void TheStoredTextScaleAndPaletteApplyAtTheFirstScreen()
    {
        using var host = Race(colourBlind: true, textScale: 150);
        Assert.Equal(1.5f, TextScale.current);
        Assert.Same(GamePalette.colourBlindSafe, GamePalette.current);
        // 140 isn't one of the sizes offered and reads back as 125, although 150 is nearer: a
        // stored value isn't rounded to the closest size.
        PlayerPrefs.SetInt(AccessibilitySettings.TextScaleKey, 140);
        Assert.Equal(125, AccessibilitySettings.textScalePercent);
    }

    [Fact]
    public void TheReadabilityScreenSwitchesThePaletteTextSizeAndSubtitlesAtOnce()
    {
        using var garage = new GarageFixture();
        garage.menu.Settings();
        garage.host.Step();
        garage.Find<Button>("Readability Screen").onClick.Invoke();
        garage.host.Step();
        void Press(string button) => garage.Find<Button>(button).onClick.Invoke();
        Press("COLOURS More");
        // Two steps go from 100 to 125 to 150 %; the third, at the end of the test, wraps round to
        // 100.
        Press("TEXT SIZE More");
        Press("TEXT SIZE More");
        Press("SUBTITLES More");
        // No frame is stepped after the presses, so labels and settings must change within the
        // click itself.
        Assert.Equal(("Colour-blind safe", "150 %", "On"), (garage.Find<Text>("COLOURS Value").text, garage.Find<Text>("TEXT SIZE Value").text, garage.Find<Text>("SUBTITLES Value").text));
        Assert.Same(GamePalette.colourBlindSafe, GamePalette.current);
        Assert.Equal(1.5f, TextScale.current);
        Assert.True(AccessibilitySettings.subtitles);
        Press("TEXT SIZE More");
        Assert.Equal((100, 1f), (PlayerPrefs.GetInt(AccessibilitySettings.TextScaleKey), TextScale.current));
    }
}
