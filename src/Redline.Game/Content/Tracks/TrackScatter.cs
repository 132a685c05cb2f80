namespace Redline.Game.Content.Tracks;

/// <summary>Things of one kind strewn over the land beyond the barriers.</summary>
public sealed class TrackScatter
{
    /// <summary>One of <see cref="Scenery.SceneryKinds.Scattered"/>.</summary>
    public string Kind { get; set; } = "";

    public int Count { get; set; }

    /// <summary>Closest and farthest distance from the barrier, metres.</summary>
    public float Near { get; set; } = 6f;
    public float Far { get; set; } = 160f;
}
