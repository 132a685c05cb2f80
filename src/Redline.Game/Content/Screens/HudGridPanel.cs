/*
 * Builds the starting grid card and fills `hud.startingGrid` with one entry of empty text cells
 * per row, top to bottom, so an entry's index is its row. The row count and the table constants
 * set the card's height, the rows and the button's place together. The button's action only runs
 * on a press, when it asks the HUD to start the countdown.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Hud;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>The starting grid: every racer's slot, name and bike, and the control that starts the countdown.</summary>
public static class HudGridPanel
{
    public const int Rows = 8;
    /// <summary>The countdown's lead-in from the grid, seconds; the controls return 10.5 times this later.</summary>
    public const float CountdownLeadIn = 1;
    const float Width = 640, RowHeight = 34, TableTop = 92;

    public static void Build(RaceUI hud, Transform root)
    {
        // The height is 92 + 8 * 34 + 110 = 474: the 110 under the table holds the 30 gap and the
        // button.
        var (panel, card) = HudMenuCard.Build(root, "Starting Grid Panel", "STARTING GRID", Width, TableTop + Rows * RowHeight + 110);
        hud.startingGridPanel = panel;
        Header(card, TableTop - 30);
        for (int k = 0; k < Rows; k++)
        {
            // Alternate rows take the raised shade; each is 4 shorter than `RowHeight`, which
            // leaves a gap between them.
            var row = GameStyle.Panel(card.transform, $"Row {k + 1}", k % 2 == 0 ? GameStyle.panelRaised : GameStyle.panel, 6);
            row.raycastTarget = false;
            GameStyle.Put(row.rectTransform, GameStyle.Padding, TableTop + k * RowHeight, Width - 2 * GameStyle.Padding, RowHeight - 4);
            // Entries are appended, so building twice on the same HUD would leave the first card's
            // cells at the front of the list.
            hud.startingGrid.Add(new RacerInfoUI
            {
                position = Cell(row, "Position", 8, 50, TextAnchor.MiddleCenter, GameStyle.gold),
                name = Cell(row, "Name", 70, 270, TextAnchor.MiddleLeft, GameStyle.text),
                vehicleName = Cell(row, "Bike", 350, 240, TextAnchor.MiddleLeft, GameStyle.mutedText),
            });
        }
        HudButtons.Row(card, TableTop + Rows * RowHeight + 30, ("START RACE", () => hud.StartCountDown(CountdownLeadIn), true));
    }

    static void Header(RectTransform card, float y)
    {
        // These x values are measured from the card but the cells' from their row, which starts at
        // `GameStyle.Padding`. Each is its cell's x plus 20 (8 to 28, 70 to 90, 350 to 370), so a
        // changed padding or cell needs a change here too.
        foreach (var (caption, x, width) in new[] { ("POS", 28f, 50f), ("RIDER", 90f, 270f), ("BIKE", 370f, 240f) })
        {
            var label = GameStyle.Label(card.transform, caption, GameText.Tr(caption), GameStyle.SmallSize, GameStyle.mutedText,
                caption == "POS" ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft);
            GameStyle.Put(label.rectTransform, x, y, width, 24);
        }
    }

    static Text Cell(Image row, string name, float x, float width, TextAnchor alignment, Color colour)
    {
        var label = GameStyle.Label(row.transform, name, "", GameStyle.BodySize, colour, alignment);
        GameStyle.Put(label.rectTransform, x, 0, width, RowHeight - 4);
        return label;
    }
}
