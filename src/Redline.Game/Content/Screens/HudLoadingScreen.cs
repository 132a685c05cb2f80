/*
 * Builds a full-size loading screen under the given root, stores the screen and its progress
 * slider on the HUD, and leaves it hidden until other code shows it. The slider's value is not set
 * here; whoever loads drives it through `hud.LoadingSlider`.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Hud;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>The loading screen: the game's name, "LOADING" and the progress slider, over everything but the fade.</summary>
public static class HudLoadingScreen
{
    public static void Build(RaceUI hud, Transform root)
    {
        var screen = GameStyle.Panel(root, "Loading Screen", GameStyle.background, 0);
        screen.rectTransform.Stretch();
        hud.loadingScreen = screen.gameObject;
        var title = GameStyle.Label(screen.transform, "Title", "REDLINE MOTO", GameStyle.TitleSize + 12, GameStyle.text, TextAnchor.MiddleCenter);
        title.shadowColor = GameStyle.shadow;
        GameStyle.Centre(title.rectTransform, 0.5f, 0.58f, 800, 80);
        // A child of the title, so the accent bar keeps its place under the name if the title
        // moves.
        var bar = GameStyle.Panel(title.transform, "Bar", GameStyle.accent, 2);
        GameStyle.Centre(bar.rectTransform, 0.5f, 0, 120, 5, 0, -6);
        var caption = GameStyle.Label(screen.transform, "Loading", GameText.Tr("LOADING"), GameStyle.SubheadingSize, GameStyle.mutedText, TextAnchor.MiddleCenter);
        GameStyle.Centre(caption.rectTransform, 0.5f, 0.44f, 400, 36);
        var slider = UiFactory.Slider(screen.transform, "Loading Slider", GameStyle.theme);
        // The slider only displays progress: it takes no input, and its handle, if it has one, is
        // hidden so it reads as a plain bar.
        slider.interactable = false;
        slider.handleRect?.gameObject.SetActive(false);
        GameStyle.Centre(slider.rectTransform, 0.5f, 0.37f, 520, 24);
        hud.LoadingSlider = slider;
        screen.gameObject.SetActive(false);
    }
}
