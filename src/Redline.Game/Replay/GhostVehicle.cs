using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Game.Race;
using Redline.Game.Vehicles;

namespace Redline.Game.Replay;

/// <summary>
/// The time-trial ghost. On the player's vehicle it records every physics step from the start line and keeps
/// the best lap so far (and the track's saved best); on the translucent copy the race makes at each lap it
/// plays that lap back from the line. Every frame is played with its own lap's chassis rotation, because the
/// chassis list is cached, restored and cleared together with the frames. One partial file per concern.
/// </summary>
public sealed partial class GhostVehicle : AfterPhysicsStep, IBikeDriver
{
    /// <summary>Room reserved for one lap's frames, so a lap this long records without growing a list.</summary>
    public const float ReservedLapSeconds = 180;

    public List<VehicleState> vehicleState = new();
    [NonSerialized] public List<VehicleState> vehicleStateCache = new();
    public List<MotorbikeChassisState> motorbikeChassisState = new();
    [NonSerialized] public List<MotorbikeChassisState> motorbikeChassisStateCache = new();
    public bool record;
    public bool play;
    [NonSerialized] public IBikeControls? motorbikeController;
    [NonSerialized] public GameObject? motorbikeChassis;
    [NonSerialized] public int CurrentFrame;
    /// <summary>The lap time of the cached lap, 0 while nothing is cached.</summary>
    [NonSerialized] public float cachedLapTime;

    [NonSerialized] Rigidbody? _body;

    // The bike obeys the recorded inputs only on the playing copy, never on the player's own vehicle.
    bool IBikeDriver.isActiveAndEnabled => play && isActiveAndEnabled;

    protected override void Start()
    {
        _body = GetComponent<Rigidbody>();
        motorbikeController = GetComponent<IBikeControls>();
        motorbikeChassis = motorbikeController?.chassis;
        CurrentFrame = 0;
        if (play) return;
        int frames = Mathf.CeilToInt(ReservedLapSeconds / Time.fixedDeltaTime);
        if (vehicleState.Capacity < frames) vehicleState.Capacity = frames;
        if (motorbikeChassis != null && motorbikeChassisState.Capacity < frames) motorbikeChassisState.Capacity = frames;
        LoadSavedGhost();
    }

    protected override void StepAfterPhysics()
    {
        ReportSaveFailure();
        if (record) RecordStep();
        if (play) PlayStep();
    }

    /// <summary>The cached best lap becomes a copy of the lap just recorded.</summary>
    public void CacheValues()
    {
        CopyInto(vehicleStateCache, vehicleState);
        CopyInto(motorbikeChassisStateCache, motorbikeChassisState);
        CopyInto(splitTimesCache, splitTimes);
    }

    /// <summary>The best lap goes back into the lap list, when there is one.</summary>
    public void UseCachedValues()
    {
        if (vehicleStateCache.Count == 0) return;
        CopyInto(vehicleState, vehicleStateCache);
        CopyInto(motorbikeChassisState, motorbikeChassisStateCache);
    }

    /// <summary>Empties the lap list, so the next lap records from its first frame.</summary>
    public void ClearValues()
    {
        vehicleState.Clear();
        motorbikeChassisState.Clear();
        splitTimes.Clear();
    }

    static void CopyInto<T>(List<T> target, List<T> source)
    {
        target.Clear();
        target.AddRange(source);
    }

    void RecordStep()
    {
        vehicleState.Add(VehicleSnapshot.Capture(_body, transform, motorbikeController));
        if (motorbikeChassis) motorbikeChassisState.Add(new MotorbikeChassisState { chassisRot = motorbikeChassis!.transform.localRotation });
    }

    // Frame 0 is never shown: the copy stands where it was made until the first step moves it to frame 1.
    void PlayStep()
    {
        CurrentFrame++;
        if (CurrentFrame >= vehicleState.Count - 1)
        {
            play = false;
            Destroy(gameObject);
            return;
        }
        if (motorbikeController != null) motorbikeController.controllable = true;
        VehicleSnapshot.Apply(vehicleState[CurrentFrame], _body, transform, motorbikeController, kinematic: false);
        if (motorbikeChassis && CurrentFrame < motorbikeChassisState.Count)
            motorbikeChassis!.transform.localRotation = motorbikeChassisState[CurrentFrame].chassisRot;
    }

    /// <summary>
    /// The lap logic at each completed lap: the lap just done is kept when it is the best so far (the first
    /// lap, or one faster than the cached best, the track's saved ghost included), otherwise the best comes
    /// back; a ghost of it starts at the line and the next lap records from empty.
    /// </summary>
    public void LapCompleted(bool firstLap, bool beatLastLap, float lapTime)
    {
        bool best = (firstLap || beatLastLap) && (vehicleStateCache.Count == 0 || lapTime < cachedLapTime);
        if (best)
        {
            CacheValues();
            cachedLapTime = lapTime;
            SaveGhost();
        }
        else
        {
            UseCachedValues();
        }
        RaceManager.instance?.CreateGhostVehicle(gameObject);
        ClearValues();
    }
}
