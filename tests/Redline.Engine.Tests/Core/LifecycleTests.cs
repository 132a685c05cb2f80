/*
 * Drives game objects and behaviours through a HeadlessHost, frame by frame, and checks when their
 * callbacks run, how destruction and errors are handled, and which objects lookups and messages
 * reach. Each test creates its host first, because GameObject, EngineObject and Time are static
 * entry points that work on the current runtime; the using declaration disposes it at the end.
 * Most tests then attach a Probe, step the host and read the probe's journal or counters. State
 * changes made between steps are asserted on both sides of the next step, to tell immediate
 * effects from deferred ones.
 */
using Redline.Engine.Host;

namespace Redline.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void AwakeAndOnEnableComeAtCreationAndStartOnceBeforeTheFirstUpdate()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        // No step has run yet, so both callbacks must have come from inside AddComponent.
        Assert.Equal(["probe.Awake", "probe.OnEnable"], probe.journal);
        host.Step(3);
        // Three frames leave 2 + 1 + 3 × 2 = 9 entries; the first five cover creation and the
        // first frame. FixedUpdate is only counted by Probe, so fixed steps cannot shift this
        // list.
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.LateUpdate"], probe.journal.Take(5));
        Assert.Single(probe.journal, e => e == "probe.Start");
        Assert.Equal(3, probe.updates);
    }

    [Fact]
    public void ADisabledBehaviourGetsNoUpdateAndStartsWhenFirstEnabled()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        // Disabled before the first step, so Start is still pending when the frames run.
        probe.enabled = false;
        host.Step(2);
        Assert.Equal(0, probe.updates);
        Assert.DoesNotContain("probe.Start", probe.journal);
        probe.enabled = true;
        host.Step(2);
        Assert.Equal(2, probe.updates);
        Assert.Single(probe.journal, e => e == "probe.Start");
    }

    [Fact]
    public void AnObjectActivatedLaterGetsItsCallsThen()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("later");
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        // The child is active itself but sits under an inactive parent, which must hold back its
        // callbacks too.
        var child = new GameObject("child", go.transform).AddComponent<Probe>();
        child.label = "child";
        host.Step(2);
        Assert.Empty(probe.journal);
        go.SetActive(true);
        Assert.Equal(["probe.Awake", "probe.OnEnable"], probe.journal);
        host.Step();
        Assert.Contains("probe.Start", probe.journal);
        // The two frames spent inactive must not count: only the frame after activation gives the
        // child an update.
        Assert.Equal(1, child.updates);
        go.SetActive(false);
        // No step lies between the call and this check, so SetActive(false) has to run OnDisable
        // before it returns.
        Assert.Equal("probe.OnDisable", probe.journal[^1]);
        host.Step();
        Assert.Equal(1, probe.updates);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("doomed");
        var probe = go.AddComponent<Probe>();
        host.Step();
        EngineObject.Destroy(go);
        // An engine object converts to true while it is alive. Destroy has only queued the work
        // here; the next step carries it out.
        Assert.True(go);
        host.Step();
        Assert.False(go);
        // The probe is still an ordinary managed object after its destruction, so its journal can
        // be read for the final callbacks.
        Assert.Equal(["probe.OnDisable", "probe.OnDestroy"], probe.journal.TakeLast(2));
        Assert.Null(GameObject.Find("doomed"));
    }

    [Fact]
    public void DestroyWithADelayWaitsForGameTime()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("later");
        EngineObject.Destroy(go, 0.5f);
        host.StepSeconds(0.4f);
        Assert.True(go);
        // Brings the game time to about 0.6 s, past the 0.5 s delay; the 0.4 s before it fell
        // short.
        host.StepSeconds(0.2f);
        Assert.False(go);
    }

    [Fact]
    public void AnExceptionInOneBehaviourDoesNotStopTheOthers()
    {
        using var host = new HeadlessHost();
        // Created before the good probe, so its Update comes first and an exception that escaped
        // would cost the probe its own updates.
        new GameObject("bad").AddComponent<Throwing>();
        var probe = new GameObject("good").AddComponent<Probe>();
        host.Step(2);
        Assert.Equal(2, probe.updates);
        Assert.True(host.log.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void FixedUpdateRunsFiftyTimesPerGameSecondAndStopsAtTimeScaleZero()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        host.StepSeconds(1f);
        // The range leaves room for one fixed step either way, depending on how frames line up
        // with the fixed step.
        Assert.InRange(probe.fixedUpdates, 49, 51);
        Time.timeScale = 0f;
        int before = probe.fixedUpdates;
        host.StepSeconds(1f);
        Assert.Equal(before, probe.fixedUpdates);
        // The count spans both seconds: Update keeps running while the time scale is zero, and
        // only the fixed steps stop.
        Assert.True(probe.updates > 100);
    }

    [Fact]
    public void FindsByTagTypeAndNameSkipInactiveObjectsAndTemplates()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("Bike") { tag = "Player" };
        // Carries the same tag as the player, so the single match below shows that inactive
        // objects are passed over.
        var hidden = new GameObject("Hidden") { tag = "Player" };
        hidden.SetActive(false);
        var template = GameObject.CreateTemplate("Template");
        template.AddComponent<Probe>();
        var arm = new GameObject("Arm", new GameObject("Body", player.transform).transform);

        Assert.Same(player, GameObject.FindWithTag("Player"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Player"));
        Assert.Same(arm, GameObject.Find("Arm"));
        Assert.Same(arm, GameObject.Find("Bike/Body/Arm"));
        Assert.Null(GameObject.Find("Template"));
        // The template holds the only Probe at this point, so null means that templates are
        // skipped by type as well.
        Assert.Null(EngineObject.FindObjectOfType<Probe>());
        Assert.Empty(template.GetComponent<Probe>()!.journal);
        hidden.AddComponent<Probe>();
        // includeInactive admits the probe on the hidden object but still not the one on the
        // template, hence one result and not two.
        Assert.Single(EngineObject.FindObjectsOfType<Probe>(includeInactive: true));
    }

    private sealed class Throwing : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}

public class SendMessageTests
{
    sealed class Receiver : Behaviour
    {
        public int calls;
        /// <summary>
        /// Nothing calls this directly. SendMessage finds it by its name, so a rename has to go
        /// with the strings in the test.
        /// </summary>
        void Completed() => calls++;
    }

    [Fact]
    public void MessageReachesActiveReceiversAndAMissingOneIsNotAnError()
    {
        using var host = new Redline.Engine.Host.HeadlessHost();
        var go = new GameObject("Receiver");
        var receiver = go.AddComponent<Receiver>();
        go.SendMessage("Completed");
        go.SendMessage("Nothing");
        // A disabled receiver is passed over, so of the two "Completed" messages only the first is
        // counted.
        receiver.enabled = false;
        go.SendMessage("Completed");
        Assert.Equal(1, receiver.calls);
        Assert.DoesNotContain(host.log.entries, e => e.level == LogLevel.Error);
    }
}
