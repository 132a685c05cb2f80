/*
 * Chooses when the music starts relative to the race's countdown.
 */
namespace Redline.Game.Race;

public enum MusicStart
{
    Immediate = 0,
    BeforeCountdown = 1,
    AfterCountdown = 2,
}
