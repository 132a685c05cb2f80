namespace Redline.Engine;

/// <summary>What the devices reported for one frame; a backend fills it, <see cref="Input"/> derives the rest.</summary>
public sealed partial class RawInput
{
    /// <summary>Keys (and gamepad buttons as JoystickButtonN) held down now.</summary>
    public readonly HashSet<KeyCode> keysHeld = new();

    /// <summary>Keys pressed since the last frame, even if already released again.</summary>
    public readonly List<KeyCode> keysPressed = new();

    /// <summary>Characters typed since the last frame.</summary>
    public readonly List<char> typed = new();

    /// <summary>Pointer position in pixels, origin bottom-left, y up.</summary>
    public Vector2 mousePosition;

    /// <summary>Left, right and middle buttons.</summary>
    public readonly bool[] mouseButtons = new bool[3];

    public Vector2 mouseScroll;

    /// <summary>Clears the per-frame queues before a backend polls.</summary>
    public void BeginFrame()
    {
        keysPressed.Clear();
        typed.Clear();
        mouseScroll = Vector2.zero;
        BeginFrameDevices();
    }

    partial void BeginFrameDevices();
}
