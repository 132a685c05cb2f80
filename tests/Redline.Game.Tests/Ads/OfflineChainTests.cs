using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Ads;
using Redline.Game.Ads.Services;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Screens;
using Redline.Game.Content.Tracks;
using Redline.Game.Framework;
using Redline.Game.Framework.Consent;
using Redline.Game.Garage;
using Redline.Game.Hud;
using Redline.Game.Race;

namespace Redline.Game.Tests.Ads;

/// <summary>
/// The game from its consent screen to a race's results and back, with no network: each step the player
/// takes is timed from the key to the next screen answering, and every frame is checked for an ad.
/// </summary>
public sealed class OfflineChainTests
{
    const float FrameTime = 0.02f;
    /// <summary>What a scene load itself may take on top of a screen's own delays (the loads run a few steps a frame).</summary>
    const float SceneLoadAllowance = 1;

    sealed class Chain(HeadlessHost host)
    {
        public readonly List<string> adsSeen = [];

        /// <summary>Steps until <paramref name="condition"/>, failing past <paramref name="limit"/> seconds; returns the wait.</summary>
        public float Wait(Func<bool> condition, float limit, string what)
        {
            float waited = 0;
            while (!condition())
            {
                Assert.True(waited <= limit, $"waited more than {limit} s for {what}");
                host.Step();
                waited += FrameTime;
                LookForAds();
            }
            return waited;
        }

        public void Press(KeyCode key)
        {
            host.input.Tap(key);
            host.Step();
            LookForAds();
        }

        void LookForAds()
        {
            if (LocalAdPlatform.current.screen.openAds.Count > 0) adsSeen.Add(LocalAdPlatform.current.screen.openAds[0].format.ToString());
            if (EngineObject.FindObjectsOfType<BannerAdView>().Any(b => b.visible)) adsSeen.Add("banner");
            if (EngineObject.FindObjectOfType<InterstitialRewardedWork>()?.rewardInterstitialCountDownPanel is { activeInHierarchy: true }) adsSeen.Add("countdown");
        }
    }

    static MenuManager? garage => EngineObject.FindObjectOfType<MenuManager>();

    [Fact]
    public void ConsentToGarageToRaceToResultsShowsNoAdAndWaitsOnlyTheScreensOwnDelays()
    {
        using var host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, offline = true, seed = 11 }, frameTime: FrameTime);
        MenuScenes.Register(host.runtime.catalogue);
        RaceScenes.Register(host.runtime.catalogue, TrackCatalogue.Load().tracks);
        PlayerPrefs.SetInt(MenuManager.WelcomeRewardKey, 1);
        PlayerPrefs.SetInt(MenuManager.AskedForProfileKey, 1);
        host.LoadScene(ConsentScreen.SceneName);
        var chain = new Chain(host);

        chain.Wait(() => EngineObject.FindObjectOfType<GDPRScript>()?.localConsent?.activeSelf == true, 4 * GDPRScript.StepDelay + FrameTime, "the consent panel");
        chain.Press(KeyCode.Return);
        chain.Wait(() => EngineObject.FindObjectOfType<Tav_SplashScreen>() is not null, 2 * GDPRScript.StepDelay + SceneLoadAllowance, "the splash");
        float splash = EngineObject.FindObjectOfType<Tav_SplashScreen>()!.WaitTime;
        chain.Wait(() => garage is not null, splash + SceneLoadAllowance, "the garage");

        // The day's reward calendar is the garage's own dialog, not an ad: it closes at once.
        chain.Wait(() => EventSystem.current.modalRoot is not null, 0.1f, "the reward calendar");
        chain.Press(KeyCode.Escape);
        chain.Wait(() => EventSystem.current.modalRoot is null, FrameTime, "the calendar to close");

        // Each garage button's ad routine holds its loading panel for 2 s and no more.
        MenuManager menu = garage!;
        foreach (var state in new[] { MenuManager.State.VehicleSelect, MenuManager.State.TrackSelect })
        {
            chain.Press(KeyCode.Return);
            Assert.Equal(state, menu.state);
            chain.Wait(() => menu.loadingPanel is { activeSelf: false }, 2 + FrameTime, $"the loading panel over {state}");
        }
        menu.AdjustLaps(-2);
        menu.AdjustAiCount(-3);
        chain.Press(KeyCode.Return);
        chain.Wait(() => RaceManager.instance?.player is not null, 0.5f + 0.2f + SceneLoadAllowance, "the race scene");

        var watch = new RaceWatch(timeLimit: 400f);
        RaceManager race = RaceManager.instance!;
        // The countdown's own pace: its delay, then a number about every 3 s and the start at the fade's midpoint.
        chain.Wait(() => race.raceStarted, race.countdownDelay + 3 * (race.countdownFrom + 1) + 1, "the start");
        host.StepSeconds(3);

        // A pause and the resume's loading screen, which gives its interstitial no more than its 2 s.
        race.PauseRace();
        host.Step(5);
        race.PauseRace();
        Assert.Equal((RaceState.Racing, 1f), (race._raceState, Time.timeScale));
        chain.Wait(() => RaceUI.instance!.loadingScreen is { activeSelf: false }, RaceManager.LoadingScreenSeconds + FrameTime, "the resume's loading screen");

        chain.Wait(() =>
        {
            watch.Observe(FrameTime);
            return watch.ended is not null;
        }, 400, "the race's end");
        chain.Wait(() => race._raceState == RaceState.Complete, RaceManager.CompleteDelaySeconds + FrameTime, "the results");
        // The post-race offer starts half a second after its screen shows; offline it offers nothing.
        host.StepSeconds(1);
        Assert.Equal(RaceState.Complete, race._raceState);

        RaceUI.instance!.Exit();
        chain.Wait(() => garage is not null, RaceUI.InterstitialWaitSeconds + RaceUI.LoadWaitSeconds + SceneLoadAllowance, "the garage again");
        host.Step(2);

        Assert.Empty(chain.adsSeen);
        Assert.False(File.Exists(Path.Combine(Application.persistentDataPath, LocalAdRevenueTracker.FileName)));
    }
}
