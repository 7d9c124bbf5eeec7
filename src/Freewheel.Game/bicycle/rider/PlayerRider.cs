using System.Numerics;
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Content.Model;
using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Racers.Riders;
using Freewheel.Platform.Animation.Rigging;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Bicycle.Rider;

/// <summary>
/// The rider of a player's bicycle: a rig (the object race set-up finds as the bicycle's rider) holding the
/// animated rider with its animation and procedural scripts, and the constraints solved after its animation, in
/// this order: the hips follow their target, the chest reaches for its own, the head aims at a point ahead, the
/// hands hold the grips, the left foot goes to its pedal or to the ground, the right foot to its pedal. The targets
/// sit where the riding pose puts those bones, so a weight of 1 leaves that pose as it is. Also the ragdoll a hard
/// knock throws out, and the first-person eye point.
/// </summary>
internal static class PlayerRider
{
    /// <summary>Hip bones of the ragdoll carry this prefix, so the chase camera finds "mixamorig:Hips" to follow.</summary>
    public const string RagdollBonePrefix = "mixamorig:";

    /// <summary>The head aims at a point this far ahead of it.</summary>
    private const float LookAhead = 3f;

    public sealed record Built(GameObject Rig, CyclistAnimController Rider, Vector3 Eyes);

    /// <summary>The hips on the saddle, a little behind its middle.</summary>
    public static Vector3 Hips(FramePoints p) => p.Saddle + new Vector3(0f, 0.07f, -0.03f);

    /// <summary>The back's lean from upright: 15 degrees on the most upright bicycle, 70 on the flattest.</summary>
    public static float BackLean(BicycleShape shape) => 15f + (shape.Crouch * 55f);

    /// <summary>The wrist sits this far above and behind the middle of its grip.</summary>
    private static readonly Vector3 WristOverGrip = new(0f, 0.035f, -0.04f);

    public static float LegFor(FramePoints p) => RiderFit.LegFor(Hips(p), p.BottomBracket, p.CrankRadius, p.PedalSpread);

    /// <summary>The rider's legs for the saddle and pedals, its arms long enough for the bar.</summary>
    public static RiderSize SizeFor(BicycleSpec spec, FramePoints p)
    {
        float leg = LegFor(p);
        var seat = Hips(p) - new Vector3(0f, leg + 0.04f, 0f);
        return RiderFit.SizeFor(spec.Rider.Build, leg, CyclistController.Riding(BackLean(spec.Shape)), seat, GripOf(spec.Shape, p) + WristOverGrip);
    }

    /// <summary>Where the right hand holds the bar (the left one mirrors it), by the bar's style.</summary>
    public static Vector3 GripOf(BicycleShape s, FramePoints p)
    {
        float w = (s.BarWidth * 0.5f) - 0.04f;
        return s.Bar switch
        {
            BarStyle.Drop => p.Bar + new Vector3(w + 0.04f, -0.03f, 0.07f),
            BarStyle.Bullhorn => p.Bar + new Vector3(w + 0.04f, 0.03f, 0.12f),
            BarStyle.Riser => p.Bar + new Vector3(w, 0.1f, -0.02f),
            BarStyle.Swept => p.Bar + new Vector3(w + 0.02f, 0.04f, -0.2f),
            _ => p.Bar + new Vector3(w, 0f, 0f),
        };
    }

    public static Built Build(GameObject bicycle, BicycleSpec spec, FramePoints p, CycleGeometry geometry)
    {
        var rightGrip = GripOf(spec.Shape, p);
        float leg = LegFor(p);
        float lean = BackLean(spec.Shape);
        var kit = RiderBuilder.Kit();
        var rigObject = new GameObject("Rider", bicycle.Transform);
        rigObject.AddComponent<Rig>();
        var seat = Hips(p) - new Vector3(0f, leg + 0.04f, 0f);
        var size = SizeFor(spec, p);
        var parts = RiderBuilder.Build(rigObject.Transform, "Cyclist", spec.Rider, size, CyclistController.For(lean), kit);
        RiderBuilder.SeparateHands(parts, spec.Rider, size, Layers.RiderBody);
        parts.Rider.Transform.LocalPosition = seat;
        var definition = parts.Skeleton.Definition!;
        var posed = RiderFit.Posed(definition, CyclistController.Riding(lean));
        (Vector3 At, Quaternion Turn) Pose(string bone)
        {
            var (at, turn) = posed[definition.IndexOf(bone)];
            return (at + seat, turn);
        }
        Transform Bone(string bone) => parts.Skeleton.Bone(bone)!;

        var hipTarget = Target(rigObject.Transform, "Hip target", Pose("Hips"));
        var hip = Constraint<MultiParentConstraint>(rigObject, "Hip parent");
        hip.ConstrainedObject = Bone("Hips");
        hip.Sources = [new WeightedTransform(hipTarget, 1f)];

        var chestTarget = Target(rigObject.Transform, "Chest target", Pose("Neck"));
        var chest = Limb(rigObject, "Chest reach", Bone("Spine"), Bone("Chest"), Bone("Neck"), chestTarget);

        var (headAt, _) = Pose("Head");
        var headTarget = Target(rigObject.Transform, "Head target", (headAt + new Vector3(0f, 0.1f, LookAhead), Quaternion.Identity));
        var head = Constraint<MultiAimConstraint>(rigObject, "Head aim");
        head.ConstrainedObject = Bone("Head");
        head.Sources = [new WeightedTransform(headTarget, 1f)];

        var bars = geometry.handles!.Transform;
        var hold = Rotations.FromEuler(-75f, 0f, 0f);
        foreach (var (side, grip) in (ReadOnlySpan<(string, Vector3)>)[("r", rightGrip), ("l", rightGrip * new Vector3(-1f, 1f, 1f))])
        {
            var wrist = Target(bars, side == "r" ? "Right grip" : "Left grip", (grip + WristOverGrip - p.Bar, hold));
            Limb(rigObject, side == "r" ? "Right hand" : "Left hand", Bone(side + "Arm"), Bone(side + "Forearm"), Bone(side + "Hand"), wrist);
        }

        var leftPedal = Target(geometry.lPedal!.Transform, "Left foot hold", (RiderFit.AnkleOverPedal, Quaternion.Identity));
        var leftFoot = Limb(rigObject, "Left foot to pedal", Bone("lUpperLeg"), Bone("lLeg"), Bone("lFoot"), leftPedal);
        var hips = Hips(p);
        var ground = Target(rigObject.Transform, "Ground target", (new Vector3(-0.32f, RiderBuild.AnkleHeight + 0.01f, hips.Z + 0.12f), Rotations.FromEuler(0f, -8f, 0f)));
        var leftGround = Limb(rigObject, "Left foot to ground", Bone("lUpperLeg"), Bone("lLeg"), Bone("lFoot"), ground);
        var rightPedal = Target(geometry.rPedal!.Transform, "Right foot hold", (RiderFit.AnkleOverPedal, Quaternion.Identity));
        Limb(rigObject, "Right foot to pedal", Bone("rUpperLeg"), Bone("rLeg"), Bone("rFoot"), rightPedal);

        var rider = parts.Rider;
        var anim = rider.AddComponent<CyclistAnimController>();
        anim.hipIK = hip;
        anim.chestIK = chest;
        anim.headIK = head;
        anim.leftFootIK = leftFoot;
        anim.leftFootIdleIK = leftGround;
        anim.cyclist = Bone("Hips").GameObject;
        var procedural = rider.AddComponent<ProceduralIKHandler>();
        procedural.hipRange = hip;
        procedural.chestRange = chest;
        procedural.headRange = head;

        // A rider bent over the bar looks almost straight down at its hands; the view sits in the upper back, behind
        // them (the body left out of it), so the hands, the bar and the front wheel show under the road ahead.
        var eyes = Pose("Chest").At + new Vector3(0f, 0.16f, -0.05f);
        return new Built(rigObject, anim, eyes);
    }

    /// <summary>The template of the thrown rider, switched off on the bicycle, sitting where the rider sits.</summary>
    public static GameObject Ragdoll(GameObject bicycle, BicycleSpec spec, FramePoints p)
    {
        var ragdoll = RiderRagdoll.Build(bicycle.Transform, spec.Rider, SizeFor(spec, p), RiderBuilder.Kit(), RagdollBonePrefix);
        ragdoll.Transform.LocalPosition = Hips(p) - new Vector3(0f, LegFor(p) + 0.04f, 0f);
        return ragdoll;
    }

    private static Transform Target(Transform parent, string name, (Vector3 At, Quaternion Turn) pose)
    {
        var t = new GameObject(name, parent).Transform;
        t.SetLocalPositionAndRotation(pose.At, pose.Turn);
        return t;
    }

    private static T Constraint<T>(GameObject rig, string name)
        where T : RigConstraint, new() => new GameObject(name, rig.Transform).AddComponent<T>();

    private static TwoBoneIKConstraint Limb(GameObject rig, string name, Transform root, Transform mid, Transform tip, Transform target)
    {
        var limb = Constraint<TwoBoneIKConstraint>(rig, name);
        limb.Root = root;
        limb.Mid = mid;
        limb.Tip = tip;
        limb.Target = target;
        return limb;
    }
}
