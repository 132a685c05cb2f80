using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// A litre superbike: the supersport's fairing drawn out to a longer, sharper nose with winglets on its
/// flanks, a stubby side silencer angled up on the right, split-spoke wheels and bigger front discs.
/// </summary>
internal sealed class SuperbikeForm : SupersportForm
{
    public SuperbikeForm(BikeDesign design) : base(design, noseReach: 0.14f)
    {
        float seat = design.seatHeight;
        exhaustEnd = new Vector3(0.19f, 0.55f, -0.5f);
        secondOutlet = new Vector3(0.16f, 0.53f, -0.5f);
        exhaustDirection = new Vector3(0.05f, 0.35f, -1f).normalized;
        headlightPoint = new Vector3(0f, seat - 0.02f, half + 0.08f);
        frontWheel = frontWheel with { rim = RimStyle.SplitCast, spokes = 3, discRadius = 0.165f };
        rearWheel = rearWheel with { rim = RimStyle.SplitCast, spokes = 3 };
    }

    protected override void FrameAndEngine(BikeMesh trim)
    {
        base.FrameAndEngine(trim);
        float s = design.seatHeight, h = half;
        // Winglets: two thin blades off each flank of the upper fairing, ahead of the rider's hands.
        trim.Finish(design.accent);
        foreach (float side in new[] { -1f, 1f })
        foreach (float y in new[] { s - 0.02f, s - 0.1f })
            Extrusion.Slab(trim, SketchPlane.Top(y), [P(h - 0.06f, side * 0.1f), P(h - 0.26f, side * 0.12f), P(h - 0.3f, side * 0.25f), P(h - 0.21f, side * 0.26f)], 0.007f, 0f);
    }

    // A short, six-sided can up by the right of the tail; the tail's underside is a tray.
    protected override void Exhaust(BikeMesh trim)
    {
        float s = design.seatHeight, h = half;
        trim.Finish(BikePalette.Steel, true);
        Tube.Along(trim, [new Vector3(0.04f, 0.17f, 0.22f), new Vector3(0.07f, 0.16f, 0f), new Vector3(0.12f, 0.22f, -0.12f), new Vector3(0.15f, 0.34f, -0.22f)], 0.035f, 8);
        trim.Finish(BikePalette.Steel, true);
        var canStart = new Vector3(0.15f, 0.34f, -0.22f);
        Tube.Straight(trim, canStart, exhaustEnd - exhaustDirection * 0.04f, 0.062f, 6, phaseDegrees: 30f);
        trim.Finish(BikePalette.Black);
        Extrusion.Slab(trim, SketchPlane.Side(), [P(-0.1f, s - 0.12f), P(-h - 0.05f, s + 0.0f), P(-h - 0.06f, s - 0.04f), P(-0.2f, s - 0.16f)], 0.08f, 0.01f);
        Outlet(trim, exhaustEnd, 0.045f);
    }
}
