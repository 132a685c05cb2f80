/*
 * Checks what game code reads through the static Application, Time and Resources classes while a
 * HeadlessHost is running. A test creates a host with the options it needs, changes something
 * through the host or the statics, and reads the answer back. The statics answer for the host
 * created last, so a host has to exist before they are used.
 */
using Redline.Engine.Host;
using Redline.Engine.Platform;

namespace Redline.Engine.Tests.Platform;

public class ApplicationTests
{
    [Theory]
    [InlineData("https://example.com/store/apps/details?id=com.redline.moto", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a url", false)]
    public void OnlyHttpAndHttpsLinksAreOpened(string url, bool opened)
    {
        using var host = new HeadlessHost();
        Assert.Equal(opened, Application.OpenURL(url));
        // A refused link must not be recorded either. Counting exactly one relies on the list
        // being empty when a new host starts.
        Assert.Equal(opened, Application.openedUrls.Count == 1);
    }

    [Fact]
    public void OfflineMeansNotReachable()
    {
        using var host = new HeadlessHost(new EngineOptions { offline = true, consoleLog = false, fileLog = false });
        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
    }

    [Fact]
    public void SimulatedNetworkChangesWhatTheGameReadsButNeverOverridesOffline()
    {
        using var host = new HeadlessHost();
        host.SetNetwork(NetworkReachability.ReachableViaCarrierDataNetwork);
        Assert.Equal(NetworkReachability.ReachableViaCarrierDataNetwork, Application.internetReachability);
        host.SetNetwork(NetworkReachability.NotReachable);
        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);

        // Created while the first host is still open; from here on Application answers for this
        // one.
        using var offline = new HeadlessHost(new EngineOptions { offline = true, launchMode = "test", consoleLog = false });
        offline.SetNetwork(NetworkReachability.ReachableViaLocalAreaNetwork);
        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
    }

    [Fact]
    public void ScreensPollingTheRealNetworkFeedTheCollectorNothing()
    {
        using var host = new HeadlessHost();
        // This first read stays outside the measurement, so one-time setup costs are not counted.
        var first = Application.internetReachability;
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool same = true;
        // Results are gathered in a flag and asserted after the byte count is taken, which keeps
        // the assertion's own allocations out.
        for (int i = 0; i < 10; i++) same &= Application.internetReachability == first;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(same);
    }

    [Fact]
    public void LocalClockMovesWithTheRuntimesRealClock()
    {
        using var host = new HeadlessHost();
        host.Step();
        var before = Time.localNow;
        // Stops game time, so the 45 seconds can only come from the real clock.
        Time.timeScale = 0;
        host.StepSeconds(45);
        Assert.InRange((Time.localNow - before).TotalSeconds, 44.99, 45.05);
    }

    [Fact]
    public void LocalClockStartsWhereTheOptionsSetItAndCrossesDays()
    {
        var start = new DateTime(2024, 3, 9, 20, 0, 0);
        using var host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, localClockStart = start });
        Assert.Equal(start, Time.localNow);
        // Moves the clock without running a frame; the Step after it lets the runtime take up the
        // new time.
        host.clock.Advance(TimeSpan.FromDays(1).TotalSeconds);
        host.Step();
        Assert.Equal(start.AddDays(1).Date, Time.localNow.Date);
    }

    [Fact]
    public void TextResourcesLoadByPathAndCannotLeaveTheAssetsFolder()
    {
        // The file outside the assets sits in this test's own folder, so runs side by side never share it.
        string folder = Path.Combine(Path.GetTempPath(), "redline-assets-" + Guid.NewGuid().ToString("N"));
        string root = Path.Combine(folder, "assets");
        Directory.CreateDirectory(root);
        File.WriteAllText(Path.Combine(root, "RacerNames.txt"), "Ada\n\nLin");
        File.WriteAllText(Path.Combine(folder, "outside.txt"), "secret");
        try
        {
            using var host = new HeadlessHost(new EngineOptions { assetsPath = root, consoleLog = false, fileLog = false, dataPath = root });
            Assert.Equal("Ada\n\nLin", Resources.Load<TextAsset>("RacerNames")!.text);
            Assert.Null(Resources.LoadText("Missing"));
            // The file exists one level above the assets, so null here shows the path was refused
            // and not merely that nothing was found.
            Assert.Null(Resources.LoadText("../outside"));
        }
        finally
        {
            // The host was declared inside the try block, so it is already disposed when its
            // folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
