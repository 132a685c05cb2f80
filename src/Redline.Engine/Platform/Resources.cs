namespace Redline.Engine.Platform;

/// <summary>Assets loaded by path from the assets folder ("RacerNames" finds assets/RacerNames.txt).</summary>
public static class Resources
{
    private static ResourceStore Store => EngineRuntime.Current.resources;

    /// <summary>The assets folder, or null when none was found.</summary>
    public static string? root => Store.root;

    /// <summary>The asset's text, or null when it is missing.</summary>
    public static string? LoadText(string path) => Store.LoadText(path);

    /// <summary>A <see cref="TextAsset"/> or any type with a registered loader; null when missing.</summary>
    public static T? Load<T>(string path) where T : class => Store.Load<T>(path);

    /// <summary>The full path of an asset, trying the given extensions (or the text ones), or null.</summary>
    public static string? Resolve(string path, params string[] extensions) =>
        Store.Resolve(path, extensions.Length == 0 ? null : extensions);

    /// <summary>Teaches <see cref="Load{T}"/> a new asset type (audio clips, fonts...).</summary>
    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class => Store.RegisterLoader(loader);
}
