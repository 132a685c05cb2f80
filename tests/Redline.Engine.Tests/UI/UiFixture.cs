/*
 * Starts a headless host with a scene that holds a single canvas, and wraps input so that tests
 * can speak in clicks and key taps. Panel and Widget place objects from the centre of their
 * parent, Screen turns such a position into pixels for the pointer, and the input helpers change
 * the input state and then step the host, since widgets react during a frame.
 */
using Redline.Engine.Host;
using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

/// <summary>A headless runtime with one empty canvas, and pointer and key helpers.</summary>
sealed class UiFixture : IDisposable
{
    public readonly HeadlessHost host = new();
    /// <summary>
    /// Filled in by the scene callback that the constructor registers, so it is set once
    /// construction ends.
    /// </summary>
    public Canvas canvas = null!;

    public UiFixture(int width = 1280, int height = 720)
    {
        // The window gets its size before the scene loads, so the canvas is laid out for it from
        // the first frame.
        Resize(width, height);
        host.Register("ui", () => canvas = new GameObject("Canvas").AddComponent<Canvas>());
        host.LoadScene("ui");
        host.Step();
    }

    public void Resize(int width, int height)
    {
        host.window.width = width;
        host.window.height = height;
    }

    public RectTransform Panel(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var rect = UiObjects.Create(name, parent ?? canvas.transform).Place(new Vector2(0.5f, 0.5f), position, size);
        rect.gameObject.AddComponent<Image>();
        return rect;
    }

    public T Widget<T>(string name, Vector2 position, Vector2 size, Transform? parent = null) where T : Behaviour =>
        Panel(name, position, size, parent).gameObject.AddComponent<T>();

    /// <summary>Lays the canvas out as the event system would this frame.</summary>
    public void Layout() => UiSystem.instance.Build(host.window.width, host.window.height);

    /// <summary>Screen position (pixels, origin bottom-left) of a point in reference units from the centre.</summary>
    public Vector2 Screen(Vector2 fromCentre)
    {
        float scale = canvas.scaleFactor;
        // At a scale factor of 1 in a 1280 by 720 window, (100, 0) becomes (740, 360).
        return new Vector2(host.window.width / 2f + fromCentre.x * scale, host.window.height / 2f + fromCentre.y * scale);
    }

    /// <summary>
    /// Leaves the button down, so a test can move the mouse to drag before it calls Release.
    /// </summary>
    public void Press(Vector2 screen)
    {
        host.input.MoveMouse(screen);
        host.input.SetMouseButton(0, true);
        host.Step();
    }

    public void Release()
    {
        host.input.SetMouseButton(0, false);
        host.Step();
    }

    public void Click(Vector2 screen)
    {
        Press(screen);
        Release();
    }

    public void Tap(KeyCode key)
    {
        host.input.Tap(key);
        host.Step();
    }

    public GameObject? selected => EventSystem.current.currentSelectedGameObject;

    public void Dispose() => host.Dispose();
}
