/*
 * Builds the small panel left of the track card that lists a lap time for each difficulty. It
 * creates one row per entry of RaceRequest.Difficulties and hands the row, its time text and a
 * note to a RivalLapTimes component, which the menu also receives. The times start as the "not
 * measured" text, and no lap is worked out here.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Content.Scenes;
using Redline.Game.Garage;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

public static partial class GarageScreen
{
    // Below the screen's title (it ends at 158), level with the top of the card's picture.
    const float RivalsX = 24, RivalsTop = 182, RivalsWidth = 236, RivalRowHeight = 40;

    /// <summary>Left of the track card: the computer riders' typical lap at each difficulty, the chosen one marked.</summary>
    static void RivalLapTimesPanel(Transform browser, MenuManager menu)
    {
        Image panel = GameStyle.Panel(browser, "Rival Lap Times", GameStyle.panelRaised);
        GameStyle.Put(panel.rectTransform, RivalsX, RivalsTop, RivalsWidth, 196);
        var rivals = panel.gameObject.AddComponent<RivalLapTimes>();
        menu.rivalLapTimes = rivals;
        Caption(panel.transform, "RIVALS' LAP", 16, 10);
        for (int i = 0; i < RaceRequest.Difficulties.Length; i++)
        {
            string difficulty = RaceRequest.Difficulties[i];
            Image row = GameStyle.Panel(panel.transform, difficulty + " Row", Color.clear, 6);
            row.raycastTarget = false;
            GameStyle.Put(row.rectTransform, 8, 34 + i * RivalRowHeight, RivalsWidth - 16, RivalRowHeight - 4);
            // Row and time are stored under the difficulty's own index, so rows[i], times[i] and
            // Difficulties[i] must stay in step, and both arrays need room for each difficulty.
            rivals.rows[i] = row;
            Text name = GameText.Localize(GameStyle.Label(row.transform, "Difficulty", difficulty, GameStyle.BodySize - 2, GameStyle.mutedText));
            GameStyle.Put(name.rectTransform, 10, 0, 100, RivalRowHeight - 4);
            Text time = GameStyle.Label(row.transform, difficulty + " Lap", RivalLapTimes.NotMeasured, GameStyle.BodySize, GameStyle.text, TextAnchor.MiddleRight);
            GameStyle.Put(time.rectTransform, 100, 0, RivalsWidth - 16 - 110, RivalRowHeight - 4);
            rivals.times[i] = time;
        }
        rivals.note = GameStyle.Label(panel.transform, "Rival Lap Note", "", GameStyle.SmallSize - 3, GameStyle.mutedText);
        rivals.note.horizontalOverflow = HorizontalWrapMode.Wrap;
        rivals.note.alignment = TextAnchor.UpperLeft;
        // The note's place counts on three rows: 34 + 3 * 40 + 2 = 156, and with its height of 38
        // it ends at 194 in a panel of 196. A fourth difficulty would be drawn over it.
        GameStyle.Put(rivals.note.rectTransform, 16, 34 + 3 * RivalRowHeight + 2, RivalsWidth - 32, 38);
    }
}
