namespace Redline.Engine;

/// <summary>
/// Named virtual buttons and axes that on-screen controls press, release and set, read the same way as
/// the devices. A name no control has pressed falls back to the input axis of that name, so code
/// written against virtual input also works from the keyboard and the gamepad.
/// </summary>
public static class VirtualInput
{
    static VirtualInputState State => EngineRuntime.Current.GetSystem<VirtualInputState>();

    public static void SetButtonDown(string name) => State.Button(name).Press(Time.frameCount);
    public static void SetButtonUp(string name) => State.Button(name).Release(Time.frameCount);

    public static void SetAxis(string name, float value) => State.axes[name] = value;
    public static void SetAxisPositive(string name) => SetAxis(name, 1);
    public static void SetAxisNegative(string name) => SetAxis(name, -1);
    public static void SetAxisZero(string name) => SetAxis(name, 0);

    public static bool ButtonExists(string name) => State.buttons.ContainsKey(name);
    public static bool AxisExists(string name) => State.axes.ContainsKey(name);

    /// <summary>Forgets a control's button or axis, e.g. when its panel is hidden.</summary>
    public static void Unregister(string name)
    {
        State.buttons.Remove(name);
        State.axes.Remove(name);
    }

    public static bool GetButton(string name)
    {
        if (State.buttons.TryGetValue(name, out var b) && b.held) return true;
        return HasDeviceAxis(name) && Input.GetButton(name);
    }

    /// <summary>True in the frame after the press (on-screen controls are pressed after behaviours update).</summary>
    public static bool GetButtonDown(string name)
    {
        if (State.buttons.TryGetValue(name, out var b) && b.pressedFrame == Time.frameCount - 1) return true;
        return HasDeviceAxis(name) && Input.GetButtonDown(name);
    }

    public static bool GetButtonUp(string name)
    {
        if (State.buttons.TryGetValue(name, out var b) && b.releasedFrame == Time.frameCount - 1) return true;
        return HasDeviceAxis(name) && Input.GetButtonUp(name);
    }

    /// <summary>The virtual value when a control set one and it is not 0, otherwise the device axis of that name.</summary>
    public static float GetAxis(string name, bool raw = false)
    {
        if (State.axes.TryGetValue(name, out float v) && v != 0) return v;
        if (!HasDeviceAxis(name)) return v;
        return raw ? Input.GetAxisRaw(name) : Input.GetAxis(name);
    }

    public static float GetAxisRaw(string name) => GetAxis(name, raw: true);

    // Asking the devices about a name only they may know would log it as unknown; ask only about theirs.
    static bool HasDeviceAxis(string name) => EngineRuntime.Current.input.HasAxis(name);
}

/// <summary>The virtual controls' state in one runtime.</summary>
public sealed class VirtualInputState : IEngineSystem
{
    public int order => SystemOrder.VirtualInput;

    internal sealed class VirtualButton
    {
        public bool held;
        public int pressedFrame = -10, releasedFrame = -10;

        public void Press(int frame)
        {
            if (held) return;
            held = true;
            pressedFrame = frame;
        }

        public void Release(int frame)
        {
            if (!held) return;
            held = false;
            releasedFrame = frame;
        }
    }

    internal readonly Dictionary<string, VirtualButton> buttons = new();
    internal readonly Dictionary<string, float> axes = new();

    internal VirtualButton Button(string name)
    {
        if (!buttons.TryGetValue(name, out var b)) buttons[name] = b = new VirtualButton();
        return b;
    }

    public void SceneUnloaded(Scene scene)
    {
        // Controls of the old scene cannot release what they held.
        buttons.Clear();
        axes.Clear();
    }
}
