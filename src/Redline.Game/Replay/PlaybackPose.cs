using Redline.Engine;

namespace Redline.Game.Replay;

/// <summary>Whether a replay or a ghost poses a vehicle's chassis itself, so its controller must leave it alone.</summary>
public static class PlaybackPose
{
    public static bool DrivesChassis(GameObject vehicle) =>
        ReplayManager.instance is { replayState: ReplayState.Playing } || vehicle.GetComponent<GhostVehicle>() is { play: true };
}
