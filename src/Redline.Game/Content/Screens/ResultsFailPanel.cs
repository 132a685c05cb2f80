/*
 * Builds the fail panel on a HudMenuCard and stores the panel, title and reason in the hud, which
 * can then write the texts and show it; the buttons call the hud and the replay directly.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Hud;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>The fail panel of a knocked-out, eliminated or timed-out player: why, then retry, watch the replay or leave.</summary>
public static class ResultsFailPanel
{
    const float Width = 720, Height = 330;

    public static void Build(RaceUI hud, Transform root)
    {
        // The card's own heading is left empty because the large title below takes its place and
        // varies with the way the race was lost.
        var (panel, card) = HudMenuCard.Build(root, "Fail Panel", "", Width, Height);
        hud.failRacePanel = panel;
        hud.failTitle = GameStyle.Label(card.transform, "Fail Title", "", 58, GameStyle.danger, TextAnchor.MiddleCenter);
        hud.failTitle.shadowColor = GameStyle.shadow;
        GameStyle.Put(hud.failTitle.rectTransform, 0, 34, Width, 80);
        hud.failReason = GameStyle.Label(card.transform, "Fail Reason", "", GameStyle.SubheadingSize, GameStyle.mutedText, TextAnchor.MiddleCenter);
        GameStyle.Put(hud.failReason.rectTransform, 0, 122, Width, 50);
        HudButtons.Row(card, 228, ("RETRY", hud.Restart, true), ("REPLAY", ReplayTimeline.Watch, false), ("MENU", hud.Exit, false));
    }
}
