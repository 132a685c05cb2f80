namespace Redline.Game.Framework;

/// <summary>How the cross promotion shows its games: a banner with name and icon, or a framed icon.</summary>
public enum Promo
{
    Banner = 0,
    Frame = 1,
}
