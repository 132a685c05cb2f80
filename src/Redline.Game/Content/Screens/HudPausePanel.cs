using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Hud;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The pause menu: resume, restart or leave for the menu; Escape or Start resumes too. Its card stands left
/// of the middle, so the paused race keeps the player's bike in view under the chase camera.
/// </summary>
public static class HudPausePanel
{
    const float Width = 360, Height = 330;
    /// <summary>Canvas units kept clear between the card and the middle of the screen, where the bike is.</summary>
    public const float BikeClearance = 90;

    public static void Build(RaceUI hud, Transform root)
    {
        var (panel, card) = HudMenuCard.Build(root, "Pause Panel", "PAUSED", Width, Height);
        GameStyle.Centre(card, 0.5f, 0.5f, Width, Height, dx: -(Width / 2 + BikeClearance));
        hud.pausePanel = panel;
        HudButtons.Column(card, 96, ("RESUME", hud.PauseResume, true), ("RESTART", hud.Restart, false), ("QUIT TO MENU", hud.Exit, false));
        var hint = GameStyle.Label(card.transform, "Hint", GameText.Tr("Esc or Start to resume"), GameStyle.SmallSize, GameStyle.mutedText, TextAnchor.MiddleCenter);
        GameStyle.Put(hint.rectTransform, 0, 286, Width, 26);
    }
}
