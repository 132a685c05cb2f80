using System.Globalization;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;
using Redline.Game.Race;

namespace Redline.Modes;

/// <summary>
/// Measures how fast the computer riders lap each track at each difficulty, from the game's own headless races
/// (as <c>simulate</c> runs them: a circuit race with up to seven opponents and the player's bike ridden by the
/// computer too), and stores the figures in the track files named, where the garage reads them. The typical lap
/// is the median of the opponents' best laps over the races, so one rider's crash or one lucky tow does not move it.
/// </summary>
public static class LapTimesMode
{
    public const int MaxOpponents = 7;

    public static int Run(CommandLine command, TextWriter output, TextWriter errors)
    {
        var files = command.trackFiles;
        foreach (var path in files)
        {
            try
            {
                TrackLoader.Load(path);
            }
            catch (TrackFileException e)
            {
                foreach (var problem in e.problems) errors.WriteLine($"redline: {problem}");
                return ExitCodes.Failed;
            }
        }
        var scenes = files.Count > 0
            ? files.Select(f => TrackCatalogue.CustomScenePrefix + Path.GetFileNameWithoutExtension(f)).ToList()
            : Catalogued(command);
        for (int t = 0; t < scenes.Count; t++)
        {
            var times = new TrackLapTimes();
            int riders = 0;
            foreach (var difficulty in RaceRequest.Difficulties)
            {
                var laps = new List<float>();
                for (int seed = 1; seed <= command.races; seed++)
                    laps.AddRange(BestLaps(command, files, scenes[t], difficulty, seed, out riders));
                if (laps.Count == 0)
                {
                    errors.WriteLine($"redline: no computer rider set a lap on {scenes[t]} at {difficulty}");
                    return ExitCodes.Failed;
                }
                times.Set(difficulty, Median(laps));
            }
            output.WriteLine(Describe(files.Count > 0 ? Path.GetFileName(files[t]) : scenes[t], times, riders, command));
            if (files.Count == 0) continue;
            File.WriteAllText(files[t], times.StoreIn(File.ReadAllText(files[t])));
            TrackLoader.Load(files[t]);
            output.WriteLine($"  stored in {files[t]}");
        }
        return ExitCodes.Ok;
    }

    static List<string> Catalogued(CommandLine command)
    {
        var (runtime, data) = SimulateMode.TemporaryRuntime(command, SimulateMode.DefaultSeed);
        try
        {
            return TrackCatalogue.Load().tracks.Select(t => t.sceneName).ToList();
        }
        finally
        {
            SimulateMode.Release(runtime, data);
        }
    }

    /// <summary>The opponents' best laps in one race; the player's bike rides but is not counted.</summary>
    static IEnumerable<float> BestLaps(CommandLine command, IReadOnlyList<string> files, string scene, string difficulty, int seed, out int opponents)
    {
        var (runtime, data) = SimulateMode.TemporaryRuntime(command, seed, moreTracks: files);
        try
        {
            var catalogue = TrackCatalogue.Load();
            var track = catalogue.Find(scene) ?? throw new CommandLineException($"'{scene}' is not a track the game lists");
            opponents = Math.Min(MaxOpponents, track.file.Start!.GridSlots - 1);
            var request = new RaceRequest(scene, RaceType.Circuit, command.laps, opponents, difficulty);
            request.Store(catalogue);
            var board = SimulateMode.Race(runtime, request, seed, command.timeLimit);
            return board.rows.Where(r => !r.player && r.bestLap > 0f).Select(r => r.bestLap).ToList();
        }
        finally
        {
            SimulateMode.Release(runtime, data);
        }
    }

    public static float Median(List<float> values)
    {
        values.Sort();
        int middle = values.Count / 2;
        return values.Count % 2 == 1 ? values[middle] : (values[middle - 1] + values[middle]) / 2f;
    }

    static string Describe(string track, TrackLapTimes times, int riders, CommandLine command)
    {
        var each = RaceRequest.Difficulties.Select(d => $"{d} {RaceManager.FormatTime(times.For(d)!.Value)}");
        return string.Create(CultureInfo.InvariantCulture,
            $"{track}: {string.Join(", ", each)} (median best lap of {riders} computer riders, {command.races} {(command.races == 1 ? "race" : "races")} of {command.laps} laps a difficulty)");
    }
}
