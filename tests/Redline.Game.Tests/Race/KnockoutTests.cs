/*
 * Checks the ways a racer can be put out of a race: last at a lap knock-out, last when an
 * elimination falls due, out of time in a checkpoint race, or through a level-fail volume. Race
 * gives each of the four riders a constant speed, so the finishing order, and with it who drops
 * out when, can be worked out beforehand. The tests then step the host and read the knockedOut and
 * finishedRace flags, the ranking, the race state and the fail texts on the HUD. Times are counted
 * from the moment Race returns, just after the start.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Race;

public class KnockoutTests
{
    private const float Frame = 0.02f;

    /// Four racers released about 4 s in, in grid order: Opponent 1..3 ahead of the player, each at its own speed.
    private static OvalTrackFixture Race(HeadlessHost host, RaceType type, float[] opponentSpeeds, float playerSpeed, Action<OvalTrackFixture>? configure = null)
    {
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race._raceType = type;
            f.race.countdownFrom = 0;
            f.race._aiSpawnType = AISpawnType.Order;
            f.race._playerSpawnPosition = PlayerSpawnPosition.Selected;
            f.race.playerStartRank = 4;
            // Speeds go to the opponents by index, so the first value belongs to "Opponent 1". The
            // array must not be longer than the list of templates.
            for (int k = 0; k < opponentSpeeds.Length; k++) f.opponentTemplates[k].GetComponent<OvalTestRacer>()!.speed = opponentSpeeds[k];
            f.playerTemplate.GetComponent<OvalTestRacer>()!.speed = playerSpeed;
            // Comes last so that a test can replace these settings; the elimination tests raise
            // the lap count here.
            configure?.Invoke(f);
        });
        Assert.True(host.StepUntil(() => track.race.raceStarted, 6));
        return track;
    }

    /// <summary>
    /// Single throws if no racer or more than one has this vehicle name, so a wrong name fails at
    /// once.
    /// </summary>
    private static Statistics Named(OvalTrackFixture track, string vehicle) => track.Racers().Single(r => r.racerDetails.vehicleName == vehicle);

    [Fact]
    public void ALapKnockoutDropsTheLastRacerEachTimeTheSecondToLastCompletesALap()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = Race(host, RaceType.LapKnockout, [30, 26, 22], 18);
        // The lap count isn't set by this test: a lap knock-out with four racers has three laps,
        // one for each racer to be dropped.
        Assert.Equal(3, track.race.totalLaps);
        var order = new List<string>();
        Assert.True(host.StepUntil(() =>
        {
            // Checked on every frame, adding each racer the first time its flag is seen, so the
            // list keeps the order of the knock-outs.
            foreach (Statistics r in track.Racers())
                if (r.knockedOut && !order.Contains(r.racerDetails.vehicleName)) order.Add(r.racerDetails.vehicleName);
            return track.Racers().Count(r => r.knockedOut) == 3;
        }, 120));

        Assert.Equal(["Player Bike", "Opponent 3", "Opponent 2"], order);
        Statistics winner = Named(track, "Opponent 1");
        Assert.True(winner.finishedRace);
        Assert.False(winner.knockedOut);
        // Each knock-out came as the racer one place ahead completed its lap: the third after lap 1, the second after lap 2.
        Assert.Equal(2, Named(track, "Opponent 3").lap);
        Assert.Equal(3, Named(track, "Opponent 2").lap);
        // The player went out first, and the state still says so after another racer has won.
        Assert.Equal(RaceState.KnockedOut, track.race._raceState);
        Assert.Equal(("KNOCKED OUT", "You were knocked out of the race."), (track.hud.failTitle!.text, track.hud.failReason!.text));
    }

    [Fact]
    public void AWinnerWhoLapsTheFieldKnocksOutEveryoneStillInWhenItFinishes()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        // The leader rides three laps before the second-placed racer completes its second.
        OvalTrackFixture track = Race(host, RaceType.LapKnockout, [60, 24, 22], 18);
        Statistics winner = Named(track, "Opponent 1");
        // With a lap of length L, three laps at 60 take L/20 and two laps at 24 take L/12, so the
        // leader finishes while others are still in the race.
        Assert.True(host.StepUntil(() => winner.finishedRace, 120));

        Assert.Equal(["Opponent 1"], track.Racers().Where(r => r.finishedRace).Select(r => r.racerDetails.vehicleName));
        Assert.All(track.Racers().Where(r => r != winner), r => Assert.True(r.knockedOut));
        Assert.Equal(1, track.ranking.currentRacers);
        Assert.Equal(["Opponent 1", "Opponent 2", "Opponent 3", "Player Bike"],
            track.ranking.racerRanks.Select(r => r.racer!.GetComponent<Statistics>()!.racerDetails.vehicleName));
        // The knocked-out riders keep moving, so another minute gives them the chance to cross the
        // line; none may turn into a second finisher.
        host.StepSeconds(60);
        Assert.Equal(1, track.Racers().Count(r => r.finishedRace));
    }

    [Fact]
    public void KnockedOutRacersLeaveTheRankingFrozenAndRideOnWithoutCollisions()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = Race(host, RaceType.LapKnockout, [30, 26, 22], 18);
        Statistics player = track.Player;
        Assert.True(host.StepUntil(() => player.knockedOut, 60));
        var tracker = player.GetComponent<ProgressTracker>()!;
        // Completion, rank and position are noted on the frame of the knock-out: the first two
        // must stay as they are while the third goes on changing.
        float completion = tracker.raceCompletion;
        int rank = player.rank;
        Vector3 at = player.transform.position;
        // A message may be on screen or still waiting in raceInfos, so both places are searched.
        Assert.Contains(player.racerDetails.racerName + " knocked out.", track.hud.raceInfos.Append(track.hud.racingUI.raceInfo!.text));

        host.StepSeconds(3);
        Assert.Equal(completion, tracker.raceCompletion);
        Assert.Equal(rank, player.rank);
        Assert.Equal(4, rank);
        // Three seconds at 18 m/s cover about 54 m of track; the limit of 30 leaves room for the
        // bend, since this measures a straight line.
        Assert.True((player.transform.position - at).magnitude > 30, "a knocked-out racer keeps riding");
        // The count of active racers drops to 3 while the total stays at 4, and the ranking list
        // still holds the player in last place.
        Assert.Equal(3, track.ranking.currentRacers);
        Assert.Equal(4, track.ranking.totalRacers);
        Assert.Same(player.gameObject, track.ranking.racerRanks[3].racer);
        Assert.Equal(LayerMask.NameToLayer("IgnoreCollision"), player.transform.GetChild(0).gameObject.layer);
    }

    [Fact]
    public void AnEliminationTakesTheLastRacerEveryThirtySecondsAndThePlayerLeftAloneWins()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        // With 100 laps nobody reaches the finish by distance, so a win can come only from being
        // the last one left. The player is the fastest, and the opponents go out slowest first.
        OvalTrackFixture track = Race(host, RaceType.Elimination, [10, 12, 14], 30, f => f.race.totalLaps = 100);
        float released = Time.time;
        var eliminated = new List<(string name, float at)>();
        Assert.True(host.StepUntil(() =>
        {
            foreach (Statistics r in track.Racers())
                if (r.knockedOut && eliminated.All(e => e.name != r.racerDetails.vehicleName)) eliminated.Add((r.racerDetails.vehicleName, Time.time - released));
            return track.Player.finishedRace;
        }, 100));

        Assert.Equal(["Opponent 1", "Opponent 2", "Opponent 3"], eliminated.Select(e => e.name));
        // Rounding to whole seconds absorbs the frame or two between the due time and the moment
        // it is seen.
        Assert.Equal([30f, 60f, 90f], eliminated.Select(e => MathF.Round(e.at)));
        Assert.Equal(1, track.Player.rank);
        Assert.True(track.race.raceCompleted);
    }

    [Fact]
    public void AnEliminatedPlayerSeesTheOthersEliminatedUntilOneIsLeftAndNoWin()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = Race(host, RaceType.Elimination, [30, 25, 20], 8, f => f.race.totalLaps = 100);
        // At speed 8 the player is last when the first elimination falls due at 30 s.
        host.StepSeconds(30.2f);
        Assert.True(track.Player.knockedOut);
        Assert.Equal(RaceState.KnockedOut, track.race._raceState);
        Assert.Equal(("ELIMINATED", "You were eliminated from the race."), (track.hud.failTitle!.text, track.hud.failReason!.text));
        // This reaches 100.2 s, past the eliminations at 60 and 90 s. The one racer remaining is
        // the fastest, but with the player out the race is neither completed nor won.
        host.StepSeconds(70);
        Assert.Equal(1, track.Racers().Count(r => !r.knockedOut));
        Assert.False(Named(track, "Opponent 1").knockedOut);
        Assert.False(track.race.raceCompleted);
        Assert.All(track.Racers(), r => Assert.False(r.finishedRace));
    }

    [Fact]
    public void ACheckpointRacerWhoseClockRunsOutIsTimedOutTenSecondsAfterGo()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = Race(host, RaceType.Checkpoints, [20, 20, 20], 20);
        // No checkpoint was placed, so nothing extends the 10 s clock: all are still in at 9.9 s
        // and out at 10.1 s.
        host.StepSeconds(9.9f);
        Assert.DoesNotContain(track.Racers(), r => r.knockedOut);
        host.StepSeconds(0.2f);
        Assert.All(track.Racers(), r => Assert.True(r.knockedOut));
        Assert.Equal(("TIMED OUT", "You ran out of time."), (track.hud.failTitle!.text, track.hud.failReason!.text));
        var messages = track.hud.raceInfos.Append(track.hud.racingUI.raceInfo!.text);
        Assert.All(track.Racers(), r => Assert.Contains(r.racerDetails.racerName + " timed out.", messages));
    }

    [Fact]
    public void AnEliminationRacersLapClockRunsBelowZeroWithoutEffect()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = Race(host, RaceType.Elimination, [10, 12, 14], 30, f => f.race.totalLaps = 100);
        host.StepSeconds(35);
        // The lap clock starts from 30 s, so after 35 s it reads -5. In a checkpoint race an
        // expired clock puts the racer out; here the ranking alone decides, and only the slowest
        // opponent has gone.
        Assert.Equal(-5f, track.Player.lapTimeCounter, 0);
        Assert.False(track.Player.knockedOut);
        Assert.Equal(["Opponent 1"], track.Racers().Where(r => r.knockedOut).Select(r => r.racerDetails.vehicleName));
    }

    [Fact]
    public void ALevelFailVolumeEndsTheRaceAtOnceWithoutReward()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = Race(host, RaceType.Circuit, [10, 10, 10], 20, f =>
        {
            var volume = new GameObject("Fail");
            // The volume stands 60 m along the track. In the 5 s stepped below, the opponents
            // cover 50 m at 10 m/s, so the player, at 20 m/s, is the one to reach it.
            volume.transform.position = OvalTrackFixture.PointAt(60) + Vector3.up;
            var box = volume.AddComponent<Engine.Physics.BoxCollider>();
            box.size = new Vector3(14, 3, 1);
            box.isTrigger = true;
            volume.AddComponent<LevelFailTrigger>();
            // A reward is on offer, so the zero balance at the end shows that failing pays
            // nothing.
            f.race.raceRewards = [new RaceRewards { currency = 500 }];
        });
        host.StepSeconds(5);
        // The state is Complete and the completion panel opens, as after a normal race, but the
        // player isn't marked as having finished.
        Assert.Equal(RaceState.Complete, track.race._raceState);
        Assert.True(track.hud.raceCompletePanel!.activeSelf);
        Assert.False(track.Player.finishedRace);
        Assert.Equal(0, Redline.Game.Framework.PlayerData.currency);
        Assert.True(host.log.Contains(LogLevel.Info, "Level Failed!"));
    }
}
