using Redline.Game.Hud;
using Redline.Game.Tournaments;

namespace Redline.Game.Race;

// The player's finish in a tournament race reports to the bracket and hands over to the tournament's panels.
partial class Statistics
{
    public const float TournamentCompleteDelay = 6;
    public const float TournamentRaceCompleteDelay = 3;
    public const float TournamentNextDelay = 8;

    private static Tournament? selectedTournament => TournamentManager.Instance?.SelectedTournament;

    /// <summary>A won race: the tournament's result when it was the final, otherwise this race's result and then the bracket.</summary>
    private static void WinTournamentRace()
    {
        if (selectedTournament is not { } tournament) return;
        tournament.EndCurrentRace(true);
        if (RaceUI.instance is not { } hud) return;
        if (tournament.isCompleted)
        {
            hud.ShowTournamentCompletePanel(TournamentCompleteDelay);
            return;
        }
        hud.ShowTournamentRaceCompletePanel(TournamentRaceCompleteDelay);
        hud.ShowTournamentTreeChart(TournamentNextDelay);
    }

    /// <summary>A lost race ends the tournament: this race's result, then back to the menu.</summary>
    private static void LoseTournamentRace()
    {
        if (selectedTournament is { } tournament)
        {
            tournament.EndCurrentRace(false);
            tournament.CancelCurrentTournament();
        }
        if (RaceUI.instance is not { } hud) return;
        hud.ShowTournamentRaceCompletePanel(TournamentRaceCompleteDelay);
        hud.Invoke(nameof(RaceUI.Exit), TournamentNextDelay);
    }
}
