using System.Collections;
using Redline.Engine;
using Redline.Game.Race;

namespace Redline.Game.Vehicles;

// Getting unstuck: back up when something blocks the way, ask for a respawn when stuck for long.
public sealed partial class OpponentControl
{
    /// <summary>Speed (controller unit) at or below which the racer counts as stuck.</summary>
    public const float StuckSpeed = 3f;
    /// <summary>Seconds stuck with something ahead before backing up; also how long it backs up.</summary>
    public const float ReverseTime = 3f;

    protected override void Update()
    {
        if (stats is null || RaceManager.instance is not { raceStarted: true } || stats.finishedRace || stats.knockedOut) return;
        if (currentSpeed <= StuckSpeed)
        {
            stuckTimer += Time.deltaTime;
            if (stuckTimer >= ReverseTime && !reverse && somethingFront) StartCoroutine(Reverse());
        }
        else
        {
            stuckTimer = 0f;
        }
        if (stuckTimer >= respawnTime) RespawnRacer();
    }

    private IEnumerator Reverse()
    {
        reverse = true;
        while (reverseTimer < ReverseTime)
        {
            reverseTimer += Time.deltaTime;
            yield return null;
        }
        reverse = false;
        reverseTimer = 0f;
    }
}
