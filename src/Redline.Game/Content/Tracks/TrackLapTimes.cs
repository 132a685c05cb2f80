using System.Globalization;
using System.Text.RegularExpressions;

namespace Redline.Game.Content.Tracks;

/// <summary>
/// The computer riders' typical lap on the track at each difficulty, in seconds, as the game's own headless
/// races measured it (the <c>lap-times</c> command writes them): the median of the opponents' best laps. A
/// difficulty never measured is null.
/// </summary>
public sealed class TrackLapTimes
{
    public const float MaxSeconds = 3600f;
    /// <summary>The setting's name in a track file.</summary>
    public const string Setting = "lapTimes";

    public float? Easy { get; set; }
    public float? Medium { get; set; }
    public float? Hard { get; set; }

    /// <summary>The time for "Easy", "Medium" or "Hard" (any letter case); null when not measured or not a difficulty.</summary>
    public float? For(string difficulty) => difficulty.ToLowerInvariant() switch
    {
        "easy" => Easy,
        "medium" => Medium,
        "hard" => Hard,
        _ => null,
    };

    public void Set(string difficulty, float seconds)
    {
        switch (difficulty.ToLowerInvariant())
        {
            case "easy": Easy = seconds; break;
            case "medium": Medium = seconds; break;
            case "hard": Hard = seconds; break;
            default: throw new ArgumentException($"'{difficulty}' is not a difficulty", nameof(difficulty));
        }
    }

    /// <summary>The measured difficulties by their names in the file.</summary>
    public (string name, float? seconds)[] entries => [("easy", Easy), ("medium", Medium), ("hard", Hard)];

    /// <summary>The setting as one line of a track file, times to a hundredth: <c>"lapTimes": { "easy": 61.2, … }</c>.</summary>
    public string ToSettingLine()
    {
        var parts = entries.Where(e => e.seconds is not null).Select(e => $"\"{e.name}\": {Math.Round(e.seconds!.Value, 2).ToString(CultureInfo.InvariantCulture)}");
        return $"\"{Setting}\": {{ {string.Join(", ", parts)} }}";
    }

    static readonly Regex SettingLine = new($"^([ \\t]*)\"{Setting}\"[ \\t]*:([^\\r\\n]*?)(,?)([ \\t]*//[^\\r\\n]*)?[ \\t]*(?=\\r?$)", RegexOptions.Multiline);

    /// <summary>
    /// The track file's text with these times as its <see cref="Setting"/>: the line that holds one is replaced,
    /// else the setting goes in on a line of its own beside the level. The rest of the file, comments too, stays as it was.
    /// </summary>
    public string StoreIn(string fileText)
    {
        var found = SettingLine.Match(fileText);
        if (found.Success)
        {
            if (!found.Groups[2].Value.Contains('}'))
                throw new FormatException($"the file's \"{Setting}\" runs over several lines; put it on one line or delete it");
            return fileText[..found.Index] + found.Groups[1].Value + ToSettingLine() + found.Groups[3].Value + found.Groups[4].Value + fileText[(found.Index + found.Length)..];
        }
        // Beside the level, the one setting every track has: after its line, or before it when it is the last.
        var level = LevelLine.Match(fileText);
        if (!level.Success) throw new FormatException("the file has no \"level\" to put the times beside");
        string indent = level.Groups[1].Value, newline = fileText.Contains("\r\n") ? "\r\n" : "\n";
        int lineEnd = level.Index + level.Length;
        if (level.Groups[2].Value.TrimEnd().EndsWith(','))
            return fileText[..lineEnd] + newline + indent + ToSettingLine() + "," + fileText[lineEnd..];
        return fileText[..level.Index] + indent + ToSettingLine() + "," + newline + fileText[level.Index..];
    }

    static readonly Regex LevelLine = new("^([ \\t]*)\"level\"[ \\t]*:([^\\r\\n]*?)(?=\\r?$)", RegexOptions.Multiline);
}
