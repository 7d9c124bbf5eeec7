using System.Numerics;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Queries;

namespace Freewheel.Game.Racers.AI;

public partial class OpponentControl
{
    /// <summary>
    /// The racer in the lane ahead (followed, edged away from and overtaken), then rays: two at 30 degrees and two
    /// to the sides (a racer there makes the rider swerve away; the last ray that sees one decides), and three
    /// ahead while the racer is slow enough to be stuck, for what it is stuck on. Otherwise the rays look only for
    /// racers, and reach only as far as there are racers to meet.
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
        if (near > 0) Closing(origin, forward, right, swerve);

        // On the move, the lane ahead has been looked along already; the rays ahead find what a stuck racer is stuck on.
        if (mayBeStuck)
        {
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
        }
        // 30 degrees about the racer's up from its heading (it never rolls, so up, forward and right stay square).
        var slant = forward * Cos30;
        var aside = right * 0.5f;
        Side(origin, racers, slant + aside, angleDistance, towardsRight: true, swerve, mayBeStuck);
        Side(origin, racers, slant - aside, angleDistance, towardsRight: false, swerve, mayBeStuck);
        Side(origin, racers, right, sidewayDistance, towardsRight: true, swerve, mayBeStuck);
        Side(origin, racers, -right, sidewayDistance, towardsRight: false, swerve, mayBeStuck);
    }

    /// <summary>
    /// The nearest racer in the lane ahead (within <see cref="followWidth"/> of this racer's line, up to
    /// <see cref="forwardDistance"/> away): how far, how fast along this racer's heading, and a swerve away from it.
    /// Worked out from where the racers are, as a ray between two bicycles' narrow frames would miss them.
    /// Racers passing through the others after a respawn are not in the way.
    /// </summary>
    private void Closing(Vector3 origin, Vector3 forward, Vector3 right, float swerve)
    {
        int nearest = -1;
        float across = 0f;
        for (int i = 0; i < _otherRacers.Count; i++)
        {
            var other = _otherRacers[i];
            if (!other.Live() || other.GameObject.Layer == Layers.IgnoreCollision) continue;
            var to = other.Position - origin;
            if (MathF.Abs(to.Y) > RacerSensing.RacerReach) continue;
            float along = Vector3.Dot(to, forward);
            float aside = Vector3.Dot(to, right);
            if (along <= 0f || along > forwardDistance || along >= aheadDistance) continue;
            // One standing still is in the way whichever way it faces, and over a wider lane: it is to be ridden round,
            // and the one being ridden round stays in the way until it is beside, however the rider has turned.
            bool standing = Standing(_otherBodies[i]);
            if (!standing && Vector3.Dot(other.Forward, forward) < SameWay) continue;
            float width = !standing ? followWidth : i == _passing ? passingGap + 1f : passingWidth;
            if (MathF.Abs(aside) > width) continue;
            aheadDistance = along;
            across = aside;
            nearest = i;
        }
        standingAhead = false;
        if (nearest < 0)
        {
            _passing = -1;
            return;
        }
        // A racer in the lane is one a ray straight ahead could meet: it is overtaken.
        somethingFront = true;
        overtakeTarget = _otherRacers[nearest].GameObject;
        if (aiState != AiState.Overtaking) StartSequence(AttemptOvertake());
        var body = _otherBodies[nearest];
        var velocity = body.Live() ? body.Velocity : Vector3.Zero;
        aheadSpeed = MathF.Max(0f, Vector3.Dot(velocity, forward)) * vehicle!.SpeedFactor;
        avoidanceSteer = across >= 0f ? -swerve : swerve;
        standingAhead = Standing(body);
        if (!standingAhead) _passing = -1;
        else if (_passing != nearest)
        {
            _passing = nearest;
            _passSide = 0f;
        }
        _aheadPosition = _otherRacers[nearest].Position;
        _aheadAcross = across;
    }

    /// <summary>A racer barely moving: a player who has not set off, or one fallen or stuck.</summary>
    private bool Standing(Rigidbody? body) =>
        !body.Live() || body.Velocity.Length() * vehicle!.SpeedFactor <= StuckSpeed;

    /// <summary>The cosine of the largest angle between two racers' headings that still counts as riding the same way.</summary>
    private const float SameWay = 0.5f;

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
