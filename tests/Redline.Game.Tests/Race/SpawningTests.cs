/*
 * Checks how the race manager fills the starting grid: which slot the player gets, which vehicle
 * templates and names the opponents get, and what happens when either is short or missing. The
 * tests set up the race in the callback given to OvalTrackFixture.Load, because spawning reads
 * those values, then step the host once and inspect the result. Slots are recognised by comparing
 * racer positions with the children of the grid object. The last test covers the direction of the
 * route nodes instead.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Race;

public class SpawningTests
{
    /// <summary>
    /// Slots count from 0 in child order, with child 0 at the front, while playerStartRank counts
    /// from 1.
    /// </summary>
    private static Vector3 SlotPosition(OvalTrackFixture track, int slot) => track.grid.transform.GetChild(slot).position;

    /// <summary>
    /// Finds the slot whose position lies within 1 cm of the racer, or gives -1 if none does. It
    /// therefore works only while the racer still stands where it was spawned.
    /// </summary>
    private static int SlotOf(OvalTrackFixture track, GameObject racer)
    {
        for (int k = 0; k < OvalTrackFixture.GridSlots; k++)
            if ((SlotPosition(track, k) - racer.transform.position).magnitude < 0.01f) return k;
        return -1;
    }

    [Fact]
    public void ARandomizedPlayerNeverStartsInTheLastSlot()
    {
        var slots = new HashSet<int>();
        // Fixed seeds keep the run repeatable, and each gets its own host, since the seed is an
        // engine option. Collecting the ranks also proves that slots 1 to 3 all occur, not just
        // that the fourth is avoided.
        for (int seed = 0; seed < 40; seed++)
        {
            using var host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, seed = seed });
            OvalTrackFixture track = OvalTrackFixture.Load(host);
            host.Step();
            Assert.InRange(track.race.playerStartRank, 1, 3);
            // Rank 1 corresponds to child 0, hence the subtraction.
            Assert.Equal(track.race.playerStartRank - 1, SlotOf(track, track.race.player!));
            slots.Add(track.race.playerStartRank);
        }
        Assert.Equal([1, 2, 3], slots.Order());
    }

    [Fact]
    public void ASingleRacerStartsInSlotOne()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = OvalTrackFixture.Load(host, f => f.race.totalRacers = 1);
        host.Step();
        Assert.Equal(1, track.race.playerStartRank);
        Assert.Single(track.Racers());
    }

    [Fact]
    public void TooFewTemplatesAreDrawnAgainSoEverySlotIsFilled()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            // Six racers need five opponents, but only three templates exist.
            f.race.totalRacers = 6;
            f.race._aiSpawnType = AISpawnType.Order;
        }, opponents: 3);
        host.Step();
        Statistics[] racers = track.Racers();
        Assert.Equal(6, racers.Length);
        // The manager changes its own settings here: it allows duplicates and switches from
        // ordered to randomized drawing. The template list keeps its three entries.
        Assert.True(track.race.allowDuplicateRacers);
        Assert.Equal(AISpawnType.Randomized, track.race._aiSpawnType);
        Assert.Equal(3, track.race.opponentCars.Count);
        Assert.All(racers.Skip(1), r => Assert.StartsWith("Opponent ", r.racerDetails.vehicleName));
    }

    [Fact]
    public void OrderedOpponentsFillTheGridFromTheFrontSkippingThePlayersSlot()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race.totalRacers = 5;
            f.race._aiSpawnType = AISpawnType.Order;
            f.race._playerSpawnPosition = PlayerSpawnPosition.Selected;
            // Rank 2 is slot index 1, so Opponent 1 takes index 0 and Opponents 2 to 4 take
            // indices 2 to 4.
            f.race.playerStartRank = 2;
        });
        host.Step();
        var bySlot = track.Racers().OrderBy(r => SlotOf(track, r.gameObject)).Select(r => r.racerDetails.vehicleName);
        Assert.Equal(["Opponent 1", "Player Bike", "Opponent 2", "Opponent 3", "Opponent 4"], bySlot);
        // Used templates leave the list: of seven, four were placed and three remain, still in
        // order.
        Assert.Equal(["Opponent 5", "Opponent 6", "Opponent 7"], track.race.opponentCars.Select(t => t.name));
    }

    [Fact]
    public void RacersAreNamedWithoutRepeatsAndLoseTheCloneSuffix()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race.totalRacers = 8;
            f.race.playerName = "Ada";
        });
        host.Step();
        Statistics[] racers = track.Racers();
        Assert.Equal("Ada", racers[0].racerDetails.racerName);
        // The player comes first in Racers(), so skipping one leaves the seven opponents.
        string[] names = racers.Skip(1).Select(r => r.racerDetails.racerName).ToArray();
        Assert.Equal(7, names.Distinct().Count());
        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n)));
        Assert.All(racers, r => Assert.DoesNotContain("(Clone)", r.gameObject.name));
        // A name is taken out of the list when it is given to a racer, which is what prevents
        // repeats.
        Assert.DoesNotContain(names, n => track.race.opponentNamesList.Contains(n));
        Assert.Equal(names[0] + " Progress Tracker", racers[1].target!.name);
    }

    [Fact]
    public void NamesRunningOutAreDealtAgainFromTheResource()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race.totalRacers = 5;
            // Two names for four opponents: both must be used, and the other two must come from
            // the names resource without repeating.
            f.race.opponentNamesList.AddRange(["Only One", "Only Two"]);
        });
        host.Step();
        string[] names = track.Racers().Skip(1).Select(r => r.racerDetails.racerName).ToArray();
        Assert.Contains("Only One", names);
        Assert.Contains("Only Two", names);
        Assert.Equal(4, names.Distinct().Count());
    }

    [Fact]
    public void WithoutTheNamesResourceOpponentsAreCalledAfterTheirVehicle()
    {
        // An empty assets folder makes the lookup of the names resource fail, while vehicles still
        // come from the fixture.
        string emptyAssets = Directory.CreateTempSubdirectory("redline-no-assets").FullName;
        try
        {
            using var host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, assetsPath = emptyAssets });
            OvalTrackFixture track = OvalTrackFixture.Load(host, f => f.race._aiSpawnType = AISpawnType.Order);
            host.Step();
            Assert.True(host.log.Contains(LogLevel.Error, "Names not found! Please add a .txt file named 'RacerNames' with a list of names to /Resources folder."));
            Assert.Equal(["Opponent 1", "Opponent 2", "Opponent 3"], track.Racers().Skip(1).Select(r => r.racerDetails.racerName).Order());
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before its assets
            // folder is deleted.
            Directory.Delete(emptyAssets, recursive: true);
        }
    }

    [Fact]
    public void WithoutAPlayerVehicleNoRacerSpawnsAndNothingCountsDown()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = OvalTrackFixture.Load(host, f => f.race.playerCar = null);
        host.StepSeconds(15);
        Assert.Empty(track.Racers());
        // The error stops the start sequence: even after 15 s the state has not moved on from the
        // grid.
        Assert.Equal(RaceState.StartingGrid, track.race._raceState);
        Assert.True(host.log.Contains(LogLevel.Error, "Please add a player vehicle!"));
    }

    [Fact]
    public void RouteNodesFaceTheNextNodeAndTheLastFacesTheFirst()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = OvalTrackFixture.Load(host);
        host.Step();
        Transform[] nodes = track.circuit.Waypoints;
        for (int k = 0; k < nodes.Length; k++)
        {
            // The modulo pairs the last node with node 0. A dot product above 0.999 allows an
            // error of about 2.5 degrees.
            Vector3 toNext = (nodes[(k + 1) % nodes.Length].position - nodes[k].position).normalized;
            Assert.True(Vector3.Dot(nodes[k].forward, toNext) > 0.999f);
        }
    }
}
