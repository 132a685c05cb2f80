namespace Redline.Game.Content.Bikes;

/// The body a bike model is built with.
public enum BikeStyle
{
    /// A small road sports bike: half fairing over an exposed engine, clip-ons, side exhaust.
    Lightweight,
    /// Full swept fairing with a screen, sharp tail, under-seat exhaust.
    Supersport,
    /// A sharper full fairing with winglets, short side exhaust, big brakes.
    Superbike,
    /// No fairing: exposed trellis frame, round headlight, big tank, wide bars.
    Naked,
    /// Tall, long travel, high front fender, number boards, knobbly tyres.
    Dirt,
    /// Long and low: raked fork, teardrop tank, wide bars, chrome pipes, fat rear tyre.
    Cruiser,
}
