/*
 * Builds the drift race's read-outs once and hands the live ones to the HUD through `hud.driftUI`,
 * leaving their texts empty for other code to fill. Everything hangs under one stretched container
 * stored as `driftPanel`, so switching that object shows or hides the card and the drift message
 * together. The helpers place their labels at fixed offsets from the card's top, so the rows stay
 * apart only while those offsets and heights agree.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Hud;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>The drift race's read-outs: points, the running drift and its multiplier, the medal targets and the drift messages.</summary>
public static class HudDriftPanel
{
    public static void Build(RaceUI hud, RectTransform panel, Vector2 cardOffset)
    {
        var drift = hud.driftUI;
        var container = UiObjects.Create("Drift Panel", panel.transform).Stretch();
        drift.driftPanel = container.gameObject;

        // The last row starts at 198 and is 24 high, ending at 222, so the card's 228 leaves 6
        // below it; another row needs a taller card.
        var card = HudRacePanel.Card(container, "Drift Points", new Vector2(0, 1), cardOffset, new Vector2(260, 228));
        Caption(card, "DRIFT", 8);
        drift.totalDriftPoints = Line(card, "Total", 36, GameStyle.gold, 30, 44);
        drift.currentDriftPoints = Line(card, "Current", GameStyle.SubheadingSize, GameStyle.success, 76, 32);
        drift.driftMultiplier = Line(card, "Multiplier", GameStyle.SubheadingSize, GameStyle.accentLight, 108, 32);
        drift.goldPoints = Target(card, "Gold", GameStyle.gold, 146);
        drift.silverPoints = Target(card, "Silver", GameStyle.silver, 172);
        drift.bronzePoints = Target(card, "Bronze", GameStyle.bronze, 198);

        // Parented to the container rather than the card, so it is placed against the whole panel
        // and does not move with `cardOffset`.
        drift.driftStatus = HudRacePanel.Centred(container, "Drift Status", 40, GameStyle.text, 0.5f, 0.68f, 700, 60);
    }

    static void Caption(RectTransform card, string text, float y)
    {
        var caption = GameStyle.Label(card.transform, "Caption", GameText.Tr(text), GameStyle.SmallSize, GameStyle.mutedText);
        GameStyle.Put(caption.rectTransform, 16, y, 200, 22);
    }

    static Text Line(RectTransform card, string name, int size, Color colour, float y, float height)
    {
        var label = GameStyle.Label(card.transform, name, "", size, colour);
        label.shadowColor = GameStyle.shadow;
        GameStyle.Put(label.rectTransform, 16, y, 228, height);
        return label;
    }

    /// <summary>A medal target: a coloured dot, the medal's name and the points it needs.</summary>
    static Text Target(RectTransform card, string medal, Color colour, float y)
    {
        // The dot's radius is half its 14 side, and the 5 added to `y` below centres it in the
        // 24-high row: (24 - 14) / 2.
        var dot = GameStyle.Panel(card.transform, medal + " Dot", colour, 7);
        dot.raycastTarget = false;
        GameStyle.Put(dot.rectTransform, 16, y + 5, 14, 14);
        var name = GameStyle.Label(card.transform, medal + " Name", GameText.Tr(medal.ToUpperInvariant()), GameStyle.SmallSize, GameStyle.mutedText);
        GameStyle.Put(name.rectTransform, 38, y, 90, 24);
        // Right-aligned to end at 120 + 124 = 244, the same right edge as the lines above (16 +
        // 228).
        var points = GameStyle.Label(card.transform, medal + " Points", "", GameStyle.SmallSize + 2, GameStyle.text, TextAnchor.MiddleRight);
        GameStyle.Put(points.rectTransform, 120, y, 124, 24);
        return points;
    }
}
