/*
 * Checks the race screen's tables: the starting grid, the standings during the race, the result
 * board and the drift card. Each test builds a race on the oval track, writes values into the
 * racers' Statistics, sets the race state by hand and steps the host so that the HUD redraws. The
 * text in the rows is then compared with those values. Ranks written by a test last because Race
 * stops the ranking's repeating calls, and some tests also disable the racers' components.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Hud;

public class RaceUIBoardTests
{
    /// <summary>A race of <paramref name="racers"/> with the ranking's position writes stopped, so tests set ranks themselves.</summary>
    private static OvalTrackFixture Race(HeadlessHost host, int racers = 4, RaceType type = RaceType.Circuit)
    {
        OvalTrackFixture track = HudFixture.Race(host, f =>
        {
            f.race.totalRacers = racers;
            f.race._raceType = type;
            f.race.showStartingGrid = true;
        });
        // CancelInvoke removes only calls that are already scheduled, so the host runs two frames
        // first to let the ranking start.
        host.Step(2);
        track.ranking.CancelInvoke();
        return track;
    }

    /// <summary>The racers in ranking order.</summary>
    private static Statistics[] Ranked() => RankManager.instance!.racerRanks.Select(r => r.racer!.GetComponent<Statistics>()!).ToArray();

    /// <summary>
    /// Names follow the order of the array, so passing the result of Ranked makes Rider 1 the first
    /// in the ranking.
    /// </summary>
    private static void Name(Statistics[] racers)
    {
        for (int k = 0; k < racers.Length; k++) racers[k].racerDetails.racerName = "Rider " + (k + 1);
    }

    [Fact]
    public void TheStartingGridListsTheRankedRacersWithTheirBikes()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = Race(host);
        Statistics[] racers = Ranked();
        Name(racers);
        for (int k = 0; k < racers.Length; k++) racers[k].rank = k + 1;
        host.Step();
        List<RacerInfoUI> grid = track.hud.startingGrid;
        // Five rows are read for four racers, to show that the row after the last racer stays
        // blank.
        Assert.Equal(["1", "2", "3", "4", ""], grid.Take(5).Select(r => r.position!.text));
        Assert.Equal(["Rider 1", "Rider 2", "Rider 3", "Rider 4", ""], grid.Take(5).Select(r => r.name!.text));
        Assert.Equal(racers.Select(r => r.racerDetails.vehicleName), grid.Take(4).Select(r => r.vehicleName!.text));
    }

    [Fact]
    public void StandingsShowOneRowPerRacerWithThePlayerInGreen()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = Race(host);
        // The state is set directly, so the standings appear without waiting for the countdown.
        track.race._raceState = RaceState.Racing;
        Name(Ranked());
        host.Step();
        List<RacerInfoUI> rows = track.hud.racingUI.inRaceStandings;
        // A row is shown or hidden through the parent of its position text. The table has eight
        // rows, and the four without a racer are hidden.
        Assert.Equal([true, true, true, true, false, false, false, false], rows.Select(r => r.position!.transform.parent!.gameObject.activeSelf));
        // The fifth row is hidden yet still carries its number, so position text alone does not
        // mean that a row is in use.
        Assert.Equal(["1", "2", "3", "4", "5"], rows.Take(5).Select(r => r.position!.text));
        Assert.Equal(["Rider 1", "Rider 2", "Rider 3", "Rider 4"], rows.Take(4).Select(r => r.name!.text));
        // The player can stand anywhere in the ranking, so the green row is looked up and not
        // assumed.
        int player = Array.IndexOf(Ranked(), track.Player);
        for (int k = 0; k < 4; k++)
        {
            Color expected = k == player ? new Color(0, 1, 0, 1) : Color.white;
            Assert.Equal((expected, expected), (rows[k].position!.color, rows[k].name!.color));
        }
    }

    [Fact]
    public void SpeedTrapStandingsCarryEachRacersBestSpeedInMph()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = Race(host, type: RaceType.SpeedTrap);
        track.race._raceState = RaceState.Racing;
        Statistics[] racers = Ranked();
        Name(racers);
        racers[0].speedRecord = 123.5f;
        host.Step(2);
        // The ranking is read again after the steps, because the new speed record may have changed
        // who comes first.
        Statistics first = Ranked()[0];
        Assert.Equal(first.racerDetails.racerName + " [123.5 mph]", track.hud.racingUI.inRaceStandings[0].name!.text);
        // A racer without a record shows 0 with no decimals, while 123.5 keeps the one it needs.
        Assert.EndsWith(" [0 mph]", track.hud.racingUI.inRaceStandings[1].name!.text);
    }

    [Fact]
    public void ARaceOfOneKeepsTheStandingsHidden()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = Race(host, racers: 1);
        track.race._raceState = RaceState.Racing;
        track.hud.RefreshInRaceStandings();
        host.Step();
        // With a single racer, even the first row stays hidden and its name empty, although the
        // refresh was called directly.
        Assert.All(track.hud.racingUI.inRaceStandings, r => Assert.False(r.position!.transform.parent!.gameObject.activeSelf));
        Assert.All(track.hud.racingUI.inRaceStandings, r => Assert.Equal("", r.name!.text));
    }

    [Fact]
    public void TheResultBoardShowsFinishedRunningAndKnockedOutRacers()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = Race(host);
        Statistics[] racers = Ranked();
        Name(racers);
        for (int k = 0; k < racers.Length; k++)
        {
            racers[k].rank = k + 1;
            // A disabled component gets no more updates, so the times and flags set below stay as
            // written until the board reads them.
            racers[k].enabled = false;
        }
        (racers[0].finishedRace, racers[0].totalTimeCounter, racers[0].bestLapTime) = (true, 95.5f, "00:31:20");
        (racers[1].finishedRace, racers[1].knockedOut) = (true, true);
        // The four racers now cover the cases in order: finished, finished but knocked out,
        // knocked out only, and still running. The second one shows that a knockout outranks a
        // finish in the time column.
        racers[2].knockedOut = true;
        track.race._raceState = RaceState.Complete;
        host.Step();
        List<RacerInfoUI> rows = track.hud.raceResults;
        // Times read as minutes, seconds and hundredths: 95.5 seconds is 1 minute, 35 seconds and
        // 50 hundredths, so 01:35:50.
        Assert.Equal(["01:35:50", "Knocked Out", "Knocked Out", "Running..."], rows.Take(4).Select(r => r.totalTime!.text));
        Assert.Equal(["00:31:20", "--:--:--", "--:--:--", "--:--:--"], rows.Take(4).Select(r => r.bestLapTime!.text));
        Assert.Equal(["1", "2", "3", "4"], rows.Take(4).Select(r => r.position!.text));

        // The last racer finishes while the board is already up, so the next frame must replace
        // Running... with the time, 101 seconds as 01:41:00.
        racers[3].finishedRace = true;
        racers[3].totalTimeCounter = 101;
        host.Step();
        Assert.Equal("01:41:00", rows[3].totalTime!.text);
        int player = track.Player.rank;
        Assert.Equal(player.ToString(), track.hud.playerRankText!.text);
        Assert.Equal(RaceUI.OrdinalSuffix(player), track.hud.playerRankPostfixText!.text);
    }

    [Fact]
    public void TheBoardIsNotRefreshedWhenKnockedOut()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = Race(host);
        track.race._raceState = RaceState.KnockedOut;
        host.Step();
        // Empty time texts show that the rows were never filled, since a refresh would have
        // written a time or a status into them.
        Assert.All(track.hud.raceResults, r => Assert.Equal("", r.totalTime!.text));
    }

    [Theory]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(4, "th")]
    [InlineData(11, "th")]
    [InlineData(12, "th")]
    [InlineData(13, "th")]
    [InlineData(21, "th")]
    [InlineData(22, "th")]
    public void TheOrdinalSuffixLooksAtTheWholeNumber(int position, string suffix) => Assert.Equal(suffix, RaceUI.OrdinalSuffix(position));

    /// <summary>
    /// The medal follows the rank and not the points. The last row has rank 4 and still shows
    /// Bronze, so Bronze also covers ranks below third.
    /// </summary>
    [Theory]
    [InlineData(12000f, 1, "Gold")]
    [InlineData(6000f, 2, "Silver")]
    [InlineData(2000f, 3, "Bronze")]
    [InlineData(10f, 4, "Bronze")]
    public void TheDriftCardShowsThePointsAndTheMedalOfTheRank(float points, int rank, string medal)
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = Race(host, racers: 1, type: RaceType.Drift);
        DriftPointController drift = track.Player.GetComponent<DriftPointController>()!;
        // The drift controller is switched off before its totals are set, so that its own update
        // cannot overwrite them.
        drift.enabled = false;
        (drift.totalDriftPoints, drift.bestDrift, drift.longestDrift) = (points, 4321.4f, 3.456f);
        track.Player.rank = rank;
        track.Player.enabled = false;
        track.Player.totalTimeCounter = 62.25f;
        track.race._raceState = RaceState.Complete;
        host.Step();
        DriftResults card = track.hud.driftResults;
        // The invariant culture fixes the comma as thousands separator, so 12000 must read 12,000
        // whatever the machine's settings.
        Assert.Equal("Total Points : " + points.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), card.totalPoints!.text);
        Assert.Equal("Time : 01:02:25", card.driftRaceTime!.text);
        Assert.Equal("Best Drift : 4,321 pts", card.bestDrift!.text);
        // The stored 3.456 is rounded to two decimals, giving 3.46. The best drift above is
        // rounded to whole points, from 4321.4 to 4,321.
        Assert.Equal("Longest Drift : 3.46 s", card.longestDrift!.text);
        // Collecting the names of the active medals and comparing them with a list of one also
        // fails if a second medal is left showing.
        Assert.Equal([medal], new[] { card.gold!, card.silver!, card.bronze! }.Where(m => m.gameObject.activeSelf).Select(m => m.name));
    }
}
