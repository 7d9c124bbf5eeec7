using System.Numerics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Poses;
using Raylib_cs;

namespace Freewheel.Desktop.Rendering;

/// <summary>
/// The shader of every mesh: the sun with its shadow map, ambient light and up to eight point and spot lights,
/// distance fog, textures with offset and tiling, a grain laid from above, vertex colours, emission and unlit surfaces. Each pixel is
/// shaded only by the lights its cell of the <see cref="LightGrid"/> lists; each camera drawn in a frame
/// has its own grid texture, so rewriting one never waits for the drawing of another.
/// <para>
/// The shader is compiled in variants (see lit.frag) for what a material uses and the highlights the
/// quality level asks for, each made on first use. The scene's values reach a variant the first time
/// it draws for a camera; a surface's values only when they differ from that variant's last draw.
/// </para>
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Dictionary<int, LitVariant> _variants = [];
    private readonly LitVariant _plain;
    private readonly LightGrid _grid = new();
    private readonly List<GridTexture> _gridTextures = [];
    private readonly SceneValues _scene = new();
    private int _pass;
    private Highlights _highlights = Highlights.SunAndLamps;
    private bool _shadows;
    private bool _grain;
    private static readonly Raylib_cs.Texture2D NoTexture = default;

    public LitShader()
    {
        Material = Raylib.LoadMaterialDefault();
        _plain = Variant(0);
        Material.Shader = _plain.Shader;
    }

    /// <summary>The one Raylib material every draw goes through; its shader and textures are set per draw.</summary>
    public Raylib_cs.Material Material;

    public bool IsValid => Raylib.IsShaderValid(_plain.Shader);

    /// <summary>Starts a camera's drawing: its eye, sun, the scene's look, and the highlights and ground grain the quality level shows.</summary>
    public void SetScene(Vector3 eye, in SceneLight sun, RenderEnvironment env, Highlights highlights, bool grain)
    {
        _pass++;
        _highlights = highlights;
        _grain = grain;
        _shadows = false;
        Material.Maps[(int)MaterialMapIndex.Normal].Texture = NoTexture;
        _scene.Eye = eye;
        _scene.SunDirection = sun.Direction;
        _scene.SunRadiance = sun.Radiance;
        _scene.Ambient = env.AmbientColor.Rgb;
        _scene.FogColor = env.FogColor.Rgb;
        float span = MathF.Max(env.FogEnd - env.FogStart, 0.001f);
        _scene.FogRamp = env.FogEnabled ? new Vector2(1f / span, -env.FogStart / span) : Vector2.Zero;
    }

    /// <summary>
    /// This camera's surfaces take the sun's shadow map: <paramref name="map"/>, seen through <paramref name="view"/>.
    /// Call after <see cref="SetScene"/>; a camera without it draws no shadows.
    /// </summary>
    public void SetShadows(Raylib_cs.Texture2D map, in SunShadow view)
    {
        _shadows = true;
        _scene.ShadowMatrix = view.ViewProjection;
        // Out along the normal by a pixel and a half; a hair of depth bias; fade over the outer tenth of the map.
        _scene.ShadowParams = new Vector4(view.TexelSize * 1.5f, 0.0004f, 0.85f, 1f);
        Material.Maps[(int)MaterialMapIndex.Normal].Texture = map;
    }

    /// <summary>
    /// The point and spot lights of the camera drawn <paramref name="cameraIndex"/>-th this frame, at
    /// the poses they are drawn at.
    /// </summary>
    public void SetLights(ReadOnlySpan<Light?> lights, IRenderPoseSource poses, int cameraIndex)
    {
        int n = Math.Min(lights.Length, Quality.MaxPixelLights);
        for (int i = 0; i < n; i++)
        {
            var l = lights[i]!;
            var pose = poses.WorldMatrix(l.Transform);
            var forward = Vector3.Normalize(new Vector3(pose.M31, pose.M32, pose.M33));
            // A point light's "cone" opens wider than the sphere, so its spot factor is always 1.
            float cone = l.Type == LightType.Spot ? MathF.Cos(l.SpotAngle * 0.5f * MathF.PI / 180f) : -2f;
            _scene.PositionRange[i] = new Vector4(pose.Translation, l.Range);
            _scene.Color[i] = new Vector4(l.Color.Rgb * l.Intensity, 0f);
            _scene.Spot[i] = new Vector4(forward, cone);
        }
        _scene.LightCount = n;
        _grid.Build(_scene.PositionRange.AsSpan(0, n));
        _scene.Grid = new Vector4(_grid.Origin, _grid.CellsPerMetre, 0f);
        _scene.GridSize = new Vector2(_grid.Width, _grid.Height);
        while (_gridTextures.Count <= cameraIndex) _gridTextures.Add(new GridTexture());
        var texture = _gridTextures[cameraIndex];
        texture.Upload(_grid);
        Material.Maps[(int)MaterialMapIndex.Metalness].Texture = texture.Texture;
    }

    /// <summary>Makes the variant for a material current, with the material's values, texture and grain.</summary>
    /// <param name="inShadowReach">The surface lies where the sun's shadow map reaches (only then does it look the map up).</param>
    public void SetSurface(Platform.Rendering.Materials.Material m, Raylib_cs.Texture2D texture, Raylib_cs.Texture2D detail, bool inShadowReach)
    {
        var variant = Variant(VariantKey(m, inShadowReach));
        if (variant.Pass != _pass)
        {
            variant.SetScene(_scene);
            variant.Pass = _pass;
        }
        variant.SetSurface(m);
        Material.Shader = variant.Shader;
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(255, 255, 255, 255);
        Material.Maps[(int)MaterialMapIndex.Roughness].Texture = m.DetailTexture is null ? NoTexture : detail;
    }

    private int VariantKey(Platform.Rendering.Materials.Material m, bool inShadowReach)
    {
        int key = 0;
        if (m.Texture is not null) key |= LitVariant.Textured;
        if (m.UseVertexColors) key |= LitVariant.VertexColors;
        if (_grain && m.DetailTexture is not null) key |= LitVariant.Detail;
        if (m.Unlit) return key | LitVariant.Unlit;
        if (_shadows && inShadowReach) key |= LitVariant.Shadows;
        if (_highlights != Highlights.None) key |= LitVariant.SunHighlights;
        if (_highlights == Highlights.SunAndLamps) key |= LitVariant.LampHighlights;
        return key;
    }

    private LitVariant Variant(int key)
    {
        if (!_variants.TryGetValue(key, out var variant))
        {
            variant = new LitVariant(key);
            // A variant the driver cannot compile draws with the plain one rather than not at all.
            if (!variant.IsValid && key != 0)
            {
                variant.Dispose();
                variant = _plain;
            }
            _variants[key] = variant;
        }
        return variant;
    }

    public void Dispose()
    {
        // The material's map array is Raylib's; the shaders are unloaded here, not through the material.
        Raylib.MemFree(Material.Maps);
        foreach (var variant in _variants.Values.Distinct()) variant.Dispose();
        foreach (var texture in _gridTextures) texture.Dispose();
    }
}

/// <summary>What every variant is told once per camera: eye, sun, ambient light, fog and the lights with their grid.</summary>
internal sealed class SceneValues
{
    public Vector3 Eye;
    public Vector3 SunDirection;
    public Vector3 SunRadiance;
    public Vector3 Ambient;
    public Vector3 FogColor;
    public Vector2 FogRamp;
    public Vector4 Grid;
    public Vector2 GridSize;
    public Matrix4x4 ShadowMatrix = Matrix4x4.Identity;
    public Vector4 ShadowParams;
    public int LightCount;
    public readonly Vector4[] PositionRange = new Vector4[Quality.MaxPixelLights];
    public readonly Vector4[] Color = new Vector4[Quality.MaxPixelLights];
    public readonly Vector4[] Spot = new Vector4[Quality.MaxPixelLights];
}

/// <summary>The sun as the shaders take it: the way its light travels and its colour times intensity.</summary>
internal readonly record struct SceneLight(Vector3 Direction, Vector3 Radiance)
{
    public static SceneLight From(Light? sun) => sun is null
        ? new SceneLight(RenderEnvironment.DefaultSunDirection, Vector3.Zero)
        : new SceneLight(Vector3.Normalize(sun.Transform.Forward), sun.Color.Rgb * sun.Intensity);
}
