using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Game.Race;

namespace Redline.Game.Vehicles;

// What the player's bike asks of the race around it.
public sealed partial class BikeControl
{
    [NonSerialized] DriftPointController? _drift;

    static bool RaceControllerExists() => RaceManager.instance != null;

    /// Wheelie and nitro gauges work only while racing; outside a race scene they always do.
    static bool RaceIsRacing() => RaceManager.instance is not { } race || race._raceState == RaceState.Racing;

    /// A drift scorer on the bike counts the rear tyre sliding sideways as drifting.
    void ReportDrift(WheelComponent rear)
    {
        if (_drift == null) return;
        rear.collider.GetGroundHit(out var hit);
        _drift.drifting = Mathf.Abs(hit.sidewaysSlip) >= 0.2f;
    }

    public const string FencesTag = "Fences";

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.CompareTag(FencesTag)) bikeSounds.lowCrash?.Play();
    }
}
