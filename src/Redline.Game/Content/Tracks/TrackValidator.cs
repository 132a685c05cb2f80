/*
 * Tests a loaded track file against limits and shape rules and returns the broken ones as a list,
 * empty when the file passes. Check goes through the settings with a Checker, which holds the list
 * and words the common failures, so one run can report many problems. When that stage finds
 * nothing, a TrackPath is built from the control points and CheckShape looks at the route as a
 * whole: closure, grid, checkpoint order and crossings. The shape methods use nullable settings
 * without testing them, relying on the first stage to have refused nulls and out-of-range numbers,
 * so that order must stay.
 */
using System.Globalization;
using Redline.Engine;
using Redline.Game.Content.Scenery;

namespace Redline.Game.Content.Tracks;

/// <summary>The rules a track file must keep to be built and raced; each broken rule is one problem.</summary>
public static class TrackValidator
{
    public const int MinControlPoints = 4;
    public const float MinPointSpacing = 5f;
    public const float MinWidth = 6f;
    /// <summary>
    /// Also bounds the sideways offset of nitro pads and puddles, which may reach half of it, 15 m,
    /// to either side.
    /// </summary>
    public const float MaxWidth = 30f;
    public const float MaxBank = 25f;

    static readonly string[] KerbModes = ["corners", "all", "none"];
    static readonly string[] BarrierKinds = ["armco", "wall", "tyres"];
    static readonly string[] Environments = ["day", "night"];
    static readonly string[] Sides = [TrackSides.Left, TrackSides.Right, TrackSides.Both];
    /// <summary>
    /// Cameras and grandstands stand on one side, so "both" is refused for them.
    /// </summary>
    static readonly string[] OneSide = [TrackSides.Left, TrackSides.Right];
    static readonly string[] CheckpointTypes = [TrackCheckpointTypes.TimeCheckpoint, TrackCheckpointTypes.Speedtrap];

    public static List<TrackProblem> Check(TrackFile file)
    {
        var check = new Checker();
        check.That(file.Level >= 1, "$.level", $"the level is the track's place in the level order, from 1 (found {file.Level})");
        check.OneOf(file.Environment, Environments, "$.environment");
        check.OneOf(file.Atmosphere, TrackAtmosphere.Names, "$.atmosphere");

        var points = file.CentreLine;
        // Without enough points there is no sensible upper bound for the places checked further
        // down, so the rest of the file goes unchecked and the problems found so far are returned.
        if (points == null || points.Count < MinControlPoints)
        {
            check.Add("$.centreLine", $"a closed centre line needs at least {MinControlPoints} control points (found {points?.Count ?? 0})");
            return check.problems;
        }
        CheckControlPoints(check, points);
        // The excluded upper end for places along the track: with 12 points, 11.9 is allowed and
        // 12 is not.
        var n = points.Count;

        if (check.Present(file.Road, "$.road") is { } road)
        {
            check.OneOf(road.Surface, TrackSurfaces.Paved, "$.road.surface");
            check.Range(road.KerbWidth, 0f, 3f, "$.road.kerbWidth", "m");
            check.OneOf(road.Kerbs, KerbModes, "$.road.kerbs");
        }
        if (check.Present(file.Runoff, "$.runoff") is { } runoff)
        {
            check.OneOf(runoff.Surface, TrackSurfaces.Runoff, "$.runoff.surface");
            check.Range(runoff.Width, 0f, 60f, "$.runoff.width", "m");
        }
        check.Each(file.RunoffZones, "$.runoffZones", (zone, path) =>
        {
            check.At(zone.From, n, path + ".from");
            check.At(zone.To, n, path + ".to");
            check.OneOf(zone.Side, Sides, path + ".side");
            check.OneOf(zone.Surface, TrackSurfaces.Runoff, path + ".surface");
            check.Range(zone.Width, 0f, 80f, path + ".width", "m");
        });
        if (check.Present(file.Barrier, "$.barrier") is { } barrier)
        {
            check.OneOf(barrier.Kind, BarrierKinds, "$.barrier.kind");
            check.Range(barrier.Height, 0.5f, 4f, "$.barrier.height", "m");
        }
        if (check.Present(file.Ground, "$.ground") is { } ground)
        {
            check.OneOf(ground.Surface, TrackSurfaces.Loose, "$.ground.surface");
            check.Range(ground.Relief, 0f, 200f, "$.ground.relief", "m");
        }
        if (check.Present(file.Start, "$.start") is { } start)
        {
            check.At(start.At, n, "$.start.at");
            check.That(start.GridSlots is >= 1 and <= 40, "$.start.gridSlots", $"a grid has 1 to 40 slots (found {start.GridSlots})");
        }
        check.Each(file.Checkpoints, "$.checkpoints", (checkpoint, path) =>
        {
            check.At(checkpoint.At, n, path + ".at");
            check.OneOf(checkpoint.Type, CheckpointTypes, path + ".type");
            check.Range(checkpoint.TimeToAdd, 0f, 120f, path + ".timeToAdd", "s");
        });
        check.Each(file.Nitro, "$.nitro", (pad, path) =>
        {
            check.At(pad.At, n, path + ".at");
            check.Range(pad.Offset, -MaxWidth / 2f, MaxWidth / 2f, path + ".offset", "m");
        });
        check.Each(file.BrakeZones, "$.brakeZones", (zone, path) =>
        {
            check.At(zone.From, n, path + ".from");
            check.At(zone.To, n, path + ".to");
            check.Range(zone.TargetSpeed, 1f, 400f, path + ".targetSpeed", "");
        });
        check.Each(file.Cameras, "$.cameras", (spot, path) =>
        {
            check.At(spot.At, n, path + ".at");
            check.OneOf(spot.Side, OneSide, path + ".side");
            check.Range(spot.Distance, 0f, 100f, path + ".distance", "m");
            check.Range(spot.Height, 0.5f, 60f, path + ".height", "m");
        });
        check.Each(file.Puddles, "$.puddles", (puddle, path) =>
        {
            check.At(puddle.At, n, path + ".at");
            check.Range(puddle.Offset, -MaxWidth / 2f, MaxWidth / 2f, path + ".offset", "m");
            check.Range(puddle.Length, 1f, 30f, path + ".length", "m");
            check.Range(puddle.Width, 1f, 12f, path + ".width", "m");
        });
        if (check.Present(file.Scenery, "$.scenery") is { } scenery) CheckScenery(check, scenery, n);
        if (check.Present(file.Horizon, "$.horizon") is { } horizon)
        {
            check.OneOf(horizon.Kind, SceneryKinds.Horizons, "$.horizon.kind");
            check.Range(horizon.Height, 0f, 1000f, "$.horizon.height", "m");
            check.Range(horizon.Distance, 100f, 3000f, "$.horizon.distance", "m");
            if (horizon.SeaLevel is { } sea) check.Range(sea, -100f, 100f, "$.horizon.seaLevel", "m");
        }
        // Lap times may be missing altogether, and so may a single entry; neither is a problem.
        if (file.LapTimes is { } laps)
        {
            foreach (var (name, value) in laps.entries)
                if (value is { } seconds) check.Range(seconds, 1f, TrackLapTimes.MaxSeconds, $"$.{TrackLapTimes.Setting}.{name}", "s");
        }

        // TrackPath and the shape rules need non-null points and finite numbers, so a single
        // earlier problem holds them back; shape problems show once the settings pass.
        if (check.problems.Count == 0) CheckShape(check, new TrackPath(points), file);
        return check.problems;
    }

    static void CheckControlPoints(Checker check, List<TrackControlPoint> points)
    {
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var path = $"$.centreLine[{i}]";
            if (p == null)
            {
                check.Add(path, "a control point needs x, z and its other settings in { }");
                continue;
            }
            check.Range(p.X, -5000f, 5000f, path + ".x", "m");
            check.Range(p.Z, -5000f, 5000f, path + ".z", "m");
            check.Range(p.Y, -500f, 1000f, path + ".y", "m");
            check.Range(p.Width, MinWidth, MaxWidth, path + ".width", "m");
            check.Range(p.Bank, -MaxBank, MaxBank, path + ".bank", "°");
            // The remainder makes point 0 the last point's neighbour: with 8 points, (7 + 1) % 8
            // is 0.
            var next = points[(i + 1) % points.Count];
            // A null neighbour is reported in its own turn of the loop, so it needs no second
            // problem here.
            if (next == null) continue;
            var gap = Vector3.Distance(new Vector3(p.X, p.Y, p.Z), new Vector3(next.X, next.Y, next.Z));
            if (gap >= MinPointSpacing) continue;
            check.Add(path, i == points.Count - 1
                ? $"the last control point repeats point 0 ({Number(gap)} m apart): the route closes by itself from its last point back to point 0, so leave the repeat out"
                : $"control points {i} and {i + 1} are {Number(gap)} m apart; keep them at least {Number(MinPointSpacing)} m apart");
        }
    }

    static void CheckScenery(Checker check, TrackScenery scenery, int n)
    {
        check.Each(scenery.Scatter, "$.scenery.scatter", (scatter, path) =>
        {
            check.OneOf(scatter.Kind, SceneryKinds.Scattered, path + ".kind");
            check.That(scatter.Count is >= 0 and <= 3000, path + ".count", $"scatter 0 to 3000 of a kind (found {scatter.Count})");
            check.Range(scatter.Near, 0f, 1000f, path + ".near", "m");
            // The near distance is the lower limit for the far one: near 200 with the default far
            // of 160 is a problem. A near of 1600 breaks both rules, as no far value can then fit.
            check.Range(scatter.Far, scatter.Near, 1500f, path + ".far", "m");
        });
        check.Each(scenery.Frontage, "$.scenery.frontage", (row, path) =>
        {
            check.At(row.From, n, path + ".from");
            check.At(row.To, n, path + ".to");
            check.OneOf(row.Side, Sides, path + ".side");
            check.OneOf(row.Kind, SceneryKinds.Frontages, path + ".kind");
            check.Range(row.Setback, 0f, 100f, path + ".setback", "m");
        });
        check.Each(scenery.Grandstands, "$.scenery.grandstands", (stand, path) =>
        {
            check.At(stand.At, n, path + ".at");
            check.OneOf(stand.Side, OneSide, path + ".side");
            check.Range(stand.Length, 10f, 300f, path + ".length", "m");
        });
        // Zero means no lamps and is tested apart, as it lies outside the 10 to 500 m range;
        // negative and NaN values fail both tests.
        check.That(scenery.LampSpacing == 0f || scenery.LampSpacing is >= 10f and <= 500f, "$.scenery.lampSpacing",
            $"lamps stand 10 to 500 m apart, or 0 for none (found {Number(scenery.LampSpacing)})");
    }

    /// <summary>
    /// Rules about the whole shape: the route comes back to its start, the grid fits behind the line and on the
    /// road, each type's checkpoints come in racing order, and the road never runs into itself.
    /// </summary>
    static void CheckShape(Checker check, TrackPath path, TrackFile file)
    {
        CheckClosed(check, file.CentreLine!);
        var gridLength = TrackLayout.GridLength(file.Start!.GridSlots);
        // The grid must be shorter than a third of the lap: on a 900 m lap 299 m passes and 300 m
        // does not.
        check.That(gridLength < path.length / 3f, "$.start.gridSlots",
            $"a grid of {file.Start.GridSlots} slots is {Number(gridLength)} m long, too long for a {Number(path.length)} m lap");
        // Slots are tried on the road only once the route is closed and the grid fits the lap, so
        // one cause does not bring follow-on problems.
        if (check.problems.Count == 0) CheckGridOnRoad(check, path, file.Start);
        CheckCheckpointOrder(check, path, file);

        var kerb = file.Road!.KerbWidth;
        var samples = path.Sample(maxStep: 4f);
        const float cell = 25f;
        // Sample indices grouped by 25 m squares on the ground plane, so that a sample is compared
        // with those in its own square and the eight around it instead of the whole lap.
        var cells = new Dictionary<(int, int), List<int>>();
        for (var i = 0; i < samples.Count; i++)
        {
            // Rounding down keeps the squares equal across zero: x = -10 falls in square -1 and x
            // = 10 in square 0, where a plain cast would put both in 0.
            var key = (Mathf.FloorToInt(samples[i].position.x / cell), Mathf.FloorToInt(samples[i].position.z / cell));
            if (!cells.TryGetValue(key, out var list)) cells[key] = list = [];
            list.Add(i);
        }
        for (var i = 0; i < samples.Count; i++)
        {
            var a = samples[i];
            var cx = Mathf.FloorToInt(a.position.x / cell);
            var cz = Mathf.FloorToInt(a.position.z / cell);
            for (var dx = -1; dx <= 1; dx++)
            for (var dz = -1; dz <= 1; dz++)
            {
                if (!cells.TryGetValue((cx + dx, cz + dz), out var list)) continue;
                foreach (var j in list)
                {
                    // Leaves out the sample itself and pairs already tested from the other end.
                    if (j <= i) continue;
                    var b = samples[j];
                    // Closest the two centres may come on the ground: with half widths of 5 m and
                    // kerbs of 1.2 m it is 5 + 5 + 2.4 + 1 = 13.4 m.
                    var clearance = a.halfWidth + b.halfWidth + 2f * kerb + 1f;
                    // The shorter way round the lap between the two, so samples on either side of
                    // point 0 still count as neighbours.
                    var along = Mathf.Min(path.Ahead(a.distance, b.distance), path.Ahead(b.distance, a.distance));
                    // Samples close together along the road are near each other by nature and are
                    // passed over. For a clearance of 13.4 m the limit is 40 m, as 2.5 times it is
                    // 33.5; a clearance above 16 m raises the limit.
                    if (along < Mathf.Max(clearance * 2.5f, 40f)) continue;
                    var flat = new Vector2(a.position.x - b.position.x, a.position.z - b.position.z).magnitude;
                    // Height is judged apart from ground distance, so a crossing passes as a
                    // bridge with 6 m or more between the levels.
                    if (flat >= clearance || Mathf.Abs(a.position.y - b.position.y) >= 6f) continue;
                    var first = ControlPointNear(path, a.distance);
                    var second = ControlPointNear(path, b.distance);
                    check.Add($"$.centreLine[{first}]", $"the road runs into itself between control points {first} and {second} (the two pieces are {Number(flat)} m apart; a bridge needs 6 m of height between them)");
                    // One collision is enough; the samples next to it would report the same place
                    // again.
                    return;
                }
            }
        }
    }

    /// <summary>
    /// The line always runs from its last point back to point 0; a last piece far longer than any other is a
    /// route that was never brought back to its start.
    /// </summary>
    static void CheckClosed(Checker check, List<TrackControlPoint> points)
    {
        static float Gap(TrackControlPoint a, TrackControlPoint b) => Vector3.Distance(new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z));
        var last = points.Count - 1;
        var longest = 0f;
        for (var i = 0; i < last; i++) longest = Mathf.Max(longest, Gap(points[i], points[i + 1]));
        var closing = Gap(points[last], points[0]);
        // Meeting either limit is enough. With a longest other piece of 60 m, a closing piece of
        // 140 m passes on length and 160 m fails both; with 100 m, 180 m passes on the factor.
        check.That(closing <= OpenRouteFactor * longest || closing <= OpenRouteLength, $"$.centreLine[{last}]",
            $"the route is not closed: its last control point ({last}) is {Number(closing)} m from point 0, more than {Number(OpenRouteFactor)} times its longest other piece ({Number(longest)} m); end the centre line near where it starts, the road closes the loop from there");
    }

    /// <summary>A closing piece this much longer than every other piece, and this long, is an open route.</summary>
    const float OpenRouteFactor = 2f, OpenRouteLength = 150f;

    /// <summary>A slot this far inside the centre of the bend it stands in, or closer, is past the road's inner edge.</summary>
    const float SlotClearance = 1f;

    /// <summary>Each slot stands across the road from the centre; in a bend tighter than that offset it would stand off the road.</summary>
    static void CheckGridOnRoad(Checker check, TrackPath path, TrackStart start)
    {
        var startDistance = path.DistanceAt(start.At);
        for (var slot = 0; slot < start.GridSlots; slot++)
        {
            // Both pole sides are tried, so the grid has to fit whichever side pole position
            // takes.
            foreach (var poleSide in (ReadOnlySpan<int>)[1, -1])
            {
                var (back, across) = TrackLayout.GridSlot(slot, poleSide);
                var frame = path.FrameAt(startDistance - back);
                var offset = across * frame.halfWidth;
                var bend = path.Curvature(startDistance - back, span: 1f);
                // Positive curvature bends right, toward positive offsets: a slot on the inside has both of one sign.
                if (Mathf.Abs(bend) < 1e-4f || Mathf.Sign(bend) != Mathf.Sign(offset)) continue;
                // Curvature is in degrees per metre, so the radius is about 57.3 divided by it:
                // 10° per metre gives 5.73 m. A slot 4.8 m inside the centre then fails, since 4.8
                // + 1 is not below 5.73. The threshold above keeps a straight from dividing by
                // zero.
                var radius = Mathf.Rad2Deg / Mathf.Abs(bend);
                if (Mathf.Abs(offset) + SlotClearance < radius) continue;
                check.Add("$.start.gridSlots", $"grid slot {slot + 1} stands off the road: {Number(back)} m behind the start line the road bends too tightly (radius {Number(radius)} m) for a slot {Number(Mathf.Abs(offset))} m inside its centre; move the start line or ease the bend behind it");
                return;
            }
        }
    }

    /// <summary>The builder orders checkpoints by where they stand; listed out of that order, the file says something else than it builds.</summary>
    static void CheckCheckpointOrder(Checker check, TrackPath path, TrackFile file)
    {
        var startDistance = path.DistanceAt(file.Start!.At);
        // Keyed by type, so a speed trap may stand beside a time checkpoint, or be listed between
        // two of them, without affecting their order.
        var lastOfType = new Dictionary<string, (int index, float ahead)>();
        for (var i = 0; i < file.Checkpoints!.Count; i++)
        {
            var checkpoint = file.Checkpoints[i];
            // Measured forward from the start line rather than from point 0, so a checkpoint
            // shortly before the line counts as late in the lap.
            var ahead = path.Ahead(startDistance, path.DistanceAt(checkpoint.At));
            if (lastOfType.TryGetValue(checkpoint.Type, out var before))
            {
                var name = checkpoint.Type == TrackCheckpointTypes.Speedtrap ? "speed trap" : "checkpoint";
                if (ahead < before.ahead)
                    check.Add($"$.checkpoints[{i}]", $"checkpoints out of order: this {name} (at {Number(checkpoint.At)}) comes {Number(ahead)} m after the start line, before the one listed ahead of it ({before.index}, {Number(before.ahead)} m); list each type's checkpoints in the order riders reach them");
                else if (ahead - before.ahead < MinCheckpointGap)
                    check.Add($"$.checkpoints[{i}]", $"this {name} stands {Number(ahead - before.ahead)} m after the one listed ahead of it ({before.index}); keep them at least {Number(MinCheckpointGap)} m apart");
            }
            // Updated even after a problem, so a checkpoint is compared with the one of its type
            // listed just before it: at 100, 50 and 70 m the second is reported and the third is
            // not.
            lastOfType[checkpoint.Type] = (i, ahead);
        }
    }

    const float MinCheckpointGap = 10f;

    /// <summary>
    /// Finds the control point to name in a problem by trying them all, taking the shorter way
    /// round to each, so a spot just before the lap ends can match point 0. The lowest index wins a
    /// tie.
    /// </summary>
    static int ControlPointNear(TrackPath path, float distance)
    {
        var best = 0;
        var bestGap = float.MaxValue;
        for (var k = 0; k < path.controlPointCount; k++)
        {
            var gap = Mathf.Min(path.Ahead(path.DistanceAt(k), distance), path.Ahead(distance, path.DistanceAt(k)));
            if (gap < bestGap) { bestGap = gap; best = k; }
        }
        return best;
    }

    /// <summary>
    /// Invariant culture keeps the decimal point in messages whatever the machine's language: 4.5
    /// gives "4.5" and 12 gives "12".
    /// </summary>
    static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    sealed class Checker
    {
        public readonly List<TrackProblem> problems = [];

        public void Add(string path, string message) => problems.Add(new TrackProblem(path, message));

        public void That(bool condition, string path, string message)
        {
            if (!condition) Add(path, message);
        }

        /// <summary>
        /// Lets the caller test and unwrap a section in one step: null is reported here and handed
        /// back, so the caller's pattern skips the section's rules.
        /// </summary>
        public T? Present<T>(T? value, string path) where T : class
        {
            if (value == null) Add(path, "must not be null; leave it out to take the defaults");
            return value;
        }

        /// <summary>
        /// Both ends are allowed, while NaN and the infinities fail. The unit shapes the message: a
        /// degree sign follows the number directly, a letter unit after a space.
        /// </summary>
        public void Range(float value, float min, float max, string path, string unit)
        {
            var suffix = unit.Length == 0 || unit == "°" ? unit : " " + unit;
            That(float.IsFinite(value) && value >= min && value <= max, path, $"must be between {Number(min)}{suffix} and {Number(max)}{suffix} (found {Number(value)})");
        }

        /// <summary>
        /// A place may fall between control points, as 2.5 does between 2 and 3. The count itself
        /// is refused because the closed line is back at point 0 there.
        /// </summary>
        public void At(float at, int controlPoints, string path) =>
            That(float.IsFinite(at) && at >= 0f && at < controlPoints, path, $"a place on the track counts control points, from 0 up to but not including {controlPoints} (found {Number(at)})");

        /// <summary>
        /// Case counts: "Left" fails where "left" is allowed. Null fails too and shows as empty
        /// quotes in the message.
        /// </summary>
        public void OneOf(string? value, string[] allowed, string path) =>
            That(value != null && allowed.Contains(value, StringComparer.Ordinal), path, $"\"{value}\" is not one of {string.Join(", ", allowed.Select(a => "\"" + a + "\""))}");

        /// <summary>
        /// Passes each entry to checkItem with its indexed path, such as "$.nitro[2]". An empty
        /// list passes, a null list is a problem, and a null entry is reported without reaching
        /// checkItem.
        /// </summary>
        public void Each<T>(List<T>? items, string path, Action<T, string> checkItem) where T : class
        {
            if (items == null)
            {
                Add(path, "must not be null; leave it out for none");
                return;
            }
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i] == null) Add($"{path}[{i}]", "must not be null");
                else checkItem(items[i], $"{path}[{i}]");
            }
        }
    }
}
