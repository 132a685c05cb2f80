/*
 * Feeds simulated pads, mouse, fingers, tilt and on-screen controls into a headless host and
 * checks what the engine's input classes report. Device changes made through host.input are read
 * after the next Step, so the tests change a device, step, then query. VirtualInput is set
 * directly by the test instead: its button edges are read after a Step, while an axis value can be
 * read back at once. Edges such as a button going down last one frame, which is why several tests
 * step again with nothing changed.
 */
using Redline.Engine.Host;

namespace Redline.Engine.Tests.Input;

public class DeviceInputTests
{
    /// <summary>
    /// Loads an empty scene so the frames have one to run in. The caller owns the returned host and
    /// disposes it.
    /// </summary>
    static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.Register("i", () => { });
        host.LoadScene("i");
        return host;
    }

    [Fact]
    public void TriggersReadZeroWithoutAPadAndZeroToOneWithOne()
    {
        using var host = Host();
        host.Step();
        // A trigger axis at 0 means half pulled once a pad is connected, so the case without a pad
        // has to read 0 and not 0.5.
        Assert.Equal(0, Engine.Input.GetAxis("RT"));
        Assert.Equal(0, Engine.Input.GetAxis("Triggers"));
        host.input.ConnectGamepad();
        host.input.SetGamepadAxis(GamepadAxis.RightTrigger, 1);
        // Trigger axes run from -1 to 1 and are mapped to 0 to 1: the left one at 0 reads (0 + 1)
        // / 2 = 0.5 and the right one at 1 reads 1. "Triggers" then gives 0.5, which matches 1 -
        // 0.5.
        host.input.SetGamepadAxis(GamepadAxis.LeftTrigger, 0);
        host.Step();
        Assert.Equal(1, Engine.Input.GetAxis("RT"));
        Assert.Equal(0.5f, Engine.Input.GetAxis("LT"));
        Assert.Equal(0.5f, Engine.Input.GetAxis("Triggers"));
    }

    [Fact]
    public void NamedGamepadButtonsAndSticksFollowTheControllerLayout()
    {
        using var host = Host();
        host.input.ConnectGamepad();
        host.input.Hold(GamepadButton.Key(GamepadButton.Start));
        // A value outside the dead zone comes through unchanged, not rescaled, so -0.6 is expected
        // back exactly.
        host.input.SetGamepadAxis(GamepadAxis.LeftX, -0.6f);
        host.input.SetGamepadAxis(GamepadAxis.RightY, 0.05f);  // inside the dead zone
        host.Step();
        Assert.True(Engine.Input.GetButtonDown("Start"));
        Assert.True(Engine.Input.GetJoystickButton(7));
        Assert.False(Engine.Input.GetButton("A"));
        Assert.Equal(-0.6f, Engine.Input.GetAxis("LeftAnalogHorizontal"));
        Assert.Equal(0, Engine.Input.GetAxis("RightAnalogVertical"));
        // Start is still held, so only the down edge goes away in this frame.
        host.Step();
        Assert.False(Engine.Input.GetButtonDown("Start"));
        Assert.True(Engine.Input.GetButton("Start"));
    }

    [Fact]
    public void TheMouseIsFingerZeroThroughItsPhases()
    {
        using var host = Host();
        var phases = new List<TouchPhase>();
        // The pointer is placed before the press, so the first touch frame is a plain Began and
        // the later delta is counted from (100, 100).
        host.input.MoveMouse(new Vector2(100, 100));
        host.input.SetMouseButton(0, true);
        host.Step();
        phases.Add(Engine.Input.GetTouch(0).phase);
        host.Step();
        phases.Add(Engine.Input.GetTouch(0).phase);
        // Moving while the button is held gives Moved with a delta of (130 - 100, 90 - 100) = (30,
        // -10).
        host.input.MoveMouse(new Vector2(130, 90));
        host.Step();
        phases.Add(Engine.Input.GetTouch(0).phase);
        Assert.Equal(new Vector2(30, -10), Engine.Input.GetTouch(0).deltaPosition);
        host.input.SetMouseButton(0, false);
        host.Step();
        phases.Add(Engine.Input.GetTouch(0).phase);
        // Ended is reported for one frame, in which the touch still exists; one frame later the
        // count is zero.
        host.Step();
        Assert.Equal(0, Engine.Input.touchCount);
        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended], phases);
    }

    [Fact]
    public void RealFingersReplaceTheMouse()
    {
        using var host = Host();
        // The button is held so that the mouse would count as finger 0. With real fingers down,
        // only ids 3 and 5 may show up.
        host.input.SetMouseButton(0, true);
        host.input.TouchDown(3, new Vector2(10, 10));
        host.input.TouchDown(5, new Vector2(20, 20));
        host.Step();
        Assert.Equal([3, 5], Engine.Input.touches.Select(t => t.fingerId).Order());
    }

    [Fact]
    public void DesktopTiltFollowsTheSteeringKeysOrTheStickAndASensorWins()
    {
        using var host = Host();
        host.Step();
        Assert.Equal(new Vector3(0, 0, -1), Engine.Input.acceleration);
        host.input.Hold(KeyCode.RightArrow);
        // The key axis ramps over time, so a full second is given for it to reach exactly 1.
        host.StepSeconds(1);
        Assert.Equal(1, Engine.Input.acceleration.x);
        host.input.Release(KeyCode.RightArrow);
        host.input.ConnectGamepad();
        host.input.SetGamepadAxis(GamepadAxis.LeftX, -1.3f);
        host.StepSeconds(1);
        Assert.Equal(-1.3f, Engine.Input.acceleration.x);  // unclamped, as a phone can read
        // The stick is still at -1.3 here, so reading the sensor's vector back shows that the
        // sensor takes precedence.
        host.input.SetAcceleration(new Vector3(0.2f, -0.9f, -0.3f));
        host.Step();
        Assert.Equal(new Vector3(0.2f, -0.9f, -0.3f), Engine.Input.acceleration);
    }

    [Fact]
    public void VirtualButtonsArePressedAndReleasedByControls()
    {
        using var host = Host();
        VirtualInput.SetButtonDown("Nitro");
        host.Step();
        Assert.True(VirtualInput.GetButtonDown("Nitro"));
        Assert.True(VirtualInput.GetButton("Nitro"));
        host.Step();
        Assert.False(VirtualInput.GetButtonDown("Nitro"));
        Assert.True(VirtualInput.GetButton("Nitro"));
        // The button stays held across frames until this call; the next frame then reports the up
        // edge and no longer reports it as held.
        VirtualInput.SetButtonUp("Nitro");
        host.Step();
        Assert.True(VirtualInput.GetButtonUp("Nitro"));
        Assert.False(VirtualInput.GetButton("Nitro"));
    }

    [Fact]
    public void VirtualAxesFallBackToTheDeviceAxisOfTheSameName()
    {
        using var host = Host();
        // Nothing has set a virtual "Horizontal" yet, so the query falls through to the keyboard
        // axis, which has ramped to -1 after a second.
        host.input.Hold(KeyCode.LeftArrow);
        host.StepSeconds(1);
        Assert.Equal(-1, VirtualInput.GetAxis("Horizontal"));
        // The left arrow is still held, yet the virtual value wins, and it does so without a Step
        // in between.
        VirtualInput.SetAxis("Horizontal", 0.4f);
        Assert.Equal(0.4f, VirtualInput.GetAxis("Horizontal"));
        // "Steer" is neither set virtually nor known as a device axis. It must read 0 without
        // logging an error.
        Assert.Equal(0, VirtualInput.GetAxis("Steer"));
        Assert.DoesNotContain(host.log.entries, e => e.level == LogLevel.Error);
    }

    [Fact]
    public void VirtualInputQueriesAllocateNothing()
    {
        using var host = Host();
        host.input.Hold(KeyCode.UpArrow);
        VirtualInput.SetButtonDown("Nitro");
        VirtualInput.SetAxis("Steer", 0.5f);
        host.Step();
        bool any = false;
        float sum = 0;
        // Names that are set sit beside names that are not, so the lookups that miss are measured
        // as well as those that hit.
        string[] buttons = ["Nitro", "Jump", "Fire1", "Brake"], axes = ["Steer", "Vertical", "Horizontal", "Throttle"];
        void Poll()
        {
            foreach (string name in buttons)
            {
                // The single | evaluates the three queries even when an earlier one is true; ||
                // would skip the rest once "Nitro" reads as held.
                any |= VirtualInput.GetButton(name) | VirtualInput.GetButtonDown(name) | VirtualInput.GetButtonUp(name);
            }
            foreach (string name in axes)
            {
                sum += VirtualInput.GetAxis(name) + VirtualInput.GetAxisRaw(name);
            }
        }
        // One round runs before the measurement, so work done only on first use is not counted.
        Poll();

        // The counter covers this thread alone, so tests running in parallel on other threads do
        // not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Poll();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // These two checks show that the polled queries returned live values, not just defaults.
        Assert.True(any);
        Assert.NotEqual(0, sum);
    }
}
