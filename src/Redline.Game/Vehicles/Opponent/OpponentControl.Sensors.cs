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
                NoteRacerAhead(hit.distance, centre: true);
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
        if (racer) NoteRacerAhead(hit.distance, centre: false);
    }

    // A racer hit on a side steers away from it; a later ray's hit replaces an earlier one's steer.
    private void SenseSide(Vector3 origin, Vector3 direction, float length, bool toRight)
    {
        if (!Sense(origin, direction, length, out _, out bool racer)) return;
        if (toRight) somethingRight = true;
        else somethingLeft = true;
        if (racer) avoidanceSteer = (toRight ? -0.5f : 0.5f) * avoidanceSensitivity;
    }

    // While overtaking, the outer rays see the rival beside the passing line; only the centre ray counts then.
    private void NoteRacerAhead(float distance, bool centre)
    {
        if (distance > CloseRacerDistance || (!centre && aiState == AiState.Overtaking)) return;
        _closeRacerAhead = Mathf.Min(_closeRacerAhead, distance);
    }

    /// <summary>
    /// The speed target with a racer close ahead: no more than the present speed within
    /// <see cref="CloseRacerDistance"/>, half of it within half that distance.
    /// </summary>
    private float FollowingSpeed(float speedTarget)
    {
        if (_closeRacerAhead > CloseRacerDistance) return speedTarget;
        float cap = _closeRacerAhead > CloseRacerDistance * 0.5f ? currentSpeed : currentSpeed * 0.5f;
        return Mathf.Min(speedTarget, cap);
    }

    // The nearest hit along the ray that is not part of this racer.
    private bool Sense(Vector3 origin, Vector3 direction, float length, out RaycastHit nearest, out bool racer)
    {
        nearest = default;
        racer = false;
        Transform self = transform.root;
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
