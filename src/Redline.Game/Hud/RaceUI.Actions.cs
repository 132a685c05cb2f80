using System.Collections;
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Ads;
using Redline.Game.Framework;
using Redline.Game.Race;
using Redline.Game.Tournaments;

namespace Redline.Game.Hud;

// The end-of-race actions and the championship's timed panels.
partial class RaceUI
{
    public const string TrackSelectionKey = "TRACK_SELECTION";
    public const string PlayerSelectionKey = "PLAYER_SELECTION";

    /// <summary>Races the same scene again, behind a fade when the scene has one.</summary>
    public void Restart()
    {
        ResumeIfPaused();
        string scene = SceneManager.GetActiveScene().name;
        if (fadeOnExit && screenFade is not null) ScreenFadeIn(2 * fadeSpeed, scene);
        else SceneManager.LoadScene(scene);
    }

    /// <summary>Leaves for the garage opened where the game mode continues: the track list in a career, the bikes in free play.</summary>
    public void Next()
    {
        string? flag = GameManager.Instance.currentGameMode switch
        {
            GameMode.CAREER => TrackSelectionKey,
            GameMode.FREE => PlayerSelectionKey,
            _ => null,
        };
        if (flag is not null)
        {
            PlayerPrefs.SetInt(flag, 1);
            PlayerPrefs.Save();
        }
        Exit();
    }

    /// <summary>Returns to the menu scene behind the loading screen and the race's end interstitial.</summary>
    public void Exit()
    {
        ResumeIfPaused();
        LoadScene(PlaceholderName.OnComplete, menuScene);
        AnalyticsManager.Event("gameplay_ended", "gameplay_ended", "ended");
    }

    private void ResumeIfPaused()
    {
        if (RaceManager.instance is { _raceState: RaceState.Paused }) PauseResume();
    }

    /// <summary>After <paramref name="delayInSec"/> game seconds, with the interstitial halfway, shows the tournament race result.</summary>
    public void ShowTournamentRaceCompletePanel(float delayInSec) => StartCoroutine(TournamentRaceComplete(delayInSec));

    private IEnumerator TournamentRaceComplete(float delay)
    {
        yield return new WaitForSeconds(delay / 2);
        Tav_AdsManager.ShowInterstitial(PlaceholderName.OnComplete);
        yield return new WaitForSeconds(delay / 2);
        Show(tournamentRaceCompletePanel, true);
    }

    /// <summary>After <paramref name="delayInSec"/> game seconds shows the tournament result.</summary>
    public void ShowTournamentCompletePanel(float delayInSec) => StartCoroutine(ShowAfter(delayInSec, tournamentCompletePanel));

    /// <summary>After <paramref name="delayInSec"/> game seconds moves the tournament on to its next race and shows the bracket.</summary>
    public void ShowTournamentTreeChart(float delayInSec) => StartCoroutine(TournamentTreeChart(delayInSec));

    private IEnumerator TournamentTreeChart(float delay)
    {
        yield return new WaitForSeconds(delay);
        TournamentManager.Instance?.SelectedTournament?.FindNextRace();
        // The bracket takes over from this race's result.
        Show(tournamentRaceCompletePanel, false);
        tournamentTreePanel?.Show();
    }

    private static IEnumerator ShowAfter(float delay, GameObject? panel)
    {
        yield return new WaitForSeconds(delay);
        Show(panel, true);
    }
}
