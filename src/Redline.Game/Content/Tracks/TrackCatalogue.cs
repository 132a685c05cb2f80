using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Framework;

namespace Redline.Game.Content.Tracks;

/// <summary>
/// The track files under assets/tracks, in the fixed level order: entry i is "TrackIndex" i, the
/// garage's "Track #" + (i + 1); after them the custom tracks a player put in the data folder's tracks folder,
/// in their own level order. A file that cannot be raced is left out with its problems logged.
/// </summary>
public sealed class TrackCatalogue
{
    public const string Folder = "tracks";
    public const string CustomScenePrefix = "Custom ";

    TrackCatalogue(List<TrackInfo> tracks) => this.tracks = tracks;

    public IReadOnlyList<TrackInfo> tracks { get; }

    public TrackInfo? Find(string sceneName) => tracks.FirstOrDefault(t => t.sceneName == sceneName);

    /// <summary>The data folder's tracks folder, where a player's own track files go.</summary>
    public static string customFolder => Path.Combine(Application.persistentDataPath, Folder);

    /// <summary>Every track file, read once a run: scene registration, the garage and simulate share it.</summary>
    public static TrackCatalogue Load() =>
        RunScoped<TrackCatalogue>.GetOrCreate(static () => Load(Resources.root is { } root ? Path.Combine(root, Folder) : null, customFolder));

    public static TrackCatalogue Load(string? folder, string? customFolder = null)
    {
        if (folder == null || !Directory.Exists(folder))
        {
            Log.Error($"No track folder at {folder ?? "(no assets folder)"}: there are no tracks to race.");
            return new TrackCatalogue([]);
        }
        var shipped = Read(folder);
        var custom = customFolder != null && Directory.Exists(customFolder) ? Read(customFolder) : [];
        var tracks = new List<TrackInfo>();
        foreach (var t in shipped) tracks.Add(new TrackInfo(t.scene, tracks.Count, t.file, t.path));
        foreach (var t in custom)
        {
            // Named apart from every scene of the game, so no file can stand in for one of them.
            tracks.Add(new TrackInfo(CustomScenePrefix + t.scene, tracks.Count, t.file, t.path, custom: true));
            Log.Info($"Custom track {t.scene} from {t.path}");
        }
        return new TrackCatalogue(tracks);
    }

    /// <summary>The folder's raceable files in level order (then by name).</summary>
    static List<(string scene, TrackFile file, string path)> Read(string folder)
    {
        var found = new List<(string scene, TrackFile file, string path)>();
        foreach (var path in Directory.GetFiles(folder, "*.json").OrderBy(p => p, StringComparer.Ordinal))
        {
            try
            {
                found.Add((Path.GetFileNameWithoutExtension(path), TrackLoader.Load(path), path));
            }
            catch (TrackFileException e)
            {
                Log.Error($"Track left out: {e.Message}");
            }
        }
        var ordered = found.OrderBy(t => t.file.Level).ThenBy(t => t.scene, StringComparer.Ordinal).ToList();
        for (var i = 1; i < ordered.Count; i++)
        {
            if (ordered[i].file.Level == ordered[i - 1].file.Level)
                Log.Warning($"Tracks {ordered[i - 1].scene} and {ordered[i].scene} both claim level {ordered[i].file.Level}; {ordered[i].scene} comes second.");
        }
        return ordered;
    }
}
