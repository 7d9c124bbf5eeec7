using System.Numerics;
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
        aheadDistance = float.PositiveInfinity;
        var t = Transform;
        var origin = t.Position + (Vector3.UnitY * sensorHeight);
        bool mayBeStuck = currentSpeed <= StuckSpeed;
        float reach = MathF.Max(forwardDistance + forwardLateralDistance, MathF.Max(angleDistance, sidewayDistance)) + RacerSensing.RacerReach;
        int near = RacerSensing.Offsets(_otherRacers, origin, reach, ref _racerOffsets);
        if (near == 0 && !mayBeStuck) return;
        var racers = _racerOffsets.AsSpan(0, near);
        var forward = t.Forward;
        var right = t.Right;
        float swerve = 0.5f * avoidanceSensitivity;

        float ahead = mayBeStuck ? forwardDistance : RacerSensing.RayLength(racers, forward, forwardDistance, forwardLateralDistance);
        if (ahead > 0f)
        {
            if (Cast(origin, forward, ahead, out var hit))
            {
                somethingFront = true;
                if (RacerSensing.IsRacer(hit))
                {
                    Follow(hit);
                    overtakeTarget = hit.Transform.Root.GameObject;
                    if (aiState != AiState.Overtaking) StartSequence(AttemptOvertake());
                }
            }
            if (Cast(origin + (right * forwardLateralDistance), forward, ahead, out _)) somethingFront = true;
            if (Cast(origin - (right * forwardLateralDistance), forward, ahead, out _)) somethingFront = true;
        }
        // 30 degrees about the racer's up from its heading (it never rolls, so up, forward and right stay square).
        var slant = forward * Cos30;
        var aside = right * 0.5f;
        Side(origin, racers, slant + aside, angleDistance, towardsRight: true, swerve, mayBeStuck);
        Side(origin, racers, slant - aside, angleDistance, towardsRight: false, swerve, mayBeStuck);
        Side(origin, racers, right, sidewayDistance, towardsRight: true, swerve, mayBeStuck);
        Side(origin, racers, -right, sidewayDistance, towardsRight: false, swerve, mayBeStuck);
    }

    /// <summary>How far ahead the racer on the centre ray is, and how fast it goes along this racer's heading.</summary>
    private void Follow(in RaycastHit hit)
    {
        aheadDistance = hit.Distance;
        var velocity = hit.Rigidbody?.Velocity ?? Vector3.Zero;
        aheadSpeed = MathF.Max(0f, Vector3.Dot(velocity, Transform.Forward)) * vehicle!.SpeedFactor;
    }

    private static readonly float Cos30 = MathF.Sqrt(3f) * 0.5f;

    private void Side(Vector3 origin, ReadOnlySpan<Vector3> racers, Vector3 direction, float length, bool towardsRight, float swerve, bool mayBeStuck)
    {
        if (!mayBeStuck) length = RacerSensing.RayLength(racers, direction, length, 0f);
        if (length <= 0f || !Cast(origin, direction, length, out var hit)) return;
        if (towardsRight) somethingRight = true;
        else somethingLeft = true;
        if (RacerSensing.IsRacer(hit)) avoidanceSteer = towardsRight ? -swerve : swerve;
    }

    /// <summary>Trigger volumes (lines, zones, pads) and the road itself are not in the way.</summary>
    private static bool Cast(Vector3 origin, Vector3 direction, float length, out RaycastHit hit) =>
        Physics.Raycast(origin, direction, out hit, length, RacerSensing.Mask, QueryTriggerInteraction.Ignore);
}
