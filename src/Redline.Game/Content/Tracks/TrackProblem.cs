namespace Redline.Game.Content.Tracks;

/// <summary>One thing wrong with a track file: the setting's path ("$.centreLine[3].width") and what is wrong with it.</summary>
public readonly record struct TrackProblem(string path, string message);
