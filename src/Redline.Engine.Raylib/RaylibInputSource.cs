using Raylib_cs;
using Redline.Engine;
using Redline.Engine.Host;
using static Raylib_cs.Raylib;

namespace Redline.Engine.Raylib;

/// <summary>
/// Keyboard and mouse into <see cref="RawInput"/>. Raylib's key and character queues hold 16 entries
/// a frame, so both are drained every frame; a key pressed and released within one frame still
/// arrives as a press. The mouse's y is flipped to our bottom-left origin.
/// </summary>
public sealed partial class RaylibInputSource : IInputSource
{
    static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    /// <summary>Keys the window itself answers to (F11 full screen, F12 screenshot), seen after each poll.</summary>
    public event Action<KeyCode>? windowKeyPressed;

    public void Poll(RawInput input)
    {
        input.keysHeld.Clear();
        foreach (var (code, key) in RaylibKeys.Map)
            if (IsKeyDown(key)) input.keysHeld.Add(code);

        for (var key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            if (!RaylibKeys.TryGetCode((KeyboardKey)key, out var code)) continue;
            input.keysPressed.Add(code);
            if (code is KeyCode.F11 or KeyCode.F12) windowKeyPressed?.Invoke(code);
        }
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c <= char.MaxValue) input.typed.Add((char)c);

        var mouse = GetMousePosition();
        input.mousePosition = new Vector2(mouse.X, GetScreenHeight() - mouse.Y);
        // A click shorter than a frame still counts as held for this one frame.
        for (var i = 0; i < Buttons.Length; i++) input.mouseButtons[i] = IsMouseButtonDown(Buttons[i]) || IsMouseButtonPressed(Buttons[i]);
        var wheel = GetMouseWheelMoveV();
        input.mouseScroll = new Vector2(wheel.X, wheel.Y);
        PollGamepads(input);
    }

    partial void PollGamepads(RawInput input);
}
