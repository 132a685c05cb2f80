namespace Redline.Game.Controls;

/// <summary>The three bindings of an action: two keys and one pad control.</summary>
public enum BindingSlot
{
    Key,
    AlternateKey,
    Pad,
}
