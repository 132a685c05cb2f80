/*
 * Playback is tested here without a race, on a hand-made recording in which a racer's x position
 * is its frame number, so the frame shown can be read off the transform. Recorded builds the
 * manager in a registered scene and ends the recording, after which a test calls ViewReplay, sets
 * a frame or speed and steps the host. Pausing works through the global Time.timeScale, and
 * manager.CurrentFrame is the position that playing, seeking and rewinding share.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Game.Replay;

namespace Redline.Game.Tests.Replay;

public class ReplayPlaybackTests
{
    /// <summary>
    /// The valid frame indexes run from 0 to 99.
    /// </summary>
    const int Frames = 100;

    /// A replay manager holding two racers' recordings in which frame f stands at x = f (racer k at y = k).
    static ReplayManager Recorded(HeadlessHost host, int frames = Frames)
    {
        // The scene callback assigns this when LoadScene runs it, so it must not be used before
        // then.
        ReplayManager manager = null!;
        host.Register("replay", () =>
        {
            manager = new GameObject("Replay").AddComponent<ReplayManager>();
            // AddComponent has already filled the racer list at this point. With fewer than two
            // entries RemoveRange would throw.
            manager.racers.RemoveRange(2, manager.racers.Count - 2);
            for (int k = 0; k < 2; k++)
            {
                var racer = new GameObject($"Racer {k}");
                racer.AddComponent<Rigidbody>().useGravity = false;
                var chassis = new GameObject("Chassis", racer.transform);
                Racer entry = manager.racers[k];
                entry.racer = racer;
                entry.body = racer.GetComponent<Rigidbody>();
                entry.motorbikeChassis = chassis;
                for (int f = 0; f < frames; f++)
                {
                    // At 50 units a second a body rolls 50 * 0.02 = 1 unit in a step, exactly one
                    // frame's distance, so rolling and being placed agree at normal speed.
                    entry.vehicleState.Add(new VehicleState { Position = new Vector3(f, k, 0), Rotation = Quaternion.Euler(0, f, 0), Velocity = new Vector3(50, 0, 0) });
                    // The lean repeats every 40 frames while the yaw does not: frame 57 has a yaw
                    // of 57 and a lean of 17 degrees, so mixing up the two rotations would show.
                    entry.motorbikeChassisState.Add(new MotorbikeChassisState { chassisRot = Quaternion.Euler(0, 0, f % 40) });
                }
            }
        });
        host.LoadScene("replay");
        host.Step();
        manager.StopRecording();
        return manager;
    }

    static float ShownFrame(ReplayManager manager, int racer = 0) => manager.racers[racer].racer!.transform.position.x;

    static List<int> Play(HeadlessHost host, ReplayManager manager, int steps)
    {
        var shown = new List<int>();
        for (int k = 0; k < steps; k++)
        {
            host.Step();
            // A racer that rolls by its own velocity may be slightly off a whole number, so the
            // position is rounded to the nearest frame.
            shown.Add((int)MathF.Round(ShownFrame(manager)));
        }
        return shown;
    }

    /// <summary>
    /// Each row starts at frame 10. Speed 4 gives 10 + 4 = 14, then 18 and 22. The rewind at -2
    /// goes down to 2 and then turns to 3 and 4 without showing 0. Bodies stay dynamic only at
    /// speed 1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 11, 12, 13 }, false)]
    [InlineData(2, new[] { 12, 14, 16 }, true)]
    [InlineData(4, new[] { 14, 18, 22 }, true)]
    [InlineData(-2, new[] { 8, 6, 4, 2, 3, 4 }, true)]
    public void EachStepAdvancesByTheSpeedAndARewindResumesForwardAtTheStart(int speed, int[] expected, bool kinematic)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        ReplayManager manager = Recorded(host);
        manager.ViewReplay();
        manager.CurrentFrame = 10;
        manager.AdjustPlaybackSpeed(speed);
        // The left operand plays one step and always matches, so isKinematic is read after that
        // step. Reading it after the whole run would be too late for the rewind, which has
        // returned to normal speed by then.
        Assert.Equal(kinematic, Play(host, manager, 1) is var first && manager.racers[0].body!.isKinematic);
        Assert.Equal(expected, first.Concat(Play(host, manager, expected.Length - 1)));
        // The percentage divides by the number of frames and not by the last index, so frame 22
        // gives 0.22 and frame 99 would give 0.99.
        Assert.Equal((float)manager.CurrentFrame / Frames, manager.ReplayPercent, 5);
    }

    [Fact]
    public void ChoosingTheSameSpeedTwiceReturnsToNormalAndPauseStopsTheClock()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        ReplayManager manager = Recorded(host);
        manager.ViewReplay();
        manager.AdjustPlaybackSpeed(2);
        Assert.Equal(2, manager.PlaybackSpeed);
        manager.AdjustPlaybackSpeed(2);
        Assert.Equal(1, manager.PlaybackSpeed);

        host.Step(5);
        manager.PauseReplay();
        Assert.Equal(0, manager.PlaybackSpeed);
        Assert.Equal(0, Time.timeScale);
        int frame = manager.CurrentFrame;
        // With the time scale at 0 these steps must leave the frame where it was.
        host.Step(10);
        Assert.Equal(frame, manager.CurrentFrame);

        // Choosing a speed while paused also restarts the clock, with no separate call to resume.
        manager.AdjustPlaybackSpeed(4);
        Assert.Equal(1, Time.timeScale);
        Assert.Equal(4, manager.PlaybackSpeed);
        manager.PauseReplay();
        // The second call resumes at speed 1, not at the 4 that was set before the pause.
        manager.PauseReplay();
        Assert.Equal((1, 1f), (manager.PlaybackSpeed, Time.timeScale));
    }

    [Fact]
    public void TheLastFrameLoopsBackToTheStart()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        ReplayManager manager = Recorded(host);
        manager.ViewReplay();
        // From 97 the first step shows 98, and the next one would reach 99, the last index, where
        // the manager starts over.
        manager.CurrentFrame = Frames - 3;
        host.Step();
        Assert.Equal(Frames - 2, ShownFrame(manager));
        host.Step();
        // The step that reaches the last frame starts over: the first racer is not set in that step (it rolls
        // on by its own speed), the racers after it are already back at frame 0.
        Assert.Equal(0, manager.CurrentFrame);
        Assert.True(ShownFrame(manager) > Frames - 2);
        Assert.Equal(0, ShownFrame(manager, 1));
        Assert.Equal([1, 2], Play(host, manager, 2));
    }

    [Fact]
    public void ARewindPastTheStartNeverIndexesBeforeTheFirstFrame()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        ReplayManager manager = Recorded(host);
        manager.ViewReplay();
        manager.CurrentFrame = 3;
        manager.AdjustPlaybackSpeed(-4);
        // 3 - 4 would be -1. The step shows frame 0 instead and puts the speed back to 1, so the
        // next steps show 1 and 2.
        Assert.Equal([0, 1, 2], Play(host, manager, 3));
        Assert.Equal(1, manager.PlaybackSpeed);
    }

    [Fact]
    public void ScrubbingShowsExactlyThatFramesRecordedStateAlsoWhilePaused()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        ReplayManager manager = Recorded(host);
        manager.ViewReplay();
        host.Step(3);
        manager.PauseReplay();
        // 99 is the last valid index. -5 and 250 lie outside the recording and must end at 0 and
        // 99.
        foreach (int frame in new[] { 57, 3, 99, -5, 250 })
        {
            manager.SeekFrame(frame);
            // Time stands still here, yet the step has to put the racers at the frame that was
            // sought.
            host.Step();
            int expected = Math.Clamp(frame, 0, Frames - 1);
            Assert.Equal(expected, manager.CurrentFrame);
            for (int k = 0; k < 2; k++)
            {
                Racer racer = manager.racers[k];
                Assert.Equal(racer.vehicleState[expected].Position, racer.racer!.transform.position);
                Assert.Equal(racer.vehicleState[expected].Rotation, racer.racer.transform.rotation);
                Assert.Equal(racer.motorbikeChassisState[expected].chassisRot, racer.motorbikeChassis!.transform.localRotation);
            }
        }
        // The last seek left the manager at 99, so ten frames back is 89.
        manager.StepFrames(-10);
        Assert.Equal(Frames - 11, manager.CurrentFrame);
        manager.SeekPercent(0.5f);
        Assert.Equal(50, manager.CurrentFrame);
    }

    [Fact]
    public void NothingPlaysWithoutARecording()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        ReplayManager manager = Recorded(host, frames: 0);
        manager.ViewReplay();
        Assert.Equal(ReplayState.NONE, manager.replayState);
        // In an empty recording the last index would be -1, so seeking has to stay at 0 and not
        // clamp to that.
        manager.SeekFrame(10);
        Assert.Equal(0, manager.CurrentFrame);
    }
}
