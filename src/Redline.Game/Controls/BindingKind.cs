namespace Redline.Game.Controls;

public enum BindingKind
{
    None,
    /// <summary>A keyboard key (a <see cref="Redline.Engine.KeyCode"/>).</summary>
    Key,
    /// <summary>A pad button (a <see cref="Redline.Engine.GamepadButton"/> number).</summary>
    PadButton,
    /// <summary>A pad stick pushed one way or a trigger pulled (a <see cref="Redline.Engine.GamepadAxis"/>).</summary>
    PadAxisPositive,
    PadAxisNegative,
}
