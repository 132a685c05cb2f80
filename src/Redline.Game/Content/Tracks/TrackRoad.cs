namespace Redline.Game.Content.Tracks;

/// <summary>The racing surface and its edges.</summary>
public sealed class TrackRoad
{
    public string Surface { get; set; } = TrackSurfaces.Asphalt;

    /// <summary>Width of the kerbs (or painted edge lines where there are none), metres.</summary>
    public float KerbWidth { get; set; } = 1.2f;

    /// <summary>"corners": kerbs through the bends, edge lines on the straights; "all"; "none".</summary>
    public string Kerbs { get; set; } = "corners";
}
