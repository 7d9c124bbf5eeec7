/*
 * Selects noise wander or the held overtaking offset for steering.
 */
namespace Freewheel.Game.Racers.AI;

public enum AiState
{
    FollowingPath = 0,
    /// <summary>
    /// While set, no second AttemptOvertake starts.
    /// </summary>
    Overtaking = 1,
}
