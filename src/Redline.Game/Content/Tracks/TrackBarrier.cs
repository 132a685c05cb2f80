namespace Redline.Game.Content.Tracks;

/// <summary>What stands at the outer edge of the run-off on both sides.</summary>
public sealed class TrackBarrier
{
    /// <summary>"armco" (steel rail on posts), "wall" (concrete) or "tyres" (tyre wall).</summary>
    public string Kind { get; set; } = "armco";

    public float Height { get; set; } = 1.1f;
}
