using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Vehicles;

namespace Redline.Game.Cameras;

/// <summary>
/// The reduced chase camera: takes the bike's body every frame, shows the wheelie gauge as a bar scaled
/// sideways, sets its view from the speed and has a handbrake handler instead of the control switches.
/// </summary>
// The name is the scene data's; C# would prefer a capital.
#pragma warning disable CS8981
public sealed class cameratemp : BikeFollowCamera
#pragma warning restore CS8981
{
    protected override void TakeBody() => myRigidbody = target!.GetComponent<Engine.Physics.Rigidbody>();

    protected override void ShowGauges(BikeControl bike)
    {
        var bar = BikeUI.barShiftGUI;
        if (bar == null) return;
        var scale = bar.transform.localScale;
        bar.transform.localScale = new Vector3(bike.powerShift / BikeControl.GaugeFull, scale.y, scale.z);
    }

    protected override void SetFieldOfView(BikeControl bike)
    {
        var view = GetComponent<Camera>();
        if (view != null) view.fieldOfView = Mathf.Clamp(bike.speed / 10f + 60f, 60f, 90f);
    }

    public void BikeShift(bool shifting)
    {
        if (bikeScript != null) bikeScript.shift = shifting;
    }

    public void BikeHandBrake(bool braking)
    {
        if (bikeScript != null) bikeScript.brake = braking;
    }
}
