namespace Redline.Game.Content.Tracks;

/// <summary>The land around the track.</summary>
public sealed class TrackGround
{
    public string Surface { get; set; } = TrackSurfaces.Grass;

    /// <summary>Height of the hills away from the track, metres; near the track the land meets the road.</summary>
    public float Relief { get; set; } = 12f;
}
