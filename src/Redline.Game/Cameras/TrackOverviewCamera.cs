using Redline.Engine;

namespace Redline.Game.Cameras;

/// <summary>Circles high above a point, looking down at it: the whole track from above.</summary>
public sealed class TrackOverviewCamera : Behaviour
{
    public Vector3 centre;
    public float radius = 600f;
    public float height = 900f;

    /// <summary>Degrees per second round the circle.</summary>
    public float turnRate = 4f;

    public float startAngle = 200f;

    protected override void LateUpdate()
    {
        var angle = (startAngle + turnRate * Time.time) * Mathf.Deg2Rad;
        transform.position = centre + new Vector3(Mathf.Sin(angle) * radius, height, Mathf.Cos(angle) * radius);
        transform.rotation = Quaternion.LookRotation(centre - transform.position, Vector3.up);
    }
}
