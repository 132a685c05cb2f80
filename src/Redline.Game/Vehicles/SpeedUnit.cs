namespace Redline.Game.Vehicles;

/// The value name is what the HUD prints after a speed.
public enum SpeedUnit
{
    MPH = 0,
    KPH = 1,
}

public static class SpeedUnits
{
    /// Metres per second to the unit.
    public static float Factor(this SpeedUnit unit) => unit == SpeedUnit.MPH ? 2.237f : 3.6f;
}
