/*
 * Assembles a two-wheeled physics body and returns its rigidbody. The root object carries a box
 * collider and the rigidbody, and each wheel collider sits on a child object of its own. Build
 * finishes the root before it calls Wheel for the front and then the rear.
 */
using Redline.Engine.Physics;

namespace Redline.Samples;

/// A plain two-wheeled test bike: a box body whose roll is frozen and two wheel colliders.
public static class PhysicsShowcaseBike
{
    public const float WheelBase = 1.4f;

    public static Rigidbody Build(string name, Vector3 position, Quaternion rotation)
    {
        var root = new GameObject(name);
        root.transform.SetPositionAndRotation(position, rotation);
        var box = root.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.6f, 0f);
        box.size = new Vector3(0.4f, 0.45f, 1.5f);
        var body = root.AddComponent<Rigidbody>();
        body.mass = 180f;
        body.centerOfMass = new Vector3(0f, 0.3f, 0f);
        // Two wheels in one line cannot hold the body upright, so without this it could topple
        // sideways.
        body.constraints = RigidbodyConstraints.FreezeRotationZ;
        body.drag = 0.01f;
        body.angularDrag = 0f;
        body.maxAngularVelocity = 2f;
        // Front must come before rear: PhysicsShowcaseRider takes the first two child wheel
        // colliders in that order.
        Wheel(root, "FrontWheel", WheelBase / 2f);
        Wheel(root, "RearWheel", -WheelBase / 2f);
        return body;
    }

    static void Wheel(GameObject root, string name, float z)
    {
        var go = new GameObject(name, root.transform);
        go.transform.localPosition = new Vector3(0f, 0.4f, z);
        var wheel = go.AddComponent<WheelCollider>();
        wheel.radius = 0.32f;
        wheel.mass = 15f;
        wheel.suspensionDistance = 0.2f;
        wheel.suspensionSpring = new JointSpring { spring = 35000f, damper = 4000f, targetPosition = 0.5f };
        wheel.wheelDampingRate = 1f;
    }
}
