/*
 * Races on a test oval are run in a headless host to check which camera is on at each stage of the
 * flow. Race loads the track and builds the camera rig inside the track's configure callback, so
 * both belong to one scene load. The tests then step the host and compare the enabled cameras, or
 * the minimap's switch, with what that stage calls for. Two of them also check that the audio
 * listener hangs under the camera on show.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Tests.Race;

namespace Redline.Game.Tests.Cameras;

/// <summary>The race flow drives the cameras: grid, a cut per countdown number, the player camera at "GO!", the minimap while racing.</summary>
public class RaceCameraFlowTests
{
    const float Frame = 0.02f;

    /// <summary>
    /// The rig is filled in by the callback, so it is set on return only because Load runs the
    /// callback first. configure runs after the rig is built and can still change the fixture, such
    /// as the race type.
    /// </summary>
    static (OvalTrackFixture track, CameraRigFixture rig) Race(HeadlessHost host, Action<OvalTrackFixture>? configure = null)
    {
        CameraRigFixture rig = null!;
        var track = OvalTrackFixture.Load(host, f =>
        {
            rig = CameraRigFixture.Build();
            configure?.Invoke(f);
        });
        return (track, rig);
    }

    [Fact]
    public void EachCountdownNumberCutsToTheNextCountdownCameraAndGoShowsThePlayerCamera()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (track, rig) = Race(host);
        host.Step();
        var countdown = track.hud.racingUI.countdown!;

        var seen = new List<(string text, string[] cameras)>();
        string last = countdown.text;
        // The condition also does the recording: it notes the enabled cameras at each change of
        // text. last starts as the text already showing, so that one is not recorded.
        host.StepUntil(() =>
        {
            if (countdown.text != last)
            {
                last = countdown.text;
                seen.Add((last, rig.Enabled()));
            }
            return last == "GO!";
        }, 16);

        Assert.Equal(
            [("3", ["Countdown Camera 1"]), ("2", ["Countdown Camera 2"]), ("1", ["Countdown Camera 3"]), ("GO!", ["Player Camera"])],
            seen.Select(s => (s.text, s.cameras)).ToArray());
        Assert.Same(rig.player.transform, rig.manager.audioListener!.transform.parent);
    }

    [Fact]
    public void WithAStartingGridTheGridCameraShowsUntilTheCountdown()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (track, rig) = Race(host, f => f.race.showStartingGrid = true);
        host.StepSeconds(1);

        Assert.Equal(["Grid Camera"], rig.Enabled());
        Assert.Same(rig.grid.transform, rig.manager.audioListener!.transform.parent);
    }

    [Fact]
    public void ATimeTrialStartsOnThePlayerCamera()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (_, rig) = Race(host, f => f.race._raceType = RaceType.TimeTrial);
        host.StepSeconds(0.5f);

        Assert.Equal(["Player Camera"], rig.Enabled());
    }

    [Fact]
    public void TheMinimapCameraIsOnExactlyWhileRacing()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (track, rig) = Race(host, f => f.race.showStartingGrid = true);
        host.Step(2);
        Assert.False(rig.minimap.enabled);

        var seen = new List<bool>();
        foreach (var state in new[] { RaceState.Racing, RaceState.Paused, RaceState.Racing, RaceState.Complete })
        {
            // The state is written straight into the race, and one step lets the camera follow it.
            // Racing comes twice to show that the minimap returns after a pause.
            track.race._raceState = state;
            host.Step();
            seen.Add(rig.minimap.enabled);
        }
        Assert.Equal([true, false, true, false], seen);
    }
}
