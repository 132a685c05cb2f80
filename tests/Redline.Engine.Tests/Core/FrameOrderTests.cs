/*
 * Runs a real game loop on a manual clock and compares all that happens in one frame with a fixed
 * list. Behaviours, coroutines and the renderer write to a shared journal through Record, tagged
 * with the frame number. A ball sinks into a trigger; in that same frame it spawns an object,
 * destroys another and requests the next scene, so that every phase has something to record. The
 * loop stops when the next scene wakes, and the test then picks out the frame of the trigger.
 */
using System.Collections;
using Redline.Engine.Host;
using Redline.Engine.Physics;

namespace Redline.Engine.Tests.Core;

/// The order of everything one frame does, recorded as it happens.
public sealed class FrameOrderTests : IDisposable
{
    /// <summary>
    /// A fresh GUID keeps runs from sharing a folder. The runtime gets it as its data path, and
    /// Dispose needs it to exist, since Directory.Delete throws otherwise.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "redline-test-" + Guid.NewGuid().ToString("N"));
    private readonly List<(int frame, string what)> _journal = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private void Record(string what) => _journal.Add((Time.frameCount, what));

    private sealed class RecordingRenderer(Action draw) : IRenderer
    {
        public void Render(EngineRuntime runtime) => draw();
    }

    /// A ball that records its callbacks and routines; when it meets the trigger it spawns a newcomer,
    /// and in that frame's Update it destroys a doomed object and asks for the next scene.
    private sealed class Ball : Behaviour
    {
        public FrameOrderTests? test;
        public GameObject? doomed;
        /// <summary>
        /// Not reset anywhere: the ball goes away with its scene at the end of the very frame that
        /// sets it.
        /// </summary>
        private bool _enteredThisFrame;

        protected internal override void OnEnable()
        {
            StartCoroutine(Every(() => new WaitForFixedUpdate(), "fixed-step routine"));
            StartCoroutine(Every(() => null, "next-frame routine"));
            StartCoroutine(Every(() => new WaitForEndOfFrame(), "end-of-frame routine"));
            // The interval equals the 0.02 s frame length, so one call falls in each frame.
            InvokeRepeating(nameof(Tick), 0f, 0.02f);
        }

        /// <summary>
        /// Waits before recording, so the first run up to the yield, when the coroutine starts,
        /// leaves no entry. The wait is a function so that each turn gets a new instruction object.
        /// </summary>
        private IEnumerator Every(Func<object?> wait, string label)
        {
            while (true)
            {
                yield return wait();
                test!.Record(label);
            }
        }

        private void Tick() => test!.Record("delayed call");

        protected internal override void FixedUpdate() => test!.Record("FixedUpdate");

        protected internal override void OnTriggerEnter(Collider other)
        {
            test!.Record("OnTriggerEnter");
            _enteredThisFrame = true;
            // The newcomer is made during the physics step, yet is expected to get both Start and
            // Update in this frame. Its test reference is set at once, before Start needs it.
            new GameObject("Newcomer").AddComponent<Newcomer>().test = test;
        }

        protected internal override void Update()
        {
            test!.Record("Update");
            if (!_enteredThisFrame) return;
            // Destroy and LoadScene merely file requests here; the expected list shows both
            // carried out after the end-of-frame routines, so the ball still gets its LateUpdate.
            Destroy(doomed);
            SceneManager.LoadScene("Next");
        }

        protected internal override void LateUpdate() => test!.Record("LateUpdate");
        protected internal override void OnDestroy() => test!.Record("ball OnDestroy");
    }

    private sealed class Newcomer : Behaviour
    {
        public FrameOrderTests? test;
        protected internal override void Start() => test!.Record("newcomer Start");
        protected internal override void Update() => test!.Record("newcomer Update");
    }

    private sealed class Doomed : Behaviour
    {
        public FrameOrderTests? test;
        protected internal override void OnDestroy() => test!.Record("doomed OnDestroy");
    }

    private sealed class NextSceneObject : Behaviour
    {
        public FrameOrderTests? test;
        /// <summary>
        /// Leaves an entry only if test is already set. As the expected list has this entry, Awake
        /// must run after the scene's builder has finished, not inside AddComponent.
        /// </summary>
        protected internal override void Awake() => test?.Record("next scene Awake");
    }

    [Fact]
    public void AFrameRunsFixedStepsStartUpdateRoutinesLateUpdateDrawEndOfFrameDestroysAndSceneSwapInThatOrder()
    {
        var clock = new ManualClock();
        var runtime = new EngineRuntime(new EngineOptions { dataPath = _folder, consoleLog = false, fileLog = false });
        var loop = new GameLoop(runtime, new Backend { clock = clock, window = new HeadlessWindow(640, 480), input = new ScriptedInput(), renderer = new RecordingRenderer(() => Record("draw")) });
        try
        {
            runtime.catalogue.Register("Start", () =>
            {
                var gate = new GameObject("Gate");
                gate.AddComponent<BoxCollider>().isTrigger = true;
                var ball = new GameObject("Ball");
                ball.transform.position = new Vector3(0f, 1.1f, 0f);
                ball.AddComponent<SphereCollider>().radius = 0.5f;
                var body = ball.AddComponent<Rigidbody>();
                body.useGravity = false;
                // With gravity off the speed stays at 1 unit per second, so the ball sinks 0.02
                // per step from a lower edge at y = 0.6 and meets the gate after some ordinary
                // frames.
                body.velocity = new Vector3(0f, -1f, 0f);
                var doomed = new GameObject("Doomed").AddComponent<Doomed>();
                doomed.test = this;
                var recorder = ball.AddComponent<Ball>();
                recorder.test = this;
                recorder.doomed = doomed.gameObject;
            });
            runtime.catalogue.Register("Next", () => new GameObject("Next").AddComponent<NextSceneObject>().test = this);
            runtime.scenes.LoadNow("Start");

            // Frames as long as one fixed step, so each frame has exactly one.
            for (int i = 0; i < 60 && !_journal.Exists(e => e.what == "next scene Awake"); i++)
            {
                // Time moves just here, by one fixed step before each frame. The cap of 60 frames
                // ends the loop if the scene change fails to come.
                clock.Advance(0.02);
                loop.RunFrame();
            }
        }
        finally
        {
            loop.Shutdown();
        }

        // Find returns a default entry with frame 0 when the trigger was not met, so the next
        // assertion covers that case too.
        int frame = _journal.Find(e => e.what == "OnTriggerEnter").frame;
        Assert.True(frame > 2, "the ball meets the gate a few frames in, with everything running");
        Assert.Equal(
        [
            "FixedUpdate",
            "OnTriggerEnter",
            "fixed-step routine",
            "newcomer Start",
            "Update",
            "newcomer Update",
            "next-frame routine",
            "delayed call",
            "LateUpdate",
            "draw",
            "end-of-frame routine",
            "doomed OnDestroy",
            "ball OnDestroy",
            "next scene Awake",
        ], _journal.Where(e => e.frame == frame).Select(e => e.what));
    }
}
