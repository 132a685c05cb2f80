using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Hud;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>The replay's overlay: its tag, and the viewer's controls with how far through the race the replay is.</summary>
public static class HudReplayPanel
{
    public static void Build(RaceUI hud, Transform root)
    {
        var panel = UiObjects.Create("Replay Panel", root).Stretch();
        hud.replayPanel = panel.gameObject;
        var tag = HudRacePanel.Card(panel, "Tag", new Vector2(0, 1), new Vector2(24, -20), new Vector2(150, 48));
        var caption = GameStyle.Label(tag.transform, "Caption", GameText.Tr("REPLAY"), GameStyle.SubheadingSize, GameStyle.accentLight, TextAnchor.MiddleCenter);
        caption.rectTransform.Stretch();
        HudReplayTimeline.Build(hud, panel);
        panel.gameObject.SetActive(false);
    }
}
