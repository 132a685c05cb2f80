using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Ads.Services;
using Redline.Game.Content.Screens;
using Redline.Game.Garage;

namespace Redline.Game.Tests.Fixtures;

/// <summary>
/// The real garage scene, headless and by default offline (no ads), on a temporary data folder. By default the player
/// is a returning one: the welcome gift and the profile offer were seen and today's reward calendar was
/// closed, so no dialog is up.
/// </summary>
sealed class GarageFixture : IDisposable
{
    public readonly HeadlessHost host;

    /// <param name="beforeLoad">Stored preferences and files of an earlier run, set before the scene is built.</param>
    /// <param name="firstRun">Leave the first-run keys unset, so the welcome gift and the profile window come up.</param>
    /// <param name="online">A network and the local ad services made predictable as in <see cref="AdsFixture"/>.</param>
    public GarageFixture(Action? beforeLoad = null, bool firstRun = false, string? dataPath = null, DateTime? clock = null, bool online = false)
    {
        host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, seed = 12345, offline = !online, dataPath = dataPath, localClockStart = clock });
        if (online)
        {
            host.SetNetwork(NetworkReachability.ReachableViaLocalAreaNetwork);
            LocalAdPlatform.current.settings = AdsFixture.Settings();
        }
        MenuScenes.Register(host.runtime.catalogue);
        if (!firstRun)
        {
            PlayerPrefs.SetInt(MenuManager.WelcomeRewardKey, 1);
            PlayerPrefs.SetInt(MenuManager.AskedForProfileKey, 1);
        }
        beforeLoad?.Invoke();
        host.LoadScene(GarageScreen.SceneName);
        host.Step(2);
        if (!firstRun) calendar.dailyRewardsPanel?.SetActive(false);
    }

    public MenuManager menu => EngineObject.FindObjectOfType<MenuManager>()!;

    public Tav_DailyRewards calendar => EngineObject.FindObjectOfType<Tav_DailyRewards>(includeInactive: true)!;

    /// <summary>A control of the scene by its object name, active or not.</summary>
    public T Find<T>(string name) where T : Component =>
        EngineObject.FindObjectsOfType<T>(includeInactive: true).First(c => c.gameObject.name == name);

    public void Tap(KeyCode key)
    {
        host.input.Tap(key);
        host.Step();
    }

    public void Dispose() => host.Dispose();
}
