using Redline.Engine;

namespace Redline.Game.Content.Tracks;

/// <summary>What the builder made of a track file: the objects a race scene wires its components to.</summary>
public sealed class BuiltTrack
{
    public required string name { get; init; }
    public required TrackFile file { get; init; }
    public required TrackPath path { get; init; }
    public required GroundField ground { get; init; }
    public required GameObject root { get; init; }

    /// <summary>The route: its children are the waypoints in racing order.</summary>
    public required GameObject route { get; init; }

    /// <summary>Its children are the grid slots, pole first.</summary>
    public required GameObject grid { get; init; }

    /// <summary>Its children are the time checkpoints and speed traps in racing order.</summary>
    public required GameObject checkpoints { get; init; }

    /// <summary>The start and finish line's trigger volume, tagged "FinishLine".</summary>
    public required GameObject finishLine { get; init; }

    /// <summary>Over the line; its children are the victory particles, off until a win.</summary>
    public required GameObject finishPoint { get; init; }

    public required GameObject timeTrialStart { get; init; }
    public required GameObject cameraSpots { get; init; }
    public required GameObject nitroPads { get; init; }
    public required GameObject brakeZones { get; init; }

    /// <summary>Scenery shown only by day, and only by night (lamps alight, lit windows).</summary>
    public required GameObject dayOnly { get; init; }
    public required GameObject nightOnly { get; init; }

    /// <summary>Where along the lap the start line is, metres from control point 0.</summary>
    public required float startDistance { get; init; }
}
