using System.Collections;
using Redline.Engine;
using Redline.Game.Ads;
using Redline.Game.Framework;
using Redline.Game.Race;
using Redline.Game.UI;

namespace Redline.Game.Hud;

// Which panels each race state shows, and the texts other parts of the race write into them.
partial class RaceUI
{
    /// <summary>How many countdown lengths after the countdown starts the on-screen controls come back.</summary>
    public const float ControlsDelayFactor = 10.5f;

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

    /// <summary>Shows one standings row per racer when there are two or more.</summary>
    public void RefreshInRaceStandings()
    {
        int racers = TotalRacers;
        if (racers < 2) return;
        List<RacerInfoUI> rows = racingUI.inRaceStandings;
        for (int k = 0; k < racers && k < rows.Count; k++) rows[k].position?.transform.parent?.gameObject.SetActive(true);
    }

    /// <summary>Starts the race controller's countdown from the starting grid; the on-screen controls return 10.5 × <paramref name="time"/> s later.</summary>
    public void StartCountDown(float time)
    {
        if (RaceManager.instance is not { } race) return;
        race.StartCoroutine(race.Countdown(time));
        StartCoroutine(ShowControlsAfter(ControlsDelayFactor * time));
    }

    private IEnumerator ShowControlsAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Show(mskControlsCanvas, true);
    }

    /// <summary>Pauses or resumes the race.</summary>
    public void PauseResume() => RaceManager.instance?.PauseRace();

    public void ShowInterstitial() => Tav_AdsManager.ShowInterstitial(PlaceholderName.OnPause);

    /// <summary>Hides everything in the race panel but the finish word.</summary>
    public void DisableRacePanelChildren()
    {
        if (racingUI.finishedText is not { } finished || racePanel is null) return;
        foreach (Transform element in racePanel.GetComponentsInChildren<Transform>())
        {
            if (element.gameObject != racePanel && element.gameObject != finished.gameObject) element.gameObject.SetActive(false);
        }
    }

    public void SetFinishedText(string word) => Set(racingUI.finishedText, GameText.Tr(word));

    public void SetFailRace(string title, string reason)
    {
        Set(failTitle, GameText.Tr(title));
        Set(failReason, GameText.Tr(reason));
    }

    /// <summary>
    /// Writes the reward labels; an empty argument leaves its label alone. The coins count up when their label
    /// is active and carries a counter.
    /// </summary>
    public void SetRewardText(string currency, string vehicleUnlock, string trackUnlock)
    {
        if (currency.Length > 0 && rewardTexts.rewardCurrency is { } coins)
        {
            if (coins.isActiveAndEnabled && coins.GetComponent<UI.DelayedCounter>() is { } counter && int.TryParse(currency, out int amount))
                counter.StartCounting(0, amount);
            else coins.text = currency;
        }
        if (vehicleUnlock.Length > 0) Set(rewardTexts.rewardVehicle, Unlocked(vehicleUnlock));
        if (trackUnlock.Length > 0) Set(rewardTexts.rewardTrack, Unlocked(trackUnlock));
    }

    public const string UnlockedText = "You Unlocked : ";

    private static string Unlocked(string item) => GameText.Shape(GameText.Translate(UnlockedText.Trim()) + " " + item);
}
