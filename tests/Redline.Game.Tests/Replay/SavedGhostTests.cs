/*
 * The ghost of a time trial's best lap is checked from its byte format up to its use in later
 * runs. The first tests turn a made-up SavedGhost into bytes and back, damage those bytes and
 * check the file names. The later ones ride laps with Run and RideLap, wait for the background
 * write through savedGhostWrite, and open a second host on the same data folder to see the ghost
 * return. Closing the host has to wait for a write that is still going on.
 */
using System.Buffers.Binary;
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Race;
using Redline.Game.Replay;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Replay;

public class SavedGhostTests
{
    static SavedGhost Sample()
    {
        // NaN stands in the middle of the splits so that the round trip covers it too. The
        // comparison uses float equality through Equals, which counts NaN as equal to NaN.
        var ghost = new SavedGhost { lapTime = 61.25f, stepSeconds = 0.02f, splits = [12.5f, float.NaN, 40.75f] };
        for (int k = 0; k < 50; k++)
        {
            // Position, rotation and spin depend on k, so frames that were lost or swapped would
            // not compare equal.
            ghost.frames.Add(new VehicleState
            {
                Position = new Vector3(k, 0.5f, -k), Rotation = Quaternion.Euler(0, k, 0), Velocity = new Vector3(1, 2, 3),
                AngularVelocity = new Vector3(0, 0.1f * k, 0), Throttle = 0.5f, Brake = 0.25f, Steer = -0.75f,
            });
            ghost.chassis.Add(new MotorbikeChassisState { chassisRot = Quaternion.Euler(0, 0, k) });
        }
        return ghost;
    }

    [Fact]
    public void AGhostReadsBackAsItWasWritten()
    {
        SavedGhost written = Sample();
        SavedGhost read = SavedGhost.FromBytes(written.ToBytes(), out string problem)!;
        // An empty problem text goes with success. The damaged files below make Load return null
        // and log the reason.
        Assert.Equal("", problem);
        Assert.Equal(written.lapTime, read.lapTime);
        Assert.Equal(written.stepSeconds, read.stepSeconds);
        Assert.Equal(written.frames, read.frames);
        Assert.Equal(written.chassis, read.chassis);
        Assert.Equal(written.splits, read.splits);
    }

    // Each damage with the reason the warning gives.
    public static TheoryData<Func<byte[], byte[]>, string> BadFiles => new()
    {
        { b => { BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 0); return b; }, "format version 0" },
        { b => b[..(b.Length / 2)], "truncated" },
        { b => { b[200] ^= 0x10; return b; }, "checksum" },
        { _ => "{ \"not\": \"a ghost\" }"u8.ToArray(), "not a ghost file" },
        { _ => [], "not a ghost file" },
        { b => { BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), int.MaxValue); return b; }, "header" },
        { b => [.. b, 0], "length" },
    };

    /// <summary>
    /// The reason also fixes which check reports each damage. A file cut in half has to be called
    /// truncated and not a checksum failure, one extra byte is a length problem, and a flipped bit
    /// in a file of the right length is left to the checksum. An empty file counts as foreign.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ADamagedOrForeignFileIsIgnoredWithAWarning(Func<byte[], byte[]> damage, string reason)
    {
        // The host comes first because the ghost path lies under its persistent data folder.
        using var host = new HeadlessHost();
        string path = SavedGhost.PathFor("Oval");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, damage(Sample().ToBytes()));
        Assert.Null(SavedGhost.Load(path));
        Assert.Contains(host.log.entries, e => e.level == LogLevel.Warning && e.message.Contains("ignored") && e.message.Contains(reason));
    }

    [Fact]
    public void TrackNamesBecomeSafeFileNamesInsideTheGhostFolder()
    {
        using var host = new HeadlessHost();
        string folder = Path.Combine(Application.persistentDataPath, SavedGhost.FolderName);
        Assert.Equal(Path.Combine(folder, "Red_Mesa.ghost"), SavedGhost.PathFor("Red Mesa"));
        // Each dot and slash turns into one underscore: the six characters of ../../ give six, and
        // the slash before passwd gives the seventh. With no separator left, the name cannot climb
        // out of the folder.
        Assert.Equal(Path.Combine(folder, "______etc_passwd.ghost"), SavedGhost.PathFor("../../etc/passwd"));
    }

    /// A time trial on the oval, its player ridden by the test from the start point.
    static (OvalTrackFixture track, GhostVehicle recorder) Run(HeadlessHost host)
    {
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race._raceType = RaceType.TimeTrial;
            // The automatic driver is off so that the speed set in RideLap decides the lap time.
            f.race.timeTrialAutoDrive = false;
        });
        host.Step();
        return (track, track.Player.GetComponent<GhostVehicle>()!);
    }

    /// <summary>
    /// Returns when the lap counter has risen above its value at the call, so consecutive calls
    /// ride consecutive laps. The speed stays set afterwards.
    /// </summary>
    static void RideLap(HeadlessHost host, OvalTrackFixture track, float speed)
    {
        track.Player.GetComponent<OvalTestRacer>()!.speed = speed;
        int lap = track.Player.lap;
        Assert.True(host.StepUntil(() => track.race.raceStarted && track.Player.lap > lap, 60));
    }

    // The engine's objects belong to the test's thread, so the test polls rather than awaits.
    static void WaitForWrites(GhostVehicle recorder) => Assert.True(SpinWait.SpinUntil(() => recorder.savedGhostWrite.IsCompleted, 5000));

    static HeadlessHost Host(string dataPath) =>
        new(new EngineOptions { launchMode = "test", consoleLog = false, seed = 1, dataPath = dataPath }, frameTime: 0.02f);

    [Fact]
    public void TheBestLapIsSavedAndRacedFromTheLineInLaterRunsUntilBeaten()
    {
        // The new Guid gives this test an empty folder of its own, so the first run starts without
        // a saved ghost.
        string data = Path.Combine(Path.GetTempPath(), "redline-ghosts-" + Guid.NewGuid().ToString("N"));
        try
        {
            string file;
            using (HeadlessHost host = Host(data))
            {
                var (track, recorder) = Run(host);
                RideLap(host, track, 40);
                // The second lap is slower on purpose: the file must still hold the lap at 40.
                RideLap(host, track, 30);
                // Saving goes on in the background, so reading the file before this could find it
                // missing or unfinished.
                WaitForWrites(recorder);
                file = SavedGhost.PathFor(OvalTrackFixture.SceneName);
                SavedGhost saved = SavedGhost.Load(file)!;
                Assert.Equal(track.Player.bestLapCounter, saved.lapTime);
                Assert.Equal(recorder.vehicleStateCache, saved.frames);
            }
            // The bytes are taken after the first host has closed, so they are what the next run
            // finds on disk.
            byte[] best = File.ReadAllBytes(file);

            using (HeadlessHost host = Host(data))
            {
                var (track, recorder) = Run(host);
                Assert.True(host.StepUntil(() => track.race.raceStarted, 10));
                GhostVehicle ghost = track.race.activeGhostCar!.GetComponent<GhostVehicle>()!;
                Assert.True(ghost.play);
                // The ghost must race with the saved frames as soon as the race starts, before
                // this run has finished a lap.
                Assert.Equal(SavedGhost.FromBytes(best, out _)!.frames, ghost.vehicleState);

                // A slower first lap keeps the saved ghost; a faster one replaces it on disk.
                RideLap(host, track, 30);
                WaitForWrites(recorder);
                Assert.Equal(best, File.ReadAllBytes(file));
                Assert.Equal(SavedGhost.FromBytes(best, out _)!.frames, track.race.activeGhostCar!.GetComponent<GhostVehicle>()!.vehicleState);
                RideLap(host, track, 45);
                WaitForWrites(recorder);
                // Only a shorter time is asked for, since the faster lap's exact time is not known
                // in advance.
                Assert.True(SavedGhost.Load(file)!.lapTime < SavedGhost.FromBytes(best, out _)!.lapTime);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void ClosingTheGameWaitsForAGhostStillBeingWritten()
    {
        bool written = false;
        using (HeadlessHost host = Host(Path.Combine(Path.GetTempPath(), "redline-ghosts-" + Guid.NewGuid().ToString("N"))))
        {
            var (_, recorder) = Run(host);
            // This puts a 300 ms task in the place of a real save. Its continuation runs on the
            // thread pool, so it can finish while the test's thread is blocked in closing the
            // host.
            recorder._saving = Task.Delay(300).ContinueWith(_ => written = true, TaskScheduler.Default);
        }
        // The flag is set only if leaving the using block waited for the task.
        Assert.True(written);
    }
}
