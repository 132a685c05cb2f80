namespace Redline.Game.Content.Tracks;

/// <summary>
/// One track as its file describes it (assets/tracks/NAME.json, documented in assets/tracks/README.md).
/// Positions along the track ("at", "from", "to") count control points: 3.5 is halfway, by
/// distance, between control points 3 and 4. The centre line runs in the direction of racing.
/// </summary>
public sealed class TrackFile
{
    /// <summary>Place in the fixed level order, from 1; the garage shows it as "Track #" + level.</summary>
    public int Level { get; set; }

    public string Place { get; set; } = "";

    /// <summary>"day": dressed for day or night as the garage chose; "night": always raced at night.</summary>
    public string Environment { get; set; } = "day";

    /// <summary>Sky, light and fog preset (see <see cref="TrackAtmosphere"/>).</summary>
    public string Atmosphere { get; set; } = "temperate";

    /// <summary>Seed of the scenery's placement: the same file always builds the same track.</summary>
    public int Seed { get; set; }

    public List<TrackControlPoint>? CentreLine { get; set; }
    public TrackRoad? Road { get; set; } = new();
    public TrackRunoff? Runoff { get; set; } = new();
    public List<TrackRunoffZone>? RunoffZones { get; set; } = [];
    public TrackBarrier? Barrier { get; set; } = new();

    public TrackGround? Ground { get; set; } = new();

    public TrackStart? Start { get; set; } = new();
    public List<TrackCheckpoint>? Checkpoints { get; set; } = [];
    public List<TrackMarker>? Nitro { get; set; } = [];
    public List<TrackBrakeZone>? BrakeZones { get; set; } = [];
    public List<TrackCameraSpot>? Cameras { get; set; } = [];
    public List<TrackPuddle>? Puddles { get; set; } = [];
    public TrackScenery? Scenery { get; set; } = new();
    public TrackHorizon? Horizon { get; set; } = new();

    /// <summary>The opponents' typical lap at each difficulty, measured by the game; null until measured.</summary>
    public TrackLapTimes? LapTimes { get; set; }
}
