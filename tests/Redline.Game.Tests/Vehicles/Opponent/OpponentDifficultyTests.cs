/*
 * Tests how a difficulty preset reaches an opponent driver and what it does to lap times.
 * SetDifficulty writes the sensitivities and draws the random habits, and Start applies the stored
 * preset again on the first step. The last test leaves the single settings aside and compares
 * whole solo laps.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles.Opponent;

public class OpponentDifficultyTests
{
    [Theory]
    [InlineData(AiDifficulty.Easy, 0.5f, 0.5f, 0.75f, 0f, 0.25f)]
    [InlineData(AiDifficulty.Meduim, 0.8f, 0.1f, 0.25f, 0.25f, 0.75f)]
    [InlineData(AiDifficulty.Hard, 1f, 0f, 0f, 0.5f, 1f)]
    public void PresetsSetSensitivitiesAndDrawWanderAndNitroInTheirRanges(
        AiDifficulty preset, float sensitivity, float wanderMin, float wanderMax, float nitroMin, float nitroMax)
    {
        using var host = new HeadlessHost();
        // Wander and nitro are random draws, so fifty fresh drivers make a value outside the range
        // likely to show. For Hard the wander range is 0 to 0, which demands an exact value.
        for (int i = 0; i < 50; i++)
        {
            var driver = new GameObject("opponent").AddComponent<OpponentControl>();
            driver.SetDifficulty(preset);
            Assert.Equal(preset, driver.difficulty);
            Assert.Equal(sensitivity, driver.accelerationSensitivity);
            Assert.Equal(sensitivity, driver.brakeSensitivity);
            Assert.InRange(driver.accelerationWander, wanderMin, wanderMax);
            Assert.InRange(driver.nitroProbability, nitroMin, nitroMax);
        }
    }

    [Fact]
    public void CustomKeepsEverySettingAndTheStoredPreset()
    {
        using var host = new HeadlessHost();
        var driver = new GameObject("opponent").AddComponent<OpponentControl>();
        // Assigning the field only stores the preset. SetDifficulty(Custom) must then leave both
        // this and the tuned numbers untouched.
        driver.difficulty = AiDifficulty.Hard;
        driver.accelerationSensitivity = 0.3f;
        driver.accelerationWander = 0.4f;
        driver.nitroProbability = 0.9f;
        driver.SetDifficulty(AiDifficulty.Custom);
        Assert.Equal(AiDifficulty.Hard, driver.difficulty);
        Assert.Equal(0.3f, driver.accelerationSensitivity);
        Assert.Equal(0.4f, driver.accelerationWander);
        Assert.Equal(0.9f, driver.nitroProbability);
    }

    [Fact]
    public void StartAppliesTheStoredPresetAgainAndRandomisesTheNoiseRates()
    {
        using var host = new HeadlessHost();
        var driver = new GameObject("opponent").AddComponent<OpponentControl>();
        driver.SetDifficulty(AiDifficulty.Easy);
        // A marker value that no preset uses. The first step runs Start, which puts back Easy's
        // 0.5, so tuning done before Start is lost unless the stored difficulty is Custom.
        driver.accelerationSensitivity = 7f;
        host.Step();
        Assert.Equal(0.5f, driver.accelerationSensitivity);
        Assert.InRange(driver.wanderRate, 0.01f, 0.25f);
        Assert.InRange(driver.accelerationFluctationRate, 0.1f, 1f);
        Assert.InRange(driver.randomValue, 0f, 100f);
    }

    // The presets differ in how the driver rides, not in what the bike can do: the same racer alone on a lap
    // loses a clear share of its time a step down (a spread of a percent or so is what the presets' throttle
    // and nitro habits alone give).
    [Theory]
    [InlineData("Greenvale", "Easy", "Medium", 0.04f)]
    [InlineData("Greenvale", "Medium", "Hard", 0.025f)]
    [InlineData("OldTown", "Easy", "Medium", 0.04f)]
    [InlineData("OldTown", "Medium", "Hard", 0.025f)]
    public void AStepDownInDifficultyLapsClearlySlower(string track, string slower, string faster, float share)
    {
        float slow = SoloLapFixture.LapAlone(track, 0, playersForm: false, slower);
        float fast = SoloLapFixture.LapAlone(track, 0, playersForm: false, faster);
        // The share is a minimum relative gap: with 0.04, a faster lap of 60 s requires the slower
        // one to take more than 62.4 s.
        Assert.True(slow > fast * (1f + share), $"{slower} {slow:0.00} s, {faster} {fast:0.00} s");
    }
}
