/*
 * Checks the path from input devices to a bike: keyboard, gamepad, touch buttons and tilt sensor
 * feed the input manager, and the PlayerControl bridge passes the result on as throttle, brake,
 * steer and nitro. Most tests get a bike and bridge from Rider, simulate input on the host, step
 * some frames and read the bike. Settings and touch panels have to exist before the bridge starts,
 * so they go into the fixture's build callback. The device and panel tests read the managers
 * instead.
 */
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles;

public class PlayerInputTests
{
    /// A racer with the input bridge; the bridge's start runs on the next frame.
    static (BikeFixture bikes, Motorbike_Controller bike, PlayerControl control) Rider(InputTypes type, Action<BikeFixture>? build = null)
    {
        // The callback goes to the fixture, so preferences and panels are set up before the bridge
        // below is added.
        var bikes = new BikeFixture(build);
        var bike = bikes.Racer();
        var control = bike.gameObject.AddComponent<PlayerControl>();
        // Set between adding the bridge and stepping, so that its start already sees the chosen
        // type.
        control.inputType = type;
        bikes.host.Step();
        return (bikes, bike, control);
    }

    [Theory]
    [InlineData(KeyCode.UpArrow, 1f, 0f)]
    [InlineData(KeyCode.DownArrow, 0f, 1f)]
    public void KeyboardSplitsTheVerticalAxisIntoThrottleAndBrake(KeyCode key, float throttle, float brake)
    {
        var (bikes, bike, _) = Rider(InputTypes.Desktop);
        // The underscore in the line above is a discard, but here it is a real variable, whose
        // only job is to dispose the fixture when the test ends.
        using var _ = bikes;
        bikes.host.input.Hold(key);
        // Long enough for the key's axis to reach its full value, as the assertions expect 1 to
        // three decimals.
        bikes.Seconds(0.5f);
        Assert.Equal(throttle, bike.motorInput, 3);
        Assert.Equal(brake, bike.brakeInput, 3);
    }

    [Fact]
    public void AnyBrakeZeroesTheThrottle()
    {
        var (bikes, bike, control) = Rider(InputTypes.Desktop);
        using var _ = bikes;
        // Full throttle is sent together with a brake of only 0.3, and the throttle still drops to
        // 0; it isn't reduced in proportion.
        control.SendInputs(1f, 0.3f, 0.2f, 0f, true);
        Assert.Equal(0f, bike.motorInput);
        Assert.Equal(0.3f, bike.brakeInput);
        Assert.Equal(0.2f, bike.steerInput);
        Assert.True(bike.usingNitro);
    }

    [Fact]
    public void AutoAccelerationGivesFullThrottleUnlessBraking()
    {
        // The preference is the text "True", not a number or flag, and it is written before the
        // bridge starts.
        var (bikes, bike, _) = Rider(InputTypes.Desktop, _ => PlayerPrefs.SetString("AutoAcceleration", "True"));
        using var _ = bikes;
        bikes.host.Step();
        Assert.Equal(1f, bike.motorInput);
        bikes.host.input.Hold(KeyCode.DownArrow);
        bikes.Seconds(0.2f);
        Assert.Equal(0f, bike.motorInput);
        Assert.True(bike.brakeInput > 0f);
    }

    [Fact]
    public void ControllerTriggersThrottleAndBrakeAndTheStickSteers()
    {
        var (bikes, bike, _) = Rider(InputTypes.Desktop);
        using var _ = bikes;
        var pad = bikes.host.input;
        pad.ConnectGamepad();
        pad.SetGamepadAxis(GamepadAxis.RightTrigger, 1f);
        pad.SetGamepadAxis(GamepadAxis.LeftX, -0.5f);
        bikes.Seconds(0.1f);
        Assert.Equal(InputDevice.XboxController, InputManager.instance!.inputDevice);
        Assert.Equal(1f, bike.motorInput, 2);
        Assert.Equal(-0.5f, bike.steerInput, 2);
        // A trigger axis runs from -1 to 1 rather than from 0, so a value of 0 is half pressed: (0
        // + 1) / 2 = 0.5 of brake. The right trigger at 1 gave full throttle, and this half brake
        // now cancels it.
        pad.SetGamepadAxis(GamepadAxis.LeftTrigger, 0f);
        bikes.Seconds(0.1f);
        Assert.Equal(0f, bike.motorInput);
        Assert.Equal(0.5f, bike.brakeInput, 2);
    }

    [Fact]
    public void TheDeviceFollowsTheLastInputUnlessAStickIsHeld()
    {
        using var bikes = new BikeFixture();
        var manager = InputManager.instance!;
        var input = bikes.host.input;
        input.ConnectGamepad();
        input.Hold(GamepadButton.Key(GamepadButton.A));
        bikes.host.Step();
        Assert.Equal(InputDevice.XboxController, manager.inputDevice);
        Assert.Contains(bikes.host.log.entries, e => e.message == "Switched to Controller input");
        input.Release(GamepadButton.Key(GamepadButton.A));
        // The button is released and the stick pushed in the same frame as the key tap, so the
        // held stick alone keeps the controller as the device.
        input.SetGamepadAxis(GamepadAxis.LeftX, 0.8f);
        input.Tap(KeyCode.Space);
        bikes.host.Step();
        Assert.Equal(InputDevice.XboxController, manager.inputDevice);
        // The stick is centred for one whole frame before the next tap, so nothing holds the
        // device when the key arrives.
        input.SetGamepadAxis(GamepadAxis.LeftX, 0f);
        bikes.host.Step();
        input.Tap(KeyCode.Space);
        bikes.host.Step();
        Assert.Equal(InputDevice.Keyboard, manager.inputDevice);
        Assert.Contains(bikes.host.log.entries, e => e.message == "Switched to Keyboard input");
    }

    /// The touch panel with its buttons, as the mobile control manager wires them.
    static void TouchPanel(BikeFixture bikes)
    {
        var manager = new GameObject("Mobile").AddComponent<MobileControlManager>();
        var touch = new GameObject("Touch", manager.transform);
        var tilt = new GameObject("Tilt", manager.transform);
        manager.touchPanel = touch;
        manager.tiltPanel = tilt;
        foreach (var action in new[] { ButtonAction.Accelerate, ButtonAction.Brake, ButtonAction.SteerLeft, ButtonAction.SteerRight, ButtonAction.Nitro })
            new GameObject(action.ToString(), touch.transform).AddComponent<UIButton>().buttonAction = action;
        // The tilt panel gets a throttle and no steering buttons, which lets a test tell by name
        // and by null which panel was wired.
        new GameObject("TiltThrottle", tilt.transform).AddComponent<UIButton>().buttonAction = ButtonAction.Accelerate;
    }

    /// <summary>
    /// Both panels have an Accelerate button, so inactive ones are passed over. First throws if the
    /// action has no visible button.
    /// </summary>
    static UIButton Button(ButtonAction action) =>
        EngineObject.FindObjectsOfType<UIButton>().First(b => b.buttonAction == action && b.gameObject.activeInHierarchy);

    [Fact]
    public void TouchSteeringButtonsCancelAndRampOverTwoThirdsOfASecond()
    {
        var (bikes, bike, control) = Rider(InputTypes.Mobile, TouchPanel);
        using var _ = bikes;
        Assert.Equal(MobileSteerType.TouchSteer, control.mobileSteerType);
        Button(ButtonAction.SteerRight).buttonPressed = true;
        // Full lock in two thirds of a second is a rate of 1.5 per second, so 0.34 s gives about
        // 0.51. After 0.74 s the value would be 1.11 and is held at 1.
        bikes.Seconds(0.34f);
        Assert.InRange(bike.steerInput, 0.45f, 0.55f);
        bikes.Seconds(0.4f);
        Assert.Equal(1f, bike.steerInput);
        Button(ButtonAction.SteerLeft).buttonPressed = true;
        // With both buttons down the target is 0, and the way back from 1 takes two thirds of a
        // second, just inside this 0.7 s.
        bikes.Seconds(0.7f);
        Assert.Equal(0f, bike.steerInput);
        Button(ButtonAction.Nitro).buttonPressed = true;
        bikes.host.Step();
        Assert.True(bike.usingNitro);
    }

    [Fact]
    public void TiltSteersByTheSensorUnclampedAndWiresOnlyTheTiltPanel()
    {
        var (bikes, bike, control) = Rider(InputTypes.Automatic, b =>
        {
            PlayerPrefs.SetString(MobileControlManager.ControlTypeKey, "Tilt");
            TouchPanel(b);
        });
        using var _ = bikes;
        Assert.Equal(MobileSteerType.TiltToSteer, control.mobileSteerType);
        Assert.Equal("TiltThrottle", InputManager.instance!.mobileInput.accelerate!.name);
        Assert.Null(InputManager.instance.mobileInput.steerLeft);
        // Beyond 1 on purpose: the sensor's 1.3 must reach the bike as it is, unlike the button
        // steering, which stops at 1.
        bikes.host.input.SetAcceleration(new Vector3(1.3f, 0f, -1f));
        bikes.host.Step();
        Assert.Equal(1.3f, bike.steerInput, 3);
    }

    [Theory]
    [InlineData(null, "Touch", false, false, false)]
    [InlineData("True", "Touch", false, true, false)]
    [InlineData("True", "Tilt", false, false, true)]
    [InlineData("False", "Tilt", true, false, true)]
    [InlineData(null, "Touch", true, true, false)]
    public void OnTheDesktopThePanelsShowOnlyWhenTheSettingsAskOrTheScreenIsTouched(string? shown, string type, bool touched, bool touchPanel, bool tiltPanel)
    {
        var (bikes, _, _) = Rider(InputTypes.Desktop, b =>
        {
            // A null leaves the key unset, which is a case of its own: the panels then stay hidden
            // until the screen is touched.
            if (shown is not null) PlayerPrefs.SetString(MobileControlManager.OnScreenControlsKey, shown);
            PlayerPrefs.SetString(MobileControlManager.ControlTypeKey, type);
            TouchPanel(b);
        });
        using var _ = bikes;
        // A touch brings up the panel of the chosen control type even where the setting says
        // "False".
        if (touched) bikes.host.input.TouchDown(0, new Vector2(100, 100));
        bikes.host.Step(2);
        var manager = MobileControlManager.instance!;
        Assert.Equal((touchPanel, tiltPanel), (manager.touchPanel!.activeSelf, manager.tiltPanel!.activeSelf));
    }

    [Fact]
    public void WithoutAnInputManagerTheBridgeSwitchesItselfOff()
    {
        using var bikes = new BikeFixture();
        EngineObject.Destroy(InputManager.instance!.gameObject);
        // Lets the destruction take effect before the bridge is added, so its start finds no
        // manager.
        bikes.host.Step();
        var control = bikes.Racer().gameObject.AddComponent<PlayerControl>();
        bikes.host.Step();
        Assert.False(control.enabled);
        Assert.Contains(bikes.host.log.entries, e => e.message.StartsWith("No Input Manager Found!"));
    }
}
