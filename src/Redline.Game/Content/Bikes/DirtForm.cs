using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// A 450 enduro: tall, long-travel forks and shock, a high front fender and a number board with a small
/// lamp ahead of wide braced bars, plastics that flow from the radiator shrouds into a long flat seat,
/// number boards under it, an up-swept rear fender, a high pipe on the right and spoked wheels on
/// knobbly tyres.
/// </summary>
internal sealed class DirtForm : BikeForm
{
    static readonly Color Plastic = new(0.93f, 0.93f, 0.9f);

    public DirtForm(BikeDesign design) : base(design)
    {
        float seat = design.seatHeight;
        headPoint = new Vector3(0f, seat + 0.06f, half - 0.32f);
        grip = new Vector3(0.38f, seat + 0.2f, half - 0.42f);
        peg = new Vector3(0.2f, 0.38f, -0.05f);
        seatPoint = new Vector3(0f, seat + 0.05f, -0.18f);
        swingarmPivot = new Vector3(0f, 0.5f, -0.1f);
        tailLamp = new Vector3(0f, seat + 0.04f, -half - 0.24f);
        headlightPoint = new Vector3(0f, seat + 0.05f, half - 0.18f);
        exhaustEnd = new Vector3(0.15f, seat - 0.05f, -half - 0.07f);
        secondOutlet = exhaustEnd + new Vector3(-0.03f, -0.01f, 0f);
        exhaustDirection = new Vector3(0f, 0.15f, -1f).normalized;
        numberPoint = new Vector3(0f, seat - 0.12f, -0.42f);
        numberSide = 0.125f;
        frontNumberPoint = new Vector3(0f, seat + 0.15f, half - 0.175f);
        frontWheel = new WheelLook(design.frontRadius, 0.1f, design.frontRadius * 0.74f, RimStyle.Spoked, 20, 1, 0.135f, knobbly: true);
        rearWheel = new WheelLook(design.rearRadius, design.rearTyreWidth, design.rearRadius * 0.66f, RimStyle.Spoked, 20, 1, 0.12f, sprocket: true, knobbly: true);
    }

    public override void Paintwork(BikeMesh paint)
    {
        float s = design.seatHeight, h = half;
        paint.Finish(Color.white);
        // A narrow tank under the seat's nose, and the radiator shrouds flaring forward from it.
        Extrusion.Slab(paint, SketchPlane.Side(), [P(h - 0.36f, s + 0.02f), P(0.15f, s + 0.04f), P(0f, s - 0.02f), P(0.05f, s - 0.2f), P(h - 0.4f, s - 0.16f)], 0.12f, 0.03f, 2);
        Extrusion.Slab(paint, SketchPlane.Side(), [P(h - 0.3f, s + 0.02f), P(0.12f, s + 0.02f), P(0.02f, s - 0.12f), P(0.14f, s - 0.38f), P(h - 0.3f, s - 0.34f)],
            SlabWidth.Between(P(0.02f, 0f), 0.15f, P(h - 0.3f, 0f), 0.17f), 0.02f, 2);
        // Side panels under the seat carry the numbers.
        Extrusion.Slab(paint, SketchPlane.Side(), [P(-0.16f, s - 0.02f), P(-0.62f, s + 0.0f), P(-0.52f, s - 0.2f), P(-0.22f, s - 0.28f)], 0.12f, 0.02f, 1);
        // The rear fender sweeps up and back past the tyre.
        var up = new Vector3(0f, 0.14f, -1f).normalized;
        var sheet = new SketchPlane(new Vector3(0f, s - 0.06f, -0.3f), up, Vector3.right, Vector3.Cross(up, Vector3.right));
        Extrusion.Slab(paint, sheet, [P(0f, -0.12f), P(0.62f, -0.12f), P(0.78f, -0.06f), P(0.8f, 0.06f), P(0.62f, 0.12f), P(0f, 0.12f)], 0.008f, 0.004f);
    }

    public override void Trim(BikeMesh trim)
    {
        float s = design.seatHeight, h = half;
        trim.Finish(BikePalette.Seat);
        Extrusion.Slab(trim, SketchPlane.Side(), [P(0.2f, s + 0.04f), P(0.02f, s + 0.08f), P(-0.66f, s + 0.08f), P(-0.7f, s + 0.03f), P(-0.1f, s - 0.02f), P(0.2f, s + 0.0f)], 0.105f, 0.03f, 1);
        // The frame: spars from the head to the swingarm pivot, a downtube and the cradle under the engine.
        trim.Finish(BikePalette.Alloy);
        foreach (float side in new[] { -1f, 1f })
        {
            Tube.Along(trim, [new Vector3(side * 0.04f, s + 0.02f, h - 0.35f), new Vector3(side * 0.1f, s - 0.14f, 0.1f), new Vector3(side * 0.1f, 0.62f, -0.12f), new Vector3(side * 0.1f, 0.42f, -0.12f)], 0.02f, 6);
            Tube.Along(trim, [new Vector3(side * 0.05f, 0.28f, 0.3f), new Vector3(side * 0.06f, 0.16f, 0.12f), new Vector3(side * 0.07f, 0.2f, -0.06f), new Vector3(side * 0.1f, 0.42f, -0.12f)], 0.016f, 4, phaseDegrees: 45f);
            Tube.Straight(trim, new Vector3(side * 0.1f, 0.75f, -0.1f), new Vector3(side * 0.08f, s - 0.04f, -0.62f), 0.013f, 4, phaseDegrees: 45f);
        }
        Tube.Along(trim, [headPoint + new Vector3(0f, -0.08f, -0.02f), new Vector3(0f, 0.5f, 0.36f), new Vector3(0f, 0.28f, 0.3f)], 0.02f, 6);
        trim.Finish(BikePalette.Satin);
        Tube.Straight(trim, headPoint + new Vector3(0f, 0.05f, -0.02f), headPoint + new Vector3(0f, -0.12f, 0.04f), 0.03f, 8);
        Engine(trim);
        BikeRunningGear.Swingarm(trim, this, 0.1f, 0.11f, 0.07f, 0.018f, BikePalette.Alloy);
        BikeRunningGear.Chain(trim, new Vector3(0f, 0.44f, 0.0f), 0.04f, rearAxle, rearWheel.rimRadius * 0.55f, -rearWheel.DiscOffset - 0.006f);
        BikeRunningGear.Shock(trim, new Vector3(0f, 0.42f, -0.26f), new Vector3(0f, 0.86f, -0.14f), BikePalette.Caliper, 0.036f);
        BikeRunningGear.RearCaliper(trim, this, 0.1f);
        BikeRunningGear.Pegs(trim, this, new Vector3(0.1f, 0.46f, -0.12f), BikePalette.Satin);
        Exhaust(trim);
        BikeRunningGear.TailLamp(trim, tailLamp, new Vector2(0.06f, 0.025f));
    }

    // A single: small cases, an upright black barrel and its alloy head, radiators either side.
    void Engine(BikeMesh trim)
    {
        trim.Finish(BikePalette.Engine);
        Extrusion.Slab(trim, SketchPlane.Side(), [P(0.2f, 0.2f), P(0.22f, 0.42f), P(0.02f, 0.48f), P(-0.08f, 0.44f), P(-0.08f, 0.24f), P(0.05f, 0.16f)], 0.1f, 0.02f, 1);
        trim.Finish(BikePalette.Black);
        Extrusion.Slab(trim, SketchPlane.Side(), [P(0.04f, 0.46f), P(0.2f, 0.44f), P(0.24f, 0.64f), P(0.08f, 0.66f)], 0.06f, 0.01f);
        trim.Finish(BikePalette.Alloy);
        Extrusion.Slab(trim, SketchPlane.Side(), [P(0.07f, 0.65f), P(0.25f, 0.63f), P(0.26f, 0.74f), P(0.1f, 0.76f)], 0.065f, 0.015f, 1);
        Lathe.Revolve(trim, new Vector3(0.1f, 0.3f, 0.06f), Vector3.right, Vector3.forward, Vector3.up, [new(0f, 0f), new(0f, 0.08f), new(0.02f, 0.065f), new(0.025f, 0f)], 8);
        trim.Finish(BikePalette.Radiator);
        foreach (float side in new[] { -1f, 1f })
            Extrusion.Slab(trim, SketchPlane.Side(side * 0.1f), [P(0.38f, 0.88f), P(0.18f, 0.86f), P(0.22f, 0.56f), P(0.38f, 0.6f)], 0.03f, 0.008f);
    }

    // From the front of the head, round the right and up under the side panel to a silencer by the fender.
    void Exhaust(BikeMesh trim)
    {
        float s = design.seatHeight;
        trim.Finish(BikePalette.Steel, true);
        Tube.Along(trim, [new Vector3(0.03f, 0.7f, 0.25f), new Vector3(0.08f, 0.64f, 0.34f), new Vector3(0.14f, 0.52f, 0.26f), new Vector3(0.15f, 0.56f, 0.0f), new Vector3(0.14f, 0.68f, -0.3f)], 0.022f, 6);
        trim.Finish(BikePalette.Alloy, true);
        Tube.Straight(trim, new Vector3(0.14f, 0.66f, -0.28f), exhaustEnd - exhaustDirection * 0.04f, 0.05f, 8);
        trim.Finish(BikePalette.Black);
        Tube.Straight(trim, exhaustEnd - exhaustDirection * 0.04f, exhaustEnd, 0.04f, 8);
    }

    public override void Steering(BikeMesh trim, BikeMesh paint)
    {
        float s = design.seatHeight, h = half;
        BikeForks.Build(trim, this, new ForkLook(0.1f, true, 0.037f, 0.026f, BikePalette.Satin, BikePalette.Gold, chromeLower: true, aboveHead: 0.09f, yokeBelow: 0.14f));
        // Fork guards over the sliding tubes.
        trim.Finish(Plastic);
        foreach (float side in new[] { -1f, 1f })
            BikeShapes.Beam(trim, frontAxle + new Vector3(side * 0.1f, 0f, 0.01f) + forkAxis * 0.05f, frontAxle + new Vector3(side * 0.1f, 0f, 0.01f) + forkAxis * 0.3f, Vector3.right,
                new Vector2(0.02f, 0.034f), new Vector2(0.02f, 0.03f));
        var centre = headPoint + forkAxis * 0.14f;
        BikeCockpit.Bar(trim, [centre, new Vector3(0.14f, centre.y + 0.04f, centre.z - 0.02f), new Vector3(grip.x + 0.06f, grip.y, grip.z - 0.01f)], BikePalette.Alloy, radius: 0.014f);
        trim.Finish(BikePalette.Black);
        BikeShapes.Beam(trim, centre + new Vector3(-0.12f, 0.06f, 0f), centre + new Vector3(0.12f, 0.06f, 0f), Vector3.up, new Vector2(0.03f, 0.022f), new Vector2(0.03f, 0.022f));
        BikeCockpit.GripsAndLevers(trim, this);
        // Hand guards ahead of the grips.
        trim.Finish(Plastic);
        foreach (float side in new[] { -1f, 1f })
            Extrusion.Slab(trim, SketchPlane.Top(grip.y + 0.01f), [P(grip.z + 0.09f, side * (grip.x - 0.09f)), P(grip.z + 0.14f, side * (grip.x + 0.02f)), P(grip.z + 0.05f, side * (grip.x + 0.08f)), P(grip.z + 0.04f, side * (grip.x - 0.06f))], 0.012f, 0f);
        // The number board ahead of the bars, with the lamp low on it.
        trim.Finish(Plastic);
        Extrusion.Slab(trim, SketchPlane.Front(h - 0.2f), [P(-0.11f, s - 0.02f), P(0.11f, s - 0.02f), P(0.13f, s + 0.21f), P(0f, s + 0.25f), P(-0.13f, s + 0.21f)], 0.012f, 0f);
        trim.Finish(BikePalette.Black);
        Lathe.Around(trim, headlightPoint + Vector3.back * 0.01f, Vector3.forward, [new(-0.02f, 0f), new(-0.02f, 0.05f), new(0.01f, 0.048f)], 8);
        // The high front fender under the bottom yoke.
        paint.Finish(Color.white);
        float top = design.frontRadius * 2f + 0.07f;
        Extrusion.Slab(paint, SketchPlane.Side(), [P(h - 0.16f, top + 0.02f), P(h + 0.1f, top + 0.03f), P(h + 0.32f, top - 0.04f), P(h + 0.33f, top - 0.07f), P(h + 0.1f, top), P(h - 0.16f, top - 0.01f)],
            0.07f, 0.012f);
    }

    public override void Lens(BikeMesh lens, float grow)
    {
        lens.Finish(BikePalette.Lamp);
        Lathe.Around(lens, headlightPoint, Vector3.forward, [new(0f, 0.045f + grow), new(0.008f + grow, 0.03f), new(0.012f + grow, 0f)], 8);
    }

    protected override Vector2[] FarBody()
    {
        float s = design.seatHeight, h = half;
        return [P(h - 0.2f, s + 0.2f), P(h - 0.2f, s - 0.35f), P(0.1f, 0.3f), P(-0.2f, 0.45f), P(-h - 0.25f, s + 0.05f), P(-0.7f, s + 0.09f), P(0.2f, s + 0.06f)];
    }
}
