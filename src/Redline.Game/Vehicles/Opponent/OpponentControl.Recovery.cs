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
    /// <summary>
    /// Metres of route a racer must gain in each <see cref="HeadwayTime"/>; one that gains less is stuck even while
    /// it moves (grinding along a wall, or wedged in a corner of barriers, backing off and hitting them again).
    /// </summary>
    public const float MinimumHeadway = 20f;
    public const float HeadwayTime = 20f;
    /// <summary>
    /// Metres beside the route beyond which a racer counts as off it; one that stays off it for
    /// <see cref="OffRouteTime"/> is put back: it may be riding along the wrong side of a barrier, where no finish
    /// line reaches it. The time is long enough that a bike running wide through bends gets back by itself.
    /// </summary>
    public const float OffRouteDistance = 8f;
    public const float OffRouteTime = 15f;

    [NonSerialized] private ProgressTracker? _progress;
    [NonSerialized] private float _headwayClock;
    [NonSerialized] private float _headwayMark;
    [NonSerialized] private bool _watchingHeadway;
    [NonSerialized] private float _offRouteTimer;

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
        WatchHeadway();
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

    // The stuck timer above restarts whenever the bike rolls faster than a walk, so a bike that keeps backing
    // off a wall and riding into it again, or one riding beside the road, would never be put back; progress
    // along the route and the distance from it decide instead.
    private void WatchHeadway()
    {
        _progress ??= GetComponent<ProgressTracker>();
        if (_progress is null) return;
        if (!_watchingHeadway)
        {
            _watchingHeadway = true;
            _headwayMark = _progress.progressDistance;
            return;
        }
        _offRouteTimer = DistanceFromRoute(_progress.progressPoint) > OffRouteDistance ? _offRouteTimer + Time.deltaTime : 0f;
        _headwayClock += Time.deltaTime;
        bool windowEnded = _headwayClock >= HeadwayTime;
        bool stalled = windowEnded && _progress.progressDistance - _headwayMark < MinimumHeadway;
        if (windowEnded)
        {
            _headwayClock = 0f;
            _headwayMark = _progress.progressDistance;
        }
        if (!stalled && _offRouteTimer < OffRouteTime) return;
        _offRouteTimer = 0f;
        RespawnRacer();
    }

    // Sideways, on the level, from the route point the progress tracker keeps beside the racer.
    private float DistanceFromRoute(RoutePoint point)
    {
        if (point.direction == Vector3.zero) return 0f;
        Vector3 offset = Vector3.ProjectOnPlane(transform.position - point.position, point.direction);
        offset.y = 0f;
        return offset.magnitude;
    }
}
