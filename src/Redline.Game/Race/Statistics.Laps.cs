using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Platform;
using Redline.Game.Ads;
using Redline.Game.Framework;
using Redline.Game.Hud;

namespace Redline.Game.Race;

partial class Statistics
{
    public const string BestTimeKey = "BestTime";
    public const string BestTimeFloatKey = "BestTimeFloat";
    public const string NewBestTimeText = "New best time!";
    public const string FinalLapText = "Final Lap!";

    /// <summary>Counts a lap at the finish line; after the last one the racer finishes.</summary>
    public void NewLap()
    {
        RaceManager? race = RaceManager.instance;
        if (race is null) return;
        Log.Info("lap " + lap + " / " + race.totalLaps + "    " + finishedRace);
        if (finishedRace || knockedOut) return;

        prevLapTime = currentLapTime;
        prevLapCounter = lapTimeCounter;
        CheckForBestTime();

        for (int k = 0; k < passednodes.Count; k++) passednodes[k] = false;
        for (int k = 0; k < passedcheckpoints.Count; k++) passedcheckpoints[k] = false;
        // A second collider of this racer crossing the line in the same step must not count the lap again.
        passedAllNodes = false;
        lap++;

        if (!infiniteLaps)
        {
            if (lap == race.totalLaps && isPlayer && race.showRaceInfoMessages) RaceUI.instance?.ShowRaceInfo(FinalLapText, 2, Color.white);
            if (lap > race.totalLaps)
            {
                if (!finishedRace && !knockedOut) FinishRace();
                Log.Info("lap is greater");
            }
        }

        if (race.timerType != TimerType.CountDown) lapTimeCounter = 0;

        if (race._raceType != RaceType.LapKnockout || RankManager.instance is not { } ranking) return;
        if (ranking.currentRacers == rank + 1 && race.GetLastPlace() is { } last) race.KnockoutRacer(last);
        // A winner who has lapped the field finishes while more than one rival is still in; the race is decided,
        // so they are out too (last place first, keeping their order) rather than one of them finishing later.
        if (finishedRace)
        {
            while (race.GetLastPlace() is { finishedRace: false, knockedOut: false } behind) race.KnockoutRacer(behind);
        }
    }

    /// <summary>The best lap of this race and, for the player, the stored best lap of this track (keyed by the scene's name).</summary>
    public void CheckForBestTime()
    {
        if (bestLapCounter == 0)
        {
            bestLapCounter = lapTimeCounter;
            bestLapTime = RaceManager.FormatTime(bestLapCounter);
            GhostVehicleLogic(true, false);
        }
        else if (bestLapCounter > prevLapCounter)
        {
            bestLapCounter = prevLapCounter;
            bestLapTime = RaceManager.FormatTime(bestLapCounter);
            GhostVehicleLogic(false, true);
        }
        else if (bestLapCounter < prevLapCounter)
        {
            GhostVehicleLogic(false, false);
        }

        if (!isPlayer) return;
        string scene = SceneManager.GetActiveScene().name;
        string floatKey = BestTimeFloatKey + scene;
        if (!PlayerPrefs.HasKey(floatKey)) StoreBestLap(scene);
        if (PlayerPrefs.GetFloat(floatKey) > lapTimeCounter) StoreBestLap(scene);
    }

    private void StoreBestLap(string scene)
    {
        PlayerPrefs.SetString(BestTimeKey + scene, currentLapTime);
        PlayerPrefs.SetFloat(BestTimeFloatKey + scene, Math.Abs(lapTimeCounter));
        if (RaceManager.instance is { showRaceInfoMessages: true }) RaceUI.instance?.ShowRaceInfo(NewBestTimeText, 2, Color.white);
    }

    /// <summary>The racer's finish, once: for the player it ends the race and pays by position.</summary>
    public void FinishRace()
    {
        if (finishedRace) return;
        finishedRace = true;
        RaceManager? race = RaceManager.instance;
        if (isPlayer) FinishPlayerRace(race);

        foreach (AudioSource source in GetComponentsInChildren<AudioSource>(includeInactive: true)) source.mute = true;
        if (race is { continueAfterFinish: true }) AIMode();
        else race?.DisableRacerInput(gameObject);

        AnalyticsManager.TrackEvent("level_complete_", "complete");
    }

    private void FinishPlayerRace(RaceManager? race)
    {
        race?.EndRace(rank);
        RaceUI.instance?.mskControlsCanvas?.SetActive(false);
        VirtualInput.SetButtonUp("Race");

        SoundManager? sound = SoundManager.instance;
        bool championship = GameManager.Instance.currentGameMode == GameMode.CHAMPIONSHIP;
        if (rank != 1)
        {
            if (championship) LoseTournamentRace();
            sound?.playLooseSound();
            return;
        }
        if (GameManager.Instance.currentGameMode == GameMode.CAREER) UnlockNextCareerTrack();
        if (championship) WinTournamentRace();
        FindObjectOfType<FinishPoint>()?.ShowVictory();
        sound?.playWinSound();
    }

    private static void UnlockNextCareerTrack()
    {
        int track = PlayerPrefs.GetInt("TrackIndex");
        PlayerPrefs.SetInt("Track #" + (track + 2), 1);
        PlayerPrefs.SetInt("TrackIndex", track + 1);
        PlayerPrefs.Save();
        Log.Info("==========================" + track + " ==== Track #" + (track + 2));
    }
}
