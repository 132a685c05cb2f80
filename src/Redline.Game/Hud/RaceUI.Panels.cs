using Redline.Engine;
using Redline.Game.Framework;
using Redline.Game.Race;

namespace Redline.Game.Hud;

partial class RaceUI
{
    /// <summary>Shows exactly the panels of the current race state.</summary>
    public void UpdateUIPanels()
    {
        if (RaceManager.instance is not { } race) return;
        RaceState state = race._raceState;
        Show(startingGridPanel, state == RaceState.StartingGrid);
        Show(racePanel, state == RaceState.Racing);
        Show(pausePanel, state == RaceState.Paused);
        Show(failRacePanel, state == RaceState.KnockedOut);
        // In a championship the tournament panels take the complete panel's place.
        if (state != RaceState.Complete || GameManager.Instance.currentGameMode != GameMode.CHAMPIONSHIP)
            Show(raceCompletePanel, state == RaceState.Complete);
        Show(replayPanel, state == RaceState.Replay);
        if (state == RaceState.StartingGrid) Show(mskControlsCanvas, false);
    }

    private static void Show(GameObject? panel, bool visible) => panel?.SetActive(visible);

    /// <summary>Shows one standings row per racer when there are two or more.</summary>
    public void RefreshInRaceStandings()
    {
        int racers = RankManager.instance?.totalRacers ?? 0;
        if (racers < 2) return;
        List<RacerInfoUI> rows = racingUI.inRaceStandings;
        for (int k = 0; k < racers && k < rows.Count; k++) rows[k].position?.transform.parent?.gameObject.SetActive(true);
    }

    /// <summary>Hides everything in the race panel but the finish word.</summary>
    public void DisableRacePanelChildren()
    {
        if (racingUI.finishedText is not { } finished || racePanel is null) return;
        foreach (Transform element in racePanel.GetComponentsInChildren<Transform>())
        {
            if (element.gameObject != racePanel && element.gameObject != finished.gameObject) element.gameObject.SetActive(false);
        }
    }

    public void SetFinishedText(string word)
    {
        if (racingUI.finishedText is { } finished) finished.text = word;
    }

    public void SetFailRace(string title, string reason)
    {
        if (failTitle is not null) failTitle.text = title;
        if (failReason is not null) failReason.text = reason;
    }

    /// <summary>Writes the reward labels; an empty argument leaves its label alone.</summary>
    public void SetRewardText(string currency, string vehicleUnlock, string trackUnlock)
    {
        if (currency.Length > 0 && rewardTexts.rewardCurrency is { } coins) coins.text = currency;
        if (vehicleUnlock.Length > 0 && rewardTexts.rewardVehicle is { } vehicle) vehicle.text = "You Unlocked : " + vehicleUnlock;
        if (trackUnlock.Length > 0 && rewardTexts.rewardTrack is { } track) track.text = "You Unlocked : " + trackUnlock;
    }
}
