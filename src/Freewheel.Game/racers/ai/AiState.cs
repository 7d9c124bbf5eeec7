/*
 * Selects wander noise or avoidOffset to shift the rider's aim.
 */
namespace Freewheel.Game.Racers;

public enum AiState
{
    FollowingPath = 0,
    /// <summary>
    /// Blocks starting another AttemptOvertake until EndOvertake.
    /// </summary>
    Overtaking = 1,
}
