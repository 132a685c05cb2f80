using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Race;

namespace Redline.Game.Cameras;

/// <summary>
/// The replay camera: stands at whichever of the track's camera spots is nearest the player's vehicle,
/// watches it, and zooms in on it the farther away it is.
/// </summary>
public sealed class CinematicCamera : Behaviour
{
    public GameObject? target;

    /// <summary>Its descendants are the spots; unset, the route's waypoints serve.</summary>
    public GameObject? CameraPositionsParent;

    [NonSerialized] public List<GameObject> cameraPositions = new();
    [NonSerialized] public GameObject? closestPosition;

    public const float WideFieldOfView = 60f;
    public const float ZoomedFieldOfView = 30f;
    /// <summary>Up to this distance the view is zoomed in all the way.</summary>
    public const float ZoomDistance = 30f;

    [NonSerialized] Camera? _camera;

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        if (CameraPositionsParent == null) CameraPositionsParent = FindObjectOfType<WaypointCircuit>()?.gameObject;
        if (CameraPositionsParent != null) cameraPositions.AddRange(Descendants.Of(CameraPositionsParent));
    }

    protected override void Update()
    {
        if (target == null) target = GameObject.FindWithTag(PlayerCamera.PlayerTag);
    }

    protected override void LateUpdate()
    {
        if (target == null || cameraPositions.Count == 0) return;
        closestPosition = GetClosestCameraPosition();
        var bike = target.transform.position;
        transform.position = closestPosition!.transform.position;
        transform.LookAt(bike);
        if (_camera == null) return;
        var wanted = FieldOfViewAt(Vector3.Distance(bike, transform.position));
        _camera.fieldOfView = Mathf.Lerp(_camera.fieldOfView, wanted, Time.unscaledDeltaTime);
    }

    /// <summary>The spot nearest the vehicle; the earlier one on a tie.</summary>
    public GameObject? GetClosestCameraPosition()
    {
        if (target == null) return null;
        var bike = target.transform.position;
        GameObject? closest = null;
        var best = float.MaxValue;
        foreach (var spot in cameraPositions)
        {
            var distance = (spot.transform.position - bike).sqrMagnitude;
            if (distance >= best) continue;
            best = distance;
            closest = spot;
        }
        return closest;
    }

    /// <summary>30° at 30 units or closer, widening toward 60° with distance (45° at 60 units).</summary>
    public static float FieldOfViewAt(float distance) =>
        WideFieldOfView - (WideFieldOfView - ZoomedFieldOfView) * Mathf.Min(1f, ZoomDistance / Mathf.Max(distance, 1e-4f));
}
