using System.Numerics;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Racers.Vehicle;

public partial class Motorbike_Controller
{
    /// <summary>One gear up when past this gear's speed with the rear wheel turning forward, one down when below the last.</summary>
    private void ShiftGears()
    {
        if (currentSpeed >= gearSpeeds[Gear(currentGear)] && rearWheelCollider!.Rpm > 0f) currentGear += 1;
        if (currentSpeed < gearSpeeds[Gear(currentGear - 1)]) currentGear -= 1;
        EngineSound();
    }

    /// <summary>An index into the gear table, kept inside it.</summary>
    private int Gear(int gear) => Math.Clamp(gear, 0, gearSpeeds.Length - 1);

    /// <summary>The chain's pitch climbs through each gear; it sounds louder while pedalling.</summary>
    private void EngineSound()
    {
        if (engineAudioSource is null) return;
        float shiftSpeed = gearSpeeds[Gear(currentGear)];
        float pitch = shiftSpeed > 0f ? (currentSpeed / shiftSpeed) + 1f : 1f;
        engineAudioSource.Pitch = GameMath.MoveTowards(engineAudioSource.Pitch, pitch, 0.05f);
        // A source plays at most at full volume.
        engineAudioSource.Volume = MathF.Min(1f, GameMath.MoveTowards(engineAudioSource.Volume, MathF.Abs(motorInput) + 0.75f, 0.05f));
    }

    /// <summary>A wheel slipping past its limits leaves skid effects.</summary>
    private void WheelSpin()
    {
        for (int i = 0; i < wheelsComponent.Count; i++)
        {
            var effects = wheelsComponent[i];
            effects.wheelCollider ??= wheelcolliderList[i];
            effects.wheelCollider.GetGroundHit(out var hit);
            effects.shouldEmit = MathF.Abs(hit.ForwardSlip) >= forwardSlipLimit || MathF.Abs(hit.SidewaysSlip) >= sidewaySlipLimit;
        }
    }

    /// <summary>Sideways slip of the rear wheel (radians) at which the racer counts as drifting.</summary>
    public const float DriftSlip = 0.2f;

    /// <summary>A drift-points controller on the racer hears every physics step whether the rear wheel slides sideways.</summary>
    private void WriteDrifting()
    {
        if (_driftPoints is null) return;
        rearWheelCollider!.GetGroundHit(out var hit);
        _driftPoints.drifting = MathF.Abs(hit.SidewaysSlip) >= DriftSlip;
    }

    /// <summary>The visible wheels spin with the physics wheels and the front one turns with the steering, as do the handlebars.</summary>
    private void WheelAllignment(float dt)
    {
        var front = frontWheelCollider!;
        if (rearWheelTransform is not null) Spin(rearWheelTransform, rearWheelCollider!, dt);
        if (frontWheelTransform is not null)
        {
            Spin(frontWheelTransform, front, dt);
            // Read back, a spun wheel's angles may come as (180 − x, 180, 180); taking z off the steering undoes that.
            var t = frontWheelTransform.Transform;
            var euler = t.LocalEulerAngles;
            t.LocalEulerAngles = new Vector3(euler.X, front.SteerAngle - euler.Z, euler.Z);
        }
        if (handlebars is not null) handlebars.Transform.Rotation = front.Transform.Rotation * Rotations.FromEuler(0f, front.SteerAngle, 0f);
    }

    private static void Spin(Platform.Core.GameObject visual, Platform.Physics.Wheels.WheelCollider wheel, float dt) =>
        visual.Transform.Rotate(wheel.Rpm / 60f * 360f * dt, 0f, 0f);
}
