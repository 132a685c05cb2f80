using Redline.Engine;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;
using Redline.Game.Race;
using Redline.Modes;

namespace Redline.Bench;

/// <summary>
/// Frame times of an 8-racer race drawn in a window behind the player's chase camera, the computer riding
/// every bike: measured from <see cref="RacingSeconds"/> after the start, when the field has spread out.
/// The race's preferences go to a temporary data folder, so the player's own are left alone.
/// </summary>
public abstract class RaceFrameTime : SceneFrameTime
{
    /// <summary>Seconds of racing before the measured frames.</summary>
    public const float RacingSeconds = 8f;
    const int MaxWarmUpFrames = 20000;

    readonly RaceWatch _watch = new(timeLimit: 1800f);
    readonly Dictionary<EngineRuntime, string> _dataFolders = [];
    TrackInfo? _track;

    /// <summary>The track raced, from the catalogue.</summary>
    protected abstract TrackInfo? Track(TrackCatalogue catalogue);

    protected override string sceneName => _track?.sceneName ?? "";

    protected override EngineRuntime CreateRuntime(CommandLine command)
    {
        var (runtime, data) = SimulateMode.TemporaryRuntime(command, seed: 1, launchMode: "bench");
        _dataFolders[runtime] = data;
        return runtime;
    }

    protected override void Release(EngineRuntime runtime)
    {
        if (_dataFolders.Remove(runtime, out var data)) SimulateMode.Release(runtime, data);
        else runtime.Dispose();
    }

    protected override void Prepare()
    {
        var catalogue = TrackCatalogue.Load();
        _track = Track(catalogue) ?? throw new InvalidOperationException("There is no track to race on.");
        new RaceRequest(_track.sceneName, RaceType.Circuit, 3, 7, "Medium").Store(catalogue);
    }

    protected override bool WarmedUp(int frames) => _watch.raceTime >= RacingSeconds || frames >= MaxWarmUpFrames;

    protected override void AfterFrame() => _watch.Observe(Time.deltaTime);

    protected override void Report(BenchContext context)
    {
        context.Report("race time at the end", _watch.raceTime, "s");
        if (_watch.ended != null) context.Fail($"the race ended before the frames were measured ({_watch.ended})");
    }
}
