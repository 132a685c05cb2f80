/*
 * Builds a bike with no fairing from slabs, tubes and turned parts, placed by hand-set
 * coordinates. The constructor fills in the inherited mounting points and wheel looks from the
 * design, and the overrides then read those points while adding shapes to the meshes they are
 * handed. Side outlines are pairs of (z, height), and a slab's width is measured from its middle
 * plane to each face, so 0.2 gives a body 0.4 across. A finish set on a mesh serves the shapes
 * added after it, so the order of calls within a method matters. Points written with half or the
 * seat height move with the design, while the trellis joints and engine stay at fixed places.
 */
using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// A naked middleweight: no fairing, its trellis frame and parallel twin on show, a big sculpted tank
/// with wings round the radiator, a round headlamp under a small flyscreen, a wide one-piece bar with
/// mirrors, a short stepped seat over a slim tail and a stubby silencer under the right peg.
/// </summary>
internal sealed class NakedForm : BikeForm
{
    static readonly Color Trellis = new(0.16f, 0.16f, 0.18f);
    readonly Color _frame;

    public NakedForm(BikeDesign design) : base(design)
    {
        float seat = design.seatHeight;
        // Only the tubes fall back to this dark grey; the shock reads design.frame itself and
        // falls back to gold.
        _frame = design.frame ?? Trellis;
        headPoint = new Vector3(0f, seat + 0.14f, half - 0.26f);
        grip = new Vector3(0.34f, seat + 0.24f, half - 0.4f);
        peg = new Vector3(0.19f, 0.34f, -0.2f);
        seatPoint = new Vector3(0f, seat + 0.05f, -0.18f);
        swingarmPivot = new Vector3(0f, 0.44f, -0.08f);
        tailLamp = new Vector3(0f, seat + 0.07f, -half - 0.07f);
        headlightPoint = new Vector3(0f, seat - 0.0f, half - 0.1f);
        exhaustEnd = new Vector3(0.15f, 0.28f, -0.34f);
        secondOutlet = exhaustEnd + new Vector3(-0.03f, -0.01f, 0f);
        // Unit length matters here: Exhaust multiplies this by 0.04 to step back from the outlet
        // by exactly that distance.
        exhaustDirection = new Vector3(0.1f, 0.3f, -1f).normalized;
        numberPoint = new Vector3(0f, seat - 0.015f, -half + 0.2f);
        // Needs numberPoint set first. The tail's flat face lies at TailWidth, so the extra 0.004
        // holds the number just clear of the paint.
        numberSide = TailWidth.At(new Vector2(numberPoint.z, numberPoint.y)) + 0.004f;
        frontWheel = new WheelLook(design.frontRadius, 0.12f, design.frontRadius * 0.72f, RimStyle.SplitCast, 3, 2, 0.15f);
        rearWheel = new WheelLook(design.rearRadius, design.rearTyreWidth, design.rearRadius * 0.7f, RimStyle.SplitCast, 3, 1, 0.11f, sprocket: true);
    }

    /// <summary>
    /// Half-width of the tail, narrowing from 0.11 behind the tank to 0.05 at the tip. The painted
    /// slab and numberSide both use it, so a change here moves the two together.
    /// </summary>
    SlabWidth TailWidth => SlabWidth.Between(P(-0.3f, 0f), 0.11f, P(-half - 0.08f, 0f), 0.05f);

    public override void Paintwork(BikeMesh paint)
    {
        float s = design.seatHeight, h = half;
        paint.Finish(Color.white);
        // The tank, high at the front and wide at the knees, with its wings down round the radiator.
        Extrusion.Slab(paint, SketchPlane.Side(), [
            P(h - 0.33f, s + 0.12f), P(h - 0.43f, s + 0.24f), P(0.08f, s + 0.22f), P(-0.08f, s + 0.1f), P(-0.08f, s - 0.02f), P(0.12f, s - 0.1f), P(h - 0.37f, s - 0.04f),
        ], SlabWidth.Between(P(0f, s - 0.1f), 0.2f, P(0f, s + 0.24f), 0.13f), 0.04f, 2);
        // The upper corners follow the seat height but the lowest two stay at 0.52 and 0.6, so a
        // taller seat stretches the wings rather than lifting them.
        Extrusion.Slab(paint, SketchPlane.Side(), [P(h - 0.29f, s + 0.04f), P(h - 0.41f, s + 0.08f), P(h - 0.53f, s - 0.08f), P(h - 0.41f, 0.52f), P(h - 0.27f, 0.6f)],
            SlabWidth.Between(P(h - 0.53f, 0f), 0.2f, P(h - 0.27f, 0f), 0.17f), 0.025f, 2);
        // A slim tail under the pillion seat.
        Extrusion.Slab(paint, SketchPlane.Side(), [P(-0.34f, s + 0.02f), P(-h - 0.02f, s + 0.1f), P(-h - 0.08f, s + 0.06f), P(-0.5f, s - 0.08f), P(-0.3f, s - 0.06f)],
            TailWidth, 0.025f, 2);
        paint.Finish(BikePalette.Shade(0.5f));
        // One slab passes right through the bike and shows on both sides. Its 0.201 just clears
        // the 0.2 that tank and wings reach at their widest; any narrower and it would sink into
        // them there.
        Extrusion.Slab(paint, SketchPlane.Side(), [P(h - 0.36f, s + 0.05f), P(h - 0.45f, s + 0.0f), P(h - 0.5f, s - 0.1f), P(h - 0.42f, s - 0.05f)], 0.201f, 0.004f);
    }

    public override void Trim(BikeMesh trim)
    {
        float s = design.seatHeight, h = half;
        trim.Finish(BikePalette.Seat);
        Extrusion.Slab(trim, SketchPlane.Side(), [
            P(-0.04f, s + 0.05f), P(-0.14f, s + 0.03f), P(-0.36f, s + 0.05f), P(-0.4f, s + 0.11f), P(-0.6f, s + 0.12f), P(-0.62f, s + 0.07f), P(-0.1f, s - 0.01f), P(0f, s + 0.01f),
        ], 0.13f, 0.025f, 1);
        Frame(trim);
        Engine(trim);
        BikeRunningGear.Swingarm(trim, this, 0.13f, 0.12f, 0.07f, 0.02f, BikePalette.Alloy);
        // The rear end is sized and offset from rearWheel, so the chain follows a change of wheel.
        // The negative offset puts it on the left, the side of the sprocket cover.
        BikeRunningGear.Chain(trim, new Vector3(0f, 0.42f, 0.02f), 0.045f, rearAxle, rearWheel.rimRadius * 0.5f, -rearWheel.DiscOffset - 0.006f);
        BikeRunningGear.Shock(trim, new Vector3(0f, 0.36f, -0.24f), new Vector3(0f, 0.72f, -0.1f), design.frame ?? BikePalette.Gold);
        BikeRunningGear.RearCaliper(trim, this, 0.13f);
        BikeRunningGear.Pegs(trim, this, new Vector3(0.13f, 0.5f, -0.1f), BikePalette.Alloy);
        Exhaust(trim);
        BikeRunningGear.TailLamp(trim, tailLamp, new Vector2(0.08f, 0.03f));
        BikeRunningGear.Plate(trim, new Vector3(0f, s - 0.04f, -h - 0.02f), new Vector3(0f, s - 0.22f, -h - 0.12f), 20f, 0.09f);
    }

    // The trellis: a top and a bottom rail each side from the steering head to the swingarm's plates,
    // zig-zagged with struts, and the rails of the subframe under the seat.
    void Frame(BikeMesh trim)
    {
        float s = design.seatHeight;
        // Both rails need the same number of joints, since one loop indexes the two arrays
        // together.
        Vector2[] top = [P(0.4f, 0.95f), P(0.24f, 0.9f), P(0.06f, 0.84f), P(-0.1f, 0.78f)];
        Vector2[] bottom = [P(0.42f, 0.8f), P(0.28f, 0.68f), P(0.1f, 0.6f), P(-0.08f, 0.52f)];
        trim.Finish(_frame);
        foreach (float side in new[] { -1f, 1f })
        {
            Vector3 At(Vector2 p, float x) => new(side * x, p.y, p.x);
            // Half-width of the frame at a joint, widening from 0.06 at z 0.42 to 0.12 at z -0.1.
            // At z 0.24 the fraction is 0.18 / 0.52 = 0.35, which gives about 0.081.
            float Across(Vector2 p) => Mathf.Lerp(0.06f, 0.12f, Mathf.InverseLerp(0.42f, -0.1f, p.x));
            for (int i = 0; i + 1 < top.Length; i++)
            {
                Tube.Straight(trim, At(top[i], Across(top[i])), At(top[i + 1], Across(top[i + 1])), 0.014f, 4, phaseDegrees: 45f);
                Tube.Straight(trim, At(bottom[i], Across(bottom[i])), At(bottom[i + 1], Across(bottom[i + 1])), 0.014f, 4, phaseDegrees: 45f);
                // Each bay gets one strut, from its front lower joint to its rear upper one, so
                // all three lean back.
                Tube.Straight(trim, At(bottom[i], Across(bottom[i])), At(top[i + 1], Across(top[i + 1])), 0.012f, 4, phaseDegrees: 45f);
            }
            Tube.Straight(trim, At(top[0], 0.06f), At(bottom[0], 0.06f), 0.014f, 4, phaseDegrees: 45f);
            // The 0.12 equals Across at the last top joint, so the subframe rail starts exactly
            // where the top rail ends.
            Tube.Straight(trim, At(top[^1], 0.12f), new Vector3(side * 0.1f, s + 0.02f, -0.6f), 0.012f, 4, phaseDegrees: 45f);
            Tube.Straight(trim, new Vector3(side * 0.12f, 0.56f, -0.12f), new Vector3(side * 0.1f, s - 0.02f, -0.42f), 0.012f, 4, phaseDegrees: 45f);
        }
        trim.Finish(BikePalette.Alloy);
        foreach (float side in new[] { -1f, 1f })
            Extrusion.Slab(trim, SketchPlane.Side(side * 0.125f), [P(-0.02f, 0.8f), P(-0.14f, 0.74f), P(-0.16f, 0.38f), P(-0.02f, 0.36f), P(0.02f, 0.5f)], 0.012f, 0f);
        trim.Finish(BikePalette.Satin);
        Tube.Straight(trim, headPoint + new Vector3(0f, 0.06f, -0.03f), headPoint + new Vector3(0f, -0.14f, 0.04f), 0.035f, 8);
    }

    // A parallel twin: cases, a finned black block leaning forward, its alloy head and covers, and the radiator ahead.
    void Engine(BikeMesh trim)
    {
        float h = half;
        trim.Finish(BikePalette.Radiator);
        // At 0.15 the radiator is narrower than the wings at their narrowest, 0.17, so its sides
        // stay within them.
        Extrusion.Slab(trim, SketchPlane.Side(), [P(h - 0.28f, 0.8f), P(h - 0.4f, 0.8f), P(h - 0.43f, 0.46f), P(h - 0.3f, 0.46f)], 0.15f, 0.01f);
        trim.Finish(BikePalette.Engine);
        Extrusion.Slab(trim, SketchPlane.Side(), [P(0.22f, 0.2f), P(0.26f, 0.42f), P(0.05f, 0.46f), P(-0.1f, 0.44f), P(-0.1f, 0.22f), P(0.04f, 0.15f)], 0.13f, 0.025f, 1);
        trim.Finish(BikePalette.Black);
        Extrusion.Slab(trim, SketchPlane.Side(), [P(0.06f, 0.44f), P(0.26f, 0.42f), P(0.3f, 0.6f), P(0.1f, 0.62f)], 0.11f, 0.01f);
        trim.Finish(BikePalette.Alloy);
        for (int fin = 0; fin < 2; fin++)
        {
            // Fins sit 0.3 and 0.65 of the way up the block, between its rear and front edges. The
            // corners repeat the block's outline above and must change with it. The first fin runs
            // from (0.072, 0.494) to (0.272, 0.474), then 0.01 further forward to stand out in
            // front.
            float t = 0.3f + fin * 0.35f;
            var a = Vector2.Lerp(P(0.06f, 0.44f), P(0.1f, 0.62f), t);
            var b = Vector2.Lerp(P(0.26f, 0.42f), P(0.3f, 0.6f), t);
            BikeShapes.Beam(trim, new Vector3(0f, a.y, a.x), new Vector3(0f, b.y, b.x + 0.01f), Vector3.right, new Vector2(0.118f, 0.005f), new Vector2(0.118f, 0.005f));
        }
        // The head's lower edge sits 0.01 below the block's top, so the two overlap without a gap.
        Extrusion.Slab(trim, SketchPlane.Side(), [P(0.09f, 0.61f), P(0.3f, 0.59f), P(0.32f, 0.7f), P(0.12f, 0.72f)], 0.1f, 0.02f, 1);
        // The profile starts on the case's side at 0.13 and works outward, because Revolve takes
        // each facet's facing from the direction of travel. The left cover flips the axis so that
        // its profile also runs outward.
        Lathe.Revolve(trim, new Vector3(0.13f, 0.3f, 0.06f), Vector3.right, Vector3.forward, Vector3.up, [new(0f, 0f), new(0f, 0.09f), new(0.025f, 0.075f), new(0.03f, 0f)], 8);
        trim.Finish(BikePalette.Satin);
        Lathe.Revolve(trim, new Vector3(-0.13f, 0.38f, 0f), Vector3.left, Vector3.forward, Vector3.up, [new(0f, 0f), new(0f, 0.06f), new(0.02f, 0.05f), new(0.025f, 0f)], 8);
    }

    // Two headers down the front of the engine into a box beneath it, and a stubby can below the right peg.
    void Exhaust(BikeMesh trim)
    {
        trim.Finish(BikePalette.Steel, true);
        // The pipes bow out to 0.06, then close to 0.025 at z 0.2, behind the box's front end at
        // 0.22, which hides their open ends.
        foreach (float x in new[] { -0.05f, 0.05f })
            Tube.Along(trim, [new Vector3(x, 0.62f, 0.3f), new Vector3(x * 1.2f, 0.5f, 0.36f), new Vector3(x, 0.3f, 0.33f), new Vector3(x * 0.5f, 0.16f, 0.2f)], 0.022f, 6);
        trim.Finish(BikePalette.Satin);
        BikeShapes.Beam(trim, new Vector3(0f, 0.13f, 0.22f), new Vector3(0f, 0.14f, -0.06f), Vector3.right, new Vector2(0.09f, 0.04f), new Vector2(0.1f, 0.045f));
        trim.Finish(BikePalette.Steel, true);
        var canStart = new Vector3(0.09f, 0.17f, -0.08f);
        // The can stops 0.04 short of exhaustEnd and the narrower black tip fills the rest, so
        // both calls must keep the same joint.
        Tube.Straight(trim, canStart, exhaustEnd - exhaustDirection * 0.04f, 0.055f, 8);
        trim.Finish(BikePalette.Black);
        Tube.Straight(trim, exhaustEnd - exhaustDirection * 0.04f, exhaustEnd, 0.042f, 8);
    }

    /// <summary>
    /// Takes both meshes because the flyscreen and front fender are painted, while the fork, bar
    /// and lamp bucket are trim.
    /// </summary>
    public override void Steering(BikeMesh trim, BikeMesh paint)
    {
        float s = design.seatHeight, h = half;
        BikeForks.Build(trim, this, new ForkLook(0.09f, true, 0.034f, 0.025f, BikePalette.Black, BikePalette.Gold, chromeLower: true));
        var centre = headPoint + forkAxis * 0.1f;
        BikeCockpit.Bar(trim, [centre, new Vector3(0.18f, centre.y + 0.03f, centre.z - 0.03f), new Vector3(grip.x + 0.06f, grip.y, grip.z - 0.01f)], BikePalette.Black, radius: 0.014f);
        BikeCockpit.GripsAndLevers(trim, this);
        BikeCockpit.Mirrors(trim, grip + new Vector3(-0.09f, 0.02f, 0.01f), grip + new Vector3(-0.03f, 0.2f, 0.04f), new Vector2(0.11f, 0.06f), BikePalette.Black);
        BikeCockpit.Clocks(trim, new Vector3(0f, s + 0.18f, h - 0.16f), 0.11f, round: true);
        // The lamp's bucket and the flyscreen over it.
        trim.Finish(BikePalette.Black);
        // The bucket is left open at the front with a lip of radius 0.088; the lens, 0.086 before
        // any growth, sits just inside it.
        Lathe.Around(trim, headlightPoint, Vector3.forward, [new(-0.1f, 0f), new(-0.05f, 0.088f), new(0f, 0.094f), new(0.003f, 0.088f)], 8);
        paint.Finish(Color.white);
        Extrusion.Slab(paint, SketchPlane.Side(), [P(h - 0.06f, s + 0.07f), P(h - 0.16f, s + 0.2f), P(h - 0.2f, s + 0.18f), P(h - 0.14f, s + 0.08f)], 0.09f, 0.015f);
        BikeRunningGear.Fender(paint, frontAxle, frontWheel, 40f, 140f, 0.03f);
    }

    /// <summary>
    /// Growth widens the lens's rim and pushes its front forward, while its back stays at the lamp
    /// point. With grow at 0.01 the rim reaches 0.096, past the bucket's 0.094, and the tip moves
    /// from 0.022 to 0.032.
    /// </summary>
    public override void Lens(BikeMesh lens, float grow)
    {
        lens.Finish(BikePalette.Lamp);
        Lathe.Around(lens, headlightPoint, Vector3.forward, [new(0f, 0.086f + grow), new(0.014f + grow, 0.06f), new(0.022f + grow, 0f)], 8);
    }

    protected override Vector2[] FarBody()
    {
        float s = design.seatHeight, h = half;
        // Runs counter-clockwise from the nose over the tank and tail and back under the engine.
        // The second and third corners repeat the tank's outline in Paintwork, so reshape them
        // together.
        return [P(h - 0.05f, s + 0.05f), P(h - 0.43f, s + 0.24f), P(-0.08f, s + 0.1f), P(-h - 0.08f, s + 0.1f), P(-h, s - 0.02f), P(-0.1f, 0.2f), P(0.25f, 0.2f), P(h - 0.28f, 0.55f)];
    }
}
