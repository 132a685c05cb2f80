using System.Globalization;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Race;

namespace Redline.Game.Hud;

// The racer boards: starting grid, live standings, result board and the drift result card.
partial class RaceUI
{
    public const string KnockedOutText = "Knocked Out";
    public const string RunningText = "Running...";

    // Per-row texts of the boards, so a board that holds still allocates nothing.
    [NonSerialized] private RowTexts[] _gridTexts = [], _standingTexts = [], _resultTexts = [];
    [NonSerialized] private HudText _playerRank, _driftPoints, _driftTime, _bestDrift, _longestDrift;

    private struct RowTexts
    {
        public HudText position, name;
    }

    private static Statistics? RankedRacer(int index)
    {
        List<Ranker> ranks = RankManager.instance!.racerRanks;
        return index < ranks.Count ? ranks[index].racer?.GetComponent<Statistics>() : null;
    }

    private static int TotalRacers => RankManager.instance?.totalRacers ?? 0;

    private static RowTexts[] TextsFor(ref RowTexts[] texts, int rows)
    {
        if (texts.Length < rows) texts = new RowTexts[rows];
        return texts;
    }

    private void FillStartingGrid()
    {
        RowTexts[] texts = TextsFor(ref _gridTexts, startingGrid.Count);
        for (int i = 0; i < TotalRacers && i < startingGrid.Count; i++)
        {
            if (RankedRacer(i) is not { } racer) return;
            RacerInfoUI row = startingGrid[i];
            Set(row.position, texts[i].position.Of(racer.rank, 0, static (rank, _) => Invariant(rank)));
            Set(row.name, racer.racerDetails.racerName);
            Set(row.vehicleName, racer.racerDetails.vehicleName);
        }
    }

    private void FillInRaceStandings(RaceManager race)
    {
        List<RacerInfoUI> rows = racingUI.inRaceStandings;
        if (rows.Count == 0 || TotalRacers < 2) return;
        RowTexts[] texts = TextsFor(ref _standingTexts, rows.Count);
        bool speedTrap = race._raceType == RaceType.SpeedTrap;
        for (int i = 0; i < TotalRacers && i < rows.Count; i++)
        {
            if (RankedRacer(i) is not { } racer) return;
            RacerInfoUI row = rows[i];
            Set(row.name, speedTrap ? SpeedTrapName(ref texts[i].name, racer, i) : racer.racerDetails.racerName);
            Color colour = racer == player ? racingUI.playerColor : racingUI.normalColor;
            if (row.position is not null) row.position.color = colour;
            if (row.name is not null) row.name.color = colour;
        }
    }

    /// <summary>The racer's name with its ranking entry's best speed, always in mph.</summary>
    private static string SpeedTrapName(ref HudText text, Statistics racer, int index) =>
        text.Of(RankManager.instance!.racerRanks[index].speedRecord, racer.racerDetails.racerName,
            static (speed, name) => name + " [" + ((float)speed).ToString(CultureInfo.InvariantCulture) + " mph]");

    private void FillRaceResults(RaceManager race)
    {
        if (raceResults.Count == 0) return;
        RowTexts[] texts = TextsFor(ref _resultTexts, raceResults.Count);
        bool speedTrap = race._raceType == RaceType.SpeedTrap;
        for (int i = 0; i < TotalRacers && i < raceResults.Count; i++)
        {
            if (RankedRacer(i) is not { } racer) return;
            RacerInfoUI row = raceResults[i];
            Set(row.position, texts[i].position.Of(racer.rank, 0, static (rank, _) => Invariant(rank)));
            Set(row.name, speedTrap ? SpeedTrapName(ref texts[i].name, racer, i) : racer.racerDetails.racerName);
            // The player finds their own line as on the standings.
            if (row.name is not null) row.name.color = racer == player ? racingUI.playerColor : racingUI.normalColor;
            Set(row.totalTime, racer.knockedOut ? KnockedOutText : racer.finishedRace ? racer.totalRaceTime : RunningText);
            Set(row.bestLapTime, racer.bestLapTime.Length > 0 ? racer.bestLapTime : NoTime);
            Set(row.vehicleName, racer.racerDetails.vehicleName);
        }
        if (race.GetSpawnedPlayer?.GetComponent<Statistics>() is not { } finished) return;
        Set(playerRankText, _playerRank.Of(finished.rank, 0, static (rank, _) => Invariant(rank)));
        Set(playerRankPostfixText, OrdinalSuffix(finished.rank));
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
        Set(card.totalPoints, _driftPoints.Of(d.totalDriftPoints, 0, static (points, _) => "Total Points : " + Points(points)));
        Statistics? s = d.GetComponent<Statistics>();
        if (s is not null) Set(card.driftRaceTime, _driftTime.Of("Time : ", s.totalRaceTime));
        Set(card.bestDrift, _bestDrift.Of(d.bestDrift, 0, static (points, _) => "Best Drift : " + Points(points) + " pts"));
        Set(card.longestDrift, _longestDrift.Of(d.longestDrift, 0,
            static (seconds, _) => "Longest Drift : " + ((float)seconds).ToString("0.00", CultureInfo.InvariantCulture) + " s"));
        int rank = s?.rank ?? 0;
        ShowMedal(card.gold, rank == 1);
        ShowMedal(card.silver, rank == 2);
        ShowMedal(card.bronze, rank > 2);
    }

    private static void ShowMedal(Image? medal, bool shown) => medal?.gameObject.SetActive(shown);
}
