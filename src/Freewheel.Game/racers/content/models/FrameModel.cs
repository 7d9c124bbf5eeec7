/*
 * Builds two static, vertex-coloured meshes for a bicycle from its design's style and colours and
 * the joint positions in a FrameGeometry. One holds the frame in chassis space; the other holds
 * fork, stem and bars with the front hub as origin, so that ForkSteering can swing them by
 * rotating a pivot there. Both methods gather primitives in a fresh PartList and merge them at the
 * end, so no state is kept between calls and neither depends on the other having run. They meet at
 * the head tube only because both read the same geometry, so pass the same instance to each.
 */
using System.Numerics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Racers.Content.Models;

/// <summary>
/// A bicycle's frame (drawn on the leaning chassis) and its steered front end, fork, stem and bars (drawn on a
/// pivot at the front hub, in that pivot's space), in the design's colours.
/// </summary>
internal static class FrameModel
{
    /// <summary>
    /// RiderModel holds the same two shades for the crank and pedals; change both places together
    /// or the chain and chainring stop matching.
    /// </summary>
    private static readonly Color Metal = new(0.72f, 0.73f, 0.75f);
    private static readonly Color Black = new(0.07f, 0.07f, 0.08f);

    public static Mesh Frame(BicycleDesign design, FrameGeometry g)
    {
        var parts = new PartList();
        var paint = design.FrameColor;
        var accent = design.AccentColor;
        var rear = FrameGeometry.RearHub;
        // Each case lays the same six members in the same order: top tube, down tube, seat tube,
        // head tube, seat stay, chain stay. The joints all have x = 0, so each stay is one piece
        // in the bicycle's plane, not a left and right pair. Road and Track share the default.
        switch (design.Frame)
        {
            case FrameStyle.TimeTrial:
            case FrameStyle.Aero:
                parts.Blade(g.SeatTop, g.HeadTop, 0.035f, 0.07f, paint);
                parts.Blade(g.BottomBracket, g.HeadBottom, 0.045f, 0.09f, accent);
                parts.Blade(g.BottomBracket, g.SeatTop, 0.04f, 0.08f, paint);
                parts.Blade(g.HeadBottom, g.HeadTop, 0.045f, 0.08f, paint);
                parts.Blade(g.SeatStayJoin, rear, 0.02f, 0.04f, paint);
                parts.Blade(g.BottomBracket, rear, 0.025f, 0.04f, paint);
                break;
            case FrameStyle.Mountain:
                parts.Tube(g.SeatTop, g.HeadTop, 0.028f, paint);
                parts.Tube(g.BottomBracket, g.HeadBottom, 0.034f, paint);
                parts.Tube(g.BottomBracket, g.SeatTop, 0.028f, accent);
                parts.Tube(g.HeadBottom, g.HeadTop, 0.032f, accent);
                parts.Tube(g.SeatStayJoin, rear, 0.016f, paint);
                parts.Tube(g.BottomBracket, rear, 0.02f, paint);
                break;
            default:
                parts.Tube(g.SeatTop, g.HeadTop, 0.018f, paint);
                parts.Tube(g.BottomBracket, g.HeadBottom, 0.022f, paint);
                parts.Tube(g.BottomBracket, g.SeatTop, 0.02f, paint);
                parts.Tube(g.HeadBottom, g.HeadTop, 0.022f, accent);
                parts.Tube(g.SeatStayJoin, rear, 0.011f, accent);
                parts.Tube(g.BottomBracket, rear, 0.013f, accent);
                break;
        }
        // Seat post and saddle, the chain on its right, and a tail lamp under the saddle.
        parts.Tube(g.SeatTop, g.Saddle - new Vector3(0f, 0.03f, -0.02f), 0.013f, Metal);
        parts.Box(g.Saddle, new Vector3(0.12f, 0.04f, 0.26f), Black);
        // The chain's upper and lower runs, 0.18 apart at the crank and 0.06 at the hub. The 0.09
        // offset sits just inside the 0.1 chainring of RiderModel's crank. Being part of the frame
        // mesh, the chain stays still while the crank turns.
        parts.Tube(g.BottomBracket + new Vector3(0.05f, 0.09f, 0f), rear + new Vector3(0.05f, 0.03f, 0f), 0.006f, Metal, 6);
        parts.Tube(g.BottomBracket + new Vector3(0.05f, -0.09f, 0f), rear + new Vector3(0.05f, -0.03f, 0f), 0.006f, Metal, 6);
        return parts.Build(design.Name + " frame");
    }

    /// <summary>The fork from the hub up to the head tube, the stem and the bars of the frame's style.</summary>
    public static Mesh FrontEnd(BicycleDesign design, FrameGeometry g)
    {
        var parts = new PartList();
        var hub = FrameGeometry.FrontHub;
        // Chassis positions become pivot positions by subtracting the hub: a Road head bottom of
        // (0, 0.62, 0.45) becomes (0, 0.28, -0.07). Without this the parts would swing around a
        // point far from the wheel.
        var headBottom = g.HeadBottom - hub;
        var headTop = g.HeadTop - hub;
        // Half the gap between the fork legs at the hub. It is halved again at the head tube, so
        // the legs close from 0.09 apart to 0.045.
        var side = new Vector3(0.045f, 0f, 0f);
        var forkColour = design.Frame == FrameStyle.Mountain ? Black : design.FrameColor;
        float blade = design.Frame == FrameStyle.Mountain ? 0.022f : 0.012f;
        parts.Tube(side, headBottom + (side * 0.5f), blade, forkColour);
        parts.Tube(-side, headBottom - (side * 0.5f), blade, forkColour);
        if (design.Frame == FrameStyle.Mountain)
        {
            // The suspension fork's stanchions and crown.
            parts.Tube(side + new Vector3(0f, 0.16f, -0.03f), headBottom + (side * 0.5f), 0.016f, Metal);
            parts.Tube(-side + new Vector3(0f, 0.16f, -0.03f), headBottom - (side * 0.5f), 0.016f, Metal);
            parts.Box(headBottom, new Vector3(0.13f, 0.03f, 0.05f), Black);
        }

        // The rider's arms end at this same Grip in chassis space, so bars built through it meet
        // the hands while the fork points straight ahead.
        var grip = g.Grip - hub;
        var stemEnd = new Vector3(0f, grip.Y + 0.02f, headTop.Z + 0.1f);
        // Tri-bar hands sit well above the base bar, so the stem takes its height from the head
        // tube instead: 0.38 above the hub, where the grip rule would give 0.50.
        if (design.Frame == FrameStyle.TimeTrial) stemEnd = new Vector3(0f, headTop.Y + 0.02f, headTop.Z + 0.06f);
        parts.Tube(headTop, stemEnd, 0.016f, Black);
        Bars(parts, design.Frame, stemEnd, grip, design.AccentColor);
        return parts.Build(design.Name + " front");
    }

    private static void Bars(PartList parts, FrameStyle style, Vector3 stem, Vector3 grip, Color tape)
    {
        // Negating x is enough for the mirror because the hub lies at x = 0, so moving to pivot
        // space left the two sides symmetrical.
        var left = grip with { X = -grip.X };
        switch (style)
        {
            case FrameStyle.TimeTrial:
                // A low base bar, elbow pads and two extensions reaching forward to the hands.
                parts.Tube(stem + new Vector3(-0.2f, 0f, 0f), stem + new Vector3(0.2f, 0f, 0f), 0.014f, Black);
                foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // Here x is only a side sign. Each extension starts 0.07 out under its pad and
                    // closes to the grip's 0.06.
                    var start = new Vector3(x * 0.07f, stem.Y + 0.05f, stem.Z - 0.05f);
                    parts.Box(start + new Vector3(0f, 0.01f, 0f), new Vector3(0.07f, 0.02f, 0.1f), tape);
                    parts.Tube(start, grip with { X = x * grip.X }, 0.011f, Black);
                }
                break;
            case FrameStyle.Mountain:
                parts.Tube(left + new Vector3(0f, -0.02f, 0f), grip + new Vector3(0f, -0.02f, 0f), 0.014f, Black);
                // Sleeves thicker than the bar, reaching 0.06 outside each hand and 0.04 inside;
                // the x signs flip between left and right.
                parts.Tube(left + new Vector3(-0.06f, -0.02f, 0f), left + new Vector3(0.04f, -0.02f, 0f), 0.02f, tape);
                parts.Tube(grip + new Vector3(0.06f, -0.02f, 0f), grip + new Vector3(-0.04f, -0.02f, 0f), 0.02f, tape);
                break;
            case FrameStyle.Track:
                // Bullhorns: across at the stem, then forward and up to the hands.
                parts.Tube(new Vector3(-grip.X, stem.Y, stem.Z), new Vector3(grip.X, stem.Y, stem.Z), 0.013f, tape);
                // With the Track figures this runs from (0.19, 0.52, 0) to (0.19, 0.50, 0.14).
                parts.Tube(new Vector3(grip.X, stem.Y, stem.Z), grip, 0.013f, tape);
                parts.Tube(new Vector3(-grip.X, stem.Y, stem.Z), left, 0.013f, tape);
                break;
            // Aero lands here with Road, although its frame is drawn with the TimeTrial blades.
            default:
                // Drops: across at the stem, the hoods at the hands, curling down and back.
                parts.Tube(new Vector3(-grip.X, stem.Y, stem.Z), new Vector3(grip.X, stem.Y, stem.Z), 0.012f, tape);
                foreach (var hood in (ReadOnlySpan<Vector3>)[grip, left])
                {
                    var top = new Vector3(hood.X, stem.Y, stem.Z);
                    var front = hood + new Vector3(0f, -0.02f, 0.06f);
                    var drop = hood + new Vector3(0f, -0.14f, 0.02f);
                    parts.Tube(top, front, 0.012f, tape);
                    parts.Tube(front, drop, 0.012f, tape);
                    parts.Tube(drop, drop + new Vector3(0f, 0f, -0.09f), 0.012f, tape);
                }
                break;
        }
    }
}
