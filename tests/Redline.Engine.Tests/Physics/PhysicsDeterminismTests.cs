using System.Globalization;
using Redline.Engine.Physics;

namespace Redline.Engine.Tests.Physics;

public class PhysicsDeterminismTests
{
    // Replays and ghosts replay inputs, so a ride must come out bit for bit the same in every process,
    // not only twice in one. A change meant to alter how bodies move changes this figure: put in the new one.
    const string GoldenRide = "b05d8997997ecaf2";

    [Fact]
    public void TwoBikesRubbingShouldersRideTheSameInEveryProcess()
    {
        var first = Ride();
        var second = Ride();

        Assert.Equal(first, second);
        Assert.Equal(GoldenRide, first);
    }

    static string Ride()
    {
        using var scene = new PhysicsFixture();
        scene.Ground(size: 600f, cells: 12);
        var left = TestBike.Build("Left", new Vector3(0f, 0.1f, 0f), Quaternion.identity);
        var right = TestBike.Build("Right", new Vector3(1.2f, 0.1f, 0.3f), Quaternion.identity);
        // Both hold the same line, so they lean on each other all the way.
        left.gameObject.AddComponent<TestRider>().line = 0.3f;
        right.gameObject.AddComponent<TestRider>().line = 0.3f;
        var contacts = right.gameObject.AddComponent<ContactLog>();

        ulong hash = 14695981039346656037UL;
        for (int second = 0; second < 8; second++)
        {
            scene.StepSeconds(1f);
            foreach (var bike in new[] { left, right }) hash = Mix(hash, bike);
        }

        Assert.True(contacts.collisionEnters > 0 && contacts.collisionStays > 20,
            $"the bikes must touch: {contacts.collisionEnters} enters, {contacts.collisionStays} stays");
        Assert.True(left.transform.position.z > 60f && right.transform.position.z > 60f, "both must be riding");
        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }

    static ulong Mix(ulong hash, Rigidbody bike)
    {
        var t = bike.transform;
        Span<float> state =
        [
            t.position.x, t.position.y, t.position.z, t.rotation.x, t.rotation.y, t.rotation.z, t.rotation.w,
            bike.velocity.x, bike.velocity.y, bike.velocity.z,
            bike.angularVelocity.x, bike.angularVelocity.y, bike.angularVelocity.z,
            TestBike.Front(bike).rpm, TestBike.Rear(bike).rpm,
        ];
        foreach (float value in state)
        {
            hash ^= (uint)BitConverter.SingleToInt32Bits(value);
            hash *= 1099511628211UL;
        }
        return hash;
    }
}
