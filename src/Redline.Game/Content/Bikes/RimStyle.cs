namespace Redline.Game.Content.Bikes;

/// How a wheel's rim is joined to its hub.
internal enum RimStyle
{
    /// Cast arms straight from the hub to the rim.
    Cast,
    /// Cast arms that fork in two before the rim.
    SplitCast,
    /// Laced wire spokes crossing from the hub's two flanges.
    Spoked,
}
