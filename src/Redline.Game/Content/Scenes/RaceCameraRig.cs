using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;
using Redline.Game.Content.Tracks;

namespace Redline.Game.Content.Scenes;

/// <summary>
/// The race scene's cameras around the player's chase camera: the starting-grid camera, three countdown
/// cameras carried on the player's bike, the cinematic camera at the track's camera spots, the minimap
/// camera over a flat picture of the road (the racers' markers on its layer are the race's pointers), the
/// camera manager over them all, and the chase camera's nitro motion blur. <see cref="Place"/> puts them
/// on the track once it is built.
/// </summary>
public sealed class RaceCameraRig
{
    public const int MinimapLayer = 10;
    public const string MinimapLayerName = "Minimap";
    public const int MinimapTextureSize = 256;
    /// <summary>Half the height of ground the minimap shows, metres.</summary>
    public const float MinimapHalfSize = 170f;

    const float FarClip = 4000f;
    /// <summary>
    /// Puddles farther than this are not drawn, so they render no reflection nobody could make out: each one
    /// in view draws the scene a second time (on the night city, some 70 000 triangles more).
    /// </summary>
    const float MirrorReach = 45f;

    public required CameraManager manager { get; init; }
    public required Camera chase { get; init; }
    public required Camera grid { get; init; }
    public required Camera cinematic { get; init; }
    public required Camera minimap { get; init; }
    public required CountdownCameras countdown { get; init; }
    public required FastMotionBlur blur { get; init; }

    /// <summary>Every camera but the minimap's leaves the minimap's layer out.</summary>
    public static int SceneLayers => ~(1 << MinimapLayer);

    public static RaceCameraRig Build(Camera chase)
    {
        if (Layers.NameOf(MinimapLayer) != MinimapLayerName) Layers.Define(MinimapLayer, MinimapLayerName);
        chase.cullingMask = SceneLayers;
        chase.layerCullDistances[Reflection.MirrorLayer] = MirrorReach;
        var blur = chase.gameObject.AddComponent<FastMotionBlur>();
        blur.Distance = 0.3f;
        blur.mask = BlurMask();

        var grid = SceneCamera("Starting Grid Camera", null);
        grid.fieldOfView = 50f;
        var cinematic = SceneCamera("Cinematic Camera", null);
        cinematic.gameObject.AddComponent<CinematicCamera>();
        var countdown = new GameObject("Countdown Cameras").AddComponent<CountdownCameras>();
        countdown._cameras =
        [
            CountdownCamera(countdown, 1, new Vector3(2.2f, 0.8f, 4.2f), new Vector3(0f, 0.9f, 0f), 40f),
            CountdownCamera(countdown, 2, new Vector3(-3.6f, 1.4f, 0.4f), new Vector3(0f, 0.8f, 0.3f), 45f),
            CountdownCamera(countdown, 3, new Vector3(0.6f, 3.2f, -7.5f), new Vector3(0f, 0.6f, 10f), 55f),
        ];
        var minimap = MinimapCamera();

        var manager = new GameObject("Camera Manager").AddComponent<CameraManager>();
        manager.startingGridCamera = grid;
        manager.playerCamera = chase;
        manager.cinematicCamera = cinematic;
        manager.minimapCamera = minimap;
        manager.countdownCamerasContainer = countdown;
        return new RaceCameraRig { manager = manager, chase = chase, grid = grid, cinematic = cinematic, minimap = minimap, countdown = countdown, blur = blur };
    }

    /// <summary>Puts the cameras on the built track: the grid camera ahead of the grid, the replay spots, the minimap's road.</summary>
    public void Place(BuiltTrack track)
    {
        cinematic.GetComponent<CinematicCamera>()!.CameraPositionsParent = track.cameraSpots;
        AimAtGrid(track);
        var top = MinimapRoad.Build(track.path, minimap.transform.parent!, MinimapLayer);
        minimap.GetComponent<MinimapFollowTarget>()!.height = top + 100f;
        minimap.farClipPlane = top + 200f;
    }

    // High behind the last row, a little to the pole's side, looking down the whole field to the gantry over the line.
    void AimAtGrid(BuiltTrack track)
    {
        var slots = track.grid.transform;
        if (slots.childCount == 0) return;
        var length = TrackLayout.GridLength(slots.childCount);
        var back = track.path.FrameAt(track.startDistance - length);
        var pole = slots.GetChild(0).position;
        var side = Mathf.Sign(Vector3.Dot(pole - back.position, back.flatRight));
        var at = back.position - back.forward * 12f + back.flatRight * (side * 3f) + Vector3.up * 9f;
        var middle = track.path.FrameAt(track.startDistance - length * 0.45f).position;
        grid.transform.SetPositionAndRotation(at, Quaternion.LookRotation(middle - at));
    }

    static Camera SceneCamera(string name, Transform? parent)
    {
        var camera = new GameObject(name, parent).AddComponent<Camera>();
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = FarClip;
        camera.cullingMask = SceneLayers;
        camera.layerCullDistances[Reflection.MirrorLayer] = MirrorReach;
        camera.enabled = false;
        return camera;
    }

    /// <summary>One of the countdown cameras, placed in the bike's frame and aimed at a point of it; its object starts inactive.</summary>
    static Camera CountdownCamera(CountdownCameras group, int number, Vector3 at, Vector3 lookAt, float fieldOfView)
    {
        var camera = SceneCamera($"Countdown Camera {number}", group.transform);
        camera.fieldOfView = fieldOfView;
        camera.transform.localPosition = at;
        camera.transform.localRotation = Quaternion.LookRotation(lookAt - at);
        camera.gameObject.SetActive(false);
        return camera;
    }

    /// <summary>Straight down on the player's bike, its heading up, drawing only the minimap's layer into a texture with a clear background.</summary>
    static Camera MinimapCamera()
    {
        var holder = new GameObject("Minimap");
        var camera = new GameObject("Minimap Camera", holder.transform).AddComponent<Camera>();
        camera.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        camera.orthographic = true;
        camera.orthographicSize = MinimapHalfSize;
        camera.nearClipPlane = 1f;
        camera.cullingMask = 1 << MinimapLayer;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0f, 0f, 0f, 0f);
        camera.targetTexture = new RenderTexture(MinimapTextureSize, MinimapTextureSize, 16) { name = "Minimap" };
        // Drawn before the race view, so the map is finished well before the HUD shows it.
        camera.depth = -10f;
        camera.enabled = false;
        camera.fog = false;
        var follow = camera.gameObject.AddComponent<MinimapFollowTarget>();
        follow.followPosition = true;
        follow.followRotation = true;
        return camera;
    }

    /// <summary>
    /// Where the blur may show: nothing around the bike low in the middle of the chase view, rising to all
    /// of it toward the edges, where the road and the scenery rush past.
    /// </summary>
    static Texture2D BlurMask()
    {
        const int Width = 64, Height = 36;
        var mask = new Texture2D(Width, Height) { name = "Motion Blur Mask", wrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            float dx = ((x + 0.5f) / Width - 0.5f) / 0.28f, dy = ((y + 0.5f) / Height - 0.36f) / 0.34f;
            var v = Mathf.SmoothStep(0f, 1f, Mathf.Clamp01(Mathf.Sqrt(dx * dx + dy * dy) - 0.6f));
            mask.SetPixel(x, y, new Color(v, v, v, 1f));
        }
        mask.Apply();
        return mask;
    }
}
