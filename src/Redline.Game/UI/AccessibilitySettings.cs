using Redline.Engine.Platform;
using Redline.Engine.UI;

namespace Redline.Game.UI;

/// <summary>
/// The player's readability choices, kept in the preferences: the colour-blind-safe palette, the text scale
/// (100 %, 125 %, 150 %) and subtitles for the race's sounded cues. Screens built after a change take it; the
/// stored choices apply the first time a screen asks for a colour.
/// </summary>
public static class AccessibilitySettings
{
    public const string ColourBlindKey = "ColourBlindPalette";
    public const string TextScaleKey = "TextScale";
    public const string SubtitlesKey = "Subtitles";
    public static readonly int[] textScales = [100, 125, 150];

    public static bool colourBlind
    {
        get => PlayerPrefs.GetString(ColourBlindKey) == "True";
        set
        {
            PlayerPrefs.SetString(ColourBlindKey, value ? "True" : "False");
            Apply();
        }
    }

    /// <summary>Percent; a stored value that is not one of the offered scales reads as the nearest below it.</summary>
    public static int textScalePercent
    {
        get
        {
            int stored = PlayerPrefs.GetInt(TextScaleKey, 100);
            return textScales.LastOrDefault(s => s <= stored, textScales[0]);
        }
        set
        {
            PlayerPrefs.SetInt(TextScaleKey, value);
            Apply();
        }
    }

    public static bool subtitles
    {
        get => PlayerPrefs.GetString(SubtitlesKey) == "True";
        set => PlayerPrefs.SetString(SubtitlesKey, value ? "True" : "False");
    }

    /// <summary>Makes the stored palette and text scale the run's.</summary>
    public static void Apply()
    {
        GamePalette.current = colourBlind ? GamePalette.colourBlindSafe : GamePalette.standard;
        TextScale.current = textScalePercent / 100f;
    }
}
