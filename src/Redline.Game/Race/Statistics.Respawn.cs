using Redline.Engine;

namespace Redline.Game.Race;

partial class Statistics
{
    public const float WrongwaySpeed = 5;
    public const float WrongwaySeconds = 1;
    public const float ReviveSeconds = 5;
    public const float RespawnIgnoreCollisionSeconds = 3;

    /// <summary>
    /// Wrong way: the racer's heading 120°..230° off the target's at 5 m/s or more for a second. The difference
    /// is not wrapped, so 350° against 10° counts as aligned. The flag reads the timer of the frame before.
    /// </summary>
    public void CheckForWrongway()
    {
        goingWrongway = wrongwayTimer >= WrongwaySeconds;
        float difference = Math.Abs(target!.eulerAngles.y - transform.eulerAngles.y);
        float speed = _rigidbody is null ? 0 : _rigidbody.velocity.magnitude;
        if (difference >= 120 && difference <= 230 && speed >= WrongwaySpeed) wrongwayTimer += Time.deltaTime;
        else wrongwayTimer = 0;
    }

    /// <summary>A racer lying on its side (or, when forced, driving the wrong way) for 5 s is put back on the route.</summary>
    public void CheckForRespawn() => CheckForRespawn(RaceManager.instance);

    private void CheckForRespawn(RaceManager? race)
    {
        if (race is null || (finishedRace && knockedOut)) return;
        float roll = transform.localEulerAngles.z;
        bool down = (roll > 80 && roll < 280) || (race.forceWrongwayRespawn && goingWrongway);
        if (!down)
        {
            reviveTimer = 0;
            return;
        }
        reviveTimer += Time.deltaTime;
        if (reviveTimer < ReviveSeconds) return;
        reviveTimer = 0;
        if (lastPassedNode is not null) race.RespawnRacer(gameObject, lastPassedNode.transform, RespawnIgnoreCollisionSeconds);
    }
}
