using System.Globalization;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Framework;
using Redline.Game.UI;

namespace Redline.Game.Tournaments;

/// <summary>
/// The tournament catalogue in the garage: card i shows catalogue entry i with its fee, prize and trophy;
/// the player picks one and pays the entry fee to start it. Each time it opens the brackets are drawn anew.
/// </summary>
public sealed class TournamentSelection : Behaviour
{
    public const string NotEnoughCoinsMessage = "You don't have enough currency yet!";
    public const float MessageSeconds = 1.5f;
    public const string ForfeitMessage = "Your unfinished {0} was forfeited.";
    public const float ForfeitSeconds = 4;
    public const string NotWonText = "Not won yet";

    /// <summary>Card i shows catalogue entry i.</summary>
    public TournamentSelectionCard[] tournaments = [];
    public Text? infoText;
    /// <summary>The bracket screen, where a scene holds one beside the catalogue.</summary>
    public TournamentTree? tournamentTreeScreen;

    protected override void OnEnable()
    {
        if (TournamentManager.Instance is not { } catalogue) return;
        catalogue.PopulateMeta();
        for (int i = 0; i < tournaments.Length && i < catalogue.tournaments.Length; i++) ShowCard(tournaments[i], catalogue.tournaments[i], i);
        ShowSelection(catalogue.selectedTournamentIndex);
        if (catalogue.TakeAbandonedTournament() is { } title && infoText is not null)
            Helper.ShowMessage(infoText, string.Format(CultureInfo.InvariantCulture, ForfeitMessage, title), GameStyle.notice, ForfeitSeconds);
    }

    private static void ShowCard(TournamentSelectionCard card, Tournament tournament, int index)
    {
        if (card.title is not null) card.title.text = tournament.title;
        if (card.entryFeeText is not null) card.entryFeeText.text = tournament.entryFeeCoins.ToString(CultureInfo.InvariantCulture);
        if (card.rewardText is not null) card.rewardText.text = tournament.winPrizeCoins.ToString(CultureInfo.InvariantCulture);
        if (card.prizeTrophy is not null) card.prizeTrophy.texture = tournament.winPrizeTrophy;
        if (card.trophiesWonText is not null)
        {
            int won = TournamentTrophies.Count(index);
            card.trophiesWonText.text = won > 0 ? "WON ×" + won.ToString(CultureInfo.InvariantCulture) : NotWonText;
            card.trophiesWonText.color = won > 0 ? GameStyle.gold : GameStyle.mutedText;
        }
    }

    public void SelectTournamentAtIndex(int index)
    {
        if (TournamentManager.Instance is not { } catalogue) return;
        catalogue.SelectTournament(index);
        ShowSelection(catalogue.selectedTournamentIndex);
    }

    private void ShowSelection(int selected)
    {
        for (int i = 0; i < tournaments.Length; i++)
        {
            if (tournaments[i].selectedFrame is { } frame) frame.color = i == selected ? GameStyle.accent : GameStyle.panelEdge;
        }
    }

    /// <summary>Pays the selected tournament's entry fee and starts it; too few coins shows why and changes nothing.</summary>
    public void StartSelectedTournament()
    {
        if (TournamentManager.Instance?.SelectedTournament is not { } tournament) return;
        if (PlayerData.currency < tournament.entryFeeCoins)
        {
            if (infoText is not null) Helper.ShowMessage(infoText, NotEnoughCoinsMessage, Color.red, MessageSeconds);
            return;
        }
        PlayerData.DeductCurrency(tournament.entryFeeCoins);
        tournament.StartTournament();
    }
}
