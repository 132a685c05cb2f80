/*
 * Builds one track per builder instance. The static Build makes a builder whose constructor
 * measures and samples the centre line and creates the root object; the instance Build then runs
 * the stages in a fixed order and gathers their results into a BuiltTrack. The stages share state
 * through fields: the road samples, one cross-section per sample, the ground field and the paint.
 * Child, AddMesh and AddCollider are the helpers that create objects under the root and give them
 * a look or a physical surface.
 */
using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;

namespace Redline.Game.Content.Tracks;

/// <summary>
/// Turns a track file into the scene's track: road, kerbs, run-off and barriers with their
/// colliders, the land, the route, grid, lines and zones the race reads, and the scenery.
/// Everything it makes hangs under one root; the same file always builds the same track.
/// </summary>
public sealed partial class TrackBuilder
{
    const int SamplesPerChunk = 24;
    const float SkirtWidth = 4f;
    const float GroundClearance = 0.8f;

    readonly TrackFile _file;
    readonly string _name;
    readonly TrackPath _path;
    /// <summary>
    /// Frames in lap order around a closed loop; index i here and in _sections is the same place on
    /// the road.
    /// </summary>
    readonly List<TrackFrame> _samples;
    readonly Section[] _sections;
    readonly float _start;
    /// <summary>
    /// One material serves every mesh AddMesh sets up, so changing its colour changes them all.
    /// </summary>
    readonly Material _paint;
    /// <summary>
    /// Filled on demand by Surface, so colliders of the same surface share one physics material.
    /// </summary>
    readonly Dictionary<string, PhysicMaterial> _surfaces = [];
    readonly GameObject _root;
    /// <summary>
    /// The constructor leaves this null, so a stage that reads it must run after the one that fills
    /// it.
    /// </summary>
    GroundField _ground = null!;

    /// <summary>
    /// Needs a file with a start and a centre line; TrackPath throws when there are fewer than
    /// three control points.
    /// </summary>
    TrackBuilder(TrackFile file, string name, Transform? parent)
    {
        _file = file;
        _name = name;
        _path = new TrackPath(file.CentreLine!);
        _samples = _path.Sample();
        _sections = new Section[_samples.Count];
        // The file counts the start in control points; from here on it is metres from control
        // point 0.
        _start = _path.DistanceAt(file.Start!.At);
        _paint = new Material(Shader.Find("Standard")) { name = "Track Paint", color = Color.white };
        TrackLayout.DefineLayer();
        _root = new GameObject(name + " Track", parent) { layer = TrackLayout.Layer };
    }

    public static BuiltTrack Build(TrackFile file, string name, Transform? parent = null) => new TrackBuilder(file, name, parent).Build();

    BuiltTrack Build()
    {
        LayOutSections();
        BuildGround();
        FinishSkirts();
        BuildRoad();
        var markers = BuildMarkers();
        BuildPuddles();
        var (dayOnly, nightOnly) = BuildScenery();
        return new BuiltTrack
        {
            name = _name,
            file = _file,
            path = _path,
            ground = _ground,
            root = _root,
            route = markers.route,
            grid = markers.grid,
            checkpoints = markers.checkpoints,
            finishLine = markers.finishLine,
            finishPoint = markers.finishPoint,
            timeTrialStart = markers.timeTrialStart,
            cameraSpots = markers.cameraSpots,
            nitroPads = markers.nitroPads,
            brakeZones = markers.brakeZones,
            dayOnly = dayOnly,
            nightOnly = nightOnly,
            startDistance = _start,
        };
    }

    /// <summary>
    /// Without a parent the object hangs directly under the root, and either way it goes on the
    /// track's layer.
    /// </summary>
    GameObject Child(string name, GameObject? parent = null)
    {
        var go = new GameObject(name, (parent ?? _root).transform) { layer = TrackLayout.Layer };
        return go;
    }

    PhysicMaterial Surface(string name)
    {
        if (_surfaces.TryGetValue(name, out var material)) return material;
        // Grip falls from 1 on asphalt to 0.5 on sand; any name not listed, barriers included,
        // gets 0.3.
        var grip = name switch
        {
            TrackSurfaces.Asphalt => 1f,
            TrackSurfaces.Kerb => 0.9f,
            TrackSurfaces.Dirt => 0.7f,
            TrackSurfaces.Grass => 0.6f,
            TrackSurfaces.Sand => 0.5f,
            _ => 0.3f,
        };
        return _surfaces[name] = new PhysicMaterial(name) { dynamicFriction = grip, staticFriction = grip };
    }

    void AddMesh(GameObject go, Mesh? mesh)
    {
        // A null mesh leaves the object as it is, with no filter or renderer.
        if (mesh == null) return;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = _paint;
    }

    /// <summary>
    /// Each geometry gets a child object of its own, because the tag and the friction belong to a
    /// whole object or collider and one parent may carry several surfaces. Empty geometry adds no
    /// child.
    /// </summary>
    void AddCollider(GameObject parent, string surface, ColliderGeometry geometry)
    {
        if (geometry.isEmpty) return;
        var go = Child(surface, parent);
        go.tag = SurfaceTag(surface);
        var collider = go.AddComponent<MeshCollider>();
        collider.SetMesh(geometry.vertices, geometry.triangles);
        collider.sharedMaterial = Surface(surface);
    }

    /// <summary>The tags the player's bike picks its ground sounds by, and the barriers' crash sound tag.</summary>
    public static string SurfaceTag(string surface) => surface switch
    {
        TrackSurfaces.Asphalt or TrackSurfaces.Kerb => "street",
        TrackSurfaces.Grass => "grass",
        TrackSurfaces.Barrier => "Fences",
        _ => "dirt",
    };

    /// <summary>
    /// Joins the last sample to the first: with 200 samples, Next(199) is 0.
    /// </summary>
    int Next(int i) => (i + 1) % _samples.Count;

    /// <summary>The cross-section of the road at one sample, per side (0 left, 1 right).</summary>
    struct Section
    {
        /// <summary>
        /// This is a struct, so changing a local copy leaves the array as it was; write through
        /// _sections[i] instead.
        /// </summary>
        public Vector3 edgeL, edgeR, kerbL, kerbR, runoffL, runoffR, skirtL, skirtR;
        public float runoffWidthL, runoffWidthR;
        public string surfaceL, surfaceR;
        public bool kerbed;

        /// <summary>
        /// Here and in the accessors below, any side other than 0 reads as right.
        /// </summary>
        public readonly Vector3 Edge(int side) => side == 0 ? edgeL : edgeR;
        public readonly Vector3 Kerb(int side) => side == 0 ? kerbL : kerbR;
        public readonly Vector3 Runoff(int side) => side == 0 ? runoffL : runoffR;
        public readonly Vector3 Skirt(int side) => side == 0 ? skirtL : skirtR;
        public readonly string SurfaceOf(int side) => side == 0 ? surfaceL : surfaceR;
        public readonly float RunoffWidth(int side) => side == 0 ? runoffWidthL : runoffWidthR;
    }
}
