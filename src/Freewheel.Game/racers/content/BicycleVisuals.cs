using System.Numerics;
using Freewheel.Game.Racers.Content.Models;
using Freewheel.Game.Racers.Riders;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Effects;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Racers.Content;

/// <summary>
/// The visible bicycle and rider on the racer's chassis (its origin on the ground between the wheels, so it leans
/// about the tyres' line): frame, steered front end, spinning wheels, the crank and the rider (<see cref="RacerRider"/>),
/// a tail lamp that lights while braking and the nitro's emitters.
/// </summary>
internal static class BicycleVisuals
{
    private static readonly Color LampOff = new(0.25f, 0.02f, 0.02f);

    public static void Build(GameObject root, BicycleDesign design, Material paint, Motorbike_Controller controller)
    {
        var geometry = FrameGeometry.For(design.Frame);
        var chassis = new GameObject("Chassis", root.Transform);
        controller.chassis = chassis;
        Draw(chassis, "Frame", FrameModel.Frame(design, geometry), paint);

        var pivot = new GameObject("Front end", chassis.Transform);
        pivot.Transform.LocalPosition = FrameGeometry.FrontHub;
        Draw(pivot, "Fork and bars", FrameModel.FrontEnd(design, geometry), paint);
        pivot.AddComponent<ForkSteering>().wheel = controller.frontWheelCollider;

        controller.frontWheelTransform = Part(chassis, "Front wheel visual", FrameGeometry.FrontHub, WheelModel.Build(design.Wheels, front: true, design.AccentColor, design.Name + " front wheel"), paint);
        controller.rearWheelTransform = Part(chassis, "Rear wheel visual", FrameGeometry.RearHub, WheelModel.Build(design.Wheels, front: false, design.AccentColor, design.Name + " rear wheel"), paint);

        // The hands hold the bar from above and behind its middle; on tri-bars they lie along the extensions.
        bool triBars = design.Frame == FrameStyle.TimeTrial;
        var grip = geometry.Grip + (triBars ? new Vector3(0f, 0.03f, -0.06f) : new Vector3(0f, 0.035f, -0.04f));
        var hold = Platform.Mathematics.Rotations.FromEuler(triBars ? -95f : -75f, 0f, 0f);
        var seat = new RacerRider.Seat(geometry.Saddle + new Vector3(0f, 0.08f, 0.03f), geometry.BottomBracket, grip, hold,
            90f - geometry.TorsoAngle, pivot.Transform, CrankLength, PedalSide);
        RacerRider.Build(root, chassis, controller, design.Rider, seat, Crank(design), Pedal(), paint);

        var lamp = new GameObject("Tail lamp", chassis.Transform);
        lamp.Transform.LocalPosition = geometry.SeatTop + new Vector3(0f, -0.06f, -0.06f);
        Draw(lamp, "Lamp body", MeshBuilder.Box(new Vector3(0.05f, 0.06f, 0.03f)), new Material(LampOff, "Tail lamp"));
        var lit = new GameObject("Brake light", lamp.Transform);
        Draw(lit, "Lit lamp", MeshBuilder.Box(new Vector3(0.055f, 0.065f, 0.035f)), new Material(new Color(1f, 0.1f, 0.08f), "Brake light") { Unlit = true, EmissionColor = new Color(1f, 0.1f, 0.08f) });
        controller.brakelightGroup = lit;

        controller.nitroGroup = NitroTrail(chassis, geometry);
    }

    public const float CrankLength = 0.17f;
    public const float PedalSide = 0.11f;

    private static readonly Color Metal = new(0.72f, 0.73f, 0.75f);
    private static readonly Color Black = new(0.07f, 0.07f, 0.08f);

    /// <summary>Axle, chainring and the two arms, turning about x: the right arm up at angle 0.</summary>
    private static Mesh Crank(BicycleDesign design)
    {
        var parts = new PartList();
        parts.Tube(new Vector3(-PedalSide + 0.02f, 0f, 0f), new Vector3(PedalSide - 0.02f, 0f, 0f), 0.012f, Metal);
        parts.Ring(new Vector3(0.06f, 0f, 0f), 0.1f, 0.008f, Metal, 28);
        parts.Tube(new Vector3(0.075f, 0f, 0f), new Vector3(0.075f, CrankLength, 0f), 0.01f, Black);
        parts.Tube(new Vector3(-0.075f, 0f, 0f), new Vector3(-0.075f, -CrankLength, 0f), 0.01f, Black);
        return parts.Build(design.Name + " crank");
    }

    private static Mesh Pedal()
    {
        var parts = new PartList();
        parts.Box(Vector3.Zero, new Vector3(0.08f, 0.018f, 0.1f), Black);
        parts.Tube(new Vector3(-0.04f, 0f, 0f), new Vector3(0.04f, 0f, 0f), 0.008f, Metal, 6);
        return parts.Build("Pedal");
    }

    /// <summary>A short pale trail from behind the saddle while the nitro burns.</summary>
    private static GameObject NitroTrail(GameObject chassis, FrameGeometry geometry)
    {
        var group = new GameObject("Nitro", chassis.Transform);
        group.Transform.LocalPosition = geometry.Saddle + new Vector3(0f, -0.1f, -0.2f);
        var emitter = new GameObject("Trail", group.Transform);
        emitter.Transform.LocalRotation = Platform.Mathematics.Rotations.FromEuler(0f, 180f, 0f);
        var particles = ParticlePresets.NitroFlame(emitter.AddComponent<ParticleSystem>());
        particles.StartColor = new Color(0.75f, 0.9f, 1f, 0.7f);
        particles.EndColor = new Color(0.4f, 0.6f, 1f, 0f);
        particles.StartSize = new FloatRange(0.1f, 0.18f);
        particles.MaxParticles = 60;
        return group;
    }

    private static GameObject Part(GameObject parent, string name, Vector3 at, Mesh mesh, Material paint)
    {
        var part = new GameObject(name, parent.Transform);
        part.Transform.LocalPosition = at;
        Draw(part, null, mesh, paint);
        return part;
    }

    /// <summary>A mesh on the object itself, or on a child of that name.</summary>
    private static void Draw(GameObject on, string? child, Mesh mesh, Material material)
    {
        var holder = child is null ? on : new GameObject(child, on.Transform);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
