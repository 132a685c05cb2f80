using System.Globalization;
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.Audio;
using Redline.Engine.UI;
using Redline.Game.Ads;
using Redline.Game.Hud;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The race-complete panel: the player's finishing place, the result board (or the drift card in a drift
/// race), the rewards with the coins counted up when the panel shows, the double-the-coins offer, and the
/// restart, next and menu actions.
/// </summary>
public static class ResultsScreen
{
    public const float Width = 980, Height = 640;
    const float BoardTop = 96, RewardsTop = 452, ButtonsTop = 560;

    public static void Build(RaceUI hud, Transform root)
    {
        // Each result panel carries its own heading: the card shows one or the other by race type.
        var (panel, card) = HudMenuCard.Build(root, "Race Complete Panel", "", Width, Height);
        hud.raceCompletePanel = panel;
        var board = ResultsBoard.Build(hud, card, BoardTop, RewardsTop - BoardTop - 16);
        GameStyle.Heading(board.transform, "Heading", GameText.Tr("RACE RESULTS"), 8, GameStyle.Padding - BoardTop, 400);
        Place(hud, board, card);
        hud.raceResultsPanel = board.gameObject;
        var drift = ResultsDriftCard.Build(hud.driftResults, card, BoardTop, RewardsTop - BoardTop - 16);
        GameStyle.Heading(drift.transform, "Heading", GameText.Tr("DRIFT RESULTS"), 8, GameStyle.Padding - BoardTop, 400);
        hud.driftResultsPanel = drift.gameObject;
        Text coinsCaption = Rewards(hud.rewardTexts, card);
        HudButtons.Row(card, ButtonsTop, ("RESTART", hud.Restart, false), ("REPLAY", ReplayTimeline.Watch, false), ("NEXT", hud.Next, true), ("MENU", hud.Exit, false));
        DoubleCoinsOffer(panel, card);
        CoinsOffer(panel, card, coinsCaption);
    }

    /// <summary>The player's place, large, with its ordinal suffix, top right of the card, shown with the board.</summary>
    static void Place(RaceUI hud, RectTransform board, RectTransform card)
    {
        float right = card.sizeDelta.x - GameStyle.Padding, top = -BoardTop;
        var caption = GameStyle.Label(board.transform, "Your Place", GameText.Tr("YOUR PLACE"), GameStyle.SmallSize, GameStyle.mutedText, TextAnchor.MiddleRight);
        GameStyle.Put(caption.rectTransform, right - 340, top + 18, 150, 24);
        hud.playerRankText = GameStyle.Label(board.transform, "Place", "", 64, GameStyle.gold, TextAnchor.MiddleRight);
        hud.playerRankText.shadowColor = GameStyle.shadow;
        GameStyle.Put(hud.playerRankText.rectTransform, right - 200, top + 8, 120, 80);
        hud.playerRankPostfixText = GameStyle.Label(board.transform, "Place Suffix", "", 28, GameStyle.gold);
        GameStyle.Put(hud.playerRankPostfixText.rectTransform, right - 78, top + 20, 60, 36);
    }

    /// <summary>The rewards strip; returns the caption over the coins.</summary>
    static Text Rewards(Rewards rewards, RectTransform card)
    {
        var strip = GameStyle.Panel(card.transform, "Rewards", GameStyle.panelRaised, GameStyle.Radius);
        strip.raycastTarget = false;
        GameStyle.Put(strip.rectTransform, GameStyle.Padding, RewardsTop, Width - 2 * GameStyle.Padding, 86);
        var caption = GameStyle.Label(strip.transform, "Caption", GameText.Tr("COINS"), GameStyle.SmallSize, GameStyle.mutedText);
        GameStyle.Put(caption.rectTransform, 24, 10, 200, 22);
        rewards.rewardCurrency = Coins(strip.transform, caption);
        rewards.rewardVehicle = GameStyle.Label(strip.transform, "Vehicle Unlock", "", GameStyle.BodySize, GameStyle.success);
        GameStyle.Put(rewards.rewardVehicle.rectTransform, 360, 12, 560, 30);
        rewards.rewardTrack = GameStyle.Label(strip.transform, "Track Unlock", "", GameStyle.BodySize, GameStyle.success);
        GameStyle.Put(rewards.rewardTrack.rectTransform, 360, 44, 560, 30);
        return caption;
    }

    /// <summary>
    /// The coins label, counting up from 0 with a blink and a tick each time the panel shows it (the reward
    /// is written while the panel is still hidden); the count is quick enough to end before an offer reads it.
    /// </summary>
    static Text Coins(Transform strip, Text caption)
    {
        var coins = GameStyle.Label(strip, "Coins", "", 40, GameStyle.gold);
        coins.shadowColor = GameStyle.shadow;
        GameStyle.Put(coins.rectTransform, 24, 32, 300, 48);
        coins.gameObject.SetActive(false);
        var counter = coins.gameObject.AddComponent<DelayedCounter>();
        counter.countingDelay = 0.04f;
        var blink = new UiAnimationClip().Animate("", UiProperty.Scale, (0f, 1.12f), (0.1f, 1f));
        coins.gameObject.AddComponent<UiAnimator>().AddState(DelayedCounter.BlinkState, blink).useRealTime = true;
        var tick = coins.gameObject.AddComponent<AudioSource>();
        tick.playOnAwake = false;
        tick.clip = AudioSynth.Tone("CoinTick", 1760, counter.countingDelay, Waveform.Triangle, Envelope.Beep, 0.2f);
        // Without coins the strip says why instead of standing empty.
        var hint = GameText.Localize(GameStyle.Label(strip, "No Coins Hint", "Only the winner takes the purse: finish first to earn coins.", GameStyle.BodySize, GameStyle.mutedText));
        GameStyle.Put(hint.rectTransform, 24, 40, 560, 30);
        hint.gameObject.SetActive(false);
        var shown = coins.gameObject.AddComponent<EnableDisableEventHandler>();
        shown.onEnableEvent.AddListener(() =>
        {
            bool won = int.TryParse(coins.text, NumberStyles.None, CultureInfo.InvariantCulture, out int amount);
            caption.text = GameText.Tr(won ? "COINS WON" : "NO COINS THIS TIME");
            hint.gameObject.SetActive(!won);
            if (won) counter.StartCounting(0, amount);
        });
        coins.gameObject.SetActive(true);
        return coins;
    }

    /// <summary>The rewarded-interstitial offer that doubles the coins: its countdown with a skip, and the reward's confirmation.</summary>
    static void DoubleCoinsOffer(GameObject panel, RectTransform card)
    {
        var offer = panel.AddComponent<InterstitialRewardedWork>();
        var countdown = GameStyle.Panel(card.transform, "Double Coins Offer", GameStyle.panelRaised, GameStyle.Radius);
        GameStyle.Put(countdown.rectTransform, Width - 420, RewardsTop + 8, 380, 70);
        var text = GameStyle.Label(countdown.transform, "Text", "Double your coins in", GameStyle.BodySize, GameStyle.text);
        GameStyle.Put(text.rectTransform, 16, 0, 210, 70);
        offer.countDownText = GameStyle.Label(countdown.transform, "Count", "", 30, GameStyle.gold, TextAnchor.MiddleCenter);
        GameStyle.Put(offer.countDownText.rectTransform, 222, 0, 50, 70);
        var skip = GameStyle.Button(countdown.transform, "Skip", GameText.Tr("SKIP"), size: GameStyle.BodySize);
        GameStyle.Put(skip.rectTransform, 280, 14, 86, 42);
        skip.onClick.AddListener(offer.onSkipButtonClick);
        countdown.gameObject.SetActive(false);
        offer.rewardInterstitialCountDownPanel = countdown.gameObject;

        var (granted, grantedCard) = HudMenuCard.Build(panel.transform, "Coins Doubled", "COINS DOUBLED", 440, 220);
        var note = GameStyle.Label(grantedCard.transform, "Note", GameText.Tr("Thanks for watching: your race coins are paid again."), GameStyle.BodySize, GameStyle.text, TextAnchor.MiddleCenter);
        GameStyle.Put(note.rectTransform, 20, 70, 400, 56);
        HudButtons.Row(grantedCard, 140, ("OK", offer.onRewardGrantedPanelOkClcik, true));
        // Escape or B is OK too (the card's own focus takes no back action): the coins count up either way.
        grantedCard.gameObject.AddComponent<ModalPanel>().onBack.AddListener(offer.onRewardGrantedPanelOkClcik);
        offer.rewardedPanel = granted;
    }

    /// <summary>
    /// A video for more coins, in the heading row between the title and the place: its button shows once a
    /// video is ready, and one bonus is offered per race.
    /// </summary>
    static void CoinsOffer(GameObject panel, RectTransform card, Text coinsCaption)
    {
        var offer = panel.AddComponent<CoinsRewardOfferwall>();
        offer.showOneTime = true;
        string coins = offer.coinsToGive.ToString("N0", CultureInfo.InvariantCulture);
        var watch = GameStyle.Button(card.transform, "Watch For Coins", "▶  WATCH FOR +" + coins, size: GameStyle.BodySize);
        GameStyle.Put(watch.rectTransform, 372, 34, 250, 44);
        watch.onClick.AddListener(offer.ShowRewardedVideo);
        watch.gameObject.SetActive(false);
        offer.watchAdButton = watch;

        var (paid, paidCard) = HudMenuCard.Build(panel.transform, "Bonus Coins", "BONUS COINS", 440, 220);
        var note = GameStyle.Label(paidCard.transform, "Note", $"Thanks for watching: {coins} coins are yours.", GameStyle.BodySize, GameStyle.text, TextAnchor.MiddleCenter);
        GameStyle.Put(note.rectTransform, 20, 70, 400, 56);
        HudButtons.Row(paidCard, 140, ("OK", () => paid.SetActive(false), true));
        paidCard.gameObject.AddComponent<ModalPanel>().onBack.AddListener(() => paid.SetActive(false));
        offer.rewardDialog = paid;
        // Once the bonus is paid the strip has coins to show, even after a race that paid none.
        paid.AddComponent<EnableDisableEventHandler>().onEnableEvent.AddListener(() => coinsCaption.text = "COINS WON");
    }
}
