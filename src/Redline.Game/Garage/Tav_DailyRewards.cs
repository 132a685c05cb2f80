/*
 * Runs a calendar of rewards claimed one at a time, in array order. Opening it calls
 * CheckAvailability, which compares the clock with the saved claim time and sets currentRewardDay
 * and isRewardAvailable; Refresh then draws the panel from those two fields, so the check must
 * come first. ClaimReward relies on the same fields, pays the reward, marks the day and saves. The
 * rewards array holds the working claim flags, which Awake loads from the save record and
 * StoreList writes back.
 */
using System.Globalization;
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Framework;
using Redline.Game.UI;

namespace Redline.Game.Garage;

/// <summary>
/// The garage's daily reward calendar: a row of day cards of which the first unclaimed one can be claimed
/// once a whole day has passed since the last claim. Claims and the last claim time live in the save file.
/// When every day has been claimed, the calendar starts over from day 1 a day after the last claim.
/// </summary>
public sealed class Tav_DailyRewards : Behaviour
{
    /// <summary>
    /// Length of the countdown in minutes: 24 * 60 = 1440, matching the one whole day
    /// CheckAvailability asks for. Change both together.
    /// </summary>
    public const float DayMinutes = 1440;
    public const string AvailableText = "CLAIM YOUR REWARD!";
    public const string ComeBackText = "COME BACK IN {0} FOR YOUR NEXT REWARD";

    public bool isDebug;
    public bool initOnEnable = true;
    public Tav_RewardItem[] rewards = [];
    public Color claimedColor = new(0.3f, 0.85f, 0.45f);
    public Color unclaimedAvailableColor = new(1f, 0.8f, 0.22f);
    public GameObject? debugPanel;
    public GameObject? dailyRewardsPanel;
    /// <summary>Shown after a claim: children "Image Reward" and "Text Info".</summary>
    public GameObject? rewardCollectPanel;
    public Text? timeDueText;
    public Button? claimBtn;
    public UiEvent OnRewardClaim { get; set; } = new();
    public int currentRewardDay;
    public bool isRewardAvailable;
    /// <summary>
    /// Clock used in place of the local time while isDebug is on; it starts at the local time in
    /// Awake and moves only through AdvanceOneDay.
    /// </summary>
    [NonSerialized] public DateTime debugNowTime;
    /// <summary>The garage screen to refresh after coins are paid.</summary>
    public MenuManager? menuManager;
    /// <summary>The unlock keys of the bikes given on day index 1 and day index 6.</summary>
    public string secondDayBike = "";
    public string seventhDayBike = "";

    /// <summary>
    /// Handle of the running countdown, kept so Refresh can stop it before starting another on the
    /// same label.
    /// </summary>
    [NonSerialized] private Coroutine? _countdown;

    /// <summary>
    /// Null when there is no SaveData instance; callers test for that before touching the record.
    /// </summary>
    private static Tav_DailyRewardsSaveableData? saved => SaveData.Instance?.dailyRewardsData;

    protected override void Awake()
    {
        debugNowTime = Time.localNow;
        if (saved is not { } data) return;
        if (data.rewards.Length > 0)
        {
            // Flags are matched by position, not by day label, so reordering the configured days
            // moves stored claims to other rewards. Days beyond the saved list keep their
            // configured flag.
            for (int i = 0; i < rewards.Length && i < data.rewards.Length; i++) rewards[i].claimed = data.rewards[i].isClaimed;
        }
        else
        {
            // An empty saved list means nothing was stored yet, so the configured days are written
            // as the first record.
            StoreList();
        }
    }

    protected override void OnEnable()
    {
        if (!initOnEnable) return;
        CheckAvailability();
        Refresh();
    }

    public void InitDailyRewards()
    {
        CheckAvailability();
        Refresh();
    }

    /// <summary>
    /// Refresh already opens the panel when a reward can be claimed; forceShow opens it during the
    /// wait as well.
    /// </summary>
    public void ShowDailyRewardsPanel(bool forceShow)
    {
        CheckAvailability();
        Refresh();
        if (forceShow) dailyRewardsPanel?.SetActive(true);
    }

    public void AdvanceOneDay()
    {
        debugNowTime = debugNowTime.AddDays(1);
        CheckAvailability();
        Refresh();
    }

    private DateTime now => isDebug ? debugNowTime : Time.localNow;

    /// <summary>
    /// Finds the next day to claim and whether its wait is over. Without a save record it returns
    /// early and leaves the previous state as it was.
    /// </summary>
    private void CheckAvailability()
    {
        if (saved is not { } data) return;
        TimeSpan elapsed = now - data.ParseClaimTime();
        // The cast drops the fraction, so 23 h 59 min gives 0 and 47 h gives 1. Several missed
        // days still open only one reward, because later code tests just for days > 0.
        int days = (int)elapsed.TotalDays;
        // The restart has to precede the loop, which then finds index 0 unclaimed. Until a day has
        // passed, a fully claimed calendar keeps its claimed colours.
        if (days > 0 && rewards.Length > 0 && rewards.All(r => r.claimed)) StartOver();
        for (int i = 0; i < rewards.Length; i++)
        {
            if (rewards[i].claimed)
            {
                Paint(i, claimedColor);
                continue;
            }
            currentRewardDay = i;
            Paint(i, unclaimedAvailableColor);
            // Stopping at the first unclaimed card makes claims sequential; the cards after it are
            // not repainted.
            break;
        }
        isRewardAvailable = days > 0 && rewards.Any(r => !r.claimed);
        Log.Info("DAYS PASSED ==== " + days + "  --- isRewardAvailable = " + isRewardAvailable);
    }

    /// <summary>A new calendar after the last day: every day unclaimed again, day 1 next.</summary>
    private void StartOver()
    {
        for (int i = 0; i < rewards.Length; i++) rewards[i].claimed = false;
        currentRewardDay = 0;
        // Saving the cleared flags at once keeps a reload from bringing back the finished
        // calendar.
        StoreList();
    }

    private void Paint(int day, Color color)
    {
        if (rewards[day].rewardUiObject?.GetComponent<Image>() is { } card) card.color = color;
    }

    private void Refresh()
    {
        debugPanel?.SetActive(isDebug);
        // The old countdown must end first, or it would go on writing to timeDueText over the text
        // set below.
        StopCoroutine(_countdown);
        _countdown = null;
        if (isRewardAvailable)
        {
            // Usable before the panel opens, so the panel's focus lands on it.
            if (claimBtn is not null) claimBtn.interactable = true;
            dailyRewardsPanel?.SetActive(true);
            if (timeDueText is not null) timeDueText.text = AvailableText;
        }
        else
        {
            if (claimBtn is not null) claimBtn.interactable = false;
            // The countdown runs as a coroutine on this behaviour, so it is started only while the
            // behaviour is active; the public methods can be called when it is not.
            if (timeDueText is not null && saved is { } data && isActiveAndEnabled)
                _countdown = Helper.StartRealtimeCountdown(this, data.ParseClaimTime(), DayMinutes, ComeBackText, timeDueText, null);
        }
        for (int i = 0; i < rewards.Length; i++) FillCard(i);
    }

    /// <summary>
    /// Fills whichever named children the card has. A missing child is skipped, so a card may leave
    /// out its picture or text.
    /// </summary>
    private void FillCard(int i)
    {
        if (rewards[i].rewardUiObject is not { } card) return;
        Tav_RewardItem reward = rewards[i];
        if (Helper.FindChild(card, "Text Day")?.GetComponent<Text>() is { } day) day.text = "DAY " + (i + 1);
        if (Helper.FindChild(card, "Image Reward")?.GetComponent<RawImage>() is { } image) image.texture = reward.rewardImage;
        if (Helper.FindChild(card, "Text Reward")?.GetComponent<Text>() is { } text) text.text = reward.rewardType switch
        {
            RewardType.COINS => Amount(reward) + " " + reward.rewardName,
            RewardType.PLAYER => reward.rewardName,
            RewardType.REMOVE_ADS => "REMOVE ADS",
            RewardType.UNLOCK_ALL_BIKES => "UNLOCK ALL BIKES",
            _ => "UNLOCK EVERYTHING",
        };
    }

    /// <summary>
    /// Invariant formatting keeps the decimal sign the same whatever the system's culture.
    /// </summary>
    private static string Amount(Tav_RewardItem reward) => reward.rewardAmount.ToString(CultureInfo.InvariantCulture);

    public void ClaimReward()
    {
        // isRewardAvailable is cleared below, so a second click before the next check pays
        // nothing.
        if (!isRewardAvailable || saved is not { } data || currentRewardDay >= rewards.Length) return;
        int d = currentRewardDay;
        Tav_RewardItem reward = rewards[d];
        switch (reward.rewardType)
        {
            case RewardType.COINS:
                PlayerData.AddCurrency((int)reward.rewardAmount);
                menuManager?.Refresh();
                break;
            case RewardType.PLAYER:
                // The bikes are tied to array indexes: 1 is the second day and 6 the seventh. A
                // PLAYER reward on another index passes an empty key and unlocks no bike.
                UnlockBike(d == 1 ? secondDayBike : d == 6 ? seventhDayBike : "");
                break;
            case RewardType.REMOVE_ADS:
                UnlockRegistry.instance?.RemoveAds();
                break;
            case RewardType.UNLOCK_ALL_BIKES:
                UnlockRegistry.instance?.UnlockAllPlayers();
                break;
            case RewardType.UNLOCK_EVERYTHING:
                UnlockRegistry.instance?.UnlockEverything();
                break;
        }
        // Rewards are structs, so the local reward is a copy; the flag must be set through the
        // array for StoreList to see it.
        rewards[d].claimed = true;
        // Set before StoreList, whose save then writes the new claim time together with the
        // claimed flag.
        data.lastRewardClaimTime = Tav_DailyRewardsSaveableData.FormatClaimTime(Time.localNow);
        StoreList();
        isRewardAvailable = false;
        if (claimBtn is not null) claimBtn.interactable = false;
        ShowCollected(reward);
        // Raised last, so listeners find the reward paid, the claim saved and the button disabled.
        OnRewardClaim.Invoke();
    }

    private static void UnlockBike(string key)
    {
        if (key.Length == 0) return;
        PlayerPrefs.SetInt(key, 1);
        PlayerPrefs.Save();
    }

    private void ShowCollected(Tav_RewardItem reward)
    {
        if (rewardCollectPanel is not { } panel) return;
        panel.SetActive(true);
        if (Helper.FindChild(panel, "Image Reward")?.GetComponent<RawImage>() is { } image) image.texture = reward.rewardImage;
        if (Helper.FindChild(panel, "Text Info")?.GetComponent<Text>() is not { } info) return;
        // A reward type without a case here leaves the text as it was; the panel and picture are
        // still shown.
        switch (reward.rewardType)
        {
            case RewardType.COINS:
                info.text = "You've Got " + Amount(reward) + " " + reward.rewardName;
                break;
            case RewardType.PLAYER:
                info.text = "You've Unlocked " + reward.rewardName;
                break;
            case RewardType.UNLOCK_ALL_BIKES:
                info.text = "You've " + reward.rewardName;
                break;
        }
    }

    /// <summary>Writes the configured days and their claims into the save record and saves the file.</summary>
    private void StoreList()
    {
        if (saved is not { } data) return;
        // Rebuilds the whole saved list from the array, so its length and order follow the
        // configured days.
        data.rewards = rewards.Select(r => new Tav_DailyRewardSaveableAttributes(r.day, r.claimed)).ToArray();
        Tav_SaveLoad.SaveProgress();
    }
}
