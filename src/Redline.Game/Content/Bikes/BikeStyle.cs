namespace Redline.Game.Content.Bikes;

/// The body a bike model is built with.
public enum BikeStyle
{
    /// Full fairing, clip-on bars, tail unit.
    Sport,
    /// No fairing, round headlight, wide bars, exposed frame.
    Naked,
    /// Tall, long travel, high front fender, number board, thin seat.
    Dirt,
    /// Long and low, raked fork, wide tank, pulled-back bars, chrome.
    Cruiser,
}
