/*
 * Supplies one track file as JSON text and parses it with TrackLoader, so a test can load it as it
 * stands or edit the text first. OnCircle is independent of that text and yields control points of
 * known geometry: with radius 100 and count 4, index 0 lies at x 0, z 100 and index 1 at x 100, z
 * 0.
 */
using Redline.Game.Content.Tracks;

namespace Redline.Game.Tests.Fixtures;

/// <summary>A small valid track file (a rounded rectangle about 1.3 km round) to build, break and load.</summary>
public static class TrackFileFixture
{
    /// <summary>
    /// The loop is closed without repeating its first point. Several points leave out y or bank,
    /// the second checkpoint leaves out timeToAdd, and the checkpoints are not sorted by position
    /// (3.0, 6.0, 5.5), so loading this text also exercises omitted values and unsorted entries.
    /// </summary>
    public const string Json = """
    {
      "level": 1,
      "place": "Test Loop",
      "seed": 7,
      "centreLine": [
        { "x": 0, "z": -200, "width": 12 },
        { "x": 0, "z": 0, "width": 12 },
        { "x": 0, "z": 150, "y": 2, "width": 12 },
        { "x": 60, "z": 220, "y": 3, "width": 12, "bank": 6 },
        { "x": 160, "z": 220, "y": 3, "width": 12 },
        { "x": 220, "z": 150, "y": 2, "width": 12, "bank": 6 },
        { "x": 220, "z": -200, "width": 12 },
        { "x": 160, "z": -270, "width": 12, "bank": 6 },
        { "x": 60, "z": -270, "width": 12, "bank": 6 }
      ],
      "start": { "at": 1.0, "gridSlots": 8 },
      "runoffZones": [ { "from": 6.5, "to": 7.5, "side": "left", "surface": "Sand", "width": 15 } ],
      "checkpoints": [
        { "at": 3.0, "type": "TimeCheckpoint", "timeToAdd": 12 },
        { "at": 6.0, "type": "TimeCheckpoint" },
        { "at": 5.5, "type": "Speedtrap" }
      ],
      "nitro": [ { "at": 5.2 } ],
      "brakeZones": [ { "from": 2.4, "to": 2.9, "targetSpeed": 60 } ],
      "cameras": [ { "at": 2.0, "side": "right" }, { "at": 6.5, "side": "left" } ],
      "scenery": { "scatter": [ { "kind": "broadleaf", "count": 30 }, { "kind": "house", "count": 3 } ], "lampSpacing": 60 },
      "horizon": { "kind": "hills" }
    }
    """;

    public static TrackFile Load() => TrackLoader.Parse(Json, "TestLoop.json");

    /// <summary>A control point on a circle of <paramref name="radius"/>, counting clockwise seen from above.</summary>
    public static TrackControlPoint OnCircle(int index, int count, float radius, float bank = 0f) => new()
    {
        X = radius * MathF.Sin(index * 2f * MathF.PI / count),
        Z = radius * MathF.Cos(index * 2f * MathF.PI / count),
        Width = 12f,
        Bank = bank,
    };
}
