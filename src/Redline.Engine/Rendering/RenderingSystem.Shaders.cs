using Redline.Engine.Platform;

namespace Redline.Engine.Rendering;

partial class RenderingSystem
{
    readonly Dictionary<string, Shader?> _shipped = new(StringComparer.Ordinal);

    /// <summary>Values set with <see cref="Shader.SetGlobalTexture"/> and the like; a material's own values win.</summary>
    internal ShaderPropertySheet globalProperties { get; } = new();

    /// <summary>A program from assets/shaders (read once per name and runtime), or null when there is no such file there.</summary>
    internal Shader? FindShipped(string name)
    {
        if (_shipped.TryGetValue(name, out var shader)) return shader;
        var path = Resources.Resolve(Path.Combine(ShaderFolder, name), ".frag");
        // A name is a path below the shader folder, never beside or above it.
        var folder = Resources.root is { } root ? Path.Combine(root, ShaderFolder) + Path.DirectorySeparatorChar : null;
        shader = path != null && folder != null && path.StartsWith(folder, StringComparison.Ordinal) ? Shader.Load(name, ShaderSource.Read(path)) : null;
        _shipped[name] = shader;
        return shader;
    }

    const string ShaderFolder = "shaders";
}
