/*
 * Loads the level selection scene offline and checks how its buttons look and where their grid
 * sits. SaveData and GameManager.Initialized are set before the load, because the screen takes the
 * reached level from them.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.UI;
using Redline.Game.Content.Screens;
using Redline.Game.Framework;
using Redline.Game.UI;

namespace Redline.Game.Tests.Content.Screens;

public class LevelSelectionScreenTests
{
    [Fact]
    public void LevelsNotReachedYetAndThoseBeyondTheShippedTracksLookLocked()
    {
        using var host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, offline = true });
        MenuScenes.Register(host.runtime.catalogue);
        SaveData.Instance = new SaveData { Level = 2 };
        GameManager.Instance.Initialized = true;
        host.LoadScene(nameof(Redline.Game.Framework.Scenes.LevelSelection));
        host.Step(2);
        var levels = EngineObject.FindObjectOfType<Tav_LevelSelection>()!.LevelButtons;
        int shipped = GarageCatalogue.Tracks().Count;
        Assert.Equal(8, levels.Count);

        // Returns the badge's text, or an empty string when the badge is hidden, so open and
        // locked levels can be compared in one list.
        string Badge(Button level)
        {
            var look = level.GetComponent<LockedLook>()!;
            return look.badge!.activeSelf ? look.badge.GetComponentInChildren<Text>()!.text : "";
        }
        // With Level = 2, buttons 0 and 1 are open. Those from 2 up to the number of shipped
        // tracks are locked, and the rest are still to come.
        string[] expected = levels.Select((_, k) => k < 2 ? "" : k < shipped ? "LOCKED" : "COMING SOON").ToArray();
        Assert.Equal(expected, levels.Select(Badge));
        Assert.All(levels.Take(shipped).Select((b, k) => (b.GetComponent<LockedLook>()!.pictures.Single().color.a, k)),
            p => Assert.Equal(p.k < 2 ? 1 : LockedLook.FadedAlpha, p.a));

        // Button 3 starts locked. Making it interactable must clear the badge and restore full
        // opacity within one step, so the look has to follow the button's state after loading too.
        levels[3].interactable = true;
        host.Step();
        Assert.Equal(("", 1f), (Badge(levels[3]), levels[3].GetComponent<LockedLook>()!.pictures.Single().color.a));
    }

    /// The grid of levels stays at the window's mid-height in a 16:9 window and in a taller 4:3 one.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void TheLevelGridSitsAtMidHeight(int width, int height)
    {
        using var host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, offline = true });
        MenuScenes.Register(host.runtime.catalogue);
        SaveData.Instance = new SaveData();
        GameManager.Instance.Initialized = true;
        Screen.SetResolution(width, height, false);
        host.LoadScene(nameof(Redline.Game.Framework.Scenes.LevelSelection));
        host.Step(2);
        // Lays the UI out for the current window before its bounds are read.
        UiSystem.instance.Build(Screen.width, Screen.height);
        var grid = EngineObject.FindObjectOfType<Tav_LevelSelection>()!.LevelsPanel!.GetComponent<RectTransform>()!.screenBounds;
        // For a height of 720 the grid's centre must be at 360, compared to one decimal.
        Assert.Equal(height / 2f, grid.center.y, 1);
    }
}
