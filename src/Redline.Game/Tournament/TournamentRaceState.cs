/*
 * Tracks a bracket duel from reset to result.
 */
namespace Redline.Game.Tournaments;

public enum TournamentRaceState
{
    AWAITING_PLAYERS = 0,
    PLAYING = 1,
    /// <summary>
    /// Set before onRaceEnded fires; until then Winner reads null.
    /// </summary>
    COMPLETED = 2,
}
