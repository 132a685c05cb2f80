/*
 * Builds the results table as a caption line above a fixed number of rows, both laid out from the
 * one Columns table. The cells start empty; each row's five labels are added to hud.raceResults,
 * and the text is written later through those references. The board itself is returned so the
 * caller can hang a heading on it and show or hide it as a whole.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Hud;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>The result board: position, rider, bike, best lap and total time of every racer, in ranking order.</summary>
public static class ResultsBoard
{
    /// <summary>
    /// Rows are created whatever the size of the field, so a racer beyond the eighth has no row to
    /// appear in.
    /// </summary>
    public const int Rows = 8;
    const float HeaderHeight = 26;

    /// <summary>
    /// Positions are relative to the board's left edge. Cells are picked by index, so reordering or
    /// inserting an entry also means changing the Cell calls below.
    /// </summary>
    static readonly (string caption, float x, float width, TextAnchor alignment)[] Columns =
    [
        ("POS", 12, 56, TextAnchor.MiddleCenter),
        ("RIDER", 84, 250, TextAnchor.MiddleLeft),
        ("BIKE", 340, 210, TextAnchor.MiddleLeft),
        ("BEST LAP", 560, 150, TextAnchor.MiddleLeft),
        ("TIME", 720, 200, TextAnchor.MiddleLeft),
    ];

    /// <summary>
    /// Appends to hud.raceResults from the top row down, so list index 0 is the first row. Calling
    /// it twice for one hud would add a second set of rows.
    /// </summary>
    public static RectTransform Build(RaceUI hud, RectTransform card, float top, float height)
    {
        float width = card.sizeDelta.x - 2 * GameStyle.Padding;
        var board = UiObjects.Create("Results Board", card.transform);
        GameStyle.Put(board, GameStyle.Padding, top, width, height);
        foreach (var (caption, x, columnWidth, alignment) in Columns)
        {
            var label = GameStyle.Label(board.transform, caption, GameText.Tr(caption), GameStyle.SmallSize, GameStyle.mutedText, alignment);
            GameStyle.Put(label.rectTransform, x, 0, columnWidth, HeaderHeight);
        }
        // The captions take their share first: a height of 340 leaves 314, or 39.25 a row, of
        // which 35.25 is drawn and 4 is the gap.
        float rowHeight = (height - HeaderHeight) / Rows;
        for (int k = 0; k < Rows; k++)
        {
            var row = GameStyle.Panel(board.transform, $"Row {k + 1}", k % 2 == 0 ? GameStyle.panelRaised : GameStyle.control, 6);
            row.raycastTarget = false;
            GameStyle.Put(row.rectTransform, 0, HeaderHeight + k * rowHeight, width, rowHeight - 4);
            Text Cell(int column, Color colour)
            {
                var (caption, x, columnWidth, alignment) = Columns[column];
                var label = GameStyle.Label(row.transform, caption, "", GameStyle.BodySize, colour, alignment);
                // A long name runs on past its column instead of wrapping inside the low row.
                label.horizontalOverflow = HorizontalWrapMode.Overflow;
                GameStyle.Put(label.rectTransform, x, 0, columnWidth, rowHeight - 4);
                return label;
            }
            hud.raceResults.Add(new RacerInfoUI
            {
                position = Cell(0, GameStyle.gold),
                name = Cell(1, GameStyle.text),
                vehicleName = Cell(2, GameStyle.mutedText),
                bestLapTime = Cell(3, GameStyle.text),
                totalTime = Cell(4, GameStyle.text),
            });
        }
        return board;
    }
}
