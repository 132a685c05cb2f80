/*
 * Runs the simulate command in this process through CommandRunner and checks its exit code and
 * what it writes. Run gives each call fresh writers for output and errors. Refused arguments must
 * give BadArguments, a message on the error writer and an empty output; accepted ones must give Ok
 * and a board or bracket whose text is matched. The seed is fixed in the runs that race.
 */
using System.Text.Json;

namespace Redline.Tests;

public sealed class SimulateModeTests
{
    private static (int exit, string output, string errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int exit = CommandRunner.Run(args, output, errors);
        return (exit, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// The first case has the wrong kind of scene. In the second, the player takes one of the 10
    /// grid slots, so 9 opponents is the most OldTown can hold and 10 is just over the limit.
    /// </summary>
    [Theory]
    [InlineData("EngineShowcase", "7", "'EngineShowcase' is not a race scene; race scenes: Greenvale, OldTown")]
    [InlineData("OldTown", "10", "--opponents needs a whole number from 0 to 9 for OldTown, whose grid has 10 slots, not '10'")]
    public void ARaceTheSceneCannotHoldIsRefusedWithExitCodeTwo(string scene, string opponents, string message)
    {
        var (exit, output, errors) = Run("simulate", "--scene", scene, "--opponents", opponents);
        Assert.Equal(ExitCodes.BadArguments, exit);
        Assert.StartsWith("redline: " + message, errors);
        Assert.Empty(output);
    }

    [Fact]
    public void ARacePrintsItsBoardAsTextOrJson()
    {
        var (exit, text, _) = Run("simulate", "--scene", "OldTown", "--race-type", "timetrial", "--laps", "1", "--difficulty", "hard", "--seed", "3");
        Assert.Equal(ExitCodes.Ok, exit);
        // The race type and difficulty were given in lower case, yet the header prints TimeTrial
        // and Hard, so names are matched regardless of case. The 7 opponents come from no argument
        // here.
        Assert.StartsWith("OldTown: TimeTrial, 1 laps, 7 opponents, Hard, seed 3", text);
        Assert.Contains("ended: laps done after ", text);
        Assert.Contains("pos  name", text);
        Assert.Contains("(player's bike)", text);

        var (jsonExit, json, _) = Run("simulate", "--scene", "OldTown", "--race-type", "TimeTrial", "--laps", "1", "--seed", "3", "--json");
        Assert.Equal(ExitCodes.Ok, jsonExit);
        using var board = JsonDocument.Parse(json);
        Assert.Equal("laps done", board.RootElement.GetProperty("ended").GetString());
        // A time trial's board lists the player alone, although the text header still counts
        // opponents.
        var racer = Assert.Single(board.RootElement.GetProperty("racers").EnumerateArray());
        Assert.True(racer.GetProperty("player").GetBoolean());
        // A lower bound only: a lap time near zero would mean that the lap was not really ridden.
        Assert.True(racer.GetProperty("bestLapSeconds").GetSingle() > 20f);
    }

    [Theory]
    [InlineData("--tournament", "9", "--tournament needs a whole number from 1 to 4, not '9'")]
    [InlineData("--bike", "9", "--bike needs a whole number from 1 to 6, not '9'")]
    public void ATournamentOrBikeOutsideTheCatalogueIsRefused(string option, string value, string message)
    {
        // The tournament number directly follows its option. The bike case needs a bare
        // --tournament first, giving "simulate --tournament --bike 9", so both go through
        // tournament mode.
        var (exit, output, errors) = option == "--tournament" ? Run("simulate", option, value) : Run("simulate", "--tournament", option, value);
        Assert.Equal(ExitCodes.BadArguments, exit);
        Assert.StartsWith("redline: " + message, errors);
        Assert.Empty(output);
    }

    [Fact]
    public void ATournamentIsPlayedFromTheGarageAndItsBracketPrintedRoundByRound()
    {
        var (exit, text, _) = Run("simulate", "--tournament", "--seed", "3");
        Assert.Equal(ExitCodes.Ok, exit);
        // Blank lines are dropped, so the fixed indices below count printed lines only: 0 is the
        // cup, 1 the first round's heading, 2 its first race.
        string[] lines = text.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("Rookie Cup: entry 500, prize 2000; 500 coins before the entry", lines[0]);
        Assert.Equal("Quarter-finals", lines[1]);
        // Either place is accepted, so a change in riding that alters the result does not break
        // the test; only the form of the line is fixed.
        Assert.Matches(@"^  1  \S.*? +beat \S.*? +raced on .+: 2 laps, the player (1st|2nd), \d\d:\d\d:\d\d$", lines[2]);
        Assert.Matches("^ended: (knocked out|won the tournament); seed 3$", lines[^1]);
        // Every round written has its races, four, two and one.
        int quarter = Array.IndexOf(lines, "Quarter-finals"), semi = Array.IndexOf(lines, "Semi-finals"), final = Array.IndexOf(lines, "Final");
        Assert.All(lines.Skip(quarter + 1).Take(4), l => Assert.Matches(@"^  [1-4]  ", l));
        // IndexOf gives -1 for a heading that was not printed, as when the player is knocked out
        // earlier, and that round is then skipped.
        if (semi > 0) Assert.All(lines.Skip(semi + 1).Take(2), l => Assert.Matches(@"^  [1-2]  ", l));
        if (final > 0) Assert.Matches(@"^  1  ", lines[final + 1]);
    }
}
