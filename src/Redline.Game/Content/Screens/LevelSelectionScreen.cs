using System.Globalization;
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Content.Bikes;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The framework's "LevelSelection" scene, a grid of level buttons opened as the career goes on, and its
/// "GamePlay" step, which races the chosen level's track on the chosen bike.
/// </summary>
public static class LevelSelectionScreen
{
    const int Columns = 4;

    public static void Register(SceneCatalogue catalogue)
    {
        catalogue.Register(nameof(Framework.Scenes.LevelSelection), Build);
        catalogue.Register(nameof(Framework.Scenes.GamePlay), BuildGamePlay);
    }

    static void Build()
    {
        StartupObjects.EnsureBuilt();
        SplashScreenBuilder.Camera();
        GarageSounds.Manager();
        Canvas canvas = GameStyle.Canvas("Level Selection Canvas");
        SplashScreenBuilder.Backdrop(canvas.transform, stripes: false);
        Text title = GameText.Localize(GameStyle.Label(canvas.transform, "Title", "SELECT A LEVEL", GameStyle.TitleSize));
        title.shadowColor = GameStyle.shadow;
        GameStyle.Put(title.rectTransform, 32, 28, 700, 56);

        List<MenuTrack> tracks = GarageCatalogue.Tracks();
        var root = new GameObject("Level Selection");
        root.SetActive(false);
        var selection = root.AddComponent<Tav_LevelSelection>();
        selection.PlayableLevels = tracks.Count;
        selection.Locked = true;
        selection.ButtonClick = GarageSounds.click;
        root.AddComponent<Engine.Audio.AudioSource>();
        var panel = UiObjects.Create("Levels", canvas.transform);
        // Mid-height, where a 16:9 window has it, so a taller window keeps it between the title and the back button.
        GameStyle.Centre(panel, 0.5f, 0.5f, 1056, 480);
        selection.LevelsPanel = panel.gameObject;
        // Two rows of four, enough for every track the game ships and a couple more to come.
        for (int k = 0; k < 2 * Columns; k++)
        {
            Button level = GameStyle.Button(panel.transform, (k + 1).ToString(CultureInfo.InvariantCulture), "", size: GameStyle.TitleSize);
            GameStyle.Put(level.rectTransform, 264 * (k % Columns), 240 * (k / Columns), 240, 216);
            GameStyle.Put(level.GetComponentInChildren<Text>(includeInactive: true)!.rectTransform, 0, 10, 240, 70);
            var look = level.gameObject.AddComponent<LockedLook>();
            look.button = level;
            if (k < tracks.Count)
            {
                var picture = UiObjects.Create("Picture", level.transform).gameObject.AddComponent<RawImage>();
                picture.texture = tracks[k].image;
                picture.raycastTarget = false;
                // The card's picture keeps its proportions.
                GameStyle.Put(picture.rectTransform, 8, 96, 224, 224f * GarageCatalogue.PictureHeight / GarageCatalogue.PictureWidth);
                look.pictures.Add(picture);
            }
            // A level the career has not reached yet, or one beyond the tracks the game ships.
            look.badge = LockBadge(level.transform, k < tracks.Count ? "LOCKED" : "COMING SOON");
            if (k == 0) level.Select();
        }
        Button back = GameStyle.Button(canvas.transform, "Back", GameText.Tr("BACK"));
        GameStyle.PutBottom(back.rectTransform, 32, 634, 180, 56);
        back.onClick.AddListener(selection.BackBtn);

        Image loading = UiFactory.Panel(canvas.transform, "Loading", GameStyle.background);
        loading.rectTransform.Stretch();
        selection.LoadingScreen = loading.gameObject;
        Text caption = GameText.Localize(GameStyle.Label(loading.transform, "Caption", "LOADING", GameStyle.TitleSize, GameStyle.text, TextAnchor.MiddleCenter));
        GameStyle.Centre(caption.rectTransform, 0.5f, 0.5f, 600, 60, 0, 40);
        selection.FillBar = UiFactory.Panel(loading.transform, "Fill", GameStyle.accent, 0);
        selection.FillBar.type = ImageType.Filled;
        GameStyle.Centre(selection.FillBar.rectTransform, 0.5f, 0.5f, 560, 10, 0, -20);
        root.SetActive(true);
    }

    /// <summary>A padlock over <paramref name="caption"/>, in the top of the card where the level's number goes.</summary>
    static GameObject LockBadge(Transform card, string caption)
    {
        var badge = UiObjects.Create("Lock", card);
        GameStyle.Put(badge, 0, 12, 240, 76);
        var padlock = UiObjects.Create("Padlock", badge.transform).gameObject.AddComponent<RawImage>();
        padlock.texture = GarageIcons.padlock;
        padlock.raycastTarget = false;
        GameStyle.Put(padlock.rectTransform, 102, 0, 36, 36);
        Text text = GameText.Localize(GameStyle.Label(badge.transform, "Text", caption, GameStyle.SmallSize, GameStyle.mutedText, TextAnchor.MiddleCenter));
        GameStyle.Put(text.rectTransform, 0, 42, 240, 30);
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    static void BuildGamePlay()
    {
        StartupObjects.EnsureBuilt();
        SplashScreenBuilder.Camera();
        var race = new GameObject("Level Race");
        race.SetActive(false);
        var level = race.AddComponent<LevelRace>();
        level.tracks = GarageCatalogue.Tracks();
        level.bikeNames = BikeCatalogue.all.Select(b => b.displayName).ToArray();
        race.SetActive(true);
    }
}
