/*
 * Stands the current bike on the turntable, turns it and moves the stat bars towards its figures.
 * ShowVehicle runs when the bike changes; TurnTurntable and EaseStatBars run from Update on every
 * frame. Between frames, raycastTarget remembers a held bike, while autoRotateVehicles and
 * rotateDir say whether and which way it turns by itself.
 */
using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;
using Redline.Engine.UI;

namespace Redline.Game.Garage;

public sealed partial class MenuManager
{
    public bool autoRotateVehicles = true;
    public bool rotateVehicleByDrag = true;
    /// <summary>Degrees per second.</summary>
    public float rotateSpeed = 5;
    /// <summary>
    /// Sign of the automatic turn, 1 or -1 once Drag has set it.
    /// </summary>
    public float rotateDir = 1;
    /// <summary>The showroom model the pointer holds, or null.</summary>
    [NonSerialized] public GameObject? raycastTarget;
    /// <summary>Whether auto-rotation comes back after a drag: the configured rotation of the current screen.</summary>
    [NonSerialized] public bool _autoRotate = true;
    /// <summary>Where the shown bike stands: the turntable's top.</summary>
    public Transform? dropPosition;

    /// <summary>Shows bike <paramref name="index"/> alone on the turntable, facing its start.</summary>
    public void ShowVehicle(int index)
    {
        // An index outside the list hides every model.
        for (int k = 0; k < menuVehicles.Count; k++) menuVehicles[k].vehicle?.SetActive(k == index);
        if (index >= 0 && index < menuVehicles.Count && menuVehicles[index].vehicle is { } model)
        {
            model.transform.rotation = Quaternion.identity;
            if (dropPosition is not null) model.transform.position = dropPosition.position;
        }
        // Tests vehicleIndex, not the argument, so callers set the field first.
        rewardedAdPlayerUnlock?.SetActive(vehicleIndex == 1 && menuVehicles.Count > 1 && !menuVehicles[1].unlocked);
        Refresh();
    }

    private void TurnTurntable()
    {
        if (shownVehicle?.vehicle is not { } model) return;
        // Scaled by frame time: at 5 degrees per second a full turn takes 72 seconds at any frame
        // rate.
        if (autoRotateVehicles) model.transform.Rotate(0, rotateSpeed * Time.deltaTime * rotateDir, 0, Space.World);
        if (rotateVehicleByDrag) Drag(model);
    }

    private void Drag(GameObject model)
    {
        // A press on the interface must not grab the bike behind it.
        if (Input.GetMouseButtonDown(0) && !EventSystem.current.IsPointerOverGameObject())
        {
            if (Camera.main is { } camera && Physics.Raycast(camera.ScreenPointToRay(Input.mousePosition), out RaycastHit hit) && hit.collider.transform.IsChildOf(model.transform))
            {
                autoRotateVehicles = false;
                raycastTarget = model;
            }
            else
            {
                // A press beside the bike holds nothing and resumes the automatic turn if it was
                // configured.
                raycastTarget = null;
                if (_autoRotate) autoRotateVehicles = true;
            }
        }
        // The side of the screen at release sets the direction: x 300 of 1000 gives 0.3, so 1; the
        // right half gives -1.
        if (Input.GetMouseButtonUp(0) && raycastTarget is not null)
        {
            // Let go, the bike keeps turning the way it was thrown.
            rotateDir = Input.mousePosition.x / Math.Max(1, Screen.width) < 0.5f ? 1 : -1;
            if (_autoRotate) autoRotateVehicles = true;
            raycastTarget = null;
        }
        else if (raycastTarget is not null && Input.touchCount > 0 && Input.GetTouch(0) is { phase: TouchPhase.Moved } touch)
        {
            model.transform.Rotate(0, -touch.deltaPosition.x, 0, Space.World);
        }
    }

    private void EaseStatBars()
    {
        if (shownVehicle is not { } vehicle) return;
        // Capped at 1 so a frame over a third of a second lands on the target instead of
        // overshooting. At 0.02 seconds the rate is 0.06, taking a bar from 0.5 towards 1 to 0.53.
        float rate = Mathf.Clamp(Time.deltaTime * 3, 0, 1);
        EaseBar(speedBar, vehicle.speed, rate);
        EaseBar(accelerationBar, vehicle.acceleration, rate);
        EaseBar(handlingBar, vehicle.handling, rate);
        EaseBar(brakingBar, vehicle.braking, rate);
    }

    private static void EaseBar(Image? bar, float target, float rate)
    {
        if (bar is not null) bar.fillAmount += (target - bar.fillAmount) * rate;
    }
}
