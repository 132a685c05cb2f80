using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.UI;

namespace Redline.Game.Tournaments;

// What each race slot shows: its two racers, the winner's badge and status, and the player's way to the final.
partial class TournamentTree
{
    public const string RaceStateName = "RaceState";
    /// <summary>The slot's outline; the player's way through the bracket is drawn in the accent colour.</summary>
    public const string FrameName = "Frame";
    /// <summary>How bright a racer is before its race comes up.</summary>
    public const float WaitingAlpha = 0.45f;
    /// <summary>How bright the beaten racer of a decided race stays.</summary>
    public const float LoserAlpha = 0.6f;

    /// <summary>The connectors from each slot to the next round, in play order (the final has none); every graphic below one takes its colour.</summary>
    public List<GameObject> links = new();

    private static readonly Color PathAhead = new(GameStyle.accent.r, GameStyle.accent.g, GameStyle.accent.b, 0.45f);

    private static string AvatarName(int racer) => "Racer_" + racer + "_Avatar";
    private static string NameName(int racer) => "Racer_" + racer + "_Name";
    private static string BadgeName(int racer) => "Racer_" + racer + "_WinBadge";

    private static TournamentRace[] PlayOrder(Tournament t) =>
        [t.quarterFinal[0], t.quarterFinal[1], t.quarterFinal[2], t.quarterFinal[3], t.semiFinal[0], t.semiFinal[1], t.final];

    /// <summary>Every completed race in its slot: quarter-finals, semi-finals, the final.</summary>
    private void FillCompletedSlots(Tournament tournament)
    {
        TournamentRace[] races = PlayOrder(tournament);
        for (int k = 0; k < races.Length; k++)
        {
            if (races[k].raceState == TournamentRaceState.COMPLETED && SlotAt(k) is { } slot) FillSlot(slot, races[k]);
        }
        RefreshSlots(tournament);
    }

    /// <summary>A completed race: both racers, the winner's name on the status line and the winner's badge.</summary>
    private static void FillSlot(GameObject slot, TournamentRace race)
    {
        if (race.raceState != TournamentRaceState.COMPLETED) return;
        ShowRacer(slot, race.racer1, 1, race.Winner == race.racer2 ? LoserAlpha : 1);
        ShowRacer(slot, race.racer2, 2, race.Winner == race.racer1 ? LoserAlpha : 1);
        SetStatus(slot, race.Winner?.name + WinsText);
        Child(slot, BadgeName(1))?.SetActive(race.Winner is { } w1 && w1 == race.racer1);
        Child(slot, BadgeName(2))?.SetActive(race.Winner is { } w2 && w2 == race.racer2);
    }

    /// <summary>
    /// Races still to come show their racers dimmed once the round is drawn up, and a question mark before; the
    /// player's slots and the links between them are outlined as far as the player has come or can still go.
    /// </summary>
    private void RefreshSlots(Tournament tournament)
    {
        TournamentRace[] races = PlayOrder(tournament);
        int playerQuarter = Array.FindIndex(tournament.quarterFinal, r => r.IsPlayerRace());
        int[] path = playerQuarter < 0 ? [] : [playerQuarter, Tournament.QuarterFinals + playerQuarter / 2, races.Length - 1];
        bool stillIn = true;
        for (int k = 0; k < races.Length; k++)
        {
            TournamentRace race = races[k];
            GameObject? slot = SlotAt(k);
            bool onPath = stillIn && Array.IndexOf(path, k) >= 0;
            bool won = onPath && race.Winner is { isPlayer: true };
            if (onPath && race.raceState == TournamentRaceState.COMPLETED && !won) stillIn = false;
            if (k < links.Count) Tint(links[k], won ? GameStyle.accent : onPath ? PathAhead : GameStyle.controlLight);
            if (slot is null) continue;
            if (Child(slot, FrameName)?.GetComponent<Graphic>() is { } frame) frame.color = onPath ? GameStyle.accent : GameStyle.panelEdge;
            if (race.raceState == TournamentRaceState.COMPLETED) continue;
            bool drawnUp = k < Tournament.QuarterFinals
                || (k < races.Length - 1 ? tournament.semiFinalRaceIndex > 0 : tournament.currentRace == tournament.final);
            ShowRacer(slot, drawnUp ? race.racer1 : null, 1, WaitingAlpha);
            ShowRacer(slot, drawnUp ? race.racer2 : null, 2, WaitingAlpha);
            SetStatus(slot, "");
            Child(slot, BadgeName(1))?.SetActive(false);
            Child(slot, BadgeName(2))?.SetActive(false);
        }
    }

    /// <summary>The sequence brings one racer of the current race up to full brightness.</summary>
    private static void RevealRacer(GameObject? slot, TournamentRace race, int racer)
    {
        if (slot is null) return;
        ShowRacer(slot, racer == 1 ? race.racer1 : race.racer2, racer, 1);
        if (Child(slot, AvatarName(racer)) is { } avatar) Tweens.Scale(avatar.transform, Vector3.one * 1.25f, Vector3.one, 0.35f).SetEase(Ease.OutBack);
    }

    private static void ShowRacer(GameObject slot, TournamentRacer? racer, int index, float alpha)
    {
        if (Child(slot, AvatarName(index))?.GetComponent<RawImage>() is { } avatar)
        {
            avatar.texture = racer?.avatarImage;
            avatar.color = racer?.avatarImage is null ? new Color(1, 1, 1, 0) : new Color(1, 1, 1, alpha);
        }
        // The question mark stands in for a racer not yet known.
        Child(slot, "Racer_" + index + "_Unknown")?.SetActive(racer is null);
        if (Child(slot, NameName(index))?.GetComponent<Text>() is { } name)
        {
            name.text = racer is null ? "?" : racer.name;
            Color colour = racer is { isPlayer: true } ? GameStyle.accentLight : racer is null ? GameStyle.mutedText : GameStyle.text;
            name.color = new Color(colour.r, colour.g, colour.b, alpha);
        }
    }

    private static void Tint(GameObject link, Color colour)
    {
        foreach (Graphic line in link.GetComponentsInChildren<Graphic>()) line.color = colour;
    }

    private static void SetStatus(GameObject? slot, string status)
    {
        if (slot is not null && Child(slot, RaceStateName)?.GetComponent<Text>() is { } label) label.text = GameText.Tr(status);
    }

    private static GameObject? Child(GameObject slot, string name) => Helper.FindChild(slot, name);
}
