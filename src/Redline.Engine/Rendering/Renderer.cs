namespace Redline.Engine.Rendering;

/// <summary>
/// Something drawn with materials. <see cref="material"/> and <see cref="materials"/> hand out
/// copies owned by this renderer (made on first use), so changing them leaves other objects alone;
/// <see cref="sharedMaterial"/> and <see cref="sharedMaterials"/> are the assets themselves.
/// </summary>
public abstract class Renderer : Behaviour
{
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> HearsWillRender = new();

    Material[] _materials = [];
    [NonSerialized] Behaviour[] _willRenderListeners = [];
    [NonSerialized] int _listenersVersion = -1;

    public abstract Bounds bounds { get; }

    public Material? sharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => _materials = value == null ? [] : [value];
    }

    public Material[] sharedMaterials
    {
        get => (Material[])_materials.Clone();
        set => _materials = value == null ? [] : (Material[])value.Clone();
    }

    public Material? material
    {
        get => _materials.Length > 0 ? OwnedMaterial(0) : null;
        set => sharedMaterial = value;
    }

    public Material[] materials
    {
        get
        {
            for (var i = 0; i < _materials.Length; i++) OwnedMaterial(i);
            return (Material[])_materials.Clone();
        }
        set => sharedMaterials = value;
    }

    /// <summary>Fills <paramref name="into"/> with the shared materials, without allocating (for code that runs every draw).</summary>
    public void GetSharedMaterials(List<Material> into)
    {
        into.Clear();
        into.AddRange(_materials);
    }

    /// <summary>The materials as drawn, without copying.</summary>
    internal Material[] drawMaterials => _materials;

    Material OwnedMaterial(int index)
    {
        var m = _materials[index];
        if (m.instanceOwner == this) return m;
        var copy = new Material(m) { name = m.name + " (Instance)", instanceOwner = this };
        // The array may be shared with the copy this renderer was instantiated from.
        _materials = (Material[])_materials.Clone();
        _materials[index] = copy;
        return copy;
    }

    /// <summary>Behaviours of this object that override <see cref="Behaviour.OnWillRenderObject"/>, found again only when its components change.</summary>
    internal Behaviour[] willRenderListeners
    {
        get
        {
            var go = gameObject;
            if (go.componentsVersion == _listenersVersion) return _willRenderListeners;
            _listenersVersion = go.componentsVersion;
            var found = new List<Behaviour>();
            foreach (var component in go.components)
                if (component is Behaviour b && HearsWillRender.GetOrAdd(b.GetType(), static t => BehaviourCallbacks.Overrides(t, nameof(OnWillRenderObject))))
                    found.Add(b);
            _willRenderListeners = [.. found];
            return _willRenderListeners;
        }
    }

    internal void NotifyWillRender()
    {
        foreach (var listener in willRenderListeners)
        {
            if (!listener.isActiveAndEnabled) continue;
            try
            {
                listener.OnWillRenderObject();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{listener.GetType().Name}.OnWillRenderObject on '{name}'");
            }
        }
    }

    protected internal override void OnEnable() => RenderingSystem.current.Add(this);

    protected internal override void OnDisable() => RenderingSystem.current.Remove(this);
}
