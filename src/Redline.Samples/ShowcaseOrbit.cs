/*
 * Adds to the angle each LateUpdate, turns an offset about the y axis by it and places the object
 * there, facing the centre.
 */
namespace Redline.Samples;

/// <summary>Circles a point at a height, looking at it.</summary>
public sealed class ShowcaseOrbit : Behaviour
{
    public Vector3 center;
    public float radius = 10f;
    public float height = 5f;
    public float degreesPerSecond = 20f;
    public float angle;

    protected override void LateUpdate()
    {
        angle += degreesPerSecond * Time.deltaTime;
        var offset = Quaternion.Euler(0f, angle, 0f) * new Vector3(0f, height, -radius);
        transform.position = center + offset;
        transform.LookAt(center);
    }
}
