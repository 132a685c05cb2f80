using Redline.Engine;

namespace Redline.Game.Vehicles;

/// <summary>
/// The controls of a racing motorbike as a driver sees them. The racer physics
/// (<see cref="Motorbike_Controller"/>) and the player's bike (<see cref="BikeControl"/>) both implement
/// it, so the opponent driver, replay playback and the race start work on either; find it with
/// <c>GetComponent&lt;IBikeControls&gt;()</c>.
/// <list type="bullet">
/// <item>A driver writes <see cref="motorInput"/> (0..1), <see cref="brakeInput"/> (0..1; held at a
/// standstill it reverses), <see cref="steerInput"/> (−1 left .. +1 right) and <see cref="usingNitro"/>
/// each physics step, and reads <see cref="currentSpeed"/> and <see cref="topSpeed"/> (its speed target)
/// in the bike's own speed unit.</item>
/// <item>The race start sets <see cref="controllable"/>; before that the bike ignores its inputs.</item>
/// <item>A <see cref="BikeControl"/> obeys these inputs instead of the player's devices while an enabled
/// component implementing <see cref="IBikeDriver"/> sits on the same object (the opponent driver that
/// AIMode switches on or adds); switching that component off gives the bike back to the player.</item>
/// </list>
/// </summary>
public interface IBikeControls
{
    float motorInput { get; set; }
    float brakeInput { get; set; }
    float steerInput { get; set; }
    bool usingNitro { get; set; }
    bool controllable { get; set; }
    float currentSpeed { get; }
    float topSpeed { get; }

    /// <summary>The visual body that leans, whose local rotation replay and ghost record; may be null.</summary>
    GameObject? chassis { get; }
}
