using System.Numerics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics;

namespace Freewheel.Game.Racers;

public partial class OpponentControl
{
    /// <summary>
    /// Seven rays from the racer: three ahead (a racer on the middle one is overtaken), two at 30 degrees and two
    /// to the sides (a racer there makes the rider swerve away; the last ray that sees one decides).
    /// </summary>
    private void Sensors()
    {
        avoidanceSteer = 0f;
        somethingFront = somethingLeft = somethingRight = false;
        var t = Transform;
        var origin = t.Position + (Vector3.UnitY * sensorHeight);
        var forward = t.Forward;
        var right = t.Right;
        var up = t.Up;
        float swerve = 0.5f * avoidanceSensitivity;

        if (Cast(origin, forward, forwardDistance, out var hit))
        {
            somethingFront = true;
            if (RacerSensing.IsRacer(hit))
            {
                overtakeTarget = hit.Transform.Root.GameObject;
                if (aiState != AiState.Overtaking) StartSequence(AttemptOvertake());
            }
        }
        if (Cast(origin + (right * forwardLateralDistance), forward, forwardDistance, out _)) somethingFront = true;
        if (Cast(origin - (right * forwardLateralDistance), forward, forwardDistance, out _)) somethingFront = true;
        Side(origin, Rotations.AngleAxis(30f, up), forward, angleDistance, towardsRight: true, swerve);
        Side(origin, Rotations.AngleAxis(-30f, up), forward, angleDistance, towardsRight: false, swerve);
        Side(origin, Rotations.AngleAxis(90f, up), forward, sidewayDistance, towardsRight: true, swerve);
        Side(origin, Rotations.AngleAxis(-90f, up), forward, sidewayDistance, towardsRight: false, swerve);
    }

    private void Side(Vector3 origin, Quaternion turn, Vector3 forward, float length, bool towardsRight, float swerve)
    {
        if (!Cast(origin, Vector3.Transform(forward, turn), length, out var hit)) return;
        if (towardsRight) somethingRight = true;
        else somethingLeft = true;
        if (RacerSensing.IsRacer(hit)) avoidanceSteer = towardsRight ? -swerve : swerve;
    }

    /// <summary>Trigger volumes (lines, zones, pads) and the road itself are not in the way.</summary>
    private static bool Cast(Vector3 origin, Vector3 direction, float length, out RaycastHit hit) =>
        Physics.Raycast(origin, direction, out hit, length, RacerSensing.Mask, QueryTriggerInteraction.Ignore);
}
