/*
 * Drives the UI's event system with simulated mouse, keyboard and gamepad input and checks which
 * widget is clicked or selected. Each test opens its own UiFixture, places widgets by their offset
 * from the canvas centre, and sends input through the fixture or its host. Results are read from
 * listener counters, from ui.selected, or from the vertices the UI builds. Modal tests also go
 * through EventSystem.current, which holds the modal root and the screen's back action.
 */
using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// The three widgets share a centre and are created from back to front. The click must reach
    /// one target only, so both counters are compared each time.
    /// </summary>
    [Fact]
    public void PointerHitsTheTopMostTargetAndSkipsHiddenOrNonTargets()
    {
        using var ui = new UiFixture();
        var back = ui.Widget<Button>("Back", Vector2.zero, new Vector2(300, 300));
        var front = ui.Widget<Button>("Front", Vector2.zero, new Vector2(100, 100));
        var overlay = ui.Panel("Overlay", Vector2.zero, new Vector2(50, 50));
        int backClicks = 0, frontClicks = 0;
        back.onClick.AddListener(() => backClicks++);
        front.onClick.AddListener(() => frontClicks++);

        // The overlay still draws on top but no longer takes the pointer, so the click falls
        // through to Front.
        overlay.GetComponent<Image>()!.raycastTarget = false;
        ui.Click(ui.Screen(Vector2.zero));
        Assert.Equal((0, 1), (backClicks, frontClicks));

        front.gameObject.SetActive(false);
        ui.Click(ui.Screen(Vector2.zero));
        Assert.Equal((1, 1), (backClicks, frontClicks));

        // Back reaches 150 units from the centre, so a click at 400 hits nothing and neither count
        // moves.
        ui.Click(ui.Screen(new Vector2(400, 0)));
        Assert.Equal((1, 1), (backClicks, frontClicks));
    }

    [Fact]
    public void LaterCanvasSortOrderDrawsAndHitsAboveEarlierHierarchy()
    {
        using var ui = new UiFixture();
        var overlayCanvas = new GameObject("Overlay Canvas").AddComponent<Canvas>();
        overlayCanvas.sortingOrder = 10;
        var top = ui.Widget<Button>("Top", Vector2.zero, new Vector2(100, 100), overlayCanvas.transform);
        // Created after Top, so a hit test that went by creation order alone would pick this one
        // and fail in its listener.
        var under = ui.Widget<Button>("Under", Vector2.zero, new Vector2(100, 100));
        int topClicks = 0;
        top.onClick.AddListener(() => topClicks++);
        under.onClick.AddListener(() => Assert.Fail("the lower canvas was hit"));

        ui.Click(ui.Screen(Vector2.zero));
        Assert.Equal(1, topClicks);
    }

    /// <summary>
    /// The pressed button keeps the pointer until release: it gets its up event although the mouse
    /// is then 300 units away, well past its 50-unit half width. A click also needs the release to
    /// land on it.
    /// </summary>
    [Fact]
    public void ReleasingOutsideThePressedButtonDoesNotClickButStillRaisesUp()
    {
        using var ui = new UiFixture();
        var button = ui.Widget<Button>("Button", Vector2.zero, new Vector2(100, 100));
        var events = new List<string>();
        button.onPointerDown.AddListener(() => events.Add("down"));
        button.onPointerUp.AddListener(() => events.Add("up"));
        button.onClick.AddListener(() => events.Add("click"));

        ui.Press(ui.Screen(Vector2.zero));
        ui.host.input.MoveMouse(ui.Screen(new Vector2(300, 0)));
        ui.Release();
        Assert.Equal(["down", "up"], events);
    }

    [Fact]
    public void NonInteractableButtonsAndGroupsIgnoreClicks()
    {
        using var ui = new UiFixture();
        var button = ui.Widget<Button>("Button", Vector2.zero, new Vector2(100, 100));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        button.interactable = false;
        ui.Click(ui.Screen(Vector2.zero));
        // Switched back on so that the second click is blocked by the CanvasGroup on the parent
        // canvas alone.
        button.interactable = true;
        ui.canvas.gameObject.AddComponent<CanvasGroup>().interactable = false;
        ui.Click(ui.Screen(Vector2.zero));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void ArrowsMoveTheSelectionToTheNearestWidgetInThatDirection()
    {
        using var ui = new UiFixture();
        // A 2×2 grid.
        var topLeft = ui.Widget<Button>("TL", new Vector2(-100, 100), new Vector2(80, 40));
        var topRight = ui.Widget<Button>("TR", new Vector2(100, 100), new Vector2(80, 40));
        var bottomLeft = ui.Widget<Button>("BL", new Vector2(-100, -100), new Vector2(80, 40));
        var bottomRight = ui.Widget<Button>("BR", new Vector2(100, -100), new Vector2(80, 40));

        // With no selection an arrow key only picks a starting widget; it does not also move down
        // from it.
        ui.Tap(KeyCode.DownArrow);  // nothing selected: the first in reading order
        Assert.Equal(topLeft.gameObject, ui.selected);
        (KeyCode key, Button expected)[] moves =
            [(KeyCode.RightArrow, topRight), (KeyCode.DownArrow, bottomRight), (KeyCode.LeftArrow, bottomLeft), (KeyCode.UpArrow, topLeft), (KeyCode.UpArrow, topLeft)];
        // Walks once round the grid, then presses up again from the top row: with nothing above,
        // the selection stays where it is and does not wrap.
        foreach (var (key, expected) in moves)
        {
            ui.Tap(key);
            Assert.Equal(expected.gameObject, ui.selected);
        }
    }

    [Fact]
    public void AnExplicitTargetBeatsANearerWidgetAndAHiddenOneHandsOnToItsOwnTarget()
    {
        using var ui = new UiFixture();
        // A row with a button that comes and goes, and a nearer one up and to the left of its end.
        var first = ui.Widget<Button>("First", new Vector2(-300, -100), new Vector2(80, 40));
        var middle = ui.Widget<Button>("Middle", new Vector2(0, -100), new Vector2(80, 40));
        var last = ui.Widget<Button>("Last", new Vector2(300, -100), new Vector2(80, 40));
        var nearer = ui.Widget<Button>("Nearer", new Vector2(200, 0), new Vector2(80, 40));
        // Nearer is about 141 units from Last and Middle is 300, so a search by distance would
        // choose Nearer. Only the explicit target leads to Middle.
        last.navigation.selectOnLeft = middle;
        middle.navigation.selectOnLeft = first;
        (bool middleShown, Button expected)[] cases = [(true, middle), (false, first)];
        foreach (var (middleShown, expected) in cases)
        {
            // While Middle is hidden, the search follows Middle's own left target and lands on
            // First, 600 units away, rather than falling back to the nearest widget.
            middle.gameObject.SetActive(middleShown);
            // Selected again for each case because the previous key press moved the selection
            // away.
            last.Select();
            ui.Tap(KeyCode.LeftArrow);
            Assert.Equal(expected.gameObject, ui.selected);
        }
        // Without a target set that way the nearest still wins.
        last.Select();
        ui.Tap(KeyCode.UpArrow);
        Assert.Equal(nearer.gameObject, ui.selected);
    }

    [Fact]
    public void TabWalksInReadingOrderSkippingDisabledWidgets()
    {
        using var ui = new UiFixture();
        var first = ui.Widget<Button>("First", new Vector2(-100, 100), new Vector2(80, 40));
        var disabled = ui.Widget<Button>("Disabled", new Vector2(100, 100), new Vector2(80, 40));
        var last = ui.Widget<Button>("Last", new Vector2(0, -100), new Vector2(80, 40));
        disabled.interactable = false;
        var order = new List<GameObject?>();
        // Three presses for two usable widgets, so the last one shows that Tab wraps round to the
        // start.
        for (int i = 0; i < 3; i++)
        {
            ui.Tap(KeyCode.Tab);
            order.Add(ui.selected);
        }
        Assert.Equal([first.gameObject, last.gameObject, first.gameObject], order);
    }

    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.JoystickButton0)]
    public void SubmitClicksTheSelectedButton(KeyCode key)
    {
        using var ui = new UiFixture();
        var button = ui.Widget<Button>("Play", Vector2.zero, new Vector2(100, 40));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        button.Select();
        ui.Tap(key);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.JoystickButton1)]
    public void EscapeOrBRaisesTheBackAction(KeyCode key)
    {
        using var ui = new UiFixture();
        int backs = 0;
        // With no modal open, the back key goes to the event system's own onBack.
        EventSystem.current.onBack.AddListener(() => backs++);
        ui.Tap(key);
        Assert.Equal(1, backs);
    }

    /// <summary>
    /// Follows one modal from push to pop. Under is selected first and lies to the left of the
    /// dialog, so both the old selection and the left arrow would reach it if the modal did not
    /// confine them.
    /// </summary>
    [Fact]
    public void ModalKeepsKeysInsideItsSubtreeAndTakesTheBackAction()
    {
        using var ui = new UiFixture();
        var under = ui.Widget<Button>("Under", new Vector2(-200, 0), new Vector2(100, 60));
        var dialog = ui.Panel("Dialog", new Vector2(200, 0), new Vector2(300, 300));
        var close = ui.Widget<Button>("Close", new Vector2(0, -50), new Vector2(100, 60), dialog.transform);
        var other = ui.Widget<Button>("Other", new Vector2(0, 50), new Vector2(100, 60), dialog.transform);
        int screenBacks = 0, dialogBacks = 0, underClicks = 0;
        EventSystem.current.onBack.AddListener(() => screenBacks++);
        under.onClick.AddListener(() => underClicks++);
        EventSystem.current.SetSelectedGameObject(under.gameObject);

        EventSystem.current.PushModal(dialog.gameObject, () => dialogBacks++);
        Assert.True(EventSystem.current.modalTakesKeys);
        // Pushing the modal drops a selection outside its subtree; otherwise Return would still
        // click Under behind the dialog.
        Assert.Null(ui.selected);
        ui.Tap(KeyCode.Return);
        Assert.Equal(0, underClicks);
        // Four presses over two buttons go past the end of the dialog, where Tab must wrap inside
        // it and not leave it.
        for (int i = 0; i < 4; i++)
        {
            ui.Tap(KeyCode.Tab);
            Assert.True(ui.selected == close.gameObject || ui.selected == other.gameObject);
        }
        ui.Tap(KeyCode.LeftArrow);
        Assert.NotEqual(under.gameObject, ui.selected);
        ui.Tap(KeyCode.Escape);
        // The dialog's action replaces the screen's while the modal is open. It does not close the
        // modal here, which is why PopModal is called next.
        Assert.Equal((0, 1), (screenBacks, dialogBacks));

        EventSystem.current.PopModal(dialog.gameObject);
        Assert.False(EventSystem.current.modalTakesKeys);
        ui.Tap(KeyCode.JoystickButton1);
        Assert.Equal((1, 1), (screenBacks, dialogBacks));
    }

    /// <summary>
    /// A modal destroyed without PopModal must not go on swallowing the back key. This dialog has
    /// no widgets and no back action, and modalTakesKeys is false for it even while it is open.
    /// </summary>
    [Fact]
    public void DestroyedModalReleasesTheKeyboard()
    {
        using var ui = new UiFixture();
        var dialog = ui.Panel("Dialog", Vector2.zero, new Vector2(300, 300));
        int screenBacks = 0;
        EventSystem.current.onBack.AddListener(() => screenBacks++);
        EventSystem.current.PushModal(dialog.gameObject, null);
        Assert.False(EventSystem.current.modalTakesKeys);
        EngineObject.Destroy(dialog.gameObject);
        // Gives the destruction a frame to take effect before the key is pressed.
        ui.host.Step();
        ui.Tap(KeyCode.Escape);
        Assert.Equal(1, screenBacks);
        Assert.Null(EventSystem.current.modalRoot);
    }

    [Fact]
    public void GamepadStickNavigatesWithRepeatWhileHeld()
    {
        using var ui = new UiFixture();
        // A column from y = 150 down to -150 in steps of 100, so index order is also the order in
        // which the stick moves down.
        var buttons = Enumerable.Range(0, 4).Select(i => ui.Widget<Button>($"B{i}", new Vector2(0, 150 - 100 * i), new Vector2(80, 40))).ToArray();
        buttons[0].Select();
        ui.host.input.ConnectGamepad();
        ui.host.input.SetGamepadAxis(GamepadAxis.LeftY, -1);
        ui.host.Step();
        Assert.Equal(buttons[1].gameObject, ui.selected);
        ui.host.StepSeconds(0.2f);
        Assert.Equal(buttons[1].gameObject, ui.selected);  // repeat waits for its delay
        // About 0.55 s after the first move at least two repeats have fired, from B1 to B3. B3 is
        // the lowest button, so further repeats would have nowhere to go.
        ui.host.StepSeconds(0.35f);
        Assert.Equal(buttons[3].gameObject, ui.selected);  // then steps on
    }

    [Fact]
    public void FocusOutlineIsDrawnAroundTheSelectedWidgetOnly()
    {
        using var ui = new UiFixture();
        var button = ui.Widget<Button>("Button", Vector2.zero, new Vector2(100, 40));
        int unselected = UiSystem.instance.Build(1280, 720).commands.Sum(c => c.vertexCount);
        button.Select();
        int selected = UiSystem.instance.Build(1280, 720).commands.Sum(c => c.vertexCount);
        // The outline adds four edges, each a quad of two triangles: 4 * 6 = 24 vertices. Taking
        // the difference leaves out whatever the button itself draws.
        Assert.Equal(unselected + 4 * 6, selected);
    }
}
