using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;

namespace Redline.Game.Tests.Fixtures;

/// <summary>
/// The race cameras of a scene, built inside a scene builder: the starting-grid, player, cinematic and
/// minimap cameras, a countdown group of <see cref="CountdownCount"/> cameras, and the camera manager
/// over them (made last, as a scene makes it). The player camera carries a listener of its own, which the
/// manager must replace.
/// </summary>
sealed class CameraRigFixture
{
    public const int CountdownCount = 3;

    public Camera grid = null!;
    public Camera player = null!;
    public Camera cinematic = null!;
    public Camera minimap = null!;
    public CountdownCameras countdown = null!;
    public Camera[] countdownCameras = null!;
    public CameraManager manager = null!;

    public static CameraRigFixture Build(bool playerViews = true)
    {
        var rig = new CameraRigFixture
        {
            grid = Camera("Grid Camera"),
            player = Camera("Player Camera"),
            cinematic = Camera("Cinematic Camera"),
            minimap = Camera("Minimap Camera"),
        };
        rig.player.gameObject.AddComponent<AudioListener>();
        if (playerViews) rig.player.gameObject.AddComponent<PlayerCamera>();
        rig.cinematic.gameObject.AddComponent<CinematicCamera>();
        rig.minimap.targetTexture = new RenderTexture(64, 64);
        rig.countdown = new GameObject("Countdown Cameras").AddComponent<CountdownCameras>();
        rig.countdownCameras = new Camera[CountdownCount];
        for (int i = 0; i < CountdownCount; i++)
        {
            rig.countdownCameras[i] = Camera($"Countdown Camera {i + 1}");
            rig.countdownCameras[i].transform.SetParent(rig.countdown.transform);
            rig.countdownCameras[i].transform.localPosition = new Vector3(i - 1, 1, 4);
        }
        rig.countdown._cameras = rig.countdownCameras;
        rig.manager = new GameObject("Camera Manager").AddComponent<CameraManager>();
        rig.manager.startingGridCamera = rig.grid;
        rig.manager.playerCamera = rig.player;
        rig.manager.cinematicCamera = rig.cinematic;
        rig.manager.minimapCamera = rig.minimap;
        rig.manager.countdownCamerasContainer = rig.countdown;
        return rig;
    }

    /// <summary>The cameras the manager switches between, and the countdown group's, that are enabled now.</summary>
    public string[] Enabled() =>
        new[] { grid, player, cinematic }.Concat(countdownCameras).Where(c => c.enabled && c.gameObject.activeInHierarchy).Select(c => c.name).ToArray();

    static Camera Camera(string name) => new GameObject(name).AddComponent<Camera>();
}
