using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Ads;

/// <summary>A reward the scene defines (<see cref="onComplete"/>) for a rewarded video; the scene decides when its button is live.</summary>
public sealed class SpecialRewardOfferWall : Behaviour
{
    public GameObject? OfferWallDialog;
    public Button? watchAdButton;
    /// <summary>Configured as on the coins offer; with no availability check here to stop, the scene alone decides when the button is live.</summary>
    public bool showOneTime;
    public UiEvent onComplete { get; set; } = new();
    public GameObject? objectToSendMessage;
    public string messageMethodName = "";

    protected override void Start()
    {
        OfferWallDialog?.SetActive(false);
        RewardedOfferButton.Enable(watchAdButton, false);
    }

    public void ShowRewardedVideo() => Tav_AdsManager.ShowRewardedVideo(RewardedVideoCompleted);

    public void RewardedVideoCompleted()
    {
        OfferWallDialog?.SetActive(false);
        RewardedOfferButton.Enable(watchAdButton, false);
        onComplete.Invoke();
        objectToSendMessage?.SendMessage(messageMethodName);
    }
}
