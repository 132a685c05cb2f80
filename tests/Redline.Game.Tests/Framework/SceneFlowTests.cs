/*
 * The menu scenes are run one after another to check how control and data pass between them: from
 * splash to garage, main menu to bike selection, and level selection to the race.
 * SaveData.Instance, GameManager.Instance and the preferences carry the choices across scene
 * loads, and GameManager's Initialized flag tells a screen that the save is already loaded. Most
 * tests use Menus for the real scenes, while LevelSelection builds a small screen of its own with
 * chosen buttons. A scene load needs at least one step before its objects are looked up.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Content.Screens;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.UI;

namespace Redline.Game.Tests.Framework;

public class SceneFlowTests
{
    /// <summary>
    /// The caller owns the host and has to dispose it. Scenes are registered before it is returned,
    /// so they can be loaded by name straight away.
    /// </summary>
    static HeadlessHost Menus()
    {
        var host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, offline = true });
        MenuScenes.Register(host.runtime.catalogue);
        return host;
    }

    /// <summary>
    /// A load logs one of two messages, depending on whether a file was there, so counting both
    /// gives the number of loads.
    /// </summary>
    static int Loads(HeadlessHost host) =>
        host.log.entries.Count(e => e.message.StartsWith("New Game Creation Successful") || e.message.StartsWith("Game Load Successful"));

    [Fact]
    public void TheSplashLoadsTheSaveOnceHandsOnItsLanguageShowsTheVersionAndOpensTheGarage()
    {
        using var host = Menus();
        SaveData.Instance = new SaveData { language = SystemLanguage.Arabic };
        Tav_SaveLoad.SaveProgress();
        // Clearing the instance forces the splash to read the file; otherwise the Arabic setting
        // could simply have stayed in memory.
        SaveData.Instance = null;

        host.LoadScene(SplashScreenBuilder.SceneName);
        host.Step();
        Assert.Equal(SystemLanguage.Arabic, SaveData.Instance!.language);
        Assert.Equal(Localization.Arabic, Localization.instance.language);
        Assert.Equal("Current Version:  " + Application.version, EngineObject.FindObjectOfType<Tav_SplashScreen>()!.versionNoText!.text);
        Assert.Equal(Tav_SplashScreen.RequestedFrameRate, Application.targetFrameRate);
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);

        Slider bar = EngineObject.FindObjectOfType<Tav_SplashScreen>()!.loadingBar!;
        // Halfway through the wait the bar should stand near 0.5. The range leaves room for the
        // frames already stepped.
        host.StepSeconds(SplashScreenBuilder.WaitSeconds / 2);
        Assert.InRange(bar.value, 0.4f, 0.6f);
        // The rest of the wait, plus 1.5 seconds for the change of scene to finish.
        host.StepSeconds(SplashScreenBuilder.WaitSeconds / 2 + 1.5f);
        Assert.NotNull(EngineObject.FindObjectOfType<MenuManager>());
        Assert.Equal(1, Loads(host));
    }

    [Theory]
    [InlineData(GarageScreen.SceneName)]
    [InlineData(nameof(Scenes.MainMenu))]
    [InlineData(nameof(Scenes.PlayerSelection))]
    [InlineData(nameof(Scenes.LevelSelection))]
    [InlineData(SplashScreenBuilder.SceneName)]
    public void WhicheverScreenARunStartsAtLoadsTheSaveFileExactlyOnce(string first)
    {
        using var host = Menus();
        host.LoadScene(first);
        host.Step(2);
        Assert.True(GameManager.Instance.Initialized);
        Assert.NotNull(SaveData.Instance);
        // The first screen loads the save and sets Initialized. Each later screen, including a
        // second visit to the first, has to see that and leave the file alone, so the count stays
        // at 1.
        foreach (string next in new[] { nameof(Scenes.MainMenu), GarageScreen.SceneName, nameof(Scenes.LevelSelection), nameof(Scenes.PlayerSelection) })
        {
            host.LoadScene(next);
            host.Step(2);
        }
        Assert.Equal(1, Loads(host));
    }

    [Fact]
    public void ResettingTheProgressAsksFirstThenWritesAFreshSave()
    {
        using var host = Menus();
        host.LoadScene(nameof(Scenes.MainMenu));
        host.Step();
        SaveData.Instance!.Level = 4;
        Tav_SaveLoad.SaveProgress();
        // Inactive objects are searched too, since the question starts hidden. Buttons are told
        // apart by object name, and a missing one throws.
        Button Find(string name) => EngineObject.FindObjectsOfType<Button>(includeInactive: true).First(b => b.gameObject.name == name);
        GameObject question = EngineObject.FindObjectsOfType<ModalPanel>(includeInactive: true).First(m => m.gameObject.name == "Reset Question").gameObject;

        // The button only asks; staying (Back, or the focused STAY) keeps the progress.
        Find("RESET PROGRESS").onClick.Invoke();
        Assert.True(question.activeSelf);
        host.input.Tap(KeyCode.Return);
        host.Step();
        Assert.False(question.activeSelf);
        Assert.Equal(4, SaveData.Instance!.Level);

        Find("RESET PROGRESS").onClick.Invoke();
        question.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "RESET").onClick.Invoke();
        Assert.False(question.activeSelf);
        Assert.Equal(1, SaveData.Instance!.Level);
        // Memory alone is not enough here: the file must also hold level 1, or the old progress
        // would return on the next start.
        Assert.Contains("\"Level\": 1", File.ReadAllText(Tav_SaveLoad.GetSavePath()));
    }

    [Fact]
    public void TheMainMenuAsksBeforeQuittingAndPlayGoesOnToThePlayerSelection()
    {
        using var host = Menus();
        host.LoadScene(nameof(Scenes.MainMenu));
        host.Step();
        var menu = EngineObject.FindObjectOfType<Tav_MainMenu>()!;
        Assert.False(menu.ExitDialogue!.activeSelf);
        Assert.False(menu.HelpScreen!.activeSelf);
        // Escape only opens the question, so the game must not be quitting yet.
        host.input.Tap(KeyCode.Escape);
        host.Step();
        Assert.True(menu.ExitDialogue.activeSelf);
        Assert.False(Application.isQuitting);
        menu.PlayBtn();
        host.Step();
        Assert.NotNull(EngineObject.FindObjectOfType<Tav_PlayerSelection>());
    }

    /// <summary>A level selection whose buttons are named as given, under its levels panel, in that order.</summary>
    static Tav_LevelSelection LevelSelection(HeadlessHost host, string[] names, bool locked, int playable, int reached)
    {
        Tav_LevelSelection selection = null!;
        host.Register("Levels", () =>
        {
            var root = new GameObject("Selection");
            // The root is kept inactive while the component is added and its fields are set, so
            // that its start-up code runs only at the final SetActive, when the panel and buttons
            // exist.
            root.SetActive(false);
            selection = root.AddComponent<Tav_LevelSelection>();
            selection.Locked = locked;
            selection.PlayableLevels = playable;
            selection.LoadingSequence = false;
            var canvas = UiFactory.Canvas("Canvas");
            selection.LevelsPanel = new GameObject("Panel", canvas.transform);
            // The "?" is a placeholder that the screen replaces with a level number or clears.
            foreach (string name in names) UiFactory.Button(selection.LevelsPanel.transform, name, "?");
            root.SetActive(true);
        });
        SaveData.Instance = new SaveData { Level = reached };
        // With the flag set, the screen uses the save made on the line above instead of loading
        // one from the file.
        GameManager.Instance.Initialized = true;
        host.LoadScene("Levels");
        host.Step();
        return selection;
    }

    static string Label(Button b) => b.GetComponentInChildren<Text>()!.text;

    [Fact]
    public void LockedLevelsOpenUpToTheSavedLevel()
    {
        using var host = new HeadlessHost();
        var selection = LevelSelection(host, ["1", "2", "3", "4", "5", "6"], locked: true, playable: 6, reached: 3);
        // Level 3 has been reached, so buttons 1 to 3 can be pressed; the rest are disabled and
        // their labels are emptied.
        Assert.Equal([true, true, true, false, false, false], selection.LevelButtons.Select(b => b.interactable));
        Assert.Equal(["1", "2", "3", "", "", ""], selection.LevelButtons.Select(Label));
        Assert.Equal(6, GameManager.totalLevelsCount);
    }

    [Fact]
    public void UnlockedLevelsOpenUpToThePlayableCount()
    {
        using var host = new HeadlessHost();
        var selection = LevelSelection(host, ["1", "2", "3", "4", "5", "6", "7", "8"], locked: false, playable: 6, reached: 1);
        // With locking off, the reached level of 1 no longer matters. Six of the eight buttons
        // open because six levels are playable.
        Assert.Equal([true, true, true, true, true, true, false, false], selection.LevelButtons.Select(b => b.interactable));
        Assert.Equal(["1", "2", "3", "4", "5", "6", "", ""], selection.LevelButtons.Select(Label));
    }

    [Fact]
    public void LevelButtonsAreOrderedByTheirNamesAsNumbersAndPlayTheirLevel()
    {
        using var host = new HeadlessHost();
        bool loaded = false;
        host.Register(nameof(Scenes.GamePlay), () => loaded = true);
        // Sorted as text, the names would come out as 1, 10, 2. Sorted as numbers, "10" is last,
        // and being the third button it plays level 3: the position decides, not the name.
        var selection = LevelSelection(host, ["10", "2", "1"], locked: false, playable: 6, reached: 1);
        Assert.Equal(["1", "2", "10"], selection.LevelButtons.Select(b => b.gameObject.name));
        selection.LevelButtons[2].onClick.Invoke();
        Assert.Equal(3, GameManager.Instance.CurrentLevel);
        host.Step(3);
        Assert.True(loaded);
    }

    [Fact]
    public void ABikeWaitsForItsLevelInThePlayerSelection()
    {
        using var host = Menus();
        SaveData.Instance = new SaveData { Level = 3 };
        GameManager.Instance.Initialized = true;
        host.LoadScene(nameof(Scenes.PlayerSelection));
        host.Step();
        var selection = EngineObject.FindObjectOfType<Tav_PlayerSelection>()!;
        Assert.False(selection.Selection_UI.PreviousBtn!.gameObject.activeSelf);
        Assert.True(selection.Players[0].PlayerObject!.activeSelf);
        // Three steps lead to index 3, a bike that needs level 4 while the save is at 3, so play
        // is disabled and the bike's info text explains the lock.
        for (int k = 0; k < 3; k++) selection.Next();
        Assert.Equal(4, selection.Players[selection.current].LevelRequired);
        Assert.False(selection.Selection_UI.PlayBtn!.interactable);
        Assert.Equal(selection.Players[3].Info, selection.Selection_UI.InfoText!.text);
        Assert.False(selection.Players[0].PlayerObject!.activeSelf);
        SaveData.Instance.Level = 4;
        // Changing the save does not refresh the screen by itself here; stepping away and back
        // makes it check the requirement again.
        selection.Previous();
        selection.Next();
        Assert.True(selection.Selection_UI.PlayBtn.interactable);
        Assert.Equal("", selection.Selection_UI.InfoText.text);
        // Two more steps reach the end of the list, where the Next button hides just as Previous
        // does at the start.
        selection.Next();
        selection.Next();
        Assert.False(selection.Selection_UI.NextBtn!.gameObject.activeSelf);
        // The index is set directly to show that PlayLevel hands over whatever is current at that
        // moment.
        selection.current = 1;
        selection.PlayLevel();
        Assert.Equal(1, GameManager.Instance.CurrentPlayer);
        Assert.True(selection.Selection_UI.LoadingScreen!.activeSelf);
    }

    [Fact]
    public void AChosenLevelRacesItsTrackOnTheChosenBike()
    {
        using var host = Menus();
        string? raced = null;
        // Each track scene is replaced by a stub that only records its name, so the test sees
        // which one was opened without building a race.
        foreach (MenuTrack track in GarageCatalogue.Tracks()) host.Register(track.sceneName, () => raced = track.sceneName);
        GameManager.Instance.CurrentLevel = 2;
        GameManager.Instance.CurrentPlayer = 3;
        host.LoadScene(nameof(Scenes.GamePlay));
        host.Step(2);
        MenuTrack second = GarageCatalogue.Tracks()[1];
        Assert.Equal(second.sceneName, raced);
        // Levels count from 1 and tracks from 0, so level 2 is stored as track index 1. The bike
        // index 3 is passed on unchanged, and the race type is stored as the name of its enum
        // value.
        Assert.Equal((1, 3, second.raceType.ToString()), (PlayerPrefs.GetInt("TrackIndex"), PlayerPrefs.GetInt("PlayerVehicleIndex"), PlayerPrefs.GetString("RaceType")));
        Assert.Equal(GameMode.CAREER, GameManager.Instance.currentGameMode);
    }
}
