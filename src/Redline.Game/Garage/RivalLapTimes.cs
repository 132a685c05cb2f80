using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;
using Redline.Game.Race;
using Redline.Game.UI;

namespace Redline.Game.Garage;

/// <summary>
/// The track card's honest-difficulty figures: the computer riders' typical lap on the shown track at each
/// difficulty, as the game's own headless races measured it and the track file keeps it, with the chosen
/// difficulty's row marked.
/// </summary>
public sealed class RivalLapTimes : Behaviour
{
    public const string NotMeasured = "—";
    public const string MeasuredNote = "The median best lap of the computer riders in the game's own races.";
    public const string UnmeasuredNote = "Not measured for this track yet.";

    /// <summary>Per difficulty, in the order of <see cref="RaceRequest.Difficulties"/>.</summary>
    public Text?[] times = new Text?[RaceRequest.Difficulties.Length];
    public Image?[] rows = new Image?[RaceRequest.Difficulties.Length];
    public Text? note;

    /// <param name="chosen">The difficulty the race would be run at ("Easy", "Medium", "Hard"; "Custom" marks none).</param>
    public void Show(TrackLapTimes? measured, string chosen)
    {
        for (int i = 0; i < times.Length; i++)
        {
            string difficulty = RaceRequest.Difficulties[i];
            bool marked = difficulty == chosen;
            if (times[i] is { } time)
            {
                time.text = measured?.For(difficulty) is { } seconds ? RaceManager.FormatTime(seconds) : NotMeasured;
                time.color = marked ? GameStyle.accentLight : GameStyle.text;
            }
            if (rows[i] is { } row) row.color = marked ? GameStyle.control : Color.clear;
        }
        if (note is not null) note.text = GameText.Tr(measured is null ? UnmeasuredNote : MeasuredNote);
    }
}
