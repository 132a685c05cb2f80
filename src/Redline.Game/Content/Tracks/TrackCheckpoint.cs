namespace Redline.Game.Content.Tracks;

/// <summary>A time checkpoint or a speed trap across the road.</summary>
public sealed class TrackCheckpoint
{
    public float At { get; set; }

    /// <summary>"TimeCheckpoint" or "Speedtrap".</summary>
    public string Type { get; set; } = TrackCheckpointTypes.TimeCheckpoint;

    /// <summary>Seconds a time checkpoint adds to the lap clock.</summary>
    public float TimeToAdd { get; set; } = 15f;
}
