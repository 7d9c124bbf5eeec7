using System.Numerics;
using Freewheel.Platform.Rendering;
using Raylib_cs;

namespace Freewheel.Desktop.Rendering;

/// <summary>
/// The shader of every mesh: the sun, ambient light and up to eight point and spot lights, distance
/// fog, textures with offset and tiling, vertex colours, emission and unlit surfaces. Each pixel is
/// shaded only by the lights its cell of the <see cref="LightGrid"/> lists; each camera drawn in a frame
/// has its own grid texture, so rewriting one never waits for the drawing of another.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int _baseColor, _emission, _surface, _texTransform;
    private readonly int _viewPos, _sunDir, _sunColor, _ambient, _fogColor, _fogParams;
    private readonly int _lightGrid, _lightGridSize, _lightPosRange, _lightColorType, _lightSpot;
    private readonly LightGrid _grid = new();
    private readonly List<GridTexture> _gridTextures = [];
    private readonly Vector4[] _posRange = new Vector4[Quality.MaxPixelLights];
    private readonly Vector4[] _colorType = new Vector4[Quality.MaxPixelLights];
    private readonly Vector4[] _spot = new Vector4[Quality.MaxPixelLights];

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("lit.vert"), ShaderSource.Read("lit.frag"));
        _baseColor = Location("baseColor");
        _emission = Location("emission");
        _surface = Location("surface");
        _texTransform = Location("texTransform");
        _viewPos = Location("viewPos");
        _sunDir = Location("sunDir");
        _sunColor = Location("sunColor");
        _ambient = Location("ambientColor");
        _fogColor = Location("fogColor");
        _fogParams = Location("fogParams");
        _lightGrid = Location("lightGrid");
        _lightGridSize = Location("lightGridSize");
        _lightPosRange = Location("lightPosRange");
        _lightColorType = Location("lightColorType");
        _lightSpot = Location("lightSpot");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>The one Raylib material every draw goes through; its diffuse texture is set per draw.</summary>
    public Raylib_cs.Material Material;

    public bool IsValid => Raylib.IsShaderValid(Shader);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    public void SetScene(Vector3 eye, in SceneLight sun, RenderEnvironment env)
    {
        Raylib.SetShaderValue(Shader, _viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunDir, sun.Direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, sun.Radiance, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, env.AmbientColor.Rgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, env.FogColor.Rgb, ShaderUniformDataType.Vec3);
        var fog = new Vector4(env.FogStart, env.FogEnd, env.FogEnabled ? 1f : 0f, 0f);
        Raylib.SetShaderValue(Shader, _fogParams, fog, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// The point and spot lights of the camera drawn <paramref name="cameraIndex"/>-th this frame, at
    /// the poses they are drawn at.
    /// </summary>
    public void SetLights(ReadOnlySpan<Light?> lights, IRenderPoseSource poses, int cameraIndex)
    {
        int n = Math.Min(lights.Length, _posRange.Length);
        for (int i = 0; i < n; i++)
        {
            var l = lights[i]!;
            var pose = poses.WorldMatrix(l.Transform);
            var radiance = l.Color.Rgb * l.Intensity;
            var forward = Vector3.Normalize(new Vector3(pose.M31, pose.M32, pose.M33));
            _posRange[i] = new Vector4(pose.Translation, l.Range);
            _colorType[i] = new Vector4(radiance, l.Type == LightType.Spot ? 2f : 1f);
            _spot[i] = new Vector4(forward, MathF.Cos(l.SpotAngle * 0.5f * MathF.PI / 180f));
        }
        _grid.Build(_posRange.AsSpan(0, n));
        while (_gridTextures.Count <= cameraIndex) _gridTextures.Add(new GridTexture());
        var texture = _gridTextures[cameraIndex];
        texture.Upload(_grid);
        Material.Maps[(int)MaterialMapIndex.Metalness].Texture = texture.Texture;
        Raylib.SetShaderValue(Shader, _lightGrid, new Vector4(_grid.Origin, _grid.CellsPerMetre, 0f), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _lightGridSize, new Vector2(_grid.Width, _grid.Height), ShaderUniformDataType.Vec2);
        if (n == 0) return;
        Raylib.SetShaderValueV(Shader, _lightPosRange, _posRange, ShaderUniformDataType.Vec4, n);
        Raylib.SetShaderValueV(Shader, _lightColorType, _colorType, ShaderUniformDataType.Vec4, n);
        Raylib.SetShaderValueV(Shader, _lightSpot, _spot, ShaderUniformDataType.Vec4, n);
    }

    public void SetSurface(Platform.Rendering.Material m, Raylib_cs.Texture2D texture)
    {
        Raylib.SetShaderValue(Shader, _baseColor, m.Color.ToVector4(), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _emission, m.EmissionColor.Rgb, ShaderUniformDataType.Vec3);
        var surface = new Vector4(m.Unlit ? 1f : 0f, m.UseVertexColors ? 1f : 0f, m.Smoothness, 0f);
        Raylib.SetShaderValue(Shader, _surface, surface, ShaderUniformDataType.Vec4);
        var tex = new Vector4(m.TextureScale, m.TextureOffset.X, m.TextureOffset.Y);
        Raylib.SetShaderValue(Shader, _texTransform, tex, ShaderUniformDataType.Vec4);
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(255, 255, 255, 255);
    }

    public void Dispose()
    {
        // The material's map array is Raylib's; the shader is unloaded here, not through the material.
        Raylib.MemFree(Material.Maps);
        Raylib.UnloadShader(Shader);
        foreach (var texture in _gridTextures) texture.Dispose();
    }
}

/// <summary>The sun as the shaders take it: the way its light travels and its colour times intensity.</summary>
internal readonly record struct SceneLight(Vector3 Direction, Vector3 Radiance)
{
    public static SceneLight From(Light? sun) => sun is null
        ? new SceneLight(RenderEnvironment.DefaultSunDirection, Vector3.Zero)
        : new SceneLight(Vector3.Normalize(sun.Transform.Forward), sun.Color.Rgb * sun.Intensity);
}
