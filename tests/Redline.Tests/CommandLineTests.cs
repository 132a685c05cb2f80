/*
 * Checks the program's command line from three sides. Most tests call the runner or a parser
 * inside the test process and look at the exit code, the captured text or the parsed fields. One
 * creates a runtime to see which product names it publishes. The window modes are started as a
 * real child process instead, because their outcome depends on environment variables. Tests that
 * need a data directory share the path of one temporary folder, deleted afterwards.
 */
using System.Diagnostics;
using Redline.Engine.Platform;

namespace Redline.Tests;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so each gets a path
    /// of its own. The folder is not created here, which is why Dispose first asks whether it
    /// exists.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "redline-cli-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Gives the runner its own writers in place of the console, so tests can tell normal output
    /// from errors and do not mix their text.
    /// </summary>
    private static (int exit, string output, string errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int exit = CommandRunner.Run(args, output, errors);
        return (exit, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// Each row holds the arguments and the start of the message that must follow "redline: ".
    /// Together the rows also fix how values are read: an empty or blank value counts as missing,
    /// and a following option such as --headless is not swallowed as a value, whereas -3 is taken
    /// as one and then refused for its range. The limits quoted in the messages are part of the
    /// expected text, so changing a limit or adding a moment or race type means changing its row.
    /// </summary>
    public static TheoryData<string[], string> BadArguments => new()
    {
        { ["screenshot", "--scene", "EngineShowcase", "--out", ""], "--out needs a value" },
        { ["--data-dir", ""], "--data-dir needs a value" },
        { ["--data-dir", "  "], "--data-dir needs a value" },
        { ["--data-dir"], "--data-dir needs a value" },
        { ["--scene", "--headless"], "--scene needs a value" },
        { ["--width", "100000"], "--width needs a whole number from 320 to 7680, not '100000'" },
        { ["--height", "0"], "--height needs a whole number from 240 to 4320, not '0'" },
        { ["--width", "wide"], "--width needs a whole number from 320 to 7680, not 'wide'" },
        { ["--frames", "-3"], "--frames needs a positive whole number, not '-3'" },
        { ["--seed", "1.5"], "--seed needs a whole number, not '1.5'" },
        { ["fly"], "Unknown mode 'fly'" },
        { ["--bogus"], "Unknown option '--bogus'" },
        { ["play", "extra"], "Unexpected argument 'extra'" },
        { ["screenshot", "--out", "x.png"], "screenshot needs --scene NAME" },
        { ["screenshot", "--scene", "EngineShowcase"], "screenshot needs --out FILE" },
        { ["screenshot", "--scene", "EngineShowcase", "--out", "x.png", "--headless"], "screenshot draws, so it cannot run --headless" },
        { ["screenshot", "--scene", "Greenvale", "--out", "x.png", "--at", "lap-2"], "--at needs one of grid, countdown-2, racing, paused, results, knocked-out, drift, drift-results, replay, ghost, nitro, mirror, bracket, bracket-final, tournament-won, rewarded-countdown, coins-offer, not 'lap-2'" },
        { ["play", "--at", "racing"], "--at is for screenshot" },
        { ["bench", "nope"], "No bench scenario named 'nope'" },
        { ["simulate", "--laps", "3"], "simulate needs --scene NAME" },
        { ["simulate", "--scene", "OldTown", "--race-type", "Sprint"], "--race-type needs one of Circuit, LapKnockout, TimeTrial, SpeedTrap, Checkpoints, Elimination, Drift, not 'Sprint'" },
        { ["simulate", "--scene", "OldTown", "--difficulty", "Meduim"], "--difficulty needs one of Easy, Medium, Hard, not 'Meduim'" },
        { ["simulate", "--scene", "OldTown", "--laps", "0"], "--laps needs a whole number from 1 to 1000, not '0'" },
        { ["simulate", "--scene", "OldTown", "--opponents", "-1"], "--opponents needs a whole number from 0 to 39, not '-1'" },
        { ["play", "--tournament"], "--tournament is for simulate" },
        { ["simulate", "--tournament", "0"], "--tournament needs a whole number from 1 to 99, not '0'" },
        { ["simulate", "--tournament", "--scene", "OldTown"], "simulate --tournament plays from the garage: it takes no --scene or --json" },
        { ["simulate", "--scene", "OldTown", "--bike", "2"], "--bike is for simulate --tournament" },
        { ["simulate", "--scene", "OldTown", "--races", "2"], "--races is for lap-times" },
        { ["lap-times", "--races", "0"], "--races needs a whole number from 1 to 20, not '0'" },
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void BadArgumentsGiveTheirMessageAndExitCodeTwo(string[] args, string message)
    {
        var (exit, output, errors) = Run(args);
        Assert.Equal(ExitCodes.BadArguments, exit);
        Assert.StartsWith($"redline: {message}", errors);
        Assert.EndsWith($"{Environment.NewLine}Try 'Redline --help'.{Environment.NewLine}", errors);
        // Exactly two lines that are not empty, the message and the hint, so a stack trace or a
        // second complaint fails the test. Nothing may reach normal output either.
        Assert.Equal(2, errors.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Empty(output);
    }

    [Fact]
    public void AnUnknownSceneIsNamedWithTheKnownOnesAndExitsTwo()
    {
        var (exit, _, errors) = Run("play", "--headless", "--scene", "Nowhere", "--data-dir", _folder);
        Assert.Equal(ExitCodes.BadArguments, exit);
        // Only the start of the list and one of its names are checked, so adding scenes does not
        // break the test.
        Assert.Contains("no scene named 'Nowhere'; known: ", errors);
        Assert.Contains("EngineShowcase", errors);
    }

    [Fact]
    public void HelpListsEveryOption()
    {
        var (exit, output, _) = Run("--help");
        Assert.Equal(ExitCodes.Ok, exit);
        foreach (string option in new[] { "--headless", "--data-dir", "--seed", "--offline", "--width", "--height", "--fullscreen", "--scene", "--frames", "--out", "--keys", "--help" })
            Assert.Contains(option, output);
    }

    [Fact]
    public void KeyScriptsReadFramesAndKeyNamesAndRefuseAnythingElse()
    {
        // Spaces after the comma and a lower-case key name are accepted, and an empty script gives
        // no key presses. The refused ones lack a frame, have a frame that is no number, name an
        // unknown key, use a negative frame or carry a third part.
        Assert.Equal([(30, Redline.Engine.KeyCode.Return), (60, Redline.Engine.KeyCode.E)], Redline.Modes.KeyScript.Parse("30:Return, 60:e"));
        Assert.Empty(Redline.Modes.KeyScript.Parse(""));
        foreach (string bad in new[] { "Return", "x:Return", "30:Nokey", "-1:E", "30:E:2" })
            Assert.Throws<CommandLineException>(() => Redline.Modes.KeyScript.Parse(bad));
    }

    [Fact]
    public void TheOptionsReachTheirFields()
    {
        // Width 320 and height 4320 are the lowest and highest values allowed, which shows that
        // both limits are inclusive; the seed may be negative.
        var command = CommandLine.Parse(["screenshot", "--scene", "S", "--out", "o.png", "--frames", "5", "--width", "320", "--height", "4320", "--seed", "-7", "--offline", "--fullscreen", "--data-dir", "d"]);
        Assert.Equal(("screenshot", "S", "o.png", 5, 320, 4320, -7), (command.mode, command.scene, command.outFile, command.frames, command.width, command.height, command.seed));
        Assert.True(command.offline && command.fullScreen);
        Assert.Equal("d", command.dataDir);
        Assert.Equal("EngineShowcase", CommandLine.Parse(["bench", "EngineShowcase"]).benchName);
        // Arguments without a leading dash mean different things by mode: bench takes one as its
        // name, and lap-times gathers them as track files in the order given.
        var laps = CommandLine.Parse(["lap-times", "a.json", "b.json", "--races", "2", "--laps", "4"]);
        Assert.Equal(["a.json", "b.json"], laps.trackFiles);
        Assert.Equal((2, 4), (laps.races, laps.laps));
    }

    [Fact]
    public void TheProductFactsComeFromTheExecutablesConfiguration()
    {
        // The names are read from static properties while the runtime is alive; it is disposed
        // when the test ends.
        using var runtime = Launcher.CreateRuntime(CommandLine.Parse(["--data-dir", _folder]), "test");
        Assert.Equal("Redline Moto", Application.productName);
        Assert.Equal("Redline", Application.companyName);
        Assert.Equal("com.redline.moto", Application.identifier);
    }

    [Theory]
    [InlineData("bench", "EngineShowcase")]
    [InlineData("screenshot", "--scene", "EngineShowcase", "--out", "shot.png")]
    [InlineData("play")]
    public async Task WithoutADisplayTheWindowModesExitThree(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        start.ArgumentList.Add(typeof(CommandRunner).Assembly.Location);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(_folder);
        // Removed from the child's environment only, so the test process and tests running beside
        // it keep their display.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        // Both streams are read at the same time: a child that fills one pipe while nobody reads
        // it would block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = await process.StandardError.ReadToEndAsync();
        await output;
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
        Assert.Equal(ExitCodes.NoDisplay, process.ExitCode);
        Assert.Contains("Cannot open the game window: DISPLAY is not set", errors);
    }
}
