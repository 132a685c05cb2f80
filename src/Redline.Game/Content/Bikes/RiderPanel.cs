namespace Redline.Game.Content.Bikes;

/// Which of the rider's materials a facet is drawn in.
internal enum RiderPanel
{
    /// The racer's colour.
    Leathers,
    /// The contrasting second colour of the suit and helmet.
    Trim,
    /// Gloves, boots and other black kit.
    Gear,
    Visor,
}
