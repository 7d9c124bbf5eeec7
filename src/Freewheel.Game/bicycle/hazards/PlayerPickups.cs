/*
 * Equips the player's bicycle for pickups by adding its trigger script, a sound source and a
 * particle child, then storing the last two on the script. Nothing plays here: Player_Script
 * starts both when the bicycle enters a nitro canister's volume.
 */
using System.Numerics;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Effects;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Bicycle.Hazards;

/// <summary>What the player's bicycle needs to meet the track's pickups and hazards: its script, the pickup's chime and sparkle.</summary>
public static class PlayerPickups
{
    /// <summary>Adds them to a bicycle being built, after its numbered children.</summary>
    public static Player_Script AddTo(GameObject bicycle)
    {
        ArgumentNullException.ThrowIfNull(bicycle);
        var script = bicycle.AddComponent<Player_Script>();
        var chime = bicycle.AddComponent<AudioSource>();
        chime.Clip = HazardSounds.NitroPickup;
        chime.PlayOnAwake = false;
        chime.SpatialBlend = 0f;
        script.nitropickup = chime;

        // The sparkle becomes a child of the bicycle. GameManager finds the nitro flame by child
        // index 1, so this must come after that child is in place.
        var sparkle = new GameObject("Nitro pickup sparkle", bicycle.Transform);
        sparkle.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var p = sparkle.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Loop = false;
        p.Duration = 0.3f;
        p.MaxParticles = 60;
        // With no steady emission, each play gives one burst of 50, within the limit of 60.
        p.Burst = 50;
        p.EmissionRate = 0f;
        p.StartLifetime = new FloatRange(0.4f, 0.8f);
        p.StartSpeed = new FloatRange(2f, 4f);
        p.StartSize = new FloatRange(0.06f, 0.12f);
        p.StartColor = new Color(0.55f, 0.9f, 1f);
        p.EndColor = new Color(0.2f, 0.5f, 1f, 0f);
        p.Gravity = new Vector3(0f, -1f, 0f);
        p.Drag = 2f;
        p.Shape = ParticleShape.Sphere(0.4f);
        p.Blend = RenderMode.Additive;
        script.NitroPickupParticle = p;
        return script;
    }
}
