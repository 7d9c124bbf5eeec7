using System.Globalization;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Effects;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.UI.Graphics;

namespace Freewheel.Game.Content.Sandbox;

/// <summary>
/// The test ground: a short loop of road at golden hour with every kind of thing the game draws —
/// lit and textured shapes of each mesh builder, lamps and a head light, every particle effect, world
/// texts, skid marks, a minimap — seen from a slowly circling camera. Started with <c>--scene Sandbox</c>.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";

    public static void Build()
    {
        SandboxLook.Apply();
        var materials = new SandboxMaterials();
        SandboxTrack.Build(materials);
        SandboxShapes.Build(materials);
        SandboxProps.Build(materials);
        SandboxSounds.Build();
        SandboxEffects.Build(materials);
        SandboxCameras.Build();
        SandboxWidgets.Build();
        new GameObject("Sandbox report").AddComponent<SandboxReport>();
    }
}

/// <summary>
/// Says how big the sandbox is once it runs, so frame timings can be read against it: its meshes,
/// triangles, effects, lights and interface elements, and two seconds in, the sounds playing then.
/// </summary>
public sealed class SandboxReport : Behaviour
{
    protected override void OnStart()
    {
        long triangles = 0;
        var renderers = FindObjectsOfType<MeshRenderer>();
        foreach (var r in renderers) triangles += r.Mesh?.TriangleCount ?? 0;
        Log.Info($"Sandbox: {renderers.Count} meshes, {triangles.ToString("N0", CultureInfo.InvariantCulture)} triangles, {FindObjectsOfType<ParticleSystem>().Count} particle systems, {FindObjectsOfType<Light>().Count} lights, {FindObjectsOfType<Graphic>().Count} interface elements.");
        Invoke(nameof(ReportSounds), 2f);
    }

    private void ReportSounds()
    {
        int playing = 0;
        foreach (var source in FindObjectsOfType<AudioSource>())
        {
            if (source.IsPlaying) playing++;
        }
        Log.Info($"Sandbox: {playing} sounds playing.");
    }
}
