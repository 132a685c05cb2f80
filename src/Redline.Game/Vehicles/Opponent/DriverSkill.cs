using Redline.Engine;

namespace Redline.Game.Vehicles;

/// <summary>
/// How well a driver rides, beside the throttle, brake and nitro habits of its difficulty preset: how much
/// speed it carries through the sweepers and how closely it keeps to its line. Skill never changes what the
/// bike can do, only how near its limit the driver takes it.
/// </summary>
/// <param name="sweepers">How the caution grows with the bend ahead: the caution share is raised to this power.
/// Above 1 a driver lifts little for gentle bends and still slows fully for sharp ones; below 1 it lifts and
/// brakes for every kink.</param>
/// <param name="line">Scales how far the driver wanders off the route's line.</param>
public readonly record struct DriverSkill(float sweepers, float line)
{
    /// <summary>The settings as they stand: the medium driver, and a custom one.</summary>
    public static readonly DriverSkill Average = new(1f, 1f);

    public static DriverSkill Of(AiDifficulty difficulty) => difficulty switch
    {
        AiDifficulty.Easy => new(0.83f, 1.6f),
        AiDifficulty.Hard => new(1.17f, 0.3f),
        _ => Average,
    };

    /// <summary>The caution share (0..1) this driver takes where the bend ahead asks for <paramref name="caution"/>.</summary>
    public float Caution(float caution) => sweepers == 1f ? caution : Mathf.Pow(caution, sweepers);
}
