namespace Redline.Engine.Platform;

/// <summary>What the window backend found out about the graphics device; headless runs have none.</summary>
public sealed record GraphicsFacts(string deviceName, string deviceVendor, string deviceVersion, int maxTextureSize)
{
    public static readonly GraphicsFacts None = new("none", "", "", 0);
}
