using Redline.Engine;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Race;

/// Bike controls that report a fixed speed, for what the race reads from a vehicle controller.
internal sealed class ReportedSpeed : Behaviour, IBikeControls
{
    public float speed;

    public float motorInput { get; set; }
    public float brakeInput { get; set; }
    public float steerInput { get; set; }
    public bool usingNitro { get; set; }
    public bool controllable { get; set; }
    public float currentSpeed => speed;
    public float topSpeed => speed;
    public GameObject? chassis => null;
}
