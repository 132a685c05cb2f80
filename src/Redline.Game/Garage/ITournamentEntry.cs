namespace Redline.Game.Garage;

/// <summary>
/// What the garage needs of the tournament catalogue to start a tournament race: the selected
/// tournament's entry fee, and starting it. The tournament catalogue provides it; without one the
/// garage offers no tournament.
/// </summary>
public interface ITournamentEntry
{
    int entryFeeCoins { get; }

    void StartSelectedTournament();
}
