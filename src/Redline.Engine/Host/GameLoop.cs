namespace Redline.Engine.Host;

/// <summary>
/// Runs frames of one runtime over a backend: devices, fixed steps (FixedUpdate, systems, physics
/// callbacks, fixed-step routines), Update, routines and delayed calls, LateUpdate, drawing, then the end
/// of the frame (destroys, scene loads, preferences).
/// </summary>
public sealed class GameLoop
{
    private readonly double _startTime;
    private double _lastTime;
    private bool _focused = true;
    private bool _shutDown;

    public GameLoop(EngineRuntime runtime, Backend backend)
    {
        this.runtime = runtime;
        this.backend = backend;
        _startTime = backend.clock.now;
        _lastTime = _startTime;
        runtime.GetSystem<Audio.AudioMixer>().output = backend.audio;
        // Under a manual clock frames stand for fixed time, so loads must also take fixed work per frame.
        if (runtime.scenes.loadStepsPerFrame == 0 && backend.clock is ManualClock) runtime.scenes.loadStepsPerFrame = 1;
        runtime.scenes.sliceClock = backend.clock;
        runtime.application.graphics = backend.graphics;
        pacesFrames = backend.pacesFrames;
    }

    /// <summary>Whether each frame waits, when it came early, for its share of a second at the target frame rate.</summary>
    public bool pacesFrames { get; set; }

    public EngineRuntime runtime { get; }
    public Backend backend { get; }

    public bool shouldStop => runtime.application.quitRequested || backend.window.shouldClose;

    /// <summary>Runs frames until the game quits or the window closes, then shuts down.</summary>
    public void Run()
    {
        _lastTime = backend.clock.now;
        while (!shouldStop) RunFrame();
        Shutdown();
    }

    public void RunFrame()
    {
        runtime.MakeCurrent();
        TimeState time = runtime.time;
        double now = Pace(backend.clock.now);
        time.BeginFrame(now - _startTime, now - _lastTime);
        _lastTime = now;

        SyncScreen();
        RawInput raw = runtime.input.raw;
        raw.BeginFrame();
        backend.input.Poll(raw);
        runtime.input.EndPoll(time.unscaledDeltaTime);
        SyncFocus();

        RunFixedSteps(time);

        LifecycleDispatcher lifecycle = runtime.lifecycle;
        lifecycle.RunPendingStarts();
        CallUpdates(lifecycle.updates, Phase.Update);
        GuardAll(Phase.Update);
        runtime.routines.RunFramePass();
        runtime.delayedCalls.RunDue();
        CallUpdates(lifecycle.lateUpdates, Phase.LateUpdate);
        GuardAll(Phase.LateUpdate);

        try
        {
            backend.renderer.Render(runtime);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Rendering");
        }
        runtime.routines.RunEndOfFramePass();

        runtime.destroyer.EndOfFrame();
        runtime.scenes.EndOfFrame();
        runtime.input.EndFrame();
        if (runtime.options.autosavePreferences)
        {
            try
            {
                runtime.prefs.Tick(time.realtimeSinceStartup);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Saving preferences");
            }
        }
        runtime.application.memory.Tick(time.realtimeSinceStartup);
    }

    /// <summary>Tells every behaviour the game is quitting and releases the runtime (objects, systems, preferences, log).</summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        runtime.MakeCurrent();
        ApplicationEvents.Broadcast(runtime, ApplicationEvents.Kind.Quit, true);
        runtime.Dispose();
    }

    /// <summary>
    /// A frame that starts early against the frame-rate cap waits until its time, counted from the previous frame's
    /// start; a late frame starts at once, with no catching up.
    /// </summary>
    private double Pace(double now)
    {
        int target = runtime.application.targetFrameRate;
        if (!pacesFrames || target <= 0) return now;
        double due = _lastTime + 1.0 / target;
        if (now >= due) return now;
        backend.clock.WaitUntil(due);
        return backend.clock.now;
    }

    private void RunFixedSteps(TimeState time)
    {
        int steps = 0;
        LifecycleDispatcher lifecycle = runtime.lifecycle;
        while (time.fixedAccumulator >= time.fixedDeltaTime - 1e-9)
        {
            if (steps == time.maximumFixedStepsPerFrame)
            {
                // Too far behind: drop the backlog instead of spiralling, and the game time with it.
                time.DropFixedBacklog();
                break;
            }
            if (steps == 0) GuardAll(Phase.BeforeFixedSteps);
            time.fixedAccumulator -= time.fixedDeltaTime;
            time.fixedTime += time.fixedDeltaTime;
            time.inFixedTimeStep = true;
            try
            {
                lifecycle.RunPendingStarts();
                CallUpdates(lifecycle.fixedUpdates, Phase.FixedUpdate);
                GuardAll(Phase.FixedUpdate);
                GuardAll(Phase.AfterFixedStep);
                runtime.routines.RunFixedPass();
            }
            finally
            {
                time.inFixedTimeStep = false;
            }
            steps++;
        }
        GuardAll(Phase.AfterFixedSteps);
    }

    private enum Phase
    {
        BeforeFixedSteps,
        FixedUpdate,
        AfterFixedStep,
        AfterFixedSteps,
        Update,
        LateUpdate,
    }

    private static void CallUpdates(BehaviourList list, Phase phase)
    {
        list.BeginPass();
        int n = list.count;
        for (int i = 0; i < n; i++)
        {
            Behaviour? b = list[i];
            if (b is null || !b.onEnableCalled) continue;
            try
            {
                switch (phase)
                {
                    case Phase.FixedUpdate: b.FixedUpdate(); break;
                    case Phase.Update: b.Update(); break;
                    default: b.LateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{b.GetType().Name}.{phase} on '{b.gameObject.name}'");
            }
        }
        list.EndPass();
    }

    private void GuardAll(Phase phase)
    {
        // The array as it stands now: a system created during the pass joins from the next one.
        IEngineSystem[] systems = runtime.systemsInOrder;
        for (int i = 0; i < systems.Length; i++) Guard(systems[i], phase);
    }

    private static void Guard(IEngineSystem system, Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.BeforeFixedSteps: system.BeforeFixedSteps(); break;
                case Phase.FixedUpdate: system.FixedStep(); break;
                case Phase.AfterFixedStep: system.AfterFixedStep(); break;
                case Phase.AfterFixedSteps: system.AfterFixedSteps(); break;
                case Phase.Update: system.Update(); break;
                default: system.LateUpdate(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{system.GetType().Name}.{phase}");
        }
    }

    private void SyncScreen()
    {
        ScreenState screen = runtime.screen;
        IWindow window = backend.window;
        if (screen.requestedSize is { } size)
        {
            if (!(screen.requestedFullScreen ?? window.fullScreen))
            {
                // Out of full screen first, so the size applies to the window.
                window.fullScreen = false;
                window.Resize(size.width, size.height);
            }
            screen.requestedSize = null;
        }
        if (screen.requestedFullScreen is bool wanted)
        {
            window.fullScreen = wanted;
            screen.requestedFullScreen = null;
        }
        if (screen.requestedVSync is bool sync)
        {
            window.vSync = sync;
            screen.requestedVSync = null;
        }
        screen.vSync = window.vSync;
        screen.resolutions = window.resolutions;
        screen.width = window.width;
        screen.height = window.height;
        screen.fullScreen = window.fullScreen;
        bool awake = screen.sleepTimeout == SleepTimeout.NeverSleep;
        if (window.keepDisplayAwake != awake) window.keepDisplayAwake = awake;
    }

    private void SyncFocus()
    {
        bool focused = backend.window.isFocused;
        runtime.application.focused = focused;
        if (focused == _focused) return;
        _focused = focused;
        ApplicationEvents.Broadcast(runtime, ApplicationEvents.Kind.Focus, focused);
        ApplicationEvents.Broadcast(runtime, ApplicationEvents.Kind.Pause, !focused);
    }
}
