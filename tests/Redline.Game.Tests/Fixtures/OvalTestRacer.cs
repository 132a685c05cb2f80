using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Game.Race;

namespace Redline.Game.Tests.Fixtures;

/// A stand-in vehicle for race tests: once the racers are released it rides its lane of the route at
/// `speed` m/s (a negative speed rides backwards), moved through its rigid body so triggers fire. Put
/// somewhere else (a respawn), it takes up the route from there.
public sealed class OvalTestRacer : Behaviour
{
    public float speed = 20;
    [NonSerialized] public float distance;
    [NonSerialized] private float _lane;
    [NonSerialized] private bool _placed;
    [NonSerialized] private Vector3 _wanted;
    [NonSerialized] private Rigidbody? _body;

    protected override void FixedUpdate()
    {
        RaceManager? race = RaceManager.instance;
        WaypointCircuit? circuit = race?.pathContainer?.GetComponent<WaypointCircuit>();
        if (race is null || circuit is null) return;
        _body ??= GetComponent<Rigidbody>();
        if (!_placed || (_wanted - transform.position).magnitude > 2) Place(circuit);
        bool rolling = race.raceStarted || (race._raceType == RaceType.TimeTrial && race._raceState == RaceState.Racing);
        if (!rolling || _body is null) return;
        distance += speed * Time.fixedDeltaTime;
        RoutePoint point = circuit.GetRoutePoint(distance);
        _wanted = point.position + Vector3.Cross(Vector3.up, point.direction) * _lane + Vector3.up * 0.5f;
        _body.velocity = (_wanted - transform.position) / Time.fixedDeltaTime;
        if (point.direction != Vector3.zero) _body.rotation = Quaternion.LookRotation(speed >= 0 ? point.direction : -point.direction);
    }

    // Finds the route distance and lane of the spawn slot by sampling the loop every half metre.
    private void Place(WaypointCircuit circuit)
    {
        _placed = true;
        _wanted = transform.position;
        float best = float.MaxValue;
        for (float d = 0; d < circuit.Length; d += 0.5f)
        {
            float gap = (circuit.GetRoutePosition(d) - transform.position).sqrMagnitude;
            if (gap >= best) continue;
            best = gap;
            distance = d;
        }
        RoutePoint at = circuit.GetRoutePoint(distance);
        _lane = Vector3.Dot(transform.position - at.position, Vector3.Cross(Vector3.up, at.direction));
    }
}
