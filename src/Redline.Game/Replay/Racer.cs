using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Game.Vehicles;

namespace Redline.Game.Replay;

/// <summary>One recorded racer: its vehicle, one state per recorded physics step, and its chassis rotations.</summary>
[Serializable]
public sealed class Racer
{
    public GameObject? racer;
    public List<VehicleState> vehicleState = new();
    /// <summary>The racer's motorbike controls: the racer physics or the player's bike.</summary>
    public IBikeControls? motorbikeController;
    public GameObject? motorbikeChassis;
    public List<MotorbikeChassisState> motorbikeChassisState = new();

    [NonSerialized] public Rigidbody? body;

    /// <summary>Binds the entry to a vehicle and its parts; the lists are emptied and given room for <paramref name="frames"/>.</summary>
    public void Bind(GameObject vehicle, int frames)
    {
        racer = vehicle;
        body = vehicle.GetComponent<Rigidbody>();
        motorbikeController = vehicle.GetComponent<IBikeControls>();
        motorbikeChassis = motorbikeController?.chassis;
        vehicleState.Clear();
        motorbikeChassisState.Clear();
        if (vehicleState.Capacity < frames) vehicleState.Capacity = frames;
        if (motorbikeChassis != null && motorbikeChassisState.Capacity < frames) motorbikeChassisState.Capacity = frames;
    }

    /// <summary>Appends this step's state; a vehicle destroyed since repeats its last one, so every racer keeps one frame per step.</summary>
    public void Record()
    {
        if (racer)
        {
            vehicleState.Add(VehicleSnapshot.Capture(body, racer!.transform, motorbikeController));
            if (motorbikeChassis) motorbikeChassisState.Add(new MotorbikeChassisState { chassisRot = motorbikeChassis!.transform.localRotation });
            return;
        }
        vehicleState.Add(vehicleState.Count > 0 ? vehicleState[^1] : default);
    }

    /// <summary>Shows recorded frame <paramref name="frame"/> on the vehicle.</summary>
    public void Play(int frame, bool kinematic)
    {
        if (!racer || frame < 0 || frame >= vehicleState.Count) return;
        VehicleSnapshot.Apply(vehicleState[frame], body, racer!.transform, motorbikeController, kinematic);
        if (motorbikeChassis && frame < motorbikeChassisState.Count) motorbikeChassis!.transform.localRotation = motorbikeChassisState[frame].chassisRot;
    }
}
