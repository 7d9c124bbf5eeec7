/*
 * Prepares the racer's body, wheels, gears, sounds and nitro for the riding code. SetupRigidbody
 * and SetupWheels log an error and return false when a required part is absent; the riding methods
 * use those parts without checking, so they may run only after both have returned true. SetupGears
 * and SetupMisc derive their values from topSpeed, so both need it at its normal value, before
 * Nitro raises it.
 */
using Freewheel.Game.Race.Control;
using Freewheel.Game.Racers.Surfaces;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Wheels;
using Freewheel.Platform.Rendering.Effects;

namespace Freewheel.Game.Racers.Vehicle;

public partial class Motorbike_Controller
{
    /// <summary>The suspension and wheel every racer bicycle rides on.</summary>
    public const float WheelMass = 150f;

    public const float SuspensionSpring = 60000f;
    public const float SuspensionDamper = 4500f;

    /// <summary>The body never rolls (the chassis leans instead), barely drags, and turns at most 2 rad/s.</summary>
    private bool SetupRigidbody()
    {
        rigid = GetComponent<Rigidbody>();
        if (rigid is null)
        {
            Log.Error($"The racer '{Name}' has no rigid body on its root object; its controller stays off.");
            return false;
        }
        rigid.CenterOfMass = centerOfMass;
        // Added to the constraints already set on the body, so axes frozen there stay frozen.
        rigid.Constraints |= RigidbodyConstraints.FreezeRotationZ;
        rigid.Drag = 0.01f;
        rigid.AngularDrag = 0f;
        rigid.MaxAngularVelocity = 2f;
        return true;
    }

    private bool SetupWheels()
    {
        if (frontWheelCollider is null || rearWheelCollider is null)
        {
            Log.Error($"The racer '{Name}' needs a front and a rear wheel collider; its controller stays off.");
            return false;
        }
        wheeltransformList.Clear();
        if (frontWheelTransform is not null) wheeltransformList.Add(frontWheelTransform);
        if (rearWheelTransform is not null) wheeltransformList.Add(rearWheelTransform);
        wheelcolliderList.Clear();
        wheelcolliderList.Add(frontWheelCollider);
        wheelcolliderList.Add(rearWheelCollider);
        wheelsComponent.Clear();
        foreach (var wheel in wheelcolliderList)
        {
            var effects = wheel.GetComponent<Wheels>();
            if (effects is null)
            {
                // Without its surface effects the wheel still rolls; it just gets the suspension here.
                SetupWheelCollider(wheel, WheelMass, SuspensionSpring, SuspensionDamper);
                continue;
            }
            wheelsComponent.Add(effects);
            // This also fills in the effects' own wheelCollider when unset. WheelSpin would
            // otherwise pair effects and colliders by index, which a wheel skipped above shifts.
            effects.SetupWheelCollider(WheelMass, SuspensionSpring, SuspensionDamper);
        }
        return true;
    }

    /// <summary>Spring and damper (keeping where the spring rests), the wheel's mass, and a damping rate of 1.</summary>
    internal static void SetupWheelCollider(WheelCollider wheel, float mass, float spring, float damper)
    {
        wheel.SuspensionSpring = wheel.SuspensionSpring with { Spring = spring, Damper = damper };
        wheel.Mass = mass;
        wheel.WheelDampingRate = 1f;
    }

    /// <summary>Gear i shifts up at i/n of the top speed; the last never does (60 above the top speed).</summary>
    private void SetupGears()
    {
        // With no gears the write to the last entry would throw; with one, the starting gear 1
        // would lie outside the table.
        if (numberOfGears < 2)
        {
            Log.Warning($"The racer '{Name}' has {numberOfGears} gears; it rides with 2.");
            numberOfGears = 2;
        }
        gearSpeeds = new float[numberOfGears];
        // At a topSpeed of 60 with 6 gears this gives 0, 10, 20, 30, 40 and 50; the last entry
        // then becomes 120.
        for (int i = 0; i < numberOfGears; i++) gearSpeeds[i] = topSpeed * i / numberOfGears;
        gearSpeeds[^1] = topSpeed + 60f;
        // Entry 0 is 0, so ShiftGears does not drop out of gear 1: that would take a negative
        // speed.
        currentGear = 1;
    }

    private void SetupAudio()
    {
        if (engineAudioSource is not null) LoopPositional(engineAudioSource, engineSound);
        if (nitroAudioSource is not null)
        {
            LoopPositional(nitroAudioSource, nitroSound);
            // LoopPositional has just started it; Nitro plays it again once the boost is used.
            nitroAudioSource.Stop();
        }
    }

    private static void LoopPositional(Platform.Audio.AudioSource source, Platform.Audio.AudioClip? clip)
    {
        source.Clip = clip;
        source.Loop = true;
        source.SpatialBlend = 1f;
        source.MinDistance = 3f;
        source.Play();
    }

    private void SetupMisc()
    {
        // With nitro enabled, Nitro copies topspeedCache back into topSpeed whenever it is not
        // boosting, so changing topSpeed alone later does not last.
        topspeedCache = speedLimit = topSpeed;
        nitroTopSpeed = topSpeed + nitroAddedSpeed;
        if (brakelightGroup is not null) brakelightGroup.SetActive(false);
        if (nitroGroup is not null)
        {
            nitroGroup.SetActive(true);
            _nitroEmitters.Clear();
            var group = nitroGroup.Transform;
            for (int i = 0; i < group.ChildCount; i++)
            {
                var emitter = group.GetChild(i).GameObject.GetComponent<ParticleSystem>();
                if (emitter is null) continue;
                // Nitro emits one particle from each emitter by hand while boosting, so their own
                // emission stays off although the group is active.
                emitter.EmissionEnabled = false;
                _nitroEmitters.Add(emitter);
            }
        }
        // The start signal makes every racer controllable.
        if (controllable && RaceManager.instance.Live()) controllable = false;
    }
}
