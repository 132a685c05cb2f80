/*
 * Builds the display and readability screens that open over the settings, and the parts they
 * share. Each screen starts with SettingsCard, which returns a hidden panel and its card, then
 * adds one ChoiceRow per setting and a closing Note. A row holds no value itself: it calls a
 * function to show the setting and another to step it, and for most rows these share local
 * variables captured when the screen is built. Each step is passed to the settings classes at
 * once, so DONE only hides the panel.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

public static partial class GarageScreen
{
    /// <summary>Frame pacing and the window: the frame-rate cap, vsync, window or full screen, and the window size.</summary>
    static GameObject DisplayPanel()
    {
        var (panel, c) = SettingsCard("Display", "DISPLAY");
        // A cap that was never stored is looked up as 0. The index lives on in both functions of
        // the row, so the stored cap is read just once, when the screen is built.
        int cap = Array.IndexOf(DisplaySettings.frameRateCaps, DisplaySettings.storedFrameRateCap ?? 0);
        ChoiceRow(c, "FRAME-RATE CAP", 0, () => DisplaySettings.CapName(DisplaySettings.frameRateCaps[cap]) + (DisplaySettings.frameRateCaps[cap] > 0 ? " fps" : ""), step =>
        {
            cap = Wrap(cap + step, DisplaySettings.frameRateCaps.Length);
            DisplaySettings.SetFrameRateCap(DisplaySettings.frameRateCaps[cap]);
        });
        bool vSync = DisplaySettings.vSync;
        // With two values either arrow means the other one, so the direction is ignored; the flag
        // is flipped and passed on in one expression.
        ChoiceRow(c, "VSYNC", 1, () => vSync ? "On" : "Off", _ => DisplaySettings.SetVSync(vSync = !vSync));
        bool full = DisplaySettings.fullScreen;
        // -1 means the current size has not been looked up yet. Size falls back to the current
        // resolution when the screen lists none, and otherwise clamps the index into the list.
        int size = -1;
        Resolution Size() => Screen.resolutions.Count == 0 ? DisplaySettings.resolution : Screen.resolutions[Math.Clamp(size, 0, Screen.resolutions.Count - 1)];
        void Apply() => DisplaySettings.SetWindow(full, Size());
        ChoiceRow(c, "WINDOW MODE", 2, () => full ? "Full screen" : "Window", _ =>
        {
            full = !full;
            Apply();
        });
        ChoiceRow(c, "WINDOW SIZE", 3, () =>
        {
            // ChoiceRow shows its value while being built, so the lookup happens then, before any
            // press. A current size that is not in the list gives -1, raised to 0, and the row
            // shows the first entry.
            if (size < 0) size = Math.Max(0, Screen.resolutions.ToList().IndexOf(DisplaySettings.resolution));
            return Size().ToString();
        }, step =>
        {
            // The count is at least 1, because Wrap would divide by zero on an empty list.
            size = Wrap(size + step, Math.Max(1, Screen.resolutions.Count));
            Apply();
        });
        Note(c, "The cap and vsync apply at once; F3 in a race shows the frame times.", 4);
        return panel;
    }

    /// <summary>Readable for everyone: the colour-blind-safe palette, the text size and subtitles for sounded cues.</summary>
    static GameObject ReadabilityPanel()
    {
        var (panel, c) = SettingsCard("Readability", "READABILITY");
        ChoiceRow(c, "COLOURS", 0, () => AccessibilitySettings.colourBlind ? "Colour-blind safe" : "Standard",
            _ => AccessibilitySettings.colourBlind = !AccessibilitySettings.colourBlind);
        int scale = Array.IndexOf(AccessibilitySettings.textScales, AccessibilitySettings.textScalePercent);
        ChoiceRow(c, "TEXT SIZE", 1, () => AccessibilitySettings.textScales[scale] + " %", step =>
        {
            scale = Wrap(scale + step, AccessibilitySettings.textScales.Length);
            AccessibilitySettings.textScalePercent = AccessibilitySettings.textScales[scale];
        });
        ChoiceRow(c, "SUBTITLES", 2, () => AccessibilitySettings.subtitles ? "On" : "Off",
            _ => AccessibilitySettings.subtitles = !AccessibilitySettings.subtitles);
        Note(c, "Colours change from the next screen on; every colour that means something also has a sign, a word or a shape.", 3);
        return panel;
    }

    /// <summary>
    /// In C# the remainder of a negative number is negative, hence the second step: Wrap(-1, 5)
    /// gives -1 + 5 = 4, the last entry, and Wrap(5, 5) gives 0. The count must be above zero.
    /// </summary>
    static int Wrap(int value, int count) => ((value % count) + count) % count;

    /// <summary>A dimmed overlay with a card, its title and a DONE button that closes it.</summary>
    static (GameObject panel, Transform card) SettingsCard(string name, string title)
    {
        GameObject panel = Panel(OverSettings(name).transform, name + " Panel");
        GameStyle.Dimmer(panel.transform, "Dim");
        Image card = GameStyle.Panel(panel.transform, name + " Card", GameStyle.panelRaised);
        GameStyle.Put(card.rectTransform, 290, 110, 700, 500);
        GameStyle.Heading(card.transform, "Heading", GameText.Tr(title), 32, 18, 400);
        Button done = GameStyle.Button(card.transform, "Done", GameText.Tr("DONE"), primary: true, size: GameStyle.BodySize);
        GameStyle.Put(done.rectTransform, 700 - 32 - 240, 500 - 32 - 52, 240, 52);
        done.onClick.AddListener(() => panel.SetActive(false));
        panel.AddComponent<ModalPanel>();
        panel.SetActive(false);
        return (panel, card.transform);
    }

    /// <summary>A setting's caption with its value between ◀ and ▶; each press steps it and shows the new value.</summary>
    static void ChoiceRow(Transform card, string caption, int row, Func<string> show, Action<int> step)
    {
        // Declared before the call because the press handler captures the variable that Stepper's
        // result is assigned to. The handler must therefore not run until Stepper has returned.
        Text? value = null;
        value = Stepper(card, caption, 32, 80 + row * 68, 636, direction =>
        {
            step(direction);
            value!.text = show();
        });
        value.text = show();
    }

    static void Note(Transform card, string text, int row)
    {
        Text note = GameStyle.Label(card, "Note", GameText.Tr(text), GameStyle.SmallSize - 1, GameStyle.mutedText);
        note.horizontalOverflow = HorizontalWrapMode.Wrap;
        // Notes share the rows' pitch of 68. On row 4 a note covers 362 to 410, just above DONE at
        // 416; on row 5 it would overlap the button.
        GameStyle.Put(note.rectTransform, 32, 90 + row * 68, 636, 48);
    }
}
