namespace Redline.Game.Content.Tracks;

/// <summary>A point the centre line passes through, with the road's width and banking there.</summary>
public sealed class TrackControlPoint
{
    public float X { get; set; }
    public float Z { get; set; }

    /// <summary>Elevation of the road's centre, metres.</summary>
    public float Y { get; set; }

    public float Width { get; set; } = 12f;

    /// <summary>Degrees the road rolls toward its right-hand side (positive suits a right-hand bend).</summary>
    public float Bank { get; set; }
}
