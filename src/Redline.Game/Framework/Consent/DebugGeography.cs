namespace Redline.Game.Framework.Consent;

/// <summary>Where a listed test device is treated as being, whatever its real region.</summary>
public enum DebugGeography
{
    Disabled = 0,
    EEA = 1,
    NotEEA = 2,
}
