/*
 * Checks keyboard, mouse and named-axis input by changing host.input, stepping a headless host and
 * querying the static Input class. Key state is sampled once per Step, so a change is visible only
 * in the frame after it. Axes are either fed by the devices or added by a test with AddAxis, and
 * they answer both GetAxis and GetButton.
 */
using Redline.Engine.Host;

namespace Redline.Engine.Tests.Input;

public class InputTests
{
    [Fact]
    public void KeysAreDownOnTheirFirstFrameAndUpOnTheFrameAfterRelease()
    {
        using var host = new HeadlessHost();
        host.input.Hold(KeyCode.Space);
        host.Step();
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Space));
        Assert.True(Engine.Input.GetKey(KeyCode.Space));
        host.Step();
        Assert.False(Engine.Input.GetKeyDown(KeyCode.Space));
        host.input.Release(KeyCode.Space);
        host.Step();
        Assert.True(Engine.Input.GetKeyUp(KeyCode.Space));
        Assert.False(Engine.Input.GetKey(KeyCode.Space));
    }

    [Fact]
    public void ATapWithinOneFrameStillCountsAsAPress()
    {
        using var host = new HeadlessHost();
        // Press and release both happen before the next frame, so sampling the held state alone
        // would miss them. The down edge is reported in the first frame and the up edge in the
        // second.
        host.input.Tap(KeyCode.Escape);
        host.Step();
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Engine.Input.GetButtonDown("Cancel"));
        host.Step();
        Assert.True(Engine.Input.GetKeyUp(KeyCode.Escape));
    }

    [Fact]
    public void KeyAxesRampUpFallBackAndSnapThroughZero()
    {
        // Frames of 0.1 s make the ramp easy to follow: one frame gives 0.3, so the axis climbs 3
        // per second. Five more would reach 1.8 and are held at 1.
        using var host = new HeadlessHost(frameTime: 0.1f);
        host.input.Hold(KeyCode.RightArrow);
        host.Step();
        Assert.Equal(0.3f, Engine.Input.GetAxis("Horizontal"), 3);
        Assert.Equal(1f, Engine.Input.GetAxisRaw("Horizontal"));
        host.Step(5);
        Assert.Equal(1f, Engine.Input.GetAxis("Horizontal"));
        host.input.Release(KeyCode.RightArrow);
        // Reversing direction drops the axis from 1 to 0 before ramping, which gives -0.3. Without
        // the snap it would still be positive after this frame.
        host.input.Hold(KeyCode.A);
        host.Step();
        Assert.Equal(-0.3f, Engine.Input.GetAxis("Horizontal"), 3);
        host.input.Release(KeyCode.A);
        // With no key held, the axis returns from -0.3 to 0 and stops there without overshooting.
        host.Step(2);
        Assert.Equal(0f, Engine.Input.GetAxis("Horizontal"), 3);
    }

    [Fact]
    public void MouseMovementDrivesTheMouseAxes()
    {
        using var host = new HeadlessHost();
        host.input.MoveMouse(new Vector2(100f, 100f));
        host.Step();
        // The pointer moves by (30, -10) in this frame and the axes read 3 and -1, a tenth of the
        // distance.
        host.input.MoveMouse(new Vector2(130f, 90f));
        host.Step();
        Assert.Equal(3f, Engine.Input.GetAxis("Mouse X"), 3);
        Assert.Equal(-1f, Engine.Input.GetAxis("Mouse Y"), 3);
        Assert.Equal(new Vector3(130f, 90f, 0f), Engine.Input.mousePosition);
    }

    [Fact]
    public void AnUnknownAxisReadsZeroAndIsReportedOnce()
    {
        using var host = new HeadlessHost();
        Assert.Equal(0f, Engine.Input.GetAxis("Throttle"));
        // The second query must give 0 again but add no second log entry.
        Assert.Equal(0f, Engine.Input.GetAxis("Throttle"));
        Assert.Single(host.log.entries, e => e.message.Contains("Throttle"));
    }

    [Fact]
    public void AnAxisSetUpAnewAnswersToItsNewKeysOnly()
    {
        using var host = new HeadlessHost();
        Engine.Input.AddAxis(new InputAxis { name = "Nitro", positiveKeys = [KeyCode.N] });
        // A second axis under the same name is added beside the first, not in its place, so
        // RemoveAxes has to find and count two.
        Engine.Input.AddAxis(new InputAxis { name = "Nitro", analog = s => s.Trigger(GamepadAxis.RightTrigger) });
        Assert.Equal(2, Engine.Input.RemoveAxes("Nitro"));
        Engine.Input.AddAxis(new InputAxis { name = "Nitro", positiveKeys = [KeyCode.M] });
        host.input.Hold(KeyCode.N);
        host.Step();
        Assert.False(Engine.Input.GetButton("Nitro"));
        // N is still held, so the button turning on now is due to M alone.
        host.input.Hold(KeyCode.M);
        host.Step();
        Assert.True(Engine.Input.GetButton("Nitro"));
    }
}
