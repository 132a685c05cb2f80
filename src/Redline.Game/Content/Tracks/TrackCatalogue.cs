using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Framework;

namespace Redline.Game.Content.Tracks;

/// <summary>
/// The track files under assets/tracks, in the fixed level order: entry i is "TrackIndex" i, the
/// garage's "Track #" + (i + 1). A file that cannot be raced is left out with its problems logged.
/// </summary>
public sealed class TrackCatalogue
{
    public const string Folder = "tracks";

    TrackCatalogue(List<TrackInfo> tracks) => this.tracks = tracks;

    public IReadOnlyList<TrackInfo> tracks { get; }

    public TrackInfo? Find(string sceneName) => tracks.FirstOrDefault(t => t.sceneName == sceneName);

    /// <summary>Every track file in the assets folder, read once a run: scene registration, the garage and simulate share it.</summary>
    public static TrackCatalogue Load() =>
        RunScoped<TrackCatalogue>.GetOrCreate(static () => Load(Resources.root is { } root ? Path.Combine(root, Folder) : null));

    public static TrackCatalogue Load(string? folder)
    {
        var found = new List<(string scene, TrackFile file, string path)>();
        if (folder == null || !Directory.Exists(folder))
        {
            Log.Error($"No track folder at {folder ?? "(no assets folder)"}: there are no tracks to race.");
            return new TrackCatalogue([]);
        }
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
        return new TrackCatalogue(ordered.Select((t, i) => new TrackInfo(t.scene, i, t.file, t.path)).ToList());
    }
}
