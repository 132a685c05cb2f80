/*
 * Registers the bike selection scene and builds it on demand: one PlayerAttributes per showroom
 * bike goes into a Tav_PlayerSelection component, then the stat card, buttons and loading panel
 * are created and handed to the same component. The component does the rest through those
 * references: the buttons and the back action call straight into it. Its object stays inactive
 * during the whole build and is switched on as the last step, when the data and every widget are
 * in place.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The framework's "PlayerSelection" scene: the bikes on the showroom's turntable as the characters, each
/// opened by a level of the career (the first at once, then one more bike per level), with three bars.
/// </summary>
public static class PlayerSelectionScreen
{
    public static void Register(SceneCatalogue catalogue) => catalogue.Register(nameof(Framework.Scenes.PlayerSelection), Build);

    static void Build()
    {
        StartupObjects.EnsureBuilt();
        GarageSounds.Manager();
        var (drop, bikes) = GarageShowroom.Build();
        var root = new GameObject("Player Selection");
        // Inactive until the end of the method, so the component added next does not come alive
        // before its Players and Selection_UI are filled.
        root.SetActive(false);
        var selection = root.AddComponent<Tav_PlayerSelection>();
        // ToArray runs the projection once, here, so the bikes are moved as a side effect of
        // filling the list.
        selection.Players = bikes.Select((bike, i) =>
        {
            // Every bike is put on the one turntable spot, so they overlap and only one can
            // sensibly be visible at a time. A bike without a built vehicle would throw here.
            bike.vehicle!.transform.position = drop.position;
            // The list order decides the unlock order: index 0 needs level 1, index 4 needs level
            // 5, and Info must quote the same number as LevelRequired. The ratings are fractions
            // turned into whole percents by truncation, so 0.756 becomes 75.
            return new PlayerAttributes
            {
                Name = bike.name,
                Info = "Reach level " + (i + 1) + " of the career to ride the " + bike.name + ".",
                PlayerObject = bike.vehicle,
                Speed = (int)(bike.speed * 100),
                Handling = (int)(bike.handling * 100),
                Acceleration = (int)(bike.acceleration * 100),
                LevelRequired = i + 1,
            };
        }).ToArray();

        Canvas canvas = GameStyle.Canvas("Player Selection Canvas");
        Text title = GameText.Localize(GameStyle.Label(canvas.transform, "Title", "CHOOSE YOUR BIKE", GameStyle.TitleSize));
        title.shadowColor = GameStyle.shadow;
        GameStyle.Put(title.rectTransform, 32, 28, 700, 56);
        // A shorthand for the component's own set of widgets. It works only while
        // Selection_Elements is a reference type; with a struct the assignments below would land
        // in a copy.
        Selection_Elements ui = selection.Selection_UI;
        Image card = GameStyle.Panel(canvas.transform, "Stats");
        GameStyle.Put(card.rectTransform, 32, 120, 320, 250);
        ui.NameText = GameStyle.Label(card.transform, "Name", "", 28);
        GameStyle.Put(ui.NameText.rectTransform, 20, 14, 290, 40);
        // The order matters: the finished bars are handed to Speed, Handling and Acceleration by
        // index after the loop.
        string[] stats = ["SPEED", "HANDLING", "ACCELERATION"];
        var bars = new Image[stats.Length];
        for (int i = 0; i < stats.Length; i++)
        {
            Text label = GameText.Localize(GameStyle.Label(card.transform, stats[i], stats[i], GameStyle.SmallSize, GameStyle.mutedText));
            // Rows are 56 apart: captions at 70, 126 and 182, each with its bar 26 lower. The last
            // bar ends at 220, inside the 250 high card, so a fourth row would need a taller one.
            GameStyle.Put(label.rectTransform, 20, 70 + 56 * i, 280, 22);
            bars[i] = GameStyle.Bar(card.transform, stats[i] + " Bar", GameStyle.accentLight, 20, 96 + 56 * i, 280, 12);
        }
        (ui.Speed, ui.Handling, ui.Acceleration) = (bars[0], bars[1], bars[2]);
        ui.InfoText = GameStyle.Label(canvas.transform, "Info", "", GameStyle.SubheadingSize, GameStyle.gold, TextAnchor.MiddleCenter);
        ui.InfoText.shadowColor = GameStyle.shadow;
        GameStyle.PutBottom(ui.InfoText.rectTransform, 240, 560, 800, 40);

        ui.PreviousBtn = GameStyle.IconButton(canvas.transform, "Previous", "◀", 64);
        // Previous spans 392 to 456 and Next 824 to 888, so both sit 184 from the middle of a 1280
        // wide layout.
        GameStyle.PutBottom(ui.PreviousBtn.rectTransform, 392, 540, 64, 64);
        ui.PreviousBtn.onClick.AddListener(selection.Previous);
        ui.NextBtn = GameStyle.IconButton(canvas.transform, "Next", "▶", 64);
        GameStyle.PutBottom(ui.NextBtn.rectTransform, 824, 540, 64, 64);
        ui.NextBtn.onClick.AddListener(selection.Next);
        Button back = GameStyle.Button(canvas.transform, "Back", GameText.Tr("BACK"));
        GameStyle.PutBottom(back.rectTransform, 32, 634, 180, 56);
        back.onClick.AddListener(selection.BackBtn);
        ui.PlayBtn = GameStyle.Button(canvas.transform, "Play", GameText.Tr("PLAY"), primary: true);
        GameStyle.PutBottom(ui.PlayBtn.rectTransform, 968, 634, 280, 56);
        ui.PlayBtn.onClick.AddListener(selection.PlayLevel);
        // Gives the back action the same handler as the Back button. The event system must already
        // exist at this point.
        EventSystem.current.onBack.AddListener(selection.BackBtn);

        Image loading = UiFactory.Panel(canvas.transform, "Loading", GameStyle.background);
        loading.rectTransform.Stretch();
        ui.LoadingScreen = loading.gameObject;
        Text caption = GameText.Localize(GameStyle.Label(loading.transform, "Caption", "LOADING", GameStyle.TitleSize, GameStyle.text, TextAnchor.MiddleCenter));
        GameStyle.Centre(caption.rectTransform, 0.5f, 0.5f, 600, 60, 0, 40);
        ui.FillSlider = UiFactory.Slider(loading.transform, "Fill", GameStyle.theme);
        // The slider serves as a progress bar: it takes no input and its handle, if it has one, is
        // hidden.
        ui.FillSlider.interactable = false;
        ui.FillSlider.handleRect?.gameObject.SetActive(false);
        GameStyle.Centre(ui.FillSlider.rectTransform, 0.5f, 0.5f, 560, 30, 0, -20);
        // Play gets the initial focus, so the screen can be used without a pointer.
        ui.PlayBtn.Select();
        root.SetActive(true);
    }
}
