namespace Redline.Engine;

/// <summary>The names of one runtime's 32 layers; the physics matrix and camera masks read them by number.</summary>
public sealed class LayerNames
{
    private readonly string[] _names = Defaults();

    public void Define(int index, string name)
    {
        if (index is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(index), index, "Layers are numbered 0 to 31");
        _names[index] = name ?? "";
    }

    public string NameOf(int index) => index is >= 0 and <= 31 ? _names[index] : "";

    /// <summary>The layer's number, or −1 when no layer has this name.</summary>
    public int IndexOf(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(_names, name);

    private static string[] Defaults()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[Layers.Default] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        names[Layers.IgnoreCollision] = "IgnoreCollision";
        return names;
    }
}
