/*
 * Offers coins for a rewarded video: a poll each second enables the button once a video is
 * available, and the callback given to Tav_AdsManager pays the coins, opens the dialog and
 * disables the button again.
 */
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Framework;

namespace Redline.Game.Ads;

/// <summary>More coins for a rewarded video: its button lights up once a video is ready; the coins come only when the video ran to the end.</summary>
public sealed class CoinsRewardOfferwall : Behaviour
{
    public GameObject? rewardDialog;
    public Button? watchAdButton;
    public bool showOneTime;
    public int coinsToGive = 1000;
    public GameObject? objectToSendMessage;
    public string messageMethodName = "";

    protected override void Start()
    {
        rewardDialog?.SetActive(false);
        RewardedOfferButton.Enable(watchAdButton, false);
        InvokeRepeating(nameof(CheckVideo), 1, 1);
    }

    void CheckVideo()
    {
        if (Tav_AdsManager.IsRewardedAvailable()) RewardedOfferButton.Enable(watchAdButton, true);
    }

    public void ShowRewardedVideo()
    {
        Tav_AdsManager.ShowRewardedVideo(RewardedVideoCompleted);
        // With the poll stopped, nothing here enables the button again after the reward disables
        // it.
        if (showOneTime) CancelInvoke(nameof(CheckVideo));
    }

    public void RewardedVideoCompleted()
    {
        rewardDialog?.SetActive(true);
        RewardedOfferButton.Enable(watchAdButton, false);
        PlayerData.AddCurrency(coinsToGive);
        if (RaceRewardLabel.current is { } label)
        {
            // Counts on from the number the label shows: 500 with the default 1000 coins runs to
            // 1500.
            int before = RaceRewardLabel.Read(label);
            RaceRewardLabel.CountUp(label, before, before + coinsToGive);
        }
        objectToSendMessage?.SendMessage(messageMethodName);
    }
}
