using Redline.Engine.UI;

namespace Redline.Game.Ads;

/// <summary>How the offers switch their watch button: interactable with its animation playing, or neither.</summary>
static class RewardedOfferButton
{
    public static void Enable(Button? button, bool on)
    {
        if (button == null) return;
        if (on) button.gameObject.SetActive(true);
        button.interactable = on;
        if (button.GetComponent<UiAnimator>() is { } animator) animator.enabled = on;
    }
}
