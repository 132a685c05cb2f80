/*
 * Start builds a box, a capsule and two cylinders as children of the bike. LateUpdate then copies
 * each wheel collider's pose to its cylinder and writes the speed, slip and load lines. The
 * colliders come from the PhysicsShowcaseRider on the same object, so the wheels move only when
 * that component is there.
 */
using Redline.Engine.Physics;
using Redline.Engine.Rendering;

namespace Redline.Samples;

/// Draws the test bike from primitives, puts the visual wheels where the colliders say, and shows
/// each wheel's slip and load on screen.
public sealed class PhysicsShowcaseBikeModel : Behaviour
{
    PhysicsShowcaseRider? _rider;
    Transform? _frontVisual;
    Transform? _rearVisual;

    protected override void Start()
    {
        _rider = GetComponent<PhysicsShowcaseRider>();
        var body = Part(PrimitiveType.Cube, transform, new Color(0.8f, 0.1f, 0.1f, 1f));
        body.localPosition = new Vector3(0f, 0.65f, 0f);
        body.localScale = new Vector3(0.4f, 0.45f, 1.5f);
        var rider = Part(PrimitiveType.Capsule, transform, new Color(0.15f, 0.2f, 0.6f, 1f));
        rider.localPosition = new Vector3(0f, 1.25f, -0.15f);
        rider.localScale = new Vector3(0.45f, 0.5f, 0.45f);
        _frontVisual = Wheel();
        _rearVisual = Wheel();
    }

    protected override void LateUpdate()
    {
        // Covers a missing rider as well as missing wheels, because a null _rider makes front null
        // too.
        if (_rider?.front == null || _rider.rear == null) return;
        Place(_rider.front, _frontVisual!);
        Place(_rider.rear, _rearVisual!);
        // 3.6 turns metres per second into kilometres per hour: 10 shows as 36.
        DebugOverlay.Line($"speed {_rider.speed * 3.6f:0} km/h");
        Report("front", _rider.front);
        Report("rear ", _rider.rear);
    }

    static void Report(string label, WheelCollider wheel)
    {
        if (wheel.GetGroundHit(out var hit))
            DebugOverlay.Line($"{label} slip fwd {hit.forwardSlip:+0.00;-0.00} side {hit.sidewaysSlip:+0.00;-0.00}  load {hit.force:0} N  {wheel.rpm:0} rpm  {hit.collider?.material?.name}");
        else
            DebugOverlay.Line($"{label} airborne  {wheel.rpm:0} rpm");
    }

    static void Place(WheelCollider wheel, Transform visual)
    {
        wheel.GetWorldPose(out var position, out var rotation);
        // The quarter turn is applied first and lays the cylinder's long axis, its local y, along
        // the axle.
        visual.SetPositionAndRotation(position, rotation * Quaternion.Euler(0f, 0f, 90f));
    }

    Transform Wheel()
    {
        var wheel = Part(PrimitiveType.Cylinder, transform, new Color(0.08f, 0.08f, 0.08f, 1f));
        // The cylinder primitive has diameter 1 and height 2, so this gives radius 0.32, equal to
        // the collider's, and a width of 0.12.
        wheel.localScale = new Vector3(0.64f, 0.06f, 0.64f);
        return wheel;
    }

    static Transform Part(PrimitiveType type, Transform parent, Color color)
    {
        var part = GameObject.CreatePrimitive(type);
        part.transform.SetParent(parent, false);
        part.GetComponent<MeshRenderer>()!.material = new Material(Shader.Find("Standard")) { color = color };
        return part.transform;
    }
}
