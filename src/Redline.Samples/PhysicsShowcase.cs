/*
 * Sets up a rideable physics scene from generated geometry. Build creates the track data, turns
 * its three parts into mesh colliders, paints those same parts so that they can be seen, adds a
 * ramp, and then places the bike with its rider, model and follow camera. The track object is
 * shared: it supplies the geometry, the ramp's place, the starting pose and the rider's route.
 */
using Redline.Engine.Physics;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;

namespace Redline.Samples;

/// The wheel collider's test bench: the generated loop and the test bike, ridden with the arrow
/// keys, or by itself when the game was started to take a screenshot.
public static class PhysicsShowcase
{
    public const string SceneName = "PhysicsShowcase";

    public static void Register(SceneCatalogue catalogue) => catalogue.Register(SceneName, Build);

    static void Build()
    {
        var track = new PhysicsShowcaseTrack();
        var (road, verge, walls) = AddTrackColliders(track);
        Paint(road, track.road, new Color(0.22f, 0.22f, 0.25f, 1f));
        Paint(verge, track.verge, new Color(0.25f, 0.55f, 0.2f, 1f));
        Paint(walls, track.walls, new Color(0.75f, 0.72f, 0.68f, 1f));
        AddRamp(track);

        // Starts at centre point 2, facing along the track and lifted 0.1 so the bike settles onto
        // the road instead of beginning inside it.
        var bike = PhysicsShowcaseBike.Build("TestBike", track.Point(2, 0f) + Vector3.up * 0.1f, track.Heading(2));
        var rider = bike.gameObject.AddComponent<PhysicsShowcaseRider>();
        rider.track = track;
        rider.autopilot = Application.launchMode == "screenshot";
        bike.gameObject.AddComponent<PhysicsShowcaseBikeModel>();

        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.gameObject.tag = Camera.MainCameraTag;
        camera.farClipPlane = 1500f;
        camera.gameObject.AddComponent<PhysicsShowcaseCamera>().target = bike.transform;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        RenderSettings.sun = sun;
        RenderSettings.ambientLight = new Color(0.45f, 0.47f, 0.52f, 1f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.72f, 0.8f, 0.9f, 1f);
        RenderSettings.fogStartDistance = 150f;
        RenderSettings.fogEndDistance = 900f;
    }

    /// Road, verge and walls as static mesh colliders; the verge has a grass material of its own.
    public static (MeshCollider road, MeshCollider verge, MeshCollider walls) AddTrackColliders(PhysicsShowcaseTrack track)
    {
        var road = MeshPart("Road", track.road, new PhysicMaterial("Asphalt") { dynamicFriction = 0.9f, staticFriction = 0.9f });
        var verge = MeshPart("Verge", track.verge, new PhysicMaterial("Grass") { dynamicFriction = 0.45f, staticFriction = 0.5f });
        var walls = MeshPart("Walls", track.walls, new PhysicMaterial("Concrete") { dynamicFriction = 0.3f, staticFriction = 0.3f });
        return (road, verge, walls);
    }

    /// <summary>
    /// Creates the collider without a renderer, so AddTrackColliders alone gives a track that can
    /// be ridden but not seen; Paint adds the visible half to the same object.
    /// </summary>
    static MeshCollider MeshPart(string name, (Vector3[] vertices, int[] triangles) geometry, PhysicMaterial material)
    {
        var collider = new GameObject(name).AddComponent<MeshCollider>();
        collider.SetMesh(geometry.vertices, geometry.triangles);
        collider.material = material;
        return collider;
    }

    // A kicker on the right half of the road, a quarter of the way round.
    static void AddRamp(PhysicsShowcaseTrack track)
    {
        // Multiplies before dividing to keep the integer index accurate: 10 points give 30 / 4 =
        // 7.
        int at = track.centre.Length * 3 / 4;
        var ramp = GameObject.CreatePrimitive(PrimitiveType.Cube);
        ramp.name = "Ramp";
        // The tilt is applied in the track's own frame, so the far end rises whatever the heading.
        // On level road the 6-unit box has its near top edge about 0.13 below the surface, leaving
        // no step to hit, and its far top edge about 1.1 above.
        ramp.transform.SetPositionAndRotation(track.Point(at, 3f) + Vector3.up * 0.2f, track.Heading(at) * Quaternion.Euler(-12f, 0f, 0f));
        ramp.transform.localScale = new Vector3(5f, 0.6f, 6f);
        ramp.AddComponent<BoxCollider>();
        ramp.GetComponent<MeshRenderer>()!.material = new Material(Shader.Find("Standard")) { color = new Color(0.85f, 0.55f, 0.15f, 1f) };
    }

    /// <summary>
    /// Pass the geometry the collider was made from, or what is seen will differ from what is
    /// ridden.
    /// </summary>
    static void Paint(Collider collider, (Vector3[] vertices, int[] triangles) geometry, Color color)
    {
        var mesh = new Mesh { vertices = geometry.vertices, triangles = geometry.triangles };
        // The geometry carries no normals, and the lit shader needs them; they are computed once
        // vertices and triangles are set.
        mesh.RecalculateNormals();
        collider.gameObject.AddComponent<MeshFilter>().sharedMesh = mesh;
        var material = new Material(Shader.Find("Standard")) { color = color };
        collider.gameObject.AddComponent<MeshRenderer>().sharedMaterial = material;
    }
}
