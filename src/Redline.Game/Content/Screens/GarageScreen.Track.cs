/*
 * Builds the track page: a browser with the track card, arrows and rival lap times, then the free
 * race setup, the tournament selection and the action bar. TrackPanel runs once while the menu is
 * inactive and stores on it the texts, controls and buttons it needs. Career settings step through
 * Stepper and report each change to the menu, while the free race dropdowns are stored for the
 * menu to read. The Race button picks between the two ways of starting when it is clicked.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.Race;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

public static partial class GarageScreen
{
    /// <summary>
    /// The card is centred, as 352 + 576 / 2 = 640, and the side panel ends at 1010 + 238 = 1248,
    /// which leaves a margin of 32.
    /// </summary>
    const float CardX = 352, CardWidth = 576, SideX = 1010, SideWidth = 238;

    /// <summary>The track card (picture, level, setup, reward, best time), the free race and tournament controls, and the actions.</summary>
    static void TrackPanel(Transform canvas, MenuManager menu)
    {
        GameObject panel = Panel(canvas, "Track Panel");
        menu.trackPanel = panel;
        // Created first so that it lies behind the rest of the page, and it ignores the pointer
        // because it only darkens the showroom.
        Image dim = UiFactory.Panel(panel.transform, "Dim", new Color(0.02f, 0.025f, 0.035f, 0.55f));
        dim.rectTransform.Stretch();
        dim.raycastTarget = false;

        // The card and its arrows give way to the tournament catalogue when the player goes for a tournament.
        var browser = UiObjects.Create("Track Browser", panel.transform);
        // Only the card, its arrows and the rival times are children of the browser. The free race
        // and tournament controls hang on the panel itself, so hiding the browser leaves them
        // alone.
        browser.Stretch();
        menu.trackBrowser = browser.gameObject;
        Image card = GameStyle.Panel(browser.transform, "Track Card", GameStyle.panelRaised);
        GameStyle.Put(card.rectTransform, CardX, 100, CardWidth, 508);
        menu.levelText = GameStyle.Label(card.transform, "Level", "", GameStyle.SmallSize, GameStyle.accentLight);
        GameStyle.Put(menu.levelText.rectTransform, 24, 14, 200, 22);
        menu.trackNameText = GameStyle.Label(card.transform, "Name", "", 28);
        GameStyle.Put(menu.trackNameText.rectTransform, 24, 36, 528, 38);

        Image frame = UiFactory.Panel(card.transform, "Picture Frame", GameStyle.background, 10);
        GameStyle.Put(frame.rectTransform, 24, 82, GarageCatalogue.PictureWidth, GarageCatalogue.PictureHeight);
        // Clips the picture and the tags laid over it to the frame.
        frame.gameObject.AddComponent<RectMask>();
        menu.trackImage = Picture(frame.transform, "Picture", 0, 0, GarageCatalogue.PictureWidth, GarageCatalogue.PictureHeight);
        Image tag = UiFactory.Panel(frame.transform, "Price Tag", new Color(0.02f, 0.02f, 0.03f, 0.78f), 8);
        GameStyle.Put(tag.rectTransform, 396, 180, 120, 40);
        menu.trackPriceTag = tag.gameObject;
        menu.trackPriceText = GameStyle.Label(tag.transform, "Price", "", GameStyle.SubheadingSize - 2, GameStyle.gold, TextAnchor.MiddleCenter);
        menu.trackPriceText.rectTransform.Stretch();
        menu.trackLock = LockBadge(frame.transform, 12, 180);

        menu.trackLengthText = Field(card.transform, "LENGTH", 24, 328, 160);
        menu.bestTimeText = Field(card.transform, "BEST LAP", 208, 328, 160);
        menu.trackRewardText = Field(card.transform, "WIN REWARD", 392, 328, 160);
        menu.trackRewardText.color = GameStyle.gold;
        // Groups the four career steppers so the menu can show or hide them together. Columns at
        // 24 and 304, each 248 wide, leave margins of 24 in the card, and a stepper is 52 high, so
        // the rows at 4 and 56 meet without overlap.
        Transform career = GameStyle.Put(UiObjects.Create("Career Setup", card.transform), 0, 392, CardWidth, 110).transform;
        menu.careerControls = career.gameObject;
        menu.raceTypeText = Stepper(career, "RACE TYPE", 24, 4, 248, menu.AdjustRaceType);
        menu.difficultyText = Stepper(career, "DIFFICULTY", 304, 4, 248, menu.AdjustAiDifficulty);
        menu.lapsText = Stepper(career, "LAPS", 24, 56, 248, menu.AdjustLaps);
        menu.opponentsText = Stepper(career, "OPPONENTS", 304, 56, 248, menu.AdjustAiCount);

        // The arrows sit 12 from the card on both sides: 276 + 64 = 340 against 352, and 940
        // against 928. They call the same menu methods as the bike page's arrows; the returned
        // buttons are not needed here.
        Arrows(browser.transform, menu, 276, 940, 318);
        RivalLapTimesPanel(browser.transform, menu);
        FreeRaceControls(panel.transform, menu);
        TournamentSelectionScreen.Build(panel.transform, menu);

        Transform actions = BottomBar(panel.transform);
        Action(actions, "Back", "BACK", 32, 180).onClick.AddListener(menu.Back);
        // Buy and Race share one rectangle, so the menu gets both objects and only one should be
        // visible.
        Button buy = Action(actions, "Buy", "BUY TRACK", 1280 - 32 - 280, 280, primary: true);
        buy.onClick.AddListener(menu.Buy);
        menu.trackBuyButton = buy.gameObject;
        Button race = Action(actions, "Race", "RACE", 1280 - 32 - 280, 280, primary: true);
        // One race button: the free race takes its setup from its own controls.
        race.onClick.AddListener(() =>
        {
            // The mode is read at click time, since this page is built once and serves every mode.
            if (GameManager.Instance.currentGameMode == GameMode.FREE) menu.PlayFreeMode();
            else menu.Play();
        });
        menu.trackRaceButton = race.gameObject;
    }

    /// <summary>A value with ‹ and › either side that step it.</summary>
    static Text Stepper(Transform parent, string caption, float x, float y, float width, Action<int> adjust)
    {
        // The caption takes the first 18 units and the buttons and value sit in a row 20 below it.
        // A width of 248 leaves 180 for the value between the two 32 wide buttons.
        Text label = GameText.Localize(GameStyle.Label(parent, caption, caption, GameStyle.SmallSize - 2, GameStyle.mutedText));
        GameStyle.Put(label.rectTransform, x, y, width, 18);
        Button less = GameStyle.IconButton(parent, caption + " Less", "◀", 32);
        GameStyle.Put(less.rectTransform, x, y + 20, 32, 32);
        // The step is passed on without a range check or a change to the value text, so limits and
        // redrawing are up to the callback's side.
        less.onClick.AddListener(() => adjust(-1));
        Text value = GameStyle.Label(parent, caption + " Value", "", GameStyle.BodySize, GameStyle.text, TextAnchor.MiddleCenter);
        GameStyle.Put(value.rectTransform, x + 34, y + 20, width - 68, 30);
        Button more = GameStyle.IconButton(parent, caption + " More", "▶", 32);
        GameStyle.Put(more.rectTransform, x + width - 32, y + 20, 32, 32);
        more.onClick.AddListener(() => adjust(+1));
        // Returned empty for the caller to store; the text is filled in later through that
        // reference.
        return value;
    }

    /// <summary>
    /// The choice is the number handed to SelectRaceType. It starts at 1, so it is not the row's
    /// index, and the two must not be mixed up when rows are added or moved.
    /// </summary>
    static readonly (RaceType type, int choice)[] FreeRaceTypes = [(RaceType.Circuit, 1), (RaceType.LapKnockout, 2), (RaceType.Elimination, 3), (RaceType.Checkpoints, 4)];

    /// <summary>The free race's own setup: race type, opponents, laps and difficulty.</summary>
    static void FreeRaceControls(Transform panel, MenuManager menu)
    {
        Image side = GameStyle.Panel(panel, "Free Race Setup", GameStyle.panelRaised);
        GameStyle.Put(side.rectTransform, SideX, 100, SideWidth, 508);
        menu.freeRaceControls = side.gameObject;
        GameStyle.Heading(side.transform, "Heading", GameText.Tr("FREE RACE"), 18, 14, 200, GameStyle.SubheadingSize);
        // The group keeps the race types exclusive: turning one on turns the previous one off.
        var group = side.gameObject.AddComponent<ToggleGroup>();
        for (int i = 0; i < FreeRaceTypes.Length; i++)
        {
            var (raceType, choice) = FreeRaceTypes[i];
            string caption = RaceTypeNames.Of(raceType);
            Toggle type = UiFactory.Toggle(side.transform, caption, caption, GameStyle.theme);
            GameText.Localize(type.GetComponentInChildren<Text>(true)!);
            GameStyle.Put(type.rectTransform, 18, 62 + 40 * i, 200, 34);
            type.group = group;
            // The first type is switched on before the listener is attached, so building the page
            // does not call SelectRaceType.
            type.isOn = i == 0;
            type.onValueChanged.AddListener(on =>
            {
                // A change of type fires two events, one for the toggle going off and one for the
                // toggle going on; only the second is passed on.
                if (on) menu.SelectRaceType(choice);
            });
        }
        // The last argument is an index into the options, not the value shown: 3 here selects "4"
        // opponents, 2 below selects "3" laps and 1 selects "Medium".
        menu.opponentsDropdown = Choice(side.transform, "OPPONENTS", 228, Enumerable.Range(1, 5).Select(n => n.ToString()), 3);
        menu.lapsDropdown = Choice(side.transform, "LAPS", 300, Enumerable.Range(1, 10).Select(n => n.ToString()), 2);
        menu.difficultyDropdown = Choice(side.transform, "DIFFICULTY", 372, ["Easy", "Medium", "Hard"], 1);
        // The track card marks the rivals' lap at the difficulty chosen here.
        menu.difficultyDropdown.onValueChanged.AddListener(_ => menu.Refresh());
        Text note = GameText.Localize(GameStyle.Label(side.transform, "Note", "Free races pay the winner " + GameStyle.Money(RacePreferences.FreeRaceReward) + ".", GameStyle.SmallSize - 1, GameStyle.mutedText));
        GameStyle.Put(note.rectTransform, 18, 448, 204, 48);
        note.alignment = TextAnchor.UpperLeft;
    }

    /// <summary>
    /// A choice takes 66 units (22 for the caption, 44 for the dropdown), so callers spacing them
    /// 72 apart leave a gap of 6.
    /// </summary>
    static Dropdown Choice(Transform parent, string caption, float y, IEnumerable<string> options, int value)
    {
        Text label = GameText.Localize(GameStyle.Label(parent, caption, caption, GameStyle.SmallSize - 1, GameStyle.mutedText));
        GameStyle.Put(label.rectTransform, 18, y, 200, 20);
        Dropdown dropdown = UiFactory.Dropdown(parent, caption + " Choice", options, GameStyle.theme);
        GameStyle.Put(dropdown.rectTransform, 18, y + 22, 202, 44);
        // Sets the starting option without raising onValueChanged, so it does not count as a
        // choice by the player. The index must lie within the options given.
        dropdown.SetValueWithoutNotify(value);
        return dropdown;
    }
}
