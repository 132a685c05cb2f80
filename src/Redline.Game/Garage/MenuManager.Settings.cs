/*
 * Keeps the garage's settings controls, their stored preferences and the profile header in step.
 * On Awake, LoadSettings pushes the stored values into the controls without raising their events,
 * and only then are the day and night listeners attached; the other listeners follow in Start.
 * From there each handler writes its control's value to PlayerPrefs and, where it matters at once,
 * applies it to the quality level, the sound or the GameManager. UpdateProfile reads the stored
 * name and avatar back, so it has to run after they change.
 */
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Framework;
using Redline.Game.Race;
using Redline.Game.Vehicles;

namespace Redline.Game.Garage;

public sealed partial class MenuManager
{
    /// <summary>
    /// Renaming a key loses what players have stored under it. The avatar and graphics level are
    /// stored as ints, the other choices as text that LoadSettings compares exactly.
    /// </summary>
    public const string PlayerNameKey = "PlayerName";
    public const string SelectedAvatarKey = "SELECTED_AVATAR";
    public const string GraphicLevelKey = "GraphicLevel";
    public const string MobileControlTypeKey = "MobileControlType";
    public const string AutoAccelerationKey = "AutoAcceleration";
    public const string EnvironmentKey = "ENVIRONMENT";
    /// <summary>
    /// Shown only while no name has been stored; a stored empty name is shown as empty.
    /// </summary>
    public const string NoName = "(No Name)";

    public InputField? playerName;
    public Slider? masterVolume;
    public Dropdown? graphicLevel;
    public Toggle? mobileTouchSteer, mobileTiltSteer, mobileAutoAcceleration;
    /// <summary>Shows the on-screen controls in a race to a rider on the keyboard or a pad.</summary>
    public Toggle? onScreenControls;
    public bool applyExpensiveGraphicChanges = true;
    public Toggle? dayEnv, nightEnv;
    public RawImage? playerAvatarImage;
    public Text? playerNameText;
    public CountryLanguage[] languages = [];
    public RawImage? selectedCountryFlag;
    public Text? selectedLanguage;
    public GameObject? profileWindowPanel;

    /// <summary>The settings controls and the day or night choice, from their stored keys.</summary>
    private void LoadSettings()
    {
        // A missing key means full volume, where a plain read would give 0. A stored 1.7 is shown
        // as 1.
        masterVolume?.SetValueWithoutNotify(PlayerPrefs.HasKey(SoundManager.MasterVolumeKey) ? Mathf.Clamp01(PlayerPrefs.GetFloat(SoundManager.MasterVolumeKey)) : 1f);
        // The dropdown is not set here; RegisterSettingsHandlers fills it later from the quality
        // level in force.
        if (PlayerPrefs.HasKey(GraphicLevelKey)) SetGraphicsQuality(PlayerPrefs.GetInt(GraphicLevelKey));
        if (PlayerPrefs.HasKey(PlayerNameKey)) playerName?.SetTextWithoutNotify(PlayerPrefs.GetString(PlayerNameKey));
        // Only the exact text "True" switches this on, so a missing key reads as off.
        mobileAutoAcceleration?.SetIsOnWithoutNotify(PlayerPrefs.GetString(AutoAccelerationKey) == "True");
        // With no stored control type both steering toggles stay off until the player picks one.
        string control = PlayerPrefs.GetString(MobileControlTypeKey);
        mobileTouchSteer?.SetIsOnWithoutNotify(control == "Touch");
        mobileTiltSteer?.SetIsOnWithoutNotify(control == "Tilt");
        onScreenControls?.SetIsOnWithoutNotify(PlayerPrefs.GetString(MobileControlManager.OnScreenControlsKey) == "True");
        // Anything but "Night" means day, a first run included. Awake initializes GameManager
        // before this is reached.
        bool night = PlayerPrefs.GetString(EnvironmentKey) == "Night";
        GameManager.Instance.currentSelectedEnvironment = night ? EnvironmentEnum.NIGHT : EnvironmentEnum.DAY;
        dayEnv?.SetIsOnWithoutNotify(!night);
        nightEnv?.SetIsOnWithoutNotify(night);
    }

    private void RegisterEnvironmentToggles()
    {
        dayEnv?.onValueChanged.AddListener(ToggleDayEnvironment);
        nightEnv?.onValueChanged.AddListener(ToggleNightEnvironment);
    }

    /// <summary>
    /// Must run once, since a second call would attach each listener again. The lambdas drop the
    /// event's value because those handlers read the control themselves.
    /// </summary>
    private void RegisterSettingsHandlers()
    {
        masterVolume?.onValueChanged.AddListener(_ => SetMasterVolFromSlider());
        playerName?.onEndEdit.AddListener(_ => SetPlayerNameFromInputField());
        graphicLevel?.onValueChanged.AddListener(_ => GetGrahicLevelFromDropdown());
        mobileAutoAcceleration?.onValueChanged.AddListener(_ => ToggleAutoAccel());
        onScreenControls?.onValueChanged.AddListener(ToggleOnScreenControls);
        mobileTouchSteer?.onValueChanged.AddListener(ToggleTouchControl);
        mobileTiltSteer?.onValueChanged.AddListener(ToggleTiltControl);
        // Set silently because the dropdown's listener is already attached; raising the event
        // would store a quality level the player never chose.
        graphicLevel?.SetValueWithoutNotify(QualitySettings.GetQualityLevel());
    }

    public void SetGraphicsQuality(int level)
    {
        QualitySettings.SetQualityLevel(level, applyExpensiveGraphicChanges);
        PlayerPrefs.SetInt(GraphicLevelKey, level);
    }

    /// <summary>
    /// The dropdown's option index is used as the quality level, so its options must keep the order
    /// of the quality levels.
    /// </summary>
    public void GetGrahicLevelFromDropdown() => SetGraphicsQuality(graphicLevel?.value ?? QualitySettings.GetQualityLevel());

    public void SetMasterVolFromSlider()
    {
        // Stored before SetVolume is called, as that call is handed no value.
        PlayerPrefs.SetFloat(SoundManager.MasterVolumeKey, masterVolume?.value ?? 1f);
        SoundManager.instance?.SetVolume();
    }

    public void SetPlayerNameFromInputField()
    {
        if (playerName is null) return;
        PlayerPrefs.SetString(PlayerNameKey, playerName.text);
        // The header takes the name from the stored key, so this comes after the write.
        UpdateProfile();
    }

    /// <summary>
    /// The argument is ignored, so the two toggles act as a pair with one always chosen: tapping
    /// the lit one sends false and it is lit again. Setting them silently keeps the handlers from
    /// calling each other; otherwise clearing tilt would run ToggleTiltControl, which picks tilt.
    /// </summary>
    public void ToggleTouchControl(bool on)
    {
        mobileTouchSteer?.SetIsOnWithoutNotify(true);
        mobileTiltSteer?.SetIsOnWithoutNotify(false);
        PlayerPrefs.SetString(MobileControlTypeKey, "Touch");
    }

    public void ToggleTiltControl(bool on)
    {
        mobileTouchSteer?.SetIsOnWithoutNotify(false);
        mobileTiltSteer?.SetIsOnWithoutNotify(true);
        PlayerPrefs.SetString(MobileControlTypeKey, "Tilt");
    }

    public void ToggleOnScreenControls(bool on) => PlayerPrefs.SetString(MobileControlManager.OnScreenControlsKey, on ? "True" : "False");

    public void ToggleAutoAccel() => PlayerPrefs.SetString(AutoAccelerationKey, mobileAutoAcceleration?.isOn == true ? "True" : "False");

    /// <summary>
    /// Only switching on counts. The night toggle is cleared silently, so its handler does not run
    /// for a change made here.
    /// </summary>
    public void ToggleDayEnvironment(bool b)
    {
        if (!b) return;
        dayEnv?.SetIsOnWithoutNotify(true);
        nightEnv?.SetIsOnWithoutNotify(false);
        SetEnvironment(EnvironmentEnum.DAY, "Day");
    }

    public void ToggleNightEnvironment(bool b)
    {
        if (!b) return;
        nightEnv?.SetIsOnWithoutNotify(true);
        dayEnv?.SetIsOnWithoutNotify(false);
        SetEnvironment(EnvironmentEnum.NIGHT, "Night");
    }

    /// <summary>
    /// The enum serves the running session and the text the next load; night must be stored as
    /// exactly "Night" for LoadSettings to recognise it.
    /// </summary>
    private static void SetEnvironment(EnvironmentEnum environment, string stored)
    {
        GameManager.Instance.currentSelectedEnvironment = environment;
        PlayerPrefs.SetString(EnvironmentKey, stored);
        PlayerPrefs.Save();
    }

    /// <summary>The profile header: name, avatar, and the flag and name of the interface language.</summary>
    public void UpdateProfile()
    {
        if (playerNameText is not null) playerNameText.text = PlayerPrefs.HasKey(PlayerNameKey) ? PlayerPrefs.GetString(PlayerNameKey) : NoName;
        if (playerAvatarImage is not null) playerAvatarImage.texture = AvatarAt(PlayerPrefs.GetInt(SelectedAvatarKey));
        SystemLanguage language = SaveData.Instance?.language ?? SystemLanguage.English;
        if (selectedCountryFlag is not null)
        {
            selectedCountryFlag.texture = GetCountryFlag(language);
            // Without a flag for the language the image is hidden rather than drawn with no
            // texture.
            selectedCountryFlag.enabled = selectedCountryFlag.texture is not null;
        }
        if (selectedLanguage is not null) selectedLanguage.text = LanguageName(language);
    }

    /// <summary>The avatar picture at a stored index; an index outside the list shows the first.</summary>
    public Texture2D? AvatarAt(int index) =>
        avaterImages.Length == 0 ? null : avaterImages[index >= 0 && index < avaterImages.Length ? index : 0];

    /// <summary>How the profile names a language; "Unknown" stands for Hindi.</summary>
    public static string LanguageName(SystemLanguage language) => language == SystemLanguage.Unknown ? "HINDI" : language.ToString();

    /// <summary>
    /// The first entry for a language wins; null tells UpdateProfile to hide the flag.
    /// </summary>
    public Texture2D? GetCountryFlag(SystemLanguage lan)
    {
        foreach (CountryLanguage entry in languages)
        {
            if (entry.language == lan) return entry.flag;
        }
        return null;
    }
}
