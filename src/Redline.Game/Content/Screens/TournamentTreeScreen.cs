using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Hud;
using Redline.Game.Tournaments;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The bracket screen of a race scene: the tournament's title, the quarter-finals, semi-finals and final as
/// columns of race slots joined by connectors, the prize with its trophy, and the way out (which asks first:
/// leaving forfeits the entry fee). Laid out in the 1280×720 reference; slots are centred so a slot in
/// close-up can move to the middle of the screen.
/// </summary>
public static class TournamentTreeScreen
{
    public const float SlotWidth = 260, SlotHeight = 116;
    static readonly float[] ColumnX = [170, 470, 770];
    static readonly float[] QuarterY = [212, 340, 468, 596];
    static readonly float[] SemiY = [276, 532];
    const float FinalY = 404, HeaderY = 126;

    public static TournamentTree Build(RaceUI hud, Transform root)
    {
        var holder = UiObjects.Create("Tournament Bracket", root);
        holder.Stretch();
        var tree = holder.gameObject.AddComponent<TournamentTree>();

        // Opaque: the race scene behind is only waiting for the bracket to pick its riders.
        var panel = GameStyle.Panel(holder.transform, "Bracket Panel", GameStyle.background, 0);
        panel.rectTransform.Stretch();
        tree.panel = panel.gameObject;
        // The layout keeps its 16:9 shape in the middle of a taller window; the background and the top stripe fill it.
        var stage = UiObjects.Create("Stage", panel.transform);
        GameStyle.Centre(stage, 0.5f, 0.5f, 1280, GameStyle.ReferenceHeight);
        var band = UiFactory.Panel(stage.transform, "Band", new Color(1f, 1f, 1f, 0.025f));
        band.raycastTarget = false;
        GameStyle.Put(band.rectTransform, 0, 108, 1280, 560);
        var stripe = UiFactory.Panel(panel.transform, "Stripe", GameStyle.accent);
        stripe.raycastTarget = false;
        GameStyle.Put(stripe.rectTransform, 0, 0, 1280, 4);

        var caption = GameText.Localize(GameStyle.Label(stage.transform, "Caption", "TOURNAMENT", GameStyle.SmallSize, GameStyle.accentLight));
        GameStyle.Put(caption.rectTransform, 48, 24, 400, 22);
        tree.titleText = GameStyle.Heading(stage.transform, "Title", "", 48, 46, 860, 34);

        var chart = UiObjects.Create("Chart", stage.transform);
        chart.Stretch();
        chart.gameObject.AddComponent<CanvasGroup>();
        var animator = chart.gameObject.AddComponent<UiAnimator>();
        animator.AddState(TournamentTree.ActiveState, new UiAnimationClip().Animate("", UiProperty.Alpha, (0f, 0.25f), (0.3f, 1f)));
        animator.AddState(TournamentTree.DeactiveState, new UiAnimationClip().Animate("", UiProperty.Alpha, (0f, 1f), (0.3f, 0.25f)));
        tree.chart = chart.gameObject;

        string[] rounds = ["QUARTER-FINALS", "SEMI-FINALS", "FINAL"];
        for (int c = 0; c < rounds.Length; c++)
        {
            var head = GameText.Localize(GameStyle.Label(chart.transform, rounds[c], rounds[c], GameStyle.SmallSize, GameStyle.mutedText, TextAnchor.MiddleCenter));
            GameStyle.Put(head.rectTransform, ColumnX[c] - SlotWidth / 2, HeaderY, SlotWidth, 24);
        }

        // Connectors first, so the slots draw over their ends.
        for (int k = 0; k < 4; k++) tree.links.Add(Link(chart, "Link " + k, ColumnX[0], QuarterY[k], SemiY[k / 2], k % 2 == 0));
        for (int k = 0; k < 2; k++) tree.links.Add(Link(chart, "Link " + (4 + k), ColumnX[1], SemiY[k], FinalY, k == 0));

        for (int k = 0; k < 4; k++) tree.quarterFinalRaceUiObjs.Add(Slot(chart, "Quarter-final " + (k + 1), ColumnX[0], QuarterY[k]));
        for (int k = 0; k < 2; k++) tree.semiFinalRaceUiObjs.Add(Slot(chart, "Semi-final " + (k + 1), ColumnX[1], SemiY[k]));
        tree.finalRaceUiObj = Slot(chart, "Final", ColumnX[2], FinalY);
        tree.raceUiObjs = [.. tree.quarterFinalRaceUiObjs, .. tree.semiFinalRaceUiObjs, tree.finalRaceUiObj];

        Prize(chart, tree);
        Leave(panel.transform, stage.transform, hud, tree);
        panel.gameObject.SetActive(false);
        return tree;
    }

    /// <summary>A race slot: two racer rows (avatar, name, win badge), the status line, and the outline the player's slots light.</summary>
    static GameObject Slot(RectTransform chart, string name, float x, float y)
    {
        var slot = UiObjects.Create(name, chart.transform);
        GameStyle.Centre(slot, 0.5f, 0.5f, SlotWidth, SlotHeight, x - 640, 360 - y);
        var frame = GameStyle.Panel(slot.transform, TournamentTree.FrameName, GameStyle.panelEdge, GameStyle.Radius + 2);
        frame.rectTransform.Stretch(-2, -2, -2, -2);
        frame.raycastTarget = false;
        var card = GameStyle.Panel(slot.transform, "Card", GameStyle.panelRaised);
        card.rectTransform.Stretch();
        card.raycastTarget = false;
        Row(slot.transform, 1, 8);
        var divider = UiFactory.Panel(slot.transform, "Divider", GameStyle.panelEdge);
        divider.raycastTarget = false;
        GameStyle.Put(divider.rectTransform, 10, 50, SlotWidth - 20, 1);
        Row(slot.transform, 2, 52);
        var status = GameStyle.Label(slot.transform, TournamentTree.RaceStateName, "", GameStyle.SmallSize - 2, GameStyle.gold, TextAnchor.MiddleCenter);
        GameStyle.Put(status.rectTransform, 8, 94, SlotWidth - 16, 18);
        return slot.gameObject;
    }

    static void Row(Transform slot, int racer, float top)
    {
        var disc = GameStyle.Panel(slot, "Racer_" + racer + "_Disc", GameStyle.control, 18);
        disc.raycastTarget = false;
        GameStyle.Put(disc.rectTransform, 10, top + 2, 36, 36);
        var question = GameStyle.Label(disc.transform, "Racer_" + racer + "_Unknown", "?", GameStyle.BodySize, GameStyle.mutedText, TextAnchor.MiddleCenter);
        question.rectTransform.Stretch();
        GarageScreen.Picture(slot, "Racer_" + racer + "_Avatar", 10, top + 2, 36, 36).color = new Color(1, 1, 1, 0);
        var label = GameStyle.Label(slot, "Racer_" + racer + "_Name", "?", GameStyle.BodySize - 1, GameStyle.mutedText);
        GameStyle.Put(label.rectTransform, 56, top, 140, 40);
        var badge = GameStyle.Panel(slot, "Racer_" + racer + "_WinBadge", GameStyle.gold, 6);
        badge.raycastTarget = false;
        GameStyle.Put(badge.rectTransform, SlotWidth - 62, top + 9, 50, 22);
        var win = GameText.Localize(GameStyle.Label(badge.transform, "Text", "WIN", GameStyle.SmallSize - 3, GameStyle.background, TextAnchor.MiddleCenter));
        win.rectTransform.Stretch();
        badge.gameObject.SetActive(false);
    }

    /// <summary>
    /// The connector from a slot's right edge to the next round: out to the gap, along to the next slot's height,
    /// and, for the upper feeder (the player's side), on into the next slot.
    /// </summary>
    static GameObject Link(RectTransform chart, string name, float columnX, float fromY, float toY, bool upper)
    {
        var link = UiObjects.Create(name, chart.transform);
        link.Stretch();
        const float thickness = 3;
        float right = columnX + SlotWidth / 2, middle = right + 20;
        Line(link, right, fromY - thickness / 2, middle - right + thickness / 2, thickness);
        Line(link, middle - thickness / 2, Math.Min(fromY, toY), thickness, Math.Abs(toY - fromY));
        if (upper) Line(link, middle, toY - thickness / 2, 20, thickness);
        return link.gameObject;
    }

    static void Line(RectTransform link, float x, float y, float width, float height)
    {
        var line = UiFactory.Panel(link.transform, "Line", GameStyle.controlLight);
        line.raycastTarget = false;
        GameStyle.Put(line.rectTransform, x, y, width, height);
    }

    /// <summary>The prize column: the trophy, the purse and the terms.</summary>
    static void Prize(RectTransform chart, TournamentTree tree)
    {
        var card = GameStyle.Panel(chart.transform, "Prize", GameStyle.panel, GameStyle.Radius + 4);
        card.raycastTarget = false;
        GameStyle.Put(card.rectTransform, 960, 150, 280, 400);
        var caption = GameText.Localize(GameStyle.Label(card.transform, "Caption", "CHAMPION'S PRIZE", GameStyle.SmallSize, GameStyle.mutedText, TextAnchor.MiddleCenter));
        GameStyle.Put(caption.rectTransform, 0, 18, 280, 22);
        var glow = GameStyle.Panel(card.transform, "Glow", new Color(1f, 0.8f, 0.22f, 0.08f), 90);
        glow.raycastTarget = false;
        GameStyle.Put(glow.rectTransform, 50, 52, 180, 180);
        tree.prizeTrophyImage = GarageScreen.Picture(card.transform, "Trophy", 60, 60, 160, 160);
        GarageScreen.Picture(card.transform, "Coin", 40, 252, 40, 40).texture = GarageIcons.coins;
        tree.prizeCoinsText = GameStyle.Label(card.transform, "Coins", "", 36, GameStyle.gold);
        tree.prizeCoinsText.shadowColor = GameStyle.shadow;
        GameStyle.Put(tree.prizeCoinsText.rectTransform, 88, 246, 180, 52);
        var terms = GameText.Localize(GameStyle.Label(card.transform, "Terms", "Eight riders. Three duels of two laps to the title.",
            GameStyle.SmallSize, GameStyle.mutedText, TextAnchor.MiddleCenter));
        GameStyle.Put(terms.rectTransform, 24, 312, 232, 64);
    }

    /// <summary>The way out, behind a question: leaving ends the tournament and the fee stays spent.</summary>
    static void Leave(Transform panel, Transform stage, RaceUI hud, TournamentTree tree)
    {
        var modal = panel.gameObject.AddComponent<ModalPanel>();
        var leave = GameStyle.Button(stage, "Leave", GameText.Tr("LEAVE TOURNAMENT"), size: GameStyle.BodySize);
        GameStyle.Put(leave.rectTransform, 960, 620, 280, GameStyle.ButtonHeight);

        var dim = GameStyle.Dimmer(panel, "Leave Question");
        var card = GameStyle.Panel(dim.transform, "Card", GameStyle.panelRaised, GameStyle.Radius + 4);
        GameStyle.Centre(card.rectTransform, 0.5f, 0.5f, 560, 250);
        GameStyle.Heading(card.transform, "Heading", GameText.Tr("LEAVE THE TOURNAMENT?"), GameStyle.Padding + 8, GameStyle.Padding, 500);
        var body = GameText.Localize(GameStyle.Label(card.transform, "Text", "You are out of the bracket and the entry fee is not returned.", GameStyle.BodySize, GameStyle.mutedText));
        GameStyle.Put(body.rectTransform, GameStyle.Padding + 8, 84, 500, 60);
        // Closing the question hands the keys back to the way out; the bracket itself stays a dialog.
        Action stay = () =>
        {
            dim.gameObject.SetActive(false);
            leave.Select();
        };
        var buttons = HudButtons.Row(card.rectTransform, 170, ("STAY", stay, true), ("LEAVE", () =>
        {
            stay();
            tree.CancelTournament();
            hud.Exit();
        }, false));
        // After the row's own focus keeper, so Escape or B on the question means stay.
        var question = card.gameObject.AddComponent<ModalPanel>();
        question.firstSelected = buttons[0];
        question.onBack.AddListener(() => stay());
        dim.gameObject.SetActive(false);

        leave.onClick.AddListener(() => dim.gameObject.SetActive(true));
        modal.onBack.AddListener(() => dim.gameObject.SetActive(true));
        modal.firstSelected = leave;
    }
}
