using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// The points of a bike model a rider is fitted to: the seat (the rider is parented beside it and pinned
/// there), the handlebar grips and the foot pegs. Each point's rotation is the pose the hand or boot takes.
/// </summary>
public readonly record struct RiderMount(Transform seat, Transform leftGrip, Transform rightGrip, Transform leftPeg, Transform rightPeg)
{
    /// <summary>The mount points of a bike model's chassis, found by their part names.</summary>
    public static RiderMount On(Transform chassis) => new(
        Find(chassis, BikeParts.Seat), Find(chassis, BikeParts.Steering + "/" + BikeParts.GripLeft),
        Find(chassis, BikeParts.Steering + "/" + BikeParts.GripRight), Find(chassis, BikeParts.FootPegLeft), Find(chassis, BikeParts.FootPegRight));

    private static Transform Find(Transform chassis, string path) =>
        chassis.Find(path) ?? throw new ArgumentException($"The bike model '{chassis.root.name}' has no '{path}' for the rider");
}
