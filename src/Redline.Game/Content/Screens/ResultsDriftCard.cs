/*
 * Fills a DriftResults with the widgets it needs: three medal pictures on the left and four text
 * lines on the right. The medals are stacked on the same spot and all start hidden, so showing the
 * earned one is a single activation with no layout. The lines start empty and are written later
 * through the card's fields.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Hud;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>The drift result card: the medal earned, large, beside the points, time, best and longest drift.</summary>
public static class ResultsDriftCard
{
    const float Medal = 170;

    public static RectTransform Build(DriftResults card, RectTransform parent, float top, float height)
    {
        float width = parent.sizeDelta.x - 2 * GameStyle.Padding;
        var root = UiObjects.Create("Drift Results", parent.transform);
        GameStyle.Put(root, GameStyle.Padding, top, width, height);
        // Centres the disc and lifts it by 10: a height of 340 gives (340 - 170) / 2 - 10 = 75.
        float medalTop = (height - Medal) / 2 - 10;
        card.gold = MedalPicture(root, "Gold", GameStyle.gold, medalTop);
        card.silver = MedalPicture(root, "Silver", GameStyle.silver, medalTop);
        card.bronze = MedalPicture(root, "Bronze", GameStyle.bronze, medalTop);
        card.totalPoints = Line(root, "Total Points", 40, GameStyle.gold, 40);
        card.driftRaceTime = Line(root, "Drift Time", GameStyle.SubheadingSize + 3, GameStyle.text, 120);
        card.bestDrift = Line(root, "Best Drift", GameStyle.SubheadingSize + 3, GameStyle.text, 170);
        card.longestDrift = Line(root, "Longest Drift", GameStyle.SubheadingSize + 3, GameStyle.text, 220);
        return root;
    }

    /// <summary>A round medal with a ribbon tab and its name; the card shows the one earned.</summary>
    static Image MedalPicture(RectTransform root, string name, Color metal, float top)
    {
        // The ribbon is the parent of the whole medal, so switching it on or off takes the disc
        // and the caption with it. It is 110 wide and starts 30 above the disc.
        var ribbon = GameStyle.Panel(root.transform, name + " Medal", GameStyle.accent, 6);
        ribbon.raycastTarget = false;
        GameStyle.Put(ribbon.rectTransform, 110, top - 30, Medal - 60, 60);
        var disc = GameStyle.Panel(ribbon.transform, "Disc", metal, Medal / 2);
        disc.raycastTarget = false;
        // The offset undoes the ribbon's own, putting the disc at x 80 and at the requested top.
        // It spans 80 to 250, centred on the ribbon at 165, and the corner radius of half its size
        // makes it round.
        GameStyle.Put(disc.rectTransform, -30, 30, Medal, Medal);
        // The radius shrinks by the same 16 as the inset below: a side of 138 with a radius of 69
        // is still a circle.
        var inner = GameStyle.Panel(disc.transform, "Inner", Color.Lerp(metal, Color.white, 0.25f), Medal / 2 - 16);
        inner.raycastTarget = false;
        inner.rectTransform.Stretch(16, 16, 16, 16);
        var caption = GameStyle.Label(disc.transform, "Caption", GameText.Tr(name.ToUpperInvariant()), GameStyle.SubheadingSize, GameStyle.background, TextAnchor.MiddleCenter);
        caption.rectTransform.Stretch();
        ribbon.gameObject.SetActive(false);
        return ribbon;
    }

    static Text Line(RectTransform root, string name, int size, Color colour, float y)
    {
        var label = GameStyle.Label(root.transform, name, "", size, colour);
        label.shadowColor = GameStyle.shadow;
        // Starts at 400, clear of the medal's right edge at 250; the height follows the font size,
        // so 40 gives a box of 56.
        GameStyle.Put(label.rectTransform, 400, y, 520, size + 16);
        return label;
    }
}
