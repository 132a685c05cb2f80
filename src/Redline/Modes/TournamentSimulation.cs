/*
 * Plays one tournament headless in fixed steps of 0.02 s. Run checks the tournament and bike
 * numbers before it makes the temporary runtime, so a number out of range leaves no folder behind.
 * It then prepares the garage, loads its scene and steps frames until TournamentWatch, which
 * observes after each one, gives a reason for the end or the loop stops. The runtime and its
 * folder are released even when a frame throws.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Content.Bikes;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Screens;

namespace Redline.Modes;

/// <summary>
/// <c>simulate --tournament</c>: a whole tournament headless, through the real garage and race scenes, with
/// the player's bike ridden by the opponent driver; the bracket is printed a round at a time as it is decided.
/// </summary>
public static class TournamentSimulation
{
    public static int Run(CommandLine command, int tournament, TextWriter output, TextWriter errors)
    {
        int entries = TournamentCatalogue.Entries.Length;
        if (tournament > entries)
        {
            errors.WriteLine($"redline: --tournament needs a whole number from 1 to {entries}, not '{tournament}'");
            return ExitCodes.BadArguments;
        }
        if (command.bike > BikeCatalogue.all.Count)
        {
            errors.WriteLine($"redline: --bike needs a whole number from 1 to {BikeCatalogue.all.Count}, not '{command.bike}'");
            return ExitCodes.BadArguments;
        }
        var seed = command.seed ?? SimulateMode.DefaultSeed;
        var (runtime, data) = SimulateMode.TemporaryRuntime(command, seed);
        try
        {
            var clock = new ManualClock();
            var loop = SimulateMode.HeadlessLoop(runtime, clock);
            // Tournament and bike numbers count from 1 but the lists from 0, so tournament 1 takes
            // its fee from Entries[0].
            TournamentWatch.PrepareGarage(TournamentCatalogue.Entries[tournament - 1].entryFee, command.bike - 1);
            SceneManager.LoadScene(GarageScreen.SceneName);
            var watch = new TournamentWatch(tournament - 1, command.timeLimit);
            int printed = 0;
            while (watch.ended is null && !loop.shouldStop)
            {
                clock.Advance(SimulateMode.FrameTime);
                loop.RunFrame();
                watch.Observe(SimulateMode.FrameTime);
                // The count outlives the frame, so each log line is written once, right after the
                // step that added it.
                for (; printed < watch.log.Count; printed++) output.WriteLine(watch.log[printed]);
            }
            for (; printed < watch.log.Count; printed++) output.WriteLine(watch.log[printed]);
            output.WriteLine($"ended: {watch.ended ?? "stopped"}; seed {seed}");
            watch.Dispose();
            loop.Shutdown();
            // Logged errors must be read before the finally block disposes the runtime.
            foreach (var entry in runtime.log.entries.Where(e => e.level == LogLevel.Error).Take(10)) errors.WriteLine($"redline: logged: {entry.message}");
            return watch.ended is "time limit" or "the garage did not start the tournament" ? ExitCodes.Failed : ExitCodes.Ok;
        }
        finally
        {
            SimulateMode.Release(runtime, data);
        }
    }
}
