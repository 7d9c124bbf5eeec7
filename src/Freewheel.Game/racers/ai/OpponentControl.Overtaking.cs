using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Racers.AI;

public partial class OpponentControl
{
    /// <summary>An overtake ends once the other racer is this far behind, or this far away.</summary>
    public const float LeftBehindDistance = 5f;

    public const float OvertakeReach = 20f;

    /// <summary>
    /// Rides aside of the racer ahead (to the left of one on the right, and the other way round) until it is left
    /// behind, it gets away, or <see cref="maxOvertakeTime"/> runs out.
    /// </summary>
    private IEnumerator<Wait> AttemptOvertake()
    {
        aiState = AiState.Overtaking;
        overtakeNow = true;
        while (overtakeNow)
        {
            overtakeCounter += Time.DeltaTime;
            var other = overtakeTarget;
            if (overtakeCounter > maxOvertakeTime)
            {
                EndOvertake();
            }
            else if (other.Live())
            {
                var local = Transform.InverseTransformPoint(other.Transform.Position);
                avoidOffset = -overtakeStrength * GameMath.Sign(MathF.Atan2(local.X, local.Z));
            }
            if (other.Live())
            {
                var toOther = other.Transform.Position - Transform.Position;
                float distance = toOther.Length();
                bool leftBehind = Vectors.Angle(Transform.Forward, toOther) > 90f && distance > LeftBehindDistance;
                if (leftBehind || distance > OvertakeReach) EndOvertake();
            }
            yield return Wait.Frame;
        }
    }

    private void EndOvertake()
    {
        overtakeNow = false;
        aiState = AiState.FollowingPath;
        overtakeCounter = 0f;
    }
}
