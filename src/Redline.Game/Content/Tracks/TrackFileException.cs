namespace Redline.Game.Content.Tracks;

/// <summary>A track file that cannot be raced, with every problem found and where it is in the file.</summary>
public sealed class TrackFileException : Exception
{
    public TrackFileException(string fileName, IReadOnlyList<string> problems)
        : base(problems.Count == 1 ? problems[0] : $"{fileName}: {problems.Count} problems:\n" + string.Join("\n", problems))
    {
        this.fileName = fileName;
        this.problems = problems;
    }

    public string fileName { get; }

    /// <summary>Each problem as "file, line L, column C (path): what is wrong".</summary>
    public IReadOnlyList<string> problems { get; }
}
