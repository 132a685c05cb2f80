using Redline.Engine.UI;

namespace Redline.Game.Tournaments;

/// <summary>One card of the tournament catalogue.</summary>
[Serializable]
public sealed class TournamentSelectionCard
{
    public Text? title;
    public Button? tournamentSelectBtn;
    public Text? entryFeeText;
    public Text? rewardText;
    public RawImage? prizeTrophy;
    /// <summary>Outlines the selected card.</summary>
    public Graphic? selectedFrame;
    /// <summary>How often the player has won this one.</summary>
    public Text? trophiesWonText;
}
