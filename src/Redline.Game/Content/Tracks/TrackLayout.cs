using Redline.Engine;

namespace Redline.Game.Content.Tracks;

/// <summary>Where the builder puts the things every track has, relative to the start line and the road.</summary>
public static class TrackLayout
{
    /// <summary>
    /// The road, run-off, barriers, land and trigger volumes. Racers put in "IgnoreCollision" pass
    /// through each other but still ride on this layer and still cross its lines.
    /// </summary>
    public const string LayerName = "Track";
    public const int Layer = 9;

    /// <summary>Pole position stands this far behind the line.</summary>
    public const float GridLineGap = 6f;
    public const float GridRowSpacing = 7f;

    /// <summary>The second slot of each row stands this far behind the first.</summary>
    public const float GridStagger = 3.5f;

    /// <summary>A time trial rolls from this far behind the line, so the rider crosses it at speed.</summary>
    public const float TimeTrialRunUp = 70f;

    /// <summary>
    /// The first route waypoint stands this far past the line. A racer registers waypoints in order with a
    /// look-ahead target about 20 m in front of it, within 10 m of each: from pole position 6 m behind the
    /// line, a waypoint on the line would already lie behind the target and the whole first lap would go
    /// uncounted. The last waypoint still comes soon enough after the line to be registered before it.
    /// </summary>
    public const float RouteLead = 20f;

    /// <summary>Route waypoints stand this far apart on straights, closer in bends.</summary>
    public const float WaypointSpacing = 20f;

    /// <summary>Height of the finish, checkpoint and zone volumes.</summary>
    public const float VolumeHeight = 8f;

    public static float GridLength(int slots) => GridLineGap + (slots - 1) / 2 * GridRowSpacing + GridStagger + 4f;

    /// <summary>Metres behind the line and share of the half road (−1 left .. 1 right) of grid slot <paramref name="slot"/> (0: pole).</summary>
    public static (float back, float across) GridSlot(int slot, int poleSide)
    {
        var row = slot / 2;
        var second = slot % 2 == 1;
        var back = GridLineGap + row * GridRowSpacing + (second ? GridStagger : 0f);
        return (back, (second ? -poleSide : poleSide) * 0.45f);
    }

    public static void DefineLayer()
    {
        if (Layers.NameOf(Layer) != LayerName) Layers.Define(Layer, LayerName);
    }
}
