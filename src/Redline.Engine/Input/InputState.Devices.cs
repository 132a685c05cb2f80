/*
 * Turns raw touches and the accelerometer into this frame's touches and acceleration, and supplies
 * the built-in gamepad axes. EndPoll calls EndPollDevices last, after the named axes are updated,
 * because the emulated tilt reads the "Horizontal" axis. Finger positions are carried over from
 * one frame to the next to work out phases and movement, so this has to run once per frame.
 */
namespace Redline.Engine;

public sealed partial class InputState
{
    private readonly List<Touch> _touches = new();
    private readonly Dictionary<int, Vector2> _previousTouches = new();
    // Reused every frame: polling runs once a frame and must not allocate.
    private readonly Dictionary<int, Vector2> _currentTouches = new();
    private Vector3 _acceleration = new(0, 0, -1);

    public IReadOnlyList<Touch> touches => _touches;
    public Vector3 acceleration => _acceleration;

    /// <summary>A trigger as 0 released .. 1 pressed (the device reads −1 .. +1, and −1 with no pad).</summary>
    public float Trigger(GamepadAxis axis) => (raw.gamepadAxes[(int)axis] + 1) / 2;

    /// <summary>
    /// No dead zone is applied here; the named stick axes below add one through their dead value.
    /// </summary>
    public float Stick(GamepadAxis axis) => raw.gamepadAxes[(int)axis];

    partial void EndPollDevices(float unscaledDeltaTime)
    {
        UpdateTouches();
        UpdateAcceleration();
    }

    partial void EndPollDevices(float unscaledDeltaTime);

    /// <summary>
    /// Touches with their phases from the device's fingers, or on the desktop from the left mouse
    /// button as finger 0. A finger that lifted this frame is reported once more as Ended.
    /// </summary>
    private void UpdateTouches()
    {
        var now = _currentTouches;
        now.Clear();
        foreach (var t in raw.touches) now[t.id] = t.position;
        // The mouse stands in only while no real finger is down, so it cannot clash with a device
        // finger numbered 0.
        if (raw.touches.Count == 0 && raw.mouseButtons[0]) now[0] = raw.mousePosition;
        bool mouseLifted = raw.touches.Count == 0 && !raw.mouseButtons[0] && _previousTouches.ContainsKey(0);

        _touches.Clear();
        foreach (var (id, position) in now)
        {
            bool existed = _previousTouches.TryGetValue(id, out var before);
            var delta = existed ? position - before : Vector2.zero;
            // Any movement at all counts as Moved: a finger going from (10, 10) to (13, 10) has
            // delta (3, 0), and the same position again gives Stationary.
            var phase = !existed ? TouchPhase.Began : delta.sqrMagnitude > 0 ? TouchPhase.Moved : TouchPhase.Stationary;
            _touches.Add(new Touch { fingerId = id, position = position, deltaPosition = delta, phase = phase });
        }
        foreach (var (id, before) in _previousTouches)
        {
            if (now.ContainsKey(id)) continue;
            // When mouseLifted is set, finger 0 ends at the pointer's current position, so
            // movement in the release frame still shows in deltaPosition; other fingers end where
            // they were last seen, with zero delta.
            var position = id == 0 && mouseLifted ? raw.mousePosition : before;
            _touches.Add(new Touch { fingerId = id, position = position, deltaPosition = position - before, phase = TouchPhase.Ended });
        }
        // Refilled from the fingers still down, not from _touches, so an Ended finger is dropped
        // here and not reported again. This must follow both loops, which compare against the old
        // positions.
        _previousTouches.Clear();
        foreach (var (id, position) in now) _previousTouches[id] = position;
    }

    /// <summary>
    /// The accelerometer where there is one; on the desktop a phone lying flat tilted left and right by
    /// the "Horizontal" keys or the left stick, whichever is pushed further.
    /// </summary>
    private void UpdateAcceleration()
    {
        if (raw.acceleration is { } sensor) { _acceleration = sensor; return; }
        float keys = GetAxis("Horizontal"), stick = Stick(GamepadAxis.LeftX);
        // The keys win a tie. With the stick at −0.6 and the keys at 0.4, the tilt is −0.6 and the
        // result (−0.6, 0, −1).
        float tilt = MathF.Abs(stick) > MathF.Abs(keys) ? stick : keys;
        _acceleration = new Vector3(tilt, 0, -1);
    }

    private static IEnumerable<InputAxis> GamepadAxes()
    {
        // UpdateAxis treats an analog reading above 0.5 as held, so this axis also works as a
        // button once the trigger is pulled past halfway.
        yield return new InputAxis { name = "RT", analog = s => s.Trigger(GamepadAxis.RightTrigger), dead = 0.02f };
        yield return new InputAxis { name = "LT", analog = s => s.Trigger(GamepadAxis.LeftTrigger), dead = 0.02f };
        // Right pushes up and left pushes down: 1 and 0.25 give 0.75, and equal pulls cancel to 0.
        yield return new InputAxis { name = "Triggers", analog = s => s.Trigger(GamepadAxis.RightTrigger) - s.Trigger(GamepadAxis.LeftTrigger), dead = 0.02f };
        // Readings below 0.15 become 0 and the rest pass unscaled, so the value jumps from 0 to
        // 0.15 at the edge.
        yield return new InputAxis { name = "LeftAnalogHorizontal", analog = s => s.Stick(GamepadAxis.LeftX), dead = 0.15f };
        yield return new InputAxis { name = "LeftAnalogVertical", analog = s => s.Stick(GamepadAxis.LeftY), dead = 0.15f };
        yield return new InputAxis { name = "RightAnalogHorizontal", analog = s => s.Stick(GamepadAxis.RightX), dead = 0.15f };
        yield return new InputAxis { name = "RightAnalogVertical", analog = s => s.Stick(GamepadAxis.RightY), dead = 0.15f };
        // At 1000 units per second a frame of 1/60 s may move the value by about 16.7, so it
        // reaches −1, 0 or 1 within one frame.
        yield return new InputAxis { name = "DPadHorizontal", positiveKeys = [GamepadButton.Key(GamepadButton.DPadRight)], negativeKeys = [GamepadButton.Key(GamepadButton.DPadLeft)], gravity = 1000, sensitivity = 1000 };
        yield return new InputAxis { name = "DPadVertical", positiveKeys = [GamepadButton.Key(GamepadButton.DPadUp)], negativeKeys = [GamepadButton.Key(GamepadButton.DPadDown)], gravity = 1000, sensitivity = 1000 };
        (string name, int button)[] buttons =
        [
            ("A", GamepadButton.A), ("B", GamepadButton.B), ("X", GamepadButton.X), ("Y", GamepadButton.Y),
            ("LB", GamepadButton.LB), ("RB", GamepadButton.RB), ("Back", GamepadButton.Back), ("Start", GamepadButton.Start),
            ("LeftAnalogueClick", GamepadButton.LeftStickClick), ("RightAnalogueClick", GamepadButton.RightStickClick),
        ];
        foreach (var (name, button) in buttons)
            yield return new InputAxis { name = name, positiveKeys = [GamepadButton.Key(button)], gravity = 1000, sensitivity = 1000 };
    }
}
