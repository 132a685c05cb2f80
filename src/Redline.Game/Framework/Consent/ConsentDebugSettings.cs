namespace Redline.Game.Framework.Consent;

/// <summary>Makes the listed test devices behave as if they were in <see cref="DebugGeography"/>.</summary>
public sealed class ConsentDebugSettings
{
    public DebugGeography DebugGeography;
    /// <summary>Hashed device identifiers, 32 hexadecimal digits each.</summary>
    public List<string> TestDeviceHashedIds = new();
}
