/*
 * Fills one of two panels from the tournament's current race, in a single pass at Start. Both
 * panels share the racer names, avatars and win statuses; isRaceCompleteScreen then picks the
 * round and next-step texts, or the prizes, payment and remarks. The race must be decided before
 * the screen starts, because every text follows from its Winner. The static helpers only name
 * rounds or write to labels, while Start alone changes the player's coins and trophies.
 */
using System.Globalization;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Framework;
using Redline.Game.UI;

namespace Redline.Game.Tournaments;

/// <summary>
/// The result of the current tournament race, filled once when first shown: after a race, who won it; for the
/// whole tournament, also the prizes, paid to the player here (the winner's purse, or the entry fee back for
/// the runner-up) with the trophy.
/// </summary>
public sealed class TournamentCompleteScreen : Behaviour
{
    public const string WinnerText = "WINNER";
    public const string RunnerUpText = "Runner UP";
    /// <summary>
    /// Shown when racer1 loses; racer2 gets RunnerUpText instead, so the two slots look up
    /// differently cased strings.
    /// </summary>
    public const string RunnerUpFirstText = "RUNNER UP";
    public const string WonRemarks = "You have won {0} Coins";
    public const string FeeBackRemarks = "You won the entry fee back!";
    public const float RemarksSeconds = 1;

    /// <summary>The after-race panel (statuses only) rather than the tournament result.</summary>
    public bool isRaceCompleteScreen;
    public RawImage? racer1_avatar;
    public Text? racer1_racerName;
    public Text? racer1_winStatus;
    public Text? racer1_prizeText;
    public RawImage? racer2_avatar;
    public Text? racer2_racerName;
    public Text? racer2_winStatus;
    public Text? racer2_prizeText;
    public RawImage? winTrophy;
    public Text? winRemarks;
    /// <summary>Which round this was (after a race), or the tournament's title (for the result).</summary>
    public Text? roundText;
    /// <summary>After a race: what comes next for the player.</summary>
    public Text? nextStepText;

    /// <summary>
    /// {0} takes the name from NextRoundOf, translated before it is inserted.
    /// </summary>
    public const string ThroughText = "Through to the {0}. The bracket is next.";
    public const string KnockedOutText = "Knocked out of the tournament. Back to the garage.";

    protected override void Start()
    {
        // EndCurrentRace leaves currentRace on the race just run, so its result can still be read
        // here; once FindNextRace moves on, this would show the next race. With no tournament or
        // race selected, the labels stay as they were.
        if (TournamentManager.Instance is not { SelectedTournament: { currentRace: { } race } tournament } catalogue) return;
        if (!isRaceCompleteScreen && winTrophy is not null) winTrophy.texture = tournament.winPrizeTrophy;
        ShowRacer(racer1_avatar, racer1_racerName, race.racer1);
        ShowRacer(racer2_avatar, racer2_racerName, race.racer2);

        bool firstWon = race.Winner is { } winner && winner == race.racer1;
        Set(racer1_winStatus, GameText.Tr(firstWon ? WinnerText : RunnerUpFirstText), firstWon ? GameStyle.gold : GameStyle.mutedText);
        Set(racer2_winStatus, GameText.Tr(firstWon ? RunnerUpText : WinnerText), firstWon ? GameStyle.mutedText : GameStyle.gold);
        if (isRaceCompleteScreen)
        {
            Set(roundText, GameText.Tr(RoundOf(tournament, race)), GameStyle.text);
            // Asks the winner itself, not firstWon, so the answer holds whichever slot the player
            // raced in.
            bool through = race.Winner is { isPlayer: true };
            Set(nextStepText, GameText.Tr(through ? GameText.Format(ThroughText, GameText.Translate(NextRoundOf(tournament, race))) : KnockedOutText),
                through ? GameStyle.success : GameStyle.mutedText);
            // Leaving here keeps the after-race panel from paying coins or awarding a trophy.
            return;
        }
        Set(roundText, tournament.title, GameStyle.text);

        // With a purse of 500 and a fee of 100, racer1 winning shows 500 and 100; racer1 losing
        // shows 100 and 500.
        string prize = tournament.winPrizeCoins.ToString(CultureInfo.InvariantCulture);
        string fee = tournament.entryFeeCoins.ToString(CultureInfo.InvariantCulture);
        Set(racer1_prizeText, firstWon ? prize : fee, firstWon ? GameStyle.gold : GameStyle.text);
        Set(racer2_prizeText, firstWon ? fee : prize, firstWon ? GameStyle.text : GameStyle.gold);
        if (race.racer1.isPlayer)
        {
            PlayerData.AddCurrency(firstWon ? tournament.winPrizeCoins : tournament.entryFeeCoins);
            if (firstWon) TournamentTrophies.Award(catalogue.selectedTournamentIndex);
        }
        if (winRemarks is not null) Helper.TypeIn(winRemarks, GameText.Tr(firstWon ? GameText.Format(WonRemarks, prize) : FeeBackRemarks), RemarksSeconds);
    }

    /// <summary>
    /// The lookup works because FindNextRace hands out the very objects the bracket holds; a race
    /// that is neither the final nor a semi-final counts as a quarter-final.
    /// </summary>
    private static string RoundOf(Tournament tournament, TournamentRace race) =>
        race == tournament.final ? "FINAL" : Array.IndexOf(tournament.semiFinal, race) >= 0 ? "SEMI-FINAL" : "QUARTER-FINAL";

    private static string NextRoundOf(Tournament tournament, TournamentRace race) =>
        Array.IndexOf(tournament.semiFinal, race) >= 0 ? "final" : "semi-finals";

    private static void ShowRacer(RawImage? avatar, Text? name, TournamentRacer racer)
    {
        if (avatar is not null)
        {
            avatar.texture = racer.avatarImage;
            // Without an avatar the image turns fully transparent; otherwise white leaves the
            // picture's own colours unchanged.
            avatar.color = racer.avatarImage is null ? new Color(1, 1, 1, 0) : Color.white;
        }
        if (name is not null)
        {
            name.text = racer.name;
            name.color = racer.isPlayer ? GameStyle.accentLight : GameStyle.text;
        }
    }

    private static void Set(Text? label, string text, Color colour)
    {
        // Lets a panel leave out labels it has no use for.
        if (label is null) return;
        label.text = text;
        label.color = colour;
    }
}
