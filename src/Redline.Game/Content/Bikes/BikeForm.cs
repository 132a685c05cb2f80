using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// The shape of one kind of bike in bike coordinates: +Z forward, wheels on y = 0, the rear axle
/// behind and the front axle ahead of the origin. It places the points the components and the rider
/// use and draws the meshes: the paintwork and trim on the chassis, what turns with the bars, the
/// headlamp's lens and the far version.
/// </summary>
internal abstract class BikeForm
{
    protected readonly BikeSpec spec;
    protected readonly float half;
    public readonly Vector3 rearAxle;
    public readonly Vector3 frontAxle;

    /// The steering's pivot; the bars and fork turn about the vertical through it.
    public Vector3 headPoint { get; protected init; }
    /// The right grip and the right foot peg (the left ones mirror them).
    public Vector3 grip { get; protected init; }
    public Vector3 peg { get; protected init; }
    public Vector3 seatPoint { get; protected init; }
    public Vector3 swingarmPivot { get; protected init; }
    public Vector3 tailLamp { get; protected init; }
    /// Centre of the headlamp's lens, on the bars or on the fairing.
    public Vector3 headlightPoint { get; protected init; }
    public bool headlightOnSteering { get; protected init; } = true;
    /// The two exhaust outlets the nitro flames leave from (one outlet gives both).
    public Vector3 exhaustEnd { get; protected init; }
    public Vector3 secondOutlet { get; protected init; }
    public Vector3 exhaustDirection { get; protected init; }
    /// The race number on both sides of the bike, at ±<see cref="numberSide"/> across.
    public Vector3 numberPoint { get; protected init; }
    public float numberSide { get; protected init; }
    /// Dirt bikes carry their number on a board ahead of the bars too.
    public Vector3? frontNumberPoint { get; protected init; }
    public WheelLook frontWheel { get; protected init; }
    public WheelLook rearWheel { get; protected init; }

    protected BikeForm(BikeSpec spec)
    {
        this.spec = spec;
        half = spec.wheelBase * 0.5f;
        rearAxle = new Vector3(0f, spec.rearRadius, -half);
        frontAxle = new Vector3(0f, spec.frontRadius, half);
    }

    public static BikeForm For(BikeSpec spec) => spec.style switch
    {
        BikeStyle.Lightweight => new LightweightForm(spec),
        BikeStyle.Supersport => new SupersportForm(spec),
        BikeStyle.Superbike => new SuperbikeForm(spec),
        BikeStyle.Naked => new NakedForm(spec),
        BikeStyle.Dirt => new DirtForm(spec),
        _ => new CruiserForm(spec),
    };

    /// Up along the fork, from the front axle through the steering head.
    public Vector3 forkAxis => (headPoint - frontAxle).normalized;

    /// Bodywork in the paint material, on the chassis.
    public abstract void Paintwork(BikeMesh paint);

    /// Frame, engine, exhaust, seat, swingarm, chain, pegs and lamps, on the chassis.
    public abstract void Trim(BikeMesh trim);

    /// What turns with the bars: fork, bars, levers, calipers, and painted parts such as the front fender.
    public abstract void Steering(BikeMesh trim, BikeMesh paint);

    /// The headlamp's lens; <paramref name="grow"/> enlarges it for the glow drawn over it at night.
    public abstract void Lens(BikeMesh lens, float grow);

    /// <summary>The version drawn beyond the detail distance: the side silhouette of the paintwork and of the rider, two wheels.</summary>
    public void Far(BikeMesh paint, BikeMesh dark, Color rider)
    {
        Extrusion.Slab(paint, SketchPlane.Side(), FarBody(), 0.12f, 0f);
        var shoulders = new Vector2(Mathf.Lerp(seatPoint.z, grip.z, 0.55f), grip.y + 0.3f);
        dark.Finish(rider);
        Extrusion.Slab(dark, SketchPlane.Side(), [
            new(seatPoint.z - 0.16f, seatPoint.y), new(seatPoint.z + 0.2f, seatPoint.y - 0.05f), new(grip.z, grip.y),
            shoulders + new Vector2(0.12f, 0.12f), shoulders + new Vector2(-0.06f, 0.2f), shoulders + new Vector2(-0.16f, -0.05f),
        ], 0.17f, 0f);
        dark.Finish(BikePalette.Tyre);
        foreach (var (axle, radius, width) in new[] { (frontAxle, spec.frontRadius, frontWheel.width), (rearAxle, spec.rearRadius, rearWheel.width) })
            Lathe.Revolve(dark, axle, Vector3.right, Vector3.forward, Vector3.up,
                [new(-width * 0.5f, 0f), new(-width * 0.5f, radius), new(width * 0.5f, radius), new(width * 0.5f, 0f)], 8);
    }

    /// The paintwork's side silhouette for the far version.
    protected abstract Vector2[] FarBody();

    protected static Vector2 P(float z, float y) => new(z, y);
}
