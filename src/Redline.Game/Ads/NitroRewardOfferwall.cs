using Redline.Engine;
using Redline.Game.Vehicles;

namespace Redline.Game.Ads;

/// <summary>A full boost gauge for a rewarded video; declining empties it. The dialog is opened by the scene.</summary>
public sealed class NitroRewardOfferwall : Behaviour
{
    public GameObject? OfferWallDialog;
    public BikeControl? player;

    protected override void Start() => OfferWallDialog?.SetActive(false);

    public void ShowRewardedVideo() => Tav_AdsManager.ShowRewardedVideo(RewardedVideoCompleted);

    public void RewardedVideoCompleted() => Close(BikeControl.GaugeFull);

    public void CancelRewardedVideo() => Close(0);

    void Close(float gauge)
    {
        OfferWallDialog?.SetActive(false);
        if (player != null) player.powerShift = gauge;
        Time.timeScale = 1;
    }
}
