/*
 * Each LateUpdate moves the camera part of the way to a point behind and above the target, then
 * aims it one unit over the target's position.
 */
namespace Redline.Samples;

/// Follows the bike from behind and above, easing toward its heading.
public sealed class PhysicsShowcaseCamera : Behaviour
{
    public Transform? target;
    public float distance = 7f;
    public float height = 2.5f;

    protected override void LateUpdate()
    {
        if (target == null) return;
        var back = target.forward;
        back.y = 0f;
        var wanted = target.position - back.normalized * distance + Vector3.up * height;
        transform.position = Vector3.Lerp(transform.position, wanted, Mathf.Clamp01(Time.deltaTime * 6f));
        // After a jump of the target, snap instead of gliding over a long distance.
        if ((transform.position - wanted).magnitude > 30f) transform.position = wanted;
        transform.rotation = Quaternion.LookRotation(target.position + Vector3.up - transform.position, Vector3.up);
    }
}
