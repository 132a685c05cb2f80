using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Race;

namespace Redline.Game.Replay;

// The track's saved best lap: loaded when the vehicle is spawned, raced from the line, replaced by a faster lap.
partial class GhostVehicle
{
    const float GhostWriteOnQuitWaitSeconds = 5;

    [NonSerialized] internal Task _saving = Task.CompletedTask;
    [NonSerialized] volatile string? _saveFailure;

    /// <summary>The writes of improved laps, one after another; a test or a quitting game can wait for them.</summary>
    public Task savedGhostWrite => _saving;

    static string trackName => SceneManager.GetActiveScene().name;

    /// <summary>
    /// The time trial's clock starts at the line: recording begins, and when a saved best lap is cached its
    /// ghost sets off beside the player.
    /// </summary>
    public void BeginRecording()
    {
        record = true;
        if (vehicleStateCache.Count == 0) return;
        UseCachedValues();
        RaceManager.instance?.CreateGhostVehicle(gameObject);
        ClearValues();
    }

    // A lap recorded at another physics rate would play at the wrong speed.
    void LoadSavedGhost()
    {
        SavedGhost? saved = SavedGhost.Load(SavedGhost.PathFor(trackName));
        if (saved is null) return;
        if (Mathf.Abs(saved.stepSeconds - Time.fixedDeltaTime) > 1e-6f)
        {
            Log.Warning($"The saved ghost of {trackName} was recorded at another physics rate; racing without it.");
            return;
        }
        CopyInto(vehicleStateCache, saved.frames);
        CopyInto(motorbikeChassisStateCache, saved.chassis);
        CopyInto(splitTimesCache, saved.splits);
        cachedLapTime = saved.lapTime;
    }

    // The bytes are made here; the file is written off the main thread so a lap line never stalls a frame.
    void SaveGhost()
    {
        byte[] bytes = new SavedGhost
        {
            lapTime = cachedLapTime,
            stepSeconds = Time.fixedDeltaTime,
            frames = vehicleStateCache,
            chassis = motorbikeChassisStateCache,
            splits = splitTimesCache,
        }.ToBytes();
        string path = SavedGhost.PathFor(trackName);
        _saving = _saving.ContinueWith(_ => Write(path, bytes), TaskScheduler.Default);
    }

    void Write(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _saveFailure = $"The best lap's ghost could not be saved to {path}: {e.Message}";
        }
    }

    // A lap set just before the window closes is still written: the write runs on a pool thread the exit would end.
    protected override void OnApplicationQuit()
    {
        if (!_saving.Wait(TimeSpan.FromSeconds(GhostWriteOnQuitWaitSeconds)))
            Log.Warning($"The best lap's ghost of {trackName} was still being written when the game closed.");
        ReportSaveFailure();
    }

    void ReportSaveFailure()
    {
        if (_saveFailure is not { } failure) return;
        _saveFailure = null;
        Log.Warning(failure);
    }
}
