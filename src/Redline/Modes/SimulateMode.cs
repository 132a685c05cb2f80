using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;
using Redline.Game.Race;

namespace Redline.Modes;

/// <summary>
/// Runs a race headless, as fast as the machine allows, with every bike (the player's too) ridden by
/// the opponent driver: stores the race preferences in a temporary data folder, loads the race scene,
/// steps it in frames of one physics step until the race ends by its own rule or the time limit, and
/// prints the result board.
/// </summary>
public static class SimulateMode
{
    /// <summary>One physics step a frame: the least work per simulated second.</summary>
    public const float FrameTime = 0.02f;
    public const int DefaultSeed = 1;

    public static int Run(CommandLine command, TextWriter output, TextWriter errors)
    {
        if (command.tournament is { } tournament) return TournamentSimulation.Run(command, tournament, output, errors);
        var seed = command.seed ?? DefaultSeed;
        var (runtime, data) = TemporaryRuntime(command, seed);
        try
        {
            var catalogue = TrackCatalogue.Load();
            var scene = command.scene!;
            var grid = Grid(catalogue, scene);
            if (grid == 0)
            {
                errors.WriteLine($"redline: '{scene}' is not a race scene; race scenes: {string.Join(", ", catalogue.tracks.Select(t => t.sceneName).Append(RaceScenes.TournamentScene))}");
                return ExitCodes.BadArguments;
            }
            if (command.opponents > grid - 1)
            {
                errors.WriteLine($"redline: --opponents needs a whole number from 0 to {grid - 1} for {scene}, whose grid has {grid} slots, not '{command.opponents}'");
                return ExitCodes.BadArguments;
            }
            var request = new RaceRequest(scene, Enum.Parse<RaceType>(command.raceType), command.laps, command.opponents, command.difficulty);
            request.Store(catalogue);
            var board = Race(runtime, request, seed, command.timeLimit);
            output.Write(command.json ? board.ToJson() + Environment.NewLine : board.ToText());
            foreach (var entry in runtime.log.entries.Where(e => e.level == LogLevel.Error).Take(10)) errors.WriteLine($"redline: logged: {entry.message}");
            return ExitCodes.Ok;
        }
        finally
        {
            Release(runtime, data);
        }
    }

    /// <summary>A runtime for a race whose preferences, save and log live in a new temporary folder; a simulate one runs in batch mode.</summary>
    /// <remarks>The player's own tracks come along, so a custom track can be raced and shown like the game's.</remarks>
    /// <param name="moreTracks">Track files raced as custom tracks beside the player's own.</param>
    public static (EngineRuntime runtime, string dataFolder) TemporaryRuntime(CommandLine command, int seed, string launchMode = "simulate", IEnumerable<string>? moreTracks = null)
    {
        var data = Path.Combine(Path.GetTempPath(), "redline-" + launchMode + "-" + Guid.NewGuid().ToString("N"));
        var tracks = Path.Combine(data, TrackCatalogue.Folder);
        CopyCustomTracks(Path.Combine(command.dataDir ?? DataFolder.DefaultPath(), TrackCatalogue.Folder), tracks);
        foreach (var file in moreTracks ?? [])
        {
            Directory.CreateDirectory(tracks);
            File.Copy(file, Path.Combine(tracks, Path.GetFileName(file)), overwrite: true);
        }
        bool unseen = launchMode == "simulate";
        return (Launcher.CreateRuntime(command with { dataDir = data, seed = seed }, launchMode, consoleLog: !unseen, batchMode: unseen, temporaryData: true), data);
    }

    static void CopyCustomTracks(string from, string to)
    {
        if (!Directory.Exists(from)) return;
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*.json")) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    public static void Release(EngineRuntime runtime, string dataFolder)
    {
        runtime.Dispose();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }

    /// <summary>A loop that draws nothing and reads no device, on a clock the caller advances.</summary>
    public static GameLoop HeadlessLoop(EngineRuntime runtime, ManualClock clock) => new(runtime, new Backend
    {
        clock = clock,
        window = new HeadlessWindow(runtime.options.screenWidth, runtime.options.screenHeight),
        input = new ScriptedInput(),
        renderer = new NullRenderer(),
    });

    /// <summary>The race scene's grid size (tournament races use the largest), or 0 when it is no race scene.</summary>
    static int Grid(TrackCatalogue catalogue, string scene)
    {
        if (catalogue.Find(scene) is { } track) return track.file.Start!.GridSlots;
        return scene == RaceScenes.TournamentScene && catalogue.tracks.Count > 0 ? catalogue.tracks.Min(t => t.file.Start!.GridSlots) : 0;
    }

    public static RaceBoard Race(EngineRuntime runtime, RaceRequest request, int seed, float timeLimit)
    {
        var clock = new ManualClock();
        var loop = HeadlessLoop(runtime, clock);
        SceneManager.LoadScene(request.scene);
        var watch = new RaceWatch(timeLimit);
        while (watch.ended == null && !loop.shouldStop)
        {
            clock.Advance(FrameTime);
            loop.RunFrame();
            watch.Observe(FrameTime);
        }
        var board = new RaceBoard(request, seed, watch);
        loop.Shutdown();
        return board;
    }
}
