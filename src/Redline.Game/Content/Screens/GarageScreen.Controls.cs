/*
 * Builds the panel for key bindings and steering on a canvas above the settings, and gives its
 * labels and bars to a ControlsMenu that keeps them up to date. ControlsPanel lays out one row per
 * race action with three binding buttons, then SteeringTuningControls fills the right-hand column.
 * Input goes the other way: buttons and steppers call the menu's methods. The panel is returned
 * hidden.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Controls;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

public static partial class GarageScreen
{
    /// <summary>
    /// The prompt line starts at 548, so (548 - 92) / 30 leaves room for 15 rows; more need a
    /// smaller height or a lower prompt.
    /// </summary>
    const float ControlRowTop = 92, ControlRowHeight = 30;

    /// <summary>
    /// The controls screen over the settings: every race action with its key, alternate key and pad control, the
    /// steering tuning of each device with its live preview, and a reset to the defaults.
    /// </summary>
    static GameObject ControlsPanel()
    {
        GameObject panel = Panel(OverSettings("Controls").transform, "Controls Panel");
        GameStyle.Dimmer(panel.transform, "Dim");
        Image card = GameStyle.Panel(panel.transform, "Controls Card", GameStyle.panelRaised);
        GameStyle.Put(card.rectTransform, 40, 24, 1200, 672);
        Transform c = card.transform;
        var menu = panel.AddComponent<ControlsMenu>();
        // Keys and the pad stay in the screen while it is up; Escape closes it (or cancels a binding being made).
        var modal = panel.AddComponent<ModalPanel>();
        GameStyle.Heading(c, "Heading", GameText.Tr("CONTROLS"), 32, 18, 400);
        string[] columns = ["ACTION", "KEY", "ALTERNATE KEY", "PAD"];
        // Entry 0 is the action's name; the three binding buttons use entries 1 to 3.
        float[] columnX = [32, 250, 440, 630];
        for (int k = 0; k < columns.Length; k++) Caption(c, columns[k], columnX[k], 66);
        foreach (RaceAction action in ControlBindings.actions)
        {
            // The row comes from the action's enum value, not its place in the list: value 4 sits
            // at 92 + 4 * 30 = 212. A gap in the values leaves an empty row, and a repeated one
            // overlaps.
            float y = ControlRowTop + (int)action * ControlRowHeight;
            var row = new ControlsMenu.Row { action = action };
            row.name = GameStyle.Label(c, ControlsMenu.Name(action), ControlsMenu.Name(action), GameStyle.SmallSize, GameStyle.text);
            GameStyle.Put(row.name.rectTransform, 32, y, 210, ControlRowHeight - 2);
            for (int s = 0; s < 3; s++)
            {
                // The slot values 0, 1 and 2 must keep the order of the column titles. The local
                // copy also matters to the listener below: capturing s itself would give every
                // button the loop's final value, 3.
                var slot = (BindingSlot)s;
                Button button = GameStyle.Button(c, $"{action} {slot}", "", size: GameStyle.SmallSize - 1);
                // The pad column is wider and ends at 630 + 200 = 830, short of the steering
                // column at 880.
                GameStyle.Put(button.rectTransform, columnX[s + 1], y, s == 2 ? 200 : 180, ControlRowHeight - 3);
                // The row keeps the button's label, empty for now, for the menu to write the
                // binding into.
                row.slots[s] = button.GetComponentInChildren<Text>(true)!;
                // Focus starts on the key button of the action with value 0.
                if (action == 0 && s == 0) modal.firstSelected = button;
                button.onClick.AddListener(() => menu.BeginCapture(action, slot));
            }
            menu.rows.Add(row);
        }
        menu.promptText = GameStyle.Label(c, "Prompt", "", GameStyle.BodySize - 2, GameStyle.notice);
        GameStyle.Put(menu.promptText.rectTransform, 32, 548, 800, 28);
        menu.conflictsText = GameStyle.Label(c, "Conflicts", "", GameStyle.SmallSize - 1, GameStyle.danger);
        menu.conflictsText.horizontalOverflow = HorizontalWrapMode.Wrap;
        GameStyle.Put(menu.conflictsText.rectTransform, 32, 578, 800, 44);

        SteeringTuningControls(c, menu);
        Button reset = GameStyle.Button(c, "Reset", GameText.Tr("RESET TO DEFAULTS"), size: GameStyle.BodySize);
        GameStyle.Put(reset.rectTransform, 880, 548, 288, 48);
        reset.onClick.AddListener(menu.ResetToDefaults);
        Button done = GameStyle.Button(c, "Done", GameText.Tr("DONE"), primary: true, size: GameStyle.BodySize);
        GameStyle.Put(done.rectTransform, 880, 604, 288, 48);
        // Only hides the panel; no change is undone or confirmed here.
        done.onClick.AddListener(() => panel.SetActive(false));
        panel.SetActive(false);
        return panel;
    }

    static void SteeringTuningControls(Transform c, ControlsMenu menu)
    {
        // This column ends at 880 + 288 = 1168, leaving the same margin of 32 as on the card's
        // left side.
        const float x = 880, width = 288;
        Caption(c, "STEERING", x, 66);
        // Each stepper calls a menu method when stepped and returns the text the menu writes the
        // value to.
        menu.deviceText = Stepper(c, "DEVICE", x, 92, width, menu.StepDevice);
        menu.sensitivityText = Stepper(c, "SENSITIVITY", x, 152, width, menu.StepSensitivity);
        menu.deadZoneText = Stepper(c, "DEAD ZONE", x, 212, width, menu.StepDeadZone);
        menu.curveText = Stepper(c, "RESPONSE CURVE", x, 272, width, menu.StepCurve);

        Caption(c, "LIVE PREVIEW", x, 344);
        Image track = GameStyle.Panel(c, "Preview", GameStyle.control, 6);
        track.raycastTarget = false;
        GameStyle.Put(track.rectTransform, x, 370, width, 64);
        // The room for a bar on either side of the centre: 288 / 2 - 8 = 136, which stops it 8
        // units short of the track's edge.
        menu.previewHalfWidth = width / 2 - 8;
        menu.readingBar = PreviewBar(track.transform, "Reading", GameStyle.mutedText, 12);
        menu.steerBar = PreviewBar(track.transform, "Steer", GameStyle.accentLight, 36);
        // Added after the two bars, so the centre line is drawn over them.
        Image centre = UiFactory.Panel(track.transform, "Centre", GameStyle.text);
        centre.raycastTarget = false;
        centre.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(2, 56));
        menu.previewText = GameStyle.Label(c, "Preview Values", "", GameStyle.SmallSize - 1, GameStyle.mutedText, TextAnchor.MiddleCenter);
        GameStyle.Put(menu.previewText.rectTransform, x, 440, width, 24);
        Text hint = GameStyle.Label(c, "Preview Hint", GameText.Tr("Steer to see the reading (grey) and the steer it gives."), GameStyle.SmallSize - 2, GameStyle.mutedText);
        hint.horizontalOverflow = HorizontalWrapMode.Wrap;
        GameStyle.Put(hint.rectTransform, x, 468, width, 44);
    }

    /// <summary>A canvas of its own over the garage's (its top bar included) and under the dialogs.</summary>
    static Canvas OverSettings(string name) => GameStyle.Canvas(name + " Screen", (CanvasOrder + DialogOrder) / 2);

    /// <summary>A bar from the preview's centre line; the menu sets its length and side.</summary>
    static RectTransform PreviewBar(Transform track, string name, Color colour, float top)
    {
        Image bar = UiFactory.Panel(track, name, colour, 3);
        bar.raycastTarget = false;
        var rect = bar.rectTransform;
        // Anchored at the track's top centre with the pivot on its own left edge, so added width
        // grows to the right from the centre line.
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1);
        rect.pivot = new Vector2(0, 1);
        // A top of 12 puts the bar 8 units below the track's top and 36 puts it at 32; at 16 high,
        // the two do not touch.
        rect.anchoredPosition = new Vector2(0, -top + 4);
        // Zero width keeps the bar invisible until the menu gives it a length.
        rect.sizeDelta = new Vector2(0, 16);
        return rect;
    }
}
