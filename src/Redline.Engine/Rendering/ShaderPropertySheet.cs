namespace Redline.Engine.Rendering;

public enum ShaderPropertyType { Float, Vector, Color, Texture, Matrix }

/// <summary>One named shader input: a number, four numbers (vector or colour), a texture with its scale and offset, or a matrix.</summary>
internal struct ShaderProperty
{
    public ShaderPropertyType type;
    public Vector4 value;
    public Texture? texture;
    public Vector2 textureScale;
    public Vector2 textureOffset;
    public Matrix4x4 matrix;
}

/// <summary>
/// Named shader inputs kept in slots: names are looked up when a value is set or read by name, and
/// the backend reads the slots by index, so a draw costs no string lookups. <see cref="version"/>
/// grows on every change and <see cref="layoutVersion"/> when a name is added, so what is derived
/// from the values (uniform bindings) can be kept until then.
/// </summary>
internal sealed class ShaderPropertySheet
{
    readonly Dictionary<string, int> _slots = new(StringComparer.Ordinal);
    readonly List<string> _names = [];
    ShaderProperty[] _items = new ShaderProperty[4];

    public int count => _names.Count;
    public int version { get; private set; }
    public int layoutVersion { get; private set; }

    public string NameAt(int slot) => _names[slot];

    public ref readonly ShaderProperty this[int slot] => ref _items[slot];

    public int SlotOf(string name) => _slots.TryGetValue(name, out var slot) ? slot : -1;

    public bool Has(string name) => _slots.ContainsKey(name);

    /// <summary>The slot of <paramref name="name"/>, added (with the neutral value for its type) when missing.</summary>
    public int Slot(string name, ShaderPropertyType type)
    {
        if (_slots.TryGetValue(name, out var slot)) return slot;
        slot = _names.Count;
        if (slot == _items.Length) Array.Resize(ref _items, slot * 2);
        _items[slot] = new ShaderProperty { type = type, value = type == ShaderPropertyType.Color ? new Vector4(1f, 1f, 1f, 1f) : default, textureScale = Vector2.one, matrix = Matrix4x4.identity };
        _names.Add(name);
        _slots[name] = slot;
        layoutVersion++;
        version++;
        return slot;
    }

    public void SetValue(int slot, ShaderPropertyType type, Vector4 value)
    {
        ref var item = ref _items[slot];
        if (item.type == type && item.value == value) return;
        item.type = type;
        item.value = value;
        version++;
    }

    public void SetTexture(int slot, Texture? texture)
    {
        ref var item = ref _items[slot];
        if (item.type == ShaderPropertyType.Texture && ReferenceEquals(item.texture, texture)) return;
        item.type = ShaderPropertyType.Texture;
        item.texture = texture;
        version++;
    }

    public void SetTextureScale(int slot, Vector2 scale)
    {
        ref var item = ref _items[slot];
        if (item.textureScale == scale) return;
        item.textureScale = scale;
        version++;
    }

    public void SetTextureOffset(int slot, Vector2 offset)
    {
        ref var item = ref _items[slot];
        if (item.textureOffset == offset) return;
        item.textureOffset = offset;
        version++;
    }

    public void SetMatrix(int slot, Matrix4x4 matrix)
    {
        ref var item = ref _items[slot];
        item.type = ShaderPropertyType.Matrix;
        item.matrix = matrix;
        version++;
    }

    public void Set(string name, ShaderPropertyType type, Vector4 value) => SetValue(Slot(name, type), type, value);

    public Vector4 GetValue(string name, Vector4 missing) => _slots.TryGetValue(name, out var slot) ? _items[slot].value : missing;

    /// <summary>Adds every property of <paramref name="source"/>, overwriting those of the same name.</summary>
    public void CopyFrom(ShaderPropertySheet source) => Merge(source, overwrite: true);

    /// <summary>Adds the properties of <paramref name="source"/> that this sheet does not have yet.</summary>
    public void AddMissing(ShaderPropertySheet source) => Merge(source, overwrite: false);

    void Merge(ShaderPropertySheet source, bool overwrite)
    {
        for (var i = 0; i < source.count; i++)
        {
            var name = source._names[i];
            if (!overwrite && _slots.ContainsKey(name)) continue;
            var slot = Slot(name, source._items[i].type);
            _items[slot] = source._items[i];
        }
        version++;
    }
}
