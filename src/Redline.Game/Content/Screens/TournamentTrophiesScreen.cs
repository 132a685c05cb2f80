/*
 * Builds the card, caption and one row of picture, title and win count per catalogue entry, then
 * hands the row widgets to a shelf component on the card. Titles and win counts start empty; Build
 * only lays them out and returns the shelf that holds them.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Tournaments;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>The trophy shelf on the garage's main panel, to the right of the turntable: one place per tournament.</summary>
public static class TournamentTrophiesScreen
{
    const float Left = 1008, Top = 176, Width = 240, Row = 84;

    public static TournamentTrophyShelf Build(Transform mainPanel)
    {
        int count = TournamentCatalogue.Entries.Length;
        var card = GameStyle.Panel(mainPanel, "Trophies", GameStyle.panel);
        card.raycastTarget = false;
        // The height is 44 above the first row plus 12 below the last: three entries give 56 + 3 *
        // 84 = 308, with rows starting at 44, 128 and 212.
        GameStyle.Put(card.rectTransform, Left, Top, Width, 56 + count * Row);
        var caption = GameText.Localize(GameStyle.Label(card.transform, "Caption", "TROPHIES", GameStyle.SmallSize - 1, GameStyle.mutedText));
        GameStyle.Put(caption.rectTransform, 16, 12, 200, 22);
        var shelf = card.gameObject.AddComponent<TournamentTrophyShelf>();
        for (int i = 0; i < count; i++)
        {
            float y = 44 + i * Row;
            var trophy = GarageScreen.Picture(card.transform, "Trophy " + (i + 1), 12, y, 72, 72);
            var title = GameStyle.Label(card.transform, "Title " + (i + 1), "", GameStyle.SmallSize, GameStyle.text);
            GameStyle.Put(title.rectTransform, 92, y + 4, 136, 38);
            var wins = GameStyle.Label(card.transform, "Wins " + (i + 1), "", GameStyle.SubheadingSize - 2, GameStyle.gold);
            GameStyle.Put(wins.rectTransform, 92, y + 42, 136, 28);
            // Added in catalogue order, so a place's index matches its tournament's index in
            // Entries.
            shelf.places.Add(new TournamentTrophyShelf.Place { trophy = trophy, title = title, wins = wins });
        }
        return shelf;
    }
}
