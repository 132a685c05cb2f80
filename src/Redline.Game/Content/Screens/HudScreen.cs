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
