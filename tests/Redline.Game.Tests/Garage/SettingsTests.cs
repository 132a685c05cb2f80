/*
 * Checks the garage's settings, player profile and language choice, from the control on screen to
 * the stored value and back. Most tests change a control, then read the PlayerPrefs key, the
 * engine setting and any control that must follow it. One test opens two garages in turn on the
 * same data folder to prove that the values survive a restart. Language is kept in SaveData
 * instead, so those tests look at the save file and at Localization.
 */
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.Tests.Fixtures;
using static Redline.Game.Garage.MenuManager;

namespace Redline.Game.Tests.Garage;

public class SettingsTests
{
    [Fact]
    public void AFreshInstallShowsFullVolumeNoSteeringChoiceNoAutoThrottleAndDay()
    {
        using var f = new GarageFixture();
        MenuManager menu = f.menu;
        Assert.Equal(1f, menu.masterVolume!.value);
        Assert.False(menu.mobileTouchSteer!.isOn);
        Assert.False(menu.mobileTiltSteer!.isOn);
        Assert.False(menu.mobileAutoAcceleration!.isOn);
        Assert.False(menu.onScreenControls!.isOn);
        Assert.True(menu.dayEnv!.isOn);
        Assert.False(menu.nightEnv!.isOn);
        Assert.Equal(EnvironmentEnum.DAY, GameManager.Instance.currentSelectedEnvironment);
        Assert.Equal(NoName, menu.playerNameText!.text);
        Assert.Equal(QualitySettings.GetQualityLevel(), menu.graphicLevel!.value);
    }

    [Fact]
    public void EveryControlWritesItsKeyAndTheNextGarageReadsThemBack()
    {
        // A fresh GUID gives each run its own folder, so values left by another run cannot be read
        // back by mistake.
        string folder = Path.Combine(Path.GetTempPath(), "redline-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block disposes the first garage before the second opens on the same folder, so
            // the second has to load its values from what was stored.
            using (var f = new GarageFixture(dataPath: folder))
            {
                MenuManager menu = f.menu;
                menu.Settings();
                menu.masterVolume!.value = 0.4f;
                Assert.Equal(0.4f, AudioListener.volume, 3);
                menu.mobileTiltSteer!.isOn = true;
                // Tilt and touch steering exclude each other: switching one on switches the other
                // off and stores the new name under one shared key. Both directions are tried,
                // ending on Touch, which the second garage must show.
                Assert.Equal(("Tilt", false), (PlayerPrefs.GetString(MobileControlTypeKey), menu.mobileTouchSteer!.isOn));
                menu.mobileTouchSteer.isOn = true;
                Assert.Equal(("Touch", false), (PlayerPrefs.GetString(MobileControlTypeKey), menu.mobileTiltSteer.isOn));
                menu.mobileAutoAcceleration!.isOn = true;
                // The switches are stored as the text "True", not as a number, so a reader has to
                // use GetString.
                Assert.Equal("True", PlayerPrefs.GetString(AutoAccelerationKey));
                menu.onScreenControls!.isOn = true;
                Assert.Equal("True", PlayerPrefs.GetString(Redline.Game.Vehicles.MobileControlManager.OnScreenControlsKey));
                menu.nightEnv!.isOn = true;
                Assert.Equal(("Night", false, EnvironmentEnum.NIGHT), (PlayerPrefs.GetString(EnvironmentKey), menu.dayEnv!.isOn, GameManager.Instance.currentSelectedEnvironment));
                menu.graphicLevel!.value = 0;
                Assert.Equal((0, 0), (PlayerPrefs.GetInt(GraphicLevelKey), QualitySettings.GetQualityLevel()));
                menu.playerName!.text = "Jo Rossi";
                // The typed name is committed by this call, which the test makes itself after
                // filling the field.
                menu.SetPlayerNameFromInputField();
                Assert.Equal("Jo Rossi", menu.playerNameText!.text);
            }
            using var next = new GarageFixture(dataPath: folder);
            MenuManager again = next.menu;
            Assert.Equal((0.4f, true, false, true, true),
                (again.masterVolume!.value, again.mobileTouchSteer!.isOn, again.mobileTiltSteer!.isOn, again.mobileAutoAcceleration!.isOn, again.onScreenControls!.isOn));
            Assert.Equal((true, false, EnvironmentEnum.NIGHT), (again.nightEnv!.isOn, again.dayEnv!.isOn, GameManager.Instance.currentSelectedEnvironment));
            Assert.Equal((0, "Jo Rossi", "Jo Rossi"), (QualitySettings.GetQualityLevel(), again.playerName!.text, again.playerNameText!.text));
        }
        finally
        {
            // The second fixture is declared inside the try block, so it is disposed before the
            // folder is deleted here, even when an assertion fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AStoredVolumeOutsideZeroToOneIsClampedByTheSlider()
    {
        // The stored 7 is above the slider's range and comes back as its upper end, 1.
        using var f = new GarageFixture(() => PlayerPrefs.SetFloat(Redline.Game.Race.SoundManager.MasterVolumeKey, 7f));
        Assert.Equal(1f, f.menu.masterVolume!.value);
    }

    /// <summary>
    /// Length is judged without the outer spaces, but the name is stored with them. "  Jo  " has
    /// six characters and is refused because two remain, while " Ada " has three left and is saved
    /// with both spaces. A null expects no stored key.
    /// </summary>
    [Theory]
    [InlineData("Jo", false, null)]
    [InlineData("  Jo  ", false, null)]
    [InlineData(" Ada ", true, " Ada ")]
    [InlineData("Valentina", true, "Valentina")]
    public void TheProfileWindowStoresANameOfThreeLettersOrMoreAsTyped(string typed, bool saved, string? stored)
    {
        using var f = new GarageFixture();
        GameObject window = f.menu.profileWindowPanel!;
        window.SetActive(true);
        // Runs a frame after the window is activated, so its component can start up before the
        // test uses it.
        f.host.Step();
        var profile = window.GetComponent<PlayerProfileWindow>()!;
        profile.playerNameIF!.text = typed;
        profile.Save();
        Assert.Equal(saved ? PlayerProfileWindow.SavedMessage : PlayerProfileWindow.TooShortMessage, profile.messageText!.text);
        Assert.Equal(stored, PlayerPrefs.HasKey(PlayerNameKey) ? PlayerPrefs.GetString(PlayerNameKey) : null);
        // After 1.6 seconds a saved name has closed the window by itself, while a refused one
        // leaves it open for another try.
        f.host.StepSeconds(1.6f);
        Assert.Equal(!saved, window.activeSelf);
    }

    [Fact]
    public void AnAvatarButtonChoosesTheAvatarTheHeaderShows()
    {
        using var f = new GarageFixture();
        MenuManager menu = f.menu;
        menu.profileWindowPanel!.SetActive(true);
        f.host.Step();
        var profile = menu.profileWindowPanel.GetComponent<PlayerProfileWindow>()!;
        profile.avatarSelectBtns[3].onClick.Invoke();
        Assert.Equal(3, PlayerPrefs.GetInt(SelectedAvatarKey));
        Assert.Same(menu.avaterImages[3], menu.playerAvatarImage!.texture);
        Assert.Same(menu.avaterImages[3], profile.previewAvatarFrame!.texture);
        // Index 99 lies beyond the avatar list, and the header must fall back to the first picture
        // instead of failing.
        PlayerPrefs.SetInt(SelectedAvatarKey, 99);
        menu.UpdateProfile();
        Assert.Same(menu.avaterImages[0], menu.playerAvatarImage.texture);
    }

    [Fact]
    public void ChoosingArabicStoresItInTheSaveFileAndShapesTheInterfaceAndEnglishBringsItBack()
    {
        using var f = new GarageFixture();
        // Inactive objects are included because the language panel need not be open when the
        // garage loads.
        var languages = EngineObject.FindObjectOfType<LanguageSelection>(includeInactive: true)!;
        int changes = 0;
        languages.onLenguageChange.AddListener(() => changes++);
        languages.SelectLanguage("arabic");
        Assert.Equal(SystemLanguage.Arabic, SaveData.Instance!.language);
        // The save file holds the language as its enum number, 1 for Arabic, so renumbering the
        // enum would change what existing saves mean.
        Assert.Contains("\"language\": 1", File.ReadAllText(Tav_SaveLoad.GetSavePath()));
        Assert.Equal(Localization.Arabic, Localization.instance.language);
        Assert.Equal("Arabic", f.menu.selectedLanguage!.text);
        Assert.NotNull(f.menu.selectedCountryFlag!.texture);

        languages.SelectLanguage("English");
        Assert.Contains(f.host.log.entries, e => e.message == "Resetting.........");
        // The listener has run twice, once for each language chosen so far.
        Assert.Equal((SystemLanguage.English, Localization.English, 2), (SaveData.Instance.language, Localization.instance.language, changes));
        // A name that matches no language leaves the current one in place.
        languages.SelectLanguage("Klingon");
        Assert.Equal(SystemLanguage.English, SaveData.Instance.language);
    }

    [Fact]
    public void ALanguageWithoutAFlagShowsNoFlagAndUnknownReadsAsHindi()
    {
        using var f = new GarageFixture();
        // The field is written directly, without SelectLanguage, so UpdateProfile has to be called
        // for the header to take it up.
        SaveData.Instance!.language = SystemLanguage.Unknown;
        f.menu.UpdateProfile();
        Assert.Equal("HINDI", f.menu.selectedLanguage!.text);
        Assert.Null(f.menu.selectedCountryFlag!.texture);
        Assert.False(f.menu.selectedCountryFlag.enabled);
    }
}
