/*
 * Values for GameManager.currentGameMode, which starts as CAREER although the enum's default is
 * FREE.
 */
namespace Redline.Game.Framework;

public enum GameMode
{
    FREE = 0,
    CAREER = 1,
    CHAMPIONSHIP = 2,
}
