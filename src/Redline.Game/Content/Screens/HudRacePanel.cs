using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Hud;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The in-race panel: position and lap top left with the live standings under them, the clocks and the
/// minimap top right, the start lamps and countdown in the middle, messages, the wrong-way warning, the
/// drift read-outs, the finish word and the bike's own read-outs and controls.
/// </summary>
public static class HudRacePanel
{
    public const int StandingRows = 8;
    const float Edge = 24, Top = 20, CardWidth = 260, RowHeight = 30;

    public static void Build(RaceUI hud, Transform root, Canvas bikeHud)
    {
        var panel = UiObjects.Create("Race Panel", root).Stretch();
        hud.racePanel = panel.gameObject;
        var ui = hud.racingUI;

        // The bike's read-outs and on-screen controls live and hide with the race panel.
        bikeHud.transform.SetParent(panel.transform, worldPositionStays: false);
        bikeHud.rectTransform.Stretch();
        hud.mskControlsCanvas = bikeHud.transform.Find("MobileControls")?.gameObject;

        var place = Card(panel, "Position", new Vector2(0, 1), new Vector2(Edge, -Top), new Vector2(CardWidth, 100));
        ui.rank = Readout(place, "Rank", 40, GameStyle.text, 10, 6, 54);
        ui.lap = Readout(place, "Lap", GameStyle.SubheadingSize, GameStyle.mutedText, 10, 60, 30);
        var lapAlone = place.gameObject.AddComponent<CentreWhenAlone>();
        (lapAlone.headline, lapAlone.line) = (ui.rank, ui.lap.rectTransform);
        lapAlone.alonePosition = new Vector2(ui.lap.rectTransform.anchoredPosition.x, -(place.sizeDelta.y - 30) / 2);
        Standings(hud, panel);

        var clocks = Card(panel, "Clocks", new Vector2(1, 1), new Vector2(-Edge, -Top), new Vector2(CardWidth + 20, 132));
        ui.currentLapTime = Readout(clocks, "Lap Time", 26, GameStyle.text, 8, 6, 34);
        ui.previousLapTime = Readout(clocks, "Last Lap", GameStyle.BodySize, GameStyle.mutedText, 8, 42, 26);
        ui.bestLapTime = Readout(clocks, "Best Lap", GameStyle.BodySize, GameStyle.gold, 8, 68, 26);
        ui.totalTime = Readout(clocks, "Total Time", GameStyle.BodySize, GameStyle.text, 8, 94, 26);
        Minimap(panel);

        PauseButton(hud, panel);
        HudCountdown.Build(hud, panel);
        ui.raceInfo = Centred(panel, "Race Info", 34, GameStyle.text, 0.5f, 0.74f, 900, 56);
        panel.gameObject.AddComponent<SplitTimeDisplay>().label = Centred(panel, "Split Time", 44, GameStyle.text, 0.5f, 0.89f, 400, 60);
        WrongWay(ui, panel);
        HudDriftPanel.Build(hud, panel, new Vector2(Edge, -(Top + 112)));
        // Sits directly below the panel: it is what stays when the finish hides everything else.
        ui.finishedText = Centred(panel, "Finished", 76, GameStyle.gold, 0.5f, 0.58f, 1000, 110);
        panel.gameObject.SetActive(false);
    }

    /// <summary>A translucent card anchored to a corner of <paramref name="parent"/>.</summary>
    public static RectTransform Card(RectTransform parent, string name, Vector2 corner, Vector2 offset, Vector2 size)
    {
        var card = GameStyle.Panel(parent.transform, name, GameStyle.hudPanel);
        card.raycastTarget = false;
        return card.rectTransform.Place(corner, offset, size);
    }

    static Text Readout(RectTransform card, string name, int size, Color colour, float x, float y, float height)
    {
        var label = GameStyle.Label(card.transform, name, "", size, colour);
        label.shadowColor = GameStyle.shadow;
        GameStyle.Put(label.rectTransform, x + 6, y, card.sizeDelta.x - 2 * (x + 6), height);
        return label;
    }

    public static Text Centred(RectTransform parent, string name, int size, Color colour, float x, float y, float width, float height)
    {
        var label = GameStyle.Label(parent.transform, name, "", size, colour, TextAnchor.MiddleCenter);
        label.shadowColor = GameStyle.shadow;
        GameStyle.Centre(label.rectTransform, x, y, width, height);
        return label;
    }

    /// <summary>One row per racer; each position label sits in its row object, which the HUD shows and hides whole.</summary>
    static void Standings(RaceUI hud, RectTransform panel)
    {
        var board = UiObjects.Create("Standings", panel.transform).Place(new Vector2(0, 1), new Vector2(Edge, -(Top + 112)), new Vector2(CardWidth, StandingRows * RowHeight));
        for (int k = 0; k < StandingRows; k++)
        {
            var row = GameStyle.Panel(board.transform, $"Row {k + 1}", k % 2 == 0 ? GameStyle.hudRow : GameStyle.hudRowAlternate, 6);
            row.raycastTarget = false;
            GameStyle.Put(row.rectTransform, 0, k * RowHeight, CardWidth, RowHeight - 3);
            var position = GameStyle.Label(row.transform, "Position", "", GameStyle.BodySize, Color.white, TextAnchor.MiddleCenter);
            GameStyle.Put(position.rectTransform, 4, 0, 34, RowHeight - 3);
            var name = GameStyle.Label(row.transform, "Name", "", GameStyle.BodySize - 2, Color.white);
            name.horizontalOverflow = HorizontalWrapMode.Overflow;
            GameStyle.Put(name.rectTransform, 44, 0, CardWidth - 52, RowHeight - 3);
            hud.racingUI.inRaceStandings.Add(new RacerInfoUI { position = position, name = name });
        }
    }

    /// <summary>The overhead picture of the minimap camera, framed top right while racing.</summary>
    static void Minimap(RectTransform panel)
    {
        // Square, as the camera's picture is.
        var frame = Card(panel, "Minimap", new Vector2(1, 1), new Vector2(-Edge, -(Top + 144)), new Vector2(176, 176));
        var picture = UiObjects.Create("Picture", frame.transform).Stretch(5, 5, 5, 5).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        frame.gameObject.AddComponent<MinimapPicture>().picture = picture;
    }

    /// <summary>
    /// Pause for the mouse, beside the clocks. Keys and the pad pause with Escape or Start; the arrows steer, so this
    /// button takes no keyboard focus.
    /// </summary>
    static void PauseButton(RaceUI hud, RectTransform panel)
    {
        var button = GameStyle.IconButton(panel.transform, "Pause", "II", 52);
        button.rectTransform.Place(new Vector2(1, 1), new Vector2(-(Edge + CardWidth + 20 + 12), -Top), new Vector2(52, 52));
        button.navigation = new Navigation { mode = NavigationMode.None };
        if (button.targetGraphic is Image face) face.color = GameStyle.hudPanel;
        button.onClick.AddListener(hud.PauseResume);
    }

    static void WrongWay(RacingUI ui, RectTransform panel)
    {
        var band = GameStyle.Panel(panel.transform, "Wrong Way", new Color(GameStyle.danger.r, GameStyle.danger.g, GameStyle.danger.b, 0.78f), 14);
        band.raycastTarget = false;
        GameStyle.Centre(band.rectTransform, 0.5f, 0.62f, 420, 72);
        band.enabled = false;
        ui.wrongwayImage = band;
        ui.wrongwayText = GameStyle.Label(band.transform, "Text", "", 42, Color.white, TextAnchor.MiddleCenter);
        ui.wrongwayText.shadowColor = GameStyle.shadow;
        ui.wrongwayText.rectTransform.Stretch();
    }
}
