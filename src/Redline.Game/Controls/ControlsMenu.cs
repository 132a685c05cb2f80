/*
 * Runs the key binding and steering tuning screen on a working copy of the bindings, taken from
 * RaceControls whenever the screen is enabled. BeginCapture puts one slot in a waiting state,
 * Update polls for a press from the next frame on, and Bind stores it. Edits to bindings and
 * tuning end in Commit, which hands the copy to RaceControls.Use to be applied and saved, then
 * redraws. Refresh rewrites the labels after a change of state, while Preview runs in each Update
 * because the readings move by themselves.
 */
using System.Globalization;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.UI;

namespace Redline.Game.Controls;

/// <summary>
/// The controls screen: each race action's two keys and pad control as buttons; choosing one waits for the next
/// key (or pad button, stick push or trigger pull) and binds it, Escape cancels and Delete clears. Controls that
/// two actions share are marked on both and named underneath. The steering tuning of the chosen device (keyboard,
/// pad or tilt) steps up and down beside a live preview of its reading and the steer it gives. Every change is
/// stored and takes effect at once.
/// </summary>
public sealed class ControlsMenu : Behaviour
{
    public const string CapturePrompt = "Press a key for {0}. Esc cancels, Delete clears.";
    public const string PadCapturePrompt = "Press a pad button, push a stick or pull a trigger for {0}. Esc cancels, Delete clears.";
    /// <summary>
    /// How far a stick or trigger must go to be taken as the choice: -0.7 binds the axis's negative
    /// half, while 0.5 is ignored, so a slight touch binds nothing.
    /// </summary>
    const float PadPush = 0.6f;

    [Serializable]
    public sealed class Row
    {
        public RaceAction action;
        public Text? name;
        public Text[] slots = new Text[3];
    }

    public List<Row> rows = new();
    public Text? promptText, conflictsText, deviceText, sensitivityText, deadZoneText, curveText, previewText;
    /// <summary>Bars growing from the preview's centre: the device's reading, and the steer it gives.</summary>
    public RectTransform? readingBar, steerBar;
    public float previewHalfWidth = 130f;

    [NonSerialized] ControlBindings _bindings = ControlBindings.Defaults();
    [NonSerialized] RaceAction _action;
    [NonSerialized] BindingSlot _slot;
    [NonSerialized] bool _capturing;
    [NonSerialized] int _captureFrame;
    /// <summary>
    /// Set when a capture ends and acted on in the next Update, so the press that ended it is not
    /// also taken as navigation.
    /// </summary>
    [NonSerialized] bool _restoreNavigation;
    [NonSerialized] SteeringDevice _device;

    /// <summary>
    /// Distinct is needed because GetValues repeats a value that has two names. Mouse0 and the
    /// codes above it are left out, so a mouse click cannot become a key binding.
    /// </summary>
    static readonly KeyCode[] KeyboardKeys = Enum.GetValues<KeyCode>().Where(k => k is > KeyCode.None and < KeyCode.Mouse0).Distinct().ToArray();

    public bool capturing => _capturing;
    public SteeringDevice device => _device;
    public ControlBindings bindings => _bindings;

    protected override void OnEnable()
    {
        _bindings = RaceControls.current.bindings.Copy();
        _capturing = false;
        Refresh();
    }

    /// <summary>Waits for the control to bind to <paramref name="action"/>'s <paramref name="slot"/>.</summary>
    public void BeginCapture(RaceAction action, BindingSlot slot)
    {
        (_action, _slot, _capturing, _captureFrame) = (action, slot, true, Time.frameCount);
        // The keys pressed now are for the binding, not for moving round the screen.
        EventSystem.current.sendNavigationEvents = false;
        Refresh();
    }

    protected override void Update()
    {
        if (_restoreNavigation)
        {
            EventSystem.current.sendNavigationEvents = true;
            _restoreNavigation = false;
        }
        // The Enter or A that chose the slot is not its new control.
        if (_capturing && Time.frameCount != _captureFrame) Capture();
        Preview();
    }

    void Capture()
    {
        // Escape and Delete are tested before the general key scan, which would otherwise bind
        // them. They therefore cannot be chosen here, and a Pause slot that lost Escape gets it
        // back through ResetToDefaults.
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            EndCapture();
            return;
        }
        if (Input.GetKeyDown(KeyCode.Delete) || Input.GetKeyDown(KeyCode.Backspace))
        {
            Bind(ControlBinding.none);
            return;
        }
        // Reading only the kind of control the slot holds keeps the setter's Fits check from
        // throwing; null means nothing was pressed, and the wait goes on.
        if ((_slot == BindingSlot.Pad ? PadControlPressed() : KeyPressed()) is { } pressed) Bind(pressed);
    }

    static ControlBinding? KeyPressed()
    {
        // If two keys go down in one frame, the one with the lower code wins.
        foreach (KeyCode key in KeyboardKeys)
            if (Input.GetKeyDown(key)) return ControlBinding.Key(key);
        return null;
    }

    static ControlBinding? PadControlPressed()
    {
        for (int button = 0; button < GamepadButton.Count; button++)
            if (Input.GetJoystickButtonDown(button)) return ControlBinding.Button(button);
        foreach (var (axis, name) in PadAxisNames)
        {
            float reading = Input.GetAxisRaw(name);
            // The sign picks the half of the axis, so left and right on one stick can serve two
            // actions. The first axis in the table past the limit wins, even if another is pushed
            // further.
            if (Math.Abs(reading) > PadPush) return ControlBinding.Axis(axis, reading > 0);
        }
        return null;
    }

    /// <summary>The engine's named axes of the pad's sticks and triggers.</summary>
    static readonly (GamepadAxis axis, string name)[] PadAxisNames =
    [
        (GamepadAxis.LeftX, "LeftAnalogHorizontal"), (GamepadAxis.LeftY, "LeftAnalogVertical"),
        (GamepadAxis.RightX, "RightAnalogHorizontal"), (GamepadAxis.RightY, "RightAnalogVertical"),
        (GamepadAxis.LeftTrigger, "LT"), (GamepadAxis.RightTrigger, "RT"),
    ];

    void Bind(ControlBinding binding)
    {
        // A control already used by another action is accepted; Refresh only marks the clash.
        _bindings[_action, _slot] = binding;
        EndCapture();
        Commit();
    }

    void EndCapture()
    {
        _capturing = false;
        _restoreNavigation = true;
        Refresh();
    }

    public void ResetToDefaults()
    {
        // Replaces the steering tuning of all devices too, not just the one on show.
        _bindings = ControlBindings.Defaults();
        Commit();
    }

    public void StepDevice(int step)
    {
        // Adding the length keeps the remainder from going negative: one step back from Keyboard
        // gives (0 - 1 + 3) % 3 = 2, Tilt. Nothing is committed, because the chosen device is not
        // part of the bindings.
        _device = (SteeringDevice)(((int)_device + step + ControlBindings.devices.Length) % ControlBindings.devices.Length);
        Refresh();
    }

    /// <summary>
    /// Rounding to whole tenths stops float error from building up over many steps; at 2.0 a
    /// further step up stays at 2.0.
    /// </summary>
    public void StepSensitivity(int step) => Tune(t => t.sensitivity = Math.Clamp(MathF.Round((t.sensitivity + 0.1f * step) * 10f) / 10f, SteeringTuning.MinSensitivity, SteeringTuning.MaxSensitivity));

    public void StepDeadZone(int step) => Tune(t => t.deadZone = Math.Clamp(MathF.Round((t.deadZone + 0.05f * step) * 20f) / 20f, 0f, SteeringTuning.MaxDeadZone));

    public void StepCurve(int step) => Tune(t => t.curve = Math.Clamp(MathF.Round((t.curve + 0.25f * step) * 4f) / 4f, SteeringTuning.MinCurve, SteeringTuning.MaxCurve));

    void Tune(Action<SteeringTuning> change)
    {
        change(_bindings.Steering(_device));
        Commit();
    }

    void Commit()
    {
        // Use takes its own copy, so later edits here reach the race only through another Commit.
        RaceControls.Use(_bindings);
        Refresh();
    }

    /// <summary>The device's raw steering reading now: the steering keys' ramp, the pad's stick, the phone's tilt.</summary>
    public float Reading() => _device switch
    {
        SteeringDevice.Keyboard => Input.GetAxis(RaceControls.SteerKeysAxis),
        SteeringDevice.Pad => RaceControls.PadValue(RaceAction.SteerRight) - RaceControls.PadValue(RaceAction.SteerLeft),
        _ => Input.acceleration.x,
    };

    void Preview()
    {
        float reading = Reading();
        // The steer is clamped after tuning, not before. With the pad's default tuning, a reading
        // of 0.575 gives (0.575 - 0.15) / 0.85 = 0.5.
        float steer = Math.Clamp(_bindings.Steering(_device).Apply(reading), -1f, 1f);
        Bar(readingBar, Math.Clamp(reading, -1f, 1f));
        Bar(steerBar, steer);
        previewText?.SetText(string.Create(CultureInfo.InvariantCulture, $"reading {reading:+0.00;-0.00; 0.00}   steer {steer:+0.00;-0.00; 0.00}"));
    }

    void Bar(RectTransform? bar, float value)
    {
        if (bar is null) return;
        float width = Math.Abs(value) * previewHalfWidth;
        // A negative value shifts the bar left by its own width so that it ends at the centre:
        // with a half width of 130, -0.5 gives a bar 65 wide at x = -65.
        bar.anchoredPosition = new Vector2(value < 0 ? -width : 0, bar.anchoredPosition.y);
        bar.sizeDelta = new Vector2(width, bar.sizeDelta.y);
    }

    void Refresh()
    {
        var conflicts = new List<string>();
        foreach (Row row in rows)
        {
            for (int s = 0; s < row.slots.Length; s++)
            {
                var slot = (BindingSlot)s;
                var label = row.slots[s];
                if (label is null) continue;
                var shared = _bindings.Conflicts(row.action, slot);
                bool waiting = _capturing && _action == row.action && _slot == slot;
                label.text = waiting ? "…" : _bindings[row.action, slot].label + (shared.Count > 0 ? "  !" : "");
                label.color = waiting ? GameStyle.notice : shared.Count > 0 ? GameStyle.danger : GameStyle.text;
                // Each clash turns up from both actions' sides; taking only the lower action's
                // side names the pair once.
                foreach (var other in shared)
                    if (row.action < other) conflicts.Add($"{Name(row.action)} and {Name(other)} share {_bindings[row.action, slot].label}");
            }
        }
        // Distinct drops the repeat that arises when an action has the shared control in both key
        // slots.
        if (conflictsText is not null) conflictsText.text = conflicts.Count == 0 ? "" : "! " + string.Join("; ", conflicts.Distinct());
        if (promptText is not null)
            promptText.text = _capturing ? string.Format(CultureInfo.InvariantCulture, _slot == BindingSlot.Pad ? PadCapturePrompt : CapturePrompt, Name(_action)) : "";
        var tuning = _bindings.Steering(_device);
        if (deviceText is not null) deviceText.text = _device switch { SteeringDevice.Keyboard => "KEYBOARD", SteeringDevice.Pad => "GAME PAD", _ => "TILT" };
        if (sensitivityText is not null) sensitivityText.text = tuning.sensitivity.ToString("0.0", CultureInfo.InvariantCulture) + "×";
        if (deadZoneText is not null) deadZoneText.text = (tuning.deadZone * 100f).ToString("0", CultureInfo.InvariantCulture) + " %";
        if (curveText is not null) curveText.text = tuning.curve <= 1f ? "Straight" : "Curved " + tuning.curve.ToString("0.00", CultureInfo.InvariantCulture);
    }

    /// <summary>An action as the screen names it.</summary>
    public static string Name(RaceAction action) => action switch
    {
        RaceAction.Throttle => "Throttle",
        RaceAction.Brake => "Brake / reverse",
        RaceAction.SteerLeft => "Steer left",
        RaceAction.SteerRight => "Steer right",
        RaceAction.RearBrake => "Rear brake",
        RaceAction.Wheelie => "Wheelie",
        RaceAction.Nitro => "Nitro",
        RaceAction.GearUp => "Gear up",
        RaceAction.GearDown => "Gear down",
        RaceAction.Respawn => "Back on track",
        RaceAction.ResetBike => "Bike upright",
        RaceAction.CameraView => "Camera view",
        RaceAction.Lights => "Police lights",
        RaceAction.Pause => "Pause",
        _ => "Restart",
    };
}
