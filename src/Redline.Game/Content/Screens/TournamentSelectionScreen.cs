using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Garage;
using Redline.Game.Tournaments;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The tournament catalogue of the garage, shown in place of the track card when the player goes for a
/// tournament: one card per tournament (trophy, title, entry fee, prize, trophies won), the selected one
/// outlined, and the entry button that pays the fee and starts the bracket.
/// </summary>
public static class TournamentSelectionScreen
{
    const float CardWidth = 268, CardHeight = 344, CardTop = 182, Gap = 20, BottomTop = 530;

    /// <summary>The catalogue under the garage's track panel; the garage shows it in place of the track card for a tournament.</summary>
    public static TournamentSelection Build(Transform trackPanel, MenuManager menu)
    {
        var root = UiObjects.Create("Tournament Selection", trackPanel);
        root.Stretch();
        root.gameObject.SetActive(false);
        menu.tournamentControls = root.gameObject;
        var selection = root.gameObject.AddComponent<TournamentSelection>();

        // The cards come first, so the keys and the pad start on them.
        Button enter = null!;
        int count = TournamentCatalogue.Entries.Length;
        float left = (1280 - count * CardWidth - (count - 1) * Gap) / 2;
        selection.tournaments = new TournamentSelectionCard[count];
        for (int i = 0; i < count; i++)
        {
            int index = i;
            var card = Card(root.transform, i, left + i * (CardWidth + Gap));
            card.tournamentSelectBtn!.onClick.AddListener(() =>
            {
                selection.SelectTournamentAtIndex(index);
                menu.Refresh();
                enter.Select();
            });
            selection.tournaments[i] = card;
        }

        // The terms, the message line and the entry row keep to the bottom of the screen, as the garage's actions do.
        RectTransform bottom = UiObjects.Create("Entry Row", root.transform);
        GameStyle.PutBottom(bottom, 0, BottomTop, 1280, GameStyle.ReferenceHeight - BottomTop);
        var terms = GameText.Localize(GameStyle.Label(bottom.transform, "Terms", "Eight riders, knockout duels of two laps: win three in a row to lift the trophy.",
            GameStyle.SmallSize, GameStyle.mutedText, TextAnchor.MiddleCenter));
        GameStyle.Put(terms.rectTransform, 140, 542 - BottomTop, 1000, 26);
        selection.infoText = GameStyle.Label(bottom.transform, "Message", "", GameStyle.BodySize, GameStyle.danger, TextAnchor.MiddleCenter);
        selection.infoText.shadowColor = GameStyle.shadow;
        GameStyle.Put(selection.infoText.rectTransform, 240, 574 - BottomTop, 800, 32);

        enter = GameStyle.Button(bottom.transform, "Enter", GameText.Tr("ENTER"), primary: true);
        GameStyle.Put(enter.rectTransform, 1280 - 32 - 280, 634 - BottomTop, 280, 56);
        enter.onClick.AddListener(menu.PlayTournamentRace);
        menu.tournamentFeeText = GarageScreen.Field(bottom.transform, "ENTRY FEE", 1280 - 32 - 280 - 200, 630 - BottomTop, 180);
        menu.tournamentFeeText.color = GameStyle.gold;
        return selection;
    }

    static TournamentSelectionCard Card(Transform parent, int tier, float x)
    {
        var frame = GameStyle.Panel(parent, "Card " + (tier + 1) + " Frame", GameStyle.panelEdge, GameStyle.Radius + 3);
        frame.raycastTarget = false;
        GameStyle.Put(frame.rectTransform, x - 3, CardTop - 3, CardWidth + 6, CardHeight + 6);
        var card = GameStyle.Panel(parent, "Card " + (tier + 1), GameStyle.panelRaised);
        GameStyle.Put(card.rectTransform, x, CardTop, CardWidth, CardHeight);
        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = card;

        var glow = GameStyle.Panel(card.transform, "Glow", new Color(1f, 0.8f, 0.22f, 0.06f), 64);
        glow.raycastTarget = false;
        GameStyle.Put(glow.rectTransform, CardWidth / 2 - 64, 14, 128, 128);
        var trophy = GarageScreen.Picture(card.transform, "Trophy", CardWidth / 2 - 60, 18, 120, 120);
        var title = GameStyle.Label(card.transform, "Title", "", GameStyle.SubheadingSize, GameStyle.text, TextAnchor.MiddleCenter);
        title.shadowColor = GameStyle.shadow;
        GameStyle.Put(title.rectTransform, 14, 146, CardWidth - 28, 60);
        var divider = UiFactory.Panel(card.transform, "Divider", GameStyle.panelEdge);
        divider.raycastTarget = false;
        GameStyle.Put(divider.rectTransform, 20, 214, CardWidth - 40, 1);
        var fee = Amount(card.transform, "ENTRY FEE", 20, GameStyle.text);
        var prize = Amount(card.transform, "PRIZE", CardWidth / 2 + 6, GameStyle.gold);
        var won = GameStyle.Label(card.transform, "Won", "", GameStyle.SmallSize, GameStyle.mutedText, TextAnchor.MiddleCenter);
        GameStyle.Put(won.rectTransform, 14, 296, CardWidth - 28, 30);
        return new TournamentSelectionCard
        {
            title = title,
            tournamentSelectBtn = button,
            entryFeeText = fee,
            rewardText = prize,
            prizeTrophy = trophy,
            selectedFrame = frame,
            trophiesWonText = won,
        };
    }

    /// <summary>A caption over a coin and a plain number.</summary>
    static Text Amount(Transform card, string caption, float x, Color colour)
    {
        var label = GameText.Localize(GameStyle.Label(card, caption, caption, GameStyle.SmallSize - 2, GameStyle.mutedText));
        GameStyle.Put(label.rectTransform, x, 226, 120, 20);
        GarageScreen.Picture(card, caption + " Coin", x, 252, 24, 24).texture = GarageIcons.coins;
        var value = GameStyle.Label(card, caption + " Value", "", GameStyle.SubheadingSize, colour);
        GameStyle.Put(value.rectTransform, x + 30, 246, 100, 36);
        return value;
    }
}
