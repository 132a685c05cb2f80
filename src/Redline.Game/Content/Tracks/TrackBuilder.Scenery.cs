/*
 * Dresses the land around the track and holds the helpers that find room for it. BuildScenery
 * first sets up the materials, parent objects, random sequence and edge index, then runs the
 * scenery builders, and finally merges the results by cell. Objects go under one of three parents,
 * depending on whether they show at all times, by day or by night. Helpers such as BeyondEdge,
 * Free and Range depend on that shared state, so they work only after the setup.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Content.Scenery;

namespace Redline.Game.Content.Tracks;

public sealed partial class TrackBuilder
{
    public const float GantryHeight = 6.5f;
    const float SceneryCell = 160f;
    const float LampHeight = 8f;

    Material _glow = null!;
    SceneryModels _models = null!;
    GameObject _scenery = null!;
    GameObject _dayOnly = null!;
    GameObject _nightOnly = null!;
    Dictionary<(int, int), List<int>> _edgeIndex = null!;
    /// <summary>
    /// Circles of land already taken. Free tests against them, but a builder has to add its own.
    /// </summary>
    readonly List<(Vector3 centre, float radius)> _occupied = [];
    System.Random _random = null!;

    (GameObject dayOnly, GameObject nightOnly) BuildScenery()
    {
        _glow = new Material(Shader.Find("Unlit/Color")) { name = "Track Glow", color = Color.white };
        _models = new SceneryModels(_file.Ground!.Surface == TrackSurfaces.Sand ? SceneryPalette.RedRock : SceneryPalette.Stone);
        _scenery = Child("Scenery");
        _dayOnly = Child("Day Only");
        _nightOnly = Child("Night Only");
        // Seeded from the file, so a track comes out the same on each build. Every Range call
        // takes the next number, so an added call or a changed builder order alters what comes
        // after it.
        _random = new System.Random(_file.Seed);
        // Must come before anything asks BeyondEdge, which reads this index.
        IndexEdges();

        Gantry();
        foreach (var stand in _file.Scenery!.Grandstands!) Grandstand(stand);
        foreach (var row in _file.Scenery.Frontage!) Frontage(row);
        if (_file.Scenery.LampSpacing > 0f) Lamps(_file.Scenery.LampSpacing);
        if (_file.Scenery.Arrows) ArrowBoards();
        if (_file.Scenery.Boards) Boards();
        foreach (var scatter in _file.Scenery.Scatter!) Scatter(scatter);
        Horizon();

        // Merging comes last, once the builders have put everything under these parents.
        StaticBatching.Combine(_scenery, SceneryCell);
        StaticBatching.Combine(_dayOnly, SceneryCell);
        StaticBatching.Combine(_nightOnly, SceneryCell);
        return (_dayOnly, _nightOnly);
    }

    /// <summary>
    /// Without a mesh this gives an empty object to hang others on; without a material the mesh
    /// gets the shared _paint.
    /// </summary>
    GameObject Put(GameObject parent, Mesh? mesh, Vector3 position, float yaw, float scale = 1f, Material? material = null)
    {
        var go = Child(mesh?.name ?? "Scenery", parent);
        go.transform.SetPositionAndRotation(position, Quaternion.Euler(0f, yaw, 0f));
        go.transform.localScale = Vector3.one * scale;
        if (mesh != null)
        {
            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            go.AddComponent<MeshRenderer>().sharedMaterial = material ?? _paint;
        }
        return go;
    }

    /// <summary>Distance from the outer edge of the track (its barriers) to a point on the land; large when far from every piece of road.</summary>
    float BeyondEdge(float x, float z)
    {
        // Stays 1000 when no sample lies in the nine cells searched. A point inside the barriers
        // gives a negative result: 8 m from a sample whose reach is 12 m gives -4.
        var best = 1000f;
        var cx = Mathf.FloorToInt(x / EdgeCell);
        var cz = Mathf.FloorToInt(z / EdgeCell);
        for (var dx = -1; dx <= 1; dx++)
        for (var dz = -1; dz <= 1; dz++)
        {
            if (!_edgeIndex.TryGetValue((cx + dx, cz + dz), out var list)) continue;
            foreach (var i in list)
            {
                var p = _samples[i].position;
                var flat = new Vector2(p.x - x, p.z - z).magnitude;
                best = Mathf.Min(best, flat - Reach(i));
            }
        }
        return best;
    }

    /// <summary>
    /// Nine cells around a point are sure to include every sample within 60 m; beyond that, samples
    /// may be missed. The index and the lookup must use the same size.
    /// </summary>
    const float EdgeCell = 60f;

    /// <summary>From the centre line to the back of the barrier on the wider side.</summary>
    float Reach(int i) =>
        _samples[i].halfWidth + _file.Road!.KerbWidth + Mathf.Max(_sections[i].runoffWidthL, _sections[i].runoffWidthR) + BarrierSetback + BarrierThickness;

    /// <summary>
    /// The same reach for one side only: a negative sign means left, anything else right.
    /// </summary>
    float Reach(int i, int sign) =>
        _samples[i].halfWidth + _file.Road!.KerbWidth + (sign < 0 ? _sections[i].runoffWidthL : _sections[i].runoffWidthR) + BarrierSetback + BarrierThickness;

    void IndexEdges()
    {
        _edgeIndex = [];
        for (var i = 0; i < _samples.Count; i++)
        {
            // Floor, not a cast, because a cast would put -10 and 10 in the same cell and make the
            // cells around zero double width.
            var key = (Mathf.FloorToInt(_samples[i].position.x / EdgeCell), Mathf.FloorToInt(_samples[i].position.z / EdgeCell));
            if (!_edgeIndex.TryGetValue(key, out var list)) _edgeIndex[key] = list = [];
            list.Add(i);
        }
    }

    int SampleNear(float distance)
    {
        var best = 0;
        var gap = float.MaxValue;
        for (var i = 0; i < _samples.Count; i++)
        {
            // Takes the shorter way round the lap, so on a 1000 m lap 990 and 10 are 20 m apart,
            // not 980.
            var d = Mathf.Min(_path.Ahead(_samples[i].distance, distance), _path.Ahead(distance, _samples[i].distance));
            if (d < gap) { gap = d; best = i; }
        }
        return best;
    }

    /// <summary>
    /// Compares flat distances and ignores height; circles that just touch count as free.
    /// </summary>
    bool Free(Vector3 centre, float radius)
    {
        foreach (var (c, r) in _occupied)
            if (new Vector2(c.x - centre.x, c.z - centre.z).magnitude < r + radius) return false;
        return true;
    }

    /// <summary>
    /// Without a sea level all land is dry; otherwise it must rise more than 0.6 m above the water.
    /// </summary>
    bool OnDryLand(Vector3 p) => _file.Horizon!.SeaLevel is not { } sea || _ground.HeightAt(p.x, p.z) > sea + 0.6f;

    /// <summary>
    /// Sinks the base a little so that no gap shows under it on uneven ground.
    /// </summary>
    Vector3 OnGround(float x, float z, float sink = 0.1f) => new(x, _ground.HeightAt(x, z) - sink, z);

    float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>The start and finish gantry: pillars beyond the barriers, a beam with a chequered banner and the start lights.</summary>
    void Gantry()
    {
        var frame = _path.FrameAt(_start);
        var i = SampleNear(_start);
        var b = new MeshBuilder();
        var lit = new MeshBuilder();
        var yaw = Mathf.Atan2(frame.forward.x, frame.forward.z) * Mathf.Rad2Deg;
        // Half of the 1.1 m pillar is 0.55 m, so its inner face stands 5 cm behind the barrier.
        var left = Reach(i, -1) + 0.6f;
        var right = Reach(i, 1) + 0.6f;
        var top = frame.position.y + GantryHeight;
        // Gives points relative to the frame's position but already turned to the road's heading,
        // which is why the finished meshes are put there with a yaw of 0.
        Vector3 Local(float across, float y) => new Vector3(frame.flatRight.x * across, y - frame.position.y, frame.flatRight.z * across);
        foreach (var across in new[] { -left, right })
        {
            var foot = Local(across, _ground.HeightAt(frame.position.x + frame.flatRight.x * across, frame.position.z + frame.flatRight.z * across) - 0.2f);
            // The height is worked out from the foot, so both pillars end level with the beam's
            // top however the land lies.
            LowPoly.Box(b, foot, new Vector3(1.1f, top + 1.8f - (frame.position.y + foot.y), 1.1f), SceneryPalette.DarkSteel, yaw);
        }
        var span = left + right;
        var middle = Local((right - left) * 0.5f, top);
        LowPoly.Box(b, middle, new Vector3(span + 1.1f, 1.8f, 0.8f), SceneryPalette.DarkSteel, yaw);
        // The banner: a chequered strip on both faces.
        const float square = 0.9f;
        // Only whole squares; the remainder is split between the ends. A 25 m span holds 27
        // squares and leaves 0.35 m at each end.
        var squares = Mathf.FloorToInt(span / square);
        for (var face = -1; face <= 1; face += 2)
        for (var row = 0; row < 2; row++)
        for (var k = 0; k < squares; k++)
        {
            var across0 = -left + (span - squares * square) * 0.5f + k * square;
            var y0 = top + 0.05f + row * square;
            // The beam is 0.4 m deep either side of its middle, so the banner stands 2 cm proud of
            // it.
            var n = frame.heading * (Vector3.forward * (face * 0.42f));
            var p0 = Local(across0, y0) + n;
            var p1 = Local(across0 + square, y0) + n;
            var color = (k + row) % 2 == 0 ? TrackColors.KerbWhite : TrackColors.Tyre;
            LowPoly.Quad(b, p0, p1, p1 + Vector3.up * square, p0 + Vector3.up * square, middle + Vector3.up * 0.9f, color);
        }
        // Five start lights facing the grid, glowing at night.
        for (var k = 0; k < 5; k++)
        {
            // Set on the back of the beam, towards the grid, 1.1 m apart around its middle.
            var at = Local((right - left) * 0.5f + (k - 2) * 1.1f, top - 0.75f) + frame.heading * (Vector3.back * 0.45f);
            LowPoly.Box(b, at, new Vector3(0.7f, 0.7f, 0.2f), SceneryPalette.DarkSteel, yaw);
            // Goes into the second mesh because it needs the unlit glow material and the
            // night-only parent. It pokes out of its dark housing, which would otherwise hide it.
            LowPoly.Box(lit, at + Vector3.up * 0.15f + frame.heading * (Vector3.back * 0.11f), new Vector3(0.4f, 0.4f, 0.05f), new Color(1f, 0.15f, 0.1f), yaw);
        }
        Put(_scenery, b.ToMesh("Gantry"), frame.position, 0f);
        Put(_nightOnly, lit.ToMesh("Gantry lights"), frame.position, 0f, 1f, _glow);
        // Claims a 4 m circle around the line for later callers of Free.
        _occupied.Add((frame.position, 4f));
    }
}
