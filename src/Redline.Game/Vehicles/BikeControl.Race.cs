namespace Redline.Game.Vehicles;

// What the player's bike asks of the race around it.
public sealed partial class BikeControl
{
    static bool RaceControllerExists() => false;

    /// Wheelie and nitro gauges work only while racing; outside a race scene they always do.
    static bool RaceIsRacing() => true;
}
