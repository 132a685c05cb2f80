/*
 * Drives the replay viewer through simulated keys, slider moves and gamepad buttons, and checks
 * what it shows against the recorded race. Watching builds the scene inside the fixture's load
 * callback, runs a one-lap race to its end, then opens the replay, so both tests start with
 * playback under way. They read playback state from the ReplayManager singleton and the visible
 * result from the control bar and the two cameras. Input takes effect on a later frame, which is
 * why Tap pairs each key press with one step.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Cameras;
using Redline.Game.Content.Screens;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.Replay;
using Redline.Game.Tests.Fixtures;
using Redline.Game.UI;

namespace Redline.Game.Tests.Hud;

public class ReplayTimelineTests
{
    /// <summary>
    /// Holds the objects a test inspects. The load callback fills the controls and cameras, while
    /// track is assigned only when Load returns, so code inside that callback must use its own
    /// fixture argument.
    /// </summary>
    sealed class Viewer
    {
        public OvalTrackFixture track = null!;
        public ReplayTimeline controls = null!;
        public CinematicCamera cinematic = null!;
        public PlayerCamera chase = null!;
        public ReplayManager replay => ReplayManager.instance!;
    }

    /// A finished four-racer race on the oval with its replay shown, the control bar and the replay cameras.
    static Viewer Watching(HeadlessHost host)
    {
        var viewer = new Viewer();
        viewer.track = OvalTrackFixture.Load(host, f =>
        {
            f.race.gameObject.AddComponent<ReplayManager>();
            f.race.totalLaps = 1;
            f.race.countdownFrom = 0;
            f.playerTemplate.GetComponent<OvalTestRacer>()!.speed = 45;
            var panel = UiObjects.Create("Replay Panel", GameStyle.Canvas("Replay HUD").transform).Stretch();
            f.hud.replayPanel = panel.gameObject;
            viewer.controls = HudReplayTimeline.Build(f.hud, panel);
            // The panel starts hidden, so finding the controls active later proves that opening
            // the replay turned it on.
            panel.gameObject.SetActive(false);
            var cameras = new GameObject("Cameras");
            var cinematic = new GameObject("Cinematic").AddComponent<Camera>();
            viewer.cinematic = cinematic.gameObject.AddComponent<CinematicCamera>();
            var player = new GameObject("Player Camera").AddComponent<Camera>();
            viewer.chase = player.gameObject.AddComponent<PlayerCamera>();
            // The object is switched off before CameraManager is added and on again once both
            // camera fields are set, so the manager does not wake up with empty references.
            cameras.SetActive(false);
            var manager = cameras.AddComponent<CameraManager>();
            manager.cinematicCamera = cinematic;
            manager.playerCamera = player;
            cameras.SetActive(true);
        });
        // The replay needs a finished recording. The single lap and the rider speed of 45 let the
        // race complete inside the 60 simulated seconds allowed here.
        Assert.True(host.StepUntil(() => viewer.track.race._raceState == RaceState.Complete, 60));
        viewer.replay.ViewReplay();
        host.Step(10);
        return viewer;
    }

    static void Tap(HeadlessHost host, KeyCode key)
    {
        host.input.Tap(key);
        host.Step();
    }

    /// <summary>
    /// Each stage starts from the state the previous one left: the scrub and the single-frame step
    /// begin from the paused frame, so the stages can't be reordered freely.
    /// </summary>
    [Fact]
    public void KeysPauseScrubAndJumpToAnyMomentAndEachShownFrameIsTheRecordedOne()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Viewer viewer = Watching(host);
        ReplayManager replay = viewer.replay;
        Assert.True(viewer.controls.gameObject.activeInHierarchy);
        Assert.True(viewer.cinematic.GetComponent<Camera>()!.enabled);

        Tap(host, KeyCode.Space);
        Assert.Equal(0, Time.timeScale);
        Assert.Equal("PAUSED", viewer.controls.speedText!.text);
        int paused = replay.CurrentFrame;
        // Twenty frames pass with the time scale at 0, and the replay must not move by even one.
        host.Step(20);
        Assert.Equal(paused, replay.CurrentFrame);

        host.input.Hold(KeyCode.RightArrow);
        host.StepSeconds(0.5f);
        host.input.Release(KeyCode.RightArrow);
        // One more frame lets the release register before the position is read; otherwise the
        // following tap could be mixed up with the hold.
        host.Step();
        // Three seconds of race per second of holding, at 50 frames a second.
        Assert.InRange(replay.CurrentFrame - paused, 70, 80);
        int scrubbed = replay.CurrentFrame;
        Tap(host, KeyCode.LeftArrow);
        Assert.Equal(scrubbed - 1, replay.CurrentFrame);
        // CurrentFrame is the index into each racer's recorded states, so after the step back the
        // car on screen must stand exactly where state scrubbed - 1 put it.
        foreach (Racer racer in replay.racers) Assert.Equal(racer.vehicleState[scrubbed - 1].Position, racer.racer!.transform.position);
        Assert.Equal((float)replay.CurrentFrame / replay.lastFrame, viewer.controls.timeline!.normalizedValue, 3);

        Tap(host, KeyCode.End);
        Assert.Equal(replay.lastFrame, replay.CurrentFrame);
        Tap(host, KeyCode.Home);
        Assert.Equal(0, replay.CurrentFrame);
        Assert.StartsWith("00:00:00 / ", viewer.controls.timeText!.text);

        Tap(host, KeyCode.Alpha2);
        // Double speed leaves the engine's time scale at 1: the playback speed is a separate
        // number, and only the pause brings the time scale to 0.
        Assert.Equal((2, 1f), (replay.PlaybackSpeed, Time.timeScale));
        Assert.Equal("2x", viewer.controls.speedText.text);

        // Escape must neither change the race state nor stop the replay.
        Tap(host, KeyCode.Escape);
        Assert.Equal(RaceState.Complete, viewer.track.race._raceState);
        Assert.Equal(ReplayState.Playing, replay.replayState);
    }

    [Fact]
    public void DraggingTheTimelineSeeksAndThePadFollowsTheNextRacer()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Viewer viewer = Watching(host);
        ReplayManager replay = viewer.replay;
        Racer followed = replay.racers[replay.followedRacer];
        Assert.True(followed.racer!.CompareTag("Player"));
        Assert.Same(followed.racer, viewer.cinematic.target);

        // Setting the slider value seeks at once, with no frame stepped in between. Both lines
        // halve lastFrame the same way, so an odd count rounds alike.
        viewer.controls.timeline!.value = replay.lastFrame / 2;
        Assert.Equal(replay.lastFrame / 2, replay.CurrentFrame);

        host.input.ConnectGamepad();
        Tap(host, GamepadButton.Key(GamepadButton.DPadUp));
        Racer next = replay.racers[replay.followedRacer];
        Assert.NotSame(followed, next);
        Assert.Same(next.racer, viewer.cinematic.target);
        // One button press retargets both cameras, though the chase camera is given the racer's
        // transform and the cinematic one the racer object itself.
        Assert.Same(next.racer!.transform, viewer.chase.target);
        Assert.Equal("FOLLOWING  " + next.racer.GetComponent<Statistics>()!.racerDetails.racerName, viewer.controls.racerText!.text);

        Tap(host, GamepadButton.Key(GamepadButton.Y));
        Assert.True(viewer.chase.GetComponent<Camera>()!.enabled);
        Assert.False(viewer.cinematic.GetComponent<Camera>()!.enabled);
        Tap(host, GamepadButton.Key(GamepadButton.A));
        Assert.Equal(0, replay.PlaybackSpeed);
        // From the pause, the first press resumes at speed 1 and restores the time scale; the
        // second goes on to 2.
        Tap(host, GamepadButton.Key(GamepadButton.RB));
        Assert.Equal((1, 1f), (replay.PlaybackSpeed, Time.timeScale));
        Tap(host, GamepadButton.Key(GamepadButton.RB));
        Assert.Equal(2, replay.PlaybackSpeed);
    }
}
