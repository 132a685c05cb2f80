using Redline.Game.Race;

namespace Redline.Game.Vehicles;

// Requests the rider makes of the race controller; outside a race they are ignored.
public sealed partial class PlayerControl
{
    /// Seconds a respawned vehicle passes through the others.
    const float RespawnIgnoreCollisionSeconds = 3f;

    static void PauseRace() => RaceManager.instance?.PauseRace();

    /// Puts the vehicle back on the route at its last passed node; not while paused, where the same key
    /// (Enter) works the pause menu.
    public void Respawn()
    {
        var node = GetComponent<Statistics>()?.lastPassedNode;
        if (RaceManager.instance is { _raceState: not RaceState.Paused } race && node != null) race.RespawnRacer(gameObject, node.transform, RespawnIgnoreCollisionSeconds);
    }
}
