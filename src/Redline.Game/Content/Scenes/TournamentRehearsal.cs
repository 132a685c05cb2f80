using Redline.Engine.Platform;
using Redline.Game.Content.Screens;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.Tournaments;

namespace Redline.Game.Content.Scenes;

/// <summary>
/// A tournament brought to a given round as if played: entered from the catalogue, the player's races won,
/// the computer races flipped, and the bracket's slot index where the real run would have left it. For
/// pictures and checks of a round without riding the races before it.
/// </summary>
public static class TournamentRehearsal
{
    /// <summary>
    /// Starts catalogue entry <paramref name="tournament"/> and wins the player's first <paramref name="playerWins"/>
    /// races (0 to 2); the next race scene then opens on the bracket, or on the player's race when <paramref name="racing"/>.
    /// </summary>
    public static Tournament Prepare(int tournament, int playerWins, bool racing)
    {
        TournamentManager catalogue = TournamentCatalogue.Ensure();
        catalogue.SelectTournament(tournament);
        Tournament t = catalogue.SelectedTournament!;
        GameManager.Instance.currentGameMode = GameMode.CHAMPIONSHIP;
        t.StartTournament();
        foreach (TournamentRace race in (TournamentRace[])[.. t.quarterFinal, .. t.semiFinal, t.final])
        {
            if (race.racer1.isPlayer || race.racer2.isPlayer)
                (race.racer1.isPlayer ? race.racer1 : race.racer2).avatarImage = GarageIcons.avatars[Math.Clamp(PlayerPrefs.GetInt(MenuManager.SelectedAvatarKey), 0, GarageIcons.avatars.Length - 1)];
        }
        int slot = 0;
        for (int won = 0; won < playerWins; won++)
        {
            // The player's race, then the computer races up to the next one of the player's.
            t.StartNextRace();
            t.EndCurrentRace(true);
            slot++;
            t.FindNextRace();
            while (t.currentRace is { } next && !next.IsPlayerRace() && next.raceState != TournamentRaceState.COMPLETED)
            {
                t.StartNextRace();
                t.EndCurrentRaceWithRandomWinner();
                slot++;
            }
        }
        TournamentTree.currentRaceUiObjId = slot + (racing ? 1 : 0);
        GameManager.Instance.isPlayerInTournamentRace = racing;
        return t;
    }
}
