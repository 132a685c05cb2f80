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
        Assert.StartsWith("OldTown: TimeTrial, 1 laps, 7 opponents, Hard, seed 3", text);
        Assert.Contains("ended: laps done after ", text);
        Assert.Contains("pos  name", text);
        Assert.Contains("(player's bike)", text);

        var (jsonExit, json, _) = Run("simulate", "--scene", "OldTown", "--race-type", "TimeTrial", "--laps", "1", "--seed", "3", "--json");
        Assert.Equal(ExitCodes.Ok, jsonExit);
        using var board = JsonDocument.Parse(json);
        Assert.Equal("laps done", board.RootElement.GetProperty("ended").GetString());
        var racer = Assert.Single(board.RootElement.GetProperty("racers").EnumerateArray());
        Assert.True(racer.GetProperty("player").GetBoolean());
        Assert.True(racer.GetProperty("bestLapSeconds").GetSingle() > 20f);
    }
}
