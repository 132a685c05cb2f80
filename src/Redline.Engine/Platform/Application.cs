using System.ComponentModel;
using System.Diagnostics;

namespace Redline.Engine.Platform;

/// <summary>Facts about the running game and the few requests it makes of the operating system.</summary>
public static class Application
{
    private static ApplicationState State => EngineRuntime.Current.application;

    public static string productName => State.productName;
    public static string companyName => State.companyName;

    /// <summary>The store's identifier of the game, from the executable's configuration.</summary>
    public static string identifier => State.identifier;

    public static string version => State.version;

    /// <summary>How the executable was started: "play", "screenshot", "bench", "simulate" or "test".</summary>
    public static string launchMode => State.launchMode;

    /// <summary>True when nothing is shown or heard (<see cref="EngineOptions.batchMode"/>): skip work that is only seen.</summary>
    public static bool isBatchMode => State.isBatchMode;

    public static string persistentDataPath => EngineRuntime.Current.dataFolder.path;

    public static string dataPath => Resources.root ?? AppContext.BaseDirectory;

    public static bool isPlaying => true;
    public static bool isMobilePlatform => false;
    public static bool isFocused => State.focused;

    public static RuntimePlatform platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    /// <summary>Frames per second the window aims for; −1 lets vsync decide.</summary>
    public static int targetFrameRate
    {
        get => State.targetFrameRate;
        set => State.targetFrameRate = value <= 0 ? -1 : value;
    }

    public static bool runInBackground
    {
        get => State.runInBackground;
        set => State.runInBackground = value;
    }

    public static bool isQuitting => State.quitRequested;

    /// <summary>The memory usage level as of the last check (once a second).</summary>
    public static ApplicationMemoryUsage memoryUsage => State.memory.usage;

    /// <summary>Raised when the usage level changes, on the main thread at the end of a frame; Critical asks to free memory.</summary>
    public static event Action<ApplicationMemoryUsage> memoryUsageChanged
    {
        add => State.memory.usageChanged += value;
        remove => State.memory.usageChanged -= value;
    }

    /// <summary>Ends the game after this frame.</summary>
    public static void Quit() => State.quitRequested = true;

    /// <summary>Never reachable with --offline; otherwise what the device (or a headless host's simulation) reports.</summary>
    public static NetworkReachability internetReachability =>
        State.offline ? NetworkReachability.NotReachable
        : State.simulatedReachability is { } simulated ? simulated
        : State.networkAvailable ? NetworkReachability.ReachableViaLocalAreaNetwork
        : NetworkReachability.NotReachable;

    /// <summary>URLs this run asked to open, newest last (headless runs only record them).</summary>
    public static IReadOnlyList<string> openedUrls => State.openedUrls;

    /// <summary>Opens an http or https link in the user's browser; anything else is refused.</summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refusing to open '{url}': only http and https links are opened");
            return false;
        }
        State.openedUrls.Add(uri.AbsoluteUri);
        if (State.launchMode != "play") return true;
        try
        {
            var start = new ProcessStartInfo(OpenerCommand()) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using Process? _ = Process.Start(start);
            return true;
        }
        catch (Win32Exception e)
        {
            Log.Warning($"Could not open '{uri.AbsoluteUri}': {e.Message}");
            return false;
        }
    }

    private static string OpenerCommand() =>
        OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer" : "xdg-open";
}
