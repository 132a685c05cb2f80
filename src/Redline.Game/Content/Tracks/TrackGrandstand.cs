namespace Redline.Game.Content.Tracks;

/// <summary>A covered grandstand facing the road.</summary>
public sealed class TrackGrandstand
{
    public float At { get; set; }
    public string Side { get; set; } = TrackSides.Left;
    public float Length { get; set; } = 50f;
}
