namespace Redline.Game.Content.Tracks;

/// <summary>The start and finish line and the grid behind it.</summary>
public sealed class TrackStart
{
    public float At { get; set; }
    public int GridSlots { get; set; } = 10;
}
