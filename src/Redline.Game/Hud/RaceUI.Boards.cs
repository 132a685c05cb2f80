/*
 * Fills the boards from the ranking list, pairing row i with ranking entry i until rows, racers or
 * entries run out. WriteRaceReadouts calls the fill methods on every frame of the matching race
 * state, so the boards follow the race by themselves. RankedRacer and TotalRacers are the shared
 * way into the ranking, and WriteName serves both the live standings and the result table. The
 * drift card takes its figures from the DriftPointController instead.
 */
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Race;
using Redline.Game.UI;

namespace Redline.Game.Hud;

// The racer boards: starting grid, live standings, result board and the drift result card.
partial class RaceUI
{
    public const string KnockedOutText = "Knocked Out";
    public const string RunningText = "Running...";

    /// <summary>
    /// Null when the entry is past the list's end, has no racer or the racer has no Statistics; the
    /// board loops stop there. RankManager.instance must exist, which holds while the index is
    /// below TotalRacers.
    /// </summary>
    private static Statistics? RankedRacer(int index)
    {
        List<Ranker> ranks = RankManager.instance!.racerRanks;
        return index < ranks.Count ? ranks[index].racer?.GetComponent<Statistics>() : null;
    }

    /// <summary>
    /// Zero without a RankManager, so the board loops make no pass and RankedRacer is not reached.
    /// </summary>
    private static int TotalRacers => RankManager.instance?.totalRacers ?? 0;

    private void FillStartingGrid()
    {
        for (int i = 0; i < TotalRacers && i < startingGrid.Count; i++)
        {
            if (RankedRacer(i) is not { } racer) return;
            RacerInfoUI row = startingGrid[i];
            HudLine.Start().Append(racer.rank).To(row.position);
            Set(row.name, racer.racerDetails.racerName);
            Set(row.vehicleName, racer.racerDetails.vehicleName);
        }
    }

    /// <summary>
    /// Position numbers are written once in Awake; here only names and colours change, and a single
    /// racer gets no standings.
    /// </summary>
    private void FillInRaceStandings(RaceManager race)
    {
        List<RacerInfoUI> rows = racingUI.inRaceStandings;
        if (rows.Count == 0 || TotalRacers < 2) return;
        bool speedTrap = race._raceType == RaceType.SpeedTrap;
        for (int i = 0; i < TotalRacers && i < rows.Count; i++)
        {
            if (RankedRacer(i) is not { } racer) return;
            RacerInfoUI row = rows[i];
            WriteName(row.name, racer, i, speedTrap);
            Color colour = racer == player ? racingUI.playerColor : racingUI.normalColor;
            if (row.position is not null) row.position.color = colour;
            if (row.name is not null) row.name.color = colour;
        }
    }

    /// <summary>The racer's name; in a speed-trap race followed by its ranking entry's best speed, always in mph.</summary>
    private static void WriteName(Text? label, Statistics racer, int index, bool speedTrap)
    {
        string name = racer.racerDetails.racerName;
        // The index must be the one the racer was read from, since speedRecord comes from the
        // ranking entry and not from Statistics.
        if (!speedTrap) Set(label, name);
        else HudLine.Start().Append(name).Append(" [").Append(RankManager.instance!.racerRanks[index].speedRecord).Append(" mph]").To(label);
    }

    private void FillRaceResults(RaceManager race)
    {
        if (raceResults.Count == 0) return;
        bool speedTrap = race._raceType == RaceType.SpeedTrap;
        for (int i = 0; i < TotalRacers && i < raceResults.Count; i++)
        {
            if (RankedRacer(i) is not { } racer) return;
            RacerInfoUI row = raceResults[i];
            HudLine.Start().Append(racer.rank).To(row.position);
            WriteName(row.name, racer, i, speedTrap);
            // The player finds their own line as on the standings.
            if (row.name is not null) row.name.color = racer == player ? racingUI.playerColor : racingUI.normalColor;
            // Knocked out is tested before finished, so a racer with both flags set reads as
            // knocked out.
            if (racer.knockedOut) Set(row.totalTime, GameText.Tr(KnockedOutText));
            else if (racer.finishedRace) HudLine.Start().AppendTime(racer.totalTimeCounter).To(row.totalTime);
            else Set(row.totalTime, GameText.Tr(RunningText));
            Set(row.bestLapTime, racer.bestLapTime.Length > 0 ? racer.bestLapTime : NoTime);
            Set(row.vehicleName, racer.racerDetails.vehicleName);
        }
        // The player's own rank is split over two labels: rank 2 gives "2" in one and the suffix
        // "nd" in the other.
        if (race.GetSpawnedPlayer?.GetComponent<Statistics>() is not { } finished) return;
        HudLine.Start().Append(finished.rank).To(playerRankText);
        Set(playerRankPostfixText, GameText.Tr(OrdinalSuffix(finished.rank)));
    }

    /// <summary>"st", "nd" and "rd" for 1, 2 and 3, "th" for every other position (11, 12 and 13 too, and 21, 22, 23).</summary>
    public static string OrdinalSuffix(int position) => position switch
    {
        1 => "st",
        2 => "nd",
        3 => "rd",
        _ => "th",
    };

    private void FillDriftResults()
    {
        if (driftpointcontroller is not { } d) return;
        DriftResults card = driftResults;
        HudLine.Start().Caption("Total Points : ").Append(d.totalDriftPoints, PointsFormat).To(card.totalPoints);
        Statistics? s = d.GetComponent<Statistics>();
        if (s is not null) HudLine.Start().Caption("Time : ").AppendTime(s.totalTimeCounter).To(card.driftRaceTime);
        HudLine.Start().Caption("Best Drift : ").Append(d.bestDrift, PointsFormat).Caption(" pts").To(card.bestDrift);
        HudLine.Start().Caption("Longest Drift : ").Append(d.longestDrift, "0.00").Caption(" s").To(card.longestDrift);
        // Without a Statistics record the rank is 0 and no medal shows; 1 lights gold, 2 silver,
        // and 3 or any later place, such as 5, bronze.
        int rank = s?.rank ?? 0;
        ShowMedal(card.gold, rank == 1);
        ShowMedal(card.silver, rank == 2);
        ShowMedal(card.bronze, rank > 2);
    }

    /// <summary>
    /// Runs on every frame of the completed state, so SetActive is called only when the medal's
    /// state differs.
    /// </summary>
    private static void ShowMedal(Image? medal, bool shown)
    {
        if (medal is not null && medal.gameObject.activeSelf != shown) medal.gameObject.SetActive(shown);
    }
}
