using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Ads;

/// <summary>
/// For an offer that leaves its watch button to the screen: keeps the button live exactly while a rewarded
/// video can be shown, looking twice a second while its object shows, with a note in its place while none can.
/// </summary>
public sealed class RewardedVideoButton : Behaviour
{
    public const float CheckSeconds = 0.5f;

    public Button? watchButton;
    public GameObject? unavailableNote;

    [NonSerialized] float nextCheck;

    protected override void OnEnable() => Check();

    protected override void Update()
    {
        if (Time.unscaledTime >= nextCheck) Check();
    }

    void Check()
    {
        nextCheck = Time.unscaledTime + CheckSeconds;
        bool ready = Tav_AdsManager.IsRewardedAvailable();
        RewardedOfferButton.Enable(watchButton, ready);
        unavailableNote?.SetActive(!ready);
    }
}
