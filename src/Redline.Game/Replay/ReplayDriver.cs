using Redline.Engine;
using Redline.Game.Vehicles;

namespace Redline.Game.Replay;

/// <summary>
/// Put on the player's bike while a replay plays it: the bike then obeys the recorded inputs the replay
/// writes into it, not the player's devices, so its wheels, lights and sounds follow the recording.
/// </summary>
public sealed class ReplayDriver : Behaviour, IBikeDriver
{
    /// <summary>Hands the bike to the replay and wakes its controller, switched off at the finish.</summary>
    public static void Take(GameObject vehicle)
    {
        if (vehicle.GetComponent<BikeControl>() is not { } bike) return;
        if (vehicle.GetComponent<ReplayDriver>() is null) vehicle.AddComponent<ReplayDriver>();
        bike.controllable = true;
        bike.enabled = true;
    }
}
