/*
 * Runs the race on a simulated track to check pausing, resuming, reward payment and what happens
 * at the player's finish. Each test creates a headless host, loads the oval through the fixture,
 * steps simulated time and then reads race state, HUD objects and stored preferences. The host
 * comes first because the fixture loads into it, and preferences the race reads at load must be
 * stored before that. Outcomes are also checked in shared static state such as Time.timeScale,
 * AudioListener.volume and PlayerData.currency.
 */
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Framework;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Race;

public class PauseAndRewardTests
{
    /// <summary>
    /// Seconds of game time per frame, so fifty frames make one simulated second.
    /// </summary>
    private const float Frame = 0.02f;

    [Fact]
    public void PausingDuringTheCountdownFreezesItAndResumingShowsTheLoadingScreenForTwoSeconds()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        // Stored before the track loads, so that the listener takes its volume from it. A value
        // other than 1 also shows that resuming restores the player's setting and not full volume.
        PlayerPrefs.SetFloat("MasterVolume", 0.4f);
        OvalTrackFixture track = OvalTrackFixture.Load(host);
        host.StepSeconds(5);
        Assert.Equal(0.4f, AudioListener.volume);
        Assert.Equal("3", track.hud.racingUI.countdown!.text);

        track.race.PauseRace();
        Assert.Equal(RaceState.Paused, track.race._raceState);
        Assert.Equal((0f, 0f), (Time.timeScale, AudioListener.volume));
        Assert.True(track.hud.pausePanel!.activeSelf);
        Assert.False(track.hud.racePanel!.activeSelf);
        // Ten seconds would outlast the whole countdown if it still ran; with the time scale at
        // zero the label has to stay at 3.
        host.StepSeconds(10);
        Assert.Equal("3", track.hud.racingUI.countdown.text);

        // PauseRace is a toggle: called while paused, it resumes.
        track.race.PauseRace();
        Assert.Equal(RaceState.Racing, track.race._raceState);
        Assert.Equal((1f, 0.4f), (Time.timeScale, AudioListener.volume));
        Assert.Equal("", track.hud.racingUI.countdown.text);
        Assert.True(track.hud.loadingScreen!.activeSelf);
        // The two steps bracket the two-second limit: still visible at 1.9 s, gone by 2.1 s.
        host.StepSeconds(1.9f);
        Assert.True(track.hud.loadingScreen.activeSelf);
        host.StepSeconds(0.2f);
        Assert.False(track.hud.loadingScreen.activeSelf);
        // The next number is 2, so the countdown carries on from where the pause stopped it.
        Assert.True(host.StepUntil(() => track.hud.racingUI.countdown.text == "2", 3));
    }

    [Fact]
    public void PauseIsIgnoredOnTheStartingGridAndOnceThePlayersRaceIsComplete()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f => f.race.showStartingGrid = true);
        host.Step();
        track.race.PauseRace();
        Assert.Equal(RaceState.StartingGrid, track.race._raceState);
        // Both fields are set by hand to leave raceCompleted as the only reason to refuse the
        // pause, since the Racing state alone would allow it.
        track.race.raceCompleted = true;
        track.race._raceState = RaceState.Racing;
        track.race.PauseRace();
        Assert.Equal((RaceState.Racing, 1f), (track.race._raceState, Time.timeScale));
    }

    [Fact]
    public void AKnockedOutPlayerWhoPausesAndResumesIsBackInRacing()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = OvalTrackFixture.Load(host);
        host.Step();
        track.race.SwitchRaceState(RaceState.KnockedOut);
        track.race.PauseRace();
        // The second call resumes to Racing; the KnockedOut state held before the pause is not
        // brought back.
        track.race.PauseRace();
        Assert.Equal(RaceState.Racing, track.race._raceState);
    }

    /// <summary>
    /// Positions count from 1, so position 2 pays the second entry: 200 coins and Track #2.
    /// Position 3 has an entry with a negative amount and a vehicle already owned, which pays and
    /// announces nothing. Position 4 lies past the end of the list and must give the same empty
    /// result without failing.
    /// </summary>
    [Theory]
    [InlineData(1, 500, "500", "You Unlocked : Vandal 690", "")]
    [InlineData(2, 200, "200", "", "You Unlocked : Track #2")]
    [InlineData(3, 0, "", "", "")]
    [InlineData(4, 0, "", "", "")]
    public void TheFinishingPositionPaysItsRewardEntry(int position, int coins, string coinText, string vehicleText, string trackText)
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f => f.race.raceRewards =
        [
            new RaceRewards { currency = 500, vehicleUnlock = "Vandal 690" },
            new RaceRewards { currency = 200, trackUnlock = "Track #2" },
            new RaceRewards { currency = -10, vehicleUnlock = "Owned Already" },
        ]);
        PlayerPrefs.SetInt("Owned Already", 1);
        host.Step();
        track.race.CalculateRaceRewards(position);
        Assert.Equal(coins, PlayerData.currency);
        Assert.Equal(coins, PlayerPrefs.GetInt("Currency"));
        Assert.Equal(coinText, track.hud.rewardTexts.rewardCurrency!.text);
        Assert.Equal(vehicleText, track.hud.rewardTexts.rewardVehicle!.text);
        Assert.Equal(trackText, track.hud.rewardTexts.rewardTrack!.text);
        // Compares two truth values, so the vehicle must be unlocked for first place and stay
        // locked for the other positions.
        Assert.Equal(position == 1, PlayerPrefs.GetInt("Vandal 690") == 1);
    }

    [Fact]
    public void ThePlayersFinishEndsTheRaceAndTheResultsFollowTwoSecondsLater()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var audio = RecordingAudioOutput.Install();
        GameManager.Instance.currentGameMode = GameMode.CAREER;
        // With index 2 stored, a career win writes the key Track #4 and moves the index on to 3.
        PlayerPrefs.SetInt("TrackIndex", 2);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race.totalRacers = 1;
            f.race.raceRewards = [new RaceRewards { currency = 300 }];
            // Starts inactive, so finding it by name after the finish shows that the finish point
            // switched it on.
            var flag = new GameObject("Confetti");
            flag.SetActive(false);
            new GameObject("Finish Point").AddComponent<FinishPoint>().victoryParticles.Add(flag);
        });
        host.StepSeconds(1);
        // The rank is set right before finishing, with no frame between, because the reward and
        // the jingle follow from it: rank 1 pays the single entry of 300.
        track.Player.rank = 1;
        track.Player.FinishRace();

        Assert.True(track.race.raceCompleted);
        Assert.Equal("RACE COMPLETED", track.hud.racingUI.finishedText!.text);
        Assert.False(track.hud.racingUI.countdown!.gameObject.activeSelf);
        Assert.True(track.hud.racingUI.finishedText.gameObject.activeSelf);
        Assert.Equal(300, PlayerData.currency);
        Assert.Equal((1, 3), (PlayerPrefs.GetInt("Track #4"), PlayerPrefs.GetInt("TrackIndex")));
        Assert.True(GameObject.Find("Confetti") is not null);
        Assert.Contains("win", audio.clips);
        Assert.True(track.Player.finishedRace);

        // The finish itself takes effect at once, but the Complete state and its panel wait: not
        // yet at 1.9 s, present at 2.1 s.
        host.StepSeconds(1.9f);
        Assert.NotEqual(RaceState.Complete, track.race._raceState);
        host.StepSeconds(0.2f);
        Assert.Equal(RaceState.Complete, track.race._raceState);
        Assert.True(track.hud.raceCompletePanel!.activeSelf);
    }

    [Fact]
    public void AnyOtherPlaceUnlocksNothingAndPlaysTheLoseJingle()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var audio = RecordingAudioOutput.Install();
        OvalTrackFixture track = OvalTrackFixture.Load(host);
        host.StepSeconds(1);
        track.Player.rank = 2;
        track.Player.FinishRace();
        Assert.Contains("lose", audio.clips);
        Assert.False(PlayerPrefs.HasKey("Track #2"));
    }
}
