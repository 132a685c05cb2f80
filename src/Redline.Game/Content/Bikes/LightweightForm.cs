using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// A 250 sports bike: the supersport's nose, screen and tail on a smaller half fairing, so its parallel
/// twin shows below, hung in a steel tube frame; a conventional fork, a single front disc and a long
/// side silencer on the right.
/// </summary>
internal sealed class LightweightForm : SupersportForm
{
    public LightweightForm(BikeDesign design) : base(design, noseReach: 0.08f, tailReach: 0.12f)
    {
        exhaustEnd = new Vector3(0.17f, 0.56f, -half + 0.02f);
        secondOutlet = exhaustEnd + new Vector3(-0.03f, -0.01f, 0f);
        exhaustDirection = new Vector3(0.03f, 0.5f, -1f).normalized;
        frontWheel = frontWheel with { discs = 1, discRadius = 0.14f };
        rearWheel = rearWheel with { discRadius = 0.1f };
    }

    protected override Color swingarm => BikePalette.Satin;

    protected override ForkLook fork => new(0.085f, false, 0.032f, 0.022f, BikePalette.Chrome, BikePalette.Satin, chromeUpper: true);

    // A half fairing: side panels that stop above the engine.
    protected override void Flanks(BikeMesh paint)
    {
        float s = design.seatHeight, h = half;
        Extrusion.Slab(paint, SketchPlane.Side(), [
            P(h - 0.2f, s - 0.2f), P(h - 0.4f, s + 0f), P(0.1f, s - 0.14f), P(0.02f, s - 0.3f), P(h - 0.42f, 0.44f), P(h - 0.3f, 0.42f),
        ], 0.17f, 0.03f, 2);
        paint.Finish(BikePalette.Shade(0.3f));
        foreach (float side in new[] { -1f, 1f })
            Extrusion.Slab(paint, SketchPlane.Side(side * 0.17f), [P(h - 0.3f, 0.5f), P(h - 0.42f, s - 0.18f), P(h - 0.5f, s - 0.2f), P(h - 0.43f, 0.49f)], 0.01f, 0.004f);
    }

    protected override void Livery(BikeMesh trim) => Stripe(trim, 0.17f, P(half - 0.3f, 0.45f), P(0.04f, 0.5f), 0.03f);

    // The twin hangs under a steel frame: cases, the cylinder block leaning forward, its head and covers.
    protected override void FrameAndEngine(BikeMesh trim)
    {
        float s = design.seatHeight, h = half;
        trim.Finish(BikePalette.Satin);
        foreach (float side in new[] { -1f, 1f })
        {
            Tube.Along(trim, [new Vector3(side * 0.06f, s + 0.06f, h - 0.28f), new Vector3(side * 0.12f, s - 0.08f, 0.2f), new Vector3(side * 0.12f, 0.5f, -0.06f), new Vector3(side * 0.12f, 0.36f, -0.08f)], 0.018f, 6);
            Tube.Along(trim, [new Vector3(side * 0.05f, s - 0.02f, h - 0.25f), new Vector3(side * 0.07f, 0.5f, 0.34f)], 0.016f, 6);
            Tube.Along(trim, [new Vector3(side * 0.12f, s - 0.05f, -0.02f), new Vector3(side * 0.09f, s - 0.02f, -0.55f)], 0.012f, 6);
        }
        trim.Finish(BikePalette.Radiator);
        Extrusion.Slab(trim, SketchPlane.Side(), [P(h - 0.27f, s - 0.16f), P(h - 0.34f, 0.46f), P(h - 0.4f, 0.47f), P(h - 0.33f, s - 0.12f)], 0.13f, 0.01f);
        trim.Finish(BikePalette.Engine);
        Extrusion.Slab(trim, SketchPlane.Side(), [P(0.25f, 0.2f), P(0.27f, 0.42f), P(0.05f, 0.5f), P(-0.09f, 0.46f), P(-0.09f, 0.22f), P(0.04f, 0.15f)], 0.12f, 0.025f, 1);
        trim.Finish(BikePalette.Alloy);
        Extrusion.Slab(trim, SketchPlane.Side(), [P(0.1f, 0.44f), P(0.28f, 0.42f), P(0.34f, 0.58f), P(0.16f, 0.64f)], 0.105f, 0.015f);
        for (int fin = 0; fin < 2; fin++)
        {
            float t = 0.3f + fin * 0.3f;
            var a = Vector2.Lerp(P(0.1f, 0.44f), P(0.16f, 0.64f), t);
            var b = Vector2.Lerp(P(0.28f, 0.42f), P(0.34f, 0.58f), t);
            BikeShapes.Beam(trim, new Vector3(0f, a.y, a.x), new Vector3(0f, b.y, b.x), Vector3.right, new Vector2(0.115f, 0.006f), new Vector2(0.115f, 0.006f));
        }
        trim.Finish(BikePalette.Black);
        Extrusion.Slab(trim, SketchPlane.Side(), [P(0.15f, 0.63f), P(0.35f, 0.57f), P(0.38f, 0.65f), P(0.2f, 0.71f)], 0.095f, 0.02f, 1);
        // The clutch cover on the right and the sprocket cover on the left.
        trim.Finish(BikePalette.Alloy);
        Lathe.Revolve(trim, new Vector3(0.12f, 0.3f, 0.06f), Vector3.right, Vector3.forward, Vector3.up, [new(0f, 0f), new(0f, 0.085f), new(0.025f, 0.07f), new(0.03f, 0f)], 8);
        trim.Finish(BikePalette.Satin);
        Lathe.Revolve(trim, new Vector3(-0.12f, 0.38f, 0f), Vector3.left, Vector3.forward, Vector3.up, [new(0f, 0f), new(0f, 0.06f), new(0.025f, 0f)], 8);
    }

    // Two headers down the front of the engine, under it, and up to a long can on the right.
    protected override void Exhaust(BikeMesh trim)
    {
        float s = design.seatHeight, h = half;
        trim.Finish(BikePalette.Steel, true);
        foreach (float x in new[] { -0.04f, 0.04f })
            Tube.Along(trim, [new Vector3(x, 0.5f, 0.36f), new Vector3(x * 1.2f, 0.36f, 0.4f), new Vector3(x, 0.18f, 0.3f), new Vector3(0.05f, 0.13f, 0.12f)], 0.022f, 6);
        var canStart = new Vector3(0.15f, 0.34f, -0.22f);
        Tube.Along(trim, [new Vector3(0.05f, 0.13f, 0.12f), new Vector3(0.1f, 0.15f, -0.06f), canStart], 0.03f, 6);
        Tube.Straight(trim, canStart, exhaustEnd - exhaustDirection * 0.04f, 0.058f, 8);
        trim.Finish(BikePalette.Black);
        Extrusion.Slab(trim, SketchPlane.Side(), [P(-0.1f, s - 0.12f), P(-h - 0.05f, s + 0.0f), P(-h - 0.06f, s - 0.04f), P(-0.2f, s - 0.16f)], 0.08f, 0f);
        Outlet(trim, exhaustEnd, 0.04f);
    }
}
