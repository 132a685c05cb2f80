/*
 * Tests and builds bit sets of layers, where bit n stands for layer n. Names are resolved through
 * Layers, so GetMask gives results that hold for the current runtime's names, while Contains works
 * on the stored bits alone.
 */
namespace Redline.Engine;

/// <summary>A set of layers as bits.</summary>
public struct LayerMask : IEquatable<LayerMask>
{
    public const int Everything = ~0;

    public int value;

    public LayerMask(int value) => this.value = value;

    public static int NameToLayer(string layerName) => Layers.IndexOf(layerName);

    public static string LayerToName(int layer) => Layers.NameOf(layer);

    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (string name in layerNames)
        {
            // IndexOf returns -1 for an unknown name, which is skipped here; names of layers 0 and
            // 4 give 1 | 16 = 17.
            int layer = Layers.IndexOf(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>
    /// Expects 0 to 31: C# shifts an int by the low five bits of the count.
    /// </summary>
    public readonly bool Contains(int layer) => (value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    public readonly bool Equals(LayerMask other) => value == other.value;
    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);
    public override readonly int GetHashCode() => value;
    public static bool operator ==(LayerMask a, LayerMask b) => a.value == b.value;
    public static bool operator !=(LayerMask a, LayerMask b) => a.value != b.value;
}
