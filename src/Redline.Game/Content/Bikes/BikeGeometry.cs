/*
 * Turns the dimensions in a BikeSpec into anchor points and then into four meshes, with the
 * proportions picked by the spec's style. The constructor fixes the points once, in bike
 * coordinates; Body, Trim, Fork and Far only read them and fill a builder of their own, so they
 * can be called in any order. Body and Trim draw through the private helpers at the end, which
 * shift positions into the chassis' frame with Local. Fork subtracts headPoint instead, and Far
 * keeps its points in bike coordinates, so the meshes can't share one placement.
 */
using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// The shape of one bike in bike coordinates (wheels on y = 0, rear axle behind, front axle ahead of
/// the origin), and the meshes of its paintwork, trim, fork and far version, in the chassis' frame.
/// </summary>
internal sealed class BikeGeometry
{
    readonly BikeSpec _spec;
    /// <summary>
    /// Minus half the wheel base. Local subtracts it, which puts the rear axle at z = 0: with a
    /// wheel base of 1.4 the axles at -0.7 and 0.7 become 0 and 1.4.
    /// </summary>
    public readonly float rearZ;
    public readonly Vector3 rearAxle;
    public readonly Vector3 frontAxle;
    public readonly Vector3 headPoint;
    /// <summary>
    /// The right grip; Fork negates x to get the left one, as Trim does with peg.
    /// </summary>
    public readonly Vector3 grip;
    public readonly Vector3 seatPoint;
    public readonly Vector3 peg;
    public readonly Vector3 tailLamp;
    /// <summary>
    /// The outlet on the right side. Trim ends the silencer exactly here, so moving the point
    /// reshapes the pipe as well.
    /// </summary>
    public readonly Vector3 exhaustEnd;
    public readonly Vector3 exhaustDirection;
    public readonly Vector3 numberPoint;
    public readonly float numberSide;
    /// <summary>
    /// Joins the frame rails, the swingarm and the rear shock in Trim.
    /// </summary>
    readonly Vector3 _pivot;

    /// <summary>
    /// These are assigned to the builder's color ahead of the shapes they tint, so moving a shape
    /// past such an assignment changes its colour.
    /// </summary>
    static readonly Color Metal = new(0.3f, 0.31f, 0.34f);
    static readonly Color Chrome = new(0.6f, 0.61f, 0.65f);
    static readonly Color Black = new(0.09f, 0.09f, 0.1f);
    static readonly Color Glass = new(0.2f, 0.27f, 0.35f);
    static readonly Color Lamp = new(1f, 0.96f, 0.8f);
    static readonly Color TailLamp = new(0.8f, 0.04f, 0.04f);
    static readonly Color Plate = new(0.95f, 0.95f, 0.92f);

    /// <summary>
    /// The origin is midway between the axles, so points that belong to an end of the bike are
    /// offsets from half or -half and follow the wheel base, while plain z values stay put when it
    /// changes. Heights built on seat rise and fall with the seat.
    /// </summary>
    public BikeGeometry(BikeSpec spec)
    {
        _spec = spec;
        float half = spec.wheelBase * 0.5f;
        rearZ = -half;
        rearAxle = new Vector3(0f, spec.rearRadius, -half);
        frontAxle = new Vector3(0f, spec.frontRadius, half);
        float seat = spec.seatHeight;
        switch (spec.style)
        {
            case BikeStyle.Cruiser:
                headPoint = new Vector3(0f, seat + 0.32f, half - 0.42f);
                grip = new Vector3(0.36f, seat + 0.5f, half - 0.62f);
                // The cruiser's pegs are tied to the front axle, so a longer wheel base carries
                // them forward: at 1.6 they sit at z = 0.3, ahead of the origin. The other styles
                // keep them at a fixed z behind it.
                peg = new Vector3(0.26f, 0.36f, half - 0.5f);
                break;
            case BikeStyle.Dirt:
                headPoint = new Vector3(0f, seat + 0.06f, half - 0.32f);
                grip = new Vector3(0.38f, seat + 0.2f, half - 0.42f);
                peg = new Vector3(0.2f, 0.38f, -0.05f);
                break;
            case BikeStyle.Naked:
                headPoint = new Vector3(0f, seat + 0.14f, half - 0.26f);
                grip = new Vector3(0.34f, seat + 0.24f, half - 0.4f);
                peg = new Vector3(0.19f, 0.34f, -0.2f);
                break;
            // Sport, and a style without a case of its own. The grips end up 0.02 below the
            // steering head here, where the other styles raise them above it.
            default:
                headPoint = new Vector3(0f, seat + 0.12f, half - 0.24f);
                grip = new Vector3(0.3f, seat + 0.1f, half - 0.34f);
                peg = new Vector3(0.18f, 0.38f, -0.25f);
                break;
        }
        seatPoint = new Vector3(0f, seat + 0.05f, spec.style == BikeStyle.Cruiser ? -0.25f : -0.18f);
        // Measured back from the rear axle, so the lamp stays at the tail whatever the wheel base.
        tailLamp = new Vector3(0f, seat + (spec.style == BikeStyle.Cruiser ? -0.05f : 0.06f), -half - (spec.style == BikeStyle.Sport ? 0.05f : 0.02f));
        exhaustEnd = spec.style switch
        {
            BikeStyle.Cruiser => new Vector3(0.2f, 0.3f, -half - 0.2f),
            BikeStyle.Dirt => new Vector3(0.17f, seat - 0.12f, -half + 0.05f),
            _ => new Vector3(0.17f, 0.52f, -half + 0.1f),
        };
        // Unit length, pointing back and slightly up: 0.15 of rise per 1 back is about 8.5
        // degrees, and 0.1 is about 5.7. Trim relies on the length being 1 when it steps back from
        // the outlet.
        exhaustDirection = spec.style == BikeStyle.Dirt ? new Vector3(0f, 0.15f, -1f).normalized : new Vector3(0f, 0.1f, -1f).normalized;
        numberPoint = spec.style switch
        {
            BikeStyle.Dirt => new Vector3(0f, seat - 0.02f, -0.45f),
            BikeStyle.Cruiser => new Vector3(0f, seat - 0.08f, -half + 0.1f),
            _ => new Vector3(0f, seat + 0.02f, -half + 0.28f),
        };
        numberSide = spec.style == BikeStyle.Cruiser ? 0.17f : 0.14f;
        // The same for every style and size, unlike the points above, so the rails and swingarm
        // stretch to reach it.
        _pivot = new Vector3(0f, 0.44f, -0.08f);
    }

    /// Bike coordinates to the chassis' frame (the chassis sits at the rear contact).
    public Vector3 Local(Vector3 bikePoint) => bikePoint - new Vector3(0f, 0f, rearZ);

    /// <summary>
    /// Sets no colour, leaving the builder's own in place. The switch has no default, so a new
    /// style needs a case here to get any bodywork, although the constructor would already give it
    /// points.
    /// </summary>
    public Mesh Body()
    {
        var b = new MeshBuilder();
        float seat = _spec.seatHeight;
        float half = _spec.wheelBase * 0.5f;
        switch (_spec.style)
        {
            case BikeStyle.Sport:
                Tapered(b, new Vector3(0f, seat + 0.06f, 0.2f), 0.2f, new Vector2(0.15f, 0.2f), new Vector2(0.11f, 0.17f));
                Tapered(b, new Vector3(0f, seat - 0.1f, half - 0.3f), 0.42f, new Vector2(0.17f, 0.2f), new Vector2(0.13f, 0.1f), 0.08f);
                Tapered(b, new Vector3(0f, 0.45f, 0.05f), 0.34f, new Vector2(0.12f, 0.35f), new Vector2(0.17f, 0.42f));
                Tapered(b, new Vector3(0f, seat + 0.02f, -half + 0.25f), 0.16f, new Vector2(0.12f, 0.28f), new Vector2(0.07f, 0.24f), -0.06f);
                break;
            case BikeStyle.Naked:
                Tapered(b, new Vector3(0f, seat + 0.06f, 0.22f), 0.24f, new Vector2(0.15f, 0.22f), new Vector2(0.12f, 0.17f));
                Tapered(b, new Vector3(0f, seat - 0.02f, -half + 0.3f), 0.12f, new Vector2(0.1f, 0.26f), new Vector2(0.06f, 0.22f), -0.05f);
                Tapered(b, new Vector3(0f, seat - 0.14f, 0.12f), 0.14f, new Vector2(0.17f, 0.08f), new Vector2(0.15f, 0.06f));
                break;
            case BikeStyle.Dirt:
                Tapered(b, new Vector3(0f, seat - 0.04f, 0.15f), 0.2f, new Vector2(0.16f, 0.18f), new Vector2(0.12f, 0.15f));
                Tapered(b, new Vector3(0f, seat - 0.02f, -half + 0.25f), 0.08f, new Vector2(0.09f, 0.35f), new Vector2(0.06f, 0.3f), -0.1f);
                // The fender rides 0.05 above the top of the tyre, which is at twice the radius: a
                // radius of 0.35 puts it at 0.75. The cruiser's fenders use the radius plus 0.2
                // instead and so wrap the wheel closely.
                Tapered(b, new Vector3(0f, _spec.frontRadius * 2f + 0.05f, half + 0.02f), 0.04f, new Vector2(0.07f, 0.26f), new Vector2(0.07f, 0.24f), 0.04f);
                Tapered(b, new Vector3(0f, headPoint.y + 0.04f, half - 0.2f), 0.24f, new Vector2(0.13f, 0.02f), new Vector2(0.1f, 0.02f));
                break;
            case BikeStyle.Cruiser:
                Tapered(b, new Vector3(0f, seat + 0.14f, 0.2f), 0.2f, new Vector2(0.17f, 0.3f), new Vector2(0.13f, 0.26f), 0.04f);
                Tapered(b, new Vector3(0f, _spec.rearRadius + 0.2f, -half + 0.02f), 0.1f, new Vector2(0.16f, 0.3f), new Vector2(0.15f, 0.26f));
                Tapered(b, new Vector3(0f, _spec.frontRadius + 0.2f, half), 0.06f, new Vector2(0.1f, 0.24f), new Vector2(0.09f, 0.2f));
                break;
        }
        return b.ToMesh("Body");
    }

    /// <summary>
    /// Works down the bike in runs of one colour, so shapes are grouped by finish and not only by
    /// place. The positions passed to the helpers are in bike coordinates.
    /// </summary>
    public Mesh Trim()
    {
        var b = new MeshBuilder();
        float seat = _spec.seatHeight;
        float half = _spec.wheelBase * 0.5f;
        b.color = Metal;
        // Frame rails from the steering head to the swingarm pivot, and the swingarm to the rear axle.
        foreach (float x in new[] { -0.1f, 0.1f })
        {
            // The rails narrow toward the steering head, from 0.1 either side at the pivot to
            // 0.06.
            Bar(b, headPoint + new Vector3(x * 0.6f, -0.05f, 0f), _pivot + new Vector3(x, 0.05f, 0f), 0.05f);
            Bar(b, _pivot + new Vector3(x, 0f, 0f), rearAxle + new Vector3(x, 0f, 0f), 0.045f);
            // Braces the seat from the rear axle, starting 0.05 below seat height.
            Bar(b, new Vector3(x * 0.9f, seat - 0.05f, -0.25f), rearAxle + new Vector3(x, 0.02f, 0f), 0.03f);
        }
        b.color = _spec.style == BikeStyle.Cruiser ? Chrome : Metal;
        if (_spec.style == BikeStyle.Cruiser)
        {
            // A V-twin: two finned cylinders over the crankcase.
            Box(b, new Vector3(0f, 0.38f, 0.02f), new Vector3(0.26f, 0.22f, 0.42f));
            // Each cylinder climbs 0.27 while leaning 0.18, this one back and the next forward.
            // That is about 34 degrees off upright each way, a V of about 67 degrees.
            Bar(b, new Vector3(0f, 0.45f, -0.02f), new Vector3(0f, 0.72f, -0.2f), 0.17f);
            Bar(b, new Vector3(0f, 0.45f, 0.08f), new Vector3(0f, 0.72f, 0.26f), 0.17f);
        }
        else Box(b, new Vector3(0f, 0.4f, 0.04f), new Vector3(0.28f, _spec.style == BikeStyle.Dirt ? 0.26f : 0.3f, 0.38f));
        b.color = Black;
        float seatLength = _spec.style switch { BikeStyle.Dirt => 0.75f, BikeStyle.Cruiser => 0.42f, _ => 0.46f };
        Box(b, seatPoint + new Vector3(0f, -0.04f, _spec.style == BikeStyle.Dirt ? -0.05f : 0f), new Vector3(_spec.style == BikeStyle.Cruiser ? 0.34f : 0.24f, 0.07f, seatLength));
        // Foot pegs and the rear shock.
        Bar(b, peg + new Vector3(-2f * peg.x, 0f, 0f), peg, 0.03f);
        // The shock's top follows the seat height while its foot stays by the pivot, so a taller
        // seat lengthens it.
        Bar(b, _pivot + new Vector3(0f, 0.1f, -0.05f), new Vector3(0f, seat - 0.1f, -0.3f), 0.06f);
        b.color = Chrome;
        var exhaustStart = _spec.style == BikeStyle.Dirt ? new Vector3(0.16f, 0.45f, 0.1f) : new Vector3(0.15f, 0.3f, 0.12f);
        // The thin pipe stops 0.02 short of the outlet so that its end stays inside the wider
        // silencer, which covers the last 35 per cent of the run.
        CylinderZ(b, exhaustStart, exhaustEnd + exhaustDirection * -0.02f, 0.035f, 6);
        CylinderZ(b, Vector3.Lerp(exhaustStart, exhaustEnd, 0.65f), exhaustEnd, _spec.style == BikeStyle.Cruiser ? 0.05f : 0.06f, 8);
        // The left pipe is placed by hand to mirror the cruiser's exhaustEnd (0.2 across, 0.3 up,
        // 0.2 behind the axle); change the two together.
        if (_spec.style == BikeStyle.Cruiser)
            CylinderZ(b, new Vector3(-0.2f, 0.3f, 0.12f), new Vector3(-0.2f, 0.3f, -half - 0.2f), 0.055f, 8);
        b.color = TailLamp;
        Box(b, tailLamp, new Vector3(0.14f, 0.05f, 0.04f));
        b.color = Plate;
        // The dirt bike's board stands 0.01 ahead of the thin panel Body adds before the bars.
        // Both are chassis meshes, so they don't turn with the steering.
        if (_spec.style == BikeStyle.Dirt) Box(b, new Vector3(0f, headPoint.y - 0.02f, half - 0.19f), new Vector3(0.22f, 0.2f, 0.02f));
        else Box(b, new Vector3(0f, _spec.rearRadius + 0.28f, -half - 0.04f), new Vector3(0.16f, 0.1f, 0.02f));
        return b.ToMesh("Trim");
    }

    /// The fork legs, bars and headlight, in the steering's frame (origin at the steering head).
    public Mesh Fork()
    {
        var b = new MeshBuilder();
        // The head is placed relative to half as well, so the wheel base cancels out: on a naked
        // bike the axle is 0.26 ahead of the head at any length. Calls here go straight to
        // BikeShapes because the private helpers would add the chassis offset.
        var axle = frontAxle - headPoint;
        float spread = _spec.style == BikeStyle.Cruiser ? 0.11f : 0.09f;
        b.color = _spec.style == BikeStyle.Cruiser ? Chrome : Metal;
        foreach (float x in new[] { -spread, spread })
            BikeShapes.Bar(b, new Vector3(x, 0.05f, 0f), axle + new Vector3(x, 0f, 0f), _spec.style == BikeStyle.Dirt ? 0.06f : 0.05f);
        BikeShapes.Box(b, new Vector3(0f, 0.04f, 0f), new Vector3(spread * 2f + 0.08f, 0.05f, 0.08f));
        b.color = Black;
        var g = grip - headPoint;
        BikeShapes.Bar(b, new Vector3(-g.x, g.y, g.z), new Vector3(g.x, g.y, g.z), 0.032f);
        BikeShapes.Bar(b, new Vector3(0f, 0.04f, 0f), new Vector3(0f, g.y, g.z * 0.5f), 0.04f);
        // The grips are thicker sleeves over the bar's ends, 0.12 long and reaching 0.02 past the
        // grip points.
        BikeShapes.Bar(b, new Vector3(-g.x - 0.02f, g.y, g.z), new Vector3(-g.x + 0.1f, g.y, g.z), 0.045f);
        BikeShapes.Bar(b, new Vector3(g.x - 0.1f, g.y, g.z), new Vector3(g.x + 0.02f, g.y, g.z), 0.045f);
        b.color = Lamp;
        // The lamp colour is already set, so a case must draw its lamp before changing the colour,
        // as Sport does for its screen.
        switch (_spec.style)
        {
            case BikeStyle.Sport:
                BikeShapes.Box(b, new Vector3(0f, -0.18f, 0.17f), new Vector3(0.2f, 0.07f, 0.04f));
                b.color = Glass;
                BikeShapes.TaperedBox(b, new Vector3(0f, 0.08f, 0.06f), 0.16f, new Vector2(0.13f, 0.04f), new Vector2(0.09f, 0.02f), -0.1f);
                break;
            case BikeStyle.Naked:
            case BikeStyle.Cruiser:
                BikeShapes.CylinderZ(b, new Vector3(0f, -0.06f, 0.08f), new Vector3(0f, -0.06f, 0.16f), 0.09f, 10);
                break;
            case BikeStyle.Dirt:
                BikeShapes.Box(b, new Vector3(0f, -0.04f, 0.14f), new Vector3(0.1f, 0.06f, 0.03f));
                break;
        }
        return b.ToMesh("Fork");
    }

    /// A few dozen triangles for beyond 50 m: body block, rider block, two octagonal wheels.
    public Mesh Far()
    {
        // The paint goes in as the builder's colour because this one mesh holds both painted and
        // black parts.
        var b = new MeshBuilder { color = _spec.paint };
        float seat = _spec.seatHeight;
        // The block's length scales with the wheel base, so short and long bikes still differ from
        // afar.
        BikeShapes.TaperedBox(b, new Vector3(0f, seat - 0.15f, 0.05f), 0.4f, new Vector2(0.14f, _spec.wheelBase * 0.35f), new Vector2(0.12f, _spec.wheelBase * 0.28f));
        b.color = Black;
        BikeShapes.TaperedBox(b, new Vector3(0f, seat + 0.35f, -0.1f), 0.55f, new Vector2(0.18f, 0.16f), new Vector2(0.16f, 0.12f), 0.15f);
        // These centres skip Local, so the wheels stand half a wheel base either side of the
        // mesh's origin.
        BikeShapes.Cylinder(b, rearAxle, _spec.rearRadius, _spec.rearTyreWidth, 8);
        BikeShapes.Cylinder(b, frontAxle, _spec.frontRadius, 0.12f, 8);
        var mesh = b.ToMesh("FarBike");
        return mesh;
    }

    // Shapes are given in bike coordinates; the meshes live in the chassis' frame.
    void Tapered(MeshBuilder b, Vector3 centre, float height, Vector2 bottom, Vector2 top, float shift = 0f) =>
        BikeShapes.TaperedBox(b, Local(centre), height, bottom, top, shift);

    /// <summary>
    /// Local only shifts, so sizes pass through unchanged. Hand it bike coordinates: a point
    /// already converted would move forward by half the wheel base twice.
    /// </summary>
    void Box(MeshBuilder b, Vector3 centre, Vector3 size) => BikeShapes.Box(b, Local(centre), size);

    /// <summary>
    /// Both ends get the same shift, which keeps the bar's length and slope.
    /// </summary>
    void Bar(MeshBuilder b, Vector3 from, Vector3 to, float thickness) => BikeShapes.Bar(b, Local(from), Local(to), thickness);

    void CylinderZ(MeshBuilder b, Vector3 from, Vector3 to, float radius, int sides) => BikeShapes.CylinderZ(b, Local(from), Local(to), radius, sides);

    void Cylinder(MeshBuilder b, Vector3 centre, float radius, float width, int sides) => BikeShapes.Cylinder(b, Local(centre), radius, width, sides);
}
