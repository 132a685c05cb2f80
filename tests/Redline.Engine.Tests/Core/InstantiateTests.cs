using Redline.Engine.Host;

namespace Redline.Engine.Tests.Core;

public class InstantiateTests
{
    [Serializable]
    public sealed class Reward
    {
        public int coins;
    }

    private sealed class Rider : Behaviour
    {
        public Transform? seat;
        public GameObject? outside;
        public List<Transform> wheels = new();
        public Reward reward = new();
        public Material? shared;
        public float speed;
        [NonSerialized] public List<string> runtimeLog = new();
        public float speedSeenInAwake = -1f;

        protected internal override void Awake() => speedSeenInAwake = speed;
    }

    private sealed class Material
    {
    }

    [Fact]
    public void ReferencesInsideTheTreePointToTheCopyAndOthersStay()
    {
        using var host = new HeadlessHost();
        var world = new GameObject("World");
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
        Assert.False(copy.transform.Find("Flame")!.gameObject.activeSelf);
        Assert.True(copy.activeSelf);
    }
}
