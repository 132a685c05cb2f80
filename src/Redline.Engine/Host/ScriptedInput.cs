namespace Redline.Engine.Host;

/// <summary>Input a test or a scripted run sets by hand: keys held, taps, typed text and the pointer.</summary>
public sealed partial class ScriptedInput : IInputSource
{
    private readonly HashSet<KeyCode> _held = new();
    private readonly List<KeyCode> _taps = new();
    private readonly List<char> _typed = new();
    private readonly bool[] _mouse = new bool[3];
    private Vector2 _mousePosition;
    private Vector2 _scroll;

    public void Hold(KeyCode key) => _held.Add(key);

    public void Release(KeyCode key) => _held.Remove(key);

    public void ReleaseAll()
    {
        _held.Clear();
        Array.Clear(_mouse);
    }

    /// <summary>A press and release that lands in the next frame.</summary>
    public void Tap(KeyCode key) => _taps.Add(key);

    public void Type(string text) => _typed.AddRange(text);

    public void MoveMouse(Vector2 position) => _mousePosition = position;

    public void SetMouseButton(int button, bool down) => _mouse[button] = down;

    public void Scroll(Vector2 delta) => _scroll += delta;

    public void Poll(RawInput input)
    {
        input.keysHeld.Clear();
        // A loop rather than UnionWith, which boxes an enumerator every frame a key is held.
        foreach (KeyCode key in _held) input.keysHeld.Add(key);
        input.keysPressed.AddRange(_taps);
        _taps.Clear();
        input.typed.AddRange(_typed);
        _typed.Clear();
        input.mousePosition = _mousePosition;
        Array.Copy(_mouse, input.mouseButtons, 3);
        input.mouseScroll = _scroll;
        _scroll = Vector2.zero;
        PollDevices(input);
    }

    partial void PollDevices(RawInput input);
}
