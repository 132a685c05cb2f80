/*
 * Builds the garage's modal windows: the loading cover, the yes/no prompt, the first coin gift,
 * the rider profile and the daily rewards. Dialog makes the shared shell, a dimmed root with a
 * titled card, and leaves it inactive; the builders then fill the card in its own coordinates and
 * store the root in a field of the menu or the calendar, through which it can be shown later.
 * Nothing here opens a dialog, while the buttons close theirs by deactivating that root.
 * LoadingPanel does without the shell, as it has no card and no buttons.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Garage;
using Redline.Game.Race;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

public static partial class GarageScreen
{
    /// <summary>A dimmed, modal dialog with a centred card; returns the card.</summary>
    static (GameObject dialog, Transform card, ModalPanel modal) Dialog(Transform canvas, string name, float width, float height, string title)
    {
        // The dimmer is the dialog's root: the card hangs below it and the modal sits on it, so
        // switching this one object shows or hides the whole dialog.
        Image dim = GameStyle.Dimmer(canvas, name);
        ModalPanel modal = dim.gameObject.AddComponent<ModalPanel>();
        Image card = GameStyle.Panel(dim.transform, "Card", GameStyle.panelRaised, 16);
        GameStyle.Centre(card.rectTransform, 0.5f, 0.5f, width, height);
        // Callers pass the title untranslated. The width leaves a margin of 32 on either side, so
        // a 560 card gets a 496 heading.
        GameStyle.Heading(card.transform, "Title", GameText.Tr(title), 32, 24, width - 64);
        // Callers go on adding children after this, so a dialog is filled while it is hidden and
        // must be activated to be seen.
        dim.gameObject.SetActive(false);
        return (dim.gameObject, card.transform, modal);
    }

    /// <summary>
    /// Places a button in card coordinates with the common height and gives it back without an
    /// action; the caller has to add the listener.
    /// </summary>
    static Button DialogButton(Transform card, string name, string caption, float x, float y, float width, bool primary)
    {
        Button button = GameStyle.Button(card, name, caption, primary);
        // Dialog has already deactivated the card's root, so the search passes true to include
        // inactive children; without it the caption could be missed.
        GameText.Localize(button.GetComponentInChildren<Text>(true)!);
        GameStyle.Put(button.rectTransform, x, y, width, GameStyle.ButtonHeight);
        return button;
    }

    /// <summary>Covers the screen while a scene loads: a bar filling with the load and a ring turning around it.</summary>
    static void LoadingPanel(Transform canvas, MenuManager menu)
    {
        // The cover is a plain stretched panel, built hidden like the dialogs but with no
        // ModalPanel, so it has no Back action and no first selection.
        Image panel = UiFactory.Panel(canvas, "Loading Panel", GameStyle.background);
        panel.rectTransform.Stretch();
        menu.loadingPanel = panel.gameObject;
        Text title = GameText.Localize(GameStyle.Label(panel.transform, "Loading", "LOADING", GameStyle.TitleSize, GameStyle.text, TextAnchor.MiddleCenter));
        GameStyle.Centre(title.rectTransform, 0.5f, 0.5f, 600, 60, 0, 60);
        menu.loadingSlider = UiFactory.Slider(panel.transform, "Progress", GameStyle.theme);
        // The slider only reports progress: players cannot drag it, and its handle is hidden if it
        // has one.
        menu.loadingSlider.interactable = false;
        menu.loadingSlider.handleRect?.gameObject.SetActive(false);
        GameStyle.Centre(menu.loadingSlider.rectTransform, 0.5f, 0.5f, 560, 30, 0, -10);
        // Despite its object name this is a strip 560 wide and 4 high, as wide as the slider and
        // just below it, that fills horizontally from 0 to 1.
        menu.loadingBar = UiFactory.Panel(panel.transform, "Ring", GameStyle.accentLight);
        menu.loadingBar.type = ImageType.Filled;
        menu.loadingBar.fillMethod = FillMethod.Horizontal;
        menu.loadingBar.raycastTarget = false;
        // Only the scene load fills it; the short waits between garage pages move the slider alone.
        menu.loadingBar.fillAmount = 0;
        GameStyle.Centre(menu.loadingBar.rectTransform, 0.5f, 0.5f, 560, 4, 0, -36);
        Text tip = GameText.Localize(GameStyle.Label(panel.transform, "Tip", "Tip: ease off the throttle before a bend, then drive out of it.", GameStyle.BodySize, GameStyle.mutedText, TextAnchor.MiddleCenter));
        GameStyle.Centre(tip.rectTransform, 0.5f, 0.5f, 900, 40, 0, -100);
        panel.gameObject.SetActive(false);
    }

    /// <summary>
    /// One dialog serves different questions: title and text start empty, and the menu gets
    /// references to both, and to the two buttons, so it can fill and wire them for each use. Only
    /// Back is wired here.
    /// </summary>
    static void Prompt(Transform canvas, MenuManager menu)
    {
        var (dialog, card, modal) = Dialog(canvas, "Prompt", 560, 280, "");
        menu.promptPanel = dialog;
        // Dialog does not return its heading, so it is looked up by the object name "Title" given
        // there; renaming it in one place only breaks this line.
        menu.promptTitle = card.Find("Title")!.GetComponent<Text>();
        menu.promptText = GameStyle.Label(card, "Text", "", GameStyle.BodySize, GameStyle.text);
        menu.promptText.alignment = TextAnchor.UpperLeft;
        GameStyle.Put(menu.promptText.rectTransform, 32, 90, 496, 80);
        menu.promptCancel = DialogButton(card, "Cancel", "CANCEL", 32, 196, 236, primary: false);
        // The two buttons fill the card between its margins: 32 + 236 = 268, a gap of 24, then 292
        // + 236 = 528, which is 560 - 32.
        menu.promptAccept = DialogButton(card, "OK", "OK", 292, 196, 236, primary: true);
        modal.firstSelected = menu.promptAccept;
        modal.onBack.AddListener(menu.ClosePromptPanel);
    }

    /// <summary>The first-run gift: a purse of coins, collected once.</summary>
    static void WelcomeReward(Transform canvas, MenuManager menu)
    {
        var (dialog, card, modal) = Dialog(canvas, "Welcome Reward", 560, 340, "WELCOME, RIDER!");
        menu.welcomeRewardPanel = dialog;
        Text line = GameText.Localize(GameStyle.Label(card, "Text", "Here is a starter purse to get your garage going.", GameStyle.BodySize, GameStyle.mutedText));
        GameStyle.Put(line.rectTransform, 32, 88, 496, 30);
        Picture(card, "Coin", 168, 136, 64, 64).texture = GarageIcons.coins;
        // The amount shown and the amount given below come from the same WelcomeCoins, so the card
        // cannot promise a different sum.
        Text amount = GameStyle.Label(card, "Amount", GameStyle.Money(WelcomeCoins), 40, GameStyle.gold);
        GameStyle.Put(amount.rectTransform, 244, 136, 240, 64);
        Button collect = DialogButton(card, "Collect", "COLLECT", 130, 252, 300, primary: true);
        // The coins are given before the dialog closes, and the profile choice opens only after it
        // is hidden, so the two windows do not overlap. A missing SoundManager skips the sound and
        // nothing else.
        collect.onClick.AddListener(() =>
        {
            menu.GiveCoins(WelcomeCoins);
            SoundManager.instance?.PlaySound("Reward", true);
            dialog.SetActive(false);
            menu.ShowProfileSelectPanel();
        });
        modal.firstSelected = collect;
        // The gift is collected, not dismissed: Back takes it too.
        modal.onBack.AddListener(() => collect.onClick.Invoke());
    }

    /// <summary>
    /// Joins the dialog to a PlayerProfileWindow on the same object, which receives the controls as
    /// fields. Save is handed to that component, while CLOSE hides the dialog without calling it.
    /// </summary>
    static void ProfileWindow(Transform canvas, MenuManager menu)
    {
        var (dialog, card, _) = Dialog(canvas, "Profile Window", 680, 440, "RIDER PROFILE");
        menu.profileWindowPanel = dialog;
        dialog.SetActive(false);
        var window = dialog.AddComponent<PlayerProfileWindow>();
        window._mainMenu = menu;
        Image frame = UiFactory.Panel(card, "Preview Frame", GameStyle.control, 12);
        GameStyle.Put(frame.rectTransform, 32, 88, 132, 132);
        window.previewAvatarFrame = Picture(frame.transform, "Preview", 6, 6, 120, 120);
        // With no avatar images the preview stays without a texture and the loop below adds no
        // buttons.
        window.previewAvatarFrame.texture = menu.avaterImages.Length > 0 ? menu.avaterImages[0] : null;
        var buttons = new List<Button>();
        for (int i = 0; i < menu.avaterImages.Length; i++)
        {
            Button pick = GameStyle.Button(card, "Avatar " + (i + 1), "");
            // Buttons are 68 wide at a pitch of 76. The sixth ends at 192 + 76 * 5 + 68 = 640,
            // inside the 680 card; a seventh would run to 716, past its edge.
            GameStyle.Put(pick.rectTransform, 192 + 76 * i, 88, 68, 68);
            Picture(pick.transform, "Picture", 4, 4, 60, 60);
            buttons.Add(pick);
        }
        // The array keeps the order of avaterImages, so button i belongs to image i.
        window.avatarSelectBtns = [.. buttons];
        Text nameCaption = GameText.Localize(GameStyle.Label(card, "Name Caption", "RIDER NAME", GameStyle.SmallSize - 1, GameStyle.mutedText));
        GameStyle.Put(nameCaption.rectTransform, 192, 168, 300, 22);
        window.playerNameIF = UiFactory.InputField(card, "Name", GameText.Tr("At least 3 letters"), GameStyle.theme);
        // The same limit of 16 and the same content type are set on the name field in
        // SettingsPanel; change both together.
        window.playerNameIF.characterLimit = 16;
        window.playerNameIF.contentType = InputContentType.Name;
        GameStyle.Put(window.playerNameIF.rectTransform, 192, 192, 456, 48);
        window.selectedLanguageCountryFlag = Picture(card, "Flag", 32, 262, 36, 24);
        window.languageName = GameStyle.Label(card, "Language", "", GameStyle.BodySize, GameStyle.mutedText);
        GameStyle.Put(window.languageName.rectTransform, 78, 256, 300, 36);
        window.messageText = GameStyle.Label(card, "Message", "", GameStyle.BodySize, GameStyle.notice);
        GameStyle.Put(window.messageText.rectTransform, 32, 300, 616, 32);
        DialogButton(card, "Close", "CLOSE", 32, 356, 240, primary: false).onClick.AddListener(() => dialog.SetActive(false));
        DialogButton(card, "Save", "SAVE", 408, 356, 240, primary: true).onClick.AddListener(window.Save);
    }

    /// <summary>The seven-day calendar and the panel that shows what was collected; inactive until the menu has woken.</summary>
    static Tav_DailyRewards DailyRewards(Transform canvas, MenuManager menu)
    {
        var holder = new GameObject("Daily Rewards");
        // The holder is switched off before the component is added and is returned that way, so
        // the fields below are set first and the caller decides when to activate it.
        holder.SetActive(false);
        var calendar = holder.AddComponent<Tav_DailyRewards>();
        calendar.menuManager = menu;
        calendar.rewards = GarageCatalogue.DailyRewards();
        // The bikes of days two and seven are read by position, so the catalogue must supply at
        // least seven rewards, in day order; a shorter list throws here.
        calendar.secondDayBike = calendar.rewards[1].rewardName;
        calendar.seventhDayBike = calendar.rewards[6].rewardName;
        calendar.claimedColor = new Color(0.16f, 0.42f, 0.26f);
        calendar.unclaimedAvailableColor = new Color(0.62f, 0.46f, 0.1f);

        var (dialog, card, calendarModal) = Dialog(canvas, "Daily Rewards Panel", 1040, 460, "DAILY REWARDS");
        calendar.dailyRewardsPanel = dialog;
        for (int i = 0; i < calendar.rewards.Length; i++)
        {
            Image day = UiFactory.Panel(card, "Day " + (i + 1), GameStyle.control, 12);
            // Seven tiles fill the card: the last starts at 32 + 140 * 6 = 872 and ends at 1000,
            // within the 1040 width. An eighth would end at 1140, outside it.
            GameStyle.Put(day.rectTransform, 32 + 140 * i, 88, 128, 212);
            day.raycastTarget = false;
            Text label = GameStyle.Label(day.transform, "Text Day", "", GameStyle.SmallSize, GameStyle.text, TextAnchor.MiddleCenter);
            GameStyle.Put(label.rectTransform, 0, 10, 128, 24);
            Picture(day.transform, "Image Reward", 24, 44, 80, 80);
            Text reward = GameStyle.Label(day.transform, "Text Reward", "", GameStyle.SmallSize - 1, GameStyle.text, TextAnchor.UpperCenter);
            GameStyle.Put(reward.rectTransform, 6, 136, 116, 66);
            // Only the tile is handed to the reward. Its two texts start empty and the picture is
            // not set here, so code that fills them has to reach them through this object, and
            // their names and order matter.
            calendar.rewards[i].rewardUiObject = day.gameObject;
        }
        calendar.timeDueText = GameStyle.Label(card, "Time Due", "", GameStyle.SubheadingSize, GameStyle.gold, TextAnchor.MiddleCenter);
        GameStyle.Put(calendar.timeDueText.rectTransform, 32, 314, 976, 40);
        DialogButton(card, "Close", "CLOSE", 32, 376, 240, primary: false).onClick.AddListener(() => dialog.SetActive(false));
        calendar.claimBtn = DialogButton(card, "Claim", "CLAIM", 768, 376, 240, primary: true);
        calendar.claimBtn.onClick.AddListener(calendar.ClaimReward);
        // A day's reward waiting is what the calendar opens for: Enter takes it.
        calendarModal.firstSelected = calendar.claimBtn;

        // A second dialog, separate from the calendar's, so its OK hides only this one and leaves
        // the calendar as it was.
        var (collected, collectedCard, _) = Dialog(canvas, "Reward Collected", 520, 340, "REWARD COLLECTED");
        calendar.rewardCollectPanel = collected;
        Picture(collectedCard, "Image Reward", 212, 86, 96, 96);
        Text info = GameStyle.Label(collectedCard, "Text Info", "", GameStyle.SubheadingSize, GameStyle.text, TextAnchor.MiddleCenter);
        GameStyle.Put(info.rectTransform, 32, 194, 456, 40);
        DialogButton(collectedCard, "OK", "OK", 130, 256, 260, primary: true).onClick.AddListener(() => collected.SetActive(false));
        // The sound hangs on the claim event and not on the button, so pressing CLAIM makes no
        // reward sound unless the event is raised.
        calendar.OnRewardClaim.AddListener(() => SoundManager.instance?.PlaySound("Reward", true));
        return calendar;
    }
}
