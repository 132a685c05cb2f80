/*
 * Builds the garage's main page and bike page and hands their live parts to the MenuManager. Build
 * calls MainPanel and then VehiclePanel while the menu's object is still inactive, so the fields
 * set here are in place before the menu wakes. Buttons hold no state of their own: clicks go to
 * menu methods, and the menu shows bike data through the text, bar and badge references stored on
 * it. LockBadge and ActionRow are small helpers, and LockBadge also serves the track page.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

public static partial class GarageScreen
{
    /// <summary>
    /// The tournament must stay last, because MainPanel leaves it out by shortening the count by
    /// one. The first entry gets the primary button style.
    /// </summary>
    static readonly (string caption, string line, GameMode mode)[] Modes =
    [
        ("CAREER", "The tracks in order, one by one", GameMode.CAREER),
        ("FREE RACE", "Any track you own, your rules", GameMode.FREE),
        ("TOURNAMENT", "Eight riders, one trophy", GameMode.CHAMPIONSHIP),
    ];

    /// <summary>The mode cards along the bottom, and the calendar, rating and other games on the left.</summary>
    static void MainPanel(Transform canvas, MenuManager menu, Tav_DailyRewards calendar)
    {
        // The panel is stored on the menu, which switches pages by these references.
        GameObject panel = Panel(canvas, "Main Panel");
        menu.mainPanel = panel;
        // The menu leaves the title as it was on the main page; coming back from another page, the page's own name returns.
        panel.AddComponent<EnableDisableEventHandler>().onEnableEvent.AddListener(() =>
        {
            // TopBar creates titleText after this panel is built, so the listener looks it up when
            // it fires and does nothing if it is still null.
            if (menu.titleText is { } title) title.text = GameText.Tr(MainTitle);
        });
        // Build sets menu.tournament before calling this method; a null there removes both the
        // tournament card and the trophies at the end.
        bool tournaments = menu.tournament is not null;
        int count = tournaments ? Modes.Length : Modes.Length - 1;
        const float width = 300, gap = 20;
        // Centres the row in the 1280 wide layout. Three cards take 3 * 300 + 2 * 20 = 940, so
        // left is 170; two take 620, so left is 330.
        float left = (1280 - (count * width + (count - 1) * gap)) / 2;
        for (int i = 0; i < count; i++)
        {
            // These locals are new on each pass, so each click handler below keeps its own mode.
            var (caption, line, mode) = Modes[i];
            Button card = GameStyle.Button(panel.transform, caption, "", primary: i == 0);
            GameStyle.PutBottom(card.rectTransform, left + i * (width + gap), 596, width, 96);
            // The lookup runs before the second label is added to the card, so it finds the
            // button's own caption. The button was made with an empty one, which is filled here.
            Text title = card.GetComponentInChildren<Text>(true)!;
            title.text = caption;
            title.fontSize = 30;
            title.alignment = TextAnchor.UpperCenter;
            // Title and line each keep their own part of the card, so larger text never runs one into the other.
            title.rectTransform.Stretch(8, 44, 8, 8);
            GameText.Localize(title);
            Text sub = GameText.Localize(GameStyle.Label(card.transform, "Line", line, GameStyle.SmallSize, new Color(1, 1, 1, 0.78f), TextAnchor.LowerCenter));
            // Of the card's 96 units of height, these insets leave 30 for the line, and the
            // title's leave 44, so the two areas fit without overlap.
            sub.rectTransform.Stretch(8, 10, 8, 56);
            card.onClick.AddListener(() =>
            {
                // The mode is selected before the page changes, so the bike page opens with the
                // new mode already in force.
                menu.SelectMode((int)mode);
                menu.VehicleSelect();
            });
        }

        Button daily = SideButton(panel.transform, "Daily Rewards", "DAILY REWARDS", 200);
        daily.onClick.AddListener(() => calendar.ShowDailyRewardsPanel(true));
        Button rate = SideButton(panel.transform, "Rate Us", "RATE US", 268);
        rate.onClick.AddListener(menu.RateUs);
        CrossPromotion(panel.transform);
        if (tournaments) TournamentTrophiesScreen.Build(panel.transform);
    }

    /// <summary>
    /// Makes a button in the left column, with x and size fixed and only y chosen by the caller. At
    /// 52 high, the ones at 200 and 268 lie 16 apart and end at 320, above the "more games" card at
    /// 344.
    /// </summary>
    static Button SideButton(Transform parent, string name, string caption, float y)
    {
        Button button = GameStyle.Button(parent, name, caption, size: GameStyle.BodySize);
        GameText.Localize(button.GetComponentInChildren<Text>(true)!);
        GameStyle.Put(button.rectTransform, 32, y, 240, 52);
        return button;
    }

    /// <summary>The "more games" card: the studio's other games in turn, each opening its store page.</summary>
    static void CrossPromotion(Transform parent)
    {
        Image card = GameStyle.Panel(parent, "More Games", GameStyle.panel);
        GameStyle.Put(card.rectTransform, 32, 344, 240, 120);
        // The button component sits on the card itself, so the whole card is the click area rather
        // than a smaller button inside it.
        Button open = card.gameObject.AddComponent<Button>();
        Text caption = GameText.Localize(GameStyle.Label(card.transform, "Caption", "MORE GAMES", GameStyle.SmallSize - 1, GameStyle.mutedText));
        GameStyle.Put(caption.rectTransform, 16, 10, 200, 20);
        // Icon and name share one stretched child, so the promotion component can address the
        // banner apart from the whole card, which it gets as PromotionPanel. The caption stays
        // outside the banner.
        var banner = UiObjects.Create("Banner", card.transform);
        banner.Stretch();
        RawImage icon = Picture(banner.transform, "Icon", 16, 36, 68, 68);
        Text name = GameStyle.Label(banner.transform, "Name", "", GameStyle.BodySize - 2);
        name.alignment = TextAnchor.MiddleLeft;
        GameStyle.Put(name.rectTransform, 94, 36, 136, 68);
        var promotion = card.gameObject.AddComponent<Tav_CrossPromotion>();
        promotion.Developr = Developers.RedlineStudio;
        promotion.PromoType = Promo.Banner;
        promotion.PromotionPanel = card.gameObject;
        promotion.BannerPanel = banner.gameObject;
        promotion.Icon_banner = icon;
        promotion.Name_banner = name;
        open.onClick.AddListener(promotion.OpenPromoGame);
    }

    /// <summary>
    /// The order is tied to the tuple assignment in VehiclePanel, which gives bars 0 to 3 to speed,
    /// acceleration, handling and braking. Moving a name without changing that line would label the
    /// wrong bar, and fewer than four names would make its indexing fail.
    /// </summary>
    static readonly string[] StatNames = ["SPEED", "ACCELERATION", "HANDLING", "BRAKING"];

    /// <summary>The bike's card (name, price, lock, stat bars) and its actions.</summary>
    static void VehiclePanel(Transform canvas, MenuManager menu)
    {
        GameObject panel = Panel(canvas, "Vehicle Panel");
        menu.vehiclePanel = panel;
        Image card = GameStyle.Panel(panel.transform, "Bike Card");
        GameStyle.Put(card.rectTransform, 32, 176, 320, 120);
        menu.vehicleNameText = GameStyle.Label(card.transform, "Name", "", 30);
        GameStyle.Put(menu.vehicleNameText.rectTransform, 20, 14, 290, 40);
        Image tag = UiFactory.Panel(card.transform, "Price Tag", GameStyle.control, 8);
        // The "OWNED" badge is put at this same spot (20, 64), so the price tag and the badge must
        // not be visible together.
        GameStyle.Put(tag.rectTransform, 20, 64, 170, 40);
        menu.vehiclePriceTag = tag.gameObject;
        menu.vehiclePriceText = GameStyle.Label(tag.transform, "Price", "", GameStyle.SubheadingSize, GameStyle.gold, TextAnchor.MiddleCenter);
        menu.vehiclePriceText.rectTransform.Stretch();
        menu.vehicleLock = LockBadge(card.transform, 200, 64);
        // The lock has to exist first, because the owned badge follows its enable and disable
        // events.
        OwnedBadge(card.transform, menu.vehicleLock);

        // The parent is the canvas, not the bike panel, so hiding that panel leaves the bars up.
        // They are switched through menu.statBars instead.
        Image stats = GameStyle.Panel(canvas, "Stat Bars");
        GameStyle.Put(stats.rectTransform, 32, 310, 320, 232);
        menu.statBars = stats.gameObject;
        Image?[] bars = new Image?[StatNames.Length];
        // Rows are 52 apart: labels start at 16, 68, 120 and 172 and bars at 42, 94, 146 and 198.
        // The last bar ends at 210, inside the 232 high panel; a fifth row would not fit.
        for (int i = 0; i < StatNames.Length; i++)
        {
            Text label = GameText.Localize(GameStyle.Label(stats.transform, StatNames[i], StatNames[i], GameStyle.SmallSize, GameStyle.mutedText));
            GameStyle.Put(label.rectTransform, 20, 16 + 52 * i, 280, 22);
            bars[i] = GameStyle.Bar(stats.transform, StatNames[i] + " Bar", i == 0 ? GameStyle.accent : GameStyle.accentLight, 20, 42 + 52 * i, 280, 12);
            bars[i]!.fillAmount = 0;
        }
        (menu.speedBar, menu.accelerationBar, menu.handlingBar, menu.brakingBar) = (bars[0], bars[1], bars[2], bars[3]);

        RectTransform arrows = UiObjects.Create("Arrows", panel.transform);
        GameStyle.PutBottom(arrows, 0, 540, 1280, 90);
        // The arrows are 64 wide, so 392 and 824 place them evenly about the middle: (392 + 824 +
        // 64) / 2 = 640. Their key hints end at y 88, which the 90 high strip just holds.
        var (previous, next) = Arrows(arrows.transform, menu, 392, 824, 0);
        menu.previousArrow = previous.gameObject;
        menu.nextArrow = next.gameObject;

        Transform actions = BottomBar(panel.transform);
        Button back = Action(actions, "Back", "BACK", 32, 180);
        back.onClick.AddListener(menu.Back);
        Button paint = Action(actions, "Paint", "PAINT", 232, 200);
        paint.onClick.AddListener(menu.Customize);
        menu.customizeButton = paint.gameObject;
        // Buy and Select have the same rectangle, x 968 to 1248, which leaves the same 32 margin
        // as Back has on the left. Both objects are stored on the menu, as only one of them should
        // show at a time.
        Button buy = Action(actions, "Buy", "BUY", 1280 - 32 - 280, 280, primary: true);
        buy.onClick.AddListener(menu.Buy);
        menu.vehicleBuyButton = buy.gameObject;
        Button select = Action(actions, "Select", "SELECT", 1280 - 32 - 280, 280, primary: true);
        // The shown bike is chosen before the track page opens; the other order would change page
        // with the choice not yet made.
        select.onClick.AddListener(() =>
        {
            menu.ChooseVehicle();
            menu.TrackSelect();
        });
        menu.vehicleSelectButton = select.gameObject;
        // The bike's arrows sit nearer than the row's own neighbours, so the row is linked left and right.
        ActionRow(back, paint, FreeBikeButton(actions, menu), buy, select);
    }

    /// <summary>
    /// Left and right step along <paramref name="row"/> in order. A hidden button passes the step on, so
    /// buttons that take turns in one spot (buy or select) and ones that come and go still chain.
    /// </summary>
    static void ActionRow(params Selectable[] row)
    {
        // Links each neighbouring pair both ways, so five buttons get four links. The first
        // button's left and the last one's right are left as they were, and a row of one or none
        // gets no links.
        for (int i = 1; i < row.Length; i++)
        {
            row[i - 1].navigation.selectOnRight = row[i];
            row[i].navigation.selectOnLeft = row[i - 1];
        }
    }

    /// <summary>A small "LOCKED" badge with a padlock.</summary>
    /// <summary>Where a locked bike shows its price, an owned one says so; it shows exactly while the lock is hidden.</summary>
    static void OwnedBadge(Transform card, GameObject lockBadge)
    {
        Image badge = UiFactory.Panel(card, "Owned", GameStyle.control, 8);
        GameStyle.Put(badge.rectTransform, 20, 64, 130, 40);
        // The badge is only a sign, so it does not catch the pointer.
        badge.raycastTarget = false;
        Text text = GameText.Localize(GameStyle.Label(badge.transform, "Text", "OWNED", GameStyle.SmallSize, GameStyle.success, TextAnchor.MiddleCenter));
        text.rectTransform.Stretch();
        // The handler lives on the lock's object, so whatever switches the lock also flips the
        // badge, with no extra call from the menu.
        var follow = lockBadge.AddComponent<EnableDisableEventHandler>();
        follow.onEnableEvent.AddListener(() => badge.gameObject.SetActive(false));
        follow.onDisableEvent.AddListener(() => badge.gameObject.SetActive(true));
        // The events only report later changes, so the starting state is read from the lock once
        // here.
        badge.gameObject.SetActive(!lockBadge.activeSelf);
    }

    /// <summary>
    /// Returns the badge's object rather than a component, because callers store it to show and
    /// hide it as a whole. The bike card and the track picture both use it at their own positions.
    /// </summary>
    static GameObject LockBadge(Transform parent, float x, float y)
    {
        Image badge = UiFactory.Panel(parent, "Lock", new Color(0.02f, 0.02f, 0.03f, 0.7f), 8);
        GameStyle.Put(badge.rectTransform, x, y, 104, 40);
        Picture(badge.transform, "Padlock", 8, 6, 28, 28).texture = GarageIcons.padlock;
        Text text = GameText.Localize(GameStyle.Label(badge.transform, "Text", "LOCKED", GameStyle.SmallSize - 1, GameStyle.text));
        GameStyle.Put(text.rectTransform, 40, 0, 64, 40);
        return badge.gameObject;
    }
}
