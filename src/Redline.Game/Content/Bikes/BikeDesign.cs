using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// One bike of the line-up: what the garage shows (name, price, stat bars), how the model is shaped and
/// how it rides. Speeds are in km/h here; the templates convert them to each controller's unit.
/// </summary>
public sealed record BikeDesign
{
    public required string displayName { get; init; }
    public required int price { get; init; }
    /// Garage bars, 0..1.
    public required float speedStat { get; init; }
    public required float accelerationStat { get; init; }
    public required float handlingStat { get; init; }
    public required float brakingStat { get; init; }
    public required int raceNumber { get; init; }

    public required BikeStyle style { get; init; }
    public required Color paint { get; init; }
    public required Color accent { get; init; }
    public required Color rim { get; init; }
    /// The frame's colour where the model shows it; each body has its own otherwise.
    public Color? frame { get; init; }
    public float wheelBase { get; init; } = 1.4f;
    public float frontRadius { get; init; } = 0.3f;
    public float rearRadius { get; init; } = 0.3f;
    public float rearTyreWidth { get; init; } = 0.18f;
    public float seatHeight { get; init; } = 0.82f;

    public required float topSpeedKph { get; init; }
    /// Bike and rider, kg.
    public required float mass { get; init; }
    /// Racer physics: rear torque and the boost force while accelerating.
    public required float engineTorque { get; init; }
    public required float boost { get; init; }
    public required float brakeTorque { get; init; }
    public float maxSteerAngle { get; init; } = 30f;
    /// The player's bike: engine torque factor and its wheelie/nitro factor.
    public required float bikePower { get; init; }
    public required float shiftPower { get; init; }
    /// Tyre grip multiplier; the dirt bike's knobblies hold best off the road.
    public float grip { get; init; } = 1f;
    /// Share (0..1) of the grip lost on grass and dirt that the tyres make up; the dirt bike's knobblies the most.
    public float offRoadSkill { get; init; } = 0.2f;
}
