using Redline.Engine;
using Redline.Samples;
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

    float AngleTo(int point)
    {
        var aim = transform.InverseTransformPoint(track!.Point(point, 0f));
        return Mathf.Atan2(aim.x, aim.z) * Mathf.Rad2Deg;
    }

    protected override void Awake() => _bike = GetComponent<IBikeControls>();

    protected override void FixedUpdate()
    {
        if (_bike == null || track == null) return;
        _index = track.Nearest(transform.position, _index);
        float steerAngle = AngleTo(_index + 8);
        float bendAngle = Mathf.Max(Mathf.Abs(steerAngle), Mathf.Abs(AngleTo(_index + 20)));
        float wanted = cruiseSpeed * Mathf.Lerp(1f, 0.45f, bendAngle / 25f);
        float error = wanted - _bike.currentSpeed;
        _bike.motorInput = Mathf.Clamp01(error / 10f);
        _bike.brakeInput = error < -10f ? Mathf.Clamp01(-error / 30f) : 0f;
        _bike.steerInput = Mathf.Clamp(steerAngle / 20f, -1f, 1f);
        _bike.usingNitro = false;
    }
}
