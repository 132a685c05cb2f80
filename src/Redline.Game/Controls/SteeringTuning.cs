using Redline.Engine;

namespace Redline.Game.Controls;

/// <summary>
/// How one device's steering reading becomes the bike's steer: readings inside the dead zone are 0, the
/// rest is stretched back over 0..1 (so the steer starts from 0 at the zone's edge instead of jumping), bent by
/// the response curve (1 straight, higher gentler near the centre) and scaled by the sensitivity.
/// </summary>
[Serializable]
public sealed class SteeringTuning
{
    public const float MinSensitivity = 0.5f, MaxSensitivity = 2f;
    public const float MaxDeadZone = 0.5f;
    public const float MinCurve = 1f, MaxCurve = 3f;

    public float sensitivity = 1f;
    public float deadZone;
    public float curve = 1f;

    public static SteeringTuning DefaultFor(SteeringDevice device) => device switch
    {
        // A stick rests a little off centre; keys and a phone at rest read 0.
        SteeringDevice.Pad => new SteeringTuning { deadZone = 0.15f },
        _ => new SteeringTuning(),
    };

    /// <summary>The steer for a reading; not clamped, so a phone tilted past 1 g keeps what it reads.</summary>
    public float Apply(float reading)
    {
        float size = Math.Abs(reading);
        float zone = Mathf.Clamp(deadZone, 0f, MaxDeadZone);
        if (size <= zone) return 0f;
        float stretched = (size - zone) / (1f - zone);
        float bent = MathF.Pow(stretched, Mathf.Clamp(curve, MinCurve, MaxCurve));
        return Math.Sign(reading) * bent * Mathf.Clamp(sensitivity, MinSensitivity, MaxSensitivity);
    }

    /// <summary>Values a stored file may hold out of range come back inside it.</summary>
    public void Clamp()
    {
        sensitivity = float.IsFinite(sensitivity) ? Mathf.Clamp(sensitivity, MinSensitivity, MaxSensitivity) : 1f;
        deadZone = float.IsFinite(deadZone) ? Mathf.Clamp(deadZone, 0f, MaxDeadZone) : 0f;
        curve = float.IsFinite(curve) ? Mathf.Clamp(curve, MinCurve, MaxCurve) : 1f;
    }

    public SteeringTuning Copy() => new() { sensitivity = sensitivity, deadZone = deadZone, curve = curve };
}
