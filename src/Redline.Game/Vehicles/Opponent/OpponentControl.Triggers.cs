/*
 * Turns trigger contacts into driver state: a nitro pad may start a timed burst, while a brake
 * zone keeps its flag and target speed current until exit.
 */
using System.Collections;
using Redline.Engine;
using Redline.Engine.Physics;
using Random = Redline.Engine.Random;

namespace Redline.Game.Vehicles;

// Nitro pads and opponents' brake zones.
public sealed partial class OpponentControl
{
    public const string NitroTriggerTag = "NitroTrigger";
    /// <summary>Seconds the nitro request stays on after a nitro pad fires it.</summary>
    public const float NitroBurst = 5f;

    protected override void OnTriggerEnter(Collider other)
    {
        // One draw per pad entry: a nitroProbability of 0.5 fires about half the time.
        if (other.CompareTag(NitroTriggerTag) && Random.value <= nitroProbability) StartCoroutine(Nitro(NitroBurst));
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GetComponent<Brakezone>() is not { } zone) return;
        // Set again on each stay callback, so leaving one of two overlapping zones clears it only
        // briefly.
        brakezone = true;
        brakeSpeed = zone.targetSpeed;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<Brakezone>() is not null) brakezone = false;
    }

    private IEnumerator Nitro(float seconds)
    {
        // A pad hit during a burst is dropped, so bursts neither stack nor extend.
        if (!enabled || stats is { knockedOut: true } || bike_controller is null || bike_controller.usingNitro) yield break;
        bike_controller.usingNitro = true;
        yield return new WaitForSeconds(seconds);
        bike_controller.usingNitro = false;
    }
}
