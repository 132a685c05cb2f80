using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// A 600 supersport: a full fairing swept back from a pointed nose with twin lamps and a double-bubble
/// screen, a tall tank, a sharp up-swept tail with the silencer tucked under it, an alloy twin-spar
/// frame and swingarm, upside-down forks and twin front discs.
/// </summary>
internal class SupersportForm : BikeForm
{
    /// How far the nose reaches ahead of the front axle, and the tail's tip behind the rear axle.
    protected readonly float noseReach;
    protected readonly float tailReach;

    public SupersportForm(BikeDesign design, float noseReach = 0.11f, float tailReach = 0.17f) : base(design)
    {
        this.noseReach = noseReach;
        this.tailReach = tailReach;
        float seat = design.seatHeight;
        headPoint = new Vector3(0f, seat + 0.12f, half - 0.24f);
        grip = new Vector3(0.3f, seat + 0.1f, half - 0.34f);
        peg = new Vector3(0.18f, 0.38f, -0.25f);
        seatPoint = new Vector3(0f, seat + 0.05f, -0.18f);
        swingarmPivot = new Vector3(0f, 0.44f, -0.08f);
        tailLamp = new Vector3(0f, seat + 0.12f, -half - 0.16f);
        headlightOnSteering = false;
        headlightPoint = new Vector3(0f, seat - 0.01f, half + 0.06f);
        exhaustEnd = new Vector3(0.05f, seat - 0.03f, -half - 0.08f);
        secondOutlet = new Vector3(-0.05f, seat - 0.03f, -half - 0.08f);
        exhaustDirection = new Vector3(0f, 0.25f, -1f).normalized;
        // The number on the tail's flanks, just proud of them.
        numberPoint = new Vector3(0f, seat + 0.045f, -half + 0.05f);
        numberSide = TailWidth.At(new Vector2(numberPoint.z, numberPoint.y)) + 0.004f;
        frontWheel = new WheelLook(design.frontRadius, 0.12f, design.frontRadius * 0.72f, RimStyle.Cast, 5, 2, 0.15f);
        rearWheel = new WheelLook(design.rearRadius, design.rearTyreWidth, design.rearRadius * 0.7f, RimStyle.Cast, 5, 1, 0.11f, sprocket: true);
    }

    SlabWidth TailWidth => SlabWidth.Between(P(-0.1f, 0f), 0.125f, P(-half - tailReach, 0f), 0.045f);

    public override void Paintwork(BikeMesh paint)
    {
        float s = design.seatHeight, h = half;
        paint.Finish(Color.white);
        // The nose and upper fairing, narrowing to the lamps.
        Extrusion.Slab(paint, SketchPlane.Side(), [
            P(h + noseReach, s - 0.05f), P(h + 0.05f, s + 0.05f), P(h - 0.2f, s + 0.17f), P(h - 0.33f, s + 0.12f),
            P(h - 0.42f, s - 0.06f), P(h - 0.3f, s - 0.24f), P(h - 0.05f, s - 0.14f),
        ], SlabWidth.Between(P(h + noseReach, 0f), 0.075f, P(h - 0.35f, 0f), 0.17f), 0.03f, 2);
        Flanks(paint);
        // The tank, narrowing toward its top.
        paint.Finish(Color.white);
        Extrusion.Slab(paint, SketchPlane.Side(), [
            P(h - 0.31f, s + 0.11f), P(h - 0.45f, s + 0.2f), P(h - 0.66f, s + 0.17f), P(h - 0.78f, s + 0.07f),
            P(h - 0.76f, s - 0.06f), P(h - 0.4f, s - 0.06f),
        ], SlabWidth.Between(P(0f, s - 0.06f), 0.165f, P(0f, s + 0.2f), 0.11f), 0.035f, 2);
        // The tail: a seat unit rising to a sharp point over the lamp.
        Extrusion.Slab(paint, SketchPlane.Side(), [
            P(-0.08f, s + 0.02f), P(-0.44f, s + 0.06f), P(-0.56f, s + 0.1f), P(-h - tailReach + 0.03f, s + 0.17f), P(-h - tailReach, s + 0.13f),
            P(-h - 0.06f, s + 0.02f), P(-0.42f, s - 0.1f), P(-0.1f, s - 0.12f),
        ], TailWidth, 0.03f, 2);
        // A hugger over the rear tyre; the front fender is on the steering.
        paint.Finish(BikePalette.Shade(0.55f));
        BikeRunningGear.Fender(paint, rearAxle, rearWheel, 35f, 105f, 0.02f);
    }

    /// The fairing's side panels round the engine, their rear edge swept forward, with vents and the belly pan.
    protected virtual void Flanks(BikeMesh paint)
    {
        float s = design.seatHeight, h = half;
        Extrusion.Slab(paint, SketchPlane.Side(), [
            P(h - 0.22f, s - 0.2f), P(h - 0.4f, s + 0f), P(0.06f, s - 0.16f), P(-0.04f, s - 0.44f),
            P(0f, 0.3f), P(h - 0.35f, 0.3f), P(h - 0.33f, 0.45f),
        ], 0.185f, 0.03f, 2);
        // Dark vents let into them.
        paint.Finish(BikePalette.Shade(0.3f));
        foreach (float side in new[] { -1f, 1f })
            Extrusion.Slab(paint, SketchPlane.Side(side * 0.185f), [P(h - 0.36f, 0.5f), P(h - 0.5f, s - 0.26f), P(h - 0.6f, s - 0.3f), P(h - 0.5f, 0.46f)], 0.01f, 0.004f);
        paint.Finish(BikePalette.Shade(0.8f));
        Extrusion.Slab(paint, SketchPlane.Side(), [P(h - 0.35f, 0.33f), P(h - 0.33f, 0.2f), P(h - 0.5f, 0.14f), P(-0.02f, 0.15f), P(-0.08f, 0.24f), P(-0.02f, 0.33f)],
            0.13f, 0.03f, 2);
    }

    public override void Trim(BikeMesh trim)
    {
        float s = design.seatHeight, h = half;
        // Seat.
        trim.Finish(BikePalette.Seat);
        Extrusion.Slab(trim, SketchPlane.Side(), [P(-0.02f, s + 0.06f), P(-0.12f, s + 0.045f), P(-0.42f, s + 0.06f), P(-0.44f, s + 0.02f), P(-0.1f, s + 0.0f), P(0f, s + 0.02f)],
            0.125f, 0.025f, 2);
        // The double-bubble screen.
        trim.Finish(BikePalette.Glass);
        Extrusion.Slab(trim, SketchPlane.Side(), [P(h + 0.05f, s + 0.045f), P(h - 0.05f, s + 0.13f), P(h - 0.19f, s + 0.26f), P(h - 0.22f, s + 0.25f), P(h - 0.2f, s + 0.16f), P(h + 0.02f, s + 0.03f)],
            SlabWidth.Between(P(h + 0.05f, 0f), 0.07f, P(h - 0.22f, 0f), 0.13f), 0.015f, 1);
        FrameAndEngine(trim);
        Livery(trim);
        BikeRunningGear.Swingarm(trim, this, 0.125f, 0.13f, 0.07f, 0.02f, swingarm, droop: 0.01f);
        BikeRunningGear.Chain(trim, new Vector3(0f, 0.42f, 0.02f), 0.045f, rearAxle, rearWheel.rimRadius * 0.5f, -rearWheel.DiscOffset - 0.006f);
        BikeRunningGear.Shock(trim, new Vector3(0f, 0.36f, -0.22f), new Vector3(0f, 0.7f, -0.12f), BikePalette.Gold);
        BikeRunningGear.RearCaliper(trim, this, 0.125f);
        BikeRunningGear.Pegs(trim, this, new Vector3(0.15f, 0.5f, -0.12f), BikePalette.Alloy);
        Exhaust(trim);
        BikeRunningGear.TailLamp(trim, tailLamp + new Vector3(0f, -0.02f, 0.02f), new Vector2(0.09f, 0.035f));
        BikeRunningGear.Plate(trim, new Vector3(0f, s - 0.02f, -h - 0.02f), new Vector3(0f, s - 0.18f, -h - 0.14f), 25f, 0.09f);
        BikeCockpit.Mirrors(trim, new Vector3(0.15f, s + 0.13f, h - 0.16f), new Vector3(0.22f, s + 0.17f, h - 0.18f), new Vector2(0.1f, 0.05f), BikePalette.Black);
        BikeCockpit.Clocks(trim, new Vector3(0f, s + 0.15f, h - 0.24f), 0.14f);
        // Lamp surrounds and the ram-air intake under them.
        trim.Finish(BikePalette.Black);
        Extrusion.Slab(trim, SketchPlane.Side(), [P(h + noseReach + 0.005f, s - 0.04f), P(h + noseReach - 0.03f, s - 0.09f), P(h + noseReach - 0.06f, s - 0.085f), P(h + noseReach - 0.02f, s - 0.03f)],
            0.035f, 0.01f);
    }

    /// The fairing's racing flash, low along the side panels under the vents.
    protected virtual void Livery(BikeMesh trim) => Stripe(trim, 0.185f, P(half - 0.34f, 0.38f), P(-0.02f, 0.46f), 0.04f);

    /// <summary>
    /// A racing flash in the rider's colours on each flank of the fairing, tapering from <paramref name="from"/>
    /// to <paramref name="to"/> (side view); <paramref name="flank"/> is the half-width of the panel it lies on.
    /// </summary>
    protected void Stripe(BikeMesh trim, float flank, Vector2 from, Vector2 to, float depth)
    {
        trim.Finish(design.accent);
        var across = new Vector2(0f, depth * 0.5f);
        foreach (float side in new[] { -1f, 1f })
            Extrusion.Slab(trim, SketchPlane.Side(side * (flank + 0.003f)), [from - across, to - across * 0.4f, to + across * 0.4f, from + across], 0.003f, 0f);
    }

    /// The twin-spar frame and the engine and radiator behind the fairing.
    protected virtual void FrameAndEngine(BikeMesh trim)
    {
        float s = design.seatHeight, h = half;
        trim.Finish(BikePalette.Satin);
        foreach (float side in new[] { -1f, 1f })
            Extrusion.Slab(trim, SketchPlane.Side(side * 0.15f), [P(h - 0.26f, s + 0.1f), P(h - 0.6f, s - 0.16f), P(-0.06f, 0.6f), P(-0.14f, 0.5f), P(-0.14f, 0.36f), P(-0.02f, 0.34f), P(0f, 0.48f), P(h - 0.5f, s - 0.28f), P(h - 0.24f, s - 0.02f)],
                0.02f, 0f);
        // The radiator behind the front wheel, seen between the fairing and the fork.
        trim.Finish(BikePalette.Radiator);
        Extrusion.Slab(trim, SketchPlane.Side(), [P(h - 0.26f, s - 0.16f), P(h - 0.36f, 0.42f), P(h - 0.42f, 0.44f), P(h - 0.33f, s - 0.12f)], 0.15f, 0.01f);
        trim.Finish(BikePalette.Engine);
        Extrusion.Slab(trim, SketchPlane.Side(), [P(0.3f, 0.22f), P(0.28f, 0.55f), P(0.05f, 0.62f), P(-0.1f, 0.52f), P(-0.1f, 0.24f), P(0.05f, 0.18f)], 0.12f, 0.03f);
    }

    /// The under-seat silencer: a pipe up behind the engine to a box under the tail with its two outlets.
    protected virtual void Exhaust(BikeMesh trim)
    {
        float s = design.seatHeight, h = half;
        trim.Finish(BikePalette.Steel, true);
        Tube.Along(trim, [new Vector3(0.05f, 0.17f, 0.22f), new Vector3(0.06f, 0.17f, 0.02f), new Vector3(0.06f, 0.22f, -0.14f), new Vector3(0.05f, 0.46f, -0.32f), new Vector3(0.04f, s - 0.16f, -0.44f)], 0.035f, 6);
        trim.Finish(BikePalette.Satin);
        Extrusion.Slab(trim, SketchPlane.Side(), [P(-0.42f, s - 0.11f), P(-h - 0.06f, s + 0.01f), P(-h - 0.08f, s - 0.07f), P(-0.5f, s - 0.18f)], 0.1f, 0.02f, 1);
        Outlet(trim, exhaustEnd, 0.028f);
        Outlet(trim, secondOutlet, 0.028f);
    }

    protected void Outlet(BikeMesh trim, Vector3 end, float radius)
    {
        trim.Finish(BikePalette.Steel, true);
        Tube.Straight(trim, end - exhaustDirection * 0.05f, end, radius, 8);
        trim.Finish(BikePalette.Black);
        Tube.Straight(trim, end - exhaustDirection * 0.03f, end - exhaustDirection * 0.005f, radius * 0.8f, 8);
    }

    protected virtual Color swingarm => BikePalette.Alloy;

    protected virtual ForkLook fork => new(0.09f, true, 0.034f, 0.025f, BikePalette.Black, BikePalette.Gold, chromeLower: true);

    public override void Steering(BikeMesh trim, BikeMesh paint)
    {
        BikeForks.Build(trim, this, fork);
        BikeCockpit.ClipOns(trim, this, 0.09f);
        BikeCockpit.GripsAndLevers(trim, this);
        paint.Finish(Color.white);
        BikeRunningGear.Fender(paint, frontAxle, frontWheel, 45f, 135f, 0.03f);
    }

    public override void Lens(BikeMesh lens, float grow)
    {
        float s = design.seatHeight, h = half;
        lens.Finish(BikePalette.Lamp);
        foreach (float side in new[] { -1f, 1f })
            Extrusion.Slab(lens, SketchPlane.Side(side * 0.038f), [
                P(h + noseReach - 0.005f + grow, s - 0.04f), P(h + 0.062f + grow, s + 0.032f), P(h + 0.04f, s + 0.026f), P(h + noseReach - 0.028f, s - 0.045f - grow),
            ], 0.026f + grow, 0f);
    }

    protected override Vector2[] FarBody()
    {
        float s = design.seatHeight, h = half;
        return [P(h + noseReach, s - 0.04f), P(h - 0.2f, s + 0.2f), P(h - 0.5f, s + 0.2f), P(-0.2f, s + 0.05f), P(-h - 0.15f, s + 0.16f), P(-h - 0.05f, s - 0.05f), P(-0.1f, 0.45f), P(h - 0.75f, 0.18f), P(h - 0.38f, 0.2f)];
    }
}
