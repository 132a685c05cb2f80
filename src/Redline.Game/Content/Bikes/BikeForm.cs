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
    protected readonly BikeDesign design;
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

    protected BikeForm(BikeDesign design)
    {
        this.design = design;
        half = design.wheelBase * 0.5f;
        rearAxle = new Vector3(0f, design.rearRadius, -half);
        frontAxle = new Vector3(0f, design.frontRadius, half);
    }

    public static BikeForm For(BikeDesign design) => design.style switch
    {
        BikeStyle.Lightweight => new LightweightForm(design),
        BikeStyle.Supersport => new SupersportForm(design),
        BikeStyle.Superbike => new SuperbikeForm(design),
        BikeStyle.Naked => new NakedForm(design),
        BikeStyle.Dirt => new DirtForm(design),
        _ => new CruiserForm(design),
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

    /// <summary>
    /// The version drawn beyond the detail distance: flat side silhouettes of the paintwork and of the rider,
    /// the fork and two wheels.
    /// </summary>
    public void Far(BikeMesh paint, BikeMesh dark, BikeMesh rider)
    {
        Extrusion.Slab(paint, SketchPlane.Side(), FarBody(), 0.1f, 0f);
        Rider(rider);
        dark.Finish(BikePalette.Black);
        BikeShapes.Beam(dark, frontAxle, headPoint, Vector3.right, new Vector2(0.07f, 0.025f), new Vector2(0.07f, 0.025f), ends: false);
        dark.Finish(BikePalette.Tyre);
        foreach (var (axle, radius, width) in new[] { (frontAxle, design.frontRadius, frontWheel.width), (rearAxle, design.rearRadius, rearWheel.width) })
            Lathe.Revolve(dark, axle, Vector3.right, Vector3.forward, Vector3.up,
                [new(-width * 0.5f, 0f), new(-width * 0.5f, radius), new(width * 0.5f, radius), new(width * 0.5f, 0f)], 7);
    }

    // The rider seen from the side, sat as on the near model: torso and helmet leaning from the hips toward the grips, an
    // arm to the grip, and a leg whose knee is found from the hip and the boot on the peg (thigh and shin
    // as long as the rider's).
    void Rider(BikeMesh mesh)
    {
        const float thigh = 0.44f, shin = 0.45f;
        var raise = RiderStance.For(design.style).hipsRaise;
        var hip = P(seatPoint.z - 0.02f + raise.z, seatPoint.y + 0.09f + raise.y);
        var ankle = P(peg.z - 0.1f, peg.y + 0.1f);
        var hand = P(grip.z, grip.y);
        var toAnkle = ankle - hip;
        float reach = Mathf.Min(toAnkle.magnitude, thigh + shin - 0.001f);
        var along = toAnkle.normalized;
        var forward = new Vector2(-along.y, along.x);
        if (forward.x < 0f) forward = -forward;
        float a = (thigh * thigh - shin * shin + reach * reach) / (2f * reach);
        var knee = hip + along * a + forward * Mathf.Sqrt(Mathf.Max(thigh * thigh - a * a, 0f));
        var up = (hand + P(-0.35f, 0.45f) - hip).normalized;
        var ahead = new Vector2(up.y, -up.x);
        var shoulder = hip + up * 0.52f;
        Extrusion.Slab(mesh, SketchPlane.Side(), [
            hip - ahead * 0.13f, hip + ahead * 0.12f, shoulder + ahead * 0.1f, shoulder + ahead * 0.12f + up * 0.2f,
            shoulder + up * 0.3f, shoulder - ahead * 0.1f + up * 0.18f, shoulder - ahead * 0.12f,
        ], 0.16f, 0f);
        Extrusion.Slab(mesh, SketchPlane.Side(), [hip + P(-0.06f, 0.06f), hip + P(0.08f, 0.06f), knee + P(0.06f, 0.03f), ankle + P(0.12f, -0.06f), ankle + P(-0.07f, -0.08f), knee + P(-0.05f, -0.07f)],
            0.19f, 0f);
        BikeShapes.Beam(mesh, new Vector3(0f, shoulder.y, shoulder.x), new Vector3(0f, hand.y, hand.x), Vector3.right, new Vector2(0.2f, 0.04f), new Vector2(0.2f, 0.03f), ends: false);
    }

    /// The paintwork's side silhouette for the far version.
    protected abstract Vector2[] FarBody();

    protected static Vector2 P(float z, float y) => new(z, y);
}
