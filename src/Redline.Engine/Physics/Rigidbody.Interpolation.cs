namespace Redline.Engine.Physics;

// With interpolation the transform holds two poses in turn. Through the fixed steps (FixedUpdate, the
// step, the physics messages, routines waiting for the step) it holds the physics pose, as without it;
// from Update to the drawing it holds the pose between the ends of the last two steps that the
// frame's time falls at. `position` and `rotation` always read the physics pose.
// A pose the game writes into the transform after a step, in the same fixed step (a replay playing
// its recording), is where that step ends, and the frames are drawn moving to it. One written in
// FixedUpdate, before the step, or between the fixed steps (Update, LateUpdate, routines: a respawn)
// is a teleport: the drawing starts afresh from it, so it never smears along the jump.
public sealed partial class Rigidbody
{
    RigidbodyInterpolation _interpolation;
    [NonSerialized] Vector3 _previousPosition;
    [NonSerialized] Quaternion _previousRotation = Quaternion.identity;
    [NonSerialized] bool _showsInterpolated;
    [NonSerialized] Vector3 _shownPosition;
    [NonSerialized] Quaternion _shownRotation = Quaternion.identity;

    public RigidbodyInterpolation interpolation
    {
        get => _interpolation;
        set
        {
            if (value == _interpolation) return;
            if (body != null) ReturnToPhysicsPose();
            _interpolation = value;
            StartFromSyncedPose();
        }
    }

    internal bool interpolates => _interpolation == RigidbodyInterpolation.Interpolate && body != null;

    /// The pose a step starts from is the first of the two the frames are drawn between.
    internal void StartFromSyncedPose()
    {
        _previousPosition = syncedPosition;
        _previousRotation = syncedRotation;
        _showsInterpolated = false;
    }

    /// Before the fixed steps: the transform takes the physics pose again, or the game's if it wrote one.
    internal void ReturnToPhysicsPose()
    {
        if (!_showsInterpolated || TakeWrittenPose(endsStep: false)) return;
        transform.SetPositionAndRotation(syncedPosition, syncedRotation);
        _showsInterpolated = false;
    }

    /// After the fixed steps, `stepped` telling whether any ran this frame: the transform shows the pose
    /// `alpha` of the way from the previous step's end to the last one's.
    internal void ShowInterpolated(float alpha, bool stepped)
    {
        TakeWrittenPose(endsStep: stepped);
        var t = transform;
        t.SetPositionAndRotation(Vector3.LerpUnclamped(_previousPosition, syncedPosition, alpha),
            Quaternion.SlerpUnclamped(_previousRotation, syncedRotation, alpha));
        _shownPosition = t.position;
        _shownRotation = t.rotation;
        _showsInterpolated = true;
    }

    /// Moves the body to a pose the game wrote into the transform since the physics or the drawing put
    /// one there: as the end of the last step (`endsStep`), or as a teleport. A position or a rotation
    /// written alone keeps the physics' other half.
    bool TakeWrittenPose(bool endsStep)
    {
        var t = transform;
        var position = t.position;
        var rotation = t.rotation;
        bool moved = !position.Equals(_showsInterpolated ? _shownPosition : syncedPosition);
        bool turned = !rotation.Equals(_showsInterpolated ? _shownRotation : syncedRotation);
        if (!moved && !turned) return false;
        if (!moved) position = syncedPosition;
        if (!turned) rotation = syncedRotation;
        t.SetPositionAndRotation(position, rotation);
        _showsInterpolated = false;
        var (fromPosition, fromRotation) = (_previousPosition, _previousRotation);
        Teleport(t.position, t.rotation);
        if (endsStep) (_previousPosition, _previousRotation) = (fromPosition, fromRotation);
        syncedPosition = t.position;
        syncedRotation = t.rotation;
        return true;
    }
}
