namespace Redline.Game.Content.Tracks;

/// <summary>A row of buildings facing the road, as along a street.</summary>
public sealed class TrackFrontage
{
    public float From { get; set; }
    public float To { get; set; }
    public string Side { get; set; } = TrackSides.Both;

    /// <summary>One of <see cref="Scenery.SceneryKinds.Frontages"/>.</summary>
    public string Kind { get; set; } = "town";

    /// <summary>Metres from the barrier to the facades.</summary>
    public float Setback { get; set; } = 4f;
}
