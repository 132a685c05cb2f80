namespace Redline.Engine.UI;

/// <summary>Clips the drawing and hits of everything below it to this object's rect (its screen bounds).</summary>
public sealed class RectMask : Behaviour
{
}
