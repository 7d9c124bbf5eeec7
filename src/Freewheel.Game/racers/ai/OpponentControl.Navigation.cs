using System.Numerics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Racers.AI;

public partial class OpponentControl
{
    /// <summary>
    /// Rides towards the progress target: slower the more the route ahead bends away or the racer spins, wandering
    /// across the road (or held aside while overtaking, or beside a spike strip it noticed), with throttle and brake
    /// from the gap to the wanted speed.
    /// </summary>
    private void NavigateAI()
    {
        target = stats!.target;
        if (target is null) return;
        requiredSpeed = topSpeed;
        var t = Transform;
        var aim = target.Transform;
        aproachingAngle = Vectors.Angle(aim.Forward, t.Forward);
        // Spinning is turning about the upright: a bicycle that leans into a bend rolls, and that is no spin.
        spinningAngle = (_body is null ? 0f : MathF.Abs(_body.AngularVelocity.Y)) * cautionAmount;
        cautionRequired = GameMath.InverseLerp(0f, cautionAngle, MathF.Max(spinningAngle, aproachingAngle));
        float wanted = topSpeed * pace;
        requiredSpeed = GameMath.Lerp(wanted, wanted * GameMath.Lerp(cautionSpeed, 1f, daring), cautionRequired);
        if (aheadDistance < float.PositiveInfinity)
        {
            float follow = aheadSpeed + (MathF.Max(0f, aheadDistance - followGap) * closingSpeedPerMetre);
            requiredSpeed = MathF.Min(requiredSpeed, standingAhead ? MathF.Max(follow, passingSpeed) : follow);
        }

        float time = Time.GameTime;
        float offset = aiState == AiState.FollowingPath
            ? ((PerlinNoise.Sample(time * wanderRate, randomValue) * 2f) - 1f) * maxWanderDistance
            : avoidOffset;
        bool passing = standingAhead && aheadDistance < float.PositiveInfinity;
        offsetTargetPos = passing ? PassingPoint(aim.Position) : AroundSpikes(aim.Position + (aim.Right * offset), aim.Position);

        throttleSensitvity = requiredSpeed < currentSpeed ? brakeSensitivity : accelerationSensitivity;
        // Without wander there is no noise to sample.
        float steady = accelerationWander == 0f ? 1f : 1f - accelerationWander + (PerlinNoise.Sample(time * accelerationFluctationRate, randomValue) * accelerationWander);
        throttle = Math.Clamp((requiredSpeed - currentSpeed) * throttleSensitvity, -1f, 1f) * steady;

        steerVector = t.InverseTransformPoint(offsetTargetPos);
        targetAngle = MathF.Atan2(steerVector.X, steerVector.Z) * Rotations.Rad2Deg;
        // Round a standing racer the bars turn harder: the point beside it is near, and has to be reached in a few metres.
        float gain = passing ? passingSteer : _dodging >= 0 ? DodgeSteer() : 1f;
        newSteer = Math.Clamp(targetAngle * steerSensitivity * gain, -1f, 1f) * GameMath.Sign(currentSpeed);
        FeedInput(throttle, throttle, newSteer);
    }

    /// <summary>
    /// A point beside the standing racer ahead, a little beyond it, on the side the route lies (the side away
    /// from it when the route runs right through it), so the rider turns round it at once instead of waiting.
    /// The side is chosen once for each racer passed, or the rider would dither between the two.
    /// </summary>
    private Vector3 PassingPoint(Vector3 route)
    {
        var right = Transform.Right;
        if (_passSide == 0f)
        {
            float routeSide = Vector3.Dot(route - _aheadPosition, right);
            _passSide = MathF.Abs(routeSide) > 0.3f ? MathF.Sign(routeSide) : _aheadAcross >= 0f ? -1f : 1f;
        }
        return _aheadPosition + (right * (_passSide * passingGap)) + (Transform.Forward * 2f);
    }

    /// <summary>
    /// Throttle above 0 pedals and below 0 brakes; while backing up the brake is held (the bicycle reverses) and the
    /// steering is mirrored. The swerve is added to the steering.
    /// </summary>
    private void FeedInput(float motor, float brake, float steer)
    {
        if (reverse)
        {
            motor = 0f;
            brake = 1f;
            steer = -steer;
        }
        else
        {
            motor = Math.Clamp(motor, 0f, 1f);
            brake = -Math.Clamp(brake, -1f, 0f);
        }
        vehicle!.Drive(motor, brake, steer + (2f * avoidanceSteer));
    }
}
