namespace Redline.Engine.UI;

public enum PointerButton { Left, Right, Middle }

/// <summary>What a widget learns about a pointer event; positions are screen pixels, origin bottom-left.</summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    public Vector2 delta { get; internal set; }
    public PointerButton button { get; internal set; }
    /// <summary>The finger or mouse button that made the event; the mouse is touch 0 on the desktop.</summary>
    public int pointerId { get; internal set; }
    public GameObject? pointerPress { get; internal set; }
    public GameObject? pointerEnter { get; internal set; }
    public bool dragging { get; internal set; }
}
