namespace Redline.Game.Content.Tracks;

/// <summary>The distant ring around everything, and the sea where there is one.</summary>
public sealed class TrackHorizon
{
    /// <summary>"hills", "mountains", "city", "dunes" or "mesas".</summary>
    public string Kind { get; set; } = "hills";

    /// <summary>Height of the tallest peaks, metres.</summary>
    public float Height { get; set; } = 120f;

    /// <summary>Metres from the track's edge to the ring.</summary>
    public float Distance { get; set; } = 700f;

    /// <summary>When set, a sea at this elevation; the land falls into it toward <see cref="SeaDirection"/>.</summary>
    public float? SeaLevel { get; set; }

    /// <summary>Compass heading (degrees, 0 = +Z, 90 = +X) from the track's centre toward the sea.</summary>
    public float SeaDirection { get; set; }
}
