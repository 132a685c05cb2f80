using Redline.Engine;
using Redline.Game.Hud;

namespace Redline.Game.Content.Screens;

/// <summary>The championship's panels, shown by their timed routines: a race's result, the tournament's prize screen and the bracket.</summary>
public static class ResultsTournamentPanels
{
    public static void Build(RaceUI hud, Transform root)
    {
        hud.tournamentRaceCompletePanel = TournamentResultScreens.RaceComplete(root);
        hud.tournamentTreePanel = TournamentTreeScreen.Build(hud, root);
        hud.tournamentCompletePanel = TournamentResultScreens.TournamentComplete(root, hud, hud.tournamentTreePanel);
    }
}
