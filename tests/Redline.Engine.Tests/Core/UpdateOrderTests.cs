/*
 * Checks two orderings within a frame: systems run by their declared order and not by when they
 * were looked up, and behaviours by creation and not by when they were enabled. GetSystem creates
 * Late and Early itself, so they write to the static Journal; Named gets its list from the test.
 */
using Redline.Engine.Audio;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Engine.UI;

namespace Redline.Engine.Tests.Core;

public class UpdateOrderTests
{
    private static readonly List<string> Journal = new();

    private sealed class Late : IEngineSystem
    {
        public int order => 20;
        void IEngineSystem.Update() => Journal.Add("late");
    }

    private sealed class Early : IEngineSystem
    {
        public int order => 10;
        void IEngineSystem.Update() => Journal.Add("early");
    }

    [Fact]
    public void SystemsRunInTheirDeclaredOrderWhicheverIsLookedUpFirst()
    {
        using var first = new HeadlessHost();
        // Late is asked for before Early although its order is higher, so lookup order would give
        // the wrong journal.
        first.runtime.GetSystem<Late>();
        first.runtime.GetSystem<Early>();
        first.runtime.GetSystem<AudioMixer>();
        first.runtime.GetSystem<PhysicsWorld>();
        first.runtime.GetSystem<TweenRunner>();
        Journal.Clear();
        first.Step();
        Assert.Equal(["early", "late"], Journal);

        using var second = new HeadlessHost();
        second.runtime.GetSystem<TweenRunner>();
        second.runtime.GetSystem<PhysicsWorld>();
        second.runtime.GetSystem<AudioMixer>();
        second.runtime.GetSystem<Early>();
        second.runtime.GetSystem<Late>();
        // The second host looked up the same systems in the reverse sequence and must still list
        // them alike.
        Assert.Equal(first.runtime.systems.Select(s => s.GetType()), second.runtime.systems.Select(s => s.GetType()));
        // The assembly filter leaves out Early and Late, which belong to the tests.
        Assert.Equal([typeof(PhysicsWorld), typeof(TweenRunner), typeof(AudioMixer)],
            second.runtime.systems.Select(s => s.GetType()).Where(t => t.Assembly == typeof(EngineRuntime).Assembly));
    }

    private sealed class Named : Behaviour
    {
        public List<string>? log;
        protected internal override void Update() => log!.Add(gameObject.name);
        protected internal override void FixedUpdate() => log!.Add("fixed " + gameObject.name);
    }

    [Fact]
    public void ABehaviourEnabledAgainKeepsItsPlaceInCreationOrder()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var log = new List<string>();
        var behaviours = new[] { "a", "b", "c" }.Select(n => new GameObject(n).AddComponent<Named>()).ToArray();
        // Must come before the first step, since both callbacks use the list without a null check.
        foreach (var b in behaviours) b.log = log;
        host.Step();

        behaviours[0].enabled = false;
        behaviours[1].gameObject.SetActive(false);
        host.Step();
        // The two return in the reverse of their creation order, b before a. A list that appended
        // on enabling would now run c, b, a.
        behaviours[1].gameObject.SetActive(true);
        behaviours[0].enabled = true;
        log.Clear();
        host.Step();
        // The frame is as long as one fixed step, so each behaviour has a single fixed entry, and
        // all of those come before the updates.
        Assert.Equal(["fixed a", "fixed b", "fixed c", "a", "b", "c"], log);
    }
}
