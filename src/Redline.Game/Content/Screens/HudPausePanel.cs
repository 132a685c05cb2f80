using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Hud;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>The pause menu: resume, restart or leave for the menu; Escape or Start resumes too.</summary>
public static class HudPausePanel
{
    public static void Build(RaceUI hud, Transform root)
    {
        var (panel, card) = HudMenuCard.Build(root, "Pause Panel", "PAUSED", 440, 330);
        hud.pausePanel = panel;
        HudButtons.Column(card, 96, ("RESUME", hud.PauseResume, true), ("RESTART", hud.Restart, false), ("QUIT TO MENU", hud.Exit, false));
        var hint = GameStyle.Label(card.transform, "Hint", GameText.Tr("Esc or Start to resume"), GameStyle.SmallSize, GameStyle.mutedText, TextAnchor.MiddleCenter);
        GameStyle.Put(hint.rectTransform, 0, 286, 440, 26);
    }
}
