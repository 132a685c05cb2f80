using Redline.Engine.Physics;

namespace Redline.Engine.Tests.Physics;

public class ContactAllocationTests
{
    // Hears the meeting without keeping anything of it.
    private sealed class Bumps : Behaviour
    {
        public int enters, exits;
        protected internal override void OnCollisionEnter(Collision collision) => enters++;
        protected internal override void OnCollisionExit(Collision collision) => exits++;
    }

    /// <summary>
    /// The first two bodies to meet in a world, as the first two racers to bump in a race, grow nothing of the
    /// world's: only each body's own short list of what it touches, a few hundred bytes, once.
    /// </summary>
    [Fact]
    public void TheFirstBodiesToMeetAndPartGrowLittleMoreThanTheirOwnContactLists()
    {
        using var scene = new PhysicsFixture();
        var left = Ball(new Vector3(-3f, 1f, 0f), new Vector3(4f, 0f, 0f));
        var right = Ball(new Vector3(3f, 1f, 0f), new Vector3(-4f, 0f, 0f));
        scene.StepSeconds(0.2f);

        long bytes = 0, worstFrame = 0;
        void Frames(int count)
        {
            for (int frame = 0; frame < count; frame++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                scene.host.Step();
                long spent = GC.GetAllocatedBytesForCurrentThread() - before;
                bytes += spent;
                worstFrame = Math.Max(worstFrame, spent);
            }
        }
        Frames(60);
        left.velocity = new Vector3(-4f, 0f, 0f);
        right.velocity = new Vector3(4f, 0f, 0f);
        Frames(60);

        var bumps = left.GetComponent<Bumps>()!;
        Assert.Equal((1, 1), (bumps.enters, bumps.exits));
        Assert.True(bytes <= 768, $"meeting and parting allocated {bytes} B, {worstFrame} B in one frame");
    }

    static Rigidbody Ball(Vector3 position, Vector3 velocity)
    {
        var go = new GameObject("Ball");
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = 0.5f;
        go.AddComponent<Bumps>();
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.velocity = velocity;
        return body;
    }
}
