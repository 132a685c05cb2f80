using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;
using Redline.Game.Hud;
using Redline.Game.Vehicles;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// Scenes for looking at and riding the bikes: "BikeShowroom" lines all six up; "BikeSideN" shows bike N
/// close from the side and "BikeQuarterN" from ahead and to its left; "BikeRideN" puts the player's form of bike N on the first track's grid behind the
/// chase camera with its read-outs, and "TRACKBikeRide" the Kestrel on each track's grid (both ride
/// themselves when the game was started to take a screenshot).
/// </summary>
public static class BikeShowroom
{
    public const string ShowroomScene = "BikeShowroom";
    public const string SideScenePrefix = "BikeSide";
    public const string QuarterScenePrefix = "BikeQuarter";
    public const string RideScenePrefix = "BikeRide";
    public const string TrackRideSuffix = "BikeRide";
    const float Spacing = 2.6f;

    public static void Register(SceneCatalogue catalogue)
    {
        catalogue.Register(ShowroomScene, BuildShowroom);
        for (int i = 0; i < BikeCatalogue.all.Count; i++)
        {
            int index = i;
            catalogue.Register(SideScenePrefix + i, () => BuildSide(index));
            catalogue.Register(QuarterScenePrefix + i, () => BuildQuarter(index));
        }
        var tracks = TrackCatalogue.Load().tracks;
        if (tracks.Count == 0) return;
        for (int i = 0; i < BikeCatalogue.all.Count; i++)
        {
            int index = i;
            catalogue.Register(RideScenePrefix + i, () => BuildTrackRide(tracks[0], index));
        }
        foreach (var track in tracks) catalogue.Register(track.sceneName + TrackRideSuffix, () => BuildTrackRide(track, 0));
    }

    static void BuildShowroom()
    {
        Stage();
        var camera = MainCamera();
        camera.fieldOfView = 50f;
        camera.transform.SetPositionAndRotation(new Vector3(-1.5f, 3.4f, 9.5f), Quaternion.Euler(17f, 172f, 0f));
        for (int i = 0; i < BikeCatalogue.all.Count; i++) Display(i, new Vector3((i - 2.5f) * Spacing, 0f, 0f), 35f, camera);
    }

    static void BuildSide(int index)
    {
        Stage();
        var camera = MainCamera();
        camera.fieldOfView = 40f;
        camera.transform.SetPositionAndRotation(new Vector3(0.1f, 1.1f, -4.3f), Quaternion.Euler(5f, 0f, 0f));
        Display(index, Vector3.zero, 90f, camera);
    }

    // From ahead and to the left, a little above: the chain side, the fork and the front of the bodywork.
    static void BuildQuarter(int index)
    {
        Stage();
        var camera = MainCamera();
        camera.fieldOfView = 40f;
        camera.transform.position = new Vector3(2.3f, 1.6f, 2.6f);
        camera.transform.rotation = Quaternion.LookRotation(new Vector3(0f, 0.6f, 0f) - camera.transform.position);
        Display(index, Vector3.zero, 90f, camera);
    }

    // The racer's form, settling on its suspension, with its name over it turned to the camera.
    static void Display(int index, Vector3 position, float heading, Camera camera)
    {
        EngineObject.Instantiate(BikeTemplates.Racer(index), position, Quaternion.Euler(0f, heading, 0f));
        var label = new GameObject("Name").AddComponent<TextMesh>();
        var above = position + new Vector3(0f, 2.05f, 0f);
        // Text reads along its right and up, seen along its forward: it looks away from the camera.
        var away = above - camera.transform.position;
        label.transform.SetPositionAndRotation(above, Quaternion.LookRotation(new Vector3(away.x, 0f, away.z)));
        label.text = BikeCatalogue.all[index].displayName;
        label.characterSize = 0.05f;
        label.fontSize = 40;
        label.anchor = TextAnchor.MiddleCenter;
    }

    static void BuildTrackRide(TrackInfo info, int bikeIndex)
    {
        var stage = TrackStage.Build(info, night: false);
        new GameObject("Skidmarks").AddComponent<Skidmark>().skidmarksMaterial = new Material(Shader.Find("Unlit/Transparent")) { name = "Skidmarks", color = Color.white };
        new GameObject("InputManager").AddComponent<InputManager>();
        var slot = stage.track.grid.transform.GetChild(0);
        var path = stage.track.path;
        var route = new Vector3[Mathf.CeilToInt(path.length / 4f)];
        for (int i = 0; i < route.Length; i++) route[i] = path.PositionAt(i * path.length / route.Length);
        Rider(bikeIndex, slot.position + Vector3.up * 0.3f, slot.rotation, route);
    }

    // The player's form behind the chase camera, riding itself for screenshots.
    static void Rider(int index, Vector3 position, Quaternion rotation, Vector3[] route)
    {
        var bike = EngineObject.Instantiate(BikeTemplates.Player(index), position, rotation);
        bike.GetComponent<BikeControl>()!.soundswitcher();
        if (Application.launchMode is "screenshot" or "bench") bike.AddComponent<BikeShowroomDriver>().route = route;
        var camera = MainCamera();
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 3000f;
        var chase = camera.gameObject.AddComponent<BikeCamera>();
        chase.lineOfSightMask = LayerMask.GetMask("Default");
        BikeHudBuilder.Build(chase);
    }

    static void Stage()
    {
        Light();
        var floor = GameObject.CreatePrimitive(PrimitiveType.Cube);
        floor.name = "Floor";
        floor.transform.localScale = new Vector3(60f, 1f, 60f);
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>();
        floor.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find("Standard")) { name = "Floor", color = new Color(0.42f, 0.43f, 0.46f) };
    }

    static void Light()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(45f, -35f, 0f);
        sun.intensity = 1.1f;
        RenderSettings.sun = sun;
        RenderSettings.ambientLight = new Color(0.48f, 0.5f, 0.56f);
        RenderSettings.skyTopColor = new Color(0.3f, 0.5f, 0.85f);
        RenderSettings.skyHorizonColor = new Color(0.78f, 0.84f, 0.92f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.76f, 0.82f, 0.9f);
        RenderSettings.fogStartDistance = 120f;
        RenderSettings.fogEndDistance = 900f;
    }

    static Camera MainCamera()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.gameObject.tag = Camera.MainCameraTag;
        return camera;
    }
}
