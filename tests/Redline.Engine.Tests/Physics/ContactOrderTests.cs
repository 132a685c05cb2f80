using Jitter2.LinearMath;
using Redline.Engine.Physics;

namespace Redline.Engine.Tests.Physics;

/// The broad phase finds touching pairs in an order seeded afresh in every process, so the messages
/// must not follow it: the same race run twice has to hear the same things in the same order.
public class ContactOrderTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EntersOfOneStepComeInColliderOrderWhateverOrderThePairsWereFound(bool trigger)
    {
        using var scene = new PhysicsFixture();
        var gate = PhysicsFixture.StaticBox("Gate", Vector3.zero, Vector3.one, trigger);
        var log = gate.gameObject.AddComponent<ContactLog>();
        var first = PhysicsFixture.StaticBox("First", new Vector3(5f, 0f, 0f), Vector3.one);
        var second = PhysicsFixture.StaticBox("Second", new Vector3(-5f, 0f, 0f), Vector3.one);
        scene.host.Step();

        foreach (var foundFirst in new[] { second, first })
        {
            var tracker = new ContactTracker();
            foreach (var other in foundFirst == first ? new[] { first, second } : new[] { second, first })
            {
                if (trigger) tracker.RecordTrigger(gate, other);
                else tracker.RecordContact(gate, other, JVector.Zero, JVector.UnitY, 0.01f, 1, 2);
            }
            log.entered = [];
            tracker.Deliver();
            Assert.Equal([first, second], log.entered);
        }
    }

    [Fact]
    public void APairKeepsTheSameContactPointsInTheSameOrderWhateverOrderTheyWereFound()
    {
        using var scene = new PhysicsFixture();
        var ground = PhysicsFixture.StaticBox("Ground", Vector3.zero, Vector3.one);
        var crate = PhysicsFixture.StaticBox("Crate", Vector3.up, Vector3.one);
        var log = crate.gameObject.AddComponent<ContactLog>();
        scene.host.Step();
        // More points than a pair keeps, one per ground triangle; the crate's shape is 100.
        int[] triangles = [7, 3, 11, 1, 9, 4, 12, 2, 8, 5, 10, 6];

        Vector3[] Heard(IEnumerable<int> order)
        {
            var tracker = new ContactTracker();
            foreach (int t in order)
                tracker.RecordContact(crate, ground, new JVector(t, 0f, 0f), JVector.UnitY, 0.01f, 100, (ulong)t);
            log.firstEnter = null;
            tracker.Deliver();
            return log.firstEnter!.Value.contacts.Select(c => c.point).ToArray();
        }

        var found = Heard(triangles);
        Assert.Equal(Enumerable.Range(1, 8).Select(t => new Vector3(t, 0f, 0f)), found);
        Assert.Equal(found, Heard(triangles.Reverse()));
        Assert.Equal(found, Heard(triangles.OrderBy(t => t * 7 % 13)));
    }
}
