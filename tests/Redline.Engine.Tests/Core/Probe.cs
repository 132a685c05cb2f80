/*
 * Lets tests count and order engine callbacks. The overrides pass through Record, which adds
 * "label.callback" to this instance's own list, except FixedUpdate, which only counts so that the
 * number of fixed steps in a frame leaves the journal unchanged. Tick is no callback; tests
 * schedule it by name.
 */
namespace Redline.Engine.Tests.Core;

/// <summary>A behaviour that records which callbacks ran, in order, into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    public List<string> journal = new();
    public string label = "probe";
    public int updates;
    public int fixedUpdates;

    private void Record(string what) => journal.Add($"{label}.{what}");

    protected internal override void Awake() => Record("Awake");
    protected internal override void OnEnable() => Record("OnEnable");
    protected internal override void Start() => Record("Start");
    protected internal override void Update()
    {
        updates++;
        Record("Update");
    }

    protected internal override void FixedUpdate() => fixedUpdates++;
    protected internal override void LateUpdate() => Record("LateUpdate");
    protected internal override void OnDisable() => Record("OnDisable");
    protected internal override void OnDestroy() => Record("OnDestroy");

    public int ticks;

    public void Tick() => ticks++;
}
