namespace Redline.Game.Content.Tracks;

/// <summary>A patch of standing water on the road that mirrors what is above it.</summary>
public sealed class TrackPuddle
{
    public float At { get; set; }

    /// <summary>Metres right of the centre line (negative: left).</summary>
    public float Offset { get; set; }

    /// <summary>Metres along the road.</summary>
    public float Length { get; set; } = 8f;

    /// <summary>Metres across the road.</summary>
    public float Width { get; set; } = 3f;
}
