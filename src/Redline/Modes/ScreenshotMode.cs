using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Content.Scenes;

namespace Redline.Modes;

/// <summary>
/// Loads a scene in a window, runs a number of frames of exactly 1/60 s (so the picture does not
/// depend on the machine's speed) and writes the last one to a PNG.
/// </summary>
public static class ScreenshotMode
{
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
        var runtime = Launcher.CreateRuntime(command, "screenshot");
        if (!Launcher.KnowsScene(runtime, command.scene!, errors))
        {
            runtime.Dispose();
            return ExitCodes.BadArguments;
        }
        using var window = Launcher.OpenWindow(runtime, command, vsync: false);
        if (window is null)
        {
            runtime.Dispose();
            return ExitCodes.NoDisplay;
        }
        var clock = new ManualClock();
        var windowBackend = window.CreateBackend();
        var loop = new GameLoop(runtime, new Backend { clock = clock, window = windowBackend.window, input = new KeyScript(windowBackend.input, keys), renderer = windowBackend.renderer });
        GameScenes.ChooseTrackOf(command.scene!);
        SceneManager.LoadScene(command.scene!);
        string? written = null;
        window.renderer.screenshotTaken += path => written = path;

        // The first frame only loads the scene; then the requested number of frames are drawn.
        for (var frame = 0; frame <= command.frames && !loop.shouldStop; frame++)
        {
            if (frame == command.frames) window.renderer.RequestScreenshot(outFile);
            clock.Advance(1.0 / 60.0);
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
}
