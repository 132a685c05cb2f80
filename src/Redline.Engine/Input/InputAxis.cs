namespace Redline.Engine;

/// <summary>
/// A named axis or button: keys that push it towards +1 or −1 with the usual smoothing, or an analog
/// reading (mouse movement, a stick) taken as it is. Several axes may share a name; the strongest wins.
/// </summary>
public sealed class InputAxis
{
    public required string name { get; init; }
    public KeyCode[] positiveKeys { get; init; } = [];
    public KeyCode[] negativeKeys { get; init; } = [];

    /// <summary>Reads an analog value from the frame's devices instead of keys.</summary>
    public Func<InputState, float>? analog { get; init; }

    /// <summary>Units per second the value falls back to 0 when no key is held.</summary>
    public float gravity { get; init; } = 3f;

    /// <summary>Units per second the value moves towards a held key's target.</summary>
    public float sensitivity { get; init; } = 3f;

    /// <summary>Pressing the opposite key jumps to 0 first instead of sliding through it.</summary>
    public bool snap { get; init; } = true;

    /// <summary>Analog readings smaller than this are 0.</summary>
    public float dead { get; init; } = 0.001f;

    public bool invert { get; init; }

    internal float value;
    internal float rawValue;
    internal bool held;
    internal bool wasHeld;
}
