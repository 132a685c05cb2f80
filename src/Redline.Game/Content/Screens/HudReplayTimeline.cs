using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Hud;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The replay viewer's control bar along the bottom of the replay panel: where the replay is and at what
/// speed, whom the cameras follow, the timeline with the race's progress under its handle, the buttons, and
/// a line of the keys. The HUD's progress bar is the timeline's fill.
/// </summary>
public static class HudReplayTimeline
{
    public const float Width = 1120, Height = 176;
    const float Edge = 24, ButtonWidth = 112, ButtonGap = 10, ButtonHeight = 44;
    public const string KeysHint = "Space pause    Left/Right scrub (Shift faster)    Up/Down racer    Tab camera    Esc results";

    public static ReplayTimeline Build(RaceUI hud, RectTransform panel)
    {
        var card = GameStyle.Panel(panel.transform, "Replay Controls");
        card.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(Width, Height));
        var controls = card.gameObject.AddComponent<ReplayTimeline>();

        controls.timeText = Readout(card, "Time", TextAnchor.MiddleLeft, GameStyle.text);
        controls.speedText = Readout(card, "Speed", TextAnchor.MiddleCenter, GameStyle.accentLight);
        controls.racerText = Readout(card, "Following", TextAnchor.MiddleRight, GameStyle.mutedText);

        controls.timeline = Timeline(hud, card);
        ButtonRow(card, controls);
        var keys = GameStyle.Label(card.transform, "Keys", GameText.Tr(KeysHint), GameStyle.SmallSize, GameStyle.mutedText, TextAnchor.MiddleCenter);
        keys.raycastTarget = false;
        GameStyle.Put(keys.rectTransform, Edge, 146, Width - 2 * Edge, 24);
        return controls;
    }

    static Text Readout(Image card, string name, TextAnchor alignment, Color colour)
    {
        var label = GameStyle.Label(card.transform, name, "", GameStyle.BodySize, colour, alignment);
        label.shadowColor = GameStyle.shadow;
        label.raycastTarget = false;
        GameStyle.Put(label.rectTransform, Edge, 10, Width - 2 * Edge, 30);
        return label;
    }

    // The slider only carries the handle; the race's progress fills the track under it.
    static Slider Timeline(RaceUI hud, Image card)
    {
        var slider = UiFactory.Slider(card.transform, "Timeline", GameStyle.theme);
        GameStyle.Put(slider.rectTransform, Edge, 46, Width - 2 * Edge, 36);
        slider.wholeNumbers = true;
        slider.navigation = new Navigation { mode = NavigationMode.None };
        if (slider.fillRect?.GetComponent<Image>() is { } fill)
        {
            fill.type = ImageType.Filled;
            fill.fillMethod = FillMethod.Horizontal;
            fill.fillAmount = 0;
            fill.rectTransform.Stretch();
            hud.progressBar = fill;
        }
        slider.fillRect = null;
        return slider;
    }

    static void ButtonRow(Image card, ReplayTimeline controls)
    {
        (string caption, Action action, bool primary)[] buttons =
        [
            ("REWIND", controls.Rewind, false),
            ("PAUSE", controls.TogglePause, false),
            ("1x", () => controls.Speed(1), false),
            ("2x", () => controls.Speed(2), false),
            ("4x", () => controls.Speed(4), false),
            ("< RACER", controls.PreviousRacer, false),
            ("RACER >", controls.NextRacer, false),
            ("CAMERA", controls.SwitchCamera, false),
            ("RESULTS", controls.Exit, true),
        ];
        float left = (Width - buttons.Length * ButtonWidth - (buttons.Length - 1) * ButtonGap) / 2;
        for (int k = 0; k < buttons.Length; k++)
        {
            var (caption, action, primary) = buttons[k];
            var button = GameStyle.Button(card.transform, caption, GameText.Tr(caption), primary, GameStyle.SmallSize + 2);
            GameStyle.Put(button.rectTransform, left + k * (ButtonWidth + ButtonGap), 92, ButtonWidth, ButtonHeight);
            // Keys and pad work the replay directly; a clicked button must not also take them.
            button.navigation = new Navigation { mode = NavigationMode.None };
            button.onClick.AddListener(action);
            if (action == (Action)controls.TogglePause) controls.pauseCaption = button.GetComponentInChildren<Text>(true);
        }
    }
}
