/*
 * Maps race actions and steering devices to the player's settings, and turns them into JSON and
 * back. Defaults builds a full layout, and FromJson lays the stored entries over such a layout, so
 * a partly readable text still gives a complete set. The controls menu edits a Copy and passes it
 * to RaceControls.Use, which keeps a copy of its own, rebuilds the input axes and calls Save. Both
 * arrays are indexed by enum value, so the values of RaceAction and SteeringDevice must run from 0
 * without gaps.
 */
using System.Text.Json;
using Redline.Engine;
using Redline.Engine.Platform;

namespace Redline.Game.Controls;

/// <summary>
/// Every race action's two keys and one pad control, and the steering tuning of each device. Kept in the
/// preferences under <see cref="PrefsKey"/> as JSON; a stored entry that cannot be read falls back to its default.
/// </summary>
public sealed class ControlBindings
{
    public const string PrefsKey = "ControlBindings";
    public static readonly RaceAction[] actions = Enum.GetValues<RaceAction>();
    public static readonly SteeringDevice[] devices = Enum.GetValues<SteeringDevice>();
    const int SlotCount = 3;

    /// <summary>
    /// One flat array, three slots per action. SteerLeft has the value 2, so its slot 1 is at 2 * 3
    /// + 1 = 7.
    /// </summary>
    readonly ControlBinding[] _slots = new ControlBinding[actions.Length * SlotCount];
    readonly SteeringTuning[] _steering = devices.Select(SteeringTuning.DefaultFor).ToArray();

    public ControlBinding this[RaceAction action, BindingSlot slot]
    {
        get => _slots[(int)action * SlotCount + (int)slot];
        // The wrong kind of control throws here, so a caller with outside input tests Fits first,
        // as FromJson does.
        set => _slots[(int)action * SlotCount + (int)slot] = Fits(slot, value) ? value : throw new ArgumentException($"{value} does not go in a {slot} slot");
    }

    /// <summary>
    /// Hands out the live object, not a copy: changing its fields changes these bindings, which is
    /// how the menu tunes them.
    /// </summary>
    public SteeringTuning Steering(SteeringDevice device) => _steering[(int)device];

    /// <summary>Keys go in the key slots, pad controls in the pad slot; any slot may be empty.</summary>
    public static bool Fits(BindingSlot slot, ControlBinding binding) =>
        binding.isNone || (slot == BindingSlot.Pad ? binding.isPad : binding.isKey);

    /// <summary>The game's own layout: the keys the README lists and the usual pad layout.</summary>
    public static ControlBindings Defaults()
    {
        var b = new ControlBindings();
        b.Bind(RaceAction.Throttle, KeyCode.W, KeyCode.UpArrow, ControlBinding.Axis(GamepadAxis.RightTrigger));
        b.Bind(RaceAction.Brake, KeyCode.S, KeyCode.DownArrow, ControlBinding.Axis(GamepadAxis.LeftTrigger));
        // Steering left and right take opposite halves of one stick axis; readers subtract the
        // left value from the right to get one signed steer.
        b.Bind(RaceAction.SteerLeft, KeyCode.A, KeyCode.LeftArrow, ControlBinding.Axis(GamepadAxis.LeftX, positive: false));
        b.Bind(RaceAction.SteerRight, KeyCode.D, KeyCode.RightArrow, ControlBinding.Axis(GamepadAxis.LeftX));
        b.Bind(RaceAction.RearBrake, KeyCode.Space, KeyCode.None, ControlBinding.Button(GamepadButton.B));
        b.Bind(RaceAction.Wheelie, KeyCode.LeftShift, KeyCode.RightShift, ControlBinding.Button(GamepadButton.X));
        b.Bind(RaceAction.Nitro, KeyCode.N, KeyCode.None, ControlBinding.Button(GamepadButton.A));
        b.Bind(RaceAction.GearUp, KeyCode.PageUp, KeyCode.None, ControlBinding.Button(GamepadButton.RB));
        b.Bind(RaceAction.GearDown, KeyCode.PageDown, KeyCode.None, ControlBinding.Button(GamepadButton.LB));
        b.Bind(RaceAction.Respawn, KeyCode.Return, KeyCode.None, ControlBinding.Button(GamepadButton.Y));
        b.Bind(RaceAction.ResetBike, KeyCode.G, KeyCode.None, ControlBinding.Button(GamepadButton.DPadDown));
        b.Bind(RaceAction.CameraView, KeyCode.C, KeyCode.None, ControlBinding.Button(GamepadButton.DPadUp));
        b.Bind(RaceAction.Lights, KeyCode.E, KeyCode.None, ControlBinding.Button(GamepadButton.DPadLeft));
        b.Bind(RaceAction.Pause, KeyCode.Escape, KeyCode.None, ControlBinding.Button(GamepadButton.Start));
        b.Bind(RaceAction.Restart, KeyCode.R, KeyCode.None, ControlBinding.Button(GamepadButton.Back));
        return b;
    }

    /// <summary>
    /// KeyCode.None becomes the empty binding, so isNone holds for the slot and Conflicts passes
    /// over it.
    /// </summary>
    void Bind(RaceAction action, KeyCode key, KeyCode alternate, ControlBinding pad)
    {
        this[action, BindingSlot.Key] = key == KeyCode.None ? ControlBinding.none : ControlBinding.Key(key);
        this[action, BindingSlot.AlternateKey] = alternate == KeyCode.None ? ControlBinding.none : ControlBinding.Key(alternate);
        this[action, BindingSlot.Pad] = pad;
    }

    public ControlBindings Copy()
    {
        var copy = new ControlBindings();
        _slots.CopyTo(copy._slots, 0);
        // Tunings are mutable objects, so sharing them would let an edit in the menu reach the
        // race's bindings before it is committed.
        for (int i = 0; i < _steering.Length; i++) copy._steering[i] = _steering[i].Copy();
        return copy;
    }

    /// <summary>The other actions that answer to the same control as this slot; empty when it is free or empty.</summary>
    public List<RaceAction> Conflicts(RaceAction action, BindingSlot slot)
    {
        var found = new List<RaceAction>();
        ControlBinding binding = this[action, slot];
        if (binding.isNone) return found;
        foreach (RaceAction other in actions)
        {
            // The same control in two slots of one action does not count as a conflict.
            if (other == action) continue;
            for (int s = 0; s < SlotCount; s++)
            {
                if (this[other, (BindingSlot)s] != binding) continue;
                found.Add(other);
                // One match is enough: an action with the control in both key slots is still
                // listed once.
                break;
            }
        }
        return found;
    }

    /// <summary>Every slot that shares its control with another action's.</summary>
    public bool HasConflicts()
    {
        foreach (RaceAction action in actions)
            for (int s = 0; s < SlotCount; s++)
                if (Conflicts(action, (BindingSlot)s).Count > 0) return true;
        return false;
    }

    /// <summary>
    /// The shape of the JSON. Entries are keyed by enum name, not number, so inserting an action
    /// does not shift the stored ones. Either part may be absent from the text and is then null.
    /// </summary>
    sealed class Stored
    {
        public Dictionary<string, string[]>? actions { get; set; }
        public Dictionary<string, SteeringTuning>? steering { get; set; }
    }

    /// <summary>
    /// SteeringTuning keeps its values in public fields, which System.Text.Json leaves out unless
    /// told otherwise; without this, tunings would not survive a save and load.
    /// </summary>
    static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    public string ToJson()
    {
        var stored = new Stored
        {
            actions = actions.ToDictionary(a => a.ToString(), a => Enumerable.Range(0, SlotCount).Select(s => this[a, (BindingSlot)s].ToString()).ToArray()),
            steering = devices.ToDictionary(d => d.ToString(), Steering),
        };
        return JsonSerializer.Serialize(stored, JsonOptions);
    }

    /// <summary>The bindings in the text; what is missing or cannot be read keeps its default, and each such entry is logged once.</summary>
    public static ControlBindings FromJson(string json)
    {
        var bindings = Defaults();
        Stored? stored;
        try
        {
            stored = JsonSerializer.Deserialize<Stored>(json, JsonOptions);
        }
        catch (JsonException e)
        {
            Log.Warning($"The stored controls could not be read ({e.Message}); using the default controls.");
            return bindings;
        }
        foreach (var (name, slots) in stored?.actions ?? [])
        {
            // TryParse also accepts numbers in text form, so "99" would parse; IsDefined turns it
            // away before it is used as an index.
            if (!Enum.TryParse(name, out RaceAction action) || !Enum.IsDefined(action) || slots is null)
            {
                Log.Warning($"The stored controls name an unknown action \"{name}\"; it is left out.");
                continue;
            }
            // A shorter list leaves the remaining slots at their defaults, and entries past the
            // third are ignored.
            for (int s = 0; s < Math.Min(slots.Length, SlotCount); s++)
            {
                if (ControlBinding.TryParse(slots[s], out var binding) && Fits((BindingSlot)s, binding)) bindings[action, (BindingSlot)s] = binding;
                else Log.Warning($"The stored control \"{slots[s]}\" of {action} cannot be used; it keeps its default.");
            }
        }
        foreach (var (name, tuning) in stored?.steering ?? [])
        {
            if (!Enum.TryParse(name, out SteeringDevice device) || !Enum.IsDefined(device) || tuning is null) continue;
            // Apply limits the values itself, but the menu prints them as they are, so they are
            // brought into range here; a sensitivity of 5 becomes 2.
            tuning.Clamp();
            bindings._steering[(int)device] = tuning;
        }
        return bindings;
    }

    /// <summary>The stored bindings, or the defaults when none are stored.</summary>
    public static ControlBindings Load() =>
        PlayerPrefs.HasKey(PrefsKey) ? FromJson(PlayerPrefs.GetString(PrefsKey)) : Defaults();

    public void Save()
    {
        PlayerPrefs.SetString(PrefsKey, ToJson());
        PlayerPrefs.Save();
    }
}
