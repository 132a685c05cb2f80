using Redline.Engine;
using Redline.Game.Vehicles;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// How a rider sits a kind of bike: the hips' place over the seat (raised for a half-standing rider), the
/// arms' reach to the grips at rest as a share of their length (shorter folds the body further forward),
/// and the numbers of <see cref="RiderPosture"/> that tuck, lean and hang the body off in a bend.
/// </summary>
public readonly record struct RiderStance(Vector3 hipsRaise, float reach, float tuckAtTopSpeed, float tuckFullAt, float leanShare, float hangOff)
{
    public static RiderStance For(BikeStyle style) => style switch
    {
        // Flat down behind the screen at speed, hanging off the inside in a bend.
        BikeStyle.Supersport or BikeStyle.Superbike => new(Vector3.zero, 0.7f, 28f, 0.6f, 0.4f, 0.09f),
        BikeStyle.Lightweight => new(Vector3.zero, 0.74f, 22f, 0.7f, 0.38f, 0.06f),
        BikeStyle.Naked => new(Vector3.zero, 0.78f, 12f, 0.8f, 0.35f, 0.04f),
        // Up off the seat, weight forward over the bars, knees gripping.
        BikeStyle.Dirt => new(new Vector3(0f, 0.17f, 0.08f), 0.78f, 6f, 1f, 0.3f, 0f),
        // Sat back and upright whatever the speed.
        _ => new(Vector3.zero, 0.82f, 0f, 1f, 0.15f, 0f),
    };
}
