/*
 * Checks that the display choices travel from the settings screen through PlayerPrefs to the
 * window and the frame-rate cap, and survive into the next run. The first test clicks through the
 * real screen, then starts a second host on the same data folder and applies what was stored. The
 * second stores values directly, some of them not on offer, and checks the result after the splash
 * screen has loaded. Changes reach the window at a frame, so a step comes before each look at it.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Content.Screens;
using Redline.Game.Framework;
using Redline.Game.Tests.Fixtures;
using Redline.Game.UI;

namespace Redline.Game.Tests.UI;

public class DisplaySettingsTests
{
    /// <summary>
    /// A data path lets a later host read the same stored choices; without one the fixture gets
    /// null.
    /// </summary>
    static GarageFixture OpenDisplayScreen(string? dataPath = null)
    {
        var garage = new GarageFixture(dataPath: dataPath);
        garage.menu.Settings();
        garage.host.Step();
        garage.Find<Button>("Display Screen").onClick.Invoke();
        garage.host.Step();
        return garage;
    }

    /// <summary>
    /// All the clicks come before the single step, so several presses take effect together in one
    /// frame.
    /// </summary>
    static void Press(GarageFixture garage, string button, int times = 1)
    {
        for (int i = 0; i < times; i++) garage.Find<Button>(button).onClick.Invoke();
        garage.host.Step();
    }

    [Fact]
    public void TheScreensChoicesReachTheWindowAtTheNextFrameAndTheNextRunStartsWithThem()
    {
        // A fresh name for each run keeps old settings out; the folder is deleted at the end even
        // when an assertion fails.
        string folder = Path.Combine(Path.GetTempPath(), "redline-display-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var garage = OpenDisplayScreen(folder))
            {
                Text cap = garage.Find<Text>("FRAME-RATE CAP Value");
                // Stepping walks 30, 60, 120, 144, unlimited and round again.
                var seen = new List<(string, int)>();
                // One press for each cap makes a full round, so five distinct pairs of text and
                // rate prove that none is skipped or repeated.
                for (int i = 0; i < DisplaySettings.frameRateCaps.Length; i++)
                {
                    Press(garage, "FRAME-RATE CAP More");
                    seen.Add((cap.text, Application.targetFrameRate));
                }
                Assert.Equal(5, seen.Distinct().Count());
                // The engine keeps "unlimited" as -1.
                Assert.Contains(("Unlimited", -1), seen);
                Assert.Contains(("144 fps", 144), seen);
                // Unlimited is the last of the five, and four steps back from it land on 30.
                Press(garage, "FRAME-RATE CAP Less", 4);
                Assert.Equal(("30 fps", 30, 30), (cap.text, Application.targetFrameRate, PlayerPrefs.GetInt(DisplaySettings.FrameRateCapKey)));

                // Read first, so the test holds whichever way VSync starts.
                bool vSync = garage.host.window.vSync;
                Press(garage, "VSYNC More");
                Assert.Equal(!vSync, garage.host.window.vSync);
                Assert.Equal(vSync ? "Off" : "On", garage.Find<Text>("VSYNC Value").text);

                Press(garage, "WINDOW SIZE More");
                var size = Screen.resolutions[1];
                Assert.Equal((size.width, size.height), (garage.host.window.width, garage.host.window.height));
                Assert.Equal(size.ToString(), garage.Find<Text>("WINDOW SIZE Value").text);
                Press(garage, "WINDOW MODE More");
                Assert.True(garage.host.window.fullScreen);
                Assert.Equal("Full screen", garage.Find<Text>("WINDOW MODE Value").text);
                // Leaving full screen must bring back the chosen window size and not the
                // desktop's.
                Press(garage, "WINDOW MODE More");
                Assert.False(garage.host.window.fullScreen);
                Assert.Equal((size.width, size.height), (garage.host.window.width, garage.host.window.height));
                // Leaves full screen stored, so the next run has a mode to restore.
                Press(garage, "WINDOW MODE More");
            }

            // The first garage has been disposed by now, so the new host reads what was written to
            // the folder and not live state.
            using var next = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, dataPath = folder });
            DisplaySettings.ApplyStored();
            next.Step();
            Assert.Equal(30, Application.targetFrameRate);
            Assert.True(next.window.fullScreen);
            Assert.Equal(DisplaySettings.Format(Screen.resolutions[1]), PlayerPrefs.GetString(DisplaySettings.ResolutionKey));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// 144 is kept and 0 becomes the engine's -1 for unlimited. 75 isn't offered, so the splash's
    /// own rate stands, as it does when nothing is stored.
    /// </summary>
    [Theory]
    [InlineData(null, null, Tav_SplashScreen.RequestedFrameRate)]
    [InlineData(144, null, 144)]
    [InlineData(0, null, -1)]
    [InlineData(75, null, Tav_SplashScreen.RequestedFrameRate)]
    [InlineData(null, "40x20", Tav_SplashScreen.RequestedFrameRate)]
    [InlineData(null, "wide", Tav_SplashScreen.RequestedFrameRate)]
    public void TheSplashKeepsThePlayersCapAndStoredValuesNotOfferedAreIgnored(int? storedCap, string? storedSize, int expectedCap)
    {
        using var host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, offline = true });
        if (storedCap is { } cap) PlayerPrefs.SetInt(DisplaySettings.FrameRateCapKey, cap);
        if (storedSize is { } size)
        {
            PlayerPrefs.SetString(DisplaySettings.ResolutionKey, size);
            // Windowed mode is stored with the size, so that an accepted size would show in the
            // window and fail the test.
            PlayerPrefs.SetString(DisplaySettings.FullScreenKey, "False");
        }
        // Taken before the stored values are applied, as a refused size must leave the window as
        // it opened.
        var opened = (host.window.width, host.window.height);
        DisplaySettings.ApplyStored();
        MenuScenes.Register(host.runtime.catalogue);
        host.LoadScene(SplashScreenBuilder.SceneName);
        host.Step();
        Assert.Equal(expectedCap, Application.targetFrameRate);
        Assert.Equal(opened, (host.window.width, host.window.height));
        // A stored 75 is passed over quietly, but code that asks for it directly gets an
        // exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => DisplaySettings.SetFrameRateCap(75));
    }
}
