using System.Globalization;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Rendering;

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
        SandboxEffects.Build(materials);
        SandboxCameras.Build();
        // The widget panel and the sounds on keys are added here, each by its own builder.
        new GameObject("Sandbox report").AddComponent<SandboxReport>();
    }
}

/// <summary>Says how big the sandbox is once it runs, so frame timings can be read against it.</summary>
public sealed class SandboxReport : Behaviour
{
    protected override void OnStart()
    {
        long triangles = 0;
        var renderers = FindObjectsOfType<MeshRenderer>();
        foreach (var r in renderers) triangles += r.Mesh?.TriangleCount ?? 0;
        Log.Info($"Sandbox: {renderers.Count} meshes, {triangles.ToString("N0", CultureInfo.InvariantCulture)} triangles, {FindObjectsOfType<ParticleSystem>().Count} particle systems, {FindObjectsOfType<Light>().Count} lights.");
    }
}
