using Redline.Engine;
using Redline.Engine.Physics;

namespace Redline.Game.Vehicles;

/// <summary>Slows the player's bike with linear drag while anything is inside the trigger volume.</summary>
public sealed class BrakeZone : Behaviour
{
    /// <summary>Metres per second at or below which the zone lets go of the player.</summary>
    public float minSpeed = 10f;
    public float dragValueToReduce = 1.4f;
    [NonSerialized] public Rigidbody? playerRigid;
    [NonSerialized] public bool inBrakeZone;

    protected override void Awake() => FindPlayer();

    protected override void OnTriggerEnter(Collider other) => inBrakeZone = true;

    protected override void OnTriggerExit(Collider other)
    {
        inBrakeZone = false;
        if (playerRigid is not null) playerRigid.drag = 0f;
    }

    protected override void LateUpdate()
    {
        if (playerRigid is null)
        {
            FindPlayer();
            return;
        }
        if (playerRigid.velocity.magnitude <= minSpeed) playerRigid.drag = 0f;
        else if (inBrakeZone) playerRigid.drag = dragValueToReduce;
    }

    private void FindPlayer() => playerRigid = GameObject.FindWithTag("Player")?.GetComponent<Rigidbody>();
}
