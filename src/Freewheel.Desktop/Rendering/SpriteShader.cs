using System.Numerics;
using Freewheel.Platform.Rendering;
using Raylib_cs;

namespace Freewheel.Desktop.Rendering;

/// <summary>The shader of particles and world text: texture times vertex colour, faded into the fog.</summary>
internal sealed class SpriteShader : IDisposable
{
    private readonly int _viewPos, _fogColor, _fogParams;
    private Vector4 _fog;

    public SpriteShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("sprite.vert"), ShaderSource.Read("sprite.frag"));
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogParams = Raylib.GetShaderLocation(Shader, "fogParams");
    }

    public Shader Shader { get; }

    public void SetScene(Vector3 eye, RenderEnvironment env)
    {
        Raylib.SetShaderValue(Shader, _viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, env.FogColor.Rgb, ShaderUniformDataType.Vec3);
        _fog = new Vector4(env.FogStart, env.FogEnd, env.FogEnabled ? 1f : 0f, 0f);
        Raylib.SetShaderValue(Shader, _fogParams, _fog, ShaderUniformDataType.Vec4);
    }

    /// <summary>Whether the next batch adds light (fades to black in fog) or blends (fades to the fog's colour).</summary>
    public void SetAdditive(bool additive)
    {
        _fog.W = additive ? 1f : 0f;
        Raylib.SetShaderValue(Shader, _fogParams, _fog, ShaderUniformDataType.Vec4);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
