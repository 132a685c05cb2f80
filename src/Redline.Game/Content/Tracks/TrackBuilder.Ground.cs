/*
 * Shapes the land around the lap as a height grid, then turns it into meshes, colliders, a far
 * skirt and an optional sea. BuildGround sizes the grid from _sections, fills each corner through
 * NaturalHeight, lowers the land under the road in CarveUnderTrack and only then builds meshes.
 * That order matters: filling overwrites heights, and meshes copy whatever the grid holds at that
 * moment. _samples and _sections must be filled beforehand and match index for index, because one
 * index is used for both.
 */
using Redline.Engine;
using Redline.Game.Content.Scenery;

namespace Redline.Game.Content.Tracks;

public sealed partial class TrackBuilder
{
    /// <summary>
    /// Grid spacing in metres; the margin below equals eight cells, and GroundTile is the number of
    /// cells along one side of a mesh tile.
    /// </summary>
    const float GroundCell = 40f;
    const float GroundMargin = 320f;
    const int GroundTile = 8;

    /// <summary>How far the land reaches past the grid, flat, under the horizon.</summary>
    public const float OuterGround = 2600f;

    /// <summary>Land meets the road near it and rolls into hills farther out; it never rises through the road.</summary>
    void BuildGround()
    {
        // Starting from the extremes lets the first run-off point set all four bounds, so
        // _sections must not be empty.
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var s in _sections)
        {
            foreach (var p in new[] { s.runoffL, s.runoffR })
            {
                minX = Mathf.Min(minX, p.x);
                minZ = Mathf.Min(minZ, p.z);
                maxX = Mathf.Max(maxX, p.x);
                maxZ = Mathf.Max(maxZ, p.z);
            }
        }
        // Rounding down to a multiple of the cell keeps the full margin: a minX of -130 gives
        // -450, which becomes -480. With a maxX of 500 the width is then 1300 m, or 33 columns.
        var originX = Mathf.Floor((minX - GroundMargin) / GroundCell) * GroundCell;
        var originZ = Mathf.Floor((minZ - GroundMargin) / GroundCell) * GroundCell;
        var columns = Mathf.CeilToInt((maxX + GroundMargin - originX) / GroundCell);
        var rows = Mathf.CeilToInt((maxZ + GroundMargin - originZ) / GroundCell);
        _ground = new GroundField(originX, originZ, GroundCell, columns, rows);

        var centre = new Vector3((minX + maxX) * 0.5f, 0f, (minZ + maxZ) * 0.5f);
        // Heights sit on corners, one more than the cells in each direction, hence the inclusive
        // limits.
        for (var row = 0; row <= rows; row++)
        for (var column = 0; column <= columns; column++)
            _ground[column, row] = NaturalHeight(originX + column * GroundCell, originZ + row * GroundCell, centre, (maxX - minX, maxZ - minZ));

        CarveUnderTrack();
        BuildGroundMeshes();
    }

    /// <summary>
    /// Gives the land height before carving: the road's level less the clearance, plus hills that
    /// fade in away from the road, pulled down to the seabed on the sea side. extent is the size of
    /// the run-off bounds, without the margin.
    /// </summary>
    float NaturalHeight(float x, float z, Vector3 centre, (float x, float z) extent)
    {
        var (nearest, distance) = NearestSample(x, z);
        // The wider run-off is used for both sides, so the level strip is never too narrow on
        // either.
        var edge = _samples[nearest].halfWidth + _file.Road!.KerbWidth + Mathf.Max(_sections[nearest].runoffWidthL, _sections[nearest].runoffWidthR);
        var ground = _file.Ground!;
        var seed = _file.Seed * 0.137f;
        var hills = Mathf.PerlinNoise(x / 420f + seed, z / 420f - seed) * 0.7f + Mathf.PerlinNoise(x / 130f - seed, z / 130f + seed) * 0.3f;
        // Hills have no effect until 10 m past the edge and full effect from 150 m, which keeps
        // the roadside level.
        var away = Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(edge + 10f, edge + 150f, distance));
        // Noise above 0.3 raises the land and noise below lowers it: with a Relief of 20, hills of
        // 0.5 add 6.4 m far from the road.
        var height = TrackLevel(x, z) - GroundClearance + away * ground.Relief * (hills - 0.3f) * 1.6f;

        if (_file.Horizon!.SeaLevel is { } sea)
        {
            var heading = _file.Horizon.SeaDirection * Mathf.Deg2Rad;
            var toward = new Vector3(Mathf.Sin(heading), 0f, Mathf.Cos(heading));
            // Distance from the centre to the bounds' farthest point in the sea's direction. With
            // bounds 1000 m wide and a direction of 90, reach is 500, so the land starts to fall
            // 560 m out and meets the seabed at 780 m, inside the 320 m margin.
            var reach = Mathf.Abs(toward.x) * extent.x * 0.5f + Mathf.Abs(toward.z) * extent.z * 0.5f;
            var seaward = Vector3.Dot(new Vector3(x, 0f, z) - centre, toward) - reach - 60f;
            if (seaward > 0f) height = Mathf.Lerp(height, sea - 14f, Mathf.SmoothStep(0f, 1f, seaward / 220f));
        }
        return height;
    }

    /// <summary>
    /// The road's elevation carried smoothly over the land: near the road it is the road's own,
    /// far away the average of the whole lap, with no crease where two pieces of road at
    /// different heights are equally near.
    /// </summary>
    float TrackLevel(float x, float z)
    {
        double sum = 0, weights = 0;
        foreach (var sample in _samples)
        {
            var dx = sample.position.x - x;
            var dz = sample.position.z - z;
            // The 25 keeps the weight finite right on a sample, and squaring lets near road
            // dominate. Samples of height 0 at 10 m and height 10 at 20 m weigh 11.6 to 1 and give
            // a level of about 0.8.
            var w = 1.0 / (dx * dx + dz * dz + 25.0);
            w *= w;
            sum += w * sample.position.y;
            weights += w;
        }
        return (float)(sum / weights);
    }

    (int index, float distance) NearestSample(float x, float z)
    {
        // Scans all samples, ignoring height; squared distances are enough for comparing, so the
        // root is taken once at the end. On a tie the earlier sample wins.
        var best = 0;
        var bestSq = float.MaxValue;
        for (var i = 0; i < _samples.Count; i++)
        {
            var p = _samples[i].position;
            var dx = p.x - x;
            var dz = p.z - z;
            var sq = dx * dx + dz * dz;
            if (sq < bestSq) { bestSq = sq; best = i; }
        }
        return (best, Mathf.Sqrt(bestSq));
    }

    /// <summary>Every point of the road and run-off, and between the samples, gets land at least the clearance below it.</summary>
    void CarveUnderTrack()
    {
        for (var i = 0; i < _samples.Count; i++)
        {
            var a = _sections[i];
            // Next also pairs the last section with the first, so the land is carved across the
            // lap's seam.
            var b = _sections[Next(i)];
            // Quarters are exact in binary, so the loop does reach 1 and makes five cross-sections
            // per pair.
            for (var along = 0f; along <= 1f; along += 0.25f)
            {
                var left = Vector3.Lerp(a.runoffL, b.runoffL, along);
                var right = Vector3.Lerp(a.runoffR, b.runoffR, along);
                var centreLeft = Vector3.Lerp(a.kerbL, b.kerbL, along);
                var centreRight = Vector3.Lerp(a.kerbR, b.kerbR, along);
                // Points across are at most 3 m apart: a 20 m width gives 7 steps and 8 points.
                var steps = Mathf.Max(2, Mathf.CeilToInt(Vector3.Distance(left, right) / 3f));
                for (var k = 0; k <= steps; k++)
                {
                    var t = k / (float)steps;
                    var p = Vector3.Lerp(left, right, t);
                    // The road is banked and the run-off level, so the lower of the two lines bounds the land.
                    var road = Vector3.Lerp(centreLeft, centreRight, t);
                    _ground.Lower(p.x, p.z, Mathf.Min(p.y, road.y) - GroundClearance);
                }
            }
        }
    }

    void BuildGroundMeshes()
    {
        var land = Child("Land");
        var surface = _file.Ground!.Surface;
        var baseColor = TrackColors.Of(surface);
        // Adds up two colours per cell across the tiles; the division after the loops turns it
        // into their average.
        var sum = new Color(0f, 0f, 0f, 0f);
        for (var tileRow = 0; tileRow < _ground.rows; tileRow += GroundTile)
        for (var tileColumn = 0; tileColumn < _ground.columns; tileColumn += GroundTile)
        {
            var mesh = new SurfaceMesh();
            var collider = new ColliderGeometry();
            // Min cuts the last tile short when the grid is not a multiple of eight cells.
            for (var row = tileRow; row < Math.Min(tileRow + GroundTile, _ground.rows); row++)
            for (var column = tileColumn; column < Math.Min(tileColumn + GroundTile, _ground.columns); column++)
            {
                var c00 = _ground.Corner(column, row);
                var c10 = _ground.Corner(column + 1, row);
                var c01 = _ground.Corner(column, row + 1);
                var c11 = _ground.Corner(column + 1, row + 1);
                // Both triangles share the diagonal from c00 to c11. The index gives each its own
                // jitter as long as the grid has no more than 506 columns; beyond that, a row's
                // last values would repeat in the next.
                var first = LandColor(baseColor, c00, c01, c11, row * 1013 + column * 2);
                var second = LandColor(baseColor, c00, c11, c10, row * 1013 + column * 2 + 1);
                mesh.Triangle(c00, c01, c11, first);
                mesh.Triangle(c00, c11, c10, second);
                sum += first + second;
                collider.Quad(c00, c01, c11, c10);
            }
            var tile = Child($"Land {tileRow / GroundTile}-{tileColumn / GroundTile}", land);
            AddMesh(tile, mesh.ToMesh(tile.name));
            AddCollider(tile, surface, collider);
        }
        // The far land takes the grid's average colour, so its edge does not show.
        BuildOuterLand(land, sum * (1f / (2f * _ground.columns * _ground.rows)));
        // The same SeaLevel lowers the seaward corners in NaturalHeight, so the water has a basin
        // to show in.
        if (_file.Horizon!.SeaLevel is { } sea) BuildSea(land, sea);
    }

    /// <summary>
    /// One colour per triangle. Steepness lowers the shade, by about 0.15 on a 45 degree slope,
    /// while slow noise adds broad patches of up to 0.11 either way.
    /// </summary>
    Color LandColor(Color baseColor, Vector3 a, Vector3 b, Vector3 c, int index)
    {
        var normal = SurfaceMesh.FaceNormal(a, b, c);
        var slope = 1f - Mathf.Abs(normal.y);
        var shade = LowPoly.Jitter(_file.Seed, index) * 0.06f - slope * 0.5f;
        var patch = Mathf.PerlinNoise(a.x / 90f + _file.Seed, a.z / 90f) - 0.5f;
        return LowPoly.Shade(baseColor, shade + patch * 0.22f);
    }

    /// <summary>A wide flat skirt from the grid's edge outward, so the land reaches the horizon without a seam.</summary>
    void BuildOuterLand(GameObject land, Color color)
    {
        var mesh = new SurfaceMesh();
        var centre = new Vector3((_ground.originX + _ground.maxX) * 0.5f, 0f, (_ground.originZ + _ground.maxZ) * 0.5f);
        // Averaging serves the colour channels only; the skirt is made fully opaque.
        color.a = 1f;
        void Edge(int c0, int r0, int c1, int r1)
        {
            var inner0 = _ground.Corner(c0, r0);
            var inner1 = _ground.Corner(c1, r1);
            var outer0 = Outward(inner0, centre);
            var outer1 = Outward(inner1, centre);
            // The four sides are walked in the same grid direction, so the same corner order faces
            // up on some and down on others. Testing the normal picks the order that faces up.
            var up = Vector3.Dot(SurfaceMesh.FaceNormal(inner0, outer0, outer1), Vector3.up) > 0f;
            if (up) mesh.Quad(inner0, outer0, outer1, inner1, color);
            else mesh.Quad(inner1, outer1, outer0, inner0, color);
        }
        for (var c = 0; c < _ground.columns; c++)
        {
            Edge(c, 0, c + 1, 0);
            Edge(c, _ground.rows, c + 1, _ground.rows);
        }
        for (var r = 0; r < _ground.rows; r++)
        {
            Edge(0, r, 0, r + 1);
            Edge(_ground.columns, r, _ground.columns, r + 1);
        }
        AddMesh(Child("Far Land", land), mesh.ToMesh("Far Land"));
    }

    /// <summary>The grid's edge carried straight out, level, so neighbouring strips share their far corners.</summary>
    static Vector3 Outward(Vector3 corner, Vector3 centre) =>
        corner + new Vector3(corner.x - centre.x, 0f, corner.z - centre.z).normalized * OuterGround;

    void BuildSea(GameObject land, float level)
    {
        var mesh = new SurfaceMesh();
        var cx = (_ground.originX + _ground.maxX) * 0.5f;
        var cz = (_ground.originZ + _ground.maxZ) * 0.5f;
        // The far land's corners lie OuterGround plus half the grid's diagonal from the centre at
        // most. The longer side exceeds that half diagonal, so the water extends beyond the land
        // in all directions.
        var r = OuterGround + Mathf.Max(_ground.maxX - _ground.originX, _ground.maxZ - _ground.originZ);
        mesh.Quad(new Vector3(cx - r, level, cz - r), new Vector3(cx - r, level, cz + r), new Vector3(cx + r, level, cz + r), new Vector3(cx + r, level, cz - r), Vector3.up, TrackColors.Water);
        AddMesh(Child("Sea", land), mesh.ToMesh("Sea"));
    }
}
