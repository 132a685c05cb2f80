namespace Redline.Engine;

/// <summary>The 32 named layers objects can be put in; the physics matrix and camera masks read them.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreCollision = 8;

    private static readonly string[] Names = BuildNames();

    public static void Define(int index, string name)
    {
        if (index < 0 || index > 31) throw new ArgumentOutOfRangeException(nameof(index), "Layers are numbered 0 to 31");
        lock (Names) Names[index] = name;
    }

    public static string NameOf(int index) => index is >= 0 and <= 31 ? Names[index] : "";

    /// <summary>The layer's number, or −1 when no layer has this name.</summary>
    public static int IndexOf(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Names.Length; i++)
        {
            if (Names[i] == name) return i;
        }
        return -1;
    }

    private static string[] BuildNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        names[IgnoreCollision] = "IgnoreCollision";
        return names;
    }
}
