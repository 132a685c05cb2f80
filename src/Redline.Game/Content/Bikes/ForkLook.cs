using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// A front fork: legs <paramref name="spread"/> either side of the wheel, each an upper tube (from above
/// the top yoke) sliding in or over a lower one that holds the axle. Upside-down forks have the thick
/// tube on top.
/// </summary>
internal readonly record struct ForkLook(float spread, bool upsideDown, float thick, float thin, Color upper, Color lower,
    bool chromeUpper = false, bool chromeLower = false, float aboveHead = 0.07f, float yokeBelow = 0.11f);
