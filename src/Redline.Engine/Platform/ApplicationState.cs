namespace Redline.Engine.Platform;

internal sealed class ApplicationState
{
    public ApplicationState(EngineOptions options)
    {
        version = options.version;
        launchMode = options.launchMode;
        isBatchMode = options.batchMode;
        offline = options.offline;
        productName = options.productName;
        companyName = options.companyName;
        identifier = options.identifier;
        memory = new MemoryWatch(options.memoryCriticalBytes);
    }

    public MemoryWatch memory { get; }

    /// <summary>Set by the loop from its backend.</summary>
    public GraphicsFacts graphics = GraphicsFacts.None;

    public string productName { get; }
    public string companyName { get; }
    public string identifier { get; }

    public string version { get; }
    public string launchMode { get; }
    public bool isBatchMode { get; }
    public bool offline { get; }
    /// <summary>Set by a headless host to stand for the device's network; null reads the real one.</summary>
    public NetworkReachability? simulatedReachability;
    public int targetFrameRate = -1;
    public volatile bool quitRequested;
    public bool focused = true;
    public bool runInBackground = true;
    public readonly List<string> openedUrls = new();
}
