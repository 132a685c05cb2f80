/*
 * Holds one input binding as a kind and a number whose meaning depends on that kind: a KeyCode, a
 * position in the button tables, or a GamepadAxis. Key, Button and Axis build the values, and Read
 * turns an axis binding into a strength from the current input. ToString and TryParse carry a
 * binding to stored text and back, so the enum names and ButtonNames are part of the stored
 * format, while the label methods produce separate wording for the player.
 */
using Redline.Engine;

namespace Redline.Game.Controls;

/// <summary>
/// One control an action answers to: a key, a pad button, or a pad axis pushed one way. Stored as short
/// text ("Key:W", "Pad:A", "Axis:LeftX+"), shown to the player by <see cref="label"/>.
/// </summary>
public readonly record struct ControlBinding(BindingKind kind, int code)
{
    /// <summary>
    /// The default value works as "unbound" because None is the first BindingKind and so has the
    /// value 0.
    /// </summary>
    public static readonly ControlBinding none = default;

    public static ControlBinding Key(KeyCode key) => new(BindingKind.Key, (int)key);
    public static ControlBinding Button(int gamepadButton) => new(BindingKind.PadButton, gamepadButton);
    public static ControlBinding Axis(GamepadAxis axis, bool positive = true) =>
        new(positive ? BindingKind.PadAxisPositive : BindingKind.PadAxisNegative, (int)axis);

    public bool isNone => kind == BindingKind.None;
    public bool isKey => kind == BindingKind.Key;
    public bool isPad => kind is BindingKind.PadButton or BindingKind.PadAxisPositive or BindingKind.PadAxisNegative;
    public bool isAxis => kind is BindingKind.PadAxisPositive or BindingKind.PadAxisNegative;

    public static bool IsTrigger(GamepadAxis axis) => axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger;

    /// <summary>The pad's reading of this axis binding, 0 at rest to 1 pushed fully its way.</summary>
    public float Read(InputState input)
    {
        // The code is cast without a look at the kind, so the result means something only when
        // isAxis is true.
        var axis = (GamepadAxis)code;
        // A trigger is pulled one way only, so the binding's direction plays no part.
        if (IsTrigger(axis)) return input.Trigger(axis);
        float stick = input.Stick(axis);
        // A stick at -0.6 reads 0 for the positive binding and 0.6 for the negative one.
        return kind == BindingKind.PadAxisPositive ? Math.Max(0f, stick) : Math.Max(0f, -stick);
    }

    public override string ToString() => kind switch
    {
        BindingKind.Key => "Key:" + (KeyCode)code,
        BindingKind.PadButton => "Pad:" + ButtonName(code),
        BindingKind.PadAxisPositive => "Axis:" + (GamepadAxis)code + "+",
        BindingKind.PadAxisNegative => "Axis:" + (GamepadAxis)code + "-",
        _ => "None",
    };

    /// <summary>Reads the stored text form; false for anything it does not know.</summary>
    public static bool TryParse(string? text, out ControlBinding binding)
    {
        // Failure also leaves none here, so only the return value tells bad text from a stored
        // "None".
        binding = none;
        if (text is null) return false;
        if (text == "None") return true;
        int colon = text.IndexOf(':');
        if (colon < 0) return false;
        string kind = text[..colon], value = text[(colon + 1)..];
        switch (kind)
        {
            // Enum.TryParse also accepts bare numbers, so IsDefined refuses those that match no
            // key, and the range keeps out None and everything from the mouse buttons up.
            case "Key" when Enum.TryParse(value, out KeyCode key) && key is > KeyCode.None and < KeyCode.Mouse0 && Enum.IsDefined(key):
                binding = Key(key);
                return true;
            // The position found is the button number: "LB" gives 4. An unknown name gives -1 and
            // falls through to false.
            case "Pad" when Array.IndexOf(ButtonNames, value) is >= 0 and var button:
                binding = Button(button);
                return true;
            // The last character is the direction and the rest the axis name: "LeftX+" is LeftX,
            // positive. A trigger with "-" is refused, as it has no second direction.
            case "Axis" when value.Length > 1 && value[^1] is '+' or '-'
                && Enum.TryParse(value[..^1], out GamepadAxis axis) && Enum.IsDefined(axis) && (value[^1] == '+' || !IsTrigger(axis)):
                binding = Axis(axis, value[^1] == '+');
                return true;
            default:
                return false;
        }
    }

    /// <summary>What the controls screen shows: "W", "Left Shift", "Pad A", "Left stick right", "Right trigger".</summary>
    public string label => kind switch
    {
        BindingKind.Key => KeyLabel((KeyCode)code),
        BindingKind.PadButton => PadLabels[code],
        BindingKind.PadAxisPositive or BindingKind.PadAxisNegative => AxisLabel((GamepadAxis)code, kind == BindingKind.PadAxisPositive),
        _ => "—",
    };

    /// <summary>
    /// A number out of range is written as "?", which TryParse does not accept back.
    /// </summary>
    static string ButtonName(int button) => button is >= 0 and < GamepadButton.Count ? ButtonNames[button] : "?";

    /// <summary>
    /// The position is the button number and the text is what gets stored, so reordering or
    /// renaming entries changes what saved bindings mean.
    /// </summary>
    static readonly string[] ButtonNames =
    [
        "A", "B", "X", "Y", "LB", "RB", "Back", "Start", "LeftStick", "RightStick",
        "DPadUp", "DPadDown", "DPadLeft", "DPadRight", "Guide", "Button15", "Button16", "Button17", "Button18", "Button19",
    ];

    /// <summary>
    /// Must keep the order of ButtonNames, since the same number picks from both.
    /// </summary>
    static readonly string[] PadLabels =
    [
        "Pad A", "Pad B", "Pad X", "Pad Y", "Pad LB", "Pad RB", "Pad Back", "Pad Start", "Left stick click", "Right stick click",
        "D-pad up", "D-pad down", "D-pad left", "D-pad right", "Pad Guide", "Pad 15", "Pad 16", "Pad 17", "Pad 18", "Pad 19",
    ];

    static string AxisLabel(GamepadAxis axis, bool positive) => axis switch
    {
        GamepadAxis.LeftTrigger => "Left trigger",
        GamepadAxis.RightTrigger => "Right trigger",
        GamepadAxis.LeftX => positive ? "Left stick right" : "Left stick left",
        GamepadAxis.LeftY => positive ? "Left stick up" : "Left stick down",
        GamepadAxis.RightX => positive ? "Right stick right" : "Right stick left",
        _ => positive ? "Right stick up" : "Right stick down",
    };

    /// <summary>
    /// Keys whose enum name reads badly get their own wording. The digit arm relies on Alpha0 to
    /// Alpha9 being consecutive: Alpha7 is 7 past Alpha0 and gives "7".
    /// </summary>
    static string KeyLabel(KeyCode key) => key switch
    {
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        KeyCode.Return => "Enter",
        KeyCode.Escape => "Esc",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        _ => SpacedWords(key.ToString()),
    };

    // "LeftShift" reads "Left Shift", "PageUp" "Page Up".
    static string SpacedWords(string name)
    {
        var text = new System.Text.StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            // A space goes in where a capital follows something that is not a capital, so runs of
            // capitals stay whole and digits are not split off.
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1])) text.Append(' ');
            text.Append(name[i]);
        }
        return text.ToString();
    }
}
