using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Framework;
using Redline.Game.UI;

namespace Redline.Game.Garage;

/// <summary>
/// Chooses the interface language: stored in the save file, handed to the string tables, with Arabic
/// shaped right to left. The language buttons pass the language's name ("English", "Arabic").
/// </summary>
public sealed class LanguageSelection : Behaviour
{
    /// <summary>Raised after every language change.</summary>
    public UiEvent onLenguageChange { get; set; } = new();

    public void SelectLanguage(string language)
    {
        if (!Enum.TryParse(language, ignoreCase: true, out SystemLanguage chosen) || !Enum.IsDefined(chosen))
        {
            Log.Warning($"Unknown language '{language}'; the language stays as it was.");
            return;
        }
        if (SaveData.Instance?.language == SystemLanguage.Arabic)
        {
            foreach (LocalizedText adapter in FindObjectsOfType<LocalizedText>()) Log.Info("Resetting.........");
        }
        SaveData save = SaveData.Instance ??= new SaveData();
        save.language = chosen;
        Tav_SaveLoad.SaveProgress();
        ApplyToInterface(chosen);
        onLenguageChange.Invoke();
    }

    /// <summary>Switches the string tables to the language; Arabic texts are shaped right to left.</summary>
    public static void ApplyToInterface(SystemLanguage language)
    {
        bool arabic = language == SystemLanguage.Arabic;
        if (arabic)
        {
            foreach (LocalizedText text in FindObjectsOfType<LocalizedText>()) text.shapeRightToLeft = true;
        }
        Localization.instance.language = arabic ? Localization.Arabic : Localization.English;
        if (arabic)
        {
            foreach (FixArabicText fixer in FindObjectsOfType<FixArabicText>()) fixer.Fix();
        }
    }
}
