using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Hud;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>The three start lamps (each a dark glass whose first child is its lit bulb) and the popping countdown number.</summary>
public static class HudCountdown
{
    const float Lamp = 58, Gap = 14;

    public static void Build(RaceUI hud, RectTransform panel)
    {
        var ui = hud.racingUI;
        ui.redLight = LampAt(panel, "Red Light", -1, GameStyle.danger);
        ui.yellowLight = LampAt(panel, "Yellow Light", 0, GameStyle.gold);
        ui.greenLight = LampAt(panel, "Green Light", 1, GameStyle.success);

        var countdown = HudRacePanel.Centred(panel, "Countdown", 170, GameStyle.text, 0.5f, 0.6f, 600, 220);
        countdown.shadowColor = new Color(0, 0, 0, 0.7f);
        countdown.shadowOffset = new Vector2(4, -4);
        var pop = countdown.gameObject.AddComponent<TweenAnimation>();
        pop.property = UiProperty.Scale;
        (pop.from, pop.to, pop.duration, pop.ease) = (1.7f, 1f, 0.4f, Ease.OutBack);
        ui.countdown = countdown;
    }

    /// <summary>A lamp <paramref name="slot"/> places left (−1), centre (0) or right (1) of the top middle; hidden until the countdown.</summary>
    static GameObject LampAt(RectTransform panel, string name, int slot, Color lit)
    {
        var glass = GameStyle.Panel(panel.transform, name, GameStyle.lampOff, Lamp / 2);
        glass.raycastTarget = false;
        glass.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(slot * (Lamp + Gap), -28), new Vector2(Lamp, Lamp));
        var bulb = GameStyle.Panel(glass.transform, "Bulb", lit, Lamp / 2 - 5);
        bulb.raycastTarget = false;
        bulb.rectTransform.Stretch(5, 5, 5, 5);
        bulb.gameObject.SetActive(false);
        glass.gameObject.SetActive(false);
        return glass.gameObject;
    }
}
