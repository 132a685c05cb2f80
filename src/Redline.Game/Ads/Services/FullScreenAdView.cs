using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Ads.Services;

/// <summary>
/// An interstitial, rewarded video or app-open ad over the whole screen. It keeps the keyboard and
/// pad to itself while it is up; its close control appears after a short wait, and then the mouse,
/// Escape or the pad's B close it. A rewarded ad grants its reward only once it has played to the end.
/// </summary>
public sealed partial class FullScreenAdView : Behaviour
{
    FullScreenAdRequest request = new();
    double openedAt;
    bool closed;
    Button closeButton = null!;
    Text closeCountdown = null!, status = null!;
    Image? progress;
    GameObject? focusBefore;
    int shownCloseCountdown = -1, shownWatchCountdown = -1;

    /// <summary>Real seconds the ad has been on screen.</summary>
    public float watched => (float)(Time.realtimeSinceStartup - openedAt);
    public bool closeAvailable => watched >= request.closeDelay;
    public bool rewardEarned { get; private set; }
    /// <summary>Until it is closed.</summary>
    public bool isOpen => !closed;
    public AdFormat format => request.format;
    public Button closeControl => closeButton;
    public HouseAd creative => request.creative;

    protected override void Update()
    {
        if (request.watchDuration > 0 && !rewardEarned && watched >= request.watchDuration)
        {
            rewardEarned = true;
            request.onRewarded?.Invoke(request.reward ?? new AdReward("coins", 1));
        }
        Refresh();
        KeepTheKeys();
    }

    /// <summary>Closes the ad once its close control is showing; earlier calls do nothing.</summary>
    public void Close()
    {
        if (closed || !closeAvailable) return;
        closed = true;
        var events = EventSystem.current;
        events.PopModal(gameObject);
        Destroy(gameObject);
        ReturnFocus(events);
        request.onClosed?.Invoke();
    }

    /// <summary>
    /// A panel the game opens under the ad while it is up (a result screen, a dialog of the next scene) would
    /// take the keys from it: the ad stays the top modal, and its close control keeps the focus once it shows.
    /// </summary>
    void KeepTheKeys()
    {
        var events = EventSystem.current;
        if (events.modalRoot is { } top && top != gameObject && top.GetComponent<FullScreenAdView>() is null)
        {
            events.PushModal(gameObject, Close);
            focusBefore = null;
        }
        if (closeAvailable && !Inside(events.currentSelectedGameObject)) events.SetSelectedGameObject(closeButton.gameObject);
    }

    bool Inside(GameObject? target) => target != null && target.transform.IsChildOf(transform);

    /// <summary>The screen under the ad gets the keys back where they were, or on its top dialog's first control.</summary>
    void ReturnFocus(EventSystem events)
    {
        if (Inside(events.currentSelectedGameObject)) events.SetSelectedGameObject(null);
        if (focusBefore is { } before && before && before.activeInHierarchy)
        {
            events.SetSelectedGameObject(before);
            return;
        }
        if (events.modalRoot is { } top && top.GetComponentsInChildren<Selectable>().FirstOrDefault(s => s.gameObject.activeInHierarchy && s.interactable) is { } first)
            events.SetSelectedGameObject(first.gameObject);
    }

    /// <summary>The call to action: tells the service the ad was clicked.</summary>
    public void Click() => request.onClicked?.Invoke();

    void Refresh()
    {
        bool canClose = closeAvailable;
        if (canClose != closeButton.gameObject.activeSelf) closeButton.gameObject.SetActive(canClose);
        closeCountdown.gameObject.SetActive(!canClose);
        // Texts change once a second, not every frame: an ad may sit over a running race.
        int closeIn = SecondsLeft(request.closeDelay);
        if (!canClose && closeIn != shownCloseCountdown)
        {
            shownCloseCountdown = closeIn;
            closeCountdown.text = closeIn.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (request.watchDuration <= 0) return;
        if (progress != null) progress.fillAmount = Math.Clamp(watched / request.watchDuration, 0, 1);
        int rewardIn = rewardEarned ? 0 : SecondsLeft(request.watchDuration);
        if (rewardIn == shownWatchCountdown) return;
        shownWatchCountdown = rewardIn;
        status.text = rewardEarned ? "Reward earned ✓  Close the ad to collect it."
            : $"Watch to the end to earn your reward: {rewardIn} s";
    }

    int SecondsLeft(float until) => Math.Max(1, (int)Math.Ceiling(until - watched));
}
