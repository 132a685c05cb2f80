using Redline.Engine;
using Redline.Game.Vehicles;

namespace Redline.Game.Content.Bikes;

/// Rides a bike round a closed route of points through its controls, aiming a few points ahead and easing off for bends.
public sealed class BikeShowroomDriver : Behaviour, IBikeDriver
{
    /// The route's centre line in order, a few metres apart; it closes on itself.
    public Vector3[] route = [];
    /// Target speed on the straights, in the bike's speed unit.
    public float cruiseSpeed = 120f;
    /// How many points ahead it steers for, and how many ahead it looks for bends.
    public int steerAhead = 8;
    public int bendAhead = 20;

    [NonSerialized] IBikeControls? _bike;
    [NonSerialized] int _index;

    /// Searched in a window round the last point, so a route that passes near itself is not confused.
    const int SearchWindow = 30;

    protected override void Awake() => _bike = GetComponent<IBikeControls>();

    protected override void Start() => _index = Nearest(0, route.Length);

    protected override void FixedUpdate()
    {
        if (_bike == null || route.Length < 3) return;
        _index = Nearest(_index - SearchWindow / 3, SearchWindow);
        float steerAngle = AngleTo(_index + steerAhead);
        float bendAngle = Mathf.Max(Mathf.Abs(steerAngle), Mathf.Abs(AngleTo(_index + bendAhead)));
        float wanted = cruiseSpeed * Mathf.Lerp(1f, 0.45f, bendAngle / 25f);
        float error = wanted - _bike.currentSpeed;
        _bike.motorInput = Mathf.Clamp01(error / 10f);
        _bike.brakeInput = error < -10f ? Mathf.Clamp01(-error / 30f) : 0f;
        _bike.steerInput = Mathf.Clamp(steerAngle / 20f, -1f, 1f);
        _bike.usingNitro = false;
    }

    int Nearest(int from, int count)
    {
        int best = _index;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            int at = Wrap(from + i);
            float distance = (route[at] - transform.position).sqrMagnitude;
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = at;
        }
        return best;
    }

    int Wrap(int index) => ((index % route.Length) + route.Length) % route.Length;

    float AngleTo(int point)
    {
        var aim = transform.InverseTransformPoint(route[Wrap(point)]);
        return Mathf.Atan2(aim.x, aim.z) * Mathf.Rad2Deg;
    }
}
