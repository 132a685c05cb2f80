using Redline.Engine;
using Redline.Game.Framework;

namespace Redline.Game.Ads;

/// <summary>The framework's once-per-run offer wall: watching its video marks the run's session ad as seen.</summary>
public sealed class Tav_OfferWall : Behaviour
{
    public GameObject? OfferWall;

    /// <summary>Hidden at start: the scene shows the panel when it offers it.</summary>
    protected override void Start() => OfferWall?.SetActive(false);

    public void ShowRewardedVideo() => Tav_AdsManager.ShowRewardedVideo(RewardedVideoCompleted);

    public void RewardedVideoCompleted()
    {
        GameManager.Instance.SessionAd = true;
        OfferWall?.SetActive(false);
    }
}
