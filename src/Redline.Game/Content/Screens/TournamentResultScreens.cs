using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Hud;
using Redline.Game.Tournaments;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The two results of a tournament race: the duel's outcome after a race (the bracket or the garage follow by
/// themselves), and the tournament's prize screen, a card beside the trophy cutscene with the way home.
/// </summary>
public static class TournamentResultScreens
{
    const float RaceWidth = 760, RaceHeight = 420;

    /// <summary>The after-race panel: both racers face to face with who won.</summary>
    public static GameObject RaceComplete(Transform root)
    {
        var (panel, card) = HudMenuCard.Build(root, "Tournament Race Complete Panel", "", RaceWidth, RaceHeight);
        var screen = panel.AddComponent<TournamentCompleteScreen>();
        screen.isRaceCompleteScreen = true;
        screen.roundText = GameStyle.Heading(card.transform, "Round", "", GameStyle.Padding + 8, GameStyle.Padding, 500);
        (screen.racer1_avatar, screen.racer1_racerName, screen.racer1_winStatus) = Duelist(card, "Racer 1", 190);
        (screen.racer2_avatar, screen.racer2_racerName, screen.racer2_winStatus) = Duelist(card, "Racer 2", RaceWidth - 190);
        var versus = GameStyle.Label(card.transform, "Versus", "VS", 34, GameStyle.accent, TextAnchor.MiddleCenter);
        GameStyle.Put(versus.rectTransform, RaceWidth / 2 - 50, 150, 100, 60);
        screen.nextStepText = GameStyle.Label(card.transform, "Next", "", GameStyle.BodySize, GameStyle.mutedText, TextAnchor.MiddleCenter);
        GameStyle.Put(screen.nextStepText.rectTransform, 40, 350, RaceWidth - 80, 40);
        return panel;
    }

    static (RawImage avatar, Text name, Text status) Duelist(RectTransform card, string name, float centre)
    {
        var disc = GameStyle.Panel(card.transform, name + " Disc", GameStyle.control, 64);
        disc.raycastTarget = false;
        GameStyle.Put(disc.rectTransform, centre - 64, 92, 128, 128);
        var avatar = GarageScreen.Picture(card.transform, name + " Avatar", centre - 60, 96, 120, 120);
        var label = GameStyle.Label(card.transform, name + " Name", "", 26, GameStyle.text, TextAnchor.MiddleCenter);
        GameStyle.Put(label.rectTransform, centre - 160, 232, 320, 40);
        var status = GameStyle.Label(card.transform, name + " Status", "", GameStyle.SubheadingSize, GameStyle.gold, TextAnchor.MiddleCenter);
        GameStyle.Put(status.rectTransform, centre - 160, 276, 320, 34);
        return (avatar, label, status);
    }

    /// <summary>
    /// The prize screen: a card at the left with the trophy, the final's two riders and their purses and the
    /// remark typed in, and the way home; the right of the screen is left to the trophy cutscene.
    /// </summary>
    public static GameObject TournamentComplete(Transform root, RaceUI hud, TournamentTree tree)
    {
        var panel = UiObjects.Create("Tournament Complete Panel", root);
        panel.Stretch();
        var shade = GameStyle.Panel(panel.transform, "Shade", new Color(0.02f, 0.025f, 0.035f, 0.55f), 0);
        // The shade runs the window's full height and the card stays in its middle, whatever the window's shape.
        shade.rectTransform.anchorMin = Vector2.zero;
        shade.rectTransform.anchorMax = new Vector2(0, 1);
        shade.rectTransform.pivot = new Vector2(0, 0.5f);
        shade.rectTransform.anchoredPosition = Vector2.zero;
        shade.rectTransform.sizeDelta = new Vector2(660, 0);
        var card = GameStyle.Panel(panel.transform, "Card", GameStyle.panel, GameStyle.Radius + 4);
        // Anchored at the left edge, pivot there too: the offset is the card's left margin.
        GameStyle.Centre(card.rectTransform, 0, 0.5f, 580, 608, 48, 0);
        var screen = panel.gameObject.AddComponent<TournamentCompleteScreen>();

        var caption = GameText.Localize(GameStyle.Label(card.transform, "Caption", "TOURNAMENT COMPLETE", GameStyle.SmallSize, GameStyle.accentLight));
        GameStyle.Put(caption.rectTransform, 28, 24, 360, 22);
        screen.roundText = GameStyle.Heading(card.transform, "Title", "", 28, 48, 360, 30);
        screen.roundText.horizontalOverflow = HorizontalWrapMode.Wrap;
        var glow = GameStyle.Panel(card.transform, "Glow", new Color(1f, 0.8f, 0.22f, 0.1f), 70);
        glow.raycastTarget = false;
        GameStyle.Put(glow.rectTransform, 412, 18, 140, 140);
        screen.winTrophy = GarageScreen.Picture(card.transform, "Trophy", 417, 23, 130, 130);

        (screen.racer1_avatar, screen.racer1_racerName, screen.racer1_winStatus, screen.racer1_prizeText) = Finalist(card.rectTransform, "Racer 1", 176);
        (screen.racer2_avatar, screen.racer2_racerName, screen.racer2_winStatus, screen.racer2_prizeText) = Finalist(card.rectTransform, "Racer 2", 290);
        screen.winRemarks = GameStyle.Label(card.transform, "Remarks", "", 28, GameStyle.gold, TextAnchor.MiddleCenter);
        screen.winRemarks.shadowColor = GameStyle.shadow;
        GameStyle.Put(screen.winRemarks.rectTransform, 20, 420, 540, 50);

        HudButtons.Row(card.rectTransform, 520, ("GARAGE", () =>
        {
            tree.destoryTournamentInstance();
            hud.Exit();
        }, true));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    static (RawImage avatar, Text name, Text status, Text prize) Finalist(RectTransform card, string name, float top)
    {
        var row = GameStyle.Panel(card.transform, name, GameStyle.panelRaised);
        row.raycastTarget = false;
        GameStyle.Put(row.rectTransform, 20, top, 540, 100);
        var disc = GameStyle.Panel(row.transform, "Disc", GameStyle.control, 38);
        disc.raycastTarget = false;
        GameStyle.Put(disc.rectTransform, 14, 12, 76, 76);
        var avatar = GarageScreen.Picture(row.transform, "Avatar", 16, 14, 72, 72);
        var label = GameStyle.Label(row.transform, "Name", "", 24, GameStyle.text);
        GameStyle.Put(label.rectTransform, 106, 14, 250, 36);
        var status = GameStyle.Label(row.transform, "Status", "", GameStyle.BodySize, GameStyle.gold);
        GameStyle.Put(status.rectTransform, 106, 52, 250, 30);
        var coin = GarageScreen.Picture(row.transform, "Coin", 370, 32, 36, 36);
        coin.texture = GarageIcons.coins;
        var prize = GameStyle.Label(row.transform, "Prize", "", 28, GameStyle.gold, TextAnchor.MiddleRight);
        GameStyle.Put(prize.rectTransform, 400, 26, 124, 48);
        return (avatar, label, status, prize);
    }
}
