/*
 * Tells an opponent's steering whether to wander along the route or hold a passing offset.
 */
namespace Redline.Game.Vehicles;

public enum AiState
{
    FollowingPath = 0,
    Overtaking = 1,
}
