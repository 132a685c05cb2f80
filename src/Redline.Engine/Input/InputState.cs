/*
 * Holds the input of one frame and answers key, mouse, button and axis queries from it. Once the
 * raw readings are in, EndPoll derives held, pressed and released keys, the mouse delta, typed
 * text and axis values; EndFrame then stores keys, mouse buttons and pointer position as the base
 * for the next comparison. Presses and releases depend on that order: without EndFrame, a key kept
 * down would count as newly pressed on every poll. Axes and buttons share one list, so any name
 * can be asked for either way.
 */
namespace Redline.Engine;

/// <summary>The current runtime's input for this frame: held, pressed and released keys, the pointer and the named axes.</summary>
public sealed partial class InputState
{
    private readonly HashSet<KeyCode> _previousHeld = new();
    private readonly HashSet<KeyCode> _down = new();
    private readonly HashSet<KeyCode> _up = new();
    private readonly HashSet<KeyCode> _held = new();
    private readonly bool[] _previousMouse = new bool[3];
    private readonly List<InputAxis> _axes = new();
    /// <summary>
    /// Names already logged as unknown, so a query repeated every frame writes one error per name.
    /// </summary>
    private readonly HashSet<string> _reportedUnknownAxes = new();
    private Vector2 _previousMousePosition;
    /// <summary>
    /// False until the first EndPoll, so the first pointer position does not show up as a jump from
    /// zero.
    /// </summary>
    private bool _hasMousePosition;

    public InputState()
    {
        foreach (InputAxis axis in DefaultAxes()) _axes.Add(axis);
        foreach (InputAxis axis in GamepadAxes()) _axes.Add(axis);
    }

    public RawInput raw { get; } = new();

    public Vector2 mousePosition => raw.mousePosition;
    public Vector2 mouseDelta { get; private set; }
    public string inputString { get; private set; } = "";

    public IReadOnlyList<InputAxis> axes => _axes;

    /// <summary>
    /// The new axis reads 0 until the next EndPoll. Do not call this from an analog reader: EndPoll
    /// is enumerating the list then, and changing it would throw.
    /// </summary>
    public void AddAxis(InputAxis axis) => _axes.Add(axis);

    /// <summary>Takes out every axis of this name (a remapped control is set up anew); returns how many there were.</summary>
    public int RemoveAxes(string name) => _axes.RemoveAll(axis => axis.name == name);

    /// <summary>Whether an axis or button of this name is set up (asking about another one logs it).</summary>
    public bool HasAxis(string name)
    {
        foreach (InputAxis axis in _axes)
        {
            if (axis.name == name) return true;
        }
        return false;
    }

    public bool GetKey(KeyCode key) => _held.Contains(key);
    public bool GetKeyDown(KeyCode key) => _down.Contains(key);
    public bool GetKeyUp(KeyCode key) => _up.Contains(key);
    public bool anyKey => _held.Count > 0;
    public bool anyKeyDown => _down.Count > 0;

    public bool GetMouseButton(int button) => button is >= 0 and < 3 && raw.mouseButtons[button];
    /// <summary>
    /// Compares with the state EndFrame stored; a button outside 0..2 gives false instead of an
    /// index error.
    /// </summary>
    public bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && raw.mouseButtons[button] && !_previousMouse[button];
    public bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && !raw.mouseButtons[button] && _previousMouse[button];

    public float GetAxis(string axisName) => Strongest(axisName, raw: false);
    public float GetAxisRaw(string axisName) => Strongest(axisName, raw: true);

    public bool GetButton(string buttonName) => AnyAxis(buttonName, a => a.held);
    /// <summary>
    /// Works per axis, not per key: with "Fire1" held by LeftControl, also pressing Mouse0 is no
    /// new press, because the axis was held already.
    /// </summary>
    public bool GetButtonDown(string buttonName) => AnyAxis(buttonName, a => a.held && !a.wasHeld);
    public bool GetButtonUp(string buttonName) => AnyAxis(buttonName, a => !a.held && a.wasHeld);

    /// <summary>Derives this frame's state from the raw device readings.</summary>
    internal void EndPoll(float unscaledDeltaTime)
    {
        _down.Clear();
        _up.Clear();
        _held.Clear();
        // Not UnionWith: it enumerates through the interface, a boxed enumerator every frame a key is held.
        foreach (KeyCode key in raw.keysHeld) _held.Add(key);
        for (int i = 0; i < raw.mouseButtons.Length; i++)
        {
            // Mouse buttons join the held keys, which lets an axis such as "Fire1" list
            // KeyCode.Mouse0 among its keys.
            if (raw.mouseButtons[i]) _held.Add(KeyCode.Mouse0 + i);
        }
        // A tap too short to appear in keysHeld still counts: it is held and down in this frame,
        // then up in the next if it is not reported again.
        foreach (KeyCode key in raw.keysPressed)
        {
            // A reported press is a new press even if the key counted as held last frame (two taps in a row).
            _held.Add(key);
            _down.Add(key);
        }
        foreach (KeyCode key in _held)
        {
            if (!_previousHeld.Contains(key)) _down.Add(key);
        }
        foreach (KeyCode key in _previousHeld)
        {
            if (!_held.Contains(key)) _up.Add(key);
        }

        mouseDelta = _hasMousePosition ? raw.mousePosition - _previousMousePosition : Vector2.zero;
        _hasMousePosition = true;
        // Skips building an array and a string on frames without typing.
        inputString = raw.typed.Count == 0 ? "" : new string(raw.typed.ToArray());

        // Runs after the held keys and mouseDelta are ready, since the axes read both.
        foreach (InputAxis axis in _axes) UpdateAxis(axis, unscaledDeltaTime);
        EndPollDevices(unscaledDeltaTime);
    }

    /// <summary>Remembers this frame's state as the previous one; called at the end of the frame.</summary>
    internal void EndFrame()
    {
        _previousHeld.Clear();
        // Copies the keys because _held is cleared and refilled in place; sharing the set would
        // hide every change.
        foreach (KeyCode key in _held) _previousHeld.Add(key);
        Array.Copy(raw.mouseButtons, _previousMouse, 3);
        _previousMousePosition = raw.mousePosition;
    }

    private void UpdateAxis(InputAxis axis, float dt)
    {
        // Must come before held is overwritten below, or button presses and releases would go
        // unseen.
        axis.wasHeld = axis.held;
        if (axis.analog is not null)
        {
            float reading = axis.analog(this);
            // The dead zone is tested before inversion, and a reading equal to dead passes. Analog
            // values skip smoothing, so value and rawValue are the same.
            if (MathF.Abs(reading) < axis.dead) reading = 0f;
            if (axis.invert) reading = -reading;
            axis.rawValue = reading;
            axis.value = reading;
            axis.held = reading > 0.5f;
            return;
        }
        bool positive = AnyHeld(axis.positiveKeys);
        bool negative = AnyHeld(axis.negativeKeys);
        // Opposite keys held together cancel to 0, and the value then falls back by gravity.
        float target = (positive ? 1f : 0f) - (negative ? 1f : 0f);
        if (axis.invert) target = -target;
        axis.rawValue = target;
        // Only the positive keys make the axis a held button, whatever invert or the negative keys
        // say.
        axis.held = positive;
        if (target != 0f)
        {
            // Example with sensitivity 3 and dt 0.1: at 0.8, pressing the opposite key resets to 0
            // and gives −0.3; without snap it would give 0.5.
            if (axis.snap && axis.value != 0f && MathF.Sign(target) != MathF.Sign(axis.value)) axis.value = 0f;
            axis.value = Mathf.MoveTowards(axis.value, target, axis.sensitivity * dt);
        }
        else
        {
            axis.value = Mathf.MoveTowards(axis.value, 0f, axis.gravity * dt);
        }
    }

    private bool AnyHeld(KeyCode[] keys)
    {
        foreach (KeyCode key in keys)
        {
            if (_held.Contains(key)) return true;
        }
        return false;
    }

    /// <summary>
    /// Picks the value furthest from 0 and keeps its sign: −0.7 beats 0.5. On a tie the axis added
    /// first wins. An unknown name is logged and gives 0. The raw parameter hides the raw property
    /// here.
    /// </summary>
    private float Strongest(string axisName, bool raw)
    {
        float best = 0f;
        bool found = false;
        foreach (InputAxis axis in _axes)
        {
            if (axis.name != axisName) continue;
            found = true;
            float v = raw ? axis.rawValue : axis.value;
            if (MathF.Abs(v) > MathF.Abs(best)) best = v;
        }
        if (!found) ReportUnknown(axisName);
        return best;
    }

    private bool AnyAxis(string axisName, Func<InputAxis, bool> test)
    {
        // Tells a name that is not set up, which is logged, from one that merely fails the test.
        bool found = false;
        foreach (InputAxis axis in _axes)
        {
            if (axis.name != axisName) continue;
            found = true;
            if (test(axis)) return true;
        }
        if (!found) ReportUnknown(axisName);
        return false;
    }

    private void ReportUnknown(string axisName)
    {
        if (_reportedUnknownAxes.Add(axisName)) Log.Error($"Input axis or button '{axisName}' is not set up");
    }

    private static IEnumerable<InputAxis> DefaultAxes()
    {
        // Uses the default rate of 3 per second: at 1/60 s a frame adds 0.05, so full deflection
        // takes about 20 frames.
        yield return new InputAxis { name = "Horizontal", positiveKeys = [KeyCode.RightArrow, KeyCode.D], negativeKeys = [KeyCode.LeftArrow, KeyCode.A] };
        yield return new InputAxis { name = "Vertical", positiveKeys = [KeyCode.UpArrow, KeyCode.W], negativeKeys = [KeyCode.DownArrow, KeyCode.S] };
        yield return new InputAxis { name = "Jump", positiveKeys = [KeyCode.Space], gravity = 1000f, sensitivity = 1000f };
        yield return new InputAxis { name = "Submit", positiveKeys = [KeyCode.Return, KeyCode.KeypadEnter], gravity = 1000f, sensitivity = 1000f };
        yield return new InputAxis { name = "Cancel", positiveKeys = [KeyCode.Escape], gravity = 1000f, sensitivity = 1000f };
        yield return new InputAxis { name = "Fire1", positiveKeys = [KeyCode.LeftControl, KeyCode.Mouse0], gravity = 1000f, sensitivity = 1000f };
        // Scaled but not limited to −1..1: a move of 25 pixels reads 2.5. With dead at 0 even the
        // smallest move gets through.
        yield return new InputAxis { name = "Mouse X", analog = s => s.mouseDelta.x * 0.1f, dead = 0f };
        yield return new InputAxis { name = "Mouse Y", analog = s => s.mouseDelta.y * 0.1f, dead = 0f };
        yield return new InputAxis { name = "Mouse ScrollWheel", analog = s => s.raw.mouseScroll.y * 0.1f, dead = 0f };
    }
}
