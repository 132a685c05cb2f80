using Redline.Engine;
using Redline.Engine.Samples;
using Redline.Game.Vehicles;

namespace Redline.Game.Content.Bikes;

/// Rides a bike round the test loop through its controls, aiming a few points ahead and easing off for bends.
public sealed class BikeShowroomDriver : Behaviour, IBikeDriver
{
    public PhysicsShowcaseTrack? track;
    /// Target speed on the straights, in the bike's speed unit.
    public float cruiseSpeed = 120f;

    [NonSerialized] IBikeControls? _bike;
    [NonSerialized] int _index;

    protected override void Awake() => _bike = GetComponent<IBikeControls>();

    protected override void FixedUpdate()
    {
        if (_bike == null || track == null) return;
        _index = track.Nearest(transform.position, _index);
        var aim = transform.InverseTransformPoint(track.Point(_index + 8, 0f));
        float angle = Mathf.Atan2(aim.x, aim.z) * Mathf.Rad2Deg;
        float wanted = cruiseSpeed * Mathf.Lerp(1f, 0.55f, Mathf.Abs(angle) / 30f);
        float error = wanted - _bike.currentSpeed;
        _bike.motorInput = Mathf.Clamp01(error / 10f);
        _bike.brakeInput = error < -15f ? 0.5f : 0f;
        _bike.steerInput = Mathf.Clamp(angle / 25f, -1f, 1f);
        _bike.usingNitro = false;
    }
}
