namespace Redline.Engine.Platform;

/// <summary>
/// What the window backend found out about the graphics device; headless runs have none.
/// <paramref name="memorySize"/> is the video memory in megabytes, 0 when the driver does not say.
/// </summary>
public sealed record GraphicsFacts(string deviceName, string deviceVendor, string deviceVersion, int maxTextureSize, int memorySize = 0)
{
    public static readonly GraphicsFacts None = new("none", "", "", 0);
}
