using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Joints;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Racers.Riders;

/// <summary>
/// A rider's ragdoll template: the same body and skeleton as the rider, with a rigid body on each of the eleven bones
/// a crash poses (boxes for hips and chest, a ball for the head, capsules for the limbs; hands and feet ride on the
/// forearms and shins), each tied to the body above by a character joint at its joint. About 70 kg, on the "Ragdoll"
/// layer. The template is built switched off, so it lies in its holder until a crash copies it and switches the copy on.
/// </summary>
public static class RiderRagdoll
{
    public const string Name = "char_ragDoll";

    public static GameObject Build(Transform? parent, RiderLook look, RiderSize size, Material material, string bonePrefix = "")
    {
        var holder = new GameObject(Name, parent) { Layer = Layers.Ragdoll };
        holder.SetActive(false);
        var moved = RiderBuilder.BuildOn(holder, look, size, controller: null, material, bonePrefix).Skeleton;

        var build = look.Build;
        string P(string bone) => bonePrefix + bone;
        Transform Bone(string name) => moved.Bone(P(name))!;
        Vector3 Offset(string from, string to) => Bone(to).Position - Bone(from).Position;

        var hips = Body(Bone("Hips"), 12f);
        var hipsBox = hips.GameObject.AddComponent<BoxCollider>();
        hipsBox.Size = new Vector3((2f * build.HipWidth) + 0.14f, 0.22f, 0.22f);
        var chestSpan = Offset("Hips", "Neck") - Offset("Hips", "Chest");
        var chest = Body(Bone("Chest"), 20f);
        var chestBox = chest.GameObject.AddComponent<BoxCollider>();
        chestBox.Size = new Vector3(2.2f * build.Chest, chestSpan.Y + 0.1f, 1.6f * build.Chest);
        chestBox.Center = new Vector3(0f, (chestSpan.Y * 0.5f) - 0.05f, 0f);
        Joint(chest, hips, Vector3.UnitY, 20f, 30f);
        var head = Body(Bone("Head"), 5f);
        var ball = head.GameObject.AddComponent<SphereCollider>();
        ball.Radius = build.Head * 1.15f;
        ball.Center = new Vector3(0f, build.Head, 0f);
        Joint(head, chest, Vector3.UnitY, 30f, 40f);
        foreach (string side in (ReadOnlySpan<string>)["l", "r"])
        {
            var arm = Limb(Bone(side + "Arm"), Offset(side + "Arm", side + "Forearm"), build.UpperArm, 2.5f);
            Joint(arm, chest, Vector3.Normalize(Offset(side + "Arm", side + "Forearm")), 60f, 70f);
            var forearm = Limb(Bone(side + "Forearm"), Offset(side + "Forearm", side + "Hand") * 1.3f, build.UpperArm * 0.85f, 2f);
            Joint(forearm, arm, Vector3.Normalize(Offset(side + "Forearm", side + "Hand")), 10f, 70f);
            var thigh = Limb(Bone(side + "UpperLeg"), Offset(side + "UpperLeg", side + "Leg"), build.Thigh, 8f);
            Joint(thigh, hips, -Vector3.UnitY, 20f, 60f);
            var shin = Limb(Bone(side + "Leg"), Offset(side + "Leg", side + "Foot"), build.Calf, 4.5f);
            Joint(shin, thigh, -Vector3.UnitY, 5f, 60f);
            var shoe = Bone(side + "Foot").GameObject.AddComponent<BoxCollider>();
            shoe.Size = new Vector3(0.1f, 0.08f, 0.26f);
            shoe.Center = new Vector3(0f, -0.04f, 0.06f);
        }
        foreach (var bone in moved.Bones) bone.GameObject.Layer = Layers.Ragdoll;
        return holder;
    }

    private static Rigidbody Body(Transform bone, float mass)
    {
        var body = bone.GameObject.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.Drag = 0.05f;
        body.AngularDrag = 0.8f;
        return body;
    }

    /// <summary>A limb from its joint along <paramref name="span"/> (world, in the bind pose, which is the template's).</summary>
    private static Rigidbody Limb(Transform bone, Vector3 span, float radius, float mass)
    {
        var body = Body(bone, mass);
        var capsule = bone.GameObject.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = span.Length() + (2f * radius);
        capsule.Center = span * 0.5f;
        capsule.Direction = MathF.Abs(span.X) > MathF.Abs(span.Y) ? 0 : 1;
        return body;
    }

    /// <summary>A joint at the bone's own origin (its joint), twisting about <paramref name="along"/> (the limb).</summary>
    private static void Joint(Rigidbody limb, Rigidbody to, Vector3 along, float twist, float swing)
    {
        var joint = limb.GameObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = to;
        joint.Anchor = Vector3.Zero;
        joint.Axis = along;
        joint.SwingAxis = MathF.Abs(along.X) > 0.7f ? Vector3.UnitY : Vector3.UnitX;
        joint.LowTwistLimit = new SoftJointLimit(-twist);
        joint.HighTwistLimit = new SoftJointLimit(twist);
        joint.Swing1Limit = new SoftJointLimit(swing);
        joint.Swing2Limit = new SoftJointLimit(swing);
    }
}
