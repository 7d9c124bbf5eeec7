using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Racers.AI;

public partial class OpponentControl
{
    /// <summary>
    /// Rides towards the progress target: slower the more the route ahead bends away or the racer spins, wandering
    /// across the road (or held aside while overtaking), with throttle and brake from the gap to the wanted speed.
    /// </summary>
    private void NavigateAI()
    {
        target = stats!.target;
        if (target is null) return;
        requiredSpeed = topSpeed;
        var t = Transform;
        var aim = target.Transform;
        aproachingAngle = Vectors.Angle(aim.Forward, t.Forward);
        spinningAngle = (_body is null ? 0f : _body.AngularVelocity.Length()) * cautionAmount;
        cautionRequired = GameMath.InverseLerp(0f, cautionAngle, MathF.Max(spinningAngle, aproachingAngle));
        requiredSpeed = GameMath.Lerp(topSpeed, topSpeed * cautionSpeed, cautionRequired);
        if (aheadDistance < float.PositiveInfinity)
        {
            requiredSpeed = MathF.Min(requiredSpeed, aheadSpeed + (MathF.Max(0f, aheadDistance - followGap) * closingSpeedPerMetre));
        }

        float time = Time.GameTime;
        float offset = aiState == AiState.FollowingPath
            ? ((PerlinNoise.Sample(time * wanderRate, randomValue) * 2f) - 1f) * maxWanderDistance
            : avoidOffset;
        offsetTargetPos = aim.Position + (aim.Right * offset);

        throttleSensitvity = requiredSpeed < currentSpeed ? brakeSensitivity : accelerationSensitivity;
        // Without wander there is no noise to sample.
        float steady = accelerationWander == 0f ? 1f : 1f - accelerationWander + (PerlinNoise.Sample(time * accelerationFluctationRate, randomValue) * accelerationWander);
        throttle = Math.Clamp((requiredSpeed - currentSpeed) * throttleSensitvity, -1f, 1f) * steady;

        steerVector = t.InverseTransformPoint(offsetTargetPos);
        targetAngle = MathF.Atan2(steerVector.X, steerVector.Z) * Rotations.Rad2Deg;
        newSteer = Math.Clamp(targetAngle * steerSensitivity, -1f, 1f) * GameMath.Sign(currentSpeed);
        FeedInput(throttle, throttle, newSteer);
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
