namespace Redline.Engine;

/// <summary>Keyboard, mouse and named axes of the current runtime, as of this frame.</summary>
public static partial class Input
{
    private static InputState State => EngineRuntime.Current.input;

    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    public static bool anyKey => State.anyKey;
    public static bool anyKeyDown => State.anyKeyDown;

    /// <summary>Characters typed this frame.</summary>
    public static string inputString => State.inputString;

    /// <summary>Pointer position in pixels, origin bottom-left.</summary>
    public static Vector3 mousePosition => State.mousePosition;

    public static Vector2 mouseScrollDelta => State.raw.mouseScroll;
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    /// <summary>The smoothed value of a named axis, −1..1 for keys ("Horizontal", "Vertical", "Mouse X"...).</summary>
    public static float GetAxis(string axisName) => State.GetAxis(axisName);

    /// <summary>The unsmoothed value: −1, 0 or 1 for keys.</summary>
    public static float GetAxisRaw(string axisName) => State.GetAxisRaw(axisName);

    public static bool GetButton(string buttonName) => State.GetButton(buttonName);
    public static bool GetButtonDown(string buttonName) => State.GetButtonDown(buttonName);
    public static bool GetButtonUp(string buttonName) => State.GetButtonUp(buttonName);

    public static void AddAxis(InputAxis axis) => State.AddAxis(axis);

    public static int RemoveAxes(string name) => State.RemoveAxes(name);
}
