/*
 * Checks what Instantiate does with component fields when it copies an object tree. References to
 * objects inside the tree must lead to their counterparts in the copy, including those held in
 * lists, structs, boxed values and closures, while references to the outside stay as they are. The
 * small behaviours and data types declared here each supply kinds of field for this. The tests
 * build a template, copy it, and compare both sides, since the source must also come out
 * unchanged. References that can't be redirected must be logged, and copies of live colliders must
 * get physics of their own.
 */
using Redline.Engine.Host;
using Redline.Engine.Physics;
using EnginePhysics = Redline.Engine.Physics.Physics;
using Redline.Engine.UI;

namespace Redline.Engine.Tests.Core;

public class InstantiateTests
{
    /// <summary>
    /// Being marked Serializable makes this class part of the component's data: a copy gets its own
    /// instance with the same coins.
    /// </summary>
    [Serializable]
    public sealed class Reward
    {
        public int coins;
    }

    /// <summary>
    /// Its fields cover the different cases: a reference into the tree, one to the outside, a list,
    /// a serializable object, a shared object, a plain value and a field left out of copying.
    /// </summary>
    private sealed class Rider : Behaviour
    {
        public Transform? seat;
        public GameObject? outside;
        public List<Transform> wheels = new();
        public Reward reward = new();
        public Material? shared;
        public float speed;
        /// <summary>
        /// NonSerialized keeps the field out of the copy, which therefore has the empty list from
        /// its own initialiser.
        /// </summary>
        [NonSerialized] public List<string> runtimeLog = new();
        /// <summary>
        /// -1 means that Awake has not run, as the test sets a positive speed.
        /// </summary>
        public float speedSeenInAwake = -1f;

        /// <summary>
        /// Takes a snapshot of speed, which shows whether the fields were filled in before Awake
        /// ran.
        /// </summary>
        protected internal override void Awake() => speedSeenInAwake = speed;
    }

    /// <summary>
    /// Without the Serializable mark, the instance is shared between source and copy and not
    /// duplicated.
    /// </summary>
    private sealed class Material
    {
    }

    [Fact]
    public void ReferencesInsideTheTreePointToTheCopyAndOthersStay()
    {
        using var host = new HeadlessHost();
        var world = new GameObject("World");
        // A template is inactive, so its components don't wake; the last two assertions of this
        // test rely on that.
        var template = GameObject.CreateTemplate("Bike");
        var seat = new GameObject("Seat", template.transform);
        var front = new GameObject("Front", template.transform);
        var rider = template.AddComponent<Rider>();
        rider.seat = seat.transform;
        rider.outside = world;
        rider.wheels.Add(front.transform);
        rider.reward.coins = 50;
        rider.shared = new Material();
        rider.speed = 12f;
        rider.runtimeLog.Add("template only");

        // Given a component, Instantiate copies the whole object it sits on and returns the
        // matching component of the copy.
        Rider copy = EngineObject.Instantiate(rider, new Vector3(1f, 0f, 0f), Quaternion.identity);

        Assert.NotSame(rider, copy);
        Assert.Equal("Bike(Clone)", copy.gameObject.name);
        Assert.Same(copy.transform.Find("Seat"), copy.seat);
        Assert.Same(world, copy.outside);
        Assert.NotSame(rider.wheels, copy.wheels);
        Assert.Same(copy.transform.Find("Front"), Assert.Single(copy.wheels));
        Assert.NotSame(rider.reward, copy.reward);
        Assert.Equal(50, copy.reward.coins);
        Assert.Same(rider.shared, copy.shared);
        Assert.Empty(copy.runtimeLog);
        // 12 and not 0: the copied values were in place before the copy's Awake.
        Assert.Equal(12f, copy.speedSeenInAwake);
        Assert.Equal(new Vector3(1f, 0f, 0f), copy.transform.position);
        Assert.Equal(-1f, rider.speedSeenInAwake);
        Assert.False(template.activeInHierarchy);
    }

    [Fact]
    public void ACopyUnderAParentKeepsItsLocalPose()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        parent.transform.position = new Vector3(0f, 10f, 0f);
        var template = GameObject.CreateTemplate("Track");
        template.transform.localPosition = new Vector3(1f, 0f, 0f);
        GameObject copy = EngineObject.Instantiate(template, parent.transform);
        Assert.Same(parent.transform, copy.transform.parent);
        // The template's local (1, 0, 0) is kept and the parent's height of 10 is added.
        Assert.Equal(new Vector3(1f, 10f, 0f), copy.transform.position);
        Assert.True(copy.activeInHierarchy);
    }

    [Fact]
    public void AnInactiveChildStaysInactiveInTheCopy()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("Bike");
        var flame = new GameObject("Flame", template.transform);
        flame.SetActive(false);
        GameObject copy = EngineObject.Instantiate(template);
        // The child's own inactive flag is copied, whereas the copy's root is switched on although
        // its template was inactive.
        Assert.False(copy.transform.Find("Flame")!.gameObject.activeSelf);
        Assert.True(copy.activeSelf);
    }

    /// <summary>
    /// Mixes a direct reference, a list of references and a plain number, so that copying must look
    /// inside the struct and still keep the value.
    /// </summary>
    public struct Mount
    {
        public Transform? point;
        public List<Transform> spares;
        public float height;
    }

    /// <summary>
    /// Its fields are readonly, so redirecting the references can't be done by ordinary assignment
    /// to them.
    /// </summary>
    public readonly struct Pair(Transform? left, Transform? right)
    {
        public readonly Transform? left = left;
        public readonly Transform? right = right;
    }

    private sealed class Counter : Behaviour
    {
        public int hits;
    }

    private sealed class Rack : Behaviour
    {
        public Mount mount;
        public Pair pair;
        public Mount[] mounts = [];
        public object? boxed;
        public UiEvent onHit = new();
        public Action? callback;
        public Helper? helper;
    }

    private sealed class Garage : Behaviour
    {
        public Transform? favourite;
        public void Open() { }
    }

    private sealed class Helper
    {
        public Transform? target;
        public void Poke() { }
    }

    [Fact]
    public void ReferencesInsideStructsPointToTheCopy()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("Rack");
        var hook = new GameObject("Hook", template.transform).transform;
        var rack = template.AddComponent<Rack>();
        rack.mount = new Mount { point = hook, spares = [hook], height = 2f };
        rack.pair = new Pair(hook, template.transform);
        rack.mounts = [new Mount { point = hook }];
        // A boxed struct is an object on the heap; the copy needs a box of its own, or redirecting
        // the reference would alter the template's.
        rack.boxed = new Mount { point = hook };

        Rack copy = EngineObject.Instantiate(rack);
        Transform copiedHook = copy.transform.Find("Hook")!;

        Assert.Same(copiedHook, copy.mount.point);
        Assert.Equal(2f, copy.mount.height);
        Assert.NotSame(rack.mount.spares, copy.mount.spares);
        Assert.Same(copiedHook, Assert.Single(copy.mount.spares));
        Assert.Same(copiedHook, copy.pair.left);
        // The root counts as part of the tree: a reference to the template's own transform becomes
        // one to the copy's.
        Assert.Same(copy.transform, copy.pair.right);
        Assert.Same(copiedHook, copy.mounts[0].point);
        Assert.Same(copiedHook, ((Mount)copy.boxed!).point);
        // The struct in the source must still point at its own hook after the copy.
        Assert.Same(hook, rack.mount.point);
    }

    [Fact]
    public void AListenerClosingOverACopiedComponentActsOnTheCopy()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("Target");
        var counter = template.AddComponent<Counter>();
        var rack = template.AddComponent<Rack>();
        int step = 2;
        var clicks = new List<string>();
        // The three lambdas capture the locals counter, step and clicks. In the copy, counter must
        // become the copy's component, step keeps its value and clicks remains the same list.
        rack.onHit.AddListener(() => counter.hits += step);
        rack.onHit.AddListener(() => clicks.Add(counter.name));
        rack.callback = () => counter.hits += 10 * step;

        Rack copy = EngineObject.Instantiate(rack);
        copy.onHit.Invoke();
        copy.callback!();

        // The listener adds 2 and the callback 10 * 2, which makes 22 on the copy and leaves the
        // source's counter at 0.
        Assert.Equal(22, copy.GetComponent<Counter>()!.hits);
        Assert.Equal(0, counter.hits);
        // What the closure captured besides the tree stays shared: the builder's list sees the copy's clicks.
        Assert.Equal(["Target(Clone)"], clicks);
        // The source's own listeners still act on the source, so its counter goes from 0 to 2.
        rack.onHit.Invoke();
        Assert.Equal(2, counter.hits);
        Assert.Equal(["Target(Clone)", "Target"], clicks);
    }

    [Fact]
    public void AReferenceIntoTheTreeThatCannotBeRemappedIsLoggedWithItsField()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("Bike");
        var wheel = new GameObject("Wheel", template.transform).transform;
        var rack = template.AddComponent<Rack>();
        // Helper isn't marked Serializable, so the copy shares this instance, whose target still
        // lies in the template's tree. The callback below has the same problem through the object
        // its delegate is bound to.
        rack.helper = new Helper { target = wheel };
        rack.callback = new Helper { target = wheel }.Poke;
        // A component outside the tree may know the template: its listener is no warning.
        var garage = new GameObject("Garage").AddComponent<Garage>();
        garage.favourite = wheel;
        rack.onHit.AddListener(garage.Open);

        EngineObject.Instantiate(rack);

        var warnings = host.log.entries.Where(e => e.level == LogLevel.Warning).Select(e => e.message).ToArray();
        // One warning for each field of the rack that still leads into the template: helper and
        // callback.
        Assert.Equal(2, warnings.Length);
        Assert.Contains(warnings, m => m.Contains("field 'helper' of Rack on 'Bike'") && m.Contains("'target' points at 'Wheel'"));
        Assert.Contains(warnings, m => m.Contains("field 'callback' of Rack on 'Bike'"));
    }

    /// <summary>
    /// The originals have been through a physics step before they are copied, so this covers live
    /// physics state and not just field values.
    /// </summary>
    [Fact]
    public void CopyingALiveObjectWithCollidersLeavesTheOriginalsCollisionIntact()
    {
        using var host = new HeadlessHost();
        var cone = new GameObject("Cone");
        cone.AddComponent<BoxCollider>();
        var crate = new GameObject("Crate");
        crate.transform.position = new Vector3(-10f, 0f, 0f);
        crate.AddComponent<BoxCollider>();
        var body = crate.AddComponent<Rigidbody>();
        // Kinematic, so gravity doesn't pull the crate away from under its ray.
        body.isKinematic = true;
        // Past the first fixed step, so the originals have their physics bodies.
        host.StepSeconds(0.1f);

        GameObject coneCopy = EngineObject.Instantiate(cone, new Vector3(10f, 0f, 0f), Quaternion.identity);
        GameObject crateCopy = EngineObject.Instantiate(crate, new Vector3(20f, 0f, 0f), Quaternion.identity);
        // Another stretch of frames lets the copies take part in the physics before the rays are
        // cast.
        host.StepSeconds(0.1f);

        // Rays start at y = 5 and reach down to y = -5, one at each object's x. The objects stand
        // 10 apart, so a miss or a wrong object means that copying disturbed a collider.
        foreach (var (x, expected) in new[] { (0f, cone), (10f, coneCopy), (-10f, crate), (20f, crateCopy) })
        {
            Assert.True(EnginePhysics.Raycast(new Vector3(x, 5f, 0f), Vector3.down, out var hit, 10f), $"nothing under x = {x}");
            Assert.Same(expected, hit.collider.gameObject);
        }
        // The link between collider and rigidbody must stay within each object: the original keeps
        // its body and the copy refers to its own.
        Assert.Same(body, crate.GetComponent<BoxCollider>()!.attachedRigidbody);
        Assert.Same(crateCopy.GetComponent<Rigidbody>(), crateCopy.GetComponent<BoxCollider>()!.attachedRigidbody);
    }
}
