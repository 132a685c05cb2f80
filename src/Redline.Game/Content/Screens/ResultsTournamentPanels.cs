using Redline.Engine;
using Redline.Game.Hud;

namespace Redline.Game.Content.Screens;

/// <summary>The championship's panels, shown by their timed routines; the bracket and the results fill them.</summary>
public static class ResultsTournamentPanels
{
    public static void Build(RaceUI hud, Transform root)
    {
        hud.tournamentRaceCompletePanel = HudMenuCard.Build(root, "Tournament Race Complete Panel", "TOURNAMENT RACE", 720, 440).panel;
        hud.tournamentCompletePanel = HudMenuCard.Build(root, "Tournament Complete Panel", "TOURNAMENT COMPLETE", 720, 440).panel;
        hud.tournamentTreePanel = HudMenuCard.Build(root, "Tournament Bracket", "TOURNAMENT BRACKET", 960, 560).panel;
    }
}
