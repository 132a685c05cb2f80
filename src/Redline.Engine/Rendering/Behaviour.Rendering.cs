using Redline.Engine.Rendering;

namespace Redline.Engine;

partial class Behaviour
{
    /// <summary>
    /// Called on the behaviours of a renderer's object when a camera (<see cref="Camera.current"/>)
    /// is about to draw it: after culling, before the camera's picture begins, so a planar mirror
    /// can render its reflection here. Only types that override it are called.
    /// </summary>
    protected internal virtual void OnWillRenderObject() { }
}
