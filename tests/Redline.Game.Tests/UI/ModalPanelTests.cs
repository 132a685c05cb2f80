/*
 * Checks where a ModalPanel puts the focus when it opens and when a dialog above it closes.
 * Dialogs are built inactive and opened with SetActive, so the panel sees its finished buttons and
 * its firstSelected. Both tests then read the focus from EventSystem.current, without stepping a
 * frame.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.UI;
using Redline.Game.UI;

namespace Redline.Game.Tests.UI;

public sealed class ModalPanelTests
{
    /// <summary>
    /// When the chosen button can't be used, the focus falls to the other one, so that the keys and
    /// the pad still have a place to start.
    /// </summary>
    [Theory]
    [InlineData(true, "Chosen")]
    [InlineData(false, "First")]
    public void OpeningFocusesTheChosenControlOnlyWhileItCanBeUsed(bool chosenUsable, string focused)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var dialog = UiObjects.Create("Dialog", canvas.transform).gameObject;
        // Switched off before the panel is added; otherwise it would open before firstSelected was
        // set.
        dialog.SetActive(false);
        UiFactory.Button(dialog.transform, "First", "FIRST");
        Button chosen = UiFactory.Button(dialog.transform, "Chosen", "CHOSEN");
        chosen.interactable = chosenUsable;
        dialog.AddComponent<ModalPanel>().firstSelected = chosen;

        dialog.SetActive(true);

        Assert.Equal(focused, EventSystem.current.currentSelectedGameObject?.name);
    }

    /// <summary>
    /// The focus returns to Claim while it is usable, and otherwise goes to Close, the usable
    /// button left in the calendar.
    /// </summary>
    [Theory]
    [InlineData(true, "Claim")]
    [InlineData(false, "Close")]
    public void ANestedDialogClosingHandsTheFocusBackToTheDialogUnderIt(bool claimStillUsable, string focused)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var calendar = UiObjects.Create("Calendar", canvas.transform).gameObject;
        calendar.SetActive(false);
        UiFactory.Button(calendar.transform, "Close", "CLOSE");
        Button claim = UiFactory.Button(calendar.transform, "Claim", "CLAIM");
        calendar.AddComponent<ModalPanel>().firstSelected = claim;
        var collected = UiObjects.Create("Collected", canvas.transform).gameObject;
        collected.SetActive(false);
        UiFactory.Button(collected.transform, "Ok", "OK");
        collected.AddComponent<ModalPanel>();

        calendar.SetActive(true);
        collected.SetActive(true);
        // Changed while the upper dialog is open, so the calendar has to judge the button when the
        // focus comes back, not rely on what held when it lost it.
        claim.interactable = claimStillUsable;
        collected.SetActive(false);

        Assert.Equal(focused, EventSystem.current.currentSelectedGameObject?.name);
    }
}
