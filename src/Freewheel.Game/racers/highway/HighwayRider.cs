using System.Numerics;
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Content.Model;
using Freewheel.Game.Bicycle.Rider;
using Freewheel.Game.Racers.Riders;
using Freewheel.Game.Racers.Stunts;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Racers.Highway;

/// <summary>
/// Puts the rider on a highway bicycle: the animated rider (the racers' skeleton, clips and controller, in the
/// bicycle's kit) with <see cref="biker_logic_mecanim_Vrel"/>, its hands on holds that turn with the handlebar and
/// its feet on the pedals; the crank's <see cref="pedalControls_Vrel"/>; the ragdoll; the swaying companion the
/// rider turns with (<see cref="HighwayRiderSway"/>); and <see cref="HighwayRiderLink"/>, which gives both scripts
/// the bicycle's crash status and the vehicle's inputs and speed.
/// </summary>
internal static class HighwayRider
{
    /// <summary>The wrist sits this far above and behind the middle of its grip.</summary>
    private static readonly Vector3 WristOverGrip = new(0f, 0.035f, -0.04f);

    public sealed record Built(biker_logic_mecanim_Vrel Rider, pedalControls_Vrel Crank, Vector3 Eyes);

    public static Built Build(GameObject root, BicycleSpec spec, FramePoints p, GameObject crank, Transform leftPedal, Transform rightPedal, Transform steering, GameObject marker)
    {
        var link = root.AddComponent<HighwayRiderLink>();
        float lean = PlayerRider.BackLean(spec.Shape);
        float leg = PlayerRider.LegFor(p);
        var hips = PlayerRider.Hips(p);
        var seat = hips - new Vector3(0f, leg + 0.04f, 0f);
        var rightGrip = PlayerRider.GripOf(spec.Shape, p) + WristOverGrip;
        var riding = RiderPose.Seated(lean, 0f, 0f, 90f);
        var size = RiderFit.SizeFor(spec.Rider.Build, leg, riding, seat, rightGrip);
        var kit = RiderBuilder.Kit();
        var parts = RiderBuilder.Build(root.Transform, "Rider", spec.Rider, size, RacerRiderController.For(RiderClips.For(lean)), kit);
        // The body apart from the hands, so a view from the rider's eyes can leave it out.
        RiderBuilder.SeparateHands(parts, spec.Rider, size, Layers.RiderBody);
        var rider = parts.Rider;
        rider.Transform.LocalPosition = seat;

        var logic = rider.AddComponent<biker_logic_mecanim_Vrel>();
        logic.playerobject = root;
        logic.bikeRideOn = root;
        logic.Bicyclebody = root;
        var hold = Rotations.FromEuler(-75f, 0f, 0f);
        var pivotAt = steering.LocalPosition;
        logic.IK_rightHandTarget = Hold(steering, "Right hand hold", rightGrip - pivotAt, hold);
        logic.IK_leftHandTarget = Hold(steering, "Left hand hold", (rightGrip * new Vector3(-1f, 1f, 1f)) - pivotAt, hold);
        logic.IK_leftLegTarget = Hold(leftPedal, "Left foot hold", RiderFit.AnkleOverPedal, Quaternion.Identity);
        // The right pedal is mounted turned round, so its hold is turned back.
        logic.IK_rightLegTarget = Hold(rightPedal, "Right foot hold", RiderFit.AnkleOverPedal * new Vector3(1f, 1f, -1f), Rotations.FromEuler(0f, 180f, 0f));
        logic.camPoint = Hold(root.Transform, "Look ahead", new Vector3(0f, 1.4f, 12f), Quaternion.Identity);
        logic.ragDoll = RiderRagdoll.Build(root.Transform, spec.Rider, size, kit);
        logic.ragDoll.Transform.LocalPosition = seat;
        var sway = new GameObject("Rider sway", root.Transform);
        sway.AddComponent<HighwayRiderSway>();
        logic.fakeCharPhysJoint = sway;

        var pedals = crank.AddComponent<pedalControls_Vrel>();
        pedals.playerobject = root;
        pedals.linkToBike = link;
        pedals.linkToRider = logic;
        pedals.pedalLeft = leftPedal.GameObject;
        pedals.pedalRight = rightPedal.GameObject;
        // The crank sways a marker of its own: the body's centre-of-mass marker, swayed |q| / 50 - 0.05, would hold
        // the bicycle's weight 3 to 5 cm left of its middle all the time and pull it to one side.
        var crankSway = new GameObject("Crank sway", root.Transform);
        crankSway.Transform.LocalPosition = marker.Transform.LocalPosition;
        pedals.CoM = crankSway;
        pedals.veloMan = rider;
        pedals.stuntBike = root;

        var definition = parts.Skeleton.Definition!;
        var (head, _) = RiderFit.Posed(definition, riding)[definition.IndexOf("Head")];
        return new Built(logic, pedals, head + seat + new Vector3(0f, 0.04f, 0.12f));
    }

    private static GameObject Hold(Transform parent, string name, Vector3 at, Quaternion turn)
    {
        var go = new GameObject(name, parent);
        go.Transform.SetLocalPositionAndRotation(at, turn);
        return go;
    }
}
