/*
 * Fills the land beside the road with stands, rows of buildings, containers, lamps, boards and
 * scattered scenery. The usual path is a frame on _path, a step along flatRight by Reach plus a
 * gap, tests with BeyondEdge and Free, then Put into _scenery, with glowing parts put into
 * _nightOnly at the same pose. Models are built with +Z pointing away from the road, and Outward
 * supplies the matching yaw. Larger props add a circle to _occupied, so the order of calls decides
 * which one gets a contested spot. _ground must already hold its final heights, because footings
 * are read from it.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Content.Scenery;

namespace Redline.Game.Content.Tracks;

public sealed partial class TrackBuilder
{
    /// <summary>Bends at least this tight (degrees per metre, about a 45 m radius) get a chevron board.</summary>
    const float ArrowCurvature = 1.3f;

    /// <summary>
    /// Null until arrowMaterial is first read; later reads return the same instance, so scrolling
    /// its texture moves the chevrons on whatever uses it.
    /// </summary>
    Material? _arrowMaterial;

    /// <summary>The chevron boards' material; its texture scrolls along the boards.</summary>
    public Material arrowMaterial => _arrowMaterial ??= new Material(Shader.Find("Standard")) { name = "Track Arrows", color = Color.white, mainTexture = ChevronTexture() };

    /// <summary>Yaw that turns a model's +Z away from the road on one side of a frame.</summary>
    static float Outward(TrackFrame frame, int sign)
    {
        // A sign of 1 means the flatRight side and -1 the other. Atan2 of x over z makes yaw 0
        // mean +Z, so an outward of (1, 0, 0) gives 90 degrees.
        var outward = frame.flatRight * sign;
        return Mathf.Atan2(outward.x, outward.z) * Mathf.Rad2Deg;
    }

    /// <summary>The lowest land under a footprint, so nothing floats on a slope.</summary>
    float FootHeight(Vector3 centre, float radius)
    {
        var low = _ground.HeightAt(centre.x, centre.z);
        for (var k = 0; k < 4; k++)
        {
            // Four points a quarter turn apart, turned 0.4 rad off the world axes, join the centre
            // as samples.
            var a = k * Mathf.PI * 0.5f + 0.4f;
            low = Mathf.Min(low, _ground.HeightAt(centre.x + Mathf.Cos(a) * radius, centre.z + Mathf.Sin(a) * radius));
        }
        // Sinking the base another 0.3 m covers small dips between the five samples.
        return low - 0.3f;
    }

    /// <summary>
    /// Builds a five-step stand with spectators, roof and lights around a local origin at the
    /// middle of its front edge. It is placed without a Free test, so it takes its spot whatever is
    /// already there; props that should avoid it must be placed after it has joined _occupied.
    /// </summary>
    void Grandstand(TrackGrandstand stand)
    {
        var frame = _path.FrameAt(_path.DistanceAt(stand.At));
        var sign = TrackSides.Sign(stand.Side);
        var i = SampleNear(frame.distance);
        const int rows = 5;
        const float rise = 0.75f;
        var length = stand.Length;
        var depth = rows + 1.5f;
        // foot is the front edge, 3 m past Reach, and becomes the mesh origin; centre lies half
        // the depth (3.25 m) farther out and serves only for the footing and the claimed circle.
        var foot = frame.position + frame.flatRight * (sign * (Reach(i, sign) + 3f));
        var centre = foot + frame.flatRight * (sign * depth * 0.5f);
        var b = new MeshBuilder();
        var lit = new MeshBuilder();
        for (var row = 0; row < rows; row++)
        {
            LowPoly.Box(b, new Vector3(0f, 0f, row + 0.5f), new Vector3(length, (row + 1) * rise, 1f), TrackColors.Concrete, 0f,
                SceneryPalette.Bright[row % 2 == 0 ? 1 : 6]);
            // Spectators stand 0.95 m apart, kept 0.6 m in from the left end and at least 0.4 m
            // from the right one.
            for (var x = -length * 0.5f + 0.6f; x < length * 0.5f - 0.4f; x += 0.95f)
            {
                // About three places in ten stay empty. Skipping happens before the colour is
                // drawn, so a change here shifts the later draws from _random too.
                if (_random.NextDouble() < 0.3) continue;
                var color = SceneryPalette.Bright[_random.Next(SceneryPalette.Bright.Length)];
                var seat = new Vector3(x, (row + 1) * rise, row + 0.35f);
                LowPoly.Quad(b, seat + new Vector3(-0.22f, 0f, 0f), seat + new Vector3(-0.22f, 0.6f, 0f), seat + new Vector3(0.22f, 0.6f, 0f), seat + new Vector3(0.22f, 0f, 0f), seat + Vector3.forward, color);
            }
        }
        var roofHeight = rows * rise + 3.2f;
        LowPoly.Box(b, new Vector3(0f, 0f, rows + 0.3f), new Vector3(length, roofHeight, 0.4f), LowPoly.Shade(TrackColors.Concrete, -0.1f));
        LowPoly.Box(b, new Vector3(0f, roofHeight, depth * 0.5f - 1.2f), new Vector3(length + 1f, 0.35f, depth + 1.5f), SceneryPalette.DarkSteel);
        // Posts divide the length into equal bays of roughly 15 m: a 60 m stand gets 4 bays and 5
        // posts. The 0.1 m of slack keeps the last post when repeated addition lands slightly past
        // the end, and Max avoids dividing by zero on short stands.
        for (var x = -length * 0.5f; x <= length * 0.5f + 0.1f; x += length / Mathf.Max(1, Mathf.RoundToInt(length / 15f)))
            LowPoly.Box(b, new Vector3(x, 0f, -1.4f), new Vector3(0.3f, roofHeight, 0.3f), SceneryPalette.DarkSteel);
        LowPoly.Box(lit, new Vector3(0f, roofHeight - 0.15f, -1.9f), new Vector3(length, 0.12f, 0.15f), SceneryPalette.LampGlow);
        var position = new Vector3(foot.x, FootHeight(centre, depth * 0.5f), foot.z);
        var yaw = Outward(frame, sign);
        Put(_scenery, b.ToMesh("Grandstand"), position, yaw);
        Put(_nightOnly, lit.ToMesh("Grandstand lights"), position, yaw, 1f, _glow);
        // One circle covers the whole length, so for a long stand it also claims land well in
        // front of and behind it.
        _occupied.Add((centre, length * 0.5f + 2f));
    }

    /// <summary>Buildings shoulder to shoulder along the road, facing it.</summary>
    void Frontage(TrackFrontage row)
    {
        var from = _path.DistanceAt(row.From);
        var span = _path.Ahead(from, _path.DistanceAt(row.To));
        for (var sign = -1; sign <= 1; sign += 2)
        {
            if (!TrackSides.Covers(row.Side, sign)) continue;
            // along advances before a plot can be rejected, so a refused building leaves a gap and
            // the loop still ends. Only the near edge is held against span, so the last building
            // may run past it.
            for (var along = 0f; along < span;)
            {
                // Size is drawn before the spot is tested because the frame is taken at the middle
                // of the width. Rejected plots therefore use up random numbers as well.
                var (width, height, depth, floor) = row.Kind switch
                {
                    SceneryKinds.City => (Range(14f, 26f), Range(24f, 80f), Range(16f, 26f), 3.4f),
                    SceneryKinds.Harbour => (Range(22f, 36f), Range(8f, 12f), Range(14f, 20f), 4.5f),
                    _ => (Range(9f, 16f), Range(7f, 13f), Range(9f, 14f), 2.9f),
                };
                var frame = _path.FrameAt(from + along + width * 0.5f);
                along += width + Range(0.5f, 3f);
                var i = SampleNear(frame.distance);
                var centre = frame.position + frame.flatRight * (sign * (Reach(i, sign) + row.Setback + depth * 0.5f));
                // Half the shorter side keeps shoulder to shoulder neighbours from blocking each
                // other: on a straight, widths of 10 and 14 m put the centres at least 12.5 m
                // apart, while the radii add up to 12 m at most.
                var radius = Mathf.Min(width, depth) * 0.5f;
                // The centre was set out from this piece of road, but another piece of the lap may
                // pass closer, so its clearance is measured again. Using 0.35 of the depth instead
                // of the half used for placing leaves some slack.
                if (BeyondEdge(centre.x, centre.z) < row.Setback + depth * 0.35f || !Free(centre, radius) || !OnDryLand(centre)) continue;
                var b = new MeshBuilder();
                var lit = new MeshBuilder();
                // One number picks the wall colour, decides the gable (about a third of Town
                // buildings) and is handed to the model, so these choices are tied together.
                var seed = _random.Next(1000);
                var wall = row.Kind == SceneryKinds.City ? SceneryPalette.Towers[seed % SceneryPalette.Towers.Length] : SceneryPalette.Walls[seed % SceneryPalette.Walls.Length];
                SceneryModels.Building(b, lit, new Vector3(width, height, depth), floor, wall, gable: row.Kind == SceneryKinds.Town && seed % 3 == 0, seed);
                var position = new Vector3(centre.x, FootHeight(centre, radius), centre.z);
                var yaw = Outward(frame, sign);
                Put(_scenery, b.ToMesh(row.Kind + " building"), position, yaw);
                Put(_nightOnly, lit.ToMesh(row.Kind + " building lit"), position, yaw, 1f, _glow);
                _occupied.Add((centre, radius));
                // Runs after the shed has claimed its circle, so the stack is tested against it.
                if (row.Kind == SceneryKinds.Harbour) Containers(frame, sign, i, row.Setback);
            }
        }
    }

    /// <summary>A stack of shipping containers in front of a harbour shed.</summary>
    void Containers(TrackFrame frame, int sign, int i, float setback)
    {
        // The stack claims a 4 m circle halfway across the setback, so 8 m is the smallest setback
        // that holds it. Of the sheds that pass, about four in ten still get none.
        if (setback < 8f || _random.NextDouble() < 0.4) return;
        var b = new MeshBuilder();
        var count = _random.Next(2, 6);
        for (var k = 0; k < count; k++)
        {
            var color = LowPoly.Shade(SceneryPalette.Bright[_random.Next(SceneryPalette.Bright.Length)], -0.2f);
            // Three containers fill a layer before the next begins: k = 4 gives x = 0 and y = 2.6,
            // the middle of the second layer. The 2.6 m pitch leaves narrow gaps between the 2.4
            // by 2.55 m ends.
            LowPoly.Box(b, new Vector3((k % 3 - 1) * 2.6f, (k / 3) * 2.6f, 0f), new Vector3(2.4f, 2.55f, 6f), color);
        }
        var centre = frame.position + frame.flatRight * (sign * (Reach(i, sign) + setback * 0.5f));
        if (!Free(centre, 4f)) return;
        // The extra quarter turn lays the 6 m length along the road instead of across it.
        Put(_scenery, b.ToMesh("Containers"), new Vector3(centre.x, FootHeight(centre, 3f), centre.z), Outward(frame, sign) + 90f);
        _occupied.Add((centre, 4f));
    }

    /// <summary>Street lamps behind the barriers on both sides, their arms over the road; alight only at night.</summary>
    void Lamps(float spacing)
    {
        // Pole and glow are each built once and shared by the lamps; only position and yaw differ.
        // The arm extends toward -Z, which Outward turns to the road.
        var pole = new MeshBuilder();
        LowPoly.Prism(pole, Vector3.zero, 0.14f, LampHeight, 4, SceneryPalette.DarkSteel, 0.1f);
        LowPoly.Box(pole, new Vector3(0f, LampHeight - 0.2f, -1.3f), new Vector3(0.15f, 0.15f, 2.6f), SceneryPalette.DarkSteel);
        LowPoly.Box(pole, new Vector3(0f, LampHeight - 0.45f, -2.5f), new Vector3(0.5f, 0.3f, 0.9f), SceneryPalette.DarkSteel);
        var poleMesh = pole.ToMesh("Lamp");
        var glow = new MeshBuilder();
        LowPoly.Box(glow, new Vector3(0f, LampHeight - 0.55f, -2.5f), new Vector3(0.42f, 0.12f, 0.8f), SceneryPalette.LampGlow);
        var glowMesh = glow.ToMesh("Lamp glow");
        // Starting half a spacing in keeps the lamps on either side of _start from crowding
        // together. spacing must be above zero, since it is what moves the loop on.
        for (var along = spacing * 0.5f; along < _path.length; along += spacing)
        {
            var frame = _path.FrameAt(_start + along);
            var i = SampleNear(frame.distance);
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var foot = frame.position + frame.flatRight * (sign * (Reach(i, sign) + 0.6f));
                // Each side is tested by itself, so a blocked lamp does not remove the one
                // opposite. Lamps claim no space in _occupied.
                if (BeyondEdge(foot.x, foot.z) < 0.3f || !Free(foot, 0.5f)) continue;
                var position = OnGround(foot.x, foot.z, 0.3f);
                var yaw = Outward(frame, sign);
                Put(_scenery, poleMesh, position, yaw);
                Put(_nightOnly, glowMesh, position, yaw, 1f, _glow);
                LampPool(frame, sign);
            }
        }
    }

    /// <summary>A chevron board on the outside of each tight bend, pointing the way round.</summary>
    void ArrowBoards()
    {
        // The lowest float makes the first bend pass the 100 m test whatever its distance.
        var lastApex = float.MinValue;
        for (var i = 0; i < _samples.Count; i++)
        {
            var d = _samples[i].distance;
            var bend = _path.Curvature(d);
            if (Mathf.Abs(bend) < ArrowCurvature) continue;
            // Keeps only local peaks, comparing with the curvature 3 m before and after. Equal
            // values pass, so a long even arc gives many candidates, which the 100 m rule below
            // thins out.
            if (Mathf.Abs(_path.Curvature(d - 3f)) > Mathf.Abs(bend) || Mathf.Abs(_path.Curvature(d + 3f)) > Mathf.Abs(bend)) continue;
            if (d - lastApex < 100f) continue;
            lastApex = d;
            ArrowBoard(d, bend > 0f ? -1 : 1);
        }
    }

    /// <summary>Black and yellow chevrons pointing along +u.</summary>
    static Texture2D ChevronTexture()
    {
        const int size = 32;
        var texture = new Texture2D(size, size) { name = "Chevrons", wrapMode = TextureWrapMode.Repeat };
        var black = new Color(0.08f, 0.08f, 0.09f);
        var yellow = new Color(1f, 0.78f, 0.05f);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // The offset grows away from the middle rows and bends the band into an arrowhead. Row
            // 15 is yellow for x 16 to 24 and row 0 for x 8 to 16, so the tip points to +u and the
            // band never crosses the tile's edge.
            var along = x - 16f + Mathf.Abs(y - (size - 1) * 0.5f) * 0.55f;
            texture.SetPixel(x, y, along is >= 0f and < 9f ? yellow : black);
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Sponsor boards along the straights, alternating sides.</summary>
    void Boards()
    {
        // -1 means no straight is open; real starts are 0 or more.
        var runStart = -1f;
        var placed = 0;
        // Going past the lap's end, where straight is forced to false, closes a run still open
        // there. The limit of 40 is checked between runs, so a last run of four can bring the
        // total to 43.
        for (var d = 0f; d < _path.length + 200f && placed < 40; d += 10f)
        {
            var straight = Mathf.Abs(_path.Curvature(_start + d)) < 0.15f && d < _path.length;
            if (straight && runStart < 0f) runStart = d;
            if (straight || runStart < 0f) continue;
            var run = d - runStart;
            // Boards need 40 m of margin plus 35 m each: a 110 m run gets 2, at 20 and 55 m, and
            // 180 m or more gets 4. A short run gives zero or less and the loop below does
            // nothing.
            var boards = Mathf.Min(4, Mathf.FloorToInt((run - 40f) / 35f));
            for (var k = 0; k < boards; k++) placed += Board(_start + runStart + 20f + k * 35f, k % 2 == 0 ? 1 : -1) ? 1 : 0;
            runStart = -1f;
        }
    }

    /// <summary>
    /// Returns whether a board was placed, so that refused spots do not count toward the limit.
    /// Refusal comes before the colours are drawn and leaves _random untouched.
    /// </summary>
    bool Board(float distance, int sign)
    {
        var frame = _path.FrameAt(distance);
        var i = SampleNear(distance);
        var foot = frame.position + frame.flatRight * (sign * (Reach(i, sign) + 1f));
        if (BeyondEdge(foot.x, foot.z) < 0.5f || !Free(foot, 3.5f)) return false;
        var b = new MeshBuilder();
        var main = SceneryPalette.Bright[_random.Next(SceneryPalette.Bright.Length)];
        var accent = SceneryPalette.Bright[_random.Next(SceneryPalette.Bright.Length)];
        LowPoly.Box(b, new Vector3(-2.4f, 0f, 0f), new Vector3(0.15f, 1.2f, 0.15f), SceneryPalette.DarkSteel);
        LowPoly.Box(b, new Vector3(2.4f, 0f, 0f), new Vector3(0.15f, 1.2f, 0.15f), SceneryPalette.DarkSteel);
        LowPoly.Box(b, new Vector3(0f, 1.1f, 0f), new Vector3(6f, 1.6f, 0.2f), main);
        // The two inlays stand slightly proud of the main panel on the -Z side, which faces the
        // road.
        LowPoly.Box(b, new Vector3(-1.2f, 1.45f, -0.12f), new Vector3(2.8f, 0.9f, 0.05f), accent);
        LowPoly.Box(b, new Vector3(1.6f, 1.5f, -0.12f), new Vector3(1.6f, 0.8f, 0.05f), TrackColors.KerbWhite);
        Put(_scenery, b.ToMesh("Board"), OnGround(foot.x, foot.z, 0.2f), Outward(frame, sign));
        _occupied.Add((foot, 3.5f));
        return true;
    }

    /// <summary>
    /// Tries random spots until Count are placed or six tries for each have been used, so crowded
    /// or wet land may end up with fewer.
    /// </summary>
    void Scatter(TrackScatter scatter)
    {
        var footprint = SceneryModels.Footprint(scatter.Kind);
        var building = scatter.Kind is SceneryKinds.House or SceneryKinds.Tower;
        var placed = 0;
        for (var attempt = 0; attempt < scatter.Count * 6 && placed < scatter.Count; attempt++)
        {
            var i = _random.Next(_samples.Count);
            var sign = _random.Next(2) == 0 ? -1 : 1;
            var frame = _samples[i];
            // The power of 1.4 draws spots toward the near limit: a random 0.5 becomes about 0.38
            // of the way from Near to Far. Adding footprint keeps the model's edge, not its
            // centre, beyond Near.
            var off = Reach(i, sign) + scatter.Near + (scatter.Far - scatter.Near) * Mathf.Pow((float)_random.NextDouble(), 1.4f) + footprint;
            var p = frame.position + frame.flatRight * (sign * off) + frame.forward * Range(-12f, 12f);
            // Trees gather in woods and thin out between them.
            var clump = Mathf.PerlinNoise(p.x / 170f + _file.Seed, p.z / 170f);
            // Noise of 0.5 keeps about 60% of tries, below 0.15 practically none and above 0.74
            // all of them. Houses and towers skip the test and its random draw.
            if (!building && _random.NextDouble() > clump * 1.7f - 0.25f) continue;
            if (BeyondEdge(p.x, p.z) < scatter.Near * 0.5f + footprint || !OnDryLand(p) || !Free(p, footprint)) continue;
            var variant = _random.Next(SceneryModels.Variants);
            var yaw = building ? Outward(frame, sign) + _random.Next(4) * 90f : Range(0f, 360f);
            var scale = building ? 1f : Range(0.8f, 1.3f);
            // Adding 0.2 m back leaves the base 0.1 m below the lowest sample, so small plants are
            // not buried.
            var position = new Vector3(p.x, FootHeight(p, footprint * 0.6f) + 0.2f, p.z);
            Put(_scenery, _models.Get(scatter.Kind, variant), position, yaw, scale);
            if (_models.Get(scatter.Kind, variant, lit: true) is { } lit) Put(_nightOnly, lit, position, yaw, scale, _glow);
            // Only buildings claim their spot, so trees may stand close together and overlap.
            if (building) _occupied.Add((p, footprint));
            placed++;
        }
    }
}
