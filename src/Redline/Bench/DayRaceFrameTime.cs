/*
 * Supplies the race measurement it inherits with the catalogue's first track, or null when the
 * catalogue holds none, as bench race-render.
 */
using Redline.Game.Content.Tracks;

namespace Redline.Bench;

/// <summary>The first track by day.</summary>
public sealed class DayRaceFrameTime : RaceFrameTime
{
    public override string name => "race-render";
    public override string description => "an 8-racer race on the first track by day, drawn at the window's size behind the chase camera";
    protected override TrackInfo? Track(TrackCatalogue catalogue) => catalogue.tracks.FirstOrDefault();
}
