using Redline.Engine;

namespace Redline.Game.Hud;

/// <summary>A marker hovering at a fixed height over a racer for the overhead view, turning with its heading only.</summary>
public sealed class RacerPointer : Behaviour
{
    public GameObject? target;
    /// <summary>Metres above the racer's height at the start.</summary>
    public float height = 25;
    [NonSerialized] public float wantedHeight;

    protected override void Start()
    {
        if (target is not null) wantedHeight = target.transform.position.y + height;
    }

    protected override void LateUpdate()
    {
        if (target is null) return;
        Transform followed = target.transform;
        Vector3 at = followed.position;
        Quaternion turn = followed.rotation;
        transform.SetPositionAndRotation(new Vector3(at.x, wantedHeight, at.z), new Quaternion(0, turn.y, 0, turn.w).normalized);
    }
}
