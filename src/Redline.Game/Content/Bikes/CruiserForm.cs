/*
 * Builds the meshes of one long, low motorcycle from a BikeDesign. The constructor fixes the
 * mounting points, pipe outlets and wheel looks, and the drawing methods only read them, so moving
 * one point moves the parts that hang on it. Paintwork and Trim draw the body, frame, engine and
 * pipes, Steering the fork, bars, lamps and front fender, and Lens the headlamp's glass. Finish
 * sets the colour of the shapes drawn after it, so the order of calls within a method matters.
 */
using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// A heavy cruiser: long and low, a raked chrome fork under a big round lamp and passing lamps, pulled-back
/// wide bars, a teardrop tank on the backbone, a finned V-twin with its round air cleaner, two chrome
/// pipes down the right, deep valanced fenders, a stepped seat, twin shocks, belt drive and a fat rear tyre.
/// </summary>
internal sealed class CruiserForm : BikeForm
{
    /// <summary>
    /// x runs to the right, y up and z forward, with half added toward the front and subtracted
    /// toward the back. Points built on seat rise and fall with the design's seat height, while
    /// plain heights such as the peg's 0.36 stay where they are.
    /// </summary>
    public CruiserForm(BikeDesign design) : base(design)
    {
        float seat = design.seatHeight;
        headPoint = new Vector3(0f, seat + 0.32f, half - 0.42f);
        grip = new Vector3(0.36f, seat + 0.5f, half - 0.62f);
        peg = new Vector3(0.26f, 0.36f, half - 0.5f);
        seatPoint = new Vector3(0f, seat + 0.05f, -0.25f);
        swingarmPivot = new Vector3(0f, 0.36f, -0.16f);
        tailLamp = new Vector3(0f, 0.64f, -half - 0.27f);
        headlightPoint = new Vector3(0f, seat + 0.2f, half - 0.27f);
        exhaustEnd = new Vector3(0.2f, 0.4f, -half - 0.16f);
        secondOutlet = new Vector3(0.19f, 0.28f, -half - 0.12f);
        // Unit length, so Pipes can step along it by plain distances: exhaustDirection * 0.5f is
        // 0.5 long.
        exhaustDirection = new Vector3(0f, 0.04f, -1f).normalized;
        // On the rear fender's skirts.
        numberPoint = new Vector3(0f, 0.56f, -half - 0.14f);
        // ValancedFender hangs its skirts at half the tyre's width plus 0.03, so the number stands
        // 0.005 outside them. A tyre 0.2 wide gives a skirt at 0.13 and a number at 0.135.
        numberSide = design.rearTyreWidth * 0.5f + 0.035f;
        // BikeWheels.Rim laces its spokes in a pattern that repeats every four, so a count of 20
        // closes the circle without a break.
        frontWheel = new WheelLook(design.frontRadius, 0.13f, design.frontRadius * 0.68f, RimStyle.Spoked, 20, 2, 0.14f);
        // The single disc goes on the right and the sprocket on the left, the side on which Trim
        // runs the belt.
        rearWheel = new WheelLook(design.rearRadius, design.rearTyreWidth, design.rearRadius * 0.62f, RimStyle.Spoked, 20, 1, 0.13f, sprocket: true);
    }

    public override void Paintwork(BikeMesh paint)
    {
        // Side sketches take z first and height second: P(0.4f, s + 0.26f) is 0.4 ahead of the
        // middle and 0.26 above the seat height.
        float s = design.seatHeight;
        paint.Finish(Color.white);
        // The teardrop tank, wide ahead and tapering back toward the seat.
        Extrusion.Slab(paint, SketchPlane.Side(), [P(0.4f, s + 0.26f), P(0.3f, s + 0.35f), P(0.06f, s + 0.33f), P(-0.14f, s + 0.19f), P(-0.1f, s + 0.1f), P(0.3f, s + 0.12f)],
            SlabWidth.Between(P(0.4f, 0f), 0.17f, P(-0.14f, 0f), 0.09f), 0.05f, 2);
        // A deep fender over the fat rear tyre, its skirts down the sides, and a painted cover over the battery.
        ValancedFender(paint, rearAxle, rearWheel, 30f, 160f, 0.16f);
        // The top edge, at s + 0.02, lies above the seat's underside and below its top, so no gap
        // shows between cover and seat.
        Extrusion.Slab(paint, SketchPlane.Side(), [P(-0.14f, s + 0.02f), P(-0.42f, s + 0.02f), P(-0.4f, s - 0.22f), P(-0.16f, s - 0.2f)], 0.12f, 0.03f, 1);
    }

    public override void Trim(BikeMesh trim)
    {
        float s = design.seatHeight, h = half;
        trim.Finish(BikePalette.Seat);
        // The outline runs back along the top and returns underneath. It dips to s + 0.03 for the
        // rider, then steps up to s + 0.13 behind.
        Extrusion.Slab(trim, SketchPlane.Side(), [P(-0.08f, s + 0.08f), P(-0.18f, s + 0.03f), P(-0.4f, s + 0.06f), P(-0.46f, s + 0.13f), P(-0.7f, s + 0.12f), P(-0.72f, s + 0.07f), P(-0.42f, s + 0.0f), P(-0.1f, s - 0.03f)],
            SlabWidth.Between(P(-0.1f, 0f), 0.17f, P(-0.72f, 0f), 0.12f), 0.04f, 1);
        Frame(trim);
        VTwin(trim);
        trim.Finish(BikePalette.Black);
        Tube.Straight(trim, swingarmPivot + Vector3.left * 0.16f, swingarmPivot + Vector3.right * 0.16f, 0.024f, 4, phaseDegrees: 45f);
        // The arms lie at 0.15, just inside the cross tube's ends at 0.16, so their front ends are
        // buried in it.
        foreach (float side in new[] { -1f, 1f })
            Tube.Straight(trim, swingarmPivot + Vector3.right * (side * 0.15f), rearAxle + Vector3.right * (side * 0.15f), 0.026f, 4, phaseDegrees: 45f);
        // The lower ends follow rearAxle but the upper ones are fixed in z, so moving the axle
        // changes the shocks' length and lean.
        foreach (float side in new[] { -1f, 1f })
            BikeRunningGear.Shock(trim, rearAxle + new Vector3(side * 0.15f, 0.06f, 0.08f), new Vector3(side * 0.15f, s + 0.0f, -0.52f), BikePalette.Chrome, 0.03f, chrome: true, coils: 2);
        // The belt's rear radius of 0.55 of the rim lies just outside the sprocket, which
        // BikeWheels.Tyre draws out to 0.5.
        BikeRunningGear.Chain(trim, new Vector3(0f, 0.34f, -0.02f), 0.06f, rearAxle, rearWheel.rimRadius * 0.55f, -rearWheel.DiscOffset - 0.008f, belt: true);
        BikeRunningGear.RearCaliper(trim, this, 0.15f);
        // Forward controls: pegs out ahead of the engine on brackets from the frame.
        BikeRunningGear.Pegs(trim, this, new Vector3(0.1f, 0.26f, h - 0.52f), BikePalette.Chrome);
        Pipes(trim);
        BikeRunningGear.TailLamp(trim, tailLamp, new Vector2(0.1f, 0.045f));
        BikeRunningGear.Plate(trim, tailLamp + new Vector3(0f, -0.04f, -0.02f), tailLamp + new Vector3(0f, -0.16f, -0.06f), 10f, 0.13f);
        // A speedometer set in the top of the tank.
        trim.Finish(BikePalette.Chrome, true);
        // The tank's top line is near s + 0.338 at this z, so the dial's lower edge starts inside
        // the tank and its face stands about 0.01 proud.
        Lathe.Around(trim, new Vector3(0f, s + 0.335f, 0.16f), new Vector3(0f, 0.95f, -0.3f), [new(-0.01f, 0.045f), new(0.012f, 0.04f), new(0.014f, 0f)], 8);
    }

    // A black cradle: the backbone under the tank, two downtubes round the bottom of the engine and up to the pivot.
    void Frame(BikeMesh trim)
    {
        float s = design.seatHeight;
        trim.Finish(BikePalette.Black);
        Tube.Along(trim, [headPoint + new Vector3(0f, 0.02f, -0.04f), new Vector3(0f, s + 0.2f, 0.1f), new Vector3(0f, s + 0.02f, -0.3f), new Vector3(0f, s - 0.04f, -0.6f)], 0.028f, 6);
        foreach (float side in new[] { -1f, 1f })
        {
            // The middle three points have fixed heights because the engine they wrap has them
            // too; only the ends follow the head and the seat.
            Tube.Along(trim, [headPoint + new Vector3(side * 0.03f, -0.12f, 0.02f), new Vector3(side * 0.07f, 0.24f, 0.4f), new Vector3(side * 0.09f, 0.11f, -0.08f),
                new Vector3(side * 0.1f, 0.4f, -0.22f), new Vector3(side * 0.04f, s - 0.0f, -0.3f)], 0.022f, 4, phaseDegrees: 45f);
            Tube.Straight(trim, new Vector3(side * 0.1f, s - 0.08f, -0.3f), new Vector3(side * 0.13f, s - 0.04f, -0.62f), 0.018f, 4, phaseDegrees: 45f);
        }
        trim.Finish(BikePalette.Satin);
        // The lean is written out here, 0.08 forward over 0.21 down or about 21 degrees, and does
        // not follow forkAxis.
        Tube.Straight(trim, headPoint + new Vector3(0f, 0.07f, -0.03f), headPoint + new Vector3(0f, -0.14f, 0.05f), 0.04f, 8);
    }

    // The V-twin: cases, two finned barrels 45 degrees apart with chrome rocker covers, the round air cleaner on the right.
    void VTwin(BikeMesh trim)
    {
        var crank = new Vector3(0f, 0.3f, 0.12f);
        trim.Finish(BikePalette.Satin);
        Extrusion.Slab(trim, SketchPlane.Side(), [P(0.36f, 0.2f), P(0.32f, 0.4f), P(0.12f, 0.46f), P(-0.1f, 0.4f), P(-0.12f, 0.2f), P(0.1f, 0.13f)], 0.12f, 0.03f, 1);
        trim.Finish(BikePalette.Chrome, true);
        Lathe.Revolve(trim, crank + Vector3.left * 0.12f, Vector3.left, Vector3.forward, Vector3.up, [new(0f, 0f), new(0f, 0.14f), new(0.03f, 0.12f), new(0.04f, 0f)], 8);
        foreach (float lean in new[] { 22.5f, -22.5f })
        {
            // A positive lean tips the barrel backward: 22.5 gives an axis of about (0, 0.92,
            // -0.38), so the rear cylinder is drawn first.
            var axis = Quaternion.Euler(-lean, 0f, 0f) * Vector3.up;
            // Starting 0.14 out from the crank keeps the barrel's foot below the top of the cases.
            var barrel = crank + axis * 0.14f;
            trim.Finish(BikePalette.Alloy);
            // The radius swells to 0.095 twice to suggest fins, and the last point, at radius
            // zero, closes the top.
            Lathe.Around(trim, barrel, axis, [new(0f, 0.07f), new(0.04f, 0.095f), new(0.08f, 0.07f), new(0.12f, 0.095f), new(0.16f, 0.075f), new(0.2f, 0.065f), new(0.2f, 0f)], 6, 30f);
            trim.Finish(BikePalette.Chrome, true);
            BikeShapes.Beam(trim, barrel + axis * 0.2f, barrel + axis * 0.25f, Vector3.right, new Vector2(0.07f, 0.06f), new Vector2(0.06f, 0.045f));
        }
        trim.Finish(BikePalette.Chrome, true);
        Lathe.Revolve(trim, new Vector3(0.1f, 0.56f, 0.13f), Vector3.right, Vector3.forward, Vector3.up, [new(0f, 0f), new(0f, 0.11f), new(0.04f, 0.1f), new(0.06f, 0f)], 8);
    }

    // Two shotgun pipes down the right from the front and rear heads, ending behind the rear axle.
    void Pipes(BikeMesh trim)
    {
        trim.Finish(BikePalette.Chrome, true);
        // Each point needs its own radius, five of each here. The last point is where the straight
        // muffler begins, so the two must change together.
        Tube.Along(trim, [new Vector3(0.06f, 0.6f, 0.3f), new Vector3(0.14f, 0.44f, 0.36f), new Vector3(0.18f, 0.26f, 0.28f), new Vector3(0.19f, 0.25f, 0f), secondOutlet - exhaustDirection * 0.5f],
            [0.032f, 0.032f, 0.034f, 0.036f, 0.04f], 6);
        Tube.Straight(trim, secondOutlet - exhaustDirection * 0.5f, secondOutlet, 0.045f, 8);
        Tube.Along(trim, [new Vector3(0.07f, 0.58f, -0.02f), new Vector3(0.15f, 0.48f, -0.06f), new Vector3(0.2f, 0.4f, -0.2f), exhaustEnd - exhaustDirection * 0.5f],
            [0.032f, 0.033f, 0.036f, 0.04f], 6);
        Tube.Straight(trim, exhaustEnd - exhaustDirection * 0.5f, exhaustEnd, 0.045f, 8);
        trim.Finish(BikePalette.Black);
        // Each plug ends 0.002 past its outlet, so its black end is not level with the chrome one,
        // and its smaller radius leaves a bright ring round it.
        foreach (var end in new[] { exhaustEnd, secondOutlet })
            Tube.Straight(trim, end - exhaustDirection * 0.02f, end + exhaustDirection * 0.002f, 0.038f, 6, phaseDegrees: 30f);
    }

    public override void Steering(BikeMesh trim, BikeMesh paint)
    {
        BikeForks.Build(trim, this, new ForkLook(0.11f, false, 0.042f, 0.028f, BikePalette.Chrome, BikePalette.Chrome, chromeUpper: true, chromeLower: true, aboveHead: 0.09f));
        var centre = headPoint + forkAxis * 0.1f;
        trim.Finish(BikePalette.Chrome, true);
        Tube.Straight(trim, centre, centre + Vector3.up * 0.09f, 0.018f, 6);
        // The points run from the middle out to the right grip, ending 0.06 beyond it.
        BikeCockpit.Bar(trim, [centre + Vector3.up * 0.09f, new Vector3(0.24f, grip.y + 0.02f, grip.z + 0.12f), new Vector3(grip.x + 0.06f, grip.y, grip.z - 0.02f)],
            BikePalette.Chrome, chrome: true, radius: 0.014f);
        BikeCockpit.GripsAndLevers(trim, this);
        BikeCockpit.Mirrors(trim, grip + new Vector3(-0.1f, 0.02f, 0.02f), grip + new Vector3(-0.02f, 0.24f, 0.0f), new Vector2(0.1f, 0.1f), BikePalette.Chrome, round: true);
        // The lamp's chrome bucket and the passing lamps on their bar below it.
        trim.Finish(BikePalette.Chrome, true);
        Lathe.Around(trim, headlightPoint, Vector3.forward, [new(-0.13f, 0f), new(-0.04f, 0.112f), new(0.004f, 0.106f)], 10);
        var bar = headPoint + new Vector3(0f, -0.12f, 0.14f);
        Tube.Straight(trim, bar + Vector3.left * 0.22f, bar + Vector3.right * 0.22f, 0.012f, 6);
        foreach (float side in new[] { -1f, 1f })
        {
            var lamp = bar + new Vector3(side * 0.22f, 0.01f, 0.02f);
            Lathe.Around(trim, lamp, Vector3.forward, [new(-0.06f, 0f), new(0f, 0.05f), new(0.003f, 0.045f)], 6);
            trim.Finish(BikePalette.Lamp);
            // This glass goes into the trim mesh, so the grow given to Lens does not reach it.
            // Chrome is set again afterwards for the next lamp's bucket.
            Lathe.Around(trim, lamp + Vector3.forward * 0.003f, Vector3.forward, [new(0f, 0.045f), new(0.012f, 0f)], 6);
            trim.Finish(BikePalette.Chrome, true);
        }
        paint.Finish(Color.white);
        // The front fender is drawn here and not in Paintwork so that it goes with the steered
        // parts.
        ValancedFender(paint, frontAxle, frontWheel, 20f, 150f, 0.09f);
    }

    public override void Lens(BikeMesh lens, float grow)
    {
        lens.Finish(BikePalette.Lamp);
        // With grow at zero the glass, at 0.104, fits inside the bucket's 0.106 rim, and both have
        // 10 segments so their facets line up. A grow of 0.01 widens the base to 0.114 and moves
        // the tip from 0.026 to 0.036.
        Lathe.Around(lens, headlightPoint, Vector3.forward, [new(0f, 0.104f + grow), new(0.016f + grow, 0.075f), new(0.026f + grow, 0f)], 10);
    }

    protected override Vector2[] FarBody()
    {
        float s = design.seatHeight, h = half;
        // One coarse outline takes in tank, seat and rear fender, back along the top and forward
        // underneath, leaving out the seat's dip. The tail points use h, so they keep their place
        // behind the wheel.
        return [P(0.42f, s + 0.27f), P(0.3f, s + 0.34f), P(0.05f, s + 0.33f), P(-0.5f, s + 0.13f), P(-h - 0.2f, s - 0.02f),
            P(-h - 0.32f, 0.46f), P(-h - 0.22f, 0.44f), P(-0.55f, 0.6f), P(0.3f, s + 0.15f)];
    }

    // A deep fender whose skirts come down the sides of the tyre.
    static void ValancedFender(BikeMesh paint, Vector3 axle, WheelLook wheel, float fromDegrees, float toDegrees, float skirt)
    {
        float r = wheel.radius + 0.03f, w = wheel.width * 0.5f + 0.03f;
        // The profile goes over the outside from left to right and back along the inside, and
        // closed joins its ends into a solid shell. Angles start at forward and rise through the
        // top, so 30 to 160 reaches further down behind the wheel than ahead of it.
        Lathe.Revolve(paint, axle, Vector3.right, Vector3.forward, Vector3.up,
            [new(-w, r - skirt), new(-w, r + 0.015f), new(0f, r + 0.05f), new(w, r + 0.015f), new(w, r - skirt), new(w - 0.01f, r - skirt), new(0f, r + 0.01f), new(-w + 0.01f, r - skirt)],
            6, closed: true, fromDegrees, toDegrees);
    }
}
