/*
 * Turns the program's arguments into an immutable record that the modes read their settings from.
 * Parse starts from a record holding the defaults, takes the mode and its positional names from
 * the front, then walks the options, replacing the record with a changed copy for each one. Value,
 * Integer, OneOf and OptionalInteger read an option's argument and share the index by reference,
 * moving it onto what they consume. Checks that involve several options wait until the whole line
 * has been read, so options may come in any order. Bad input ends in a CommandLineException whose
 * text is meant for the user.
 */
using System.Globalization;

namespace Redline;

/// <summary>The parsed command line: a mode, its arguments and the shared options.</summary>
public sealed record CommandLine
{
    /// <summary>
    /// The initial values in this record are the defaults, since Parse only replaces what the
    /// arguments name. Usage repeats many of them by hand, so a changed default has to be changed
    /// there too.
    /// </summary>
    public string mode { get; init; } = "play";
    public bool help { get; init; }
    public bool headless { get; init; }
    public string? dataDir { get; init; }
    /// <summary>
    /// Null means no seed was given, which keeps it distinct from an explicit seed of 0.
    /// </summary>
    public int? seed { get; init; }
    public bool offline { get; init; }
    public int width { get; init; } = 1280;
    public int height { get; init; } = 720;
    public bool fullScreen { get; init; }
    public string? scene { get; init; }
    public int frames { get; init; } = 30;
    public string? outFile { get; init; }
    /// <summary>screenshot's race moment: the race scene runs, undrawn, until it is reached.</summary>
    public string? at { get; init; }

    /// <summary>Key presses a screenshot makes on the way ("30:Return,60:E"); empty for none.</summary>
    public string keys { get; init; } = "";

    /// <summary>The scenario named after <c>bench</c>, or null for all.</summary>
    public string? benchName { get; init; }

    /// <summary>The track file named after <c>validate-track</c>.</summary>
    public string? trackFile { get; init; }

    /// <summary>The track files named after <c>lap-times</c>, whose measured times it stores; empty to measure every track.</summary>
    public IReadOnlyList<string> trackFiles { get; init; } = [];
    /// <summary>lap-times' races per difficulty, each on its own seed.</summary>
    public int races { get; init; } = 3;

    // simulate's race preferences.
    public string raceType { get; init; } = "Circuit";
    public int laps { get; init; } = 3;
    public int opponents { get; init; } = 7;
    /// <summary>
    /// Holds the spelling of the allowed list, whatever letter case the user typed, because Parse
    /// fills it through OneOf.
    /// </summary>
    public string difficulty { get; init; } = "Medium";
    public bool json { get; init; }
    public int timeLimit { get; init; } = 1800;
    /// <summary>simulate's tournament: the catalogue entry (from 1) to play through the garage and the race scenes.</summary>
    public int? tournament { get; init; }
    /// <summary>The bike (from 1, in the garage's order) the player enters the tournament on.</summary>
    public int bike { get; init; } = 1;

    /// <summary>
    /// Plain text that Parse never consults: the modes, ranges and defaults listed here are copies
    /// of those in the code, and a new option needs an entry here as well as an arm in the switch.
    /// </summary>
    public const string Usage = """
        Redline Moto

        Usage: Redline [MODE] [OPTIONS]

        Modes:
          play                 open the game window at the first scene (default)
                                 --scene NAME   start at this scene instead
          screenshot           render a scene and write a PNG:
                                 --scene NAME   scene to load (required)
                                 --frames N     frames to run before the capture (default 30)
                                 --out FILE     PNG file to write (required)
                                 --keys LIST    keys pressed on the way, FRAME:KEY pairs (e.g. 30:Return,60:E)
                                 --at MOMENT    run a race scene to a moment first, on fresh preferences:
                                                grid, countdown-2, racing, paused, results, knocked-out,
                                                drift, drift-results, replay (paused mid-race), ghost (a
                                                time trial's split time with the ghost in view), nitro
                                                (the player's nitro and its blur), mirror (a puddle just
                                                ahead, the race held still), and in CarRace a tournament's
                                                bracket, bracket-final, tournament-won; with the ads on,
                                                rewarded-countdown (the double-coins countdown after a won
                                                race) and coins-offer (the bonus coins of a watched video);
                                                the frames are then drawn from there
          simulate             run a race headless, every bike ridden by the computer, and print the results:
                                 --scene NAME        race scene (required)
                                 --race-type TYPE    Circuit, LapKnockout, TimeTrial, SpeedTrap, Checkpoints,
                                                     Elimination or Drift (default Circuit)
                                 --laps N            laps, 1 to 1000 (default 3)
                                 --opponents N       opponents, 0 up to the grid's slots less one (default 7)
                                 --difficulty D      Easy, Medium or Hard (default Medium)
                                 --time-limit S      seconds of race time before giving up (default 1800)
                                 --json              print the results as JSON
                               or play a whole tournament from the garage, printing the bracket round by round:
                                 --tournament [N]    the catalogue's tournament N, from 1 (default 1)
                                 --bike N            the player's bike, from 1 in the garage's order (default 1)
                                 --time-limit S      seconds of game time before giving up (default 1800)
          bench [NAME]         run every performance scenario, or the one named, and print its figures
          validate-track FILE  check a track file and print every problem with its line and column;
                               exits with 1 when there is any
          lap-times [FILE...]  measure the computer riders' typical lap at each difficulty from headless
                               races (the median of the opponents' best laps) and store it in each FILE;
                               with no FILE, measure and print every track the game lists:
                                 --races N           races per difficulty, seeds 1 to N (default 3)
                                 --laps N            laps a race (default 3)

        Options:
          --headless           run without a window (nothing is drawn)
          --data-dir DIR       data folder for preferences, saves, logs and screenshots
                               (default: $XDG_DATA_HOME/redline-moto or ~/.local/share/redline-moto)
          --seed N             seed of the game's random numbers
          --offline            behave as if there were no network
          --width N            window width in pixels, 320 to 7680 (default 1280)
          --height N           window height in pixels, 240 to 4320 (default 720)
          --fullscreen         start in full screen
          --help               show this text
        """;

    /// <summary>
    /// Compared exactly, so "Bench" is refused as an unknown mode, unlike the values read by OneOf,
    /// which may be in any letter case.
    /// </summary>
    static readonly string[] Modes = ["play", "screenshot", "simulate", "bench", "validate-track", "lap-times"];

    /// <summary>
    /// Taken from the enum, so a race type added there is accepted at once; only the list in Usage
    /// needs editing by hand.
    /// </summary>
    public static readonly string[] RaceTypes = Enum.GetNames<Game.Race.RaceType>();

    // Window sizes a display can give: from a small window to an 8K screen.
    public const int MinWidth = 320, MaxWidth = 7680, MinHeight = 240, MaxHeight = 4320;

    /// <summary>Reads the arguments; throws <see cref="CommandLineException"/> with a message for the user.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        var i = 0;
        // A mode is recognised only as the first argument. If the line opens with an option, the
        // mode stays "play" and a later bare word is refused: "--headless simulate" fails on
        // "simulate" as an unexpected argument.
        if (args.Count > 0 && !args[0].StartsWith('-'))
        {
            if (!Modes.Contains(args[0])) throw new CommandLineException($"Unknown mode '{args[0]}'");
            result = result with { mode = args[0] };
            i = 1;
            // The name must directly follow the mode. Reading it moves the index past it, so the
            // option loop below starts at the first argument not yet used; after an option, a bare
            // word would be an error.
            if (result.mode == "bench" && i < args.Count && !args[i].StartsWith('-')) result = result with { benchName = args[i++] };
            if (result.mode == "validate-track" && i < args.Count && !args[i].StartsWith('-')) result = result with { trackFile = args[i++] };
            if (result.mode == "lap-times")
            {
                // Takes every bare word up to the first argument starting with a dash. With none
                // the list stays empty, which is valid here and selects measuring every track.
                var files = new List<string>();
                while (i < args.Count && !args[i].StartsWith('-')) files.Add(args[i++]);
                result = result with { trackFiles = files };
            }
        }
        // The helpers leave the index on the value they read, and the loop's own increment then
        // steps past it. For "--laps 5 --json" the index goes from "--laps" to "5" inside Integer,
        // and on to "--json" here. An option standing alone, such as "--tournament" followed by
        // "--bike", leaves the index where it was.
        for (; i < args.Count; i++)
        {
            var arg = args[i];
            // Each arm builds on the copy from the previous round, so when an option is repeated
            // the last one wins.
            result = arg switch
            {
                "--help" or "-h" => result with { help = true },
                "--headless" => result with { headless = true },
                "--offline" => result with { offline = true },
                "--fullscreen" => result with { fullScreen = true },
                "--data-dir" => result with { dataDir = Value(args, ref i) },
                "--seed" => result with { seed = Integer(args, ref i, int.MinValue, int.MaxValue) },
                "--width" => result with { width = Integer(args, ref i, MinWidth, MaxWidth) },
                "--height" => result with { height = Integer(args, ref i, MinHeight, MaxHeight) },
                "--scene" => result with { scene = Value(args, ref i) },
                "--frames" => result with { frames = Integer(args, ref i, 1, int.MaxValue) },
                "--out" => result with { outFile = Value(args, ref i) },
                "--keys" => result with { keys = Value(args, ref i) },
                "--at" => result with { at = OneOf(args, ref i, Redline.Modes.RaceMoment.Names) },
                "--race-type" => result with { raceType = OneOf(args, ref i, RaceTypes) },
                "--laps" => result with { laps = Integer(args, ref i, 1, 1000) },
                "--opponents" => result with { opponents = Integer(args, ref i, 0, 39) },
                "--difficulty" => result with { difficulty = OneOf(args, ref i, Game.Content.Scenes.RaceRequest.Difficulties) },
                "--time-limit" => result with { timeLimit = Integer(args, ref i, 10, 86400) },
                "--json" => result with { json = true },
                "--tournament" => result with { tournament = OptionalInteger(args, ref i, 1, 99) ?? 1 },
                "--bike" => result with { bike = Integer(args, ref i, 1, 99) },
                "--races" => result with { races = Integer(args, ref i, 1, 20) },
                _ => throw new CommandLineException(arg.StartsWith('-') ? $"Unknown option '{arg}'" : $"Unexpected argument '{arg}'"),
            };
        }
        // Help skips the checks below, so "screenshot --help" works without a scene. Unknown
        // options and bad values have already thrown by now, even with --help on the line.
        if (result.help) return result;
        // These rules need the finished record: --scene may come before or after --out, and
        // neither can be called missing until the loop is done.
        if (result.mode == "screenshot")
        {
            if (result.scene is null) throw new CommandLineException("screenshot needs --scene NAME");
            if (result.outFile is null) throw new CommandLineException("screenshot needs --out FILE");
            if (result.headless) throw new CommandLineException("screenshot draws, so it cannot run --headless");
        }
        // A null here means the option was not given, which is why the options tested this way
        // have nullable properties without a default.
        if (result.at is not null && result.mode != "screenshot") throw new CommandLineException("--at is for screenshot");
        if (result.tournament is not null && result.mode != "simulate") throw new CommandLineException("--tournament is for simulate");
        // The bike defaults to 1, so the record cannot show whether the user asked for it, and the
        // raw arguments are searched instead. The search cannot mistake a value for the option,
        // because Value refuses anything starting with two dashes.
        if (result.tournament is null && args.Contains("--bike")) throw new CommandLineException("--bike is for simulate --tournament");
        if (result.tournament is not null && (result.scene is not null || result.json)) throw new CommandLineException("simulate --tournament plays from the garage: it takes no --scene or --json");
        // Searched in the raw arguments for the same reason as --bike: the property holds 3
        // whether or not the option was given.
        if (args.Contains("--races") && result.mode != "lap-times") throw new CommandLineException("--races is for lap-times");
        if (result.mode == "validate-track" && result.trackFile is null) throw new CommandLineException("validate-track needs the track FILE to check");
        // Either a scene or a tournament will do, and the check above has already ruled out having
        // both.
        if (result.mode == "simulate" && result.scene is null && result.tournament is null) throw new CommandLineException("simulate needs --scene NAME or --tournament");
        return result;
    }

    /// <summary>A value from a fixed list, in any letter case, given back as the list spells it.</summary>
    static string OneOf(IReadOnlyList<string> args, ref int i, string[] allowed)
    {
        // The option's name is kept before Value moves the index, as the error message needs it
        // afterwards.
        var name = args[i];
        var text = Value(args, ref i);
        // "lapknockout" comes back as "LapKnockout", so later code can compare or parse the name
        // exactly.
        return allowed.FirstOrDefault(a => string.Equals(a, text, StringComparison.OrdinalIgnoreCase))
            ?? throw new CommandLineException($"{name} needs one of {string.Join(", ", allowed)}, not '{text}'");
    }

    /// <summary>A whole number when the next argument is one, or null when the option stands alone.</summary>
    static int? OptionalInteger(IReadOnlyList<string> args, ref int i, int min, int max) =>
        i + 1 < args.Count && !args[i + 1].StartsWith('-') ? Integer(args, ref i, min, max) : null;

    /// <summary>
    /// Returns the argument after the option and moves the index onto it. It throws when there is
    /// none, when it is blank, or when it starts with two dashes, so a forgotten value doesn't
    /// swallow the next option. A single dash is let through, which is what allows "--seed -5".
    /// </summary>
    static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--") || string.IsNullOrWhiteSpace(args[i + 1]))
            throw new CommandLineException($"{args[i]} needs a value");
        // Incremented before the read, so the index ends on the value and not beyond it.
        return args[++i];
    }

    /// <summary>
    /// Both bounds are inclusive.
    /// </summary>
    static int Integer(IReadOnlyList<string> args, ref int i, int min, int max)
    {
        var name = args[i];
        var text = Value(args, ref i);
        // The invariant culture makes the result independent of the user's locale. Text that is no
        // number, a number too large for an int and one outside the bounds all fall through to the
        // same error.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max) return value;
        // Words the message to suit the bounds, so open-ended ranges don't show the limits of int.
        // "--width 100" gives "--width needs a whole number from 320 to 7680, not '100'", while
        // "--frames 0" asks for a positive whole number.
        var wanted = (min, max) switch
        {
            (int.MinValue, int.MaxValue) => "a whole number",
            (1, int.MaxValue) => "a positive whole number",
            _ => $"a whole number from {min} to {max}",
        };
        throw new CommandLineException($"{name} needs {wanted}, not '{text}'");
    }
}
