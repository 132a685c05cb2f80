using Redline.Engine;
using Redline.Game.Race;

namespace Redline.Game.Hud;

/// <summary>
/// On the player's vehicle: turns the scene's "WaypointArrow" towards the racer's next route node while the
/// race runs, easing round at <see cref="rotateSpeed"/>, and hides it before the start and after the finish.
/// </summary>
public sealed class WaypointArrow : Behaviour
{
    public const string ArrowName = "WaypointArrow";

    [NonSerialized] public Statistics? _stats;
    public GameObject? waypointArrow;
    public float rotateSpeed = 2;
    public bool show = true;

    protected override void Awake() => _stats = GetComponent<Statistics>();

    protected override void Start() => waypointArrow ??= GameObject.Find(ArrowName);

    protected override void Update()
    {
        if (waypointArrow is null || _stats is null || _stats.path.Count == 0) return;
        bool running = show && RaceManager.instance is { raceStarted: true, raceCompleted: false };
        waypointArrow.SetActive(running);
        if (!running) return;
        Transform arrow = waypointArrow.transform;
        GameObject node = _stats.path[Math.Clamp(_stats.currentNodeNumber, 0, _stats.path.Count - 1)];
        Vector3 toward = node.transform.position - arrow.position;
        if (toward.sqrMagnitude < 1e-6f) return;
        Quaternion turned = Quaternion.Slerp(arrow.rotation, Quaternion.LookRotation(toward), Time.deltaTime * rotateSpeed);
        arrow.rotation = Quaternion.Euler(0, turned.eulerAngles.y, 0);
    }
}
