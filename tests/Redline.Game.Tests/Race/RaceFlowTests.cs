/*
 * Plays whole races on the oval and checks finishing order, lap counts, memory use and the effect
 * of a knockout. The setup callback changes the race and its vehicle templates, then the host
 * steps until a condition holds or a time limit runs out. Simple test racers give predictable
 * speeds, while the bike templates exercise the real opponent driver.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Content.Bikes;
using Redline.Game.Race;
using Redline.Game.Vehicles;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Race;

public class RaceFlowTests
{
    [Fact]
    public void FasterRacersFinishFirstAndKeepTheirFinishingOrder()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race.totalLaps = 2;
            f.race.countdownDelay = 0;
            f.race._aiSpawnType = AISpawnType.Order;
            f.race._playerSpawnPosition = PlayerSpawnPosition.Selected;
            // The player takes the fourth and last place on the grid, behind the three opponents.
            f.race.playerStartRank = 4;
            // Opponents get 30, 27 and 24 and the player 15, so the expected order follows from
            // speed alone.
            for (int k = 0; k < 3; k++) f.opponentTemplates[k].GetComponent<OvalTestRacer>()!.speed = 30 - 3 * k;
            f.playerTemplate.GetComponent<OvalTestRacer>()!.speed = 15;
        });
        Assert.True(host.StepUntil(() => track.Racers().All(r => r.finishedRace), 120));
        // Runs on after the last finish, to show that ranks stay as they were when the racers
        // crossed the line.
        host.StepSeconds(1);

        Statistics[] byTime = track.Racers().OrderBy(r => r.totalTimeCounter).ToArray();
        Assert.Equal(["Opponent 1", "Opponent 2", "Opponent 3", "Player Bike"], byTime.Select(r => r.racerDetails.vehicleName));
        Assert.Equal([1, 2, 3, 4], byTime.Select(r => r.rank));
        // The counter moves on when a lap is completed, so finishing two laps leaves it at 3.
        Assert.All(byTime, r => Assert.Equal(3, r.lap));
        Assert.True(PlayerPrefs.HasKey("BestTimeFloat" + OvalTrackFixture.SceneName));
    }

    [Fact]
    public void ARunningRaceAllocatesNothingPerFrameOnceWarm()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race.totalRacers = 8;
            f.race.countdownFrom = 0;
            // Enough laps to keep everyone racing through both the warm-up and the measurement.
            f.race.totalLaps = 50;
        });
        // One-time allocations, such as those at the start, must be over before the counter is
        // read.
        host.StepSeconds(10);
        Assert.True(track.race.raceStarted);
        // Counts only this thread's allocations, so the check covers frame work done on the thread
        // that calls Step. The 300 frames span six simulated seconds.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void RealBikesRiddenByTheOpponentDriverFinishInTheOrderTheyAreRanked()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race.totalLaps = 1;
            f.race.opponentCars = [BikeTemplates.Racer(0), BikeTemplates.Racer(1), BikeTemplates.Racer(2)];
            f.race.playerCar = BikeTemplates.Player(0);
            // As the headless race does: the driver rides the player's bike too.
            f.race.playerCar.AddComponent<OpponentControl>();
        });
        Assert.True(host.StepUntil(() => track.Racers().All(r => r.finishedRace), 120));
        // Just over the two-second delay between the player's finish and the Complete state.
        host.StepSeconds(2.1f);
        Statistics[] byTime = track.Racers().OrderBy(r => r.totalTimeCounter).ToArray();
        Assert.Equal([1, 2, 3, 4], byTime.Select(r => r.rank));
        Assert.All(byTime, r => Assert.Equal(2, r.lap));
        Assert.Equal(RaceState.Complete, track.race._raceState);
    }

    [Fact]
    public void AKnockedOutBikesHullNoLongerCollidesWithTheOtherRacers()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race.opponentCars = [BikeTemplates.Racer(1)];
            f.race.totalRacers = 2;
        });
        host.Step();
        Statistics bike = track.Racers().Single(r => !r.isPlayer);
        track.race.KnockoutRacer(bike);
        Engine.Physics.Collider[] colliders = bike.GetComponentsInChildren<Engine.Physics.Collider>();
        // Needed because Assert.All passes on an empty collection, which would hide a bike without
        // colliders.
        Assert.NotEmpty(colliders);
        // The layer is read from each collider's own object, so moving only the root to the new
        // layer would not be enough.
        Assert.All(colliders, c => Assert.Equal(LayerMask.NameToLayer("IgnoreCollision"), c.gameObject.layer));
    }
}
