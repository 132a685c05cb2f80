using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Garage;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The garage scene "BikeMenu": the showroom with the bikes on the turntable, and the menu's panels for
/// each state, its dialogs and the daily calendar, all wired to the scene's <see cref="MenuManager"/>.
/// Layout is in the 1280×720 reference; the top centre stays clear for the banner.
/// </summary>
public static partial class GarageScreen
{
    public const string SceneName = "BikeMenu";
    public const int WelcomeCoins = 5000;
    const string MainTitle = "GARAGE";
    const int CanvasOrder = 10, DialogOrder = 200;

    public static void Register(SceneCatalogue catalogue) => catalogue.Register(SceneName, Build);

    static void Build()
    {
        StartupObjects.EnsureBuilt();
        GarageSounds.Manager();
        var root = new GameObject("MenuManager");
        root.SetActive(false);
        MenuManager menu = root.AddComponent<MenuManager>();
        (menu.dropPosition, menu.menuVehicles) = GarageShowroom.Build();
        menu.menuTracks = GarageCatalogue.Tracks();
        menu.bodyColors = GarageCatalogue.Finishes(rims: false);
        menu.rims = GarageCatalogue.Finishes(rims: true);
        menu.avaterImages = GarageIcons.avatars;
        menu.languages = GarageCatalogue.Languages();
        menu.tournament = TournamentCatalogue.Ensure();

        Canvas dialogs = GameStyle.Canvas("Garage Dialogs", DialogOrder);
        // The calendar wakes after the menu: it reads the save file the menu loads when it wakes.
        Tav_DailyRewards calendar = DailyRewards(dialogs.transform, menu);
        Canvas canvas = GameStyle.Canvas("Garage Canvas", CanvasOrder);
        MainPanel(canvas.transform, menu, calendar);
        VehiclePanel(canvas.transform, menu);
        TrackPanel(canvas.transform, menu);
        CustomizePanel(canvas.transform, menu);
        SettingsPanel(canvas.transform, menu);
        // Last, so it draws over the panels' dimmed backgrounds.
        TopBar(canvas.transform, menu);
        LoadingPanel(dialogs.transform, menu);
        Prompt(dialogs.transform, menu);
        FreeBikeOffer(dialogs.transform, menu);
        UpdatePrompt(dialogs.transform);
        WelcomeReward(dialogs.transform, menu);
        ProfileWindow(dialogs.transform, menu);
        root.SetActive(true);
        // The calendar wakes after the menu's own start-up dialogs (welcome gift, profile) are closed.
        new GameObject("Calendar Opener").AddComponent<ShowWhenClear>().target = calendar.gameObject;
    }

    /// <summary>The profile chip at the left, the balance and the settings button at the right.</summary>
    static void TopBar(Transform canvas, MenuManager menu)
    {
        Image chip = GameStyle.Panel(canvas, "Profile", GameStyle.panel, 32);
        GameStyle.Put(chip.rectTransform, 24, 16, 300, 64);
        Button profile = chip.gameObject.AddComponent<Button>();
        var avatar = Picture(chip.transform, "Avatar", 6, 6, 52, 52);
        menu.playerAvatarImage = avatar;
        menu.playerNameText = GameStyle.Label(chip.transform, "Name", MenuManager.NoName, GameStyle.BodySize);
        GameStyle.Put(menu.playerNameText.rectTransform, 70, 6, 220, 28);
        menu.selectedCountryFlag = Picture(chip.transform, "Flag", 70, 38, 26, 17);
        menu.selectedLanguage = GameStyle.Label(chip.transform, "Language", "English", GameStyle.SmallSize - 1, GameStyle.mutedText);
        GameStyle.Put(menu.selectedLanguage.rectTransform, 102, 34, 180, 24);

        Image balance = GameStyle.Panel(canvas, "Balance", GameStyle.panel, 28);
        GameStyle.Put(balance.rectTransform, 1280 - 24 - 64 - 12 - 230, 20, 230, 56);
        Picture(balance.transform, "Coin", 10, 10, 36, 36).texture = GarageIcons.coins;
        menu.balanceText = GameStyle.Label(balance.transform, "Amount", GameStyle.Money(0), 27, GameStyle.gold, TextAnchor.MiddleRight);
        GameStyle.Put(menu.balanceText.rectTransform, 52, 4, 162, 48);

        Button settings = GameStyle.IconButton(canvas, "Settings", "⚙", 64);
        GameStyle.Put(settings.rectTransform, 1280 - 24 - 64, 16, 64, 64);
        settings.onClick.AddListener(menu.Settings);

        menu.titleText = GameStyle.Label(canvas, "Title", GameText.Tr(MainTitle), GameStyle.TitleSize);
        menu.titleText.shadowColor = GameStyle.shadow;
        GameStyle.Put(menu.titleText.rectTransform, 32, 96, 600, 56);
        Image bar = UiFactory.Panel(canvas, "Title Bar", GameStyle.accent, 2);
        GameStyle.Put(bar.rectTransform, 34, 152, 96, 6);
        bar.raycastTarget = false;

        menu.infotext = GameStyle.Label(canvas, "Message", "", GameStyle.SubheadingSize, GameStyle.danger, TextAnchor.MiddleCenter);
        menu.infotext.shadowColor = GameStyle.shadow;
        GameStyle.PutBottom(menu.infotext.rectTransform, 240, 560, 800, 36);
        profile.onClick.AddListener(() => menu.profileWindowPanel?.SetActive(true));
    }

    /// <summary>Previous and next: either side of the turntable for bikes (the menu shows them), of the card for tracks.</summary>
    static (Button previous, Button next) Arrows(Transform parent, MenuManager menu, float left, float right, float y)
    {
        Button previous = GameStyle.IconButton(parent, "Previous", "◀", 64);
        GameStyle.Put(previous.rectTransform, left, y, 64, 64);
        previous.onClick.AddListener(menu.PreviousArrow);
        Button next = GameStyle.IconButton(parent, "Next", "▶", 64);
        GameStyle.Put(next.rectTransform, right, y, 64, 64);
        next.onClick.AddListener(menu.NextArrow);
        Hint(previous.transform, "Q");
        Hint(next.transform, "E");
        return (previous, next);
    }

    static void Hint(Transform parent, string key)
    {
        Text hint = GameStyle.Label(parent, "Key", key, GameStyle.SmallSize - 2, GameStyle.mutedText, TextAnchor.MiddleCenter);
        GameStyle.Put(hint.rectTransform, 0, 68, 64, 20);
    }

    /// <summary>A full-width strip along the bottom that holds a state's actions; it keeps to the bottom of a taller window.</summary>
    static Transform BottomBar(Transform panel)
    {
        RectTransform strip = UiObjects.Create("Actions", panel);
        GameStyle.PutBottom(strip, 0, 620, 1280, 84);
        return strip.transform;
    }

    internal static RawImage Picture(Transform parent, string name, float x, float y, float width, float height)
    {
        var picture = UiObjects.Create(name, parent).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        GameStyle.Put(picture.rectTransform, x, y, width, height);
        return picture;
    }

    static Button Action(Transform parent, string name, string caption, float x, float width, bool primary = false)
    {
        Button button = GameStyle.Button(parent, name, caption, primary);
        GameText.Localize(button.GetComponentInChildren<Text>(true)!);
        GameStyle.Put(button.rectTransform, x, 14, width, 56);
        return button;
    }

    /// <summary>A caption over a value, as the stat and track cards show them.</summary>
    internal static Text Field(Transform parent, string caption, float x, float y, float width)
    {
        Text label = GameText.Localize(GameStyle.Label(parent, caption, caption, GameStyle.SmallSize - 1, GameStyle.mutedText));
        GameStyle.Put(label.rectTransform, x, y, width, 20);
        Text value = GameStyle.Label(parent, caption + " Value", "", GameStyle.SubheadingSize);
        GameStyle.Put(value.rectTransform, x, y + 20, width, 32);
        return value;
    }

    static GameObject Panel(Transform canvas, string name)
    {
        var panel = UiObjects.Create(name, canvas);
        panel.Stretch();
        return panel.gameObject;
    }
}
