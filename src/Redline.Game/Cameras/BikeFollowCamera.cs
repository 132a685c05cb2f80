using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;
using Redline.Game.Controls;
using Redline.Game.Race;
using Redline.Game.Vehicles;

namespace Redline.Game.Cameras;

/// <summary>
/// What the player bike's cameras share: finding the bike tagged "Player" once, the controls as bound
/// (by default G reset, R reload outside a race, E police lights, C view points), the read-outs, the chase view at a fixed pitch with a
/// smoothed heading that pulls in when something blocks the line of sight, and the controls' handlers.
/// </summary>
public abstract partial class BikeFollowCamera : Behaviour
{
    public GameObject? target;
    public GameObject? BikerMan;
    public float smooth = 0.3f;
    public float distance = 5f;
    public float height = 1f;
    public float Angle = 20f;
    public List<GameObject> cameraSwitchView = new();
    public BikeUIClass BikeUI = new();
    public LayerMask lineOfSightMask;

    [NonSerialized] public float xVelocity;
    [NonSerialized] public float yVelocity;
    [NonSerialized] public int Switch;
    [NonSerialized] public int gearst;
    [NonSerialized] public float thisAngle = -150f;
    [NonSerialized] public float restTime;
    [NonSerialized] public Rigidbody? myRigidbody;
    [NonSerialized] public bool isTargetAssigned;
    [NonSerialized] public BikeControl? bikeScript;
    [NonSerialized] public int PLValue;

    public const string PlayerTag = "Player";
    const float ResetForce = 500000f;
    const float ResetInterval = 2f;

    [NonSerialized] float _pitch;
    [NonSerialized] float _heading;
    [NonSerialized] bool _headingSet;

    protected override void LateUpdate()
    {
        if (target == null && !isTargetAssigned) LookUpBike();
        if (target == null || bikeScript == null) return;
        TakeBody();
        ShowReward(bikeScript);
        if (RaceControls.Pressed(RaceAction.ResetBike)) RestBike();
        // In a race the race's own restart takes the key; a ride outside one starts over.
        if (RaceControls.Pressed(RaceAction.Restart) && RaceManager.instance == null) SceneManager.LoadScene(SceneManager.GetActiveScene().name);
        if (RaceControls.Pressed(RaceAction.Lights)) PoliceLightSwitch();
        restTime = Mathf.MoveTowards(restTime, 0f, Time.deltaTime);
        ShowBikeUI();
        SetFieldOfView(bikeScript);
        if (RaceControls.Pressed(RaceAction.CameraView)) CameraSwitch();
        if (bikeScript.crash)
        {
            if (BikerMan != null) transform.LookAt(BikerMan.transform);
            return;
        }
        // A view point the bike no longer has (its list was taken again) leaves the chase view in charge.
        if (Switch > 0 && Switch <= cameraSwitchView.Count && cameraSwitchView[Switch - 1]) FollowViewPoint(cameraSwitchView[Switch - 1].transform);
        else Chase(target.transform);
    }

    /// The bike's rigid body, once or every frame.
    protected abstract void TakeBody();

    /// The nitro reward picture, where the camera has one.
    protected virtual void ShowReward(BikeControl bike) { }

    protected abstract void ShowGauges(BikeControl bike);

    protected abstract void SetFieldOfView(BikeControl bike);

    // The bike is looked up once, in the first frame one is tagged "Player".
    void LookUpBike()
    {
        var player = GameObject.FindWithTag(PlayerTag);
        if (player == null) return;
        target = player;
        bikeScript = player.GetComponent<BikeControl>();
        Invoke(nameof(assigncomponents), 0.5f);
        isTargetAssigned = true;
    }

    public void assigncomponents()
    {
        if (target == null || bikeScript == null) return;
        myRigidbody = target.GetComponent<Rigidbody>();
        cameraSwitchView = bikeScript.bikeSetting.cameraSwitchView;
        BikerMan = bikeScript.bikeSetting.bikerMan;
        ShowGauges(bikeScript);
    }

    void FollowViewPoint(Transform view)
    {
        transform.position = view.position;
        transform.rotation = Quaternion.Lerp(transform.rotation, view.rotation, 5f * Time.deltaTime);
    }

    void Chase(Transform bike)
    {
        var bikeEuler = bike.eulerAngles;
        if (!_headingSet)
        {
            _heading = bikeEuler.y;
            _headingSet = true;
        }
        _pitch = Mathf.SmoothDampAngle(_pitch, bikeEuler.x + Angle, ref xVelocity, smooth);
        _heading = Mathf.SmoothDampAngle(_heading, bikeEuler.y, ref yVelocity, smooth);
        transform.rotation = Quaternion.Euler(Angle, _heading, 0f);
        var follow = bike.position + new Vector3(0f, height, 0f);
        var back = transform.rotation * Vector3.back;
        transform.position = follow + back * AdjustLineOfSight(follow, back);
    }

    /// How far back the camera may sit: the distance to whatever on the line-of-sight layers is in the way.
    public float AdjustLineOfSight(Vector3 point, Vector3 direction) =>
        Physics.Raycast(point, direction, out var hit, distance, lineOfSightMask.value) ? hit.distance : distance;

    /// The chase view, then each view point in turn, then the chase view again.
    public void CameraSwitch()
    {
        Switch++;
        if (Switch > cameraSwitchView.Count) Switch = 0;
    }

    /// Sets the bike back upright, facing the camera's heading; at most once every two seconds.
    public void RestBike()
    {
        if (restTime > 0f || myRigidbody == null || target == null) return;
        myRigidbody.AddForce(Vector3.up * ResetForce);
        target.transform.rotation = Quaternion.Euler(0f, transform.eulerAngles.y, 0f);
        restTime = ResetInterval;
    }

    public void PoliceLightSwitch()
    {
        var lights = target?.GetComponent<PoliceLights>();
        if (lights == null) return;
        PLValue = 1 - PLValue;
        lights.activeLight = PLValue == 1;
    }

    public void BikeAccelForward(float amount)
    {
        if (bikeScript != null) bikeScript.accelFwd = amount;
    }

    public void BikeAccelBack(float amount)
    {
        if (bikeScript != null) bikeScript.accelBack = amount;
    }

    public void BikeSteer(float amount)
    {
        if (bikeScript != null) bikeScript.steerAmount = amount;
    }
}
