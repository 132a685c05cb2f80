namespace Redline.Game.Content.Tracks;

/// <summary>
/// The physic-material names the track's surfaces carry; the wheels' surface table matches them
/// by name (skid particles, sounds, off-road riding).
/// </summary>
public static class TrackSurfaces
{
    public const string Asphalt = "Asphalt";
    public const string Kerb = "Kerb";
    public const string Grass = "Grass";
    public const string Dirt = "Dirt";
    public const string Sand = "Sand";

    /// <summary>The barriers' material.</summary>
    public const string Barrier = "Barrier";

    /// <summary>What a file may name for the ground.</summary>
    public static readonly string[] Loose = [Grass, Dirt, Sand];

    /// <summary>What a file may name for run-off: paved (a street's pavement, a modern apron) or loose.</summary>
    public static readonly string[] Runoff = [Asphalt, Grass, Dirt, Sand];

    /// <summary>What a file may name for the road.</summary>
    public static readonly string[] Paved = [Asphalt];
}
