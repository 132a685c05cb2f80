/*
 * These tests play whole levels through LevelController by way of a headless fixture that builds
 * the scene, the panels and a level with two finish points. A test first passes a callback that
 * sets up the controller or the level, then steps frames and reports progress through the shared
 * GameManager.Instance. Results are read from what a player would see, such as panels, texts and
 * finish points, and from the saved level and the log. Delayed effects are checked on both sides
 * of their delay, so the frame time and the step lengths matter together.
 */
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Framework;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Framework;

public class LevelControllerTests
{
    /// <summary>
    /// The stored index counts from 0 and the level from 1, with a wrap after fifty: 49 gives 50,
    /// 50 starts again at 1, and 60 leaves 10 after the wrap, which is level 11.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(49, 50)]
    [InlineData(50, 1)]
    [InlineData(60, 11)]
    public void TheCareerLevelFollowsTheStoredTrackIndexAndWrapsAfterFifty(int trackIndex, int level)
    {
        // The index is written in the callback because the controller has already picked its level
        // by the time the constructor returns; no frame is stepped here before the check.
        using var f = new LevelControllerFixture((_, _) => PlayerPrefs.SetInt("TrackIndex", trackIndex));
        Assert.Equal(level, f.controller.currentLevel);
    }

    [Fact]
    public void OnlyTheChosenLevelObjectStaysAndItsFirstObjectiveIsHandedOut()
    {
        using var f = new LevelControllerFixture((_, _) => PlayerPrefs.SetInt("TrackIndex", 0));
        f.host.Step();
        Assert.True(f.controller.Levels[0].LevelObject!.activeSelf);
        // The object itself is tested, not its activeSelf: the engine converts a destroyed object
        // to false, so this asks that the other level is gone rather than only hidden.
        Assert.False(f.controller.Levels[1].LevelObject!);
        Assert.Equal(2, GameManager.Instance.Objectives);
        Assert.True(f.finishPoints[0].activeSelf);
        Assert.False(f.finishPoints[1].activeSelf);
        Assert.Equal("Reach point 1", f.instruction.text);
        Assert.Equal(1, f.controller.FinishCount);
        Assert.False(f.controller.Game_Elements.Timer!.activeSelf);
        Assert.False(f.levelComplete.activeSelf);
    }

    [Fact]
    public void CompletingEveryObjectiveWinsAdvancesTheSavedLevelAndShowsTheCompletePanel()
    {
        using var f = new LevelControllerFixture();
        f.host.Step();
        GameManager.Instance.TaskComplete();
        // Finishing one of the two objectives hides its finish point and hands out the next one,
        // with its own instruction text.
        Assert.False(f.finishPoints[0].activeSelf);
        Assert.True(f.finishPoints[1].activeSelf);
        Assert.Equal("Reach point 2", f.instruction.text);

        GameManager.Instance.TaskComplete();
        Assert.False(f.finishPoints[1].activeSelf);
        Assert.Equal(0, f.controller.ObjectivesLeft);
        // Level 1 was being played, so winning it moves the save on to 2 at once, before the panel
        // appears.
        Assert.Equal(2, SaveData.Instance!.Level);
        // The complete panel comes after a delay: still hidden at 0.5 seconds, shown by 1.1 in
        // total.
        f.host.StepSeconds(0.5f);
        Assert.False(f.levelComplete.activeSelf);
        f.host.StepSeconds(0.6f);
        Assert.True(f.levelComplete.activeSelf);
        Assert.False(f.finalComplete.activeSelf);
        Assert.Equal(0.1f, Time.timeScale, 3);
    }

    [Fact]
    public void WinningAnOlderLevelKeepsTheSavedLevel()
    {
        using var f = new LevelControllerFixture();
        // The save is ahead of level 1, the one being played, so a win must not pull it back to 2.
        SaveData.Instance!.Level = 3;
        f.host.Step();
        GameManager.Instance.TaskComplete();
        GameManager.Instance.TaskComplete();
        Assert.Equal(3, SaveData.Instance.Level);
    }

    [Fact]
    public void WinningTheLastPlayableLevelShowsTheFinalPanel()
    {
        // With a single playable level, level 1 is also the last one, so its win takes the branch
        // that shows the final panel instead of the usual one.
        using var f = new LevelControllerFixture((c, _) => c.PlayableLevels = 1, levels: 1);
        f.host.Step();
        GameManager.Instance.TaskComplete();
        GameManager.Instance.TaskComplete();
        f.host.StepSeconds(1.1f);
        Assert.True(f.finalComplete.activeSelf);
        Assert.False(f.levelComplete.activeSelf);
    }

    [Fact]
    public void TheTimerCountsDownTurnsRedInTheLastFifteenSecondsAndLosesOnceAtZero()
    {
        using var f = new LevelControllerFixture((_, level) =>
        {
            level.isTimeBased = true;
            level.Minutes = 1;
            level.Seconds = 30;
        }, frameTime: 0.1f);
        // The clock starts at 90 seconds and drops the fraction when shown, so the first bit of
        // elapsed time already turns 01:30 into 01:29.
        Assert.Equal("01:29", f.timer.text);
        Assert.True(f.timer.gameObject.activeSelf);
        // About 73 of the 90 seconds are used up, which leaves between 16 and 17 and stops just
        // short of the red phase; one more second crosses into it.
        f.host.StepSeconds(73.05f);
        Assert.Equal("00:16", f.timer.text);
        Assert.NotEqual(Color.red, f.timer.color);
        Assert.False(f.countdown.activeSelf);
        f.host.StepSeconds(1);
        Assert.Equal("00:15", f.timer.text);
        Assert.Equal(Color.red, f.timer.color);
        Assert.True(f.countdown.activeSelf);

        f.host.StepSeconds(15);
        Assert.Equal("00:00", f.timer.text);
        Assert.Equal(GameManager.LostStatus, GameManager.Instance.GameStatus);
        Assert.False(f.countdown.activeSelf);
        // Running on past zero proves that the time is held at 0 and that the loss is raised once,
        // since a second one would log the warning checked below.
        f.host.StepSeconds(5);
        Assert.Equal(0, f.controller.LevelTime);
        Assert.True(f.levelFailed.activeSelf);
        Assert.DoesNotContain(f.host.log.entries, e => e.message == "Game loose being called multiple times !");
    }

    [Fact]
    public void APausedTimerDoesNotCount()
    {
        using var f = new LevelControllerFixture((_, level) =>
        {
            level.isTimeBased = true;
            level.Seconds = 40;
        }, frameTime: 0.1f);
        // The display already reads 00:39 from the first tick. Five paused seconds leave it there,
        // and two running ones take it to 00:37.
        GameManager.Instance.PauseTimer();
        f.host.StepSeconds(5);
        Assert.Equal("00:39", f.timer.text);
        GameManager.Instance.ResumeTimer();
        f.host.StepSeconds(2);
        Assert.Equal("00:37", f.timer.text);
    }

    [Fact]
    public void ALossShowsItsReasonThenTheFailedPanelAndASecondLossOnlyWarns()
    {
        using var f = new LevelControllerFixture((c, _) =>
        {
            c.ReasonBased = true;
            // The number given to GameLoose is an index into this list, so 1 picks "Crashed".
            c.States = [new GameOver { Reason = "Out of time" }, new GameOver { Reason = "Crashed" }];
        });
        f.host.Step();
        GameManager.Instance.GameLoose(1);
        Assert.True(f.reason.activeSelf);
        Assert.Equal("Crashed", f.reasonText.text);
        // The game is already lost, so this call may only warn; the reason from the first loss has
        // to stay on screen.
        GameManager.Instance.GameLoose(0);
        Assert.Contains(f.host.log.entries, e => e.level == LogLevel.Warning && e.message == "Game loose being called multiple times !");
        Assert.Equal("Crashed", f.reasonText.text);
        // The failed panel follows the reason after a delay that ends between 1.9 and 2.1 seconds.
        f.host.StepSeconds(1.9f);
        Assert.False(f.levelFailed.activeSelf);
        f.host.StepSeconds(0.2f);
        Assert.True(f.levelFailed.activeSelf);
        Assert.False(f.levelComplete.activeSelf);
        Assert.Equal(1, SaveData.Instance!.Level);
    }

    [Fact]
    public void AMissingReasonIsLoggedAndTheLossGoesOn()
    {
        // Reasons are switched on but none is set up for index 3, so the lookup fails. It must log
        // an error and still reach the failed panel.
        using var f = new LevelControllerFixture((c, _) => c.ReasonBased = true);
        f.host.Step();
        GameManager.Instance.GameLoose(3);
        Assert.Contains(f.host.log.entries, e => e.level == LogLevel.Error && e.message == "Game over reason for index 3 does not exist !");
        f.host.StepSeconds(2.1f);
        Assert.True(f.levelFailed.activeSelf);
    }

    [Fact]
    public void RewardBandsAreLoggedByTheShareOfTimeLeft()
    {
        using var f = new LevelControllerFixture((_, level) =>
        {
            level.isTimeBased = true;
            // With 100 seconds in total, the seconds left and the percentage left are the same
            // number. After 20 seconds about 80 remain, which falls in the 50 to 100 band, so only
            // reward 0 with 300 coins is logged.
            level.Seconds = 100;
            level.GiveReward = true;
            level.RewardLevels =
            [
                new Reward_Data { MinTime = 50, MaxTime = 100, RewardInfo = [new Reward_Info { RewardType = RewardTypes.Coins, RewardAmount = 300 }] },
                new Reward_Data { MinTime = 0, MaxTime = 49, RewardInfo = [new Reward_Info { RewardType = RewardTypes.Coins, RewardAmount = 100 }] },
            ];
        }, frameTime: 0.1f);
        f.host.StepSeconds(20);
        GameManager.Instance.TaskComplete();
        GameManager.Instance.TaskComplete();
        Assert.Contains(f.host.log.entries, e => e.message == "Reward # 0-> 300 Coins");
        Assert.DoesNotContain(f.host.log.entries, e => e.message.StartsWith("Reward # 1"));
    }
}
