using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;
using Redline.Game.Replay;
using Redline.Game.Vehicles;

namespace Redline.Game.Cameras;

/// <summary>
/// Follows the vehicle tagged "Player": a damped chase view whose distance grows with speed, with
/// look-left, look-right and look-back, or one of the vehicle's view points, fixed or first person with
/// orbiting. The camera-switch input steps chase → each view point → chase (partial files: the views, the input).
/// </summary>
public sealed partial class PlayerCamera : Behaviour
{
    public enum CameraMode
    {
        Chase = 0,
        Fixed = 1,
        FirstPerson = 2,
    }

    public const string PlayerTag = "Player";

    public CameraMode cameraMode = CameraMode.Chase;
    public float distance = 5f;
    public float height = 1.5f;
    public float lookAtHeight = 0.5f;
    public float heightDamping = 5f;
    public float rotationDamping = 2.5f;
    public float distanceZoomSpeed = 5f;
    public float distanceMultiplier = 0.05f;
    public bool distanceBasedOnVelocity = true;
    public float xSpeed = 100f;
    public float ySpeed = 100f;
    public float xMinLimit = -60f;
    public float xMaxLimit = 60f;
    public float yMinLimit = -20f;
    public float yMaxLimit = 30f;
    public bool allowOrbit = true;
    public bool autoSnapRotation = true;

    [NonSerialized] public Transform? target;
    [NonSerialized] public Rigidbody? rigid;
    [NonSerialized] public float currentDistance;
    [NonSerialized] public float wantedRotationAngle;
    [NonSerialized] public float currentRotationAngle = 45f;
    [NonSerialized] public float wantedHeight;
    [NonSerialized] public float currentHeight;
    [NonSerialized] public Quaternion currentRotation = Quaternion.identity;
    [NonSerialized] public Vector3 wantedPosition;
    [NonSerialized] public Vector3 velocityDir;
    [NonSerialized] public bool lookLeft;
    [NonSerialized] public bool lookRight;
    [NonSerialized] public bool lookBack;
    [NonSerialized] public float x;
    [NonSerialized] public float y;
    [NonSerialized] public float orbitX;
    [NonSerialized] public float orbitY;
    [NonSerialized] public float autoSnapTimer;
    [NonSerialized] public List<GameObject> fixedCamPosition = new();
    [NonSerialized] public int index = -1;

    /// <summary>Seconds without orbit input before a first-person view eases back to straight ahead.</summary>
    public const float AutoSnapDelay = 1f;
    const float AutoSnapRate = 2.5f;
    /// <summary>Rolling backwards faster than this (metres per second) looks back at the vehicle.</summary>
    const float ReverseLookSpeed = -2f;

    protected override void Start()
    {
        index = -1;
        if (GetComponent<Camera>() is { } camera) camera.depth = -1f;
    }

    protected override void Update()
    {
        if (target == null && GameObject.FindWithTag(PlayerTag) is { } player)
        {
            target = player.transform;
            rigid = player.GetComponent<Rigidbody>();
            GetFixedCameraPositions();
        }
        if (InputManager.instance is { } input) ReadInput(input);
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        if (cameraMode == CameraMode.Chase)
        {
            Chase(target);
            return;
        }
        // A view point mode needs a view point: one set without it (or whose markers went) keeps the last view.
        if (index < 0 || index >= fixedCamPosition.Count || !fixedCamPosition[index]) return;
        switch (cameraMode)
        {
            case CameraMode.Fixed: FixedView(fixedCamPosition[index].transform); break;
            case CameraMode.FirstPerson: FirstPerson(fixedCamPosition[index].transform); break;
        }
    }

    /// <summary>The camera-switch control: the next view point, or back to the chase view after the last.</summary>
    public void SwitchCameras()
    {
        index++;
        CycleCameraPositions();
    }

    /// <summary>Takes the view <see cref="index"/> points at; past the last view point, the chase view (or the cinematic camera during a replay).</summary>
    public void CycleCameraPositions()
    {
        if (index >= fixedCamPosition.Count)
        {
            if (target != null) currentRotationAngle = target.eulerAngles.y;
            cameraMode = CameraMode.Chase;
            index = -1;
            if (ReplayPlaying()) CameraManager.instance?.ActivateCinematicCamera();
            return;
        }
        var marker = fixedCamPosition[index].GetComponent<ChildCameraPosition>();
        cameraMode = marker != null && marker.mode == CameraMode.FirstPerson ? CameraMode.FirstPerson : CameraMode.Fixed;
    }

    /// <summary>Every view point in the vehicle's hierarchy, the vehicle itself first, in hierarchy order.</summary>
    public void GetFixedCameraPositions()
    {
        if (target == null) return;
        foreach (var marker in target.GetComponentsInChildren<ChildCameraPosition>(includeInactive: true))
            fixedCamPosition.Add(marker.gameObject);
    }

    /// <summary>Wraps once by 360 outside −360..360, then clamps.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Mathf.Clamp(angle, min, max);
    }

    // Leaving the replay for the results does not stop it.
    static bool ReplayPlaying() => ReplayManager.instance is { replayState: ReplayState.Playing };
}
