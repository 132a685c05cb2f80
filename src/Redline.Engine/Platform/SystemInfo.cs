using System.Runtime.InteropServices;

namespace Redline.Engine.Platform;

/// <summary>Device facts for analytics and the low-memory watch.</summary>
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

    /// <summary>Set by the window backend once the graphics device is known.</summary>
    public static string graphicsDeviceName { get; set; } = "none";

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
