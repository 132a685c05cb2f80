using System.Runtime.InteropServices;

namespace Redline.Engine.Platform;

/// <summary>Device facts for analytics and the low-memory watch of the current runtime.</summary>
public static class SystemInfo
{
    private static readonly Lazy<string> ProcessorName = new(ReadProcessorName);

    /// <summary>Memory available to the game, in megabytes.</summary>
    public static int systemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public static int processorCount => Environment.ProcessorCount;
    public static string processorType => ProcessorName.Value;
    public static string operatingSystem => RuntimeInformation.OSDescription;
    public static string deviceModel => $"Desktop {RuntimeInformation.OSArchitecture}";
    public static string deviceName => Environment.MachineName;

    private static GraphicsFacts Graphics => EngineRuntime.Current.application.graphics;

    /// <summary>The graphics device as the window backend reports it ("none" headless).</summary>
    public static string graphicsDeviceName => Graphics.deviceName;

    public static string graphicsDeviceVendor => Graphics.deviceVendor;
    public static string graphicsDeviceVersion => Graphics.deviceVersion;
    public static int maxTextureSize => Graphics.maxTextureSize;

    /// <summary>Video memory in megabytes as the driver reports it; 0 when it does not (or headless).</summary>
    public static int graphicsMemorySize => Graphics.memorySize;

    private static string ReadProcessorName()
    {
        try
        {
            if (File.Exists("/proc/cpuinfo"))
            {
                foreach (string line in File.ReadLines("/proc/cpuinfo"))
                {
                    if (line.StartsWith("model name", StringComparison.Ordinal)) return line[(line.IndexOf(':') + 1)..].Trim();
                }
            }
        }
        catch (IOException)
        {
            // Fall back to the architecture below.
        }
        return RuntimeInformation.ProcessArchitecture.ToString();
    }
}
