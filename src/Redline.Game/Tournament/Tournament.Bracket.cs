using Redline.Engine;

namespace Redline.Game.Tournaments;

// Which race comes next, and how each round's winners make up the next round.
partial class Tournament
{
    /// <summary>
    /// Chooses the current race: nothing changes while it is still to be decided, or once it is the final;
    /// otherwise the next quarter-final, then the semi-finals, then the final, each round drawn up from the
    /// winners of the last when its first race is handed out.
    /// </summary>
    public void FindNextRace()
    {
        Log.Info("[Tournament] FindNextRace on current Tournament is called!");
        if (currentRace is not null && (currentRace.raceState != TournamentRaceState.COMPLETED || currentRace == final)) return;

        if (quarterFinalRaceIndex < QuarterFinals)
        {
            currentRace = quarterFinal[quarterFinalRaceIndex++];
            return;
        }
        if (semiFinalRaceIndex >= SemiFinals)
        {
            if (ShortlistFinal()) currentRace = final;
            else Log.Error("[Tournament] Final race has not been shortlisted.");
            return;
        }
        if (semiFinalRaceIndex == 0 && !ShortlistSemiFinals())
        {
            Log.Error("[Tournament] Semi Final races has not been shortlisted.");
            return;
        }
        currentRace = semiFinal[semiFinalRaceIndex++];
    }

    private bool ShortlistSemiFinals()
    {
        if (!AllDecided(quarterFinal)) return false;
        semiFinal[0] = new TournamentRace(quarterFinal[0].Winner!, quarterFinal[1].Winner!);
        semiFinal[1] = new TournamentRace(quarterFinal[2].Winner!, quarterFinal[3].Winner!);
        return true;
    }

    private bool ShortlistFinal()
    {
        if (!AllDecided(semiFinal)) return false;
        final = new TournamentRace(semiFinal[0].Winner!, semiFinal[1].Winner!);
        return true;
    }

    // A completed race without a winner (its racers were not one player and one computer racer) cannot feed the next round.
    private static bool AllDecided(TournamentRace[] round)
    {
        foreach (TournamentRace race in round)
        {
            if (race.Winner is null) return false;
        }
        return true;
    }
}
