/*
 * Builds the garage's customize and settings panels and the small caption and checkbox helpers
 * they use. The controls are stored in fields of the menu, and their actions are mostly the menu's
 * own methods, so this code decides layout and wiring while the menu holds the state.
 * CustomizePanel has Swatches draw its two rows from the menu's lists of finishes; SettingsPanel
 * also builds the three screens that open over it.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Garage;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

public static partial class GarageScreen
{
    /// <summary>Two rows of swatches, paint and rims, each with its price or "Owned", and the cart.</summary>
    static void CustomizePanel(Transform canvas, MenuManager menu)
    {
        GameObject panel = Panel(canvas, "Customize Panel");
        menu.customizePanel = panel;
        Image card = GameStyle.Panel(panel.transform, "Finishes", GameStyle.panelRaised);
        GameStyle.Put(card.rectTransform, 372, 424, 876, 188);
        menu.colorsPanel = card.gameObject;
        // The rows fit the card's height of 188: the first takes 14 to 90 with its prices, the
        // second 106 to 182.
        Swatches(card.transform, "PAINT", 14, menu.bodyColors, GarageCatalogue.BodyColours, menu.SelectColor);
        Swatches(card.transform, "RIMS", 106, menu.rims, GarageCatalogue.RimFinishes, menu.SelectRim);

        Transform actions = BottomBar(panel.transform);
        Action(actions, "Back", "BACK", 32, 180).onClick.AddListener(menu.Back);
        Image tag = GameStyle.Panel(actions, "Cart", GameStyle.panel, 10);
        GameStyle.Put(tag.rectTransform, 560, 14, 200, 56);
        menu.customizationPriceTag = tag.gameObject;
        menu.cartIcon = Picture(tag.transform, "Cart Icon", 12, 12, 32, 32).gameObject;
        menu.cartIcon.GetComponent<RawImage>()!.texture = GarageIcons.coins;
        menu.customizationPriceText = GameStyle.Label(tag.transform, "Total", "0 Cr", GameStyle.SubheadingSize, GameStyle.gold, TextAnchor.MiddleRight);
        GameStyle.Put(menu.customizationPriceText.rectTransform, 50, 0, 136, 56);
        // APPLY and BUY take the same rectangle, 968 to 1248, so they cover each other if both are
        // active; the menu gets each object separately and can switch them.
        Button apply = Action(actions, "Apply", "APPLY", 1280 - 32 - 280, 280, primary: true);
        apply.onClick.AddListener(menu.ApplyCustomizationChanges);
        menu.apply = apply.gameObject;
        Button buy = Action(actions, "Buy", "BUY", 1280 - 32 - 280, 280, primary: true);
        buy.onClick.AddListener(menu.Buy);
        menu.buy = buy.gameObject;
    }

    /// <summary>
    /// Draws one button per finish. The list and the looks are parallel: entry k of looks colours
    /// finish k, so both need the same order and looks must be no shorter. The price in looks is
    /// not read here; a finish gets a text to show its price in.
    /// </summary>
    static void Swatches(Transform card, string caption, float y, List<VisualUpgrade> finishes, (string name, Color color, int price)[] looks, Action<int> select)
    {
        Text label = GameText.Localize(GameStyle.Label(card, caption, caption, GameStyle.SmallSize, GameStyle.mutedText));
        GameStyle.Put(label.rectTransform, 20, y + 18, 100, 24);
        for (int k = 0; k < finishes.Count; k++)
        {
            VisualUpgrade finish = finishes[k];
            Button swatch = GameStyle.Button(card, finish.name, "", size: GameStyle.SmallSize);
            // Nine swatches fit the card of 876: the ninth ends at 120 + 80 * 8 + 72 = 832, and a
            // tenth would end at 912.
            GameStyle.Put(swatch.rectTransform, 120 + 80 * k, y, 72, 52);
            // The factory finish differs from bike to bike, so its swatch names it instead of showing a colour.
            Image chip = UiFactory.Panel(swatch.transform, "Colour", k == 0 ? GameStyle.controlLight : looks[k].color, 6);
            chip.raycastTarget = false;
            chip.rectTransform.Stretch(6, 6, 6, 6);
            if (k == 0)
            {
                Text factory = GameText.Localize(GameStyle.Label(chip.transform, "Factory", "STOCK", GameStyle.SmallSize - 3, Color.white, TextAnchor.MiddleCenter));
                factory.rectTransform.Stretch();
            }
            // The factory finish costs nothing and is always there, so it carries no price label.
            if (k > 0)
            {
                Text price = GameStyle.Label(card, finish.name + " Price", "", GameStyle.SmallSize - 3, GameStyle.mutedText, TextAnchor.MiddleCenter);
                GameStyle.Put(price.rectTransform, 120 + 80 * k, y + 54, 72, 22);
                finish.priceText = price;
            }
            // The selection passes the finish's ID, not its position in the row. The local is new
            // in each pass, so each button keeps its own.
            int id = finish.ID;
            swatch.onClick.AddListener(() => select(id));
        }
    }

    /// <summary>Sound, graphics, steering, time of day, name and language, in two columns.</summary>
    static void SettingsPanel(Transform canvas, MenuManager menu)
    {
        GameObject panel = Panel(canvas, "Settings Panel");
        menu.settingsPanel = panel;
        // The dim only shades what lies behind: it takes no pointer hits and does not close the
        // panel.
        Image dim = UiFactory.Panel(panel.transform, "Dim", new Color(0.02f, 0.025f, 0.035f, 0.6f));
        dim.rectTransform.Stretch();
        dim.raycastTarget = false;
        Image card = GameStyle.Panel(panel.transform, "Settings Card", GameStyle.panelRaised);
        GameStyle.Put(card.rectTransform, 200, 156, 880, 460);
        Transform c = card.transform;

        Caption(c, "SOUND & MUSIC", 32, 24);
        menu.masterVolume = UiFactory.Slider(c, "Volume", GameStyle.theme);
        GameStyle.Put(menu.masterVolume.rectTransform, 32, 52, 380, 40);
        Caption(c, "GRAPHICS QUALITY", 32, 112);
        // The options follow QualitySettings.names, so an option's position is that quality
        // level's index.
        menu.graphicLevel = UiFactory.Dropdown(c, "Quality", QualitySettings.names, GameStyle.theme);
        GameStyle.Put(menu.graphicLevel.rectTransform, 32, 140, 380, 48);
        Caption(c, "ON-SCREEN CONTROLS", 32, 208);
        // The checkboxes here and under the time of day get no listener and no start value in this
        // method; the menu holds them for that.
        menu.mobileTouchSteer = Check(c, "Touch", "Touch buttons", 32, 236, 180);
        menu.mobileTiltSteer = Check(c, "Tilt", "Tilt", 232, 236, 180);
        menu.onScreenControls = Check(c, "On-Screen Controls", "Show them with keys and pads", 32, 284, 380);
        menu.mobileAutoAcceleration = Check(c, "Auto Acceleration", "Automatic throttle", 32, 340, 380);

        Caption(c, "TIME OF DAY", 468, 24);
        menu.dayEnv = Check(c, "Day", "Day", 468, 52, 160);
        menu.nightEnv = Check(c, "Night", "Night", 648, 52, 160);
        Caption(c, "RIDER NAME", 468, 112);
        menu.playerName = UiFactory.InputField(c, "Name", GameText.Tr("Type your name"), GameStyle.theme);
        menu.playerName.characterLimit = 16;
        menu.playerName.contentType = InputContentType.Name;
        GameStyle.Put(menu.playerName.rectTransform, 468, 140, 380, 48);
        Caption(c, "LANGUAGE", 468, 208);
        var languages = card.gameObject.AddComponent<LanguageSelection>();
        // Each language is named in its own script and is not translated, so a player can find it
        // whatever language is set. The Arabic caption goes through the shaper because its letters
        // change form with their neighbours.
        Button english = GameStyle.Button(c, "English", "English", size: GameStyle.BodySize);
        GameStyle.Put(english.rectTransform, 468, 236, 180, 48);
        english.onClick.AddListener(() => languages.SelectLanguage("English"));
        Button arabic = GameStyle.Button(c, "Arabic", ArabicShaper.Shape("العربية"), size: GameStyle.BodySize);
        GameStyle.Put(arabic.rectTransform, 668, 236, 180, 48);
        arabic.onClick.AddListener(() => languages.SelectLanguage("Arabic"));
        // Both listeners hang on the language change and not on the buttons, profile first and
        // then the refresh.
        languages.onLenguageChange.AddListener(menu.UpdateProfile);
        languages.onLenguageChange.AddListener(menu.Refresh);
        Button profile = GameStyle.Button(c, "Profile", GameText.Tr("EDIT PROFILE"), size: GameStyle.BodySize);
        GameStyle.Put(profile.rectTransform, 468, 332, 380, 48);
        // The window is read at the press, not now, so ProfileWindow may be built after this
        // panel; if there is none, the button does nothing.
        profile.onClick.AddListener(() => menu.profileWindowPanel?.SetActive(true));

        // Controls, frame pacing and readability each have a screen of their own over this one.
        GameObject controls = ControlsPanel(), display = DisplayPanel(), readability = ReadabilityPanel();
        // The three buttons span the card between its margins: 248 wide with gaps of 36, the last
        // ending at 600 + 248 = 848 = 880 - 32. Each handler captures its own screen.
        foreach (var (name, caption, screen, x) in new[] { ("Controls", "CONTROLS", controls, 32f), ("Display", "DISPLAY", display, 316f), ("Readability", "READABILITY", readability, 600f) })
        {
            Button open = GameStyle.Button(c, name + " Screen", GameText.Tr(caption), size: GameStyle.BodySize);
            GameStyle.Put(open.rectTransform, x, 396, 248, 48);
            open.onClick.AddListener(() => screen.SetActive(true));
        }

        Transform actions = BottomBar(panel.transform);
        Action(actions, "Done", "DONE", 1280 - 32 - 280, 280, primary: true).onClick.AddListener(menu.Settings);
    }

    /// <summary>
    /// The caption serves as both the object's name and its text, which is passed to
    /// GameText.Localize. RivalLapTimesPanel uses this helper too.
    /// </summary>
    static void Caption(Transform parent, string caption, float x, float y)
    {
        Text label = GameText.Localize(GameStyle.Label(parent, caption, caption, GameStyle.SmallSize - 1, GameStyle.mutedText));
        GameStyle.Put(label.rectTransform, x, y, 380, 22);
    }

    /// <summary>
    /// Returns the toggle unwired. Its height is fixed at 40, so rows of checkboxes need at least
    /// that much distance.
    /// </summary>
    static Toggle Check(Transform parent, string name, string caption, float x, float y, float width)
    {
        Toggle toggle = UiFactory.Toggle(parent, name, caption, GameStyle.theme);
        GameText.Localize(toggle.GetComponentInChildren<Text>(true)!);
        GameStyle.Put(toggle.rectTransform, x, y, width, 40);
        return toggle;
    }
}
