/*
 * Values for GameManager.currentSelectedEnvironment, which starts each run as DAY.
 */
namespace Redline.Game.Framework;

public enum EnvironmentEnum
{
    DAY = 0,
    NIGHT = 1,
}
