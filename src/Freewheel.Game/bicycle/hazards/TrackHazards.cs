/*
 * Turns a track layout into hazard and pickup objects under one root, and makes the computer
 * racers able to puncture. Building only wires things up; what happens in the race is left to the
 * scripts attached here and on the bicycles. Spikes, canisters and the confetti trigger are
 * recognised by tag when a bicycle enters them, while the trophy and cheer zones carry scripts
 * that react themselves. Canisters, confetti bursts and the trophy start hidden and are switched
 * on later by their activator, the player's script or the reveal trigger.
 */
using System.Numerics;
using Freewheel.Game.Content.Sounds;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Race.Tracks.Layout;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Effects;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Bicycle.Hazards;

/// <summary>
/// A track's pickups and hazards, placed where its file and layout say: spike strips, nitro canisters that come
/// back every lap, the confetti guns at the line, the golden trophy beside it, and the crowd's cheers by the
/// stands. The computer racers' templates learn to puncture.
/// </summary>
public static class TrackHazards
{
    /// <summary>The canister floats this far above the road.</summary>
    private const float CanisterHover = 0.55f;

    /// <summary>
    /// Both arguments are checked before anything is created, so a null leaves no half-built root
    /// behind. Punctures are given to the objects in the race manager's opponent list, which this
    /// method changes in place.
    /// </summary>
    public static void Build(TrackLayout layout, RaceManager race)
    {
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(race);
        var root = new GameObject("Hazards and pickups");
        SpikeStrips(layout, root.Transform);
        NitroCanisters(layout, root.Transform);
        ConfettiGuns(layout, root.Transform);
        GoldenTrophy(layout, root.Transform);
        Cheers(layout, root.Transform);
        foreach (var template in race.opponentCars) GivePunctures(template);
    }

    /// <summary>A computer racer learns to puncture on spikes, with the bang of it.</summary>
    public static void GivePunctures(GameObject racer)
    {
        // A racer that already has the script is left alone, so a repeated call is harmless. A
        // second copy would play its own bang and start its own repair timer at each strip.
        if (!racer.Live() || racer.GetComponent<EnemyBicycle_Punct>() is not null) return;
        var punct = racer.AddComponent<EnemyBicycle_Punct>();
        var source = racer.AddComponent<AudioSource>();
        source.Clip = Resources.Load<AudioClip>(GameSounds.TyreBurst);
        source.PlayOnAwake = false;
        // The bang comes from the racer's place on the track, unlike the player's pickup chime,
        // which has a spatial blend of 0.
        source.SpatialBlend = 1f;
        source.MinDistance = 4f;
        source.MaxDistance = 80f;
        punct.puncturesound = source;
    }

    private static void SpikeStrips(TrackLayout layout, Transform root)
    {
        // One material serves all the strips, since the plate, stripe and spike colours are stored
        // in the mesh vertices.
        var material = new Material("Spike strip") { UseVertexColors = true, Smoothness = 0.7f };
        for (int i = 0; i < layout.SpikeStrips.Count; i++)
        {
            var place = layout.SpikeStrips[i];
            var strip = TrackScene.Marker($"Spike strip {i + 1}", root, place.Pose);
            // Player_Script and EnemyBicycle_Punct both look for this tag on the object that owns
            // the collider. Mesh and trigger share that object, so when the player's script
            // switches the strip off, both go together.
            strip.Tag = HazardTags.Spikes;
            strip.Layer = Layers.IgnoreRaycast;
            var renderer = strip.AddComponent<MeshRenderer>();
            // Each strip gets its own mesh because the stripe and spike counts depend on its
            // width.
            renderer.Mesh = SpikeMesh(place.Width);
            renderer.SharedMaterial = material;
            // Tall enough for a bicycle frame or a racer's body riding over it.
            var volume = strip.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            // Centre 0.7 and height 1.8 make the volume reach from 0.2 below the marker to 1.6
            // above it. Its depth of 1.2 extends 0.1 past the striped edges on both sides.
            volume.Center = new Vector3(0f, 0.7f, 0f);
            volume.Size = new Vector3(place.Width, 1.8f, 1.2f);
        }
    }

    /// <summary>A dark plate across the road with yellow and black edges and rows of steel spikes.</summary>
    private static Mesh SpikeMesh(float width)
    {
        var box = MeshBuilder.Box(Vector3.One);
        var spike = MeshBuilder.Cone(0.035f, 0.1f, 8);
        var parts = new List<MeshPart>
        {
            new(box, Matrix4x4.CreateScale(width, 0.035f, 0.8f) * Matrix4x4.CreateTranslation(0f, 0.02f, 0f), Color: new Color(0.12f, 0.12f, 0.13f)),
        };
        // The cast drops any part stripe: a width of 4 gives 16 stripes, and 4.1 also gives 16,
        // leaving 0.1 plain at the right-hand end.
        int stripes = (int)(width / 0.25f);
        for (int s = 0; s < stripes; s++)
        {
            var colour = s % 2 == 0 ? new Color(0.95f, 0.78f, 0.1f) : new Color(0.08f, 0.08f, 0.08f);
            // Stripe centres start half a stripe in from the left edge. For a width of 4 they run
            // from -1.875 to 1.875.
            float x = -(width * 0.5f) + (0.125f + (s * 0.25f));
            // The plate ends at z = 0.4 on either side, and these strips cover 0.4 to 0.5, so they
            // border it without overlapping.
            foreach (float z in new[] { -0.45f, 0.45f }) parts.Add(new(box, Matrix4x4.CreateScale(0.25f, 0.04f, 0.1f) * Matrix4x4.CreateTranslation(x, 0.025f, z), Color: colour));
        }
        // Columns begin 0.1 in from the left and stand 0.16 apart. A width of 4 gives 25 columns,
        // the last at 1.94, and so 75 spikes in three rows.
        for (float x = -(width * 0.5f) + 0.1f; x < width * 0.5f; x += 0.16f)
        {
            foreach (float z in new[] { -0.22f, 0f, 0.22f }) parts.Add(new(spike, Matrix4x4.CreateTranslation(x, 0.04f, z), Color: new Color(0.78f, 0.8f, 0.84f)));
        }
        return MeshBuilder.Merge(parts.ToArray(), "Spike strip");
    }

    /// <summary>
    /// Each pickup is a marker that stays active with a canister child that comes and goes. The
    /// activator sits on the marker because picking up nitro switches the canister off, and the
    /// script that brings it back must keep running.
    /// </summary>
    private static void NitroCanisters(TrackLayout layout, Transform root)
    {
        var holder = new GameObject("Nitro pickups", root);
        var active = holder.AddComponent<NitroActive>();
        var body = new Material("Nitro canister") { UseVertexColors = true, Smoothness = 0.8f };
        var band = new Material(new Color(0.3f, 0.85f, 1f), "Nitro band")
        {
            Texture = TextureFactory.Checker(64, 4, new Color(0.3f, 0.85f, 1f), new Color(0.9f, 0.98f, 1f), "Nitro stripes"),
            EmissionColor = new Color(0.15f, 0.5f, 0.75f),
        };
        var mesh = CanisterMesh();
        var activators = new NitroActivator[layout.NitroPickups.Count];
        for (int i = 0; i < activators.Length; i++)
        {
            var spot = TrackScene.Marker($"Nitro canister {i + 1}", holder.Transform, layout.NitroPickups[i]);
            activators[i] = spot.AddComponent<NitroActivator>();
            // The first child is the canister; its activator brings it out two seconds into the race.
            var canister = new GameObject("Canister", spot.Transform) { Tag = HazardTags.Nitro, Layer = Layers.IgnoreRaycast };
            canister.Transform.LocalPosition = new Vector3(0f, CanisterHover, 0f);
            var renderer = canister.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            // The order matters: the body is material 0 and the band is material 1. CanisterMesh
            // puts the band in submesh 1 and OffsetMove scrolls the material at index 1, so
            // swapping them would scroll the wrong one.
            renderer.SharedMaterials = [body, band];
            canister.AddComponent<OffsetMove>();
            var volume = canister.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            // Measured from the marker, the volume spans -0.15 to 1.85: the hover of 0.55 plus the
            // centre at 0.3, with 1 either way.
            volume.Center = new Vector3(0f, 0.3f, 0f);
            volume.Size = new Vector3(1.4f, 2f, 1.4f);
            // Hidden at first, so the first appearance takes the same route as later ones.
            // NitroActivator shows the canister after two seconds and disables itself a second
            // later, which lets nitroEnable start it again on a new lap.
            canister.SetActive(false);
        }
        // nitroEnable walks this array when it restarts the activators; a canister left out of it
        // would not return after being taken.
        active.Activator = activators;
    }

    /// <summary>A red bottle with a silver valve (first material) and a glowing striped band (second, which scrolls).</summary>
    private static Mesh CanisterMesh()
    {
        var cylinder = MeshBuilder.Cylinder(1f, 1f, 20);
        var sphere = MeshBuilder.Sphere(1f, 16, 10);
        // The ring lies 0.45 below the canister's origin, which hovers at 0.55, so it floats 0.1
        // above the marker. Changing CanisterHover moves it too.
        var ring = MeshBuilder.Torus(0.5f, 0.03f, 32, 8);
        var red = new Color(0.85f, 0.12f, 0.1f);
        var steel = new Color(0.8f, 0.82f, 0.86f);
        // The band's radius of 0.175 stands just proud of the bottle's 0.17, so the two surfaces
        // do not flicker through each other. It takes no vertex colour, as its look comes from the
        // striped material.
        return MeshBuilder.Merge(
            [
                new(cylinder, Matrix4x4.CreateScale(0.17f, 0.5f, 0.17f) * Matrix4x4.CreateTranslation(0f, 0.25f, 0f), Color: red),
                new(sphere, Matrix4x4.CreateScale(0.17f, 0.1f, 0.17f) * Matrix4x4.CreateTranslation(0f, 0.5f, 0f), Color: red),
                new(cylinder, Matrix4x4.CreateScale(0.05f, 0.14f, 0.05f) * Matrix4x4.CreateTranslation(0f, 0.62f, 0f), Color: steel),
                new(cylinder, Matrix4x4.CreateScale(0.09f, 0.03f, 0.09f) * Matrix4x4.CreateTranslation(0f, 0.7f, 0f), Color: steel),
                new(ring, Matrix4x4.CreateTranslation(0f, -0.45f, 0f), Color: steel),
                new(cylinder, Matrix4x4.CreateScale(0.175f, 0.16f, 0.175f) * Matrix4x4.CreateTranslation(0f, 0.25f, 0f), SubMesh: 1),
            ],
            "Nitro canister");
    }

    private static void ConfettiGuns(TrackLayout layout, Transform root)
    {
        var trigger = TrackRaceControl.Trigger("Finish confetti", root, layout.FinishParticleZone);
        trigger.Tag = HazardTags.FinishParticle;
        // Holds the particle objects, not the tubes. Player_Script switches on the first two, so
        // the order in the layout decides which guns fire.
        var guns = new GameObject?[layout.Confetti.Count];
        var tube = new Material(new Color(0.15f, 0.15f, 0.18f), "Confetti gun") { Smoothness = 0.6f };
        for (int i = 0; i < guns.Length; i++)
        {
            var gun = TrackScene.Marker($"Confetti gun {i + 1}", root, layout.Confetti[i]);
            var renderer = gun.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshBuilder.Cylinder(0.12f, 0.9f, 12);
            renderer.SharedMaterial = tube;
            var burst = new GameObject("Confetti", gun.Transform);
            burst.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
            // Points the burst straight up in world space even if the gun is tilted. The gun's
            // forward direction serves as the up hint, because the usual up would be parallel to
            // the aim and leave the roll undefined.
            burst.Transform.Rotation = Rotations.LookRotation(Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, layout.Confetti[i].Rotation));
            ParticlePresets.Confetti(burst.AddComponent<ParticleSystem>());
            // The burst hides itself after 8 seconds of game time. It is a child of the gun, so
            // the tube stays in view.
            burst.AddComponent<hideGameObject>().delayTime = 8f;
            burst.SetActive(false);
            guns[i] = burst;
        }
        trigger.AddComponent<Particleactivator>().ConfettiParticle = guns;
    }

    /// <summary>A white plinth beside the line; the golden cup on it shows once a racer comes round, with its glow.</summary>
    private static void GoldenTrophy(TrackLayout layout, Transform root)
    {
        var plinth = TrackScene.Marker("Trophy plinth", root, layout.Trophy);
        var stone = new Material(new Color(0.92f, 0.92f, 0.9f), "Plinth") { Smoothness = 0.3f };
        var block = plinth.AddComponent<MeshRenderer>();
        // The block is 1.3 high and centred at 0.65, so it stands on the marker and its top meets
        // the cup's origin at 1.3.
        block.Mesh = MeshBuilder.Box(new Vector3(1.2f, 1.3f, 1.2f), new Vector3(0f, 0.65f, 0f));
        block.SharedMaterial = stone;

        var cup = new GameObject("Golden trophy", plinth.Transform);
        cup.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        var gold = new Material(new Color(1f, 0.78f, 0.2f), "Gold") { Smoothness = 0.95f, EmissionColor = new Color(0.25f, 0.16f, 0.02f) };
        var renderer = cup.AddComponent<MeshRenderer>();
        renderer.Mesh = CupMesh();
        renderer.SharedMaterial = gold;
        var glow = new GameObject("Glow", cup.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, 1.2f, -1.2f);
        var light = glow.AddComponent<Light>();
        light.Color = new Color(1f, 0.8f, 0.35f);
        light.Intensity = 2f;
        light.Range = 6f;
        glow.SetActive(false);
        // When the cup appears, enableMe switches the glow on. It also tells the application to
        // keep the screen on, so the reveal has an effect beyond the trophy.
        cup.AddComponent<enableMe>()._obj = [glow];
        cup.SetActive(false);
        // The trigger is a separate object because the cup starts inactive and could not detect
        // its own reveal. Checker tests no tag, so any collider that sets off the trigger will do,
        // and later passes change nothing once the cup is showing.
        TrackRaceControl.Trigger("Trophy reveal", root, layout.TrophyZone).AddComponent<Checker>().GoldenTrofy = cup;
    }

    private static Mesh CupMesh()
    {
        var cylinder = MeshBuilder.Cylinder(1f, 1f, 24);
        var bowl = MeshBuilder.Cone(1f, 1f, 24);
        var handle = MeshBuilder.Torus(0.16f, 0.035f, 24, 8);
        // The bowl is a cone turned upside down by its negative Y scale, so the point meets the
        // stem and the wide end forms the rim. The handles sit at 0.36 either side, equal to the
        // bowl's greatest radius.
        return MeshBuilder.Merge(
            [
                new(cylinder, Matrix4x4.CreateScale(0.32f, 0.12f, 0.32f) * Matrix4x4.CreateTranslation(0f, 0.06f, 0f)),
                new(cylinder, Matrix4x4.CreateScale(0.07f, 0.45f, 0.07f) * Matrix4x4.CreateTranslation(0f, 0.34f, 0f)),
                new(bowl, Matrix4x4.CreateScale(0.36f, -0.6f, 0.36f) * Matrix4x4.CreateTranslation(0f, 1.15f, 0f)),
                new(handle, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.36f, 0.92f, 0f)),
                new(handle, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.36f, 0.92f, 0f)),
            ],
            "Trophy");
    }

    private static void Cheers(TrackLayout layout, Transform root)
    {
        for (int i = 0; i < layout.CheerZones.Count; i++)
        {
            var zone = TrackRaceControl.Trigger($"Cheer {i + 1}", root, layout.CheerZones[i]);
            var voice = new GameObject("Crowd", zone.Transform);
            // Zones and voices are paired by index, so the layout needs at least one voice
            // position per zone; a shorter list throws here. The position is set in world space,
            // letting the sound come from the stand while the trigger lies across the road.
            voice.Transform.Position = layout.CheerVoices[i];
            var source = voice.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.SpatialBlend = 1f;
            source.MinDistance = 12f;
            source.MaxDistance = 150f;
            var cheer = zone.AddComponent<ComeOndude_Scipt>();
            cheer.comeondude = source;
            // All zones share one clip, which is synthesised when the first zone asks for it.
            cheer.comeondudeclip = HazardSounds.CrowdCheer;
        }
    }
}
