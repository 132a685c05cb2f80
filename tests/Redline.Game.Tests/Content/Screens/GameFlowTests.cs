using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Screens;
using Redline.Game.Content.Tracks;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.UI;

namespace Redline.Game.Tests.Content.Screens;

/// <summary>The game from its first screen, driven by keys as a player would, through a race and back to the garage.</summary>
public sealed class GameFlowTests
{
    static void Until(HeadlessHost host, Func<bool> condition, float seconds, string what) =>
        Assert.True(host.StepUntil(condition, seconds), "waited in vain for " + what);

    static void Press(HeadlessHost host, KeyCode key)
    {
        host.input.Tap(key);
        host.Step();
    }

    [Fact]
    public void AFreshStartGoesFromConsentToTheGarageAndARaceOnTrackOnePaysItsCoinsBackInTheGarage()
    {
        using var host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, offline = true, seed = 7 }, frameTime: 0.02f);
        MenuScenes.Register(host.runtime.catalogue);
        RaceScenes.Register(host.runtime.catalogue, TrackCatalogue.Load().tracks);
        host.LoadScene(ConsentScreen.SceneName);

        // Consent, first start: the game's own panel; accepting leads to the splash, then the garage.
        Until(host, () => EngineObject.FindObjectOfType<Redline.Game.Framework.Consent.GDPRScript>()?.localConsent?.activeSelf == true, 2, "the consent panel");
        Press(host, KeyCode.Return);
        Until(host, () => EngineObject.FindObjectOfType<Tav_SplashScreen>() is not null, 2, "the splash");
        Until(host, () => EngineObject.FindObjectOfType<MenuManager>() is not null, 6, "the garage");
        MenuManager menu = EngineObject.FindObjectOfType<MenuManager>()!;

        // The welcome gift, the profile offer and the day's reward, one after another.
        host.Step();
        Assert.True(menu.welcomeRewardPanel!.activeSelf);
        Press(host, KeyCode.Return);
        Assert.Equal(GarageScreen.WelcomeCoins, PlayerData.currency);
        Assert.True(menu.profileWindowPanel!.activeSelf);
        Press(host, KeyCode.Escape);
        host.Step(2);
        // The calendar opens on its claim button: Enter takes the day's reward.
        Assert.Same(EngineObject.FindObjectOfType<Tav_DailyRewards>()!.claimBtn!.gameObject, Engine.UI.EventSystem.current.currentSelectedGameObject);
        Press(host, KeyCode.Escape);
        host.Step(2);
        Assert.Null(Engine.UI.EventSystem.current.modalRoot);

        // Career, the first bike, "Track #1", a one-lap duel.
        Press(host, KeyCode.Return);
        Assert.Equal(MenuManager.State.VehicleSelect, menu.state);
        host.StepSeconds(2.2f);
        Press(host, KeyCode.Return);
        Assert.Equal(MenuManager.State.TrackSelect, menu.state);
        host.StepSeconds(2.2f);
        Assert.Equal("Track #1", menu.menuTracks[menu.trackIndex].name);
        menu.AdjustLaps(-2);
        menu.AdjustAiCount(-3);
        Press(host, KeyCode.Return);
        Assert.Equal(MenuManager.State.Loading, menu.state);
        Assert.Equal((0, 1, 1, "Greenvale"), (PlayerPrefs.GetInt("PlayerVehicleIndex"), PlayerPrefs.GetInt("Laps"), PlayerPrefs.GetInt("Opponents"), menu.menuTracks[0].sceneName));

        Until(host, () => RaceManager.instance?.player is not null, 10, "the race");
        Assert.Equal("Kestrel 250", RaceManager.instance!.player!.GetComponent<Statistics>()!.racerDetails.vehicleName);
        var watch = new RaceWatch(timeLimit: 400f);
        Until(host, () =>
        {
            watch.Observe(host.frameTime);
            return watch.ended is not null;
        }, 500, "the race's end");
        Statistics player = watch.racers.First(r => r.isPlayer);
        Assert.True(player.finishedRace);
        // The track card's coins are the winner's purse; the other places earn none.
        int earned = player.rank == 1 ? menu.menuTracks[0].coinsRewardAfterCompletion : 0;
        Until(host, () => RaceManager.instance!._raceState == RaceState.Complete, 5, "the results");

        RaceUI.instance!.Exit();
        Until(host, () => EngineObject.FindObjectOfType<MenuManager>() is not null, 10, "the garage again");
        host.Step(2);
        Assert.Equal(GarageScreen.WelcomeCoins + earned, PlayerData.currency);
        Assert.Equal(GameStyle.Money(GarageScreen.WelcomeCoins + earned), EngineObject.FindObjectOfType<MenuManager>()!.balanceText!.text);
    }
}
