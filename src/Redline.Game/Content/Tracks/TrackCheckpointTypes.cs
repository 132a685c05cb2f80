namespace Redline.Game.Content.Tracks;

/// <summary>Checkpoint kinds as the file names them (the names of the race's checkpoint types).</summary>
public static class TrackCheckpointTypes
{
    public const string TimeCheckpoint = "TimeCheckpoint";
    public const string Speedtrap = "Speedtrap";
}
