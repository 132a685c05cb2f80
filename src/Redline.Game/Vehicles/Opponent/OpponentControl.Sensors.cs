using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Game.Race;
using EnginePhysics = Redline.Engine.Physics.Physics;

namespace Redline.Game.Vehicles;

// The ray scan, ten times a second: what is ahead and to either side.
public sealed partial class OpponentControl
{
    /// <summary>A racer this close ahead (metres) makes the driver ease off instead of riding into it.</summary>
    public const float CloseRacerDistance = 5f;

    private const float DiagonalAngle = 30f;

    [NonSerialized] private int _ignoreCollisionLayer = -1;
    [NonSerialized] private float _closeRacerAhead = float.PositiveInfinity;
    [NonSerialized] private float _closeRacerSpeed;
    [NonSerialized] private bool _blockedLeft;
    [NonSerialized] private bool _blockedRight;
    // Hits of one ray, nearest first; room for this racer's own colliders ahead of the first other one.
    [NonSerialized] private readonly RaycastHit[] _hits = new RaycastHit[4];

    /// <summary>Casts the forward, diagonal and side rays and records what they found for the next steps.</summary>
    public void ScanSurroundings()
    {
        if (!isActiveAndEnabled) return;
        if (_ignoreCollisionLayer < 0) _ignoreCollisionLayer = LayerMask.NameToLayer(RaceManager.IgnoreCollisionLayer);
        // The sides as the scan before this one saw them decide which way an overtake may go.
        _blockedLeft = somethingLeft;
        _blockedRight = somethingRight;
        avoidanceSteer = 0f;
        somethingFront = somethingLeft = somethingRight = false;
        _closeRacerAhead = float.PositiveInfinity;

        Vector3 origin = transform.position + Vector3.up * sensorHeight;
        Vector3 forward = transform.forward;
        Vector3 right = transform.right;
        Vector3 up = transform.up;

        if (Sense(origin, forward, forwardDistance, out RaycastHit hit, out bool racer))
        {
            somethingFront = true;
            if (racer)
            {
                overtakeTarget = hit.transform.root.gameObject;
                if (aiState != AiState.Overtaking) StartOvertake();
                NoteRacerAhead(hit);
            }
        }
        SenseAhead(origin + right * forwardLateralDistance, forward);
        SenseAhead(origin - right * forwardLateralDistance, forward);

        SenseSide(origin, Quaternion.AngleAxis(DiagonalAngle, up) * forward, angleDistance, toRight: true);
        SenseSide(origin, Quaternion.AngleAxis(-DiagonalAngle, up) * forward, angleDistance, toRight: false);
        SenseSide(origin, right, sidewayDistance, toRight: true);
        SenseSide(origin, -right, sidewayDistance, toRight: false);
    }

    private void SenseAhead(Vector3 origin, Vector3 forward)
    {
        if (!Sense(origin, forward, forwardDistance, out RaycastHit hit, out bool racer)) return;
        somethingFront = true;
        if (racer) NoteRacerAhead(hit);
    }

    // A racer hit on a side steers away from it; a later ray's hit replaces an earlier one's steer.
    private void SenseSide(Vector3 origin, Vector3 direction, float length, bool toRight)
    {
        if (!Sense(origin, direction, length, out _, out bool racer)) return;
        if (toRight) somethingRight = true;
        else somethingLeft = true;
        if (racer) avoidanceSteer = (toRight ? -0.5f : 0.5f) * avoidanceSensitivity;
    }

    // An overtake already takes the driver aside and past the rival; holding it to the rival's speed would stall the pass.
    private void NoteRacerAhead(RaycastHit hit)
    {
        if (hit.distance > CloseRacerDistance || aiState == AiState.Overtaking) return;
        if (hit.distance >= _closeRacerAhead) return;
        _closeRacerAhead = hit.distance;
        _closeRacerSpeed = SpeedAlong(hit.rigidbody);
    }

    // The rival's speed along this racer's heading, in this racer's speed unit (taken from its own speed and
    // velocity); the present speed when this racer is too slow to tell the unit.
    private float SpeedAlong(Rigidbody? rival)
    {
        float metresPerSecond = _body is null ? 0f : _body.velocity.magnitude;
        if (rival is null || metresPerSecond < 1f) return currentSpeed;
        return Mathf.Max(0f, Vector3.Dot(rival.velocity, transform.forward)) * currentSpeed / metresPerSecond;
    }

    /// <summary>
    /// The speed target with a racer close ahead: no more than that racer's own speed within
    /// <see cref="CloseRacerDistance"/>, so the driver follows instead of riding into it until an overtake takes it
    /// aside; and a fifth less within half that distance, to open the gap again.
    /// </summary>
    private float FollowingSpeed(float speedTarget)
    {
        if (_closeRacerAhead > CloseRacerDistance) return speedTarget;
        float cap = _closeRacerAhead > CloseRacerDistance * 0.5f ? _closeRacerSpeed : _closeRacerSpeed * 0.8f;
        return Mathf.Min(speedTarget, cap);
    }

    // The nearest hit along the ray that is not part of this racer. The nearest hit alone settles it unless it is
    // this racer's own: only then are the hits behind it gathered.
    private bool Sense(Vector3 origin, Vector3 direction, float length, out RaycastHit nearest, out bool racer)
    {
        racer = false;
        Transform self = transform.root;
        if (!EnginePhysics.Raycast(origin, direction, out nearest, length)) return false;
        if (nearest.transform.root != self)
        {
            racer = IsRacer(nearest.collider);
            return true;
        }
        nearest = default;
        int count = EnginePhysics.RaycastNonAlloc(origin, direction, _hits, length);
        for (int i = 0; i < count; i++)
        {
            if (_hits[i].transform.root == self) continue;
            nearest = _hits[i];
            racer = IsRacer(nearest.collider);
            return true;
        }
        return false;
    }

    private bool IsRacer(Collider collider) =>
        collider.gameObject.layer != _ignoreCollisionLayer && collider.transform.root.GetComponent<Statistics>() is not null;
}
