namespace Redline.Game.Content.Tracks;

/// <summary>One raceable track: its scene's name (the file's), its place in the level order and its file.</summary>
public sealed record TrackInfo(string sceneName, int index, TrackFile file, string path)
{
    /// <summary>What the garage lists it as.</summary>
    public string label => "Track #" + (index + 1);

    public string place => file.Place;
}
