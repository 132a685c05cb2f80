using System.Collections;
using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Game.Ads;
using Redline.Game.Hud;
using Redline.Game.UI;

namespace Redline.Game.Race;

partial class RaceManager
{
    public const string IgnoreCollisionLayer = "IgnoreCollision";
    public const string DefaultLayer = "Default";

    /// <summary>Takes a racer out of the race for good: knocked out, eliminated or timed out by the race type.</summary>
    public void KnockoutRacer(Statistics racer)
    {
        racer.knockedOut = true;
        (string title, string reason, string message) = _raceType switch
        {
            RaceType.Elimination => ("ELIMINATED", "You were eliminated from the race.", "{0} eliminated."),
            RaceType.LapKnockout => ("KNOCKED OUT", "You were knocked out of the race.", "{0} knocked out."),
            _ => ("TIMED OUT", "You ran out of time.", "{0} timed out."),
        };
        RaceUI? hud = RaceUI.instance;
        if (racer.isPlayer)
        {
            SwitchRaceState(RaceState.KnockedOut);
            racer.AIMode();
            hud?.SetFailRace(title, reason);
            AnalyticsManager.TrackEvent("level_failed_", "failed");
            StopRecording();
        }
        if (showRaceInfoMessages) hud?.ShowRaceInfo(GameText.Format(message, racer.racerDetails.racerName), 2, Color.white);
        ChangeLayer(racer.gameObject, IgnoreCollisionLayer);
        RankManager.instance?.RefreshRacerCount();
    }

    /// <summary>The record of the last racer still in the race, or null when nobody is left.</summary>
    public Statistics? GetLastPlace()
    {
        RankManager? ranking = RankManager.instance;
        if (ranking is null || ranking.currentRacers < 1 || ranking.currentRacers > ranking.racerRanks.Count) return null;
        return ranking.racerRanks[ranking.currentRacers - 1].racer?.GetComponent<Statistics>();
    }

    /// <summary>Every <see cref="eliminationTime"/> seconds the last-placed racer is eliminated, until one is left.</summary>
    public void CalculateEliminationTime()
    {
        if (!raceStarted || _raceState == RaceState.Complete) return;
        eliminationCounter -= Time.deltaTime;
        if (eliminationCounter > 0) return;
        eliminationCounter = eliminationTime;
        if (RankManager.instance is { currentRacers: >= 2 } && GetLastPlace() is { } last) KnockoutRacer(last);
        AllOpponentsEliminated();
    }

    /// <summary>Drops the eliminated racers from the list; the player left alone wins.</summary>
    public void AllOpponentsEliminated()
    {
        // The walk does not step back after a removal: the entry moving into the gap is seen next time.
        for (int k = 0; k < eliminationList.Count; k++)
        {
            if (eliminationList[k].knockedOut) eliminationList.RemoveAt(k);
            if (eliminationList.Count == 1 && eliminationList[0].isPlayer) eliminationList[0].FinishRace();
        }
    }

    /// <summary>Puts a racer back at a route node, without collisions for a while; only once the racers are released.</summary>
    public void RespawnRacer(GameObject racer, Transform node, float ignoreCollisionTime)
    {
        if (!raceStarted) return;
        StartCoroutine(Respawn(racer, node, ignoreCollisionTime));
    }

    /// <summary>The same, with the route node given as its object (a racer's <c>lastPassedNode</c>).</summary>
    public void RespawnRacer(GameObject racer, GameObject node, float ignoreCollisionTime) => RespawnRacer(racer, node.transform, ignoreCollisionTime);

    private IEnumerator Respawn(GameObject racer, Transform node, float ignoreCollisionTime)
    {
        Vector3 position = node.position + Vector3.up * 0.1f;
        Quaternion rotation = node.rotation;
        if (racer.GetComponent<Rigidbody>() is { } body)
        {
            body.velocity = Vector3.zero;
            body.angularVelocity = Vector3.zero;
            body.position = position;
            body.rotation = rotation;
        }
        racer.transform.SetPositionAndRotation(position, rotation);
        ChangeLayer(racer, IgnoreCollisionLayer);
        yield return new WaitForSeconds(ignoreCollisionTime);
        if (racer) ChangeLayer(racer, DefaultLayer);
    }
}
