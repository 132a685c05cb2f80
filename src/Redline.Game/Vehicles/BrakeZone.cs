using Redline.Engine;
using Redline.Engine.Physics;

namespace Redline.Game.Vehicles;

/// <summary>
/// Slows the player's bike with linear drag while it is inside the trigger volume, and lets go of it (drag
/// and brake off) once the bike is down to <see cref="minSpeed"/>. Other racers passing through neither
/// slow the player nor let go of it: the zone only answers to the player's own colliders.
/// </summary>
public sealed class BrakeZone : Behaviour
{
    public const string PlayerTag = "Player";

    /// <summary>Metres per second at or below which the zone lets go of the player.</summary>
    public float minSpeed = 10f;
    public float dragValueToReduce = 1.4f;
    [NonSerialized] public BikeControl? playerBike;
    [NonSerialized] public Rigidbody? playerRigid;
    [NonSerialized] public bool inBrakeZone;

    protected override void Awake() => FindPlayer();

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other)) inBrakeZone = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other)) return;
        inBrakeZone = false;
        if (playerBike is not null) playerBike.brake = false;
        if (playerRigid is not null) playerRigid.drag = 0f;
    }

    protected override void LateUpdate()
    {
        if (playerBike is null || playerRigid is null)
        {
            FindPlayer();
            return;
        }
        if (playerRigid.velocity.magnitude <= minSpeed)
        {
            playerBike.brake = false;
            playerRigid.drag = 0f;
        }
        else if (inBrakeZone)
        {
            playerRigid.drag = dragValueToReduce;
        }
    }

    private bool IsPlayer(Collider other)
    {
        if (playerRigid is null) FindPlayer();
        return playerRigid is not null && other.transform.root == playerRigid.transform.root;
    }

    private void FindPlayer()
    {
        GameObject? player = GameObject.FindWithTag(PlayerTag);
        playerBike = player?.GetComponent<BikeControl>();
        playerRigid = player?.GetComponent<Rigidbody>();
    }
}
