using System.Collections;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Framework;

namespace Redline.Game.Tournaments;

// The walk through the current race: computer races decided on the spot, the player's race announced and loaded.
partial class TournamentTree
{
    public const string WaitingForPlayerText = "Waiting For Player...";
    public const string StartingRaceText = "Starting Race...";
    public const string PlayingText = "Playing...";
    public const string WinsText = " Wins!";
    public const float FocusScale = 2;
    public const float FocusSeconds = 0.5f;

    private IEnumerator CurrentRaceSequence()
    {
        bool debug = TournamentManager.Instance is { isDebug: true };
        while (selected is { currentRace: { } race } tournament)
        {
            race.StartRace();
            GameObject? slot = SlotAt(currentRaceUiObjId);
            RefreshSlots(tournament);
            bool player = race.IsPlayerRace();
            if (Wait(3, player, debug) is { } first) yield return first;

            SetStatus(slot, WaitingForPlayerText);
            if (player || debug)
            {
                yield return Wait(2, player, debug);
                if (player && slot is not null) FocusRaceUi(slot);
                yield return Wait(3, player, debug);
            }
            RevealRacer(slot, race, 1);
            if (Wait(2, player, debug) is { } second) yield return second;
            RevealRacer(slot, race, 2);
            if (Wait(2, player, debug) is { } third) yield return third;
            SetStatus(slot, StartingRaceText);

            if (player)
            {
                yield return Wait(2, player, debug);
                if (slot is not null) ResetRaceUi(slot);
                yield return Wait(1, player, debug);
                Log.Info("[Tournament] Playing the player race...");
                GameManager.Instance.isPlayerInTournamentRace = true;
                _sequence = null;
                PlayTournamentRace();
                currentRaceUiObjId++;
                yield break;
            }

            if (debug) yield return Wait(0, false, debug);
            SetStatus(slot, PlayingText);
            tournament.EndCurrentRaceWithRandomWinner();
            SetStatus(slot, race.Winner?.name + WinsText);
            currentRaceUiObjId++;
            if (debug) yield return Wait(0, false, debug);
            if (currentRaceUiObjId >= raceUiObjs.Count || tournament.isCompleted) break;
        }
        if (selected is { } done) RefreshSlots(done);
        _sequence = null;
    }

    /// <summary>A wait of the sequence: its own length in the player's race, none in a computer race, the debug delay in debug mode.</summary>
    private WaitForSeconds? Wait(float seconds, bool playerRace, bool debug) =>
        debug ? new WaitForSeconds(debugDelayVal) : playerRace ? new WaitForSeconds(seconds) : null;

    /// <summary>Brings a slot out of the dimmed chart to the middle of the screen at twice its size.</summary>
    public void FocusRaceUi(GameObject slot)
    {
        Transform node = slot.transform;
        parent = node.parent;
        defaultScale = node.localScale;
        defaultPosition = LocalPosition(node);
        Play(DeactiveState);
        node.SetParent(chart?.transform.parent ?? parent, false);
        Tweens.Scale(node, Vector3.one * FocusScale, FocusSeconds);
        Tweens.Move(node, Vector3.zero, FocusSeconds);
    }

    /// <summary>Puts a slot in close-up back where it came from and brings the chart back.</summary>
    public void ResetRaceUi(GameObject slot)
    {
        Transform node = slot.transform;
        if (parent is not null) node.SetParent(parent, false);
        Tweens.Scale(node, defaultScale, FocusSeconds);
        Tweens.Move(node, defaultPosition, FocusSeconds);
        Play(ActiveState);
    }

    // A UI slot moves by its anchored position, which is what its tweens animate.
    private static Vector3 LocalPosition(Transform node) =>
        node.GetComponent<RectTransform>() is { } rect ? new Vector3(rect.anchoredPosition.x, rect.anchoredPosition.y, 0) : node.localPosition;

    private void Play(string state)
    {
        if (chart?.GetComponent<UiAnimator>() is { } animator && animator.HasState(state)) animator.Play(state);
    }
}
