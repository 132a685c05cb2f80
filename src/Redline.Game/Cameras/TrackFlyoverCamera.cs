using Redline.Engine;
using Redline.Game.Content.Tracks;

namespace Redline.Game.Cameras;

/// <summary>Rides round a track at a steady speed, looking down the road: the track seen as a rider sees it, with nobody on it.</summary>
public sealed class TrackFlyoverCamera : Behaviour
{
    public TrackPath? path;
    public float startDistance;
    public float speed = 35f;
    public float height = 1.6f;

    /// <summary>Metres right of the centre line.</summary>
    public float offset;

    public float lookAhead = 30f;

    protected override void LateUpdate()
    {
        if (path == null) return;
        var distance = startDistance + speed * Time.time;
        var here = path.FrameAt(distance);
        var ahead = path.FrameAt(distance + lookAhead);
        transform.position = here.Across(offset) + here.up * height;
        transform.rotation = Quaternion.LookRotation(ahead.Across(offset) + ahead.up * height * 0.6f - transform.position, Vector3.up);
    }
}
