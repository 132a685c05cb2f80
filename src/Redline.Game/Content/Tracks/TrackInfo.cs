namespace Redline.Game.Content.Tracks;

/// <summary>
/// One raceable track: its scene's name (the file's), its place in the level order and its file; a custom
/// track is one a player put in the data folder's tracks folder, listed after the game's own.
/// </summary>
public sealed record TrackInfo(string sceneName, int index, TrackFile file, string path, bool custom = false)
{
    /// <summary>What the garage lists it as (and keys its unlock by): "Track #3", or "Custom: " and the file's name.</summary>
    public string label => custom ? "Custom: " + Path.GetFileNameWithoutExtension(path) : "Track #" + (index + 1);

    /// <summary>The place name, or for a custom track without one its file's name.</summary>
    public string place => custom && file.Place.Length == 0 ? Path.GetFileNameWithoutExtension(path) : file.Place;
}
