/*
 * Runs a level from its first objective to the win or loss dialog. StartLevelFlow hands out an
 * objective and, on timed levels, starts TimerTick. Progress and losses arrive at OnLevelCheck,
 * which either hands out the next objective or ends the level once through EndSequence. The
 * objective count and status live in GameManager, while FinishCount, LevelTime and TimerPaused
 * live here. Awake has to choose the level and set the count and time before StartLevelFlow runs.
 */
using System.Collections;
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Game.Ads;
using Redline.Game.Cameras;

namespace Redline.Game.Framework;

public sealed partial class Tav_GameController
{
    /// <summary>Seconds left at which the timer turns red and the countdown sound starts.</summary>
    public const float HurryUpSeconds = 15;

    /// <summary>
    /// Set at the first win or loss, so later checks cannot start a second EndSequence with another
    /// dialog and ad.
    /// </summary>
    [NonSerialized] private bool _ended;

    /// <summary>
    /// Awake clears the status, so a loss in an earlier level does not carry over.
    /// </summary>
    private static bool levelLost => GameManager.Instance.GameStatus == GameManager.LostStatus;

    private static bool objectivesRemain => GameManager.Instance.Objectives > 0;

    /// <summary>The level record objectives, items, instructions, timer and rewards are read from.</summary>
    private Level_Data? careerLevel => currentLevel >= 1 && currentLevel <= Levels.Length ? Levels[currentLevel - 1] : null;

    private void StartLevelFlow()
    {
        Level_Data? level = careerLevel;
        if (level is null) return;
        if (level.Objectives.Length > 0) HandOutObjective();
        isTimerEnabled = level.isTimeBased;
        Game_Elements.Timer?.SetActive(isTimerEnabled);
        if (!isTimerEnabled) return;
        // Fills the label at once instead of after a second. This tick already counts: with
        // objectives open, a 90-second limit first shows 01:29.
        TimerTick();
        InvokeRepeating(nameof(TimerTick), 1, 1);
    }

    /// <summary>Hides the previous objective's finish point and, while objectives remain, shows the next one.</summary>
    private void HandOutObjective()
    {
        Objectives_Info[] objectives = careerLevel?.Objectives ?? [];
        // FinishCount is the number handed out so far, so the one on show is at FinishCount - 1.
        // With FinishCount at 1, this hides entry 0, and the code below shows entry 1 and raises
        // the count to 2.
        if (FinishCount > 0 && FinishCount <= objectives.Length) objectives[FinishCount - 1].FinishPoint?.SetActive(false);
        if (!objectivesRemain || FinishCount >= objectives.Length) return;
        Objectives_Info next = objectives[FinishCount];
        next.FinishPoint?.SetActive(true);
        if (Game_Elements.InstructionText is { } instruction) instruction.text = next.Instruction;
        FinishCount++;
    }

    /// <summary>Counts the time limit down once a second; running out with objectives left loses the level.</summary>
    private void TimerTick()
    {
        if (TimerPaused) return;
        if (LevelTime >= 0 && !levelLost && objectivesRemain) LevelTime -= 1;
        // LevelTime can fall below zero, so the display is clamped. 75 seconds left gives 1 and
        // 15, shown as 01:15.
        int left = Math.Max(0, (int)LevelTime);
        minutes = left / 60;
        seconds = left % 60;
        time = minutes.ToString("00") + ":" + seconds.ToString("00");
        if (Game_Elements.Timer_txt is { } label) label.text = time;
        if (LevelTime > 0 && LevelTime <= HurryUpSeconds)
        {
            if (Game_Elements.Timer_txt is { } hurry) hurry.color = Color.red;
            // Runs on each tick of the last stretch, so the sound also stops once no objectives
            // remain.
            SetCountdownSound(objectivesRemain);
        }
        if (LevelTime <= 0 && objectivesRemain && !levelLost)
        {
            SetCountdownSound(false);
            GameManager.Instance.GameLoose(0);
        }
    }

    /// <summary>Called through the game manager after an objective is done or the level is lost.</summary>
    public void OnLevelCheck(int reasonIndex)
    {
        ObjectivesLeft = GameManager.Instance.Objectives;
        // A loss takes precedence: objectives still open do not keep a lost level going.
        if (objectivesRemain && !levelLost)
        {
            if ((careerLevel?.Objectives.Length ?? 0) == 0) Log.Warning("No Objectives have been defined in the inspector !");
            else HandOutObjective();
            return;
        }
        if (_ended) return;
        _ended = true;
        if (levelLost)
        {
            StopMusic();
            if (ReasonBased) ShowLossReason(reasonIndex);
            PlayEffect(SFX_Elements.LevelFailedSFX);
        }
        else
        {
            // No objectives remain here, so this call only hides the last finish point.
            HandOutObjective();
            if (careerLevel is { GiveReward: true } level) EvaluateRewards(level);
            StopMusic();
            PlayEffect(SFX_Elements.LevelCompleteSFX);
        }
        // The outcome is passed by value, so a status change during the delay cannot swap the
        // dialog.
        StartCoroutine(EndSequence(levelLost));
    }

    private void ShowLossReason(int reasonIndex)
    {
        // A bad index only costs the reason text; the loss sequence still runs.
        if (reasonIndex < 0 || reasonIndex >= States.Length)
        {
            Log.Error("Game over reason for index " + reasonIndex + " does not exist !");
            return;
        }
        Game_Dialogues d = Game_Elements;
        d.ReasonObject?.SetActive(true);
        if (d.GameOverLogo is { } logo) logo.texture = States[reasonIndex].Icon;
        if (d.GameOverText is { } reason) reason.text = States[reasonIndex].Reason;
    }

    /// <summary>Logs the rewards of every band the share of time left falls in; race coins are paid by the race.</summary>
    private void EvaluateRewards(Level_Data level)
    {
        if (level.RewardLevels.Length == 0)
        {
            Log.Error("No rewards have been defined in the inspector !");
            return;
        }
        float limit = level.Minutes * 60 + level.Seconds;
        for (int band = 0; band < level.RewardLevels.Length; band++)
        {
            Reward_Data rewards = level.RewardLevels[band];
            // 45 of 90 seconds left gives 50; a level without a limit gives 0 instead of dividing
            // by zero.
            TimePerct = limit > 0 ? LevelTime / limit * 100 : 0;
            // The fraction is dropped before the comparison, so 66.7 counts as 66. Both bounds are
            // inclusive, and overlapping bands are each logged.
            int whole = (int)TimePerct;
            if (whole < rewards.MinTime || whole > rewards.MaxTime) continue;
            foreach (Reward_Info reward in rewards.RewardInfo) Log.Info("Reward # " + band + "-> " + reward.RewardAmount + " " + reward.RewardType);
        }
    }

    private IEnumerator EndSequence(bool lost)
    {
        // The clock stops before the delay, so it cannot run out while the dialog is pending.
        CancelInvoke(nameof(TimerTick));
        TimerPaused = true;
        SetCountdownSound(false);
        if (lost)
        {
            yield return new WaitForSeconds(GameLooseDelay);
            Game_Elements.LevelFailed?.SetActive(true);
        }
        else
        {
            // Saved before the delay, so leaving the scene during the wait does not lose the
            // progress.
            AdvanceSavedLevel();
            yield return new WaitForSeconds(GameWinDelay);
            (currentLevel == PlayableLevels ? Game_Elements.FinalComplete : Game_Elements.LevelComplete)?.SetActive(true);
        }
        if (playercam?.GetComponent<BikeCamera>() is { } follow) follow.enabled = false;
        Time.timeScale = 0.1f;
        // Waits in real time: at a time scale of 0.1, two scaled seconds would last twenty.
        yield return new WaitForSecondsRealtime(2);
        Tav_AdsManager.ShowInterstitial(SequenceID);
    }

    /// <summary>Winning the newest opened level opens the next one.</summary>
    private void AdvanceSavedLevel()
    {
        // Winning level 3 with 3 saved opens 4, while replaying level 2 changes nothing. Without a
        // loaded record nothing is saved.
        if (SaveData.Instance is not { } save || currentLevel != save.Level) return;
        save.Level++;
        Tav_SaveLoad.SaveProgress();
    }

    private void StopMusic()
    {
        foreach (GameObject music in SFX_Elements.BGMusicLoops) music.GetComponent<AudioSource>()?.Stop();
    }

    private void PlayEffect(AudioClip? clip)
    {
        if (clip is not null) FX_AudioSource?.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    private void SetCountdownSound(bool on)
    {
        // Acts only on a change, so TimerTick can call it each second without switching the object
        // again.
        if (SFX_Elements.CountDown is { } sound && sound.activeSelf != on) sound.SetActive(on);
    }
}
