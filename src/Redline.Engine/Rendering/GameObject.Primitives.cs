using Redline.Engine.Rendering;

namespace Redline.Engine;

public sealed partial class GameObject
{
    /// <summary>
    /// An object named after the primitive, with a mesh filter holding the shared primitive mesh and
    /// a renderer with the default material. Colliders come from the physics layer.
    /// </summary>
    public static GameObject CreatePrimitive(PrimitiveType type)
    {
        var primitives = RenderingSystem.current.primitives;
        var go = new GameObject(type.ToString());
        go.AddComponent<MeshFilter>().sharedMesh = primitives.Get(type);
        go.AddComponent<MeshRenderer>().sharedMaterial = primitives.defaultMaterial;
        return go;
    }
}
