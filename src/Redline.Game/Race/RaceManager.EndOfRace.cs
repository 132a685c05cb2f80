using System.Collections;
using System.Globalization;
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Cameras;
using Redline.Game.Framework;
using Redline.Game.Hud;
using Redline.Game.Vehicles;

namespace Redline.Game.Race;

partial class RaceManager
{
    public const string RaceCompletedText = "RACE COMPLETED";
    public const float CompleteDelaySeconds = 2;
    /// <summary>The tag of the object carrying the player bike's chase camera.</summary>
    public const string ChaseCameraTag = "MainCamera1";

    /// <summary>Ends the player's race at <paramref name="rank"/>: the finish word, the reward, and the results 2 s later.</summary>
    public void EndRace(int rank)
    {
        StartCoroutine(EndOfRace());
        raceCompleted = true;
        CalculateRaceRewards(rank);
        StopRecording();
    }

    private IEnumerator EndOfRace()
    {
        if (RaceUI.instance is { } hud)
        {
            hud.DisableRacePanelChildren();
            hud.SetFinishedText(RaceCompletedText);
        }
        if (GameObject.FindWithTag(ChaseCameraTag)?.GetComponent<BikeCamera>() is { } chase) chase.enabled = false;
        if (GameObject.FindWithTag(Statistics.PlayerTag)?.GetComponent<BikeControl>() is { } bike) bike.enabled = false;
        yield return new WaitForSeconds(CompleteDelaySeconds);
        if (autoStartReplay) AutoStartReplay();
        SwitchRaceState(RaceState.Complete);
        yield return new WaitForSecondsRealtime(1);
    }

    /// <summary>Pays the reward entry of a 1-based finishing position; a position without an entry pays nothing.</summary>
    public void CalculateRaceRewards(int pos)
    {
        if (pos < 1 || raceRewards.Count < pos) return;
        RaceRewards reward = raceRewards[pos - 1];
        RaceUI? hud = RaceUI.instance;
        if (reward.currency > 0)
        {
            PlayerData.AddCurrency(reward.currency);
            hud?.SetRewardText(reward.currency.ToString(CultureInfo.InvariantCulture), "", "");
            Log.Info("Reward Currency : " + reward.currency);
        }
        if (Grant(reward.vehicleUnlock))
        {
            hud?.SetRewardText("", reward.vehicleUnlock, "");
            Log.Info("Reward Vehicle : " + reward.vehicleUnlock);
        }
        if (Grant(reward.trackUnlock))
        {
            hud?.SetRewardText("", "", reward.trackUnlock);
            Log.Info("Reward Track : " + reward.trackUnlock);
        }
    }

    /// <summary>Unlocks a key not yet in the store; an item already there is neither granted again nor shown.</summary>
    private static bool Grant(string unlockKey)
    {
        if (string.IsNullOrEmpty(unlockKey) || PlayerPrefs.HasKey(unlockKey)) return false;
        PlayerData.Unlock(unlockKey);
        return true;
    }
}
