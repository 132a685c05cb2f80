/*
 * Races four opponents for one lap of the oval and checks that they finish in plausible, similar
 * times without being respawned. OvalTrackFixture configures the race before it starts, and the
 * host is stepped until the opponents finish or 60 seconds pass.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Content.Bikes;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles.Opponent;

public class OpponentRaceTests
{
    // Four opponents on the same real racer bike, started from the grid behind the player's stand-in.
    [Fact]
    public void OpponentsOnRealBikesRaceALapOfTheOvalCloselyWithoutARespawn()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race.totalLaps = 1;
            f.race.countdownDelay = 0;
            f.race.countdownFrom = 0;
            f.race._aiSpawnType = AISpawnType.Order;
            f.race._playerSpawnPosition = PlayerSpawnPosition.Selected;
            f.race.playerStartRank = 1;
            // The total includes the player in first position, which leaves four opponents.
            f.race.totalRacers = 5;
            f.race.aiDifficulty = AiDifficulty.Hard;
            f.race.opponentCars = [BikeTemplates.Racer(2)];
        });
        host.Step();
        Statistics[] opponents = track.Racers().Where(r => !r.isPlayer).ToArray();
        Assert.Equal(4, opponents.Length);
        var last = opponents.ToDictionary(r => r, r => r.transform.position);
        int jumps = 0;
        bool finished = host.StepUntil(() =>
        {
            foreach (Statistics racer in opponents)
            {
                // A move of more than 3 units between two checks 0.02 s apart would mean over 150
                // units per second, so it is counted as a respawn, not as riding.
                if ((racer.transform.position - last[racer]).magnitude > 3f) jumps++;
                last[racer] = racer.transform.position;
            }
            return opponents.All(r => r.finishedRace);
        }, 60f);

        // The message lists each racer's lap and position, to show who got stuck and where.
        Assert.True(finished, string.Join(", ", opponents.Select(r => $"{r.name} lap {r.lap} at {r.transform.position}")));
        Assert.Equal(0, jumps);
        float[] times = opponents.Select(r => r.totalTimeCounter).ToArray();
        Assert.All(times, t => Assert.InRange(t, 10f, 30f));
        Assert.True(times.Max() - times.Min() < 3f, string.Join(", ", times));
    }
}
