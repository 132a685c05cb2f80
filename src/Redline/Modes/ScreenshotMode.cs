using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;

namespace Redline.Modes;

/// <summary>
/// Loads a scene in a window, runs a number of frames of exactly 1/60 s (so the picture does not
/// depend on the machine's speed) and writes the last one to a PNG. With <c>--at</c> the race scene
/// first runs undrawn, on preferences of its own, until the named race moment.
/// </summary>
public static class ScreenshotMode
{
    const double FrameTime = 1.0 / 60.0;

    public static int Run(CommandLine command, TextWriter output, TextWriter errors)
    {
        var outFile = Path.GetFullPath(command.outFile!);
        List<(int frame, KeyCode key)> keys;
        try
        {
            keys = KeyScript.Parse(command.keys);
        }
        catch (CommandLineException e)
        {
            errors.WriteLine("redline: " + e.Message);
            return ExitCodes.BadArguments;
        }
        var moment = command.at is null ? null : RaceMoment.Named(command.at);
        var (runtime, temporaryData) = moment is null || command.dataDir is not null
            ? (Launcher.CreateRuntime(command, "screenshot"), null)
            : SimulateMode.TemporaryRuntime(command, command.seed ?? 1, "screenshot");
        try
        {
            if (!Launcher.KnowsScene(runtime, command.scene!, errors)) return ExitCodes.BadArguments;
            if (moment is not null && TrackCatalogue.Load().Find(command.scene!) is null && command.scene != RaceScenes.TournamentScene)
            {
                errors.WriteLine($"redline: --at needs a race scene, not '{command.scene}'");
                return ExitCodes.BadArguments;
            }
            return Capture(runtime, command, keys, moment, outFile, output, errors);
        }
        finally
        {
            if (temporaryData is not null) SimulateMode.Release(runtime, temporaryData);
            else runtime.Dispose();
        }
    }

    static int Capture(EngineRuntime runtime, CommandLine command, List<(int frame, KeyCode key)> keys, RaceMoment? moment,
        string outFile, TextWriter output, TextWriter errors)
    {
        using var window = Launcher.OpenWindow(runtime, command, vsync: false);
        if (window is null) return ExitCodes.NoDisplay;
        var clock = new ManualClock();
        var windowBackend = window.CreateBackend();
        var renderer = new SkippingRenderer(windowBackend.renderer) { drawing = moment is null };
        var loop = new GameLoop(runtime, new Backend { clock = clock, window = windowBackend.window, input = new KeyScript(windowBackend.input, keys), renderer = renderer });
        if (moment is not null) moment.Store(command.scene!, TrackCatalogue.Load());
        else GameScenes.ChooseTrackOf(command.scene!);
        GameScenes.UseSavedLanguage();
        SceneManager.LoadScene(command.scene!);
        string? written = null;
        window.renderer.screenshotTaken += path => written = path;

        if (moment is not null && !RunTo(moment, loop, clock))
        {
            loop.Shutdown();
            errors.WriteLine($"redline: the race never reached '{command.at}' within {RaceMoment.Patience} s");
            return ExitCodes.Failed;
        }
        renderer.drawing = true;
        // The first frame only loads the scene; then the requested number of frames are drawn.
        for (var frame = 0; frame <= command.frames && !loop.shouldStop; frame++)
        {
            if (frame == command.frames) window.renderer.RequestScreenshot(outFile);
            clock.Advance(FrameTime);
            loop.RunFrame();
        }
        loop.Shutdown();
        if (written is null)
        {
            errors.WriteLine($"redline: could not write {outFile}");
            return ExitCodes.Failed;
        }
        output.WriteLine(written);
        return ExitCodes.Ok;
    }

    /// <summary>Steps undrawn frames until the moment comes; false when it does not within its patience.</summary>
    static bool RunTo(RaceMoment moment, GameLoop loop, ManualClock clock)
    {
        for (double time = 0; time < RaceMoment.Patience && !loop.shouldStop; time += FrameTime)
        {
            clock.Advance(FrameTime);
            loop.RunFrame();
            if (moment.Reached((float)FrameTime)) return true;
        }
        return false;
    }

    /// <summary>Draws through the window's renderer only while drawing is on, so a run to a moment goes at simulation speed.</summary>
    sealed class SkippingRenderer(IRenderer inner) : IRenderer
    {
        public bool drawing;

        public void Render(EngineRuntime runtime)
        {
            if (drawing) inner.Render(runtime);
        }
    }
}
