/*
 * Reads raylib's GetTime on each access: seconds since the window opened.
 */
using Redline.Engine.Host;
using static Raylib_cs.Raylib;

namespace Redline.Engine.Raylib;

/// <summary>The window's monotonic timer.</summary>
public sealed class RaylibClock : IClock
{
    public double now => GetTime();
}
