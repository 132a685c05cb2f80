/*
 * Checks that engine settings and facts pass correctly between the static classes and the backend
 * beneath them. Most tests run a HeadlessHost and step it, since the display setting and the
 * memory checks act during frames. The graphics test assembles a runtime, backend and loop itself,
 * because it has to supply its own graphics facts.
 */
using Redline.Engine.Host;
using Redline.Engine.Platform;

namespace Redline.Engine.Tests.Platform;

/// Screen sleep, device facts and memory pressure, as the backend and the process report them.
public class DeviceTests
{
    [Fact]
    public void NeverSleepKeepsTheDisplayAwakeThroughTheBackendUntilTheSystemSettingIsBack()
    {
        using var host = new HeadlessHost();
        host.Step();
        Assert.False(host.window.keepDisplayAwake);
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        // The setting reaches the window during a frame, so a Step is needed between the change
        // and the check.
        host.Step();
        Assert.True(host.window.keepDisplayAwake);
        Screen.sleepTimeout = SleepTimeout.SystemSetting;
        host.Step();
        Assert.False(host.window.keepDisplayAwake);
    }

    [Fact]
    public void GraphicsFactsComeFromTheBackend()
    {
        string folder = Path.Combine(Path.GetTempPath(), "redline-test-" + Guid.NewGuid().ToString("N"));
        var runtime = new EngineRuntime(new EngineOptions { dataPath = folder, consoleLog = false, fileLog = false });
        var loop = new GameLoop(runtime, new Backend
        {
            clock = new ManualClock(),
            window = new HeadlessWindow(640, 480),
            input = new ScriptedInput(),
            renderer = new NullRenderer(),
            graphics = new GraphicsFacts("Test GPU 3000", "Test Vendor", "OpenGL 3.3", 8192, 4096),
        });
        try
        {
            Assert.Equal("Test GPU 3000", SystemInfo.graphicsDeviceName);
            Assert.Equal("Test Vendor", SystemInfo.graphicsDeviceVendor);
            Assert.Equal(8192, SystemInfo.maxTextureSize);
            Assert.Equal(4096, SystemInfo.graphicsMemorySize);
        }
        finally
        {
            // The loop is shut down first, so the runtime has finished with its data folder before
            // that is deleted.
            loop.Shutdown();
            Directory.Delete(folder, recursive: true);
        }
        // A new host replaces the facts above, so nothing of the test GPU may remain.
        using var headless = new HeadlessHost();
        Assert.Equal("none", SystemInfo.graphicsDeviceName);
    }

    [Fact]
    public void PassingTheMemoryLimitRaisesCriticalOnceForEveryListener()
    {
        // A limit of one byte is passed by any process, so the first check already finds memory
        // critical.
        using var host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, memoryCriticalBytes = 1 });
        var heard = new List<ApplicationMemoryUsage>();
        // Registered first on purpose: if its exception ended the notification, the listener after
        // it would hear nothing.
        Application.memoryUsageChanged += _ => throw new InvalidOperationException("a broken listener");
        Application.memoryUsageChanged += heard.Add;
        host.StepSeconds(3.5f);
        // The run is long enough for repeated checks, so a single entry shows that the level is
        // raised on change and not at each check.
        Assert.Equal([ApplicationMemoryUsage.Critical], heard);
        Assert.Equal(ApplicationMemoryUsage.Critical, Application.memoryUsage);
        Assert.True(host.log.Contains(LogLevel.Warning, "Memory use is critical"));
        Assert.True(host.log.Contains(LogLevel.Error, "a broken listener"));

        // This limit cannot be exceeded, so the level settles at Low and is reported once.
        using var roomy = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, memoryCriticalBytes = long.MaxValue });
        var calm = new List<ApplicationMemoryUsage>();
        Application.memoryUsageChanged += calm.Add;
        roomy.StepSeconds(2f);
        Assert.Equal([ApplicationMemoryUsage.Low], calm);
    }

    [Fact]
    public void AnEmptyFrameAllocatesNothingOnceWarm()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PlayerPrefs.SetInt("Coins", 1);
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        // Warm-up: first-call costs and the write of the changed preference should happen here,
        // before counting starts.
        host.StepSeconds(2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Long enough for memory checks and a preference tick to fall inside.
        host.StepSeconds(3f);
        // At 0.02 s a frame this covers about 150 frames, and a single byte allocated in any of
        // them fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
