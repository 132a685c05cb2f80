/*
 * Drives the controls screen of the headless garage, mostly through button clicks, key taps and
 * gamepad axes, and checks what it shows and stores. A test opens its own screen through the
 * nested helper, acts, and usually lets the host step before it reads the outcome. Outcomes are
 * read from the labels, from the live bindings in RaceControls.current, and from a fresh
 * ControlBindings.Load(), which shows that a change was stored and not only held in memory.
 */
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Controls;
using Redline.Game.Tests.Fixtures;
using Redline.Game.UI;

namespace Redline.Game.Tests.Controls;

public class ControlsMenuTests
{
    /// The garage with its settings up and the controls screen opened from them.
    sealed class OpenScreen : IDisposable
    {
        public readonly GarageFixture garage = new();
        public readonly ControlsMenu menu;

        /// <summary>
        /// A frame runs after the settings open and another after the controls button is pressed,
        /// before the panel is looked up. The assertion is needed because Find also returns
        /// inactive objects, so finding the panel does not prove that it opened.
        /// </summary>
        public OpenScreen()
        {
            garage.menu.Settings();
            garage.host.Step();
            garage.Find<Button>("Controls Screen").onClick.Invoke();
            garage.host.Step();
            menu = garage.Find<ControlsMenu>("Controls Panel");
            Assert.True(menu.isActiveAndEnabled);
        }

        /// <summary>
        /// The button's object name is made of the two enum names, so Nitro with Key gives "Nitro
        /// Key"; renaming either enum member breaks the lookup.
        /// </summary>
        public Text Slot(RaceAction action, BindingSlot slot) => garage.Find<Button>($"{action} {slot}").GetComponentInChildren<Text>(true)!;

        /// <summary>
        /// Runs a frame after the click, since callers check the capture or tap a key straight
        /// after this returns.
        /// </summary>
        public void Choose(RaceAction action, BindingSlot slot)
        {
            garage.Find<Button>($"{action} {slot}").onClick.Invoke();
            garage.host.Step();
        }

        public string Shown(string name) => garage.Find<Text>(name).text;

        public void Dispose() => garage.Dispose();
    }

    [Fact]
    public void AChosenSlotTakesTheNextKeyStoresItAtOnceAndMarksTheControlTwoActionsShare()
    {
        using var screen = new OpenScreen();
        Assert.Equal("N", screen.Slot(RaceAction.Nitro, BindingSlot.Key).text);
        screen.Choose(RaceAction.Nitro, BindingSlot.Key);
        Assert.True(screen.menu.capturing);
        Assert.Equal(string.Format(ControlsMenu.CapturePrompt, "Nitro"), screen.Shown("Prompt"));
        Assert.Equal("…", screen.Slot(RaceAction.Nitro, BindingSlot.Key).text);

        screen.garage.Tap(KeyCode.C);
        Assert.False(screen.menu.capturing);
        Assert.Equal("", screen.Shown("Prompt"));
        var bound = ControlBinding.Key(KeyCode.C);
        Assert.Equal(bound, RaceControls.current.bindings[RaceAction.Nitro, BindingSlot.Key]);
        Assert.Equal(bound, ControlBindings.Load()[RaceAction.Nitro, BindingSlot.Key]);
        // C already belongs to Camera view here, so giving it to Nitro makes a shared control. The
        // binding is kept and both rows are marked, instead of the choice being refused.
        Assert.Equal("! Nitro and Camera view share C", screen.Shown("Conflicts"));
        foreach (var action in new[] { RaceAction.Nitro, RaceAction.CameraView })
        {
            Text label = screen.Slot(action, BindingSlot.Key);
            Assert.Equal("C  !", label.text);
            Assert.Equal(GameStyle.danger, label.color);
        }

        // The race reads the new key in the same frame.
        screen.garage.host.input.Hold(KeyCode.C);
        screen.garage.host.Step();
        Assert.True(RaceControls.Held(RaceAction.Nitro));
        screen.garage.host.input.Release(KeyCode.C);

        screen.garage.Find<Button>("Reset").onClick.Invoke();
        screen.garage.host.Step();
        Assert.Equal("N", screen.Slot(RaceAction.Nitro, BindingSlot.Key).text);
        Assert.Equal("", screen.Shown("Conflicts"));
        Assert.False(ControlBindings.Load().HasConflicts());
    }

    [Fact]
    public void EscapeCancelsTheBindingWithoutClosingTheScreenAndDeleteClearsTheSlot()
    {
        using var screen = new OpenScreen();
        screen.Choose(RaceAction.Throttle, BindingSlot.AlternateKey);
        screen.garage.Tap(KeyCode.Escape);
        Assert.False(screen.menu.capturing);
        Assert.True(screen.menu.isActiveAndEnabled);
        // Up Arrow is what the slot held before the capture; had Escape been taken as a key, it
        // would stand here instead.
        Assert.Equal(ControlBinding.Key(KeyCode.UpArrow), RaceControls.current.bindings[RaceAction.Throttle, BindingSlot.AlternateKey]);

        screen.Choose(RaceAction.Throttle, BindingSlot.AlternateKey);
        screen.garage.Tap(KeyCode.Delete);
        // Delete empties the slot, so the stored value is none and not a binding to the Delete
        // key.
        Assert.Equal(ControlBinding.none, ControlBindings.Load()[RaceAction.Throttle, BindingSlot.AlternateKey]);
        Assert.Equal("—", screen.Slot(RaceAction.Throttle, BindingSlot.AlternateKey).text);

        // Out of a binding, Escape closes the screen as any dialog.
        screen.garage.host.Step();
        screen.garage.Tap(KeyCode.Escape);
        Assert.False(screen.menu.gameObject.activeInHierarchy);
    }

    [Fact]
    public void TheEnterThatChoosesASlotIsNotTakenAsItsNewKey()
    {
        using var screen = new OpenScreen();
        // The button is selected and Return is tapped, instead of invoking onClick, so that the
        // press that starts the capture is also there for the capture to misread.
        EventSystem.current.SetSelectedGameObject(screen.garage.Find<Button>("Brake Key").gameObject);
        screen.garage.Tap(KeyCode.Return);
        Assert.True(screen.menu.capturing);
        screen.garage.host.Step(3);
        Assert.True(screen.menu.capturing);
        // Keys move round the screen again once the binding is made.
        screen.garage.Tap(KeyCode.X);
        Assert.Equal(ControlBinding.Key(KeyCode.X), RaceControls.current.bindings[RaceAction.Brake, BindingSlot.Key]);
        screen.garage.host.Step();
        Assert.True(EventSystem.current.sendNavigationEvents);
    }

    /// <summary>
    /// The sign of the push picks the half of the axis: -0.9 on LeftY is stored as "Axis:LeftY-"
    /// and shown as "Left stick down".
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.LeftY, -0.9f, "Axis:LeftY-", "Left stick down")]
    [InlineData(GamepadAxis.RightY, 0.8f, "Axis:RightY+", "Right stick up")]
    public void APadSlotTakesAStickPushOrTriggerPullAndIgnoresKeys(GamepadAxis axis, float push, string stored, string shown)
    {
        using var screen = new OpenScreen();
        var input = screen.garage.host.input;
        input.ConnectGamepad();
        screen.Choose(RaceAction.Wheelie, BindingSlot.Pad);
        Assert.Equal(string.Format(ControlsMenu.PadCapturePrompt, "Wheelie"), screen.Shown("Prompt"));
        screen.garage.Tap(KeyCode.Q);
        Assert.True(screen.menu.capturing);
        input.SetGamepadAxis(axis, push);
        // The push is held for two frames, and no frame runs after the axis returns to zero, so
        // the checks below see what the push alone caused.
        screen.garage.host.Step(2);
        input.SetGamepadAxis(axis, 0);
        Assert.False(screen.menu.capturing);
        Assert.Equal(stored, RaceControls.current.bindings[RaceAction.Wheelie, BindingSlot.Pad].ToString());
        Assert.Equal(shown, screen.Slot(RaceAction.Wheelie, BindingSlot.Pad).text);
    }

    [Fact]
    public void EachDevicesSteeringIsTunedOnItsOwnAndThePreviewShowsTheReadingAndTheSteer()
    {
        using var screen = new OpenScreen();
        var input = screen.garage.host.input;
        input.ConnectGamepad();
        screen.menu.StepDevice(+1);
        Assert.Equal(SteeringDevice.Pad, screen.menu.device);
        Assert.Equal("GAME PAD", screen.Shown("DEVICE Value"));
        Assert.Equal("15 %", screen.Shown("DEAD ZONE Value"));
        screen.garage.Find<Button>("DEAD ZONE More").onClick.Invoke();
        screen.garage.Find<Button>("RESPONSE CURVE More").onClick.Invoke();
        // The presses share one later step, so they must add up without a frame between them.
        for (int i = 0; i < 20; i++) screen.garage.Find<Button>("SENSITIVITY More").onClick.Invoke();
        screen.garage.host.Step();
        Assert.Equal(("20 %", "Curved 1.25", "2.0×"), (screen.Shown("DEAD ZONE Value"), screen.Shown("RESPONSE CURVE Value"), screen.Shown("SENSITIVITY Value")));
        var stored = ControlBindings.Load();
        Assert.Equal((0.2f, 1.25f, 2f), (stored.Steering(SteeringDevice.Pad).deadZone, stored.Steering(SteeringDevice.Pad).curve, stored.Steering(SteeringDevice.Pad).sensitivity));
        Assert.Equal(0f, stored.Steering(SteeringDevice.Keyboard).deadZone);

        input.SetGamepadAxis(GamepadAxis.LeftX, -0.6f);
        screen.garage.host.Step(2);
        // The expected steer comes from the stored tuning's own Apply, so the preview is checked
        // against that and the curve formula is not repeated here.
        float steer = stored.Steering(SteeringDevice.Pad).Apply(-0.6f);
        Assert.Equal(FormattableString.Invariant($"reading -0.60   steer {steer:+0.00;-0.00; 0.00}"), screen.Shown("Preview Values"));
        var reading = screen.garage.Find<Image>("Reading").rectTransform;
        var steerBar = screen.garage.Find<Image>("Steer").rectTransform;
        // With a half width of 100, a reading of -0.6 would give a bar 60 wide at x -60, compared
        // to three decimals.
        Assert.Equal(0.6f * screen.menu.previewHalfWidth, reading.sizeDelta.x, 3);
        Assert.Equal(-reading.sizeDelta.x, reading.anchoredPosition.x, 3);
        Assert.Equal(Math.Abs(steer) * screen.menu.previewHalfWidth, steerBar.sizeDelta.x, 3);

        // Inside the dead zone the stick reads but does not steer.
        input.SetGamepadAxis(GamepadAxis.LeftX, 0.15f);
        screen.garage.host.Step(2);
        // 0.15 is below the 0.20 dead zone set above. Both rects were fetched earlier, so the
        // preview has to resize the same objects.
        Assert.Equal(0f, steerBar.sizeDelta.x);
        Assert.True(reading.sizeDelta.x > 0);
    }
}
