/*
 * Checks how scenes are built, activated and replaced, both at once and spread over frames.
 * Builders are registered under a name; a plain builder runs in one go, while one that returns a
 * sequence of floats is advanced step by step and reports progress through its yields. In both
 * cases the objects wake only after the building is done, and the active scene changes at that
 * point. BuildInFourSteps and ProgressUntilLoaded serve the tests on how many steps fit in a
 * frame.
 */
using Redline.Engine.Host;

namespace Redline.Engine.Tests.Core;

public class SceneTests
{
    private sealed class Settings : Behaviour
    {
        public int laps;
        /// <summary>
        /// -1 means that Awake has not run; any other value is what laps held when it did.
        /// </summary>
        public int lapsSeenInAwake = -1;

        protected internal override void Awake() => lapsSeenInAwake = laps;
    }

    [Fact]
    public void ALoadKeepsOnlyObjectsMarkedToSurvive()
    {
        using var host = new HeadlessHost();
        host.Register("Garage", () => new GameObject("GarageFloor"));
        host.Register("Race", () => new GameObject("Track"));
        host.LoadScene("Garage");
        var manager = new GameObject("GameManager");
        EngineObject.DontDestroyOnLoad(manager);
        var floor = GameObject.Find("GarageFloor")!;

        SceneManager.LoadScene("Race");
        // LoadScene only requests the change. The old scene stays active until the next step.
        Assert.Equal("Garage", SceneManager.GetActiveScene().name);
        host.Step();

        Assert.Equal("Race", SceneManager.GetActiveScene().name);
        // The reference is still held, but the object behind it was destroyed with its scene and
        // now converts to false.
        Assert.False(floor);
        Assert.True(manager);
        Assert.NotNull(GameObject.Find("Track"));
        Assert.NotNull(GameObject.Find("GameManager"));
    }

    [Fact]
    public void ObjectsOfAScenePutTogetherByItsBuilderWakeWithTheirSettings()
    {
        using var host = new HeadlessHost();
        host.Register("Race", () =>
        {
            var settings = new GameObject("RaceManager").AddComponent<Settings>();
            // Set after AddComponent, which outside a scene build would already have run Awake and
            // recorded 0. Inside a builder Awake waits, so it sees 5.
            settings.laps = 5;
        });
        host.LoadScene("Race");
        Assert.Equal(5, EngineObject.FindObjectOfType<Settings>()!.lapsSeenInAwake);
    }

    private static IEnumerable<float> BuildInFourSteps()
    {
        for (int i = 0; i < 4; i++)
        {
            new GameObject($"Chunk{i}");
            // Reports 0.25, 0.5, 0.75 and 1, each after its chunk has been created.
            yield return (i + 1) / 4f;
        }
    }

    /// <summary>
    /// The operation shows the builder's fraction scaled by 0.9, so 0.25 reads as 0.225 and a
    /// finished build as 0.9. The value 1 comes only with the activation.
    /// </summary>
    private static List<float> ProgressUntilLoaded(HeadlessHost host)
    {
        host.runtime.catalogue.Register("Big", BuildInFourSteps);
        AsyncOperation op = SceneManager.LoadSceneAsync("Big");
        var progress = new List<float>();
        // The cap keeps a load that never finishes from hanging the test; the assertion after the
        // loop then fails.
        for (int i = 0; i < 20 && !op.isDone; i++)
        {
            host.Step();
            progress.Add(op.progress);
        }
        Assert.True(op.isDone);
        Assert.Equal("Big", SceneManager.GetActiveScene().name);
        Assert.Equal(4, SceneManager.GetActiveScene().rootCount);
        return progress;
    }

    [Fact]
    public void AnAsynchronousLoadUnderTheManualClockTakesOneBuilderStepAFrame()
    {
        using var host = new HeadlessHost();
        // Four steps reported, then the rest of the builder and the activation in the fifth frame.
        Assert.Equal([0.225f, 0.45f, 0.75f * 0.9f, 0.9f, 1f], ProgressUntilLoaded(host));
    }

    [Fact]
    public void TheStepsALoadTakesPerFrameAreAnEngineSetting()
    {
        // Three steps fit in the first frame, giving 0.75 × 0.9. The fourth, the builder's end and
        // the activation share the second.
        using var host = new HeadlessHost(new EngineOptions { launchMode = "simulate", consoleLog = false, sceneLoadStepsPerFrame = 3 });
        Assert.Equal([0.75f * 0.9f, 1f], ProgressUntilLoaded(host));
    }

    /// <summary>A real clock on which every reading comes a fixed time after the last, as if each build step took that long.</summary>
    private sealed class SteppingClock(double secondsPerReading) : IClock
    {
        private double _now;

        /// <summary>
        /// Reading has a side effect: each access moves the time on, so the number of readings
        /// decides how much time seems to pass.
        /// </summary>
        public double now => _now += secondsPerReading;
    }

    // The slice is 8 ms: quick steps share a frame, slower ones split the load, a step longer than the slice gets a frame
    // of its own (as the manual clock's step a frame would).
    [Theory]
    [InlineData(0.001, 1)]
    [InlineData(0.005, 3)]
    [InlineData(0.020, 5)]
    public void OnARealClockALoadBuildsForASliceOfTime(double secondsPerStep, int frames)
    {
        string folder = Path.Combine(Path.GetTempPath(), "redline-test-" + Guid.NewGuid().ToString("N"));
        var runtime = new EngineRuntime(new EngineOptions { dataPath = folder, consoleLog = false, fileLog = false });
        // Put together by hand because the test needs a clock of its own in the backend.
        var loop = new GameLoop(runtime, new Backend { clock = new SteppingClock(secondsPerStep), window = new HeadlessWindow(640, 480), input = new ScriptedInput(), renderer = new NullRenderer() });
        try
        {
            runtime.catalogue.Register("Big", BuildInFourSteps);
            AsyncOperation op = SceneManager.LoadSceneAsync("Big");
            int ran = 0;
            while (!op.isDone && ran < 10)
            {
                loop.RunFrame();
                ran++;
            }
            // The load takes five advances: four chunks and the builder's end. At 1 ms all five
            // fit in one slice; at 5 ms two advances pass 8 ms, so they split 2 + 2 + 1 into three
            // frames; at 20 ms each needs its own frame.
            Assert.Equal(frames, ran);
        }
        finally
        {
            loop.Shutdown();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ObjectsOfASceneStillLoadingAreNotWokenOrFound()
    {
        using var host = new HeadlessHost();
        Settings? built = null;
        host.runtime.catalogue.Register("Slow", Steps);
        AsyncOperation op = SceneManager.LoadSceneAsync("Slow");
        // Holds the load after building, so the state between built and active can be examined;
        // progress rests at 0.9 meanwhile.
        op.allowSceneActivation = false;
        host.Step(3);
        Assert.Equal(0.9f, op.progress, 3);
        // The builder has already created the component and set laps, yet Awake has not run.
        Assert.Equal(-1, built!.lapsSeenInAwake);
        Assert.Null(GameObject.Find("Manager"));
        op.allowSceneActivation = true;
        host.Step();
        Assert.True(op.isDone);
        Assert.Equal(3, built.lapsSeenInAwake);

        IEnumerable<float> Steps()
        {
            built = new GameObject("Manager").AddComponent<Settings>();
            built.laps = 3;
            yield return 0.5f;
        }
    }

    [Fact]
    public void LoadingAnUnknownSceneIsReportedAndChangesNothing()
    {
        using var host = new HeadlessHost();
        var keep = new GameObject("Keep");
        SceneManager.LoadScene("Nowhere");
        host.Step();
        Assert.True(keep);
        // The failure shows up as a logged error that names the scene, not as an exception from
        // LoadScene or Step.
        Assert.True(host.log.Contains(LogLevel.Error, "Nowhere"));
    }
}
