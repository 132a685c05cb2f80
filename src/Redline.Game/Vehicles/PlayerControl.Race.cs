namespace Redline.Game.Vehicles;

// Requests the rider makes of the race controller; outside a race there is nobody to ask.
public sealed partial class PlayerControl
{
    void PauseRace() { }

    /// Puts the vehicle back on the route at its last passed node.
    public void Respawn() { }
}
