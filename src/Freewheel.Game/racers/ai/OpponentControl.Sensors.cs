using System.Numerics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics;

namespace Freewheel.Game.Racers;

public partial class OpponentControl
{
    /// <summary>
    /// Seven rays from the racer: three ahead (a racer on the middle one is overtaken), two at 30 degrees and two
    /// to the sides (a racer there makes the rider swerve away; the last ray that sees one decides). What is in the
    /// way matters only to a racer slow enough to be stuck; otherwise the rays look only for racers, and reach only
    /// as far as there are racers to meet.
    /// </summary>
    private void Sensors()
    {
        avoidanceSteer = 0f;
        somethingFront = somethingLeft = somethingRight = false;
        var t = Transform;
        var origin = t.Position + (Vector3.UnitY * sensorHeight);
        var forward = t.Forward;
        var up = t.Up;
        bool mayBeStuck = currentSpeed <= StuckSpeed;
        float swerve = 0.5f * avoidanceSensitivity;

        float ahead = mayBeStuck ? forwardDistance : RacerSensing.RayLength(_otherRacers, origin, forward, forwardDistance, forwardLateralDistance);
        if (ahead > 0f)
        {
            var right = t.Right;
            if (Cast(origin, forward, ahead, out var hit))
            {
                somethingFront = true;
                if (RacerSensing.IsRacer(hit))
                {
                    overtakeTarget = hit.Transform.Root.GameObject;
                    if (aiState != AiState.Overtaking) StartSequence(AttemptOvertake());
                }
            }
            if (Cast(origin + (right * forwardLateralDistance), forward, ahead, out _)) somethingFront = true;
            if (Cast(origin - (right * forwardLateralDistance), forward, ahead, out _)) somethingFront = true;
        }
        Side(origin, Vector3.Transform(forward, Rotations.AngleAxis(30f, up)), angleDistance, towardsRight: true, swerve, mayBeStuck);
        Side(origin, Vector3.Transform(forward, Rotations.AngleAxis(-30f, up)), angleDistance, towardsRight: false, swerve, mayBeStuck);
        Side(origin, Vector3.Transform(forward, Rotations.AngleAxis(90f, up)), sidewayDistance, towardsRight: true, swerve, mayBeStuck);
        Side(origin, Vector3.Transform(forward, Rotations.AngleAxis(-90f, up)), sidewayDistance, towardsRight: false, swerve, mayBeStuck);
    }

    private void Side(Vector3 origin, Vector3 direction, float length, bool towardsRight, float swerve, bool mayBeStuck)
    {
        if (!mayBeStuck) length = RacerSensing.RayLength(_otherRacers, origin, direction, length, 0f);
        if (length <= 0f || !Cast(origin, direction, length, out var hit)) return;
        if (towardsRight) somethingRight = true;
        else somethingLeft = true;
        if (RacerSensing.IsRacer(hit)) avoidanceSteer = towardsRight ? -swerve : swerve;
    }

    /// <summary>Trigger volumes (lines, zones, pads) and the road itself are not in the way.</summary>
    private static bool Cast(Vector3 origin, Vector3 direction, float length, out RaycastHit hit) =>
        Physics.Raycast(origin, direction, out hit, length, RacerSensing.Mask, QueryTriggerInteraction.Ignore);
}
