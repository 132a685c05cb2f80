namespace Redline.Engine.Physics;

/// Tyre grip as a function of slip: rises to the extremum, then falls to the asymptote and stays.
/// Values are friction coefficients; the force is value × stiffness × suspension load.
public struct WheelFrictionCurve
{
    public float extremumSlip;
    public float extremumValue;
    public float asymptoteSlip;
    public float asymptoteValue;
    public float stiffness;

    public static WheelFrictionCurve defaultForward => new()
    {
        extremumSlip = 0.4f, extremumValue = 1f, asymptoteSlip = 0.8f, asymptoteValue = 0.5f, stiffness = 1f,
    };

    public static WheelFrictionCurve defaultSideways => new()
    {
        extremumSlip = 0.2f, extremumValue = 1f, asymptoteSlip = 0.5f, asymptoteValue = 0.75f, stiffness = 1f,
    };

    /// Friction coefficient at a slip magnitude.
    public readonly float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        float value;
        if (slip <= extremumSlip)
        {
            // Rises steeply from zero and flattens into the extremum, like a tyre's linear region.
            float t = extremumSlip > 0f ? slip / extremumSlip : 1f;
            value = extremumValue * t * (2f - t);
        }
        else if (slip < asymptoteSlip)
        {
            float t = (slip - extremumSlip) / (asymptoteSlip - extremumSlip);
            value = extremumValue + (asymptoteValue - extremumValue) * t * t * (3f - 2f * t);
        }
        else
        {
            value = asymptoteValue;
        }
        return value * stiffness;
    }

    /// Largest coefficient the curve can give, the radius of the friction ellipse on this axis.
    internal readonly float peak => MathF.Max(extremumValue, asymptoteValue) * stiffness;
}
