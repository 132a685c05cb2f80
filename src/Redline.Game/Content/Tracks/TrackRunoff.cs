namespace Redline.Game.Content.Tracks;

/// <summary>The run-off between the kerbs and the barriers, on both sides unless a zone says otherwise.</summary>
public sealed class TrackRunoff
{
    public string Surface { get; set; } = TrackSurfaces.Grass;
    public float Width { get; set; } = 8f;
}
