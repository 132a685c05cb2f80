/*
 * Turns relative asset names into files under one root folder and loads them as text or typed
 * objects. The root is fixed at construction; without one, Resolve gives null. Load handles
 * TextAsset itself and passes other types to the loader registered for exactly that type; the
 * built-in picture loader comes back through Resolve to find its file.
 */
using System.Collections.Concurrent;

namespace Redline.Engine.Platform;

/// <summary>Files under the assets folder, found by a relative path with or without its extension.</summary>
internal sealed class ResourceStore
{
    /// <summary>
    /// Tried in order, the name as given first: with both items.txt and items.json present, "items"
    /// gives items.txt.
    /// </summary>
    private static readonly string[] TextExtensions = ["", ".txt", ".json", ".xml", ".csv", ".bytes"];

    private readonly ConcurrentDictionary<Type, Func<string, object?>> _loaders = new();

    public ResourceStore(string? explicitRoot)
    {
        root = explicitRoot is not null ? Path.GetFullPath(explicitRoot) : FindDefaultRoot();
        // Pictures by path: "Icons/logo" finds assets/Icons/logo.png.
        RegisterLoader(path => Resolve(path, [".png"]) is { } file ? Rendering.PngDecoder.Load(file) : null);
    }

    /// <summary>The assets folder, or null when none was found.</summary>
    public string? root { get; }

    /// <summary>The full path of the asset, or null when it is missing or the path leaves the assets folder.</summary>
    public string? Resolve(string relativePath, IEnumerable<string>? extensions = null)
    {
        if (root is null || string.IsNullOrWhiteSpace(relativePath) || Path.IsPathRooted(relativePath)) return null;
        foreach (string extension in extensions ?? TextExtensions)
        {
            string full = Path.GetFullPath(Path.Combine(root, relativePath + extension));
            // GetFullPath has already folded any "..", so the prefix test sees the real target.
            // The added separator matters: with root /game/assets, "../assets-old/a" becomes
            // /game/assets-old/a, which would pass a test on the bare root.
            if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
            if (File.Exists(full)) return full;
        }
        return null;
    }

    public string? LoadText(string relativePath)
    {
        string? path = Resolve(relativePath);
        return path is null ? null : File.ReadAllText(path);
    }

    /// <summary>
    /// Registering a type again replaces its earlier loader, the picture one included.
    /// </summary>
    public void RegisterLoader<T>(Func<string, T?> loader) where T : class => _loaders[typeof(T)] = path => loader(path);

    public T? Load<T>(string relativePath) where T : class
    {
        if (typeof(T) == typeof(TextAsset))
        {
            string? text = LoadText(relativePath);
            return text is null ? null : new TextAsset(Path.GetFileNameWithoutExtension(relativePath), text) as T;
        }
        return _loaders.TryGetValue(typeof(T), out Func<string, object?>? loader) ? loader(relativePath) as T : null;
    }

    private static string? FindDefaultRoot()
    {
        string besideExecutable = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(besideExecutable)) return Path.GetFullPath(besideExecutable);
        // Climbs from the current directory, nearest match first, so a run started in
        // /repo/src/app can find /repo/assets.
        for (DirectoryInfo? dir = new(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }
}
