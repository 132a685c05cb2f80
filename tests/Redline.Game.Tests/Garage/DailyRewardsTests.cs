/*
 * Exercises the daily reward calendar of the garage against a clock the tests control. A claim
 * pays the current day's reward, records the claim time in the save data and closes the calendar
 * for 24 hours, after which the next day opens. Time moves through Pass, which advances the clock,
 * steps the host and has the calendar work out its state again. Rewards land in different places:
 * coins in PlayerData.currency, bikes and ad removal as PlayerPrefs keys, and claimed flags in
 * both the calendar and SaveData.
 */
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.Tests.Fixtures;
using Redline.Game.UI;

namespace Redline.Game.Tests.Garage;

public class DailyRewardsTests
{
    /// <summary>
    /// Eight in the evening separates a 24-hour wait from a change of date: a rule based on
    /// midnight would open the next day after only four hours.
    /// </summary>
    static readonly DateTime Evening = new(2024, 3, 9, 20, 0, 0);

    /// <summary>
    /// The order matters: InitDailyRewards compares the claim with the current time, so it has to
    /// run after the clock has moved.
    /// </summary>
    static void Pass(GarageFixture f, TimeSpan time)
    {
        f.host.clock.Advance(time.TotalSeconds);
        f.host.Step();
        f.calendar.InitDailyRewards();
    }

    /// <summary>
    /// Day is a zero-based index into rewards, so the card titled "DAY 1" is day 0; the text comes
    /// from the child object with the given name.
    /// </summary>
    static string Card(Tav_DailyRewards calendar, int day, string child) =>
        Helper.FindChild(calendar.rewards[day].rewardUiObject!, child)!.GetComponent<Text>()!.text;

    [Fact]
    public void OnAFirstRunDayOneIsReadyAndClaimingItPaysAndStartsTheClock()
    {
        using var f = new GarageFixture(firstRun: true, clock: Evening);
        Tav_DailyRewards calendar = f.calendar;
        f.Tap(KeyCode.Return);
        f.Tap(KeyCode.Escape);
        f.host.Step(2);
        Assert.True(calendar.dailyRewardsPanel!.activeSelf);
        Assert.True(calendar.isRewardAvailable);
        Assert.Equal((0, Tav_DailyRewards.AvailableText, true), (calendar.currentRewardDay, calendar.timeDueText!.text, calendar.claimBtn!.interactable));
        Assert.Equal(("DAY 1", "500 Coins", "Vandal 690", "REMOVE ADS"), (Card(calendar, 0, "Text Day"), Card(calendar, 0, "Text Reward"), Card(calendar, 1, "Text Reward"), Card(calendar, 3, "Text Reward")));
        // The payment is measured as a difference, so the test does not depend on the balance a
        // first run starts with.
        int before = PlayerData.currency;

        calendar.ClaimReward();
        Assert.Equal(before + 500, PlayerData.currency);
        Assert.True(calendar.rewards[0].claimed);
        Assert.False(calendar.isRewardAvailable);
        Assert.False(calendar.claimBtn.interactable);
        Assert.True(calendar.rewardCollectPanel!.activeSelf);
        Assert.Equal("You've Got 500 Coins", Helper.FindChild(calendar.rewardCollectPanel, "Text Info")!.GetComponent<Text>()!.text);
        Assert.True(SaveData.Instance!.dailyRewardsData.rewards[0].isClaimed);
        // The stored time is compared within a second because stepping frames can move the clock
        // slightly past Evening.
        Assert.InRange((SaveData.Instance.dailyRewardsData.ParseClaimTime() - Evening).TotalSeconds, 0, 1);

        // A second claim the same day does nothing.
        calendar.ClaimReward();
        Assert.Equal(before + 500, PlayerData.currency);
    }

    [Fact]
    public void ClaimingAtEightInTheEveningOpensTheNextDayAtEightTheFollowingEvening()
    {
        using var f = new GarageFixture(clock: Evening);
        f.calendar.ClaimReward();
        Pass(f, TimeSpan.FromHours(23) + TimeSpan.FromMinutes(59));
        Assert.False(f.calendar.isRewardAvailable);
        // The current day already points at the next reward while it is still closed;
        // isRewardAvailable alone tells whether it can be claimed.
        Assert.Equal(1, f.calendar.currentRewardDay);
        // Adding 1.1 minutes to 23:59 brings the wait to 24 hours and 6 seconds, just over the
        // limit.
        Pass(f, TimeSpan.FromMinutes(1.1));
        Assert.True(f.calendar.isRewardAvailable);
        Assert.Equal(Tav_DailyRewards.AvailableText, f.calendar.timeDueText!.text);
        f.calendar.ClaimReward();
        Assert.Equal(1, PlayerPrefs.GetInt("Vandal 690"));
        Assert.Equal("You've Unlocked Vandal 690", Helper.FindChild(f.calendar.rewardCollectPanel!, "Text Info")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void WhileWaitingTheCountdownShowsHoursMinutesAndSecondsWithoutLeadingZeros()
    {
        using var f = new GarageFixture(clock: Evening);
        f.calendar.ClaimReward();
        // This leaves 5 hours, 3 minutes and 10.5 seconds at the moment the clock is advanced; the
        // half second keeps the reading away from a whole-second boundary. The text shows minutes
        // as 3, not 03, and drops by one after a further second.
        Pass(f, TimeSpan.FromHours(24) - new TimeSpan(0, 5, 3, 10, 500));
        f.host.Step();
        Assert.Equal("COME BACK IN 5:3:9 FOR YOUR NEXT REWARD", f.calendar.timeDueText!.text);
        f.host.StepSeconds(1);
        Assert.Equal("COME BACK IN 5:3:8 FOR YOUR NEXT REWARD", f.calendar.timeDueText.text);
    }

    [Fact]
    public void MissedDaysAreNotSkippedOneClaimADayWhateverTheGap()
    {
        using var f = new GarageFixture(clock: Evening);
        f.calendar.ClaimReward();
        Pass(f, TimeSpan.FromDays(4));
        Assert.True(f.calendar.isRewardAvailable);
        // Four days have gone by, yet the index is still 1: the gap opens one reward and does not
        // move the calendar along.
        Assert.Equal(1, f.calendar.currentRewardDay);
        f.calendar.ClaimReward();
        // Evaluating again at the same moment shows that the new claim restarted the wait, so the
        // days missed cannot be claimed in a row.
        f.calendar.InitDailyRewards();
        Assert.False(f.calendar.isRewardAvailable);
        Assert.Equal(2, f.calendar.currentRewardDay);
    }

    [Fact]
    public void AfterTheLastDayTheCalendarStartsOverADayLater()
    {
        using var f = new GarageFixture(clock: Evening);
        Tav_DailyRewards calendar = f.calendar;
        for (int day = 0; day < calendar.rewards.Length; day++)
        {
            Assert.Equal(day, calendar.currentRewardDay);
            calendar.ClaimReward();
            // 1.01 days is about 24 hours and 14 minutes, enough to open the next reward. The pass
            // after the last claim is the one that clears the flags and returns to day 0.
            Pass(f, TimeSpan.FromDays(1.01));
        }
        // Starting over clears the claims but not what they gave: the ad removal key remains set.
        Assert.Equal(1, PlayerPrefs.GetInt(UnlockRegistry.RemoveAdsKey));
        Assert.True(calendar.isRewardAvailable);
        Assert.Equal(0, calendar.currentRewardDay);
        Assert.All(calendar.rewards, r => Assert.False(r.claimed));
        Assert.All(SaveData.Instance!.dailyRewardsData.rewards, r => Assert.False(r.isClaimed));
    }

    [Fact]
    public void TheClaimsAreKeptInTheSaveFileForTheNextRun()
    {
        string folder = Path.Combine(Path.GetTempPath(), "redline-daily-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first fixture is disposed before the second opens the same folder, so the claim
            // can only travel through the stored data. Two hours later the 24-hour wait is still
            // running.
            using (var first = new GarageFixture(dataPath: folder, clock: Evening)) first.calendar.ClaimReward();
            using var next = new GarageFixture(dataPath: folder, clock: Evening.AddHours(2));
            Assert.True(next.calendar.rewards[0].claimed);
            Assert.Equal(1, next.calendar.currentRewardDay);
            Assert.False(next.calendar.isRewardAvailable);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
