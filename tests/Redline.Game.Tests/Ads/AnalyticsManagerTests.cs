/*
 * Follows analytics events from the static calls of AnalyticsManager to the service behind it. An
 * event is held for a little over half a second and then passed on, or dropped if the service is
 * not ready at that moment. Without a service set by the test, events end up as JSON lines in a
 * file in the host's data folder, which Lines reads back. Track events also depend on the
 * TrackIndex preference, so the tests set it before logging.
 */
using System.Text.Json;
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Ads;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Ads;

public class AnalyticsManagerTests
{
    /// <summary>
    /// Keeps the dependency check pending until the test sets a result, which lets a test choose
    /// when, or whether, the service becomes ready. Only event names are kept.
    /// </summary>
    private sealed class SlowService : IAnalyticsService
    {
        public readonly TaskCompletionSource<DependencyStatus> check = new();
        public readonly List<string> logged = new();
        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => check.Task;
        public void SetAnalyticsCollectionEnabled(bool enabled) { }
        public void LogEvent(string name, string parameterName, string parameterValue) => logged.Add(name);
        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => logged.Add(name);
        public void SetUserProperty(string name, string property) { }
    }

    /// <summary>
    /// Reads the whole file anew on each call. A file not yet created counts as no lines, so
    /// callers can assert emptiness before anything was written.
    /// </summary>
    private static string[] Lines(HeadlessHost host)
    {
        string path = Path.Combine(host.runtime.dataFolder.path, LocalAnalyticsService.FileName);
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    [Fact]
    public void EachEventBecomesOneJsonLineWithItsNameParametersAndTime()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        new GameObject("Analytics").AddComponent<AnalyticsManager>();
        host.Step();
        // The index counts from zero and the event name from one: index 0 turns "level_started_"
        // into "level_started_1".
        PlayerPrefs.SetInt("TrackIndex", 0);
        AnalyticsManager.Event("gameplay_started", "gameplay_started", "started");
        AnalyticsManager.TrackEvent("level_started_", "started");
        // Nothing is written after 0.5 seconds but both events are there after 0.7, which brackets
        // the delay.
        host.StepSeconds(0.5f);
        Assert.Empty(Lines(host));
        host.StepSeconds(0.2f);

        string[] lines = Lines(host);
        Assert.Equal(2, lines.Length);
        using JsonDocument first = JsonDocument.Parse(lines[0]);
        Assert.Equal("gameplay_started", first.RootElement.GetProperty("name").GetString());
        Assert.Equal("started", first.RootElement.GetProperty("parameters").GetProperty("gameplay_started").GetString());
        // Checks only that the time can be parsed, since its value depends on the clock.
        Assert.True(DateTime.TryParse(first.RootElement.GetProperty("time").GetString(), out _));
        using JsonDocument second = JsonDocument.Parse(lines[1]);
        Assert.Equal("level_started_1", second.RootElement.GetProperty("name").GetString());
        // TrackEvent uses the numbered name for the parameter as well, whereas Event takes the two
        // names separately.
        Assert.Equal("started", second.RootElement.GetProperty("parameters").GetProperty("level_started_1").GetString());
    }

    [Fact]
    public void EventsDueBeforeTheServiceIsReadyAreDroppedNotQueued()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var service = new SlowService();
        var manager = new GameObject("Analytics").AddComponent<AnalyticsManager>();
        manager.service = service;
        host.Step();
        AnalyticsManager.Event("early", "early", "x");
        // The early event falls due within these 0.9 seconds, while the check is still pending,
        // and is lost.
        host.StepSeconds(0.9f);
        service.check.SetResult(DependencyStatus.Available);
        // The manager needs a step after the result is set before it reports itself ready.
        host.Step();
        Assert.True(AnalyticsManager.isReady);
        AnalyticsManager.Event("late", "late", "x");
        host.StepSeconds(1);
        Assert.Equal(["late"], service.logged);
    }

    [Fact]
    public void AFailedDependencyCheckLogsItsStatusAndDropsEverything()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var service = new SlowService();
        // Set before the manager asks, so the failure is known well before the event falls due.
        service.check.SetResult(DependencyStatus.UnavailablePermission);
        var manager = new GameObject("Analytics").AddComponent<AnalyticsManager>();
        manager.service = service;
        host.Step();
        AnalyticsManager.Event("lost", "lost", "x");
        host.StepSeconds(1);
        Assert.Empty(service.logged);
        // The status name has to appear in the error, as it is what tells the reader of the log
        // why events are missing.
        Assert.True(host.log.Contains(LogLevel.Error, "UnavailablePermission"));
    }

    [Fact]
    public void TheFirstManagerServesTheRunAcrossSceneLoads()
    {
        // Each scene brings its own manager, so loading B creates a second one while the first is
        // still registered.
        using var host = new HeadlessHost();
        host.Register("A", () => new GameObject("Analytics A").AddComponent<AnalyticsManager>());
        host.Register("B", () => new GameObject("Analytics B").AddComponent<AnalyticsManager>());
        host.LoadScene("A");
        AnalyticsManager first = AnalyticsManager.instance!;
        host.LoadScene("B");
        Assert.Same(first, AnalyticsManager.instance);
        // The later manager's object is left in the scene; it just does not become the instance.
        Assert.NotNull(GameObject.Find("Analytics B"));
    }

    [Fact]
    public void AnEventWithoutAManagerIsDroppedWithAWarning()
    {
        using var host = new HeadlessHost();
        AnalyticsManager.Event("orphan", "orphan", "x");
        // The warning carries the event's name, so a lost event can be traced.
        Assert.True(host.log.Contains(LogLevel.Warning, "orphan"));
    }

    [Fact]
    public void ARaceLogsItsStartAndEveryRacersFinishWithTheTrackNumber()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        // Index 2 gives the suffix 3 in the names expected below.
        PlayerPrefs.SetInt("TrackIndex", 2);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            new GameObject("Analytics").AddComponent<AnalyticsManager>();
            f.race.totalLaps = 1;
            f.race._aiSpawnType = AISpawnType.Order;
            f.race._playerSpawnPosition = PlayerSpawnPosition.Selected;
            f.race.playerStartRank = 4;
            f.race.continueAfterFinish = false;
            // With the player at 30, two opponents are faster and one is slower. The player
            // therefore finishes third, and three finishes are logged by then.
            float[] speeds = [40, 36, 20];
            for (int k = 0; k < 3; k++) f.opponentTemplates[k].GetComponent<OvalTestRacer>()!.speed = speeds[k];
            f.playerTemplate.GetComponent<OvalTestRacer>()!.speed = 30;
        });
        Assert.True(host.StepUntil(() => track.Player.finishedRace, 60));
        // Lets the delayed finish event of the player reach the file, while the slowest racer is
        // still on the track.
        host.StepSeconds(0.7f);
        string[] names = Lines(host).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!).ToArray();
        Assert.Equal(["gameplay_started", "level_started_3", "level_complete_3", "level_complete_3", "level_complete_3"], names);
        Assert.Equal(3, track.Player.rank);
        Assert.True(host.StepUntil(() => track.Racers().All(r => r.finishedRace), 60));
        host.StepSeconds(0.7f);
        // The fourth line belongs to the last opponent: racers who finish after the player are
        // logged too.
        Assert.Equal(4, Lines(host).Count(line => line.Contains("level_complete_3")));
    }
}
