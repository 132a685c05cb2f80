using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Game.Race;

namespace Redline.Game.Vehicles;

// Passing a racer ahead: an offset to one side of the route for a few seconds.
public sealed partial class OpponentControl
{
    private const float RivalBehindDistance = 5f;
    private const float RivalGoneDistance = 20f;

    [NonSerialized] private int _overtakeSteppedFrame = -1;

    /// <summary>
    /// Starts passing <see cref="overtakeTarget"/> unless both sides were blocked at the last scan. One pass
    /// runs at a time, stepped once a frame from here on; starting again while it runs only marks the state.
    /// </summary>
    private void StartOvertake()
    {
        if (_blockedLeft && _blockedRight) return;
        aiState = AiState.Overtaking;
        if (overtakeNow) return;
        overtakeNow = true;
        StepOvertake();
    }

    // Stepped from here, not from a routine of its own: a pass starts often, and must not allocate each time.
    protected override void LateUpdate()
    {
        if (overtakeNow && _overtakeSteppedFrame != Time.frameCount) StepOvertake();
    }

    private void StepOvertake()
    {
        _overtakeSteppedFrame = Time.frameCount;
        overtakeCounter += Time.deltaTime;
        if (!overtakeTarget || !overtakeTarget!.activeInHierarchy)
        {
            // The rival left the race (destroyed or switched off): nothing is left to pass.
            StopOvertake();
            return;
        }
        if (overtakeCounter <= maxOvertakeTime) avoidOffset = PassingOffset(overtakeTarget!.transform.position);
        else StopOvertake();

        Vector3 toRival = overtakeTarget!.transform.position - transform.position;
        float distance = toRival.magnitude;
        if ((Vector3.Angle(transform.forward, toRival) > 90f && distance > RivalBehindDistance) || distance > RivalGoneDistance)
            StopOvertake();
    }

    /// <summary>
    /// Left of a rival to the right or dead ahead, right of one to the left; the other side instead when the
    /// chosen one is blocked and the other is clear.
    /// </summary>
    private float PassingOffset(Vector3 rival)
    {
        Vector3 local = transform.InverseTransformPoint(rival);
        bool passLeft = Mathf.Atan2(local.x, local.z) >= 0f;
        if (passLeft && somethingLeft && !somethingRight) passLeft = false;
        else if (!passLeft && somethingRight && !somethingLeft) passLeft = true;
        return passLeft ? -overtakeStrength : overtakeStrength;
    }

    private void StopOvertake()
    {
        overtakeNow = false;
        aiState = AiState.FollowingPath;
        overtakeCounter = 0f;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!isActiveAndEnabled) return;
        GameObject other = collision.transform.root.gameObject;
        if (other.GetComponent<Statistics>() is null || other == transform.root.gameObject) return;
        if (Vector3.Angle(transform.forward, other.transform.position - transform.position) >= 90f) return;
        overtakeTarget = other;
        if (aiState != AiState.Overtaking) StartOvertake();
    }
}
