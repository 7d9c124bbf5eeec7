using System.Numerics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Racers.Content.Models;

/// <summary>
/// A rider in the design's kit, sat on the frame as its style asks (stretched over drops, tucked flat on tri-bars,
/// upright behind wide bars): one mesh for the body, arms and head, and the leg pieces and crank that
/// <see cref="PedalStroke"/> moves.
/// </summary>
internal sealed class RiderModel
{
    public const float ThighLength = 0.45f;
    public const float ShinLength = 0.45f;
    public const float CrankLength = 0.17f;
    public const float PedalSide = 0.11f;
    public const float HipSide = 0.09f;

    private static readonly Color Black = new(0.07f, 0.07f, 0.08f);
    private static readonly Color Metal = new(0.72f, 0.73f, 0.75f);

    public RiderModel(BicycleDesign design, FrameGeometry frame)
    {
        var kit = design.Kit;
        Hip = frame.Saddle + new Vector3(0f, 0.08f, 0.03f);
        float a = frame.TorsoAngle * MathF.PI / 180f;
        var shoulder = Hip + (new Vector3(0f, MathF.Sin(a), MathF.Cos(a)) * 0.56f);
        var head = shoulder + new Vector3(0f, 0.1f, 0.13f);

        var body = new PartList();
        body.Ball(Hip, 0.12f, kit.Shorts, new Vector3(1.25f, 0.8f, 1f));
        body.Limb(Hip + new Vector3(0f, 0.04f, 0f), shoulder, 0.13f, kit.Jersey);
        foreach (float x in (ReadOnlySpan<float>)[-0.115f, 0.115f])
        {
            body.Limb(Hip + new Vector3(x, 0.08f, 0f), shoulder + new Vector3(x * 0.9f, -0.02f, 0f), 0.03f, kit.JerseyAccent);
        }
        body.Ball(shoulder, 0.14f, kit.JerseyAccent, new Vector3(1.3f, 0.65f, 0.9f));
        body.Limb(shoulder, head, 0.05f, kit.Skin);
        body.Ball(head, 0.095f, kit.Skin);
        Helmet(body, design.Frame, head, kit.Helmet);
        body.Box(head + new Vector3(0f, 0.01f, 0.085f), new Vector3(0.16f, 0.035f, 0.02f), Black);
        Arms(body, design.Frame, frame, shoulder, kit);
        Body = body.Build(design.Name + " rider");

        var thigh = new PartList();
        thigh.Limb(Vector3.Zero, new Vector3(0f, -ThighLength, 0f), 0.065f, kit.Shorts);
        Thigh = thigh.Build(design.Name + " thigh");
        var shin = new PartList();
        shin.Limb(Vector3.Zero, new Vector3(0f, -ShinLength, 0f), 0.047f, kit.Skin);
        shin.Box(new Vector3(0f, -ShinLength - 0.02f, 0.05f), new Vector3(0.085f, 0.06f, 0.25f), kit.Shoes);
        Shin = shin.Build(design.Name + " shin");
        Crank = BuildCrank(design);
    }

    /// <summary>The middle of the hips, in the chassis's space.</summary>
    public Vector3 Hip { get; }

    public Mesh Body { get; }

    /// <summary>Leg pieces hanging down their object's −y axis from the joint at its origin.</summary>
    public Mesh Thigh { get; }

    public Mesh Shin { get; }

    /// <summary>Crank arms, pedals and chainring, turning about x; the right pedal is up at angle 0.</summary>
    public Mesh Crank { get; }

    private static void Helmet(PartList parts, FrameStyle style, Vector3 head, Color colour)
    {
        switch (style)
        {
            case FrameStyle.TimeTrial:
                // The pointed aero helmet, its tail over the back.
                parts.Ball(head + new Vector3(0f, 0.03f, -0.06f), 0.11f, colour, new Vector3(1f, 0.85f, 1.9f));
                break;
            case FrameStyle.Mountain:
                parts.Ball(head + new Vector3(0f, 0.035f, -0.01f), 0.115f, colour, new Vector3(1f, 0.8f, 1.15f));
                parts.Box(head + new Vector3(0f, 0.09f, 0.1f), new Vector3(0.16f, 0.015f, 0.08f), colour, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f));
                break;
            default:
                parts.Ball(head + new Vector3(0f, 0.035f, -0.01f), 0.112f, colour, new Vector3(1f, 0.78f, 1.2f));
                break;
        }
    }

    private static void Arms(PartList parts, FrameStyle style, FrameGeometry frame, Vector3 shoulder, RiderKit kit)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var from = shoulder + new Vector3(side * 0.17f, -0.02f, 0f);
            var hand = frame.Grip with { X = side * frame.Grip.X };
            // On tri-bars the forearms lie on the pads; elsewhere the elbows bend out a little.
            var elbow = style == FrameStyle.TimeTrial
                ? new Vector3(side * 0.085f, hand.Y + 0.02f, hand.Z - 0.3f)
                : ((from + hand) * 0.5f) + new Vector3(side * 0.04f, -0.05f, 0f);
            parts.Limb(from, elbow, 0.045f, kit.Jersey);
            parts.Limb(elbow, hand, 0.037f, kit.Skin);
            parts.Ball(hand, 0.042f, Black);
        }
    }

    private static Mesh BuildCrank(BicycleDesign design)
    {
        var parts = new PartList();
        parts.Tube(new Vector3(-PedalSide + 0.02f, 0f, 0f), new Vector3(PedalSide - 0.02f, 0f, 0f), 0.012f, Metal);
        parts.Ring(new Vector3(0.06f, 0f, 0f), 0.1f, 0.008f, Metal, 28);
        parts.Tube(new Vector3(0.075f, 0f, 0f), new Vector3(0.075f, CrankLength, 0f), 0.01f, Black);
        parts.Tube(new Vector3(-0.075f, 0f, 0f), new Vector3(-0.075f, -CrankLength, 0f), 0.01f, Black);
        parts.Box(new Vector3(PedalSide, CrankLength, 0f), new Vector3(0.07f, 0.015f, 0.09f), design.Kit.Shoes);
        parts.Box(new Vector3(-PedalSide, -CrankLength, 0f), new Vector3(0.07f, 0.015f, 0.09f), design.Kit.Shoes);
        return parts.Build(design.Name + " crank");
    }
}
