using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Game.Content.Bikes;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Fixtures;

/// <summary>
/// A headless scene with a flat asphalt ground 4 km square (and an input manager), where tests put the
/// player's or a racer's form of a bike and ride it by its controls.
/// </summary>
sealed class BikeFixture : IDisposable
{
    public readonly HeadlessHost host = new(frameTime: 0.02f);
    public readonly PhysicMaterial asphalt = new("Asphalt") { dynamicFriction = 0.9f, staticFriction = 0.9f };
    public BoxCollider ground = null!;

    public BikeFixture(Action<BikeFixture>? build = null)
    {
        host.Register("bikes", () =>
        {
            var floor = new GameObject("Ground");
            floor.transform.position = new Vector3(0f, -0.5f, 0f);
            ground = floor.AddComponent<BoxCollider>();
            ground.size = new Vector3(4000f, 1f, 4000f);
            ground.material = asphalt;
            new GameObject("InputManager").AddComponent<InputManager>();
            build?.Invoke(this);
        });
        host.LoadScene("bikes");
        host.Step();
    }

    /// A racer's form without its opponent driver, so the test's inputs are the only ones.
    public Motorbike_Controller Racer(int index = 0, Vector3? at = null)
    {
        var template = BikeTemplates.Racer(index);
        EngineObject.DestroyImmediate(template.GetComponent<OpponentControl>()!);
        var bike = EngineObject.Instantiate(template, at ?? Vector3.zero, Quaternion.identity);
        return bike.GetComponent<Motorbike_Controller>()!;
    }

    public BikeControl Player(int index = 0, Vector3? at = null)
    {
        var bike = EngineObject.Instantiate(BikeTemplates.Player(index), at ?? Vector3.zero, Quaternion.identity);
        return bike.GetComponent<BikeControl>()!;
    }

    public void Seconds(float seconds) => host.StepSeconds(seconds);

    public void Dispose() => host.Dispose();
}
