using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Rendering;
using Redline.Game.Framework;
using Redline.Game.Race;

namespace Redline.Game.Cameras;

/// <summary>
/// The race scene's camera switchboard: enables one of the starting-grid, player, cinematic and countdown
/// cameras at a time as the race flow asks, carries the scene's only audio listener onto it, and shows the
/// minimap camera exactly while racing.
/// </summary>
public sealed class CameraManager : Behaviour
{
    public const string AudioListenerName = "AudioListener";

    public static CameraManager? instance
    {
        get => RunScoped<CameraManager>.value;
        private set => RunScoped<CameraManager>.value = value;
    }

    [NonSerialized] public List<Camera> cameraList = new();
    [NonSerialized] public AudioListener? audioListener;
    public Camera? startingGridCamera;
    public Camera? playerCamera;
    public Camera? cinematicCamera;
    public Camera? minimapCamera;
    public CountdownCameras? countdownCamerasContainer;

    /// <summary>What the minimap camera draws into, for the HUD's minimap picture; null without one.</summary>
    public RenderTexture? minimapTexture => minimapCamera ? minimapCamera!.targetTexture : null;

    protected override void Awake()
    {
        instance = this;
        var listener = new GameObject(AudioListenerName).AddComponent<AudioListener>();
        foreach (var other in FindObjectsOfType<AudioListener>(includeInactive: true))
            if (other != listener) Destroy(other);
        audioListener = listener;
        List(startingGridCamera);
        List(playerCamera);
        List(cinematicCamera);
    }

    // Until the race flow picks a camera, the scene is heard from the first listed camera that shows.
    protected override void Start()
    {
        if (audioListener == null || audioListener.transform.parent != null) return;
        foreach (var camera in cameraList)
        {
            if (!camera.enabled) continue;
            SetAudioListerParent(camera.transform);
            return;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (minimapCamera && RaceManager.instance is { } race) minimapCamera!.enabled = race._raceState == RaceState.Racing;
    }

    public void ActivateStartingGridCamera() => SwitchTo(startingGridCamera);

    public void ActivatePlayerCamera() => SwitchTo(playerCamera);

    public void ActivateCinematicCamera() => SwitchTo(cinematicCamera);

    /// <summary>Each countdown number cuts to the group's next camera; once all were shown the last one stays.</summary>
    public void SwitchToNextCountdownCamera()
    {
        foreach (var camera in cameraList) camera.enabled = false;
        if (countdownCamerasContainer == null) return;
        var next = countdownCamerasContainer.SwitchToNextCamera();
        if (next != null) SetAudioListerParent(next.transform);
    }

    public void ActivateFinishPointCinematicCamera()
    {
        foreach (var camera in cameraList) camera.enabled = false;
    }

    /// <summary>During a replay: from the cinematic camera to the player camera, then through the player camera's views.</summary>
    public void SwicthBetweenReplayCameras()
    {
        countdownCamerasContainer?.DisableAllCountdownCameras();
        if (cinematicCamera && cinematicCamera!.enabled)
        {
            ActivatePlayerCamera();
            return;
        }
        if (playerCamera && playerCamera!.enabled && playerCamera.GetComponent<PlayerCamera>() is { } views)
        {
            views.index++;
            views.CycleCameraPositions();
        }
    }

    public void SetAudioListerParent(Transform parent)
    {
        if (audioListener == null) return;
        var ears = audioListener.transform;
        ears.SetParent(parent, worldPositionStays: false);
        ears.localPosition = Vector3.zero;
        ears.localRotation = Quaternion.identity;
    }

    void SwitchTo(Camera? chosen)
    {
        countdownCamerasContainer?.DisableAllCountdownCameras();
        foreach (var camera in cameraList)
        {
            if (camera == chosen)
            {
                camera.enabled = true;
                SetAudioListerParent(camera.transform);
            }
            else if (chosen != null)
            {
                camera.enabled = false;
            }
        }
    }

    void List(Camera? camera)
    {
        if (camera != null && !cameraList.Contains(camera)) cameraList.Add(camera);
    }
}
