using Freewheel.Game.Highway.Road;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Highway.Scenes;

/// <summary>
/// The materials a highway scene's road and roadside share: the asphalt (dark and glossy when wet), the ground,
/// painted shapes, building fronts (self-lit at night, when their windows glow), things that glow, and the
/// grip of the road surface.
/// </summary>
internal sealed class HighwayMaterials
{
    private static readonly Lazy<Texture2D> _groundNoise = new(() =>
        TextureFactory.Noise(128, new Color(0.8f, 0.8f, 0.8f), new Color(1.05f, 1.05f, 1.05f), scale: 12f, octaves: 4, seed: 31, name: "Ground"));

    public HighwayMaterials(HighwayLook look)
    {
        bool night = look.Time == Play.Vrel_GamePlayHandler.DayOrNight.Night;
        Asphalt = new Material("Asphalt") { Texture = RoadTexture.For(look.Asphalt), Smoothness = look.AsphaltGloss };
        Ground = new Material("Ground") { Texture = _groundNoise.Value, UseVertexColors = true, Smoothness = look.Weather == Weather.Rain ? 0.6f : 0.05f };
        Painted = new Material("Scenery") { UseVertexColors = true, Smoothness = look.Weather == Weather.Rain ? 0.55f : 0.25f };
        Facades = new Material("Building fronts") { Texture = WindowTexture.For(night), UseVertexColors = true, Unlit = night, Smoothness = 0.5f };
        Glow = new Material("Glow") { UseVertexColors = true, Unlit = true };
        Puddles = new Material(look.Asphalt * 1.6f, "Puddles") { Smoothness = 1f };
        RoadSurface = new PhysicMaterial("Road") { StaticFriction = 1f, DynamicFriction = 0.9f };
    }

    public Material Asphalt { get; }

    public Material Ground { get; }

    public Material Painted { get; }

    public Material Facades { get; }

    public Material Glow { get; }

    /// <summary>Standing water on a wet road.</summary>
    public Material Puddles { get; }

    public PhysicMaterial RoadSurface { get; }
}
