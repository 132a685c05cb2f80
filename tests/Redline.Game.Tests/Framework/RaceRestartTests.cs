/*
 * Restarting a race is tested on a full oval track, from each stage a race can be in and for
 * several race types. Race loads the track with a RaceRestart component and known coins, Bring
 * drives it to a stage, and PressRestart presses the key and waits until RaceManager.instance is a
 * different object. The track fixture is read again after the restart, so its race, player and
 * racers must by then belong to the new race.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Framework;
using Redline.Game.Race;
using Redline.Game.Replay;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Framework;

public class RaceRestartTests
{
    const float Frame = 0.02f;
    const int StartingCoins = 1000, WinnersCoins = 300;

    static OvalTrackFixture Race(HeadlessHost host, RaceType type = RaceType.Circuit)
    {
        // The balance is set and saved before the track loads, outside the build callback, because
        // the callback runs again on a restart and would otherwise put the coins back and hide a
        // change.
        PlayerData.currency = StartingCoins;
        PlayerData.SaveCurrency();
        return OvalTrackFixture.Load(host, f =>
        {
            // The fixture object is built again by the reload: only this build's templates are spawned from.
            f.opponentTemplates.RemoveAll(t => !t);
            // The race gets its own copy of the list, so changes to its opponents leave the
            // templates alone.
            f.race.opponentCars = new(f.opponentTemplates);
            f.race._raceType = type;
            f.race.timeTrialAutoDrive = false;
            f.race.raceRewards = [new RaceRewards { currency = WinnersCoins }];
            // Added inside the callback so that the rebuilt race has the component too and can be
            // restarted again.
            f.race.gameObject.AddComponent<RaceRestart>();
        });
    }

    /// Presses the restart key and waits for the new race; the restart itself never takes more than a few frames.
    static void PressRestart(HeadlessHost host, OvalTrackFixture track, bool pad = false)
    {
        RaceManager before = track.race;
        var back = GamepadButton.Key(GamepadButton.Back);
        if (pad) host.input.Hold(back);
        else host.input.Tap(KeyCode.R);
        // The null check matters because there may be no instance for a moment during the reload,
        // and that would also differ from the old one. The limit of 0.2 seconds is ten frames of
        // 0.02.
        Assert.True(host.StepUntil(() => RaceManager.instance != before && RaceManager.instance != null, 0.2f), "no new race");
        host.input.Release(back);
        host.Step();
    }

    /// <summary>
    /// Drives the race to a named stage. Stages past the countdown first wait for raceStarted, and
    /// the caller then checks the race state, so a name with no case here would not go unnoticed
    /// where the expected state differs.
    /// </summary>
    static void Bring(HeadlessHost host, OvalTrackFixture track, string state)
    {
        switch (state)
        {
            case "countdown":
                host.StepSeconds(1);
                break;
            case "racing":
                Assert.True(host.StepUntil(() => track.race.raceStarted, 20));
                break;
            case "paused":
                Assert.True(host.StepUntil(() => track.race.raceStarted, 20));
                track.race.PauseRace();
                break;
            case "knocked out":
                Assert.True(host.StepUntil(() => track.race.raceStarted, 20));
                track.race.KnockoutRacer(track.Player);
                break;
            case "complete":
                Assert.True(host.StepUntil(() => track.race.raceStarted, 20));
                track.race.EndRace(1);
                // The race does not have to be Complete as soon as EndRace returns, so the state
                // is polled for up to five seconds.
                Assert.True(host.StepUntil(() => track.race._raceState == RaceState.Complete, 5));
                break;
        }
    }

    /// <summary>
    /// During the countdown the state is already Racing, and only raceStarted tells the two apart.
    /// The completed race has paid its prize, so 1000 plus 300 must still be 1300 afterwards:
    /// neither taken back nor paid twice.
    /// </summary>
    [Theory]
    [InlineData("countdown", RaceState.Racing, StartingCoins)]
    [InlineData("racing", RaceState.Racing, StartingCoins)]
    [InlineData("paused", RaceState.Paused, StartingCoins)]
    [InlineData("knocked out", RaceState.KnockedOut, StartingCoins)]
    [InlineData("complete", RaceState.Complete, StartingCoins + WinnersCoins)]
    public void TheRestartKeyPutsANewRaceOnTheGridFromAnyStateWithoutTouchingTheCoins(string state, RaceState reached, int coinsAfter)
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = Race(host);
        Bring(host, track, state);
        Assert.Equal(reached, track.race._raceState);

        PressRestart(host, track);

        Assert.Equal(coinsAfter, PlayerData.currency);
        // The paused case depends on this: a time scale left over from the pause would freeze the
        // new countdown.
        Assert.Equal(1f, Time.timeScale);
        Assert.False(track.race.raceStarted);
        Assert.False(track.race.raceCompleted);
        // Straight into the countdown: its lead-in is skipped, so "3" shows within the first second.
        Assert.Equal(0f, track.race.countdownDelay);
        Assert.True(host.StepUntil(() => track.hud.racingUI.countdown!.text == "3", 1));
        Assert.All(track.Racers(), r => Assert.Equal(1, r.lap));
    }

    [Fact]
    public void WhileAReplayIsWatchedTheRewindKeyIsTheViewersAndThePadStillRestarts()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = Race(host);
        Bring(host, track, "complete");
        track.race.SwitchRaceState(RaceState.Replay);
        RaceManager watched = track.race;

        // In a replay this key belongs to the viewer, so ten frames later the same race must still
        // be there. The gamepad button has no such second use and goes through.
        host.input.Tap(KeyCode.R);
        host.Step(10);
        Assert.Same(watched, RaceManager.instance);

        PressRestart(host, track, pad: true);
        Assert.NotSame(watched, RaceManager.instance);
    }

    [Theory]
    [InlineData(RaceType.Circuit)]
    [InlineData(RaceType.LapKnockout)]
    [InlineData(RaceType.TimeTrial)]
    [InlineData(RaceType.SpeedTrap)]
    [InlineData(RaceType.Checkpoints)]
    [InlineData(RaceType.Elimination)]
    [InlineData(RaceType.Drift)]
    public void EveryRaceTypeRestartsAsItself(RaceType type)
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = Race(host, type);
        host.StepSeconds(type == RaceType.TimeTrial ? 2 : 12);
        // Counted just before the restart, so the new grid must have as many cars as were found at
        // this moment.
        int racers = track.Racers().Length;

        PressRestart(host, track);

        Assert.Equal(type, track.race._raceType);
        Assert.Equal(racers, track.Racers().Length);
        Assert.False(track.race.raceStarted);
        Assert.Equal(0f, track.Player.totalTimeCounter);
    }

    [Fact]
    public void ATimeTrialRestartsTheLapAndRacesTheBestLapsGhost()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = Race(host, RaceType.TimeTrial);
        Assert.True(host.StepUntil(() => track.race.raceStarted, 10));
        // The lap counter starts at 1, so going above it means a full lap was driven and a best
        // time exists to carry over.
        Assert.True(host.StepUntil(() => track.Player.lap > 1, 60));
        float best = track.Player.GetComponent<GhostVehicle>()!.cachedLapTime;
        Assert.True(best > 0);

        PressRestart(host, track);
        host.Step();

        // The component is fetched again because the player is rebuilt. The lap time and recorded
        // states must have been handed to the new one, or there would be nothing for the ghost to
        // replay.
        var recorder = track.Player.GetComponent<GhostVehicle>()!;
        Assert.Equal(best, recorder.cachedLapTime);
        Assert.NotEmpty(recorder.vehicleStateCache);
        Assert.Equal(1, track.Player.lap);
        Assert.True(host.StepUntil(() => track.race.activeGhostCar != null, 20), "the ghost never set off");
    }

    [Fact]
    public void HoldingTheKeyRestartsOnce()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = Race(host);
        host.StepSeconds(1);
        int loads = 0;
        RaceManager? seen = track.race;
        host.input.Hold(KeyCode.R);
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            // Any change of instance counts, a drop to null included. A total of 1 over 30 held
            // frames therefore also means that the old race is swapped for the new one within a
            // single step.
            if (RaceManager.instance != seen) { seen = RaceManager.instance; loads++; }
        }
        host.input.Release(KeyCode.R);
        Assert.Equal(1, loads);
    }
}
