using System.Numerics;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Racers.Riders;

/// <summary>Which of a rider's pieces a body mesh holds.</summary>
[Flags]
public enum RiderPieces
{
    /// <summary>Everything but the forearms and hands.</summary>
    Body = 1,

    /// <summary>The forearms and gloved hands: what a rider sees of itself on the bar.</summary>
    Hands = 2,

    Whole = Body | Hands,
}

/// <summary>
/// A rider's skinned body in its kit, laid out on the skeleton's bind pose: shorts, a jersey with an accent band,
/// bare or sleeved arms and legs, gloves, shoes, a face with glasses and a helmet of the look's style. Limbs share
/// their joints with the next bone, so knees and elbows bend smoothly. It can be made whole, or as the body and the
/// hands apart (so a first-person view shows only the hands).
/// </summary>
internal static class RiderBody
{
    private static readonly Color Dark = new(0.08f, 0.08f, 0.09f);
    private static readonly Color Lens = new(0.05f, 0.06f, 0.08f);
    private static readonly Color Sock = new(0.93f, 0.93f, 0.92f);

    public static Mesh Build(SkeletonDefinition skeleton, RiderLook look, string name, RiderPieces pieces = RiderPieces.Whole)
    {
        var b = new Parts(new SkinBuilder(skeleton));
        var build = look.Build;
        if (pieces.HasFlag(RiderPieces.Body))
        {
            Torso(b, build, look);
            Head(b, build, look);
        }
        foreach (string side in (ReadOnlySpan<string>)["l", "r"])
        {
            if (pieces.HasFlag(RiderPieces.Body))
            {
                UpperArm(b, side, build, look);
                Leg(b, side, build, look);
            }
            if (pieces.HasFlag(RiderPieces.Hands)) Forearm(b, side, build, look);
        }
        return b.Skin.Build(name);
    }

    private static void Torso(Parts b, RiderBuild build, RiderLook look)
    {
        var hips = b.Joint("Hips");
        var chest = b.Joint("Chest");
        var neck = b.Joint("Neck");
        int hipsBone = b.Bone("Hips"), spine = b.Bone("Spine"), chestBone = b.Bone("Chest");
        // The seat of the shorts, wider than deep, above the hip joints.
        b.Ball(hips + new Vector3(0f, 0.0f, -0.01f), build.HipWidth + 0.07f, new Vector3(1f, 0.75f, 0.85f), look.Shorts, _ => BoneWeight.Single(hipsBone));
        // The belly from the pelvis to the chest, bending through the spine.
        b.Limb(hips + new Vector3(0f, 0.04f, 0f), chest + new Vector3(0f, 0.05f, 0f), build.Waist, new Vector3(1.05f, 1f, 0.8f), look.Jersey,
            v => Spread(v.Y, hips.Y + 0.04f, chest.Y + 0.05f, hipsBone, spine, chestBone));
        // The chest, deep and wide to the shoulders.
        b.Limb(chest, neck - new Vector3(0f, 0.04f, 0f), build.Chest, new Vector3(1.1f, 1f, 0.78f), look.Jersey, _ => BoneWeight.Single(chestBone));
        b.Limb(chest + new Vector3(0f, 0.02f, 0f), chest + new Vector3(0f, 0.08f, 0f), build.Chest * 1.02f, new Vector3(1.12f, 1f, 0.8f), look.Accent, _ => BoneWeight.Single(chestBone));
        var left = b.Joint("lArm");
        var right = b.Joint("rArm");
        b.Limb(left + new Vector3(0.02f, -0.01f, 0f), right + new Vector3(-0.02f, -0.01f, 0f), build.UpperArm + 0.025f, new Vector3(1f, 1f, 0.9f), look.Jersey, _ => BoneWeight.Single(chestBone));
        b.Limb(neck - new Vector3(0f, 0.04f, 0f), b.Joint("Head") + new Vector3(0f, 0.03f, 0f), 0.058f, Vector3.One, look.Skin,
            v => BoneWeight.Blend(b.Bone("Neck"), b.Bone("Head"), (v.Y - neck.Y) / 0.08f));
    }

    private static void Head(Parts b, RiderBuild build, RiderLook look)
    {
        int head = b.Bone("Head");
        BoneWeight OnHead(Vector3 _) => BoneWeight.Single(head);
        float r = build.Head;
        var centre = b.Joint("Head") + new Vector3(0f, r * 0.95f, 0.01f);
        b.Ball(centre, r, new Vector3(0.88f, 1.05f, 1f), look.Skin, OnHead, fine: true);
        // Glasses across the eyes, and a nose.
        b.Box(centre + new Vector3(0f, 0.005f, r * 0.9f), new Vector3(r * 1.65f, r * 0.32f, 0.03f), Lens, Quaternion.Identity, OnHead);
        b.Box(centre + new Vector3(0f, -r * 0.28f, r * 0.93f), new Vector3(0.025f, 0.04f, 0.03f), look.Skin, Quaternion.Identity, OnHead);
        Helmet(b, look, centre, r, OnHead);
    }

    /// <summary>A hard shell over the top of the head with dark vents and a strap under the chin; the style shapes it.</summary>
    private static void Helmet(Parts b, RiderLook look, Vector3 centre, float r, Func<Vector3, BoneWeight> onHead)
    {
        var shell = centre + new Vector3(0f, r * 0.42f, -r * 0.08f);
        var colour = look.Helmet;
        switch (look.HelmetStyle)
        {
            case HelmetStyle.Aero:
                b.Ball(shell + new Vector3(0f, 0f, -r * 0.35f), r * 1.12f, new Vector3(1f, 0.78f, 1.75f), colour, onHead, fine: true);
                b.Box(centre + new Vector3(0f, r * 0.15f, r * 0.95f), new Vector3(r * 1.9f, r * 0.5f, 0.02f), Lens, Quaternion.Identity, onHead);
                break;
            case HelmetStyle.Skate:
                b.Ball(shell + new Vector3(0f, -r * 0.1f, 0f), r * 1.2f, new Vector3(1f, 0.9f, 1.05f), colour, onHead, fine: true);
                b.Box(shell + new Vector3(0f, r * 0.2f, r * 0.05f), new Vector3(r * 0.25f, r * 0.2f, r * 2.3f), look.Accent, Quaternion.Identity, onHead);
                break;
            default:
                b.Ball(shell, r * 1.16f, new Vector3(1f, 0.74f, 1.25f), colour, onHead, fine: true);
                // Three vents front to back across the top of the shell.
                foreach (float x in (ReadOnlySpan<float>)[-0.42f, 0f, 0.42f])
                {
                    b.Box(shell + new Vector3(x * r, r * 0.8f, r * 0.05f), new Vector3(r * 0.16f, r * 0.12f, r * 1.5f), Dark, Quaternion.Identity, onHead);
                }
                if (look.HelmetStyle == HelmetStyle.Visor)
                {
                    b.Box(shell + new Vector3(0f, r * 0.15f, r * 1.2f), new Vector3(r * 1.7f, 0.014f, r * 0.75f), colour, Rotations.FromEuler(12f, 0f, 0f), onHead);
                }
                break;
        }
        // The chin strap: down each side past the ears, meeting under the chin.
        var chin = centre + new Vector3(0f, -r * 0.95f, r * 0.45f);
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Limb(centre + new Vector3(x * r * 0.86f, r * 0.1f, -r * 0.05f), chin + new Vector3(x * 0.02f, 0f, 0f), 0.008f, Vector3.One, Dark, onHead);
        }
    }

    private static void UpperArm(Parts b, string side, RiderBuild build, RiderLook look)
    {
        int chest = b.Bone("Chest"), arm = b.Bone(side + "Arm"), forearm = b.Bone(side + "Forearm");
        var shoulder = b.Joint(side + "Arm");
        var elbow = b.Joint(side + "Forearm");
        var upper = Segment(shoulder, elbow, chest, arm, forearm);
        b.Limb(shoulder, elbow, build.UpperArm, Vector3.One, look.LongSleeves ? look.Jersey : look.Skin, upper);
        // A short sleeve over the top of the arm, with the accent at its hem.
        var hem = Vector3.Lerp(shoulder, elbow, 0.55f);
        b.Limb(shoulder, hem, build.UpperArm * 1.12f, Vector3.One, look.Jersey, upper);
        b.Limb(Vector3.Lerp(shoulder, elbow, 0.5f), hem, build.UpperArm * 1.15f, Vector3.One, look.Accent, upper);
    }

    private static void Forearm(Parts b, string side, RiderBuild build, RiderLook look)
    {
        int arm = b.Bone(side + "Arm"), forearm = b.Bone(side + "Forearm"), hand = b.Bone(side + "Hand");
        var elbow = b.Joint(side + "Forearm");
        var wrist = b.Joint(side + "Hand");
        var lower = Segment(elbow, wrist, arm, forearm, hand);
        b.Limb(elbow, wrist, build.UpperArm * 0.82f, Vector3.One, look.LongSleeves ? look.Jersey : look.Skin, lower);
        // The glove: a padded palm and the fingers curled down from the wrist.
        var along = Vector3.Normalize(wrist - elbow);
        b.Limb(wrist + (along * 0.015f), wrist + (along * 0.085f), 0.033f, new Vector3(1f, 1f, 1.3f), look.Gloves, v => BoneWeight.Single(hand));
        b.Limb(wrist - (along * 0.02f), wrist + (along * 0.01f), build.UpperArm * 0.85f, Vector3.One, look.Gloves, lower);
    }

    private static void Leg(Parts b, string side, RiderBuild build, RiderLook look)
    {
        int hips = b.Bone("Hips"), thigh = b.Bone(side + "UpperLeg"), shin = b.Bone(side + "Leg"), foot = b.Bone(side + "Foot");
        var hip = b.Joint(side + "UpperLeg");
        var knee = b.Joint(side + "Leg");
        var ankle = b.Joint(side + "Foot");
        var upper = Segment(hip + new Vector3(0f, 0.05f, 0f), knee, hips, thigh, shin);
        b.Limb(hip + new Vector3(0f, 0.04f, 0f), knee, build.Thigh, Vector3.One, look.LongTrousers ? look.Shorts : look.Skin, upper);
        // Shorts to just above the knee, a band of the accent at the hem.
        var hem = Vector3.Lerp(hip, knee, 0.72f);
        b.Limb(hip + new Vector3(0f, 0.05f, 0f), hem, build.Thigh * 1.08f, Vector3.One, look.Shorts, upper);
        b.Limb(Vector3.Lerp(hip, knee, 0.66f), hem, build.Thigh * 1.1f, Vector3.One, look.Accent, upper);
        var lower = Segment(knee, ankle, thigh, shin, foot);
        // The calf bulges behind the shin below the knee.
        b.Limb(knee, ankle + new Vector3(0f, 0.03f, 0f), build.Calf * 0.85f, Vector3.One, look.LongTrousers ? look.Shorts : look.Skin, lower);
        b.Ball(Vector3.Lerp(knee, ankle, 0.3f) + new Vector3(0f, 0f, -0.015f), build.Calf, new Vector3(1f, 1.9f, 1f), look.LongTrousers ? look.Shorts : look.Skin, lower);
        b.Limb(ankle + new Vector3(0f, 0.02f, 0f), ankle + new Vector3(0f, 0.1f, 0f), build.Calf * 0.72f, Vector3.One, Sock, lower);
        // The shoe: sole, upper and a stripe, from the heel to well forward of the ankle.
        BoneWeight OnFoot(Vector3 _) => BoneWeight.Single(foot);
        b.Box(ankle + new Vector3(0f, -0.05f, 0.06f), new Vector3(0.1f, 0.035f, 0.27f), Dark, Quaternion.Identity, OnFoot);
        b.Limb(ankle + new Vector3(0f, -0.015f, -0.04f), ankle + new Vector3(0f, -0.025f, 0.15f), 0.047f, new Vector3(1.05f, 0.8f, 1f), look.Shoes, OnFoot);
        b.Box(ankle + new Vector3(0f, 0.005f, 0.04f), new Vector3(0.098f, 0.018f, 0.05f), look.Accent, Quaternion.Identity, OnFoot);
    }

    /// <summary>
    /// A limb piece from joint <paramref name="from"/> to joint <paramref name="to"/> moved by <paramref name="own"/>, its
    /// ends shared half and half with the bone above and the bone below, easing in over a fifth of the length.
    /// </summary>
    private static Func<Vector3, BoneWeight> Segment(Vector3 from, Vector3 to, int parent, int own, int child)
    {
        var along = to - from;
        float lengthSquared = along.LengthSquared();
        return v =>
        {
            float s = Vector3.Dot(v - from, along) / lengthSquared;
            if (s < 0.2f) return BoneWeight.Blend(parent, own, Math.Clamp(0.5f + (s / 0.4f), 0.5f, 1f));
            if (s > 0.8f) return BoneWeight.Blend(own, child, Math.Clamp((s - 0.8f) / 0.4f, 0f, 0.5f));
            return BoneWeight.Single(own);
        };
    }

    /// <summary>Three bones spread over a height: the lower half shared by the first two, the upper half by the last two.</summary>
    private static BoneWeight Spread(float y, float bottom, float top, int low, int middle, int high)
    {
        float t = Math.Clamp((y - bottom) / (top - bottom), 0f, 1f);
        return t < 0.5f ? BoneWeight.Blend(low, middle, t * 2f) : BoneWeight.Blend(middle, high, (t - 0.5f) * 2f);
    }

    /// <summary>The skin builder with the shapes the body is made of.</summary>
    private sealed class Parts(SkinBuilder skin)
    {
        public SkinBuilder Skin { get; } = skin;

        public int Bone(string name) => Skin.Bone(name);

        public Vector3 Joint(string name) => Skin.Joint(name);

        /// <summary>
        /// A rounded piece from one point to another, <paramref name="scale"/> stretching its cross-section (x across,
        /// z deep); thin pieces (straps, bands, fingers) get fewer sides, so a rider stays near 2,500 triangles.
        /// </summary>
        public void Limb(Vector3 from, Vector3 to, float radius, Vector3 scale, Color colour, Func<Vector3, BoneWeight> weigh)
        {
            var along = to - from;
            float length = along.Length();
            if (length < 1e-4f) return;
            var turn = Rotations.FromToRotation(Vector3.UnitY, along / length);
            var place = Matrix4x4.CreateScale(scale with { Y = 1f }) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation((from + to) * 0.5f);
            var (sides, rings) = radius < 0.04f ? (6, 1) : radius < 0.1f ? (8, 2) : (10, 2);
            Skin.Add(MeshBuilder.Capsule(radius, length + (2f * radius), sides, rings), place, colour, weigh);
        }

        /// <summary>A ball, <paramref name="scale"/> stretching it; the head gets more faces than the rest.</summary>
        public void Ball(Vector3 centre, float radius, Vector3 scale, Color colour, Func<Vector3, BoneWeight> weigh, bool fine = false) =>
            Skin.Add(MeshBuilder.Sphere(radius, fine ? 14 : 10, fine ? 9 : 6), Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(centre), colour, weigh);

        public void Box(Vector3 centre, Vector3 size, Color colour, Quaternion rotation, Func<Vector3, BoneWeight> weigh) =>
            Skin.Add(MeshBuilder.Box(size), Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(centre), colour, weigh);
    }
}
