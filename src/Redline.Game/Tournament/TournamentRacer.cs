using Redline.Engine.Rendering;

namespace Redline.Game.Tournaments;

/// <summary>One of a bracket's eight entrants, as the bracket shows it.</summary>
[Serializable]
public sealed class TournamentRacer
{
    public string name = "";
    public Texture2D? avatarImage;
    public bool isPlayer;
}
