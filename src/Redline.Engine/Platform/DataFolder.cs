/*
 * Picks the folder for the program's own files and creates it on construction, from the given path
 * or else from DefaultPath.
 */
namespace Redline.Engine.Platform;

/// <summary>The folder for preferences, the save file, logs and screenshots.</summary>
public sealed class DataFolder
{
    public const string FolderName = "redline-moto";

    public DataFolder(string? explicitPath)
    {
        path = Path.GetFullPath(explicitPath ?? DefaultPath());
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failure here is only reported: construction completes and path still names the
            // folder, so a caller can't take its existence for granted.
            Console.Error.WriteLine($"Data folder {path} cannot be created: {e.Message}");
        }
    }

    public string path { get; }

    /// <summary>XDG_DATA_HOME/redline-moto, else ~/.local/share/redline-moto (the platform's own folder elsewhere).</summary>
    public static string DefaultPath()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored, as it would make the folder depend on the directory
        // the game was started from.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsLinux() && !string.IsNullOrEmpty(home)) return Path.Combine(home, ".local", "share", FolderName);
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), FolderName);
    }
}
