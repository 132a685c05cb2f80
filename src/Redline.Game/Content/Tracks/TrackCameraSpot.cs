namespace Redline.Game.Content.Tracks;

/// <summary>A trackside camera position for replays.</summary>
public sealed class TrackCameraSpot
{
    public float At { get; set; }
    public string Side { get; set; } = TrackSides.Left;

    /// <summary>Metres beyond the barrier.</summary>
    public float Distance { get; set; } = 6f;

    public float Height { get; set; } = 6f;
}
