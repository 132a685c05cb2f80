namespace Redline.Engine.Host;

public sealed partial class ScriptedInput
{
    private readonly float[] _gamepadAxes = [0, 0, 0, 0, -1, -1];
    private readonly Dictionary<int, Vector2> _touches = new();
    private bool _gamepad;
    private Vector3? _acceleration;

    /// <summary>Plugs a pad in (sticks centred, triggers released) or pulls it out; hold its buttons as JoystickButtonN keys.</summary>
    public void ConnectGamepad(bool connected = true)
    {
        _gamepad = connected;
        float[] rest = [0, 0, 0, 0, -1, -1];
        rest.CopyTo(_gamepadAxes, 0);
    }

    /// <summary>Sets an analog reading as the device gives it (triggers −1 released .. +1 pressed).</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value) => _gamepadAxes[(int)axis] = value;

    public void TouchDown(int finger, Vector2 position) => _touches[finger] = position;

    public void TouchUp(int finger) => _touches.Remove(finger);

    public void SetAcceleration(Vector3? reading) => _acceleration = reading;

    partial void PollDevices(RawInput input)
    {
        input.gamepadConnected = _gamepad;
        if (_gamepad) _gamepadAxes.CopyTo(input.gamepadAxes, 0);
        foreach (var (finger, position) in _touches) input.touches.Add(new RawTouch(finger, position));
        input.acceleration = _acceleration;
    }
}
