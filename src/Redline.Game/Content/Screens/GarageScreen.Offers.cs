using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Ads;
using Redline.Game.Garage;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

public static partial class GarageScreen
{
    const int FreeBikeIndex = 1;

    /// <summary>The vehicle panel's button that offers the second bike for a video, left of the buy button.</summary>
    static Button FreeBikeButton(Transform actions, MenuManager menu)
    {
        Button free = Action(actions, "Free Bike Offer", "FREE WITH A VIDEO", 1280 - 32 - 280 - 16 - 280, 280);
        free.gameObject.SetActive(false);
        menu.rewardedAdPlayerUnlock = free.gameObject;
        return free;
    }

    /// <summary>
    /// The dialog behind that button: watching a rewarded video to the end gives the bike for good. The watch
    /// button is live only while a video is ready; declining just closes the dialog. Offline the button brings
    /// up the ads' no-network notice instead.
    /// </summary>
    static void FreeBikeOffer(Transform canvas, MenuManager menu)
    {
        if (menu.rewardedAdPlayerUnlock?.GetComponent<Button>() is not { } open || menu.menuVehicles.Count <= FreeBikeIndex) return;
        var (dialog, card, modal) = Dialog(canvas, "Free Bike Dialog", 600, 300, "RIDE IT FREE");
        string bike = menu.menuVehicles[FreeBikeIndex].name;
        Text text = GameStyle.Label(card, "Text", GameText.Tr("Watch a short video and this bike is yours to keep:") + " " + bike + ".", GameStyle.BodySize, GameStyle.text);
        text.alignment = TextAnchor.UpperLeft;
        GameStyle.Put(text.rectTransform, 32, 88, 536, 64);
        Text note = GameText.Localize(GameStyle.Label(card, "No Video", "No video is ready yet. Give it a moment.", GameStyle.SmallSize, GameStyle.mutedText));
        GameStyle.Put(note.rectTransform, 32, 160, 536, 28);
        Button later = DialogButton(card, "Not Now", "NOT NOW", 32, 212, 200, primary: false);
        later.onClick.AddListener(modal.Close);
        Button watch = DialogButton(card, "Watch", "WATCH VIDEO", 328, 212, 240, primary: true);
        modal.firstSelected = watch;

        // The offer sits outside the dialog: it hides the dialog when the scene starts.
        var offer = new GameObject("Free Bike Reward").AddComponent<SpecialRewardOfferWall>();
        offer.OfferWallDialog = dialog;
        offer.watchAdButton = watch;
        offer.onComplete.AddListener(() => menu.GiveVehicle(FreeBikeIndex));
        watch.onClick.AddListener(offer.ShowRewardedVideo);
        var ready = dialog.AddComponent<RewardedVideoButton>();
        ready.watchButton = watch;
        ready.unavailableNote = note.gameObject;
        // Without a network no video can come: the ads' own notice says so instead of an offer that cannot be taken.
        open.onClick.AddListener(() =>
        {
            if (Tav_AdsManager.IsInternetAvailable()) dialog.SetActive(true);
            else MediationAdsManager.Instance?.showNetNotAvailablePanelOnVideo();
        });
    }
}
