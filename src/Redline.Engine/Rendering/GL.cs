namespace Redline.Engine.Rendering;

/// <summary>Low-level drawing state read by the cameras as they render.</summary>
public static class GL
{
    /// <summary>Draw the faces the cameras would cull and cull the others, for a mirrored view (a planar reflection).</summary>
    public static bool invertCulling
    {
        get => RenderingSystem.current.invertCulling;
        set => RenderingSystem.current.invertCulling = value;
    }
}
