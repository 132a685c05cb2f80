using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Hud;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>Rows and columns of menu buttons, centred in their card, with the keyboard and pad focus on the first.</summary>
public static class HudButtons
{
    public const float Width = 210, Gap = 16;

    /// <summary>Buttons side by side, their tops <paramref name="y"/> below the card's top.</summary>
    public static Button[] Row(RectTransform card, float y, params (string caption, Action action, bool primary)[] buttons)
    {
        float left = (card.sizeDelta.x - buttons.Length * Width - (buttons.Length - 1) * Gap) / 2;
        return Make(card, buttons, k => (left + k * (Width + Gap), y, Width));
    }

    /// <summary>Wider buttons one under another, the first <paramref name="y"/> below the card's top.</summary>
    public static Button[] Column(RectTransform card, float y, params (string caption, Action action, bool primary)[] buttons)
    {
        const float width = Width + 60;
        float left = (card.sizeDelta.x - width) / 2;
        return Make(card, buttons, k => (left, y + k * (GameStyle.ButtonHeight + Gap), width));
    }

    static Button[] Make(RectTransform card, (string caption, Action action, bool primary)[] buttons, Func<int, (float x, float y, float width)> at)
    {
        var made = new Button[buttons.Length];
        for (int k = 0; k < buttons.Length; k++)
        {
            var (caption, action, primary) = buttons[k];
            var (x, y, width) = at(k);
            var button = GameStyle.Button(card.transform, caption, GameText.Tr(caption), primary);
            GameStyle.Put(button.rectTransform, x, y, width, GameStyle.ButtonHeight);
            button.onClick.AddListener(action);
            made[k] = button;
        }
        // The keys and the pad start on what the panel is for: its primary button, else the first.
        int focus = Math.Max(0, Array.FindIndex(buttons, b => b.primary));
        card.gameObject.AddComponent<HudPanelFocus>().first = made[focus];
        return made;
    }
}
