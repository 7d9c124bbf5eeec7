/*
 * Builds a bicycle's visible parts as separate meshes out of simple tubes, capsules, boxes, rings
 * and discs. The constructor takes a specification and derives one set of frame points from its
 * shape; the part methods read those points, the shape and the paint, so the parts fit together
 * once each is placed at its own origin. Each part method starts a fresh MeshKit, adds its pieces
 * and builds the mesh, and none changes the model, so they can be called in any order and
 * repeatedly. Throughout, x runs across the bicycle, y up and z ahead, in metres, with angles
 * measured from ahead towards the top.
 */
using System.Numerics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Bicycle.Content.Model;

/// <summary>
/// The meshes of one bicycle, each in the space of the part that moves it: the frame (fixed to the frame body),
/// handlebar (turning about the bar's middle), fork (about the front axle), a wheel (about its axle, x across),
/// crank (about the bottom bracket), chainring, rear cog and a pedal.
/// </summary>
internal sealed class BicycleModel
{
    /// <summary>
    /// These three are the same on every bicycle; the accent and tyre colours come from the paint
    /// instead.
    /// </summary>
    private static readonly Color Steel = new(0.72f, 0.73f, 0.75f);
    private static readonly Color Dark = new(0.1f, 0.1f, 0.11f);
    private static readonly Color Saddle = new(0.12f, 0.11f, 0.1f);

    /// <summary>
    /// The sub-meshes of every part: the fittings in their vertex colours, then the frame's paint and the rims,
    /// white, so their materials' colour and texture alone give them their paint (<see cref="BicycleLivery"/>).
    /// </summary>
    public const int FittingsSlot = 0;

    /// <summary>
    /// The frame and the fork put their painted pieces here, wheels put theirs in RimSlot, and
    /// material order has to follow these indices.
    /// </summary>
    public const int BodySlot = 1;
    public const int RimSlot = 2;

    /// <summary>
    /// Only for pieces sent to BodySlot or RimSlot; in the fittings slot such a piece would simply
    /// stay white.
    /// </summary>
    private static readonly Color Painted = Color.White;

    private readonly BicycleShape _shape;
    private readonly BicyclePaint _paint;

    public BicycleModel(BicycleSpec spec)
    {
        _shape = spec.Shape;
        _paint = spec.Paint;
        Points = new FramePoints(_shape);
    }

    /// <summary>
    /// Positions in the bicycle's own space. A part that turns subtracts its pivot from them, as
    /// Handlebar and Fork do.
    /// </summary>
    public FramePoints Points { get; }

    public BicycleShape Shape => _shape;

    public Mesh Frame()
    {
        var p = Points;
        var s = _shape;
        var c = Painted;
        float t = s.TubeRadius;
        // Thicknesses are multiples of the tube radius, so one number scales the whole frame: at
        // 0.028 the down tube is 0.035 and the seat post 0.0168, thin enough to look as if it
        // slides into the seat tube. Pieces given a BodySlot take the livery's paint; the head
        // tube, seat post, saddle and bottom bracket keep their own colours.
        var kit = new MeshKit()
            .Tube(p.SeatTubeTop, p.HeadTop - new Vector3(0f, 0.02f, 0f), t, c, subMesh: BodySlot)
            .Tube(p.BottomBracket, p.HeadBottom, t * 1.25f, c, subMesh: BodySlot)
            .Tube(p.BottomBracket, p.SeatTubeTop, t, c, subMesh: BodySlot)
            .Tube(p.HeadBottom, p.HeadTop, t * 1.4f, _paint.Accent)
            .Tube(p.SeatTubeTop, p.Saddle - new Vector3(0f, 0.04f, 0f), t * 0.6f, Steel)
            .Capsule(p.Saddle + new Vector3(0f, -0.02f, -0.08f), p.Saddle + new Vector3(0f, -0.02f, 0.1f), 0.035f, Saddle)
            .Ball(p.BottomBracket, t * 1.6f, _paint.Accent);
        // Seat stay and chain stay for each side. They start close to the middle and spread to
        // 0.06 at the axle, which leaves room for the wheel between them.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var axle = p.RearAxle + new Vector3(side * 0.06f, 0f, 0f);
            kit.Tube(p.SeatTubeTop + new Vector3(side * 0.02f, -0.02f, -0.02f), axle, t * 0.7f, c, subMesh: BodySlot)
               .Tube(p.BottomBracket + new Vector3(side * 0.03f, 0f, 0f), axle, t * 0.75f, c, subMesh: BodySlot);
        }
        // The chain, top and bottom runs from the chainring to the rear cog.
        var ring = p.BottomBracket + new Vector3(0.065f, 0f, 0f);
        // Same x as the chainring end, so the chain runs straight along the bicycle. The heights
        // 0.1 and 0.04 used below equal the ring radii in Chainring and Cog; change them together
        // or the chain leaves its teeth.
        var cog = p.RearAxle + new Vector3(0.065f, 0f, 0f);
        kit.Tube(ring + new Vector3(0f, 0.1f, 0f), cog + new Vector3(0f, 0.04f, 0f), 0.005f, Dark, 4)
           .Tube(ring - new Vector3(0f, 0.1f, 0f), cog - new Vector3(0f, 0.04f, 0f), 0.005f, Dark, 4);
        // From 75 degrees, just ahead of the top, over the back to 200, which is 20 degrees below
        // axle height behind the wheel.
        if (s.Mudguards) AddMudguard(kit, p.RearAxle, 75f, 200f);
        if (s.Pegs)
        {
            // One bar through the axle serves as both pegs, sticking out 0.16 on each side.
            kit.Tube(p.RearAxle + new Vector3(-0.16f, 0f, 0f), p.RearAxle + new Vector3(0.16f, 0f, 0f), 0.02f, Steel);
        }
        return kit.Build("Bicycle frame");
    }

    /// <summary>A mudguard: slats along an arc round <paramref name="centre"/> from angle <paramref name="from"/> to <paramref name="to"/> (degrees, 0 ahead, 90 on top).</summary>
    private void AddMudguard(MeshKit kit, Vector3 centre, float from, float to)
    {
        // The tyre's outer edge is at WheelRadius, so the arc clears it by 0.04: a 0.35 wheel gets
        // an arc of 0.39.
        float r = _shape.WheelRadius + 0.04f;
        const int slats = 7;
        for (int i = 0; i < slats; i++)
        {
            // Each slat spans an equal share of the arc, and its end is the next one's start. From
            // 20 to 125 degrees that is 15 each: 20 to 35, 35 to 50, up to 110 to 125.
            float a0 = (from + ((to - from) * i / slats)) * (MathF.PI / 180f);
            float a1 = (from + ((to - from) * (i + 1) / slats)) * (MathF.PI / 180f);
            var p0 = centre + (new Vector3(0f, MathF.Sin(a0), MathF.Cos(a0)) * r);
            var p1 = centre + (new Vector3(0f, MathF.Sin(a1), MathF.Cos(a1)) * r);
            // Turned about x so the slat runs along the arc.
            float along = -(((a0 + a1) * 0.5f) + (MathF.PI / 2f));
            // The box's long side is z. The extra 0.01 makes neighbours overlap, hiding the gaps
            // that straight slats would leave on the outside of the curve. A slat centred at 90
            // degrees is turned by -180, so it lies level on top.
            kit.Box((p0 + p1) * 0.5f, new Vector3(0.06f, 0.008f, Vector3.Distance(p0, p1) + 0.01f), _paint.Accent, Quaternion.CreateFromAxisAngle(Vector3.UnitX, along));
        }
    }

    /// <summary>The handlebar and stem about the bar's middle.</summary>
    public Mesh Handlebar()
    {
        var p = Points;
        var s = _shape;
        // The head tube's top as seen from the bar, so the stem meets the frame when the mesh is
        // placed at Points.Bar.
        var stemFoot = p.HeadTop - p.Bar;
        float w = s.BarWidth * 0.5f;
        var kit = new MeshKit().Tube(stemFoot, Vector3.Zero, 0.018f, Steel);
        var grip = _paint.Accent;
        // Every style is built symmetrically from the half width w, with the accent colour marking
        // where the hands go. Flat bars, and any style without a case of its own, use the default.
        switch (s.Bar)
        {
            case BarStyle.Drop:
                kit.Tube(new Vector3(-w, 0f, 0f), new Vector3(w, 0f, 0f), 0.013f, Dark);
                // Each side goes forward, down and back in three capsules. Each starts where the
                // last ended, so their round ends close the bends.
                foreach (float x in (ReadOnlySpan<float>)[-w, w])
                {
                    kit.Capsule(new Vector3(x, 0f, 0f), new Vector3(x, -0.02f, 0.08f), 0.013f, Dark)
                       .Capsule(new Vector3(x, -0.02f, 0.08f), new Vector3(x, -0.12f, 0.06f), 0.013f, grip)
                       .Capsule(new Vector3(x, -0.12f, 0.06f), new Vector3(x, -0.14f, -0.02f), 0.013f, grip);
                }
                break;
            case BarStyle.Bullhorn:
                kit.Tube(new Vector3(-w, 0f, 0f), new Vector3(w, 0f, 0f), 0.013f, Dark);
                foreach (float x in (ReadOnlySpan<float>)[-w, w])
                {
                    kit.Capsule(new Vector3(x, 0f, 0f), new Vector3(x, 0.03f, 0.14f), 0.014f, grip);
                }
                break;
            case BarStyle.Riser:
                kit.Tube(new Vector3(-0.08f, 0f, 0f), new Vector3(0.08f, 0f, 0f), 0.016f, Dark)
                   .Tube(new Vector3(-0.08f, 0f, 0f), new Vector3(-w, 0.1f, -0.02f), 0.015f, Dark)
                   .Tube(new Vector3(0.08f, 0f, 0f), new Vector3(w, 0.1f, -0.02f), 0.015f, Dark)
                   .Tube(new Vector3(-0.1f, 0.08f, -0.02f), new Vector3(0.1f, 0.08f, -0.02f), 0.01f, Dark)
                   .Capsule(new Vector3(-w, 0.1f, -0.02f), new Vector3(-w + 0.1f, 0.1f, -0.02f), 0.018f, grip)
                   .Capsule(new Vector3(w - 0.1f, 0.1f, -0.02f), new Vector3(w, 0.1f, -0.02f), 0.018f, grip);
                break;
            case BarStyle.Swept:
                // The negative z values bring the ends back towards the rider.
                kit.Tube(new Vector3(-0.1f, 0f, 0f), new Vector3(0.1f, 0f, 0f), 0.013f, Steel)
                   .Tube(new Vector3(-0.1f, 0f, 0f), new Vector3(-w, 0.04f, -0.15f), 0.013f, Steel)
                   .Tube(new Vector3(0.1f, 0f, 0f), new Vector3(w, 0.04f, -0.15f), 0.013f, Steel)
                   .Capsule(new Vector3(-w, 0.04f, -0.15f), new Vector3(-w + 0.02f, 0.04f, -0.26f), 0.018f, grip)
                   .Capsule(new Vector3(w, 0.04f, -0.15f), new Vector3(w - 0.02f, 0.04f, -0.26f), 0.018f, grip);
                break;
            default:
                kit.Tube(new Vector3(-w, 0f, 0f), new Vector3(w, 0f, 0f), 0.014f, Dark)
                   .Capsule(new Vector3(-w, 0f, 0f), new Vector3(-w + 0.11f, 0f, 0f), 0.018f, grip)
                   .Capsule(new Vector3(w - 0.11f, 0f, 0f), new Vector3(w, 0f, 0f), 0.018f, grip);
                break;
        }
        if (s.Basket)
        {
            // Hung from the bar: its rim just under the bar, a strut down to the fork crown.
            var front = new Vector3(0f, -0.13f, 0.17f);
            // The floor, 0.1 below the basket's centre. Being part of this mesh, the basket turns
            // with the bar.
            kit.Box(front + new Vector3(0f, -0.1f, 0f), new Vector3(0.36f, 0.02f, 0.26f), new Color(0.55f, 0.38f, 0.2f))
               .Tube(new Vector3(0f, 0f, 0.02f), front + new Vector3(0f, -0.1f, -0.13f), 0.008f, Steel, 4);
            // Walls centred at 0.17 and 0.02 thick end at 0.18, flush with the 0.36 wide floor;
            // the front and back walls at 0.12 likewise match its 0.26 length.
            foreach (float x in (ReadOnlySpan<float>)[-0.17f, 0.17f]) kit.Box(front + new Vector3(x, 0f, 0f), new Vector3(0.02f, 0.2f, 0.26f), new Color(0.62f, 0.44f, 0.24f));
            foreach (float z in (ReadOnlySpan<float>)[-0.12f, 0.12f]) kit.Box(front + new Vector3(0f, 0f, z), new Vector3(0.36f, 0.2f, 0.02f), new Color(0.62f, 0.44f, 0.24f));
        }
        return kit.Build("Handlebar");
    }

    /// <summary>The fork's legs and crown about the front axle.</summary>
    public Mesh Fork()
    {
        var p = Points;
        var s = _shape;
        // The head tube's lower end as seen from the front axle, which is this mesh's origin.
        var crown = p.HeadBottom - p.FrontAxle;
        var kit = new MeshKit().Box(crown, new Vector3(0.13f, 0.03f, 0.05f), Painted, subMesh: BodySlot);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var foot = new Vector3(side * 0.055f, 0f, 0f);
            var top = crown + new Vector3(side * 0.055f, 0f, 0f);
            if (s.SuspensionFork)
            {
                // The thick dark lower leg takes 55% of the length and the thinner steel tube the
                // rest. Neither is painted, so on a suspension fork only the crown takes the body
                // paint.
                var middle = Vector3.Lerp(foot, top, 0.55f);
                kit.Tube(foot, middle, 0.024f, Dark).Tube(middle, top, 0.017f, Steel);
            }
            else
            {
                kit.Tube(foot, top, 0.014f, Painted, subMesh: BodySlot);
            }
        }
        // The centre is zero because the axle is the origin here, whereas Frame passes the rear
        // axle's position.
        if (s.Mudguards) AddMudguard(kit, Vector3.Zero, 20f, 125f);
        return kit.Build("Fork");
    }

    /// <summary>A wheel about its axle (across x): tyre, rim and spokes, a knobbly tyre, mag spokes, or a disc.</summary>
    public Mesh Wheel(WheelStyle style)
    {
        float r = _shape.WheelRadius;
        float tyre = _shape.TyreThickness;
        var kit = new MeshKit();
        if (style == WheelStyle.Knobbly)
        {
            // The ring's centre line sits one tyre thickness inside the wheel radius, so the tread
            // ends exactly at r: 0.33 plus 0.03 gives 0.36. The stretch widens the tyre across x
            // only and leaves that radius alone.
            kit.Ring(Vector3.Zero, r - tyre, tyre, _paint.Tyre, 40, new Vector3(1.35f, 1f, 1f));
            for (int i = 0; i < 24; i++)
            {
                float a = i * MathF.Tau / 24f;
                var at = new Vector3(0f, MathF.Sin(a), MathF.Cos(a)) * (r - 0.004f);
                // Blocks sit every 15 degrees, turned so their 0.012 side points outwards. Centred
                // 0.004 inside r, they stand 0.002 proud of the tyre.
                kit.Box(at, new Vector3(0.05f, 0.012f, 0.02f), _paint.Tyre, Quaternion.CreateFromAxisAngle(Vector3.UnitX, (MathF.PI / 2f) - a));
            }
        }
        else
        {
            kit.Ring(Vector3.Zero, r - tyre, tyre, _paint.Tyre, 40);
        }
        // The tyre's inner edge, as the tyre is two thicknesses deep: 0.34 with 0.014 gives 0.312.
        float rim = r - (2f * tyre);
        switch (style)
        {
            case WheelStyle.Disc:
                kit.Disc(Vector3.Zero, rim, 0.03f, Painted, subMesh: RimSlot);
                // Slightly thicker than the disc, so the hub shows on both faces instead of lying
                // level with them.
                kit.Disc(Vector3.Zero, 0.05f, 0.034f, _paint.Accent);
                break;
            case WheelStyle.Mag:
                kit.Ring(Vector3.Zero, rim, 0.018f, Painted, 32, subMesh: RimSlot);
                for (int i = 0; i < 5; i++)
                {
                    float a = i * MathF.Tau / 5f;
                    // A spoke as long as the rim radius, centred halfway out, reaches from axle to
                    // rim. Turning by -a points its z side outwards.
                    kit.Box(new Vector3(0f, MathF.Sin(a), MathF.Cos(a)) * (rim * 0.5f), new Vector3(0.02f, 0.035f, rim), Painted, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a), RimSlot);
                }
                kit.Disc(Vector3.Zero, 0.04f, 0.09f, _paint.Accent);
                break;
            default:
                kit.Ring(Vector3.Zero, rim, 0.012f, Painted, 32, subMesh: RimSlot);
                for (int i = 0; i < 16; i++)
                {
                    float a = i * MathF.Tau / 16f;
                    // Spokes start alternately left and right of the hub and meet the rim in its
                    // middle plane. The even count keeps the alternation unbroken where the circle
                    // closes.
                    float side = (i % 2 == 0) ? 0.025f : -0.025f;
                    kit.Tube(new Vector3(side, 0f, 0f), new Vector3(0f, MathF.Sin(a) * rim, MathF.Cos(a) * rim), 0.002f, Steel, 3);
                }
                kit.Disc(Vector3.Zero, 0.022f, 0.08f, Steel, 12);
                break;
        }
        return kit.Build("Wheel");
    }

    /// <summary>The crank arms about the bottom bracket: the right arm points up at angle 0, the left one down.</summary>
    public Mesh Crank()
    {
        float r = Points.CrankRadius;
        // The arms stand 0.03 inside the pedal spread, leaving room for the pedals beyond them.
        float spread = Points.PedalSpread - 0.03f;
        return new MeshKit()
            .Tube(new Vector3(-spread, 0f, 0f), new Vector3(spread, 0f, 0f), 0.012f, Steel)
            .Capsule(new Vector3(spread, 0f, 0f), new Vector3(spread, r, 0f), 0.012f, Steel)
            .Capsule(new Vector3(-spread, 0f, 0f), new Vector3(-spread, -r, 0f), 0.012f, Steel)
            .Build("Crank");
    }

    /// <summary>
    /// A ring with two crossed bars, which make its turning visible. Its radius of 0.1 is the
    /// height of the chain runs in Frame.
    /// </summary>
    public Mesh Chainring() => new MeshKit()
        .Ring(Vector3.Zero, 0.1f, 0.008f, Steel, 32)
        .Tube(new Vector3(0f, -0.1f, 0f), new Vector3(0f, 0.1f, 0f), 0.006f, Steel, 4)
        .Tube(new Vector3(0f, 0f, -0.1f), new Vector3(0f, 0f, 0.1f), 0.006f, Steel, 4)
        .Build("Chainring");

    /// <summary>
    /// Its radius of 0.04 matches the chain's rear end in Frame.
    /// </summary>
    public Mesh Cog() => new MeshKit().Ring(Vector3.Zero, 0.04f, 0.008f, Steel, 16).Build("Cog");

    public Mesh Pedal() => new MeshKit().Box(Vector3.Zero, new Vector3(0.09f, 0.022f, 0.1f), Dark).Build("Pedal");
}
