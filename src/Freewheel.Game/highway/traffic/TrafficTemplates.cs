/*
 * Assembles a traffic vehicle from its kind: one root object, with a child object for each thing
 * drawn. Build sets up the physics and the body, adds the Vrel_TrafficCar, then has Axles and
 * Lamps fill that component's lists of wheels and lights, so the car must exist before either is
 * called. Each lamp pairs a Light, whose intensity the car drives, with a LampGlow that carries
 * the intensity over to the glass. Body and axles share the paint material passed in, while each
 * lamp group gets its own.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;
using Freewheel.Platform.Rendering.PostEffects;

namespace Freewheel.Game.Highway.Traffic;

/// <summary>
/// Builds a traffic vehicle of a kind: a body that rides level just clear of the road on a rigid body, its box
/// collider, the turning axles, and its head, brake and turn-signal lamps (lights that light nothing, and glass that
/// glows with them) for <see cref="Vrel_TrafficCar"/>.
/// </summary>
internal static class TrafficTemplates
{
    private static readonly Color HeadLit = new(1f, 0.96f, 0.82f);
    private static readonly Color HeadDark = new(0.55f, 0.56f, 0.58f);
    private static readonly Color BrakeLit = new(1f, 0.08f, 0.05f);
    private static readonly Color BrakeDark = new(0.32f, 0.03f, 0.03f);
    private static readonly Color SignalLit = new(1f, 0.6f, 0.05f);
    private static readonly Color SignalDark = new(0.35f, 0.22f, 0.05f);

    public static GameObject Build(TrafficKind kind, Material paint)
    {
        var root = new GameObject(kind.Name);
        var s = kind.Size;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = kind.Mass;
        // Without gravity the body keeps its height with no contact with the road, which it needs
        // because its collider starts above the surface.
        body.UseGravity = false;
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        var box = root.AddComponent<BoxCollider>();
        float bottom = kind.Shape is TrafficShape.Lorry or TrafficShape.Bus ? 0.3f : TrafficKind.Clearance;
        box.Size = new Vector3(s.X, s.Y - bottom, s.Z);
        // The box runs from bottom up to the full height: on a saloon from 0.18 to 1.45, so it is
        // 1.27 high and centred at 0.815.
        box.Center = new Vector3(0f, (s.Y + bottom) * 0.5f, 0f);
        box.Material = new PhysicMaterial("Traffic") { StaticFriction = 0.4f, DynamicFriction = 0.3f };
        Draw(root, "Body", TrafficModels.Body(kind), paint);

        var car = root.AddComponent<Vrel_TrafficCar>();
        car.bodyCollider = box;
        car.maximumSpeed = kind.TopSpeed;
        Axles(root, car, kind, paint);
        Lamps(root, car, kind);
        return root;
    }

    private static void Axles(GameObject root, Vrel_TrafficCar car, TrafficKind kind, Material paint)
    {
        float l = kind.Size.Z;
        float r = kind.Wheel;
        // Places along z, front axle first: 4.05, -2.85 and -4.15 on the 10.5 m lorry, 3.45 and
        // -3.15 on the 11.5 m bus, 1.5 and -1.5 on a saloon.
        ReadOnlySpan<float> at = kind.Axles == 3
            ? [(l * 0.5f) - 1.2f, (-l * 0.5f) + 2.4f, (-l * 0.5f) + 1.1f]
            : kind.Shape == TrafficShape.Bus ? [(l * 0.5f) - 2.3f, (-l * 0.5f) + 2.6f] : [(l * 0.5f) - 0.8f, (-l * 0.5f) + 0.8f];
        for (int i = 0; i < at.Length; i++)
        {
            // Relies on the front axle being first in the list: the two behind it on a lorry get
            // twin wheels.
            bool twin = kind.Axles == 3 && i > 0;
            var axle = Draw(root, "Axle " + (i + 1), TrafficModels.Axle(kind.Size.X, r, twin), paint);
            // Raising the axle by its radius puts the tyre's lowest point on the road.
            axle.Transform.LocalPosition = new Vector3(0f, r, at[i]);
            car.wheelModels.Add(axle);
        }
    }

    /// <summary>Head lamps and the grille at the front, brake lamps at the back, and a turn signal at each corner.</summary>
    private static void Lamps(GameObject root, Vrel_TrafficCar car, TrafficKind kind)
    {
        var s = kind.Size;
        float front = (s.Z * 0.5f) + 0.04f, back = (-s.Z * 0.5f) - 0.04f;
        bool tall = kind.Shape is TrafficShape.Lorry or TrafficShape.Bus;
        float headY = tall ? 0.8f : 0.72f, tailY = tall ? 0.9f : 0.84f;
        float inner = (s.X * 0.5f) - 0.3f;
        var head = Lamp(root, "Head lamps", new Vector3(0f, headY, front), [new(-inner, 0f, 0f), new(inner, 0f, 0f)], new Vector3(0.34f, 0.13f, 0.04f), HeadDark, HeadLit);
        car.headLights.Add(head);
        // Head lamps coming towards the camera throw a flare, as bright as they are lit.
        var flare = head.GameObject.AddComponent<LensFlare>();
        flare.Color = HeadLit;
        flare.Directed = true;
        flare.Range = 90f;
        car.brakeLights.Add(Lamp(root, "Brake lamps", new Vector3(0f, tailY, back), [new(-inner, 0f, 0f), new(inner, 0f, 0f)], new Vector3(0.3f, 0.16f, 0.04f), BrakeDark, BrakeLit));
        float corner = (s.X * 0.5f) - 0.08f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var name = side < 0f ? "Left signals" : "Right signals";
            // The group itself sits to one side, rather than in the middle with offset glasses,
            // because Vrel_TrafficCar tells left from right by the sign of the group's local x.
            var at = new Vector3(side * corner, headY, 0f);
            // The front and back glasses of a side share one light, so they blink together. The
            // group is at head-lamp height, so the back glass is shifted up by the difference:
            // 0.12 on a car, 0.1 on a lorry or bus.
            car.signalLights.Add(Lamp(root, name, at, [new(0f, 0f, front), new(0f, tailY - headY, back)], new Vector3(0.12f, 0.1f, 0.05f), SignalDark, SignalLit));
        }
    }

    private static Light Lamp(GameObject root, string name, Vector3 at, ReadOnlySpan<Vector3> glasses, Vector3 size, Color dark, Color lit)
    {
        // Draw adds the renderer before LampGlow joins the object below. LampGlow looks up the
        // renderer's material when it is created and does nothing without one.
        var go = Draw(root, name, TrafficModels.Lamps(glasses, size), new Material(dark, name) { Unlit = true });
        go.Transform.LocalPosition = at;
        var light = go.AddComponent<Light>();
        light.Color = lit;
        light.Range = 6f;
        // Starts unlit, in step with the dark material, until the car raises it.
        light.Intensity = 0f;
        var glow = go.AddComponent<LampGlow>();
        glow.lamp = light;
        glow.dark = dark;
        glow.lit = lit;
        return light;
    }

    private static GameObject Draw(GameObject parent, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name, parent.Transform);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return go;
    }
}
