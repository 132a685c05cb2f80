using Redline.Game.Replay;

namespace Redline.Game.Race;

partial class Statistics
{
    /// <summary>Hands a completed lap to the vehicle's ghost recorder, which decides which lap the next ghost plays.</summary>
    public void GhostVehicleLogic(bool firstLap, bool beatLastLap)
    {
        if (RaceManager.instance is not { enableGhostVehicle: true }) return;
        GetComponent<GhostVehicle>()?.LapCompleted(firstLap, beatLastLap, prevLapCounter);
    }
}
