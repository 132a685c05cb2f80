using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Cameras;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The race scene's HUD: the race panel with the bike's own read-outs inside it, the starting grid, pause,
/// results, fail, replay, loading and tournament panels, the fade overlay, the frame-rate overlay and the
/// templates of the racers' labels and markers. Everything is wired before the HUD wakes, as a scene's would be.
/// </summary>
public static class HudScreen
{
    /// <summary>The HUD of a race scene whose exit action returns to <paramref name="menuScene"/> (the garage).</summary>
    public static RaceUI Build(BikeCamera chase, RaceManager? race, string menuScene = GarageScreen.SceneName)
    {
        var canvas = GameStyle.Canvas("RaceHud", sortingOrder: 10);
        canvas.gameObject.SetActive(false);
        var hud = canvas.gameObject.AddComponent<RaceUI>();
        hud.menuScene = menuScene;
        hud.racingUI.playerColor = GameStyle.player;
        var root = canvas.transform;

        HudRacePanel.Build(hud, root, BikeHudBuilder.Build(chase));
        HudGridPanel.Build(hud, root);
        HudPausePanel.Build(hud, root);
        ResultsScreen.Build(hud, root);
        ResultsFailPanel.Build(hud, root);
        HudReplayPanel.Build(hud, root);
        ResultsTournamentPanels.Build(hud, root);
        HudLoadingScreen.Build(hud, root);
        hud.screenFade = FadeOverlay(root);
        HudMarkers.Build(race);
        HudMarkers.WaypointArrowFor(chase.transform);
        FrameRateOverlay(root);
        CueSubtitles(root);

        canvas.gameObject.SetActive(true);
        return hud;
    }

    /// <summary>The key that shows and hides the frame-rate overlay.</summary>
    public const KeyCode FrameRateKey = KeyCode.F3;

    /// <summary>Frames per second with the machine's specifications, left under the standings; hidden until F3.</summary>
    static void FrameRateOverlay(Transform root)
    {
        var label = GameStyle.Label(root, "Frame Rate", "", GameStyle.SmallSize - 2, GameStyle.text);
        label.shadowColor = GameStyle.shadow;
        label.verticalOverflow = VerticalWrapMode.Overflow;
        label.rectTransform.Place(new Vector2(0, 1), new Vector2(24, -392), new Vector2(560, 170));
        label.alignment = Engine.Rendering.TextAnchor.UpperLeft;
        var overlay = label.gameObject.AddComponent<EasyFramerateCounter>();
        (overlay.FramerateCounterText, overlay.keyCode, overlay.visible) = (label, FrameRateKey, false);
        FrameTimes(root, label.gameObject.AddComponent<FrameTimeGraph>(), overlay);
    }

    /// <summary>The last two seconds of frame times under the frame figures: 120 bars over the 16.7 ms line.</summary>
    static void FrameTimes(Transform root, FrameTimeGraph graph, EasyFramerateCounter counter)
    {
        const float width = 360, height = 90, left = 24, top = 566;
        var card = GameStyle.Panel(root, "Frame Times", GameStyle.hudPanel, 8);
        card.raycastTarget = false;
        GameStyle.Put(card.rectTransform, left, top, width + 16, height + 34);
        graph.counter = counter;
        graph.area = card.gameObject;
        graph.height = height;
        var plot = GameStyle.Put(UiObjects.Create("Plot", card.transform), 8, 26, width, height);
        float barWidth = width / FrameTimeGraph.Columns;
        graph.bars = new Image[FrameTimeGraph.Columns];
        for (int c = 0; c < FrameTimeGraph.Columns; c++)
        {
            var bar = UiFactory.Panel(plot.transform, "Bar", GameStyle.success);
            bar.raycastTarget = false;
            // Bars stand on the plot's floor and grow upward.
            bar.rectTransform.anchorMin = bar.rectTransform.anchorMax = bar.rectTransform.pivot = new Vector2(0, 0);
            bar.rectTransform.anchoredPosition = new Vector2(c * barWidth, 0);
            bar.rectTransform.sizeDelta = new Vector2(Math.Max(1, barWidth - 0.6f), 0);
            graph.bars[c] = bar;
        }
        float budget = height * FrameTimeGraph.BudgetMilliseconds / FrameTimeGraph.TopMilliseconds;
        var line = UiFactory.Panel(plot.transform, "16.7 ms Line", GameStyle.text);
        line.raycastTarget = false;
        line.rectTransform.anchorMin = line.rectTransform.anchorMax = line.rectTransform.pivot = new Vector2(0, 0);
        line.rectTransform.anchoredPosition = new Vector2(0, budget);
        line.rectTransform.sizeDelta = new Vector2(width, 1.5f);
        var title = GameStyle.Label(card.transform, "Title", "FRAME TIME, LAST 2 S", GameStyle.SmallSize - 4, GameStyle.mutedText);
        GameStyle.Put(title.rectTransform, 8, 4, 220, 20);
        var mark = GameStyle.Label(card.transform, "Budget", "16.7 ms", GameStyle.SmallSize - 4, GameStyle.text, Engine.Rendering.TextAnchor.MiddleRight);
        // The mark sits on its line, so it reads as the budget and not as the frame time now.
        GameStyle.Put(mark.rectTransform, width - 100, 26 + height - budget - 17, 108, 16);
        card.gameObject.SetActive(false);
    }

    /// <summary>Captions of the sounded cues, low in the middle of the screen over the track.</summary>
    static void CueSubtitles(Transform root)
    {
        var label = GameStyle.Label(root, "Subtitles", "", GameStyle.SubheadingSize, GameStyle.text, Engine.Rendering.TextAnchor.MiddleCenter);
        label.shadowColor = GameStyle.shadow;
        label.raycastTarget = false;
        label.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(720, 44));
        var subtitles = label.gameObject.AddComponent<Subtitles>();
        subtitles.caption = label;
        subtitles.wrongWaySound = Subtitles.WarningTone();
    }

    /// <summary>Black over everything, clear until a fade runs; it never takes the pointer.</summary>
    static Image FadeOverlay(Transform root)
    {
        var fade = GameStyle.Panel(root, "Screen Fade", new Color(0, 0, 0, 0), 0);
        fade.rectTransform.Stretch();
        fade.raycastTarget = false;
        return fade;
    }
}
