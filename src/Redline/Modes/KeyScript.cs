using System.Globalization;
using Redline.Engine;
using Redline.Engine.Host;

namespace Redline.Modes;

/// <summary>
/// Key presses at given frames on top of a device's own input ("30:Return,90:E"), so a screenshot can show a
/// screen that is reached by pressing keys: a menu two steps in, an opened dialog.
/// </summary>
public sealed class KeyScript : IInputSource
{
    readonly IInputSource _device;
    readonly List<(int frame, KeyCode key)> _presses;
    int _frame;

    public KeyScript(IInputSource device, IReadOnlyList<(int frame, KeyCode key)> presses)
    {
        _device = device;
        _presses = [.. presses];
    }

    /// <summary>Reads "FRAME:KEY" pairs separated by commas; the keys are the engine's key names.</summary>
    public static List<(int frame, KeyCode key)> Parse(string script)
    {
        var presses = new List<(int, KeyCode)>();
        foreach (string part in script.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] pair = part.Split(':');
            if (pair.Length != 2 || !int.TryParse(pair[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame)
                || !Enum.TryParse(pair[1], ignoreCase: true, out KeyCode key) || !Enum.IsDefined(key))
                throw new CommandLineException($"--keys needs FRAME:KEY pairs such as 30:Return,60:E, not '{part}'");
            presses.Add((frame, key));
        }
        return presses;
    }

    public void Poll(RawInput input)
    {
        _device.Poll(input);
        foreach (var (frame, key) in _presses)
        {
            if (frame == _frame) input.keysPressed.Add(key);
        }
        _frame++;
    }
}
