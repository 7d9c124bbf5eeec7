using System.Numerics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Queries;

namespace Freewheel.Game.Racers.Vehicle;

public partial class Motorbike_Controller
{
    /// <summary>Above this speed (in the speed unit) a racer close behind another is pulled along.</summary>
    public const float SlipstreamMinSpeed = 40f;

    /// <summary>Riding close behind another racer, above 40 and pedalling, pulls the bicycle along.</summary>
    private void Slipstream()
    {
        // The ray is only worth casting when it could pull, and only as far as there are racers ahead.
        if (currentSpeed <= SlipstreamMinSpeed || motorInput <= 0f) return;
        var origin = Transform.Position + (Vector3.UnitY * slipstreamRayHeight);
        int near = RacerSensing.Offsets(_otherRacers, origin, slipstreamRayLength + RacerSensing.RacerReach, ref _racerOffsets);
        if (near == 0) return;
        var forward = Transform.Forward;
        float length = RacerSensing.RayLength(_racerOffsets.AsSpan(0, near), forward, slipstreamRayLength, 0f);
        if (length <= 0f || !Physics.Raycast(origin, forward, out var hit, length, RacerSensing.Mask, QueryTriggerInteraction.Ignore)) return;
        if (!RacerSensing.IsRacer(hit)) return;
        rigid!.AddForce(Transform.Forward * slipstreamStrength, ForceMode.Acceleration);
    }

    /// <summary>
    /// Asked for with pedalling and something in the tank, the nitro raises the top speed and pushes, and empties
    /// the tank. Otherwise the top speed falls back and the tank refills, but only once the nitro is let go.
    /// </summary>
    private void Nitro()
    {
        float dt = Platform.Loop.Time.DeltaTime;
        if (usingNitro && nitroCapacity > 0f && motorInput > 0f)
        {
            topSpeed = nitroTopSpeed;
            nitroCapacity = GameMath.MoveTowards(nitroCapacity, 0f, nitroDepletionRate * dt);
            rigid!.AddForce(Transform.Forward * nitroStrength, ForceMode.Acceleration);
            if (nitroAudioSource is not null)
            {
                if (!nitroAudioSource.IsPlaying) nitroAudioSource.Play();
                nitroAudioSource.Volume = GameMath.Lerp(nitroAudioSource.Volume, 1f, 2f * dt);
                nitroAudioSource.Pitch = GameMath.Lerp(nitroAudioSource.Pitch, 1.5f, 2f * dt);
            }
            foreach (var emitter in _nitroEmitters) emitter.Emit(1);
            return;
        }
        if (nitroAudioSource is not null)
        {
            nitroAudioSource.Volume = GameMath.Lerp(nitroAudioSource.Volume, 0f, 2f * dt);
            nitroAudioSource.Pitch = GameMath.Lerp(nitroAudioSource.Pitch, 1f, 2f * dt);
        }
        topSpeed = topspeedCache;
        if (!usingNitro && nitroRegenerationRate > 0f) nitroCapacity = GameMath.MoveTowards(nitroCapacity, 1f, nitroRegenerationRate * dt);
    }
}
