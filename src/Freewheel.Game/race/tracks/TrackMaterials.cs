using System.Numerics;
using Freewheel.Game.Content.Shadows;
using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Race.Tracks;

/// <summary>
/// A track's materials; their textures are painted in code once and shared (<see cref="TrackTextures"/>). The ground's
/// carry a fine grain of their kind of surface (<see cref="SurfaceGrain"/>).
/// </summary>
internal sealed class TrackMaterials
{
    public TrackMaterials(TrackDefinition track)
    {
        var grass = new Color(track.Environment.Grass.X, track.Environment.Grass.Y, track.Environment.Grass.Z);
        Road = new Material("Road") { Texture = TrackTextures.Road, Smoothness = 0.3f };
        Grain(Road, track.Surfaces.Road);
        Verge = Surface(track.Surfaces.Verge, grass, "Verge");
        Terrain = Surface(track.Surfaces.Offroad, grass, "Terrain");
        Terrain.UseVertexColors = true;
        Kerb = new Material("Kerb") { Texture = TrackTextures.Kerb, Smoothness = 0.3f };
        Grain(Kerb, SurfaceKind.Concrete);
        Finish = new Material("Finish") { Texture = TrackTextures.Finish };
        Painted = new Material("Painted") { UseVertexColors = true, Smoothness = 0.15f };
        Armco = new Material(new Color(0.78f, 0.8f, 0.83f), "Armco") { Texture = TrackTextures.ArmcoRail, Smoothness = 0.7f, DoubleSided = true };
        Wall = new Material("Wall") { Texture = TrackTextures.AdvertBoards, UseVertexColors = true, Smoothness = 0.2f };
        Tyres = new Material("Tyres") { Texture = TrackTextures.Tyres, UseVertexColors = true, Smoothness = 0.1f };
        Jump = new Material("Jump") { Texture = TrackTextures.Jump, UseVertexColors = true };
        ShadowStandIn = ShadowBlobs.Material(0.5f, "Scenery shadows");
    }

    public Material Road { get; }

    public Material Verge { get; }

    public Material Terrain { get; }

    public Material Kerb { get; }

    public Material Finish { get; }

    /// <summary>For meshes coloured vertex by vertex: paint, trees, stands, buildings, hills.</summary>
    public Material Painted { get; }

    public Material Armco { get; }

    public Material Wall { get; }

    public Material Tyres { get; }

    public Material Jump { get; }

    /// <summary>The scenery's soft shadow patches.</summary>
    public Material ShadowStandIn { get; }

    private static Material Surface(SurfaceKind kind, Color grass, string name) => Grain(new Material(name)
    {
        Texture = TrackTextures.Surface(kind, grass),
        Smoothness = kind is SurfaceKind.Asphalt ? 0.3f : kind is SurfaceKind.Concrete ? 0.15f : 0.05f,
    }, kind);

    /// <summary>The ground's fine grain, sharp where the camera comes close (<see cref="SurfaceGrain"/>).</summary>
    private static Material Grain(Material material, SurfaceKind kind)
    {
        (material.DetailTexture, material.DetailSize) = SurfaceGrain.For(kind);
        return material;
    }

    /// <summary>A colour from the 0..1 RGB of a track file.</summary>
    public static Color ToColor(Vector3 rgb) => new(rgb.X, rgb.Y, rgb.Z);
}
