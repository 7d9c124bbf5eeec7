using System.Numerics;
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Content.Model;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Bicycle.Rider;

/// <summary>
/// The seated rider: torso, head and helmet, and arms reaching the grips, in one mesh fixed to the frame; the legs
/// are four limbs that <see cref="RiderLegs"/> keeps on the pedals.
/// </summary>
internal static class RiderFigure
{
    private const float UpperArm = 0.3f;
    private const float Forearm = 0.29f;
    private const float Torso = 0.56f;

    public static GameObject Build(Transform parent, BicycleSpec spec, FramePoints p, Transform leftPedal, Transform rightPedal, Material material)
    {
        var rider = new GameObject("Rider", parent);
        var paint = spec.Paint;
        var (hip, shoulder, head) = Posture(spec, p);
        var grip = GripOf(spec.Shape, p);
        var kit = new MeshKit()
            .Capsule(hip, shoulder, 0.13f, paint.Jersey)
            .Ball(hip + new Vector3(0f, 0.02f, 0f), 0.15f, paint.Shorts, new Vector3(1.1f, 0.8f, 1f))
            .Capsule(shoulder + new Vector3(-0.17f, 0f, 0f), shoulder + new Vector3(0.17f, 0f, 0f), 0.07f, paint.Jersey);
        kit.Capsule(shoulder, head, 0.05f, paint.Skin)
           .Ball(head, 0.1f, paint.Skin, new Vector3(0.9f, 1f, 1f))
           .Ball(head + new Vector3(0f, 0.045f, -0.01f), 0.112f, paint.Helmet, new Vector3(1f, 0.78f, 1.22f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var from = shoulder + new Vector3(side * 0.19f, 0f, 0f);
            var to = grip with { X = side * grip.X };
            var elbow = Elbow(from, to, side);
            kit.Capsule(from, elbow, 0.045f, paint.Jersey)
               .Capsule(elbow, to, 0.038f, paint.Skin)
               .Ball(to, 0.045f, paint.Shorts);
        }
        AddMesh(rider, "Torso", kit.Build("Rider"), material);

        var legs = rider.AddComponent<RiderLegs>();
        legs.leftHip = hip + new Vector3(-HipSpread, 0f, 0f);
        legs.rightHip = hip + new Vector3(HipSpread, 0f, 0f);
        legs.thigh = legs.shin = LegLength(p, legs.rightHip) * 0.5f;
        var thigh = new MeshKit().Capsule(Vector3.Zero, new Vector3(0f, legs.thigh, 0f), 0.075f, paint.Shorts).Build("Thigh");
        var shin = new MeshKit().Capsule(Vector3.Zero, new Vector3(0f, legs.shin - 0.04f, 0f), 0.055f, paint.Skin)
            .Box(new Vector3(0f, legs.shin, 0.04f), new Vector3(0.09f, 0.07f, 0.2f), new Color(0.95f, 0.95f, 0.95f)).Build("Shin");
        legs.leftThigh = AddMesh(rider, "Left thigh", thigh, material).Transform;
        legs.leftShin = AddMesh(rider, "Left shin", shin, material).Transform;
        legs.rightThigh = AddMesh(rider, "Right thigh", thigh, material).Transform;
        legs.rightShin = AddMesh(rider, "Right shin", shin, material).Transform;
        legs.leftPedal = leftPedal;
        legs.rightPedal = rightPedal;
        return rider;
    }

    /// <summary>
    /// Long enough for the foot to reach the pedal at the bottom of the stroke with the knee still a little bent, as
    /// a rider sits on a saddle set at the right height; never shorter than a grown rider's leg.
    /// </summary>
    private static float LegLength(FramePoints p, Vector3 hip)
    {
        var sole = p.BottomBracket + new Vector3(p.PedalSpread, RiderLegs.SoleAbovePedal, 0f);
        float across = sole.X - hip.X;
        float along = new Vector2(hip.Y - sole.Y, hip.Z - sole.Z).Length() + p.CrankRadius;
        float farthest = MathF.Sqrt((along * along) + (across * across));
        return MathF.Max(MinimumLeg, farthest / BottomOfStrokeStretch);
    }

    /// <summary>Hip to sole over thigh plus shin at the bottom of the stroke: the knee bent by about 30 degrees.</summary>
    private const float BottomOfStrokeStretch = 0.965f;

    private const float MinimumLeg = 0.88f;
    private const float HipSpread = 0.1f;

    /// <summary>The first-person view: just in front of the face, clear of the head and helmet.</summary>
    public static Vector3 Eyes(BicycleSpec spec, FramePoints p) => Posture(spec, p).Head + new Vector3(0f, 0.02f, 0.15f);

    /// <summary>Hips on the saddle; the crouch tilts the back from upright (city) towards flat (track).</summary>
    private static (Vector3 Hip, Vector3 Shoulder, Vector3 Head) Posture(BicycleSpec spec, FramePoints p)
    {
        var hip = p.Saddle + new Vector3(0f, 0.07f, -0.03f);
        float lean = (15f + (spec.Shape.Crouch * 55f)) * (MathF.PI / 180f);
        var shoulder = hip + (new Vector3(0f, MathF.Cos(lean), MathF.Sin(lean)) * Torso);
        // The head stays up to look ahead, the more so the lower the back.
        var head = shoulder + (Vector3.Normalize(new Vector3(0f, 1f, 0.35f + (spec.Shape.Crouch * 0.5f))) * 0.2f);
        return (hip, shoulder, head);
    }

    /// <summary>Where the right hand holds the bar (the left one mirrors it).</summary>
    private static Vector3 GripOf(BicycleShape s, FramePoints p)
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

    /// <summary>The elbow bends outwards and down between shoulder and hand.</summary>
    private static Vector3 Elbow(Vector3 shoulder, Vector3 hand, float side)
    {
        var along = hand - shoulder;
        float d = MathF.Min(along.Length(), (UpperArm + Forearm) * 0.999f);
        var dir = Vector3.Normalize(along);
        var outward = Vector3.Normalize(new Vector3(side, -0.6f, 0f) - (Vector3.Dot(new Vector3(side, -0.6f, 0f), dir) * dir));
        float a = ((UpperArm * UpperArm) - (Forearm * Forearm) + (d * d)) / (2f * d);
        float rise = MathF.Sqrt(MathF.Max(0f, (UpperArm * UpperArm) - (a * a)));
        return shoulder + (dir * a) + (outward * rise);
    }

    private static GameObject AddMesh(GameObject parent, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name, parent.Transform);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return go;
    }
}
