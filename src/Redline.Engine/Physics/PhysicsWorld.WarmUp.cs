using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Redline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// Pairs of bodies the empty world is made to collide and part before the game's bodies arrive.
    const int WarmUpPairs = 8;

    /// <summary>
    /// Jitter2 keeps its contact, island and pool lists empty until two bodies first touch, then grows them
    /// mid-step (about 1.5 KB the first time two racers bump). Touching and parting a few pairs of throwaway
    /// bodies in the still empty world grows them here, before the game's filters and bodies are in place.
    /// </summary>
    void WarmUpContacts()
    {
        var pairs = new RigidBody[WarmUpPairs * 2];
        for (int i = 0; i < pairs.Length; i++)
        {
            var body = _world.CreateRigidBody();
            body.AddShape(new SphereShape(0.5f));
            body.AffectedByGravity = false;
            // Each pair overlaps, far from the next one.
            body.Position = new JVector(i / 2 * 10f, 0f, i % 2 * 0.5f);
            pairs[i] = body;
        }
        _world.Step(0.01f, false);
        for (int i = 0; i < pairs.Length; i++) pairs[i].Position = new JVector(i * 10f, 100f, 0f);
        _world.Step(0.01f, false);
        foreach (var body in pairs) _world.Remove(body);
    }
}
