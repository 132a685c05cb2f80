using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Game.Controls;
using Redline.Game.Race;
using Redline.Game.Replay;

namespace Redline.Game.Framework;

/// <summary>
/// The one-key restart (R and the pad's Back as bound by default): from any state of the race it loads the
/// race scene again with the same preferences, straight onto the grid with no menu, loading screen or fade in
/// between, and the countdown's lead-in skipped. Nothing is paid or taken: the race pays only at its finish,
/// and the garage took any entry fee before the first start. A time trial's best-lap ghost is written before the
/// load, so the new run races it. While a replay is watched the viewer keeps its own keys (R rewinds there);
/// the pad's restart still works.
/// </summary>
public sealed class RaceRestart : Behaviour
{
    /// <summary>
    /// Longest wait for a best lap's ghost to reach its file before restarting without waiting more: a small file
    /// takes a moment, but a busy disk or machine can hold a write back for a second or more, and a restart that
    /// misses the file loses the ghost the player just set; only a stuck write is given up on.
    /// </summary>
    public const float GhostWriteWaitSeconds = 10f;

    sealed class QuickStart;

    [NonSerialized] RaceManager? _race;
    [NonSerialized] bool _restarting;

    public bool restarting => _restarting;

    protected override void Awake()
    {
        _race = GetComponent<RaceManager>();
        if (RunScoped<QuickStart>.value is null || _race is null) return;
        RunScoped<QuickStart>.value = null;
        _race.countdownDelay = 0;
    }

    protected override void Update()
    {
        if (_race is null || !RaceControls.Pressed(RaceAction.Restart)) return;
        if (_race._raceState == RaceState.Replay && Input.GetKeyDown(ReplayRewindKey)) return;
        Restart();
    }

    /// <summary>The replay viewer's rewind key.</summary>
    const KeyCode ReplayRewindKey = KeyCode.R;

    /// <summary>Starts the race over; a second request while one is under way changes nothing.</summary>
    public void Restart()
    {
        if (_restarting) return;
        _restarting = true;
        // A paused race has stopped time and sound; the new race starts with both running.
        Time.timeScale = 1;
        AudioListener.volume = 1;
        SoundManager.instance?.SetVolume();
        FinishGhostWrites();
        RunScoped<QuickStart>.value = new QuickStart();
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    // A small file, written in a moment; waited for in real time so the new run finds it whatever the frame rate.
    static void FinishGhostWrites()
    {
        var deadline = DateTime.UtcNow.AddSeconds(GhostWriteWaitSeconds);
        foreach (var ghost in FindObjectsOfType<GhostVehicle>())
        {
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !ghost.savedGhostWrite.Wait(left)) return;
        }
    }
}
