namespace Redline.Engine;

/// <summary>The current runtime's named layers (<see cref="EngineRuntime.layers"/>); another runtime has its own.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreCollision = 8;

    private static LayerNames Names => EngineRuntime.Current.layers;

    public static void Define(int index, string name) => Names.Define(index, name);

    public static string NameOf(int index) => Names.NameOf(index);

    /// <summary>The layer's number, or −1 when no layer has this name.</summary>
    public static int IndexOf(string name) => Names.IndexOf(name);
}
