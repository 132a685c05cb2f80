namespace Redline.Game.Content.Tracks;

/// <summary>A stretch where one side (or both) has another run-off: a gravel trap, a wide sand apron.</summary>
public sealed class TrackRunoffZone
{
    public float From { get; set; }
    public float To { get; set; }

    /// <summary>"left", "right" or "both".</summary>
    public string Side { get; set; } = TrackSides.Both;

    public string Surface { get; set; } = TrackSurfaces.Grass;
    public float Width { get; set; } = 8f;
}
