/*
 * Builds the race HUD as one canvas and hands back its RaceUI component with the panels, texts and
 * slider filled in. Build makes each panel, stores it in RaceUI and adds labels through Label,
 * which starts them empty. Fixed titles get their words here; the other texts stay blank until
 * something writes to them through RaceUI. Only the race panel is left active.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Hud;

namespace Redline.Game.Content.Scenes;

/// <summary>
/// The race HUD's panels and the texts the race writes: the countdown, race messages and the
/// finished word on the race panel, the fail title and reason, the reward lines, pause and loading.
/// </summary>
public static class RaceHudLayout
{
    static readonly Color Shade = new(0.04f, 0.05f, 0.07f, 0.78f);
    static readonly Color Shadow = new(0f, 0f, 0f, 0.65f);

    public static RaceUI Build()
    {
        var canvas = UiFactory.Canvas("RaceHud", sortingOrder: 10);
        var hud = canvas.gameObject.AddComponent<RaceUI>();
        hud.menuScene = Screens.GarageScreen.SceneName;
        var root = canvas.transform;

        var race = Stretched("Race Panel", root);
        hud.racePanel = race.gameObject;
        // Anchors on this panel are fractions of the whole canvas, because the panel is stretched
        // over it; on the cards below they are fractions of the card.
        hud.racingUI.countdown = Label(race, "Countdown", 120, new Vector2(0.5f, 0.62f), new Vector2(600f, 160f));
        hud.racingUI.raceInfo = Label(race, "Race Info", 34, new Vector2(0.5f, 0.82f), new Vector2(900f, 60f));
        hud.racingUI.finishedText = Label(race, "Finished", 72, new Vector2(0.5f, 0.55f), new Vector2(900f, 110f));

        var fail = Card(root, "Fail Panel");
        hud.failRacePanel = fail.gameObject;
        hud.failTitle = Label(fail, "Fail Title", 64, new Vector2(0.5f, 0.62f), new Vector2(700f, 90f));
        hud.failReason = Label(fail, "Fail Reason", 30, new Vector2(0.5f, 0.4f), new Vector2(700f, 60f));

        var complete = Card(root, "Complete Panel");
        hud.raceCompletePanel = complete.gameObject;
        // A fixed title, so no reference is kept in RaceUI. The same goes for the pause and
        // loading titles.
        Label(complete, "Title", 60, new Vector2(0.5f, 0.75f), new Vector2(700f, 90f)).text = "RACE COMPLETE";
        hud.rewardTexts.rewardCurrency = Label(complete, "Coins", 34, new Vector2(0.5f, 0.5f), new Vector2(700f, 50f));
        // On a card 420 high, the step from 0.36 to 0.24 is about 50 units, which clears the
        // 44-high boxes. A taller box or closer anchors would make the reward lines overlap.
        hud.rewardTexts.rewardVehicle = Label(complete, "Vehicle", 28, new Vector2(0.5f, 0.36f), new Vector2(700f, 44f));
        hud.rewardTexts.rewardTrack = Label(complete, "Track", 28, new Vector2(0.5f, 0.24f), new Vector2(700f, 44f));

        var pause = Card(root, "Pause Panel");
        hud.pausePanel = pause.gameObject;
        Label(pause, "Title", 64, new Vector2(0.5f, 0.55f), new Vector2(700f, 90f)).text = "PAUSED";

        var loading = Card(root, "Loading Screen");
        hud.loadingScreen = loading.gameObject;
        Label(loading, "Title", 48, new Vector2(0.5f, 0.55f), new Vector2(700f, 80f)).text = "LOADING";
        hud.LoadingSlider = UiFactory.Slider(loading, "Loading Slider");
        hud.LoadingSlider.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.4f), Vector2.zero, new Vector2(520f, 24f));

        // Switching off the card's object hides its labels with it, so a card must be activated
        // before its texts can be seen. The race panel is left out of this list on purpose, since
        // the countdown belongs to it.
        foreach (var panel in new[] { fail, complete, pause, loading }) panel.gameObject.SetActive(false);
        return hud;
    }

    static Transform Stretched(string name, Transform parent)
    {
        var panel = UiObjects.Create(name, parent);
        panel.Stretch();
        return panel.transform;
    }

    /// <summary>A dark card in the middle of the screen.</summary>
    static Transform Card(Transform parent, string name)
    {
        var card = UiFactory.Panel(parent, name, Shade, 18f);
        card.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(820f, 420f));
        return card.transform;
    }

    /// <summary>
    /// The box is a fixed size and does not grow with the text, so longer wording needs a check
    /// against the box given by the caller.
    /// </summary>
    static Text Label(Transform parent, string name, int size, Vector2 anchor, Vector2 box)
    {
        var label = UiFactory.Label(parent, name, "", size, Color.white, TextAnchor.MiddleCenter);
        label.rectTransform.Place(anchor, Vector2.zero, box);
        label.shadowColor = Shadow;
        // Labels ignore the pointer, so they do not block controls behind them.
        label.raycastTarget = false;
        return label;
    }
}
