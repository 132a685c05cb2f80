/*
 * Lets the player choose an avatar and a name and keeps both in PlayerPrefs under keys owned by
 * MenuManager. Start wires the avatar buttons and restores the stored choices, while OnEnable
 * redraws the language flag and name when the window is shown. An avatar click is stored at once
 * through ChooseAvatar, but a typed name is stored only when Save accepts it. Both paths end by
 * asking the menu to update its profile display.
 */
using System.Collections;
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Framework;
using Redline.Game.UI;

namespace Redline.Game.Garage;

/// <summary>The profile window: the player picks an avatar and types a name of at least three letters.</summary>
public sealed class PlayerProfileWindow : Behaviour
{
    public const int MinimumNameLength = 3;
    public const float MessageSeconds = 1.5f;
    public const string SavedMessage = "Profile Saved Successfully!";
    public const string TooShortMessage = "Please enter atleast 3 characters in the Name Field!";

    public MenuManager? _mainMenu;
    /// <summary>One button per avatar picture, in the same order; each shows its picture on a child image.</summary>
    public Button[] avatarSelectBtns = [];
    public RawImage? previewAvatarFrame;
    public InputField? playerNameIF;
    public RawImage? selectedLanguageCountryFlag;
    public Text? languageName;
    public Text? messageText;

    protected override void Start()
    {
        Texture2D?[] avatars = _mainMenu?.avaterImages ?? [];
        // The loop stops at the shorter array, so a surplus button gets no listener and a surplus
        // picture no button.
        for (int i = 0; i < avatarSelectBtns.Length && i < avatars.Length; i++)
        {
            // The lambda needs its own copy: a for loop has one shared i, so capturing it would
            // make a later click pass the loop's final value.
            int index = i;
            avatarSelectBtns[i].onClick.AddListener(() => ChooseAvatar(index));
            if (avatarSelectBtns[i].GetComponentInChildren<RawImage>() is { } picture) picture.texture = avatars[i];
        }
        if (PlayerPrefs.HasKey(MenuManager.SelectedAvatarKey) && previewAvatarFrame is not null)
            previewAvatarFrame.texture = _mainMenu?.AvatarAt(PlayerPrefs.GetInt(MenuManager.SelectedAvatarKey));
        // Filling the field without notifying keeps the restored name from being treated as
        // typing.
        if (PlayerPrefs.HasKey(MenuManager.PlayerNameKey)) playerNameIF?.SetTextWithoutNotify(PlayerPrefs.GetString(MenuManager.PlayerNameKey));
    }

    protected override void OnEnable()
    {
        SystemLanguage language = SaveData.Instance?.language ?? SystemLanguage.English;
        if (selectedLanguageCountryFlag is not null)
        {
            selectedLanguageCountryFlag.texture = _mainMenu?.GetCountryFlag(language);
            // With no flag texture for the language, the image is switched off rather than drawn
            // empty.
            selectedLanguageCountryFlag.enabled = selectedLanguageCountryFlag.texture is not null;
        }
        if (languageName is not null) languageName.text = MenuManager.LanguageName(language);
    }

    private void ChooseAvatar(int index)
    {
        if (previewAvatarFrame is not null) previewAvatarFrame.texture = _mainMenu?.AvatarAt(index);
        // The choice is written before UpdateProfile runs, so a profile redraw reading the
        // preference finds the new index.
        PlayerPrefs.SetInt(MenuManager.SelectedAvatarKey, index);
        PlayerPrefs.Save();
        _mainMenu?.UpdateProfile();
    }

    /// <summary>Stores the name as typed when it has three letters or more once trimmed, and closes shortly after.</summary>
    public void Save()
    {
        string name = playerNameIF?.text ?? "";
        // Trimming affects only this check: "  Al  " counts as 2 and is refused, while " Bob "
        // counts as 3 and is stored with its spaces. Digits and symbols count too.
        if (name.Trim().Length >= MinimumNameLength)
        {
            PlayerPrefs.SetString(MenuManager.PlayerNameKey, name);
            PlayerPrefs.Save();
            _mainMenu?.playerName?.SetTextWithoutNotify(name);
            if (messageText is not null) Helper.ShowMessage(messageText, SavedMessage, GameStyle.notice, MessageSeconds);
            // Waiting as long as the message lasts keeps the window open while the confirmation is
            // shown.
            StartCoroutine(CloseAfter(MessageSeconds));
        }
        else if (messageText is not null)
        {
            Helper.ShowMessage(messageText, TooShortMessage, Color.red, MessageSeconds);
        }
        _mainMenu?.UpdateProfile();
    }

    private IEnumerator CloseAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        gameObject.SetActive(false);
    }
}
