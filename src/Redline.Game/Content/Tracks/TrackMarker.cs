namespace Redline.Game.Content.Tracks;

/// <summary>Something placed on the road: a nitro pad.</summary>
public sealed class TrackMarker
{
    public float At { get; set; }

    /// <summary>Metres right of the centre line (negative: left).</summary>
    public float Offset { get; set; }
}
