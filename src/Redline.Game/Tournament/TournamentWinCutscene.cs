using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Physics;
using Redline.Game.Cameras;
using Redline.Game.Race;
using Redline.Game.Vehicles;

namespace Redline.Game.Tournaments;

/// <summary>
/// The trophy moment after a won tournament: the player's bike parked at a spot of its own, still and silent
/// of its rider, beside the trophy of the tournament it won.
/// </summary>
public sealed class TournamentWinCutscene : Behaviour
{
    /// <summary>The scene's object tagged "Player"; found at creation, or when first shown if the racers came later.</summary>
    [NonSerialized] public GameObject? player;
    public Transform? playerSpawnPoint;
    /// <summary>One trophy display per catalogue entry, in catalogue order.</summary>
    public List<GameObject> trophies = new();

    public const float ParkedDrag = 1000;

    protected override void Awake() => player = GameObject.FindWithTag(Statistics.PlayerTag);

    protected override void OnEnable()
    {
        // A cutscene made before the race spawned its racers looks again.
        player ??= GameObject.FindWithTag(Statistics.PlayerTag);
        if (player is not null) Park(player);
        int index = TournamentManager.Instance?.selectedTournamentIndex ?? -1;
        if (index >= 0 && index < trophies.Count) trophies[index].SetActive(true);
        // The cutscene hears the scene through its own listener.
        if (FindObjectOfType<BikeCamera>()?.GetComponentInChildren<AudioListener>() is { } listener) Destroy(listener);
    }

    private void Park(GameObject bike)
    {
        if (playerSpawnPoint is not null) bike.transform.SetPositionAndRotation(playerSpawnPoint.position, playerSpawnPoint.rotation);
        // Whoever was riding it, the player or the driver that took over at the line, lets go.
        if (bike.GetComponent<BikeControl>() is { } control) control.enabled = false;
        if (bike.GetComponent<PlayerControl>() is { } input) input.enabled = false;
        if (bike.GetComponent<OpponentControl>() is { } driver) driver.enabled = false;
        if (bike.GetComponent<Rigidbody>() is { } body)
        {
            body.velocity = Vector3.zero;
            body.angularVelocity = Vector3.zero;
            body.drag = ParkedDrag;
            // Drag alone lets a wheel still spinning from the race roll it off its spot.
            body.isKinematic = true;
        }
        // The rider of the detailed model, which may be switched off for the far one just now.
        if (bike.GetComponentInChildren<IKRacer>(includeInactive: true) is { } rider) rider.gameObject.SetActive(false);
    }
}
