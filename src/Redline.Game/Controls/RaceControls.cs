using Redline.Engine;
using Redline.Game.Framework;

namespace Redline.Game.Controls;

/// <summary>
/// The race's controls as the player bound them. Each action becomes two named input axes of the engine,
/// one for its keys and one for its pad control, so the engine's per-frame smoothing and press detection serve
/// them as they serve the built-in axes; the throttle and brake keys, and the steering keys, also make one
/// two-way axis each that ramps and snaps through zero like "Vertical" and "Horizontal". Changing the bindings
/// sets the axes up anew at once.
/// </summary>
public sealed class RaceControls
{
    public const string RideKeysAxis = "Race Ride keys";
    public const string SteerKeysAxis = "Race Steer keys";
    static readonly string[] KeysAxes = ControlBindings.actions.Select(a => $"Race {a} keys").ToArray();
    static readonly string[] PadAxes = ControlBindings.actions.Select(a => $"Race {a} pad").ToArray();

    /// <summary>Stick and trigger readings this small are noise, before any dead zone the player sets.</summary>
    const float PadNoise = 0.02f;

    RaceControls(ControlBindings bindings) => this.bindings = bindings;

    // Presses are read from the keys themselves: the engine counts two taps on following frames as two
    // presses of a key, where a named axis would see one long hold.
    readonly KeyCode[][] _keys = new KeyCode[ControlBindings.actions.Length][];
    readonly KeyCode[] _padButtons = new KeyCode[ControlBindings.actions.Length];

    public ControlBindings bindings { get; private set; }

    /// <summary>This run's controls, read from the preferences on first use.</summary>
    public static RaceControls current => RunScoped<RaceControls>.GetOrCreate(() =>
    {
        var controls = new RaceControls(ControlBindings.Load());
        controls.SetUpAxes();
        return controls;
    });

    /// <summary>Takes the bindings for this run at once and stores them.</summary>
    public static void Use(ControlBindings bindings)
    {
        var controls = current;
        controls.bindings = bindings.Copy();
        controls.SetUpAxes();
        controls.bindings.Save();
    }

    void SetUpAxes()
    {
        foreach (RaceAction action in ControlBindings.actions)
        {
            string keys = KeysAxes[(int)action], pad = PadAxes[(int)action];
            Input.RemoveAxes(keys);
            Input.RemoveAxes(pad);
            _keys[(int)action] = Keys(action);
            ControlBinding padBinding = bindings[action, BindingSlot.Pad];
            _padButtons[(int)action] = padBinding.kind == BindingKind.PadButton ? GamepadButton.Key(padBinding.code) : KeyCode.None;
            Input.AddAxis(new InputAxis { name = keys, positiveKeys = _keys[(int)action], gravity = 1000f, sensitivity = 1000f });
            Input.AddAxis(PadAxis(pad, padBinding));
        }
        Input.RemoveAxes(RideKeysAxis);
        Input.RemoveAxes(SteerKeysAxis);
        Input.AddAxis(new InputAxis { name = RideKeysAxis, positiveKeys = Keys(RaceAction.Throttle), negativeKeys = Keys(RaceAction.Brake) });
        Input.AddAxis(new InputAxis { name = SteerKeysAxis, positiveKeys = Keys(RaceAction.SteerRight), negativeKeys = Keys(RaceAction.SteerLeft) });
    }

    KeyCode[] Keys(RaceAction action)
    {
        var keys = new List<KeyCode>(2);
        foreach (BindingSlot slot in (ReadOnlySpan<BindingSlot>)[BindingSlot.Key, BindingSlot.AlternateKey])
            if (bindings[action, slot] is { isKey: true } key) keys.Add((KeyCode)key.code);
        return keys.ToArray();
    }

    static InputAxis PadAxis(string name, ControlBinding binding) => binding.kind switch
    {
        BindingKind.PadButton => new InputAxis { name = name, positiveKeys = [GamepadButton.Key(binding.code)], gravity = 1000f, sensitivity = 1000f },
        BindingKind.PadAxisPositive or BindingKind.PadAxisNegative => new InputAxis { name = name, analog = binding.Read, dead = PadNoise },
        _ => new InputAxis { name = name },
    };

    /// <summary>Held on a bound key or on the bound pad control (an axis past halfway).</summary>
    public static bool Held(RaceAction action) => KeyHeld(action) || PadHeld(action);

    /// <summary>Went down this frame on a key or on the pad.</summary>
    public static bool Pressed(RaceAction action) => KeyPressed(action) || PadPressed(action);

    public static bool KeyHeld(RaceAction action)
    {
        _ = current;
        return Input.GetButton(KeysAxes[(int)action]);
    }

    public static bool KeyPressed(RaceAction action)
    {
        foreach (KeyCode key in current._keys[(int)action])
            if (Input.GetKeyDown(key)) return true;
        return false;
    }

    public static bool PadHeld(RaceAction action)
    {
        _ = current;
        return Input.GetButton(PadAxes[(int)action]);
    }

    public static bool PadPressed(RaceAction action)
    {
        KeyCode button = current._padButtons[(int)action];
        return button != KeyCode.None ? Input.GetKeyDown(button) : Input.GetButtonDown(PadAxes[(int)action]);
    }

    /// <summary>The pad control's reading, 0..1.</summary>
    public static float PadValue(RaceAction action)
    {
        _ = current;
        return Input.GetAxis(PadAxes[(int)action]);
    }

    /// <summary>Throttle (positive) or brake (negative), −1..1: the keys' ramped axis or the pad, whichever is pushed further.</summary>
    public static float Ride()
    {
        _ = current;
        return Stronger(Input.GetAxis(RideKeysAxis), PadValue(RaceAction.Throttle) - PadValue(RaceAction.Brake));
    }

    /// <summary>Steer −1 (left) .. 1 (right) from the keys or the pad, each through its own tuning, whichever is further.</summary>
    public static float Steer()
    {
        var controls = current;
        float keys = controls.bindings.Steering(SteeringDevice.Keyboard).Apply(Input.GetAxis(SteerKeysAxis));
        float pad = controls.bindings.Steering(SteeringDevice.Pad).Apply(PadValue(RaceAction.SteerRight) - PadValue(RaceAction.SteerLeft));
        return Math.Clamp(Stronger(keys, pad), -1f, 1f);
    }

    /// <summary>The steer a phone's sideways tilt (in g) gives, through the tilt tuning; not clamped.</summary>
    public static float TiltSteer(float tilt) => current.bindings.Steering(SteeringDevice.Tilt).Apply(tilt);

    static float Stronger(float a, float b) => Math.Abs(b) > Math.Abs(a) ? b : a;
}
