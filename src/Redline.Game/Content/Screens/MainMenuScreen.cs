/*
 * Builds the main menu scene in code when the catalogue runs Build: backdrop and logo first, then
 * the column of buttons, then the panels those buttons open. Help, the store and the two questions
 * are each built once and left inactive; opening and closing them only switches their objects on
 * and off, apart from the store, which closes through its own component. The menu component sits
 * on a separate root object that stays inactive until the panels it refers to exist, so Build has
 * to activate that root last.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Framework;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The framework's "MainMenu" scene: play (on to the player selection), the garage, help, the coin store
/// and resetting the progress, with the exit question on the back key and the studio's other games.
/// </summary>
public static class MainMenuScreen
{
    /// <summary>
    /// Passed to Helper.ShowMessage with the text that confirms a reset.
    /// </summary>
    const float ResetMessageSeconds = 2.5f;

    /// <summary>
    /// The key is the text "MainMenu", taken with nameof, so renaming that member of Scenes also
    /// changes the name the scene is registered under.
    /// </summary>
    public static void Register(SceneCatalogue catalogue) => catalogue.Register(nameof(Framework.Scenes.MainMenu), Build);

    /// <summary>
    /// Each row becomes one card in Store, and its name also yields the item's key, so rewording a
    /// name changes the key too. The icons are read when this class is initialised, and avatars
    /// must hold at least three entries by then. The store's card has room for three: a fourth
    /// would start at 32 + 236 * 3 = 740 on a card 760 wide.
    /// </summary>
    static readonly (string name, int price, Texture2D icon)[] StoreItems =
    [
        ("Nitro Refill", 250, GarageIcons.coins),
        ("Lucky Helmet", 600, GarageIcons.avatars[2]),
        ("Gold Trophy Decal", 1200, GarageIcons.trophy),
    ];

    static void Build()
    {
        StartupObjects.EnsureBuilt();
        SplashScreenBuilder.Camera();
        GarageSounds.Manager();
        Canvas canvas = GameStyle.Canvas("Main Menu Canvas");
        SplashScreenBuilder.Backdrop(canvas.transform);
        SplashScreenBuilder.Logo(canvas.transform, 60);
        var root = new GameObject("Main Menu");
        // Inactive before the component is added, so the menu does not wake until HelpScreen and
        // ExitDialogue are set below.
        root.SetActive(false);
        var menu = root.AddComponent<Tav_MainMenu>();

        // The order matters: the listeners below pick their buttons by index, so moving a caption
        // without its index gives it another button's action.
        string[] captions = ["PLAY", "GARAGE", "COIN STORE", "HELP", "RESET PROGRESS"];
        var buttons = new Button[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            buttons[i] = GameStyle.Button(canvas.transform, captions[i], GameText.Tr(captions[i]), primary: i == 0);
            // Rows are 70 apart and 56 high, so the fifth runs from 550 to 606 and clears the
            // message at 630. A sixth would reach 676 and cover it.
            GameStyle.Put(buttons[i].rectTransform, 490, 270 + 70 * i, 300, 56);
        }
        buttons[0].onClick.AddListener(menu.PlayBtn);
        buttons[1].onClick.AddListener(() => SceneManager.LoadScene(GarageScreen.SceneName));
        menu.HelpScreen = Help(canvas.transform);
        buttons[3].onClick.AddListener(() => menu.HelpScreen.SetActive(true));
        // Forgetting the progress cannot be undone: it asks first, then says it is done.
        Text message = GameStyle.Label(canvas.transform, "Message", "", GameStyle.BodySize, GameStyle.notice, TextAnchor.MiddleCenter);
        GameStyle.Put(message.rectTransform, 340, 630, 600, 36);
        // The reset runs only from the confirming button; the message follows it, so it never
        // shows if the reset throws.
        GameObject reset = Question(canvas.transform, "Reset Question", "RESET PROGRESS?", "The career's level, its coins and the daily rewards start again from nothing.", "RESET", () =>
        {
            menu.ResetSaveData();
            Helper.ShowMessage(message, GameText.Tr("Your progress was reset."), GameStyle.notice, ResetMessageSeconds);
        });
        buttons[4].onClick.AddListener(() => reset.SetActive(true));
        GameObject store = Store(canvas.transform);
        buttons[2].onClick.AddListener(() => store.SetActive(true));
        // None of the menu's buttons opens this one; it is handed to the menu component to show.
        menu.ExitDialogue = ExitDialog(canvas.transform, menu);
        buttons[0].Select();
        root.SetActive(true);
    }

    /// <summary>
    /// Returns the panel hidden. OK hides it again without destroying it, so the same object serves
    /// every opening.
    /// </summary>
    static GameObject Help(Transform canvas)
    {
        Image dim = GameStyle.Dimmer(canvas, "Help");
        dim.gameObject.AddComponent<ModalPanel>();
        Image card = GameStyle.Panel(dim.transform, "Card", GameStyle.panelRaised, 16);
        GameStyle.Centre(card.rectTransform, 0.5f, 0.5f, 720, 420);
        GameStyle.Heading(card.transform, "Title", GameText.Tr("HOW TO RIDE"), 32, 24, 600);
        Text text = GameText.Localize(GameStyle.Label(card.transform, "Text",
            "Up or W: throttle.  Down or S: brake.  Left and right, or A and D: steer.\nShift: wheelie.  N: nitro.  C: camera.\nEnter: back onto the track.  Escape: pause.\nA game pad works too: the right trigger is the throttle, the left the brake.\nThese are the defaults: the settings' controls screen can change every key.\n\nWin races to earn coins, and win a career race to open the next track.",
            GameStyle.BodySize, GameStyle.mutedText));
        text.alignment = TextAnchor.UpperLeft;
        GameStyle.Put(text.rectTransform, 32, 90, 656, 230);
        Button ok = GameStyle.Button(card.transform, "OK", "OK", primary: true);
        GameStyle.Put(ok.rectTransform, 240, 340, 240, GameStyle.ButtonHeight);
        ok.onClick.AddListener(() => dim.gameObject.SetActive(false));
        dim.gameObject.SetActive(false);
        return dim.gameObject;
    }

    /// <summary>
    /// The empty body makes Question leave its text label out.
    /// </summary>
    static GameObject ExitDialog(Transform canvas, Tav_MainMenu menu) =>
        Question(canvas, "Exit Dialogue", "LEAVE THE GAME?", "", "QUIT", menu.Exit);

    /// <summary>A yes-or-no dialog: STAY (focused first, and what Back means) closes it, the other button acts.</summary>
    static GameObject Question(Transform canvas, string name, string title, string body, string act, Action onAct)
    {
        // Callers pass untranslated text: title and act are translated here with Tr, body through
        // Localize. The act caption also names the confirming button's object.
        Image dim = GameStyle.Dimmer(canvas, name);
        var modal = dim.gameObject.AddComponent<ModalPanel>();
        Image card = GameStyle.Panel(dim.transform, "Card", GameStyle.panelRaised, 16);
        GameStyle.Centre(card.rectTransform, 0.5f, 0.5f, 520, 230);
        GameStyle.Heading(card.transform, "Title", GameText.Tr(title), 32, 24, 440);
        if (body.Length > 0)
        {
            Text text = GameText.Localize(GameStyle.Label(card.transform, "Text", body, GameStyle.BodySize, GameStyle.mutedText));
            text.alignment = TextAnchor.UpperLeft;
            GameStyle.Put(text.rectTransform, 32, 80, 456, 56);
        }
        Button stay = GameStyle.Button(card.transform, "Stay", GameText.Tr("STAY"));
        GameStyle.Put(stay.rectTransform, 32, 146, 216, GameStyle.ButtonHeight);
        stay.onClick.AddListener(() => dim.gameObject.SetActive(false));
        Button confirm = GameStyle.Button(card.transform, act, GameText.Tr(act), primary: true);
        GameStyle.Put(confirm.rectTransform, 272, 146, 216, GameStyle.ButtonHeight);
        confirm.onClick.AddListener(() =>
        {
            // Closing comes first, so the dialog is already gone if the action leaves the scene or
            // throws.
            dim.gameObject.SetActive(false);
            onAct();
        });
        modal.firstSelected = stay;
        dim.gameObject.SetActive(false);
        return dim.gameObject;
    }

    /// <summary>The framework store: items bought with the save file's coins, which the career's levels pay.</summary>
    static GameObject Store(Transform canvas)
    {
        Image dim = GameStyle.Dimmer(canvas, "Coin Store");
        dim.gameObject.AddComponent<ModalPanel>();
        var store = dim.gameObject.AddComponent<Tav_StoreManager>();
        Image card = GameStyle.Panel(dim.transform, "Card", GameStyle.panelRaised, 16);
        GameStyle.Centre(card.rectTransform, 0.5f, 0.5f, 760, 400);
        GameStyle.Heading(card.transform, "Title", GameText.Tr("COIN STORE"), 32, 24, 400);
        store.Coins = GameStyle.Label(card.transform, "Coins", "0", GameStyle.SubheadingSize, GameStyle.gold, TextAnchor.MiddleRight);
        GameStyle.Put(store.Coins.rectTransform, 500, 24, 228, 40);
        // Sized from StoreItems so that each row fills the slot of the same index.
        store.VirtualItems = new VirtualItem[StoreItems.Length];
        for (int i = 0; i < StoreItems.Length; i++)
        {
            var (name, price, icon) = StoreItems[i];
            Button item = GameStyle.Button(card.transform, "Item " + (i + 1), "");
            // Cards are 220 wide with gaps of 16: the third runs from 32 + 472 = 504 to 724.
            GameStyle.Put(item.rectTransform, 32 + 236 * i, 100, 220, 200);
            var picture = UiObjects.Create("Icon", item.transform).gameObject.AddComponent<RawImage>();
            picture.raycastTarget = false;
            GameStyle.Put(picture.rectTransform, 70, 16, 80, 80);
            Text label = GameStyle.Label(item.transform, "Name", "", GameStyle.BodySize, GameStyle.text, TextAnchor.MiddleCenter);
            GameStyle.Put(label.rectTransform, 8, 104, 204, 40);
            Text cost = GameStyle.Label(item.transform, "Price", "", GameStyle.SubheadingSize, GameStyle.gold, TextAnchor.MiddleCenter);
            GameStyle.Put(cost.rectTransform, 8, 148, 204, 36);
            // The picture and both labels are still blank here, and the item receives only the
            // button, so they can be reached only as its children. Keep their names and order when
            // changing the card. The key is the name without spaces: "Lucky Helmet" gives
            // "LuckyHelmet".
            store.VirtualItems[i] = new VirtualItem { Name = name, ItemKey = name.Replace(" ", ""), Price = price, AmountToGive = 1, Icon = icon, ItemButton = item };
        }
        Button close = GameStyle.Button(card.transform, "Close", GameText.Tr("CLOSE"), primary: true);
        GameStyle.Put(close.rectTransform, 260, 322, 240, GameStyle.ButtonHeight);
        // Goes through the store component, unlike the other panels, whose buttons switch the
        // dimmer off directly.
        close.onClick.AddListener(store.CloseStore);
        dim.gameObject.SetActive(false);
        return dim.gameObject;
    }
}
