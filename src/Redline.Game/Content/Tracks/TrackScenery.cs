namespace Redline.Game.Content.Tracks;

/// <summary>What dresses the land: scattered trees and rocks, rows of buildings, lamps, grandstands, signs.</summary>
public sealed class TrackScenery
{
    public List<TrackScatter>? Scatter { get; set; } = [];
    public List<TrackFrontage>? Frontage { get; set; } = [];
    public List<TrackGrandstand>? Grandstands { get; set; } = [];

    /// <summary>Metres between street lamps along both sides; 0 for none.</summary>
    public float LampSpacing { get; set; }

    /// <summary>Chevron boards on the outside of the tight bends.</summary>
    public bool Arrows { get; set; } = true;

    /// <summary>Advertising boards along the straights.</summary>
    public bool Boards { get; set; } = true;
}
