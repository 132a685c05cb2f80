/*
 * Builds the fixture track in a headless scene and checks the built objects against the geometry
 * of its path. The test framework makes a new instance of the class for each test, so the
 * constructor gives every test its own host and track, and Dispose closes that host. Several tests
 * turn an object's position back into a distance along the lap with DistanceOf, then compare the
 * object with the path's frame there. Under does the same job for surfaces by casting a ray down
 * onto them.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;
using Redline.Game.Content.Tracks;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Content.Tracks;

public sealed class TrackBuilderTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly BuiltTrack _track;

    public TrackBuilderTests()
    {
        BuiltTrack? built = null;
        // The callback fills the local variable while the scene loads, so it can be read only
        // after LoadScene. The extra step then lets one frame pass before a test looks at the
        // objects.
        _host.Register("Track", () => built = TrackBuilder.Build(TrackFileFixture.Load(), "TestLoop"));
        _host.LoadScene("Track");
        _host.Step();
        _track = built!;
    }

    public void Dispose() => _host.Dispose();

    static List<GameObject> Children(GameObject parent) =>
        Enumerable.Range(0, parent.transform.childCount).Select(i => parent.transform.GetChild(i).gameObject).ToList();

    /// <summary>
    /// Finds the lap distance nearest to a position by trying the whole path in steps of 0.5 m and
    /// keeping the smallest squared gap. The answer can be about a quarter of a metre off along the
    /// road, so checks built on it need some tolerance. When two places are equally near, the
    /// earlier one wins.
    /// </summary>
    float DistanceOf(Vector3 position)
    {
        var best = 0f;
        var gap = float.MaxValue;
        for (var d = 0f; d < _track.path.length; d += 0.5f)
        {
            var g = (_track.path.PositionAt(d) - position).sqrMagnitude;
            if (g < gap) { gap = g; best = d; }
        }
        return best;
    }

    [Fact]
    public void TheRouteIsAClosedLoopOfWaypointsFromJustPastTheStartLine()
    {
        var waypoints = Children(_track.route);
        // At least length divided by spacing means that the average gap is no longer than one
        // spacing.
        Assert.True(waypoints.Count >= _track.path.length / TrackLayout.WaypointSpacing);
        Assert.Equal("Waypoint 000", waypoints[0].name);
        Assert.True(Vector3.Distance(waypoints[0].transform.position, _track.path.PositionAt(_track.startDistance + TrackLayout.RouteLead)) < 0.1f);
        for (var i = 0; i < waypoints.Count; i++)
        {
            // The remainder brings the last waypoint back to the first, so the gap that closes the
            // loop is checked too.
            var gap = Vector3.Distance(waypoints[i].transform.position, waypoints[(i + 1) % waypoints.Count].transform.position);
            Assert.InRange(gap, 6f, TrackLayout.WaypointSpacing + 0.5f);
        }
    }

    [Fact]
    public void TheGridStandsOnTheRoadBehindTheLinePoleFirst()
    {
        var slots = Children(_track.grid);
        Assert.Equal(8, slots.Count);
        // Ahead measures forward from the slot to the start line and wraps round the lap. A slot
        // 10 m behind the line gives 10, while one 10 m past it would give nearly a whole lap and
        // fail the range below.
        var behind = slots.Select(s => _track.path.Ahead(DistanceOf(s.transform.position), _track.startDistance)).ToList();
        Assert.All(behind, b => Assert.InRange(b, TrackLayout.GridLineGap - 0.5f, TrackLayout.GridLength(8)));
        // Comparing the list with its own sorted copy proves the order: slot 0 is nearest the line
        // and each later slot is no nearer than the one before.
        Assert.Equal(behind.OrderBy(b => b), behind);
        foreach (var slot in slots)
        {
            var frame = _track.path.FrameAt(DistanceOf(slot.transform.position));
            // The slot's centre must stay at least a metre inside the road's edge. In the next
            // check, a dot product of 0.99 allows about 8 degrees between the slot's heading and
            // the road's.
            Assert.True(Vector3.Distance(frame.position, slot.transform.position) < frame.halfWidth - 1f);
            Assert.True(Vector3.Dot(slot.transform.forward, frame.forward) > 0.99f, "slots face the way round");
        }
        // The time trial start lies farther back than the whole eight-slot grid, so the two cannot
        // overlap.
        Assert.True(_track.path.Ahead(DistanceOf(_track.timeTrialStart.transform.position), _track.startDistance) > TrackLayout.GridLength(8));
    }

    [Fact]
    public void LinesAndZonesAreTriggersAcrossTheRoad()
    {
        Assert.Equal(TrackBuilder.FinishLineTag, _track.finishLine.tag);
        var line = _track.finishLine.GetComponent<BoxCollider>()!;
        Assert.True(line.isTrigger);
        // The trigger has to be wider than the road, or a racer at the very edge could pass the
        // line without touching it.
        Assert.True(line.size.x > _track.path.FrameAt(_track.startDistance).width);

        var checkpoints = Children(_track.checkpoints);
        Assert.Equal(["Checkpoint 1", "Speed Trap 1", "Checkpoint 2"], checkpoints.Select(c => c.name));
        Assert.All(checkpoints, c => Assert.True(c.GetComponent<BoxCollider>()!.isTrigger));

        var nitro = Assert.Single(Children(_track.nitroPads));
        Assert.Equal(TrackBuilder.NitroTag, nitro.tag);
        Assert.True(nitro.GetComponent<BoxCollider>()!.isTrigger);

        // The fixture has one brake zone, and the triggers are that zone's children, so two levels
        // are unpacked here.
        var pieces = Children(Assert.Single(Children(_track.brakeZones)));
        Assert.NotEmpty(pieces);
        Assert.All(pieces, p => Assert.True(p.GetComponent<BoxCollider>()!.isTrigger));
        // The racers slow to 60 km/h there; the player's bike is let go at the same speed.
        Assert.All(pieces, p => Assert.Equal(60f, p.GetComponent<Game.Vehicles.Brakezone>()!.targetSpeed));
        // Brakezone and BrakeZone are two different components whose names differ only in the case
        // of one letter. The first holds the speed in km/h and the second in m/s: 60 / 3.6 is
        // about 16.667.
        Assert.All(pieces, p => Assert.Equal(60f / 3.6f, p.GetComponent<Game.Vehicles.BrakeZone>()!.minSpeed, 3));
        Assert.All(new[] { _track.finishLine }.Concat(checkpoints).Concat(pieces), v => Assert.Equal(TrackLayout.Layer, v.layer));
    }

    [Fact]
    public void CameraSpotsStandBeyondTheBarrierAndLookAtTheRoad()
    {
        var spots = Children(_track.cameraSpots);
        Assert.Equal(2, spots.Count);
        foreach (var spot in spots)
        {
            var frame = _track.path.FrameAt(DistanceOf(spot.transform.position));
            // Height is left out of this distance, so a tall camera spot cannot pass as being far
            // enough from the road.
            var flat = new Vector2(spot.transform.position.x - frame.position.x, spot.transform.position.z - frame.position.z).magnitude;
            Assert.True(flat > frame.halfWidth + 10f);
            Assert.True(spot.transform.position.y > frame.position.y + 3f);
            Assert.True(Vector3.Dot(spot.transform.forward, (frame.position - spot.transform.position).normalized) > 0.99f);
        }
    }

    [Fact]
    public void TheFinishPointHoldsVictoryParticlesSwitchedOff()
    {
        // The search must include inactive objects, because the particles are expected to be
        // switched off and would otherwise not be found.
        var particles = _track.finishPoint.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        Assert.Equal(3, particles.Length);
        Assert.All(particles, p => Assert.False(p.gameObject.activeSelf));
        Assert.True(_track.finishPoint.transform.position.y > _track.path.FrameAt(_track.startDistance).position.y + 5f);
    }

    /// <summary>What the wheels would stand on at a point across the road.</summary>
    Collider? Under(float distance, float across)
    {
        var frame = _track.path.FrameAt(distance);
        // The ray starts 20 m above the road and is 60 m long, so it reaches 40 m below it. The
        // sideways offset is level and ignores banking. The result is null when nothing is hit.
        var top = frame.position + frame.flatRight * across + Vector3.up * 20f;
        return Physics.Raycast(top, Vector3.down, out var hit, 60f) ? hit.collider : null;
    }

    [Fact]
    public void EachSurfaceCarriesItsPhysicMaterialOnTheTrackLayer()
    {
        // DistanceAt takes a place counted in control points, not metres: 0.5 is halfway between
        // points 0 and 1.
        var straight = _track.path.DistanceAt(0.5f);
        var bend = _track.path.DistanceAt(2.6f);
        var sand = _track.path.DistanceAt(7f);
        // On the straight the road reaches 6 m from its centre, so 6.6 m is just past the edge:
        // asphalt there, but kerb in the bend. The two offsets at the sand zone show that sand
        // lies on the left only, and 300 m tests the land far from the track.
        var cases = new (float distance, float across, string surface)[]
        {
            (straight, 0f, TrackSurfaces.Asphalt),
            (straight, 6.6f, TrackSurfaces.Asphalt),
            (bend, 6.6f, TrackSurfaces.Kerb),
            (straight, 10f, TrackSurfaces.Grass),
            (sand, -15f, TrackSurfaces.Sand),
            (sand, 10f, TrackSurfaces.Grass),
            (straight, 300f, TrackSurfaces.Grass),
        };
        foreach (var (distance, across, surface) in cases)
        {
            var collider = Under(distance, across);
            Assert.NotNull(collider);
            Assert.Equal(surface, collider.sharedMaterial!.name);
            Assert.Equal(TrackLayout.Layer, collider.gameObject.layer);
        }

        var frame = _track.path.FrameAt(straight);
        // This ray runs level to the right from half a metre above the road, so it passes over the
        // ground and meets the barrier.
        Assert.True(Physics.Raycast(frame.position + Vector3.up * 0.5f, frame.flatRight, out var wall, 40f));
        Assert.IsType<BoxCollider>(wall.collider);
        Assert.Equal(TrackSurfaces.Barrier, wall.collider.sharedMaterial!.name);
        // The sum starts from the road's half width of 6 m and comes to 15.2 m, so the wall must
        // be met between 15.2 m and 15.8 m from the centre.
        Assert.InRange(wall.distance, 6f + 1.2f + 8f, 6f + 1.2f + 8f + 0.6f);
    }

    [Fact]
    public void TheLandNeverRisesThroughTheRoadOrRunoff()
    {
        for (var d = 0f; d < _track.path.length; d += 2f)
        {
            var frame = _track.path.FrameAt(d);
            for (var across = -frame.halfWidth - 10f; across <= frame.halfWidth + 10f; across += 2f)
            {
                // On the road the point follows the banking; past the edge it continues level from
                // the edge point. With a half width of 6 and across at -9, the edge is taken at -6
                // and the remaining -3 is added along flatRight.
                var p = Mathf.Abs(across) <= frame.halfWidth ? frame.Across(across) : frame.Across(Mathf.Sign(across) * frame.halfWidth) + frame.flatRight * (across - Mathf.Sign(across) * frame.halfWidth);
                // The land must stay at least 0.4 m below the surface, not merely under it, and
                // the message names the place that failed.
                Assert.True(_track.ground.HeightAt(p.x, p.z) < p.y - 0.4f, $"land at {d:0} m, {across:0} m across is {_track.ground.HeightAt(p.x, p.z):0.00}, road {p.y:0.00}");
            }
        }
    }

    [Fact]
    public void SceneryIsMergedIntoBatchesWithItsNightLightsApart()
    {
        var scenery = _track.root.transform.Find("Scenery")!.gameObject;
        // Renderers that are switched off are ignored, so an object may stay in the hierarchy as
        // long as it no longer draws by itself.
        var drawn = scenery.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.enabled).ToList();
        Assert.NotEmpty(drawn);
        Assert.All(drawn, r => Assert.Equal("Static Batch", r.gameObject.name));
        Assert.Contains(_track.nightOnly.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => r.enabled);
    }

    [Fact]
    public void TheSameFileAlwaysBuildsTheSameTrack()
    {
        // Hashes mesh names, vertices and object positions in hierarchy order, so a moved, added
        // or reordered object changes the result. HashCode uses a random seed per process, so a
        // fingerprint may be compared only within one run and never stored as an expected value.
        static long Fingerprint(GameObject root)
        {
            var hash = new HashCode();
            foreach (var filter in root.GetComponentsInChildren<MeshFilter>(includeInactive: true))
            {
                hash.Add(filter.gameObject.name);
                foreach (var v in filter.sharedMesh!.vertices) hash.Add(v);
            }
            foreach (var t in root.GetComponentsInChildren<Transform>(includeInactive: true)) hash.Add(t.position);
            return hash.ToHashCode();
        }

        using var again = new HeadlessHost();
        BuiltTrack? second = null;
        again.Register("Track", () => second = TrackBuilder.Build(TrackFileFixture.Load(), "TestLoop"));
        again.LoadScene("Track");
        Assert.Equal(Fingerprint(_track.root), Fingerprint(second!.root));
    }
}
