namespace Redline.Game.Race;

/// <summary>Order of the background music tracks.</summary>
public enum PlayMode
{
    Order = 0,
    Random = 1,
}
