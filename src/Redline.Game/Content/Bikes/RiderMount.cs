using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// The points of a bike model a rider is fitted to: the seat (the rider is parented beside it and pinned
/// there), the handlebar grips and the foot pegs. Each point's rotation is the pose the hand or boot takes.
/// </summary>
public readonly record struct RiderMount(Transform seat, Transform leftGrip, Transform rightGrip, Transform leftPeg, Transform rightPeg);
