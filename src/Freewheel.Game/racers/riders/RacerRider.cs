using System.Numerics;
using Freewheel.Game.Racers.Stunts;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Racers.Riders;

/// <summary>
/// Seats a rider on a racer bicycle's chassis: the crank with its pedal script and the two pedals, the rider (its
/// script, animator and body) with its hips on the saddle and its legs long enough for the bottom of the stroke, the
/// hand and foot holds it reaches for, a point ahead to look at, its ragdoll template, and the crash and comeback on
/// the racer itself.
/// </summary>
public static class RacerRider
{
    /// <summary>The frame's points the rider sits between, in the chassis's space, and the crank's size.</summary>
    public sealed record Seat(Vector3 Hips, Vector3 BottomBracket, Vector3 RightGrip, Quaternion GripHold, float BackLean, Transform Bars, float CrankLength, float PedalSide);

    public static biker_logic_mecanim1 Build(GameObject racer, GameObject chassis, Motorbike_Controller controller, RiderLook look, Seat seat, Mesh crankMesh, Mesh pedalMesh, Material paint)
    {
        float leg = RiderFit.LegFor(seat.Hips, seat.BottomBracket, seat.CrankLength, seat.PedalSide);
        var place = seat.Hips - new Vector3(0f, leg + 0.04f, 0f);
        var size = RiderFit.SizeFor(look.Build, leg, RiderPose.Seated(seat.BackLean, 0f, 0f, 90f), place, seat.RightGrip);
        var clips = RiderClips.For(seat.BackLean);
        var kit = RiderBuilder.Kit();
        var parts = RiderBuilder.Build(chassis.Transform, "Rider", look, size, RacerRiderController.For(clips), kit);
        var rider = parts.Rider;
        rider.Transform.LocalPosition = place;
        var logic = rider.AddComponent<biker_logic_mecanim1>();
        logic.parentobject = racer;
        logic.bikeRideOn = racer;

        var (crank, left, right) = Crank(chassis, seat, crankMesh, pedalMesh, paint);
        var pedals = crank.AddComponent<pedalControls1>();
        pedals.bike_Object = racer;
        pedals.pedalLeft = left;
        pedals.pedalRight = right;
        pedals.ctrlHub = racer;
        pedals.veloMan = rider;
        pedals.stuntBike = racer;
        pedals.linkToRider = logic;
        var marker = new GameObject("CoM", racer.Transform);
        marker.Transform.LocalPosition = controller.centerOfMass;
        pedals.CoM = marker;

        logic.IK_leftLegTarget = Hold(left.Transform, "Left foot hold", RiderFit.AnkleOverPedal, Quaternion.Identity);
        // The right pedal is mounted turned round, so its hold is turned back.
        logic.IK_rightLegTarget = Hold(right.Transform, "Right foot hold", RiderFit.AnkleOverPedal * new Vector3(1f, 1f, -1f), Rotations.FromEuler(0f, 180f, 0f));
        var barsSpace = seat.Bars;
        var rightGrip = barsSpace.InverseTransformPoint(chassis.Transform.TransformPoint(seat.RightGrip));
        logic.IK_rightHandTarget = Hold(barsSpace, "Right hand hold", rightGrip, seat.GripHold);
        logic.IK_leftHandTarget = Hold(barsSpace, "Left hand hold", rightGrip * new Vector3(-1f, 1f, 1f), seat.GripHold);
        logic.camPoint = Hold(chassis.Transform, "Look ahead", new Vector3(0f, 1.4f, 12f), Quaternion.Identity);
        logic.ragDoll = RiderRagdoll.Build(racer.Transform, look, size, kit);

        var crash = racer.AddComponent<RacerCrash>();
        crash.bicycle = controller;
        crash.rider = logic;
        return logic;
    }

    private static (GameObject Crank, GameObject Left, GameObject Right) Crank(GameObject chassis, Seat seat, Mesh crankMesh, Mesh pedalMesh, Material paint)
    {
        var crank = Part(chassis.Transform, "Crank", seat.BottomBracket, Quaternion.Identity, crankMesh, paint);
        var right = Part(crank.Transform, "Right pedal", new Vector3(seat.PedalSide, seat.CrankLength, 0f), Rotations.FromEuler(0f, 180f, 0f), pedalMesh, paint);
        var left = Part(crank.Transform, "Left pedal", new Vector3(-seat.PedalSide, -seat.CrankLength, 0f), Quaternion.Identity, pedalMesh, paint);
        return (crank, left, right);
    }

    private static GameObject Part(Transform parent, string name, Vector3 at, Quaternion rotation, Mesh mesh, Material paint)
    {
        var part = new GameObject(name, parent);
        part.Transform.SetLocalPositionAndRotation(at, rotation);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = paint;
        return part;
    }

    private static GameObject Hold(Transform parent, string name, Vector3 at, Quaternion rotation)
    {
        var hold = new GameObject(name, parent);
        hold.Transform.SetLocalPositionAndRotation(at, rotation);
        return hold;
    }
}
