using System.Numerics;
using Freewheel.Game.Bicycle.Content.Model;
using Freewheel.Game.Bicycle.Controller;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Bicycle.Content;

/// <summary>Gives a bicycle's controller its parts and its tuning.</summary>
internal static class BicycleSetup
{
    /// <summary>Crank turn per degree of rear-wheel turn (before the square root the crank takes of it).</summary>
    private const float PedalingSpeed = 3.5f;

    /// <summary>
    /// The centre of mass of frame and rider while riding: about as high as the axles, so neither bumps nor a front
    /// wheel stopped dead (a wall met head on) pitch the bicycle over its front wheel.
    /// </summary>
    private static readonly Vector3 CenterOfMass = new(0f, 0.35f, -0.05f);

    /// <summary>
    /// Full-steer angle by speed: wide at walking pace, a couple of degrees at race speed (the frame's grip turns
    /// the bicycle about twice as tightly as the angle alone would), so a tap of the key is a fine correction.
    /// </summary>
    private static Curve Steering(float agility) => new(
        new Keyframe(0f, 24f * agility),
        new Keyframe(3f, 12f * agility),
        new Keyframe(6f, 5.5f * agility),
        new Keyframe(11f, 2.5f * agility),
        new Keyframe(16.5f, 1.45f * agility),
        new Keyframe(25f, 1f * agility));

    public static void Apply(BicycleController b, BicycleSpec spec, CycleGeometry geometry, GameObject front, GameObject rear, FramePoints p)
    {
        var t = spec.Tuning;
        b.cycleGeometry = geometry;
        b.fPhysicsWheel = front;
        b.rPhysicsWheel = rear;
        b.wheelFrictionSettings = new WheelFrictionSettings
        {
            fPhysicMaterial = front.GetComponent<SphereCollider>()!.Material,
            rPhysicMaterial = rear.GetComponent<SphereCollider>()!.Material,
            fFriction = new Vector2(t.Grip, t.Grip * 0.9f),
            rFriction = new Vector2(t.Grip, t.Grip * 0.9f),
        };
        // Positive at both ends: forward at full pedal, and backward (the controller turns it round) at full brake.
        b.accelerationCurve = new Curve(
            new Keyframe(-1f, t.Brake, -t.Brake, -t.Brake),
            new Keyframe(0f, 0f, -t.Brake, t.Push),
            new Keyframe(1f, t.Push, t.Push, t.Push));
        b.steerAngle = Steering(t.Agility);
        b.axisAngle = t.Rake;
        b.leanCurve = Curve.Linear(-1f, -t.Lean, 1f, t.Lean);
        b.torque = t.Torque;
        b.topSpeed = t.TopSpeed;
        b.relaxedSpeed = t.RelaxedShare;
        b.reversingSpeed = t.ReversingSpeed;
        b.centerOfMassOffset = CenterOfMass;
        b.oscillationAmount = t.Sway;
        b.oscillationAffectSteerRatio = t.SwaySteer;
        b.pedalAdjustments = new PedalAdjustments
        {
            crankRadius = p.CrankRadius,
            lPedalOffset = p.BottomBracket - new Vector3(p.PedalSpread, 0f, 0f),
            rPedalOffset = p.BottomBracket + new Vector3(p.PedalSpread, 0f, 0f),
            pedalingSpeed = PedalingSpeed,
        };
        b.groundConformity = false;
        b.inelasticCollision = true;
        b.bunnyHopStrength = t.HopStrength;
        b.airTimeSettings = new AirTimeSettings
        {
            freestyle = t.Freestyle,
            airTimeRotationSensitivity = 0.6f,
            heightThreshold = 2.5f,
            groundSnapSensitivity = 4f,
        };
        // Race control lets the bicycle go at the start signal.
        b.controllable = false;
    }
}
