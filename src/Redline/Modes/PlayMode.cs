using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Content.Scenes;

namespace Redline.Modes;

/// <summary>Opens the window (or runs headless) at the first scene, or the one named by --scene, until the game quits or the window closes.</summary>
public static class PlayMode
{
    public static int Run(CommandLine command, TextWriter errors)
    {
        var runtime = Launcher.CreateRuntime(command, "play");
        var scene = command.scene ?? SceneRegistry.FirstScene;
        if (!Launcher.KnowsScene(runtime, scene, errors))
        {
            runtime.Dispose();
            return ExitCodes.BadArguments;
        }
        GameScenes.ChooseTrackOf(scene);
        GameScenes.UseSavedLanguage();
        SceneManager.LoadScene(scene);
        if (command.headless)
        {
            RunHeadless(runtime, command);
            return ExitCodes.Ok;
        }
        using var window = Launcher.OpenWindow(runtime, command, vsync: true);
        if (window is null)
        {
            runtime.Dispose();
            return ExitCodes.NoDisplay;
        }
        // The settings' frame-rate cap, vsync and window come back before the first frame.
        Game.UI.DisplaySettings.ApplyStored();
        new GameLoop(runtime, window.CreateBackend()).Run();
        return ExitCodes.Ok;
    }

    static void RunHeadless(EngineRuntime runtime, CommandLine command)
    {
        var backend = Launcher.Headless(command);
        var loop = new GameLoop(runtime, backend);
        const double frame = 1.0 / 60.0;
        var next = backend.clock.now;
        while (!loop.shouldStop)
        {
            loop.RunFrame();
            next += frame;
            var wait = next - backend.clock.now;
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
            else next = backend.clock.now;
        }
        loop.Shutdown();
    }
}
