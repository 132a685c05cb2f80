using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;

namespace Redline.Bench;

/// <summary>The first track raced only at night: street lamps, lit windows and every bike's headlight.</summary>
public sealed class NightRaceFrameTime : RaceFrameTime
{
    public override string name => "race-render-night";
    public override string description => "an 8-racer race on the night track (lamps, lit windows, headlights), drawn behind the chase camera";
    protected override TrackInfo? Track(TrackCatalogue catalogue) => catalogue.tracks.FirstOrDefault(t => TrackStage.AlwaysNight(t.file));
}
