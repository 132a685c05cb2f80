using System.Net.NetworkInformation;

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

    // Asking the system reads its interface tables (tens of kilobytes of garbage); screens that poll it each
    // second, or each frame, get the answer of the last few seconds: a cable pulled shows within five.
    const long NetworkRecheckMilliseconds = 5000;
    bool _networkChecked;
    bool _networkAvailable;
    long _networkCheckedAt;

    public bool networkAvailable
    {
        get
        {
            long now = Environment.TickCount64;
            if (!_networkChecked || now - _networkCheckedAt >= NetworkRecheckMilliseconds)
            {
                _networkAvailable = NetworkInterface.GetIsNetworkAvailable();
                _networkCheckedAt = now;
                _networkChecked = true;
            }
            return _networkAvailable;
        }
    }
    public int targetFrameRate = -1;
    public volatile bool quitRequested;
    public bool focused = true;
    public bool runInBackground = true;
    public readonly List<string> openedUrls = new();
}
