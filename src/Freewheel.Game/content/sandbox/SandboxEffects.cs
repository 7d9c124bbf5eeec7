/*
 * Builds the sandbox's effects corner under one root object. Build makes a stand with
 * SandboxTrack.Add, hangs a particle system on it or on the root through Effect, and then hands
 * that system to a ParticlePresets method that sets its look. The confetti and the explosion also
 * get an EffectRepeater to play them again. The skid pad and the speed board follow, each in a
 * method of its own.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Effects;
using Freewheel.Platform.Rendering.Meshes;
using Freewheel.Platform.Rendering.WorldText;

namespace Freewheel.Game.Content.Sandbox;

/// <summary>
/// Every particle effect on a stand of its own — dust, a nitro flame, confetti over the start line,
/// smoke from a drum, a repeating explosion — a skid pad where a phantom wheel lays tyre marks, and the
/// dashboard speed text.
/// </summary>
internal static class SandboxEffects
{
    public static void Build(SandboxMaterials m)
    {
        var root = new GameObject("Effects");

        var dust = Effect(root, "Dust", new Vector3(-14f, 0.3f, -SandboxTrack.BendRadius + 1.5f), Rotations.FromEuler(-70f, 0f, 0f));
        ParticlePresets.Dust(dust);

        var bottle = SandboxTrack.Add("Nitro bottle", MeshBuilder.Capsule(0.3f, 1.4f, 24, 8), SandboxMaterials.Paint(new Color(0.1f, 0.3f, 0.9f), 0.9f), root, new Vector3(-8f, 1.2f, -6f));
        bottle.Transform.LocalRotation = Rotations.FromEuler(90f, 90f, 0f);
        // The flame is a child of the bottle, so its offset runs along the capsule's own axis and
        // it sits at one end, turned to point away from the bottle.
        var flame = Effect(bottle, "Nitro flame", new Vector3(0f, -0.75f, 0f), Rotations.FromEuler(90f, 0f, 0f));
        ParticlePresets.NitroFlame(flame);
        // The bottle's pitch of 90 degrees turns its local z axis to point down, so -1.4 on z puts
        // the tag 1.4 above it.
        SandboxShapes.AddTag(bottle, "Nitro", 1.3f).Transform.LocalPosition = new Vector3(0f, 0f, -1.4f);

        var confetti = Effect(root, "Confetti", new Vector3(0f, 6.9f, -SandboxTrack.BendRadius), Rotations.FromEuler(-90f, 0f, 0f));
        ParticlePresets.Confetti(confetti);
        confetti.GameObject.AddComponent<EffectRepeater>().Every = 5f;

        // A centred cylinder 1.1 high stands on the ground when placed at half its height, 0.55.
        // The smoke's local 0.6 is then 0.05 above the drum's top.
        var drum = SandboxTrack.Add("Drum", MeshBuilder.Cylinder(0.45f, 1.1f, 32), SandboxMaterials.Paint(new Color(0.5f, 0.16f, 0.1f), 0.4f), root, new Vector3(9f, 0.55f, -7f));
        var smoke = Effect(drum, "Smoke", new Vector3(0f, 0.6f, 0f), Rotations.FromEuler(-90f, 0f, 0f));
        ParticlePresets.Smoke(smoke);
        SandboxShapes.AddTag(drum, "Smoke", 1.2f);

        var pad = SandboxTrack.Add("Blast pad", MeshBuilder.Cylinder(1.8f, 0.2f, 40), m.Concrete, root, new Vector3(16f, 0.1f, -9f));
        var blast = Effect(pad, "Explosion", new Vector3(0f, 0.8f, 0f), Quaternion.Identity);
        ParticlePresets.Explosion(blast);
        blast.GameObject.AddComponent<EffectRepeater>().Every = 3.5f;
        SandboxShapes.AddTag(pad, "Explosion", 2.4f);

        SandboxShapes.AddTag(dust.GameObject, "Dust", 1.6f);
        BuildSkidPad(m, root);
        BuildSpeedText(root);
    }

    /// <summary>
    /// Position and rotation are local to the parent, so an effect on a stand moves and turns with
    /// it. The system comes back without settings; the caller applies a preset.
    /// </summary>
    private static ParticleSystem Effect(GameObject parent, string name, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = rotation;
        return go.AddComponent<ParticleSystem>();
    }

    private static void BuildSkidPad(SandboxMaterials m, GameObject root)
    {
        var pad = SandboxTrack.Add("Skid pad", MeshBuilder.Plane(16f, 12f, 4, 4, tileSize: 4f), m.Asphalt, root, new Vector3(-17f, 0.025f, -10f));
        // The strip has no parent and so does not take on the pad's offset, while the wheel that
        // feeds it is a child of the pad.
        var strip = new GameObject("Skidmarks").AddComponent<SkidmarkStrip>();
        var wheel = new GameObject("Phantom wheel", pad.Transform).AddComponent<SkidPainter>();
        wheel.Strip = strip;
        // This is the pad's world position, read once, so the pad has to be in place before this
        // line.
        wheel.Center = pad.Transform.Position;
    }

    private static void BuildSpeedText(GameObject root)
    {
        var board = SandboxTrack.Add("Speed board", MeshBuilder.Box(new Vector3(3.2f, 1.4f, 0.2f)), SandboxMaterials.Paint(new Color(0.08f, 0.09f, 0.12f), 0.6f), root, new Vector3(4f, 2.4f, -9f));
        SandboxTrack.Add("Speed board post", MeshBuilder.Cylinder(0.08f, 2f, 12), SandboxMaterials.Paint(new Color(0.3f, 0.3f, 0.32f)), root, new Vector3(4f, 1f, -8.95f));
        // The text reads along the board's right axis from the side its forward axis points away from.
        var speed = new GameObject("3DSpeedText", board.Transform);
        // The board is 0.2 thick, so its face lies 0.1 from the middle; 0.12 keeps the text 0.02
        // clear of the surface.
        speed.Transform.LocalPosition = new Vector3(0f, 0f, -0.12f);
        var text = speed.AddComponent<TextMesh>();
        text.FaceCamera = false;
        text.Bold = true;
        text.CharacterSize = 0.8f;
        text.Color = new Color(0.4f, 1f, 0.5f);
        speed.AddComponent<SpeedReadout>();

        // The same readout on the back, turned to face the other way.
        var back = EngineObject.Instantiate(speed, board.Transform);
        back.Transform.LocalPosition = new Vector3(0f, 0f, 0.12f);
        back.Transform.LocalRotation = Rotations.FromEuler(0f, 180f, 0f);
    }
}
