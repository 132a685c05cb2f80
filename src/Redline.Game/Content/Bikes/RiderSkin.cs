using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// The meshes one bone of the rider carries, one per material, filled facet by facet. The bone itself
/// draws the first material used; the others ride on children of the bone.
/// </summary>
internal sealed class RiderSkin
{
    private readonly BikeMesh?[] _meshes = new BikeMesh?[Enum.GetValues<RiderPanel>().Length];

    public BikeMesh this[RiderPanel panel] => _meshes[(int)panel] ??= new BikeMesh();

    public void Attach(Transform bone, string name, RiderLook look)
    {
        GameObject? holder = null;
        for (int i = 0; i < _meshes.Length; i++)
        {
            if (_meshes[i] is not { } mesh) continue;
            var panel = (RiderPanel)i;
            string meshName = holder is null ? name : name + panel;
            GameObject target = holder is null ? bone.gameObject : new GameObject(meshName, bone);
            holder ??= target;
            target.AddComponent<MeshFilter>().sharedMesh = mesh.ToMesh(meshName);
            target.AddComponent<MeshRenderer>().sharedMaterial = look.For(panel);
        }
    }
}
