namespace Redline.Game.Controls;

/// <summary>The devices whose steering is tuned apart: each reads differently in the hand.</summary>
public enum SteeringDevice
{
    Keyboard,
    Pad,
    Tilt,
}
